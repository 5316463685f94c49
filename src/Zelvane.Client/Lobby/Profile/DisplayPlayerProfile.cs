using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Avatar;
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.User;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>
/// The player's own profile: the name and picture they chose, three cards they show off, their level, rank and arena,
/// and how much of the collection they hold. What changed is saved as the popup closes.
/// </summary>
public sealed partial class DisplayPlayerProfile : InjectableBehaviour, IPopup
{
    [Inject] private CollectionModel _collection = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private AccountService _accountService = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private ShowPopup _showPopup = null!;
    [Inject] private AvatarCustomizationModel _avatarModel = null!;

    private const int HomePage = 0;
    private const int JourneyPage = 1;

    private bool _modified;
    private Metadata _data = new();
    private string? _shownAvatar;

    /// <summary>Whether closing now would save: the name, the picture or a featured card differs from the saved profile.</summary>
    public bool IsModified => _modified;

    /// <summary>The featured cards as they will be saved.</summary>
    public IReadOnlyList<string?> Featured => _data.Feature ?? [];

    /// <summary>The page shown, or heading to be shown: 0 the profile, 1 the journey.</summary>
    public int CurrentPage => Math.Max(_panelsScroll.CurrentPage, 0);

    /// <summary>The popup always shows the signed-in player, whoever asks for it.</summary>
    public void SetData(object data)
    {
    }

    protected override void OnEnable() => Redraw();

    private void Redraw()
    {
        _panels.Show();
        _avatarContainer.Hide();
        _avatarSelector.Hide();
        _featuredCardSelector.Hide();
        // Reopened, the profile starts on its first page rather than sliding back to it.
        _panelsScroll.Content.KillTweens().AnchoredPosition = Vector2.Zero;
        _panelsScroll.Snap(0);
        if (_account.Get() is not { } user)
            return;

        // The figure on the first page wears what was saved, before the customisation is ever opened.
        _avatarModel.Load(_collection.Get()?.Customization);

        _data = ProfileMetadata.Read(user.Metadata, _content);
        _data.ClaimedLevel = _metadata.Get()?.ClaimedLevel ?? 0;
        _levelTxt.Text = Number(_data.ClaimedLevel + 1);
        ShowAvatar(AvatarChoices.Known(user.AvatarUrl));
        _nameInput.Text = user.DisplayName ?? "";
        _nameInput.Placeholder = user.Username;
        _played.Text = Number(_wallet.Get()?.GamesPlayed ?? 0);
        DrawRank();
        DrawCollection();
        DrawFeatured();
        ShowClanInfo().Forget();
        _modified = false;
    }

    private void DrawRank()
    {
        var milestones = _content.GetPlayerProgression()?.Milestones ?? [];
        var index = _collection.Get()?.Progression?.MilestoneIndex ?? 0;
        var milestone = index >= 0 && index < milestones.Length ? milestones[index] : null;
        _title.Text = milestone?.GetTitle() ?? "";
        var icon = milestone?.Name is { } key ? Resources.Load<Sprite>(key) : null;
        _rankIcon.Sprite = icon;
        _rankIcon.Object.Show(icon is not null);

        var tier = _collection.Get()?.ArenaProgression?.CurrentTier ?? ArenaTier.Rat;
        _arenaIcon.Sprite = GameLibraries.Current.ArenaTiers.Get(tier).Icon;
        _arenaName.Text = ArenaLadder.Title(tier);
    }

    private void DrawCollection()
    {
        var collection = _collection.Get();
        ShowCount(_cardsUnlocked, _cardsBar, CollectionStats.Cards(collection, _content));
        ShowCount(_legendsUnlocked, _legendsBar, CollectionStats.Legends(collection, _content));
        for (var i = 0; i < CollectionStats.VariantLines.Length; i++)
        {
            var (_, rarity, variant) = CollectionStats.VariantLines[i];
            ShowCount(_variantCounts[i], _variantBars[i], CollectionStats.Variant(collection, _content, rarity, variant));
        }
    }

    private void DrawFeatured()
    {
        for (var i = 0; i < _featuredSlots.Length; i++)
            _featuredSlots[i].Show(_data.Feature![i]);
    }

    private async Task ShowClanInfo()
    {
        try
        {
            var clan = await _userService.GetOwnClan();
            _clanName.Text = clan?.Group.Name ?? "No Clan";
        }
        catch (Exception exception)
        {
            Log.Warning("The profile could not read the player's clan: " + exception.Message);
        }
    }

