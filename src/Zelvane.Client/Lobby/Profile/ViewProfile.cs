using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>Any player's card, as others see it: their name, level, picture and the three cards they feature.</summary>
public sealed class ViewProfile : InjectableBehaviour, IPopup
{
    [Inject] private MetadataModel _metadataModel = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private HidePopups _hide = null!;

    // A name is the player's own choice, so it is shown literally.
    private readonly Label _nameText = Theme.Title().TextSize(52).Aligned(Align.Center);
    private readonly Label _levelText = Theme.Strong().Aligned(Align.Center);
    private readonly Image _avatarImage = Picture((Sprite?)null);
    private readonly FeaturedSlot[] _slots = new FeaturedSlot[ProfileMetadata.FeaturedSlots];
    private readonly SceneObject _featureContainer;

    private ViewProfile()
    {
        var faces = new SceneObject[_slots.Length];
        for (var i = 0; i < faces.Length; i++)
            (faces[i], _slots[i]) = FeaturedSlot.Build("Featured" + (i + 1), onClick: null);
        _featureContainer = Row(Space.Medium, faces).Along(Align.Center).Named("Featured");
    }

    public static SceneObject Build()
    {
        var popup = new ViewProfile();
        return Theme.Popup("Player", popup.OnClose,
                Box(popup._avatarImage.Fill()).Sized(260),
                popup._nameText,
                popup._levelText,
                Theme.Section("Featured cards"),
                popup._featureContainer)
            .On(Anchor.Center).Named("ViewProfile").With(popup);
    }

    /// <summary>The metadata shown, as read from the player's record.</summary>
    public Metadata? Metadata { get; private set; }

    /// <summary>Shows the player of a user record; anything else is ignored.</summary>
    public void SetData(object data)
    {
        if (data is not User user)
            return;
        var metadata = ProfileMetadata.Read(user.Metadata, _content);
        if (user.Id == _account.Get()?.Id)
            metadata.ClaimedLevel = _metadataModel.Get()?.ClaimedLevel ?? 0;
        Metadata = metadata;

        _levelText.Text = string.Format(CultureInfo.InvariantCulture, "Level: {0}", metadata.ClaimedLevel + 1);
        _avatarImage.Sprite = AvatarPictures.Named(user.AvatarUrl);
        _nameText.Text = user.DisplayName ?? "---";
        for (var i = 0; i < _slots.Length; i++)
            _slots[i].Show(metadata.Feature![i]);
    }

    public void OnClose() => _hide.Dispatch();
}
