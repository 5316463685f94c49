using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Tracking;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Footer;

/// <summary>
/// One footer tab: opens its screen, shows a red dot when something waits there, and rests for a moment after every
/// screen change so that two quick taps cannot cross.
/// </summary>
public sealed class DisplayFooterElement : InjectableBehaviour, IClickHandler
{
    private const float CooldownSeconds = 0.3f;

    [Inject] private CollectionModel _user = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private UnseenCardsModel _unseenCards = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private ServerNotificationsModel _serverNotifications = null!;

    private readonly LobbyScreen _screen;
    private readonly Toggle _toggle;
    private readonly NavigateTo _navigate;
    private readonly SceneObject _notification = Theme.Dot();
    private bool _notificationEnableSent;
    private bool _notificationClickSent;

    public DisplayFooterElement(LobbyScreen screen, Toggle toggle)
    {
        if (!Enum.IsDefined(screen))
            throw new ArgumentOutOfRangeException(nameof(screen), screen, "No lobby screen has this number.");
        (_screen, _toggle) = (screen, toggle);
        _navigate = new NavigateTo(screen, screen == LobbyScreen.Shop ? (int)ShopStates.Offers : 0);
        toggle.Object.Add(_notification.On(Anchor.Top, 44, -24).Hide());
        toggle.Object.Attach(this);
        toggle.Object.Attach(_navigate);
    }

    public LobbyScreen Screen => _screen;

    public bool ShowsDot => _notification.Active;

    /// <summary>False while the tutorial keeps the player off this tab; the cooldown never lifts that.</summary>
    public bool Usable
    {
        get;
        set
        {
            field = value;
            CheckInteractivity();
        }
    } = true;

    protected override void OnStart()
    {
        Listen(_user.Updated, Redraw);
        Listen(_wallet.Updated, Redraw);
        Listen(_metadata.Updated, Redraw);
        Listen(_currentScreen.Updated, Redraw);
        Listen(_unseenCards.Updated, Redraw);
        Listen(_serverNotifications.Updated, Redraw);
        Listen(_currentScreen.Updated, Cooldown);
        Redraw();
    }

    /// <summary>
    /// Putting the footer away ends its routines, a rest's end among them, so a tab that comes back rests anew: one
    /// put away mid-rest, as when the deck editor opens at once, would else stay at rest until the next screen change.
    /// </summary>
    protected override void OnEnable()
    {
        if (IsStarted)
            Cooldown();
    }

    public void Redraw()
    {
        var isCurrent = (int)_screen == _currentScreen.Get().Screen;
        if (!isCurrent && _ftue.IsAllDone())
        {
            SetDot(HasNews());
            if (_notification.Active && !_notificationEnableSent)
            {
                _tracking.NotificationEnabled(_screen);
                _notificationEnableSent = true;
            }
        }
        else
        {
            SetDot(false);
        }

        _toggle.SetQuietly(isCurrent);
    }

    public void Cooldown()
    {
        _toggle.Interactable = false;
        After(CooldownSeconds, CheckInteractivity);
    }

    public void CheckInteractivity() => _toggle.Interactable = Usable && !_toggle.IsOn;

    public void OnClick()
    {
        if (!_toggle.Interactable)
            return;
        if (_notification.Active && !_notificationClickSent)
        {
            _tracking.NotificationClicked(_screen);
            _notificationClickSent = true;
        }

        _navigate.OnNavigate();
    }

    private bool HasNews() => _screen switch
    {
        LobbyScreen.Shop => false,
        LobbyScreen.Boosters => _wallet.GetBasicBoosters() > 0 || HasFreeBooster(),
        LobbyScreen.Arena => _serverNotifications.MatchInvitesCount() > 0,
        LobbyScreen.Collection => _unseenCards.Any(),
        LobbyScreen.Missions => _account.Get() is { } account
            && _user.HasUnclaimedMissions(_content.GetDisplayedMissions(account.Id)),
        _ => throw new ArgumentOutOfRangeException(nameof(_screen), _screen, "No lobby screen has this number."),
    };

    private bool HasFreeBooster()
    {
        var now = Time.UtcNow.ToUnixTimeSeconds();
        foreach (var ready in _metadata.Get()?.NextDailyBoosters ?? [])
            if (ready < now)
                return true;
        return false;
    }

    /// <summary>The dot grows in and shrinks away rather than blinking.</summary>
    private void SetDot(bool shown)
    {
        if (shown == _notification.Active)
            return;
        _notification.KillTweens();
        if (shown)
            _notification.Show().Scaled(0.2f).ScaleTo(1, 0.25f).Ease(Ease.OutBack);
        else
            _notification.Hide();
    }
}