    public void OnEditNameEnd(string value)
    {
        if (ProfileChanges.IsNewName(value, _account.Get()))
            _modified = true;
    }

    /// <summary>Closes; what changed is saved as the popup goes.</summary>
    public void Close() => _hidePopups.Dispatch();

    /// <summary>
    /// However the popup is closed, the back key included, what changed is kept. This is the one place that saves: the
    /// account still holds the old name until the save is answered, so a second save would send it all again.
    /// </summary>
    protected override void OnDisable() => Save();

    /// <summary>An avatar being dressed is saved as if its screen had been left, since the next opening starts from the saved one.</summary>
    private void Save()
    {
        if (_avatarContainer.Active)
            _avatarContainer.Get<DisplayAvatarCustomization>()?.ExitCustomization();
        OnEditNameEnd(_nameInput.Text);
        if (_modified)
            ProfileChanges.Save(_accountService, _nameInput.Text, _shownAvatar, _data);

        _modified = false;
    }

    /// <summary>Pages to the journey, or back from it.</summary>
    public void TogglePlayerJourney() => ShowPage(CurrentPage == JourneyPage ? HomePage : JourneyPage);

    /// <summary>The customisation takes the place of the pages, and gives it back.</summary>
    public void ToggleAvatarCustomization()
    {
        var customizing = _avatarContainer.Active;
        ProfileOverlay.Open(customizing ? _panels : _avatarContainer);
        (customizing ? _avatarContainer : _panels).Hide();
        _avatarSelector.Hide();
        _featuredCardSelector.Hide();
    }

    public void ShowPage(int page)
    {
        _avatarSelector.Hide();
        _featuredCardSelector.Hide();
        _panelsScroll.Snap(page);
    }

    public void ToggleAvatarSelector()
    {
        if (_avatarSelector.Active)
            _avatarSelector.Hide();
        else
            ProfileOverlay.Open(_avatarSelector);
        _featuredCardSelector.Hide();
    }

    /// <summary>Opens the card picker for a featured slot, or closes it when it is open.</summary>
    public void ToggleCardSelectorForFeaturedIdx(int featuredIdx)
    {
        _avatarSelector.Hide();
        if (_featuredCardSelector.Active)
        {
            _featuredCardSelector.Hide();
            return;
        }

        FillCardSelector(id => OnFeaturedChosen(featuredIdx, id));
        ProfileOverlay.Open(_featuredCardSelector);
    }

    public void OpenLevelPopup() => _showPopup.Dispatch(PopupType.LevelProgression);

    public void OpenRankPopup() => _showPopup.Dispatch(PopupType.PlayerProgression);

    public void OpenArenaPopup() => _showPopup.Dispatch(PopupType.ArenaProgression);

    /// <summary>The leaderboard takes the profile's place, so the profile is saved and closed first.</summary>
    public void OpenLeaderboard()
    {
        Close();
        _showPopup.Dispatch(PopupType.Leaderboard);
    }

    private void OnFeaturedChosen(int slot, string cardId)
    {
        if (slot < 0 || slot >= _featuredSlots.Length)
            return;
        if (_data.Feature![slot] != cardId)
        {
            _data.Feature[slot] = cardId;
            _featuredSlots[slot].Show(cardId);
            _modified = true;
        }

        _featuredCardSelector.Hide();
    }

    private void OnAvatarChosen(string name)
    {
        if (name != _shownAvatar)
        {
            ShowAvatar(name);
            _modified = true;
        }

        ToggleAvatarSelector();
    }

    private void ShowAvatar(string? name)
    {
        _shownAvatar = name ?? AvatarPictures.First;
        _avatar.Sprite = AvatarPictures.Named(_shownAvatar);
    }

    /// <summary>The tabs follow the pages, however the page was turned.</summary>
    private void ShowTabOf(int page)
    {
        if (page >= 0 && page < _pageTabs.Length)
            _pageTabs[page].SetQuietly(true);
    }

    private static void ShowCount(Label label, ProgressBar bar, (int Owned, int All) count)
    {
        label.Text = Fraction(count);
        bar.Value = count.All == 0 ? 0 : (float)count.Owned / count.All;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Fraction((int Owned, int All) count) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count.Owned, count.All);
}
