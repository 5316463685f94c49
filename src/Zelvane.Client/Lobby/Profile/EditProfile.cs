using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.SignIn;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>
/// The signed-in player's own card, editable in place: the name, the picture and the three featured cards, picked
/// from those the player owns. What changed is saved as the card closes.
/// </summary>
public sealed partial class EditProfile : ViewProfile
{
    [Inject] private AccountService _service = null!;
    [Inject] private HidePopups _hide = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private AccountModel _account = null!;

    private bool _modified;
    private string? _shownAvatar;

    /// <summary>Whether closing now would save.</summary>
    public bool IsModified => _modified;

    public bool ShowsJourney => _journeyContainer.Active;

    protected override void OnStart()
    {
        base.OnStart();
        ShowJourney(false);
    }

    public void ShowJourney(bool value)
    {
        ProfileOverlay.Open(value ? _journeyContainer : _homeContainer);
        (value ? _homeContainer : _journeyContainer).Hide();
    }

    /// <summary>Shows the player's own record afresh; edits not yet saved are dropped.</summary>
    public override void SetData(object data)
    {
        if (data is not User user)
            return;
        base.SetData(user);
        _modified = false;
        _nameInput.Text = user.DisplayName ?? "";
        _nameInput.Placeholder = user.Username;
        _shownAvatar = AvatarChoices.Known(user.AvatarUrl) ?? AvatarPictures.First;
        _wins.Text = (_wallet.Get()?.Wins ?? 0).ToString(CultureInfo.InvariantCulture);
        var (owned, all) = CollectionStats.Cards(_collection.Get(), _content);
        _cards.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, all);
        _cardsBar.Value = all == 0 ? 0 : (float)owned / all;
    }

    /// <summary>Offers the cards the player owns for the slot.</summary>
    public override void OnFeatureSlotClick(FeaturedSlot slot, int i)
    {
        _avatarSelectorPanel.Hide();
        FillCardSelector(id => OnCardChosen(slot, i, id));
        ProfileOverlay.Open(_cardSelector);
    }

    public void OnUserNameEditEnd(string value)
    {
        if (ProfileChanges.IsNewName(value, _account.Get()))
            _modified = true;
    }

    /// <summary>Steps back from the journey; on the card itself, closes it, which saves what changed.</summary>
    public override void OnClose()
    {
        _avatarSelectorPanel.Hide();
        _cardSelector.Hide();
        if (ShowsJourney)
        {
            ShowJourney(false);
            return;
        }

        _hide.Dispatch();
    }

    /// <summary>However the card is closed, the back key included, what changed is kept, and sent once.</summary>
    protected override void OnDisable() => Save();

    private void Save()
    {
        OnUserNameEditEnd(_nameInput.Text);
        if (_modified && Metadata is { } metadata)
            ProfileChanges.Save(_service, _nameInput.Text, _shownAvatar, metadata);

        _modified = false;
    }

    private void OnCardChosen(FeaturedSlot slot, int i, string? cardId)
    {
        _cardSelector.Hide();
        if (cardId is null || Metadata?.Feature is not { } feature || i < 0 || i >= feature.Length || feature[i] == cardId)
            return;
        feature[i] = cardId;
        slot.Show(cardId);
        _modified = true;
    }

    private void OnAvatarChosen(string name)
    {
        if (name != _shownAvatar)
        {
            _shownAvatar = name;
            AvatarImage.Sprite = AvatarPictures.Named(name);
            _modified = true;
        }

        _avatarSelectorPanel.Hide();
    }

    private void ShowAvatarSelector()
    {
        _cardSelector.Hide();
        ProfileOverlay.Open(_avatarSelectorPanel);
    }
}
