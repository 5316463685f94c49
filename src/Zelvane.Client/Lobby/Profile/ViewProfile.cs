using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>Any player's card, as others see it: their name, level, picture and the three cards they feature.</summary>
public class ViewProfile : InjectableBehaviour, IPopup
{
    [Inject] private MetadataModel _metadataModel = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private HidePopups _hide = null!;

    private readonly bool _initAsOwn;

    /// <param name="initAsOwn">Whether the card is the signed-in player's own, following every change to the account.</param>
    /// <param name="editable">
    /// Whether the card is edited: its name is then a field of the card's own rather than a text, and its featured
    /// cards answer a tap.
    /// </param>
    protected ViewProfile(bool initAsOwn, bool editable)
    {
        _initAsOwn = initAsOwn;
        // A name is the player's own choice, so it is shown literally, in the reading face, which draws any name plainly.
        NameText = editable ? null : Theme.Strong().TextSize(48).Aligned(Align.Center);
        var faces = new SceneObject[Slots.Length];
        for (var i = 0; i < faces.Length; i++)
        {
            var index = i;
            (faces[i], Slots[i]) = FeaturedSlot.Build("Featured" + (i + 1), editable ? () => OnFeatureSlotClick(Slots[index], index) : null);
        }

        FeatureContainer = Row(Space.Medium, faces).Along(Align.Center).Named("Featured");
    }

    /// <summary>The card as a popup of its own.</summary>
    public static (SceneObject Face, ViewProfile Card) Build()
    {
        var card = new ViewProfile(initAsOwn: false, editable: false);
        var face = Theme.Popup("Player", card.OnClose,
                Box(card.AvatarImage.Fill()).Sized(260),
                card.NameText,
                card.LevelText,
                Theme.Section("Featured cards"),
                card.FeatureContainer)
            .On(Anchor.Center).Named("PlayerCard").With(card);
        return (face, card);
    }

    /// <summary>The metadata shown, as read from the player's record.</summary>
    public Metadata? Metadata { get; private set; }

    protected Label? NameText { get; }

    protected Label LevelText { get; } = Theme.Strong().Aligned(Align.Center);

    protected Image AvatarImage { get; } = Picture((Sprite?)null);

    protected SceneObject FeatureContainer { get; }

    protected FeaturedSlot[] Slots { get; } = new FeaturedSlot[ProfileMetadata.FeaturedSlots];

    protected override void OnStart()
    {
        if (_initAsOwn)
            Follow(ShowOwn, _account.Updated);
    }

    /// <summary>Shows the player of a user record; anything else is ignored.</summary>
    public virtual void SetData(object data)
    {
        if (data is not User user)
            return;
        var metadata = ProfileMetadata.Read(user.Metadata, _content);
        if (user.Id == _account.Get()?.Id)
            metadata.ClaimedLevel = _metadataModel.Get()?.ClaimedLevel ?? 0;
        Metadata = metadata;

        LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Level: {0}", metadata.ClaimedLevel + 1);
        AvatarImage.Sprite = AvatarPictures.Named(user.AvatarUrl);
        NameText?.Text = user.DisplayName ?? "---";
        for (var i = 0; i < Slots.Length; i++)
            Slots[i].Show(metadata.Feature![i]);
    }

    /// <summary>What a tap on a featured card does; on another player's card, nothing.</summary>
    public virtual void OnFeatureSlotClick(FeaturedSlot slot, int i)
    {
    }

    public virtual void OnClose() => _hide.Dispatch();

    private void ShowOwn()
    {
        if (_account.Get() is { } user)
            SetData(user);
    }
}
