/*
 * Holds the state, views and entry points of the start-up chain. OnStart clears the last session's
 * models and then either asks for consent or calls Begin, which runs Init without waiting for it.
 * Init reports each finished step through StepCompleted and each server answer through
 * SetMaintenanceStatus, while OnUpdate keeps the retry countdown current. Destroying the object
 * cancels _stopped, which ends the chain at its next check.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Content;
using Zelvane.Client.Services.Decks;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Store;
using Zelvane.Client.Services.Tracking;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Startup;

/// <summary>
/// Brings the game up each time the start scene opens: consent, sign-in, the account, the server's status, content,
/// the player's data, decks and store, then the first real scene.
/// </summary>
public sealed partial class StartupSequence : InjectableBehaviour
{
    public const string KeyConsentShown = "_keyConsentShown";
    public const string KeyIntroShown = "_keyIntroShown";
    public const int LastStep = (int)StartupStep.Store;
    /// <summary>
    /// Both the starting delay and what each failure adds, so the waits run 10, 15, 20 seconds and
    /// on.
    /// </summary>
    private const float RetryStepSeconds = 5;

    /// <summary>
    /// Tutorial steps that open the lobby on its Boosters screen; OpenFirstScene checks against
    /// this set.
    /// </summary>
    private static readonly HashSet<FtueSteps> BoosterSteps =
    [
        FtueSteps.Booster1, FtueSteps.Booster2, FtueSteps.Booster1V1, FtueSteps.Booster2V1, FtueSteps.Booster1V3,
        FtueSteps.Booster2V3, FtueSteps.Booster3V3,
    ];

    [Inject] private AccountModel _accountModel = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private AuthService _authService = null!;
    [Inject] private MetadataModel _metadataModel = null!;
    [Inject] private ContentModel _contentModel = null!;
    [Inject] private ContentService _contentService = null!;
    [Inject] private DecksModel _decksModel = null!;
    [Inject] private DeckService _deckService = null!;
    [Inject] private StatusService _statusService = null!;
    [Inject] private AccountService _accountService = null!;
    [Inject] private ArenaModel _arenaModel = null!;
    [Inject] private ArenaLayoutModel _arenaLayoutModel = null!;
    [Inject] private PlayerModel _playerModel = null!;
    [Inject] private DeploymentModel _deploymentModel = null!;
    [Inject] private LeaderboardModel _leaderboardModel = null!;
    [Inject] private MatchModel _matchModel = null!;
    [Inject] private StoreService _storeService = null!;
    [Inject] private FtueModel _ftueModel = null!;
    [Inject] private CurrentScreenModel _currentScreenModel = null!;
    [Inject] private RemoteConfigModel _remoteConfigModel = null!;
    [Inject] private CloudServices _cloudServices = null!;
    [Inject] private TrackingService _trackingService = null!;
    [Inject] private UpdateLoadingProgress _updateLoadingProgress = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatchTypeModel = null!;
    [Inject] private PushNotifications _push = null!;

    private readonly StartupViews _views;
    /// <summary>
    /// Ends the retry wait at once and is checked between steps; a call already under way finishes
    /// first.
    /// </summary>
    private readonly CancellationTokenSource _stopped = new();
    private VersionCheckResponse _status = new() { Compatible = true };
    /// <summary>
    /// Until the first failed try this is the earliest possible date, so ShowCountdown sees no time
    /// left and writes nothing.
    /// </summary>
    private DateTimeOffset _retryAt;
    private float _retryDelaySeconds;
    private float _loadStepTime;
    private int _shownSeconds = -1;

    public StartupSequence(StartupViews views) => _views = views;

    protected override void OnStart()
    {
        // A chain that outlives its scene, after a fatal reset, must not run on beside the next one.
        WhenDestroyed(_stopped.Cancel);
        _views.MaintenanceContainer.Hide();
        _views.AppBlockedContainer.Hide();
        // Has to come before Begin, or the reset could wipe what the new chain has loaded.
        ResetModels();
        _views.Intro?.Object.Hide();
        if (PreferenceStore.Current.GetInt(KeyConsentShown) <= 0)
            _views.ConsentPopup.Show();
        else
            Begin();
    }

    protected override void OnUpdate() => ShowCountdown();

    private void ShowCountdown()
    {
        var secondsLeft = (float)(_retryAt - Time.UtcNow).TotalSeconds;
        if (!_views.MaintenanceContainer.Active || secondsLeft <= 0)
            return;
        // Rounds up so the count ends on 1: 4.2 seconds left shows 5, and 0.3 shows 1.
        var shown = (int)(secondsLeft + 1);
        if (shown == _shownSeconds)
            return;
        _shownSeconds = shown;
        _views.MaintenanceText.Text = string.Format(CultureInfo.InvariantCulture,
            _status.Maintenance ? "Servers in maintenance mode..\n Retrying in {0}s.." : "Can't connect..\n Retrying in {0}s..", shown);
    }

    public void OnConsentGranted()
    {
        // Stored before the chain begins, so later openings of the start scene skip the popup.
        PreferenceStore.Current.Set(KeyConsentShown, 1);
        _views.ConsentPopup.Hide();
        Begin();
    }

    /// <summary>
    /// The content model is not among these, which lets Load skip the content download when the
    /// cards are already loaded.
    /// </summary>
    public void ResetModels()
    {
        _userService.Reset();
        _accountModel.Reset();
        _authService.Reset();
        _arenaModel.Reset();
        _arenaLayoutModel.Reset();
        _playerModel.Reset();
        _deploymentModel.Reset();
        _matchModel.Reset();
        _decksModel.Reset();
        _leaderboardModel.Reset();
        _selectedMatchTypeModel.Reset();
    }

    public void StepCompleted(StartupStep step)
    {
        var now = Time.RealNow;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Loading] {0} : {1:0.###} [{2}/{3}])]", step, now - _loadStepTime, (int)step, LastStep));
        _loadStepTime = now;
        // Runs two steps ahead of the finished one: if LastStep were 9, step 4 would give 6/9,
        // about 0.67. The last step goes past 1, and AppLoadingScreen clamps it.
        _updateLoadingProgress.Dispatch(((int)step + 2) / (float)LastStep);
    }

    /// <summary>
    /// Also called with answers made up by the client: WaitToRetry passes an unreachable one, and
    /// SignIn a compatible one to lift the cover after a successful retry.
    /// </summary>
    public void SetMaintenanceStatus(VersionCheckResponse answer)
    {
        _status = answer;
        Log.Info($"Compatible: {answer.Compatible} Unreachable: {answer.Unreachable} Maintenance: {answer.Maintenance}");
        if (!answer.Maintenance && !answer.Unreachable && answer.Compatible)
        {
            _views.AppBlockedContainer.Hide();
            return;
        }

        // Maintenance and lost connection win over an incompatible version, so only one of the two
        // panels shows.
        var isMaintenance = answer.Maintenance || answer.Unreachable;
        _views.AppBlockedContainer.Show();
        _views.MaintenanceContainer.Show(isMaintenance);
        _views.VersionIncompatibleContainer.Show(!isMaintenance);
        // The text below replaces any countdown, so the remembered second is cleared; otherwise an
        // equal count would be taken as already shown.
        _shownSeconds = -1;
        _views.MaintenanceText.Text = answer.Maintenance ? "Servers in maintenance mode..\n Please come back later." : "Can't connect..";
    }

    private void Begin()
    {
        _push.Initialize();
        Init().Forget();
    }

    /// <summary>
    /// Load goes on past maintenance or an incompatible version only for a role other than 0. A
    /// missing user, missing metadata or unreadable JSON counts as 0, so such an account is held
    /// back instead of breaking the chain.
    /// </summary>
    private static int RoleOf(User? user)
    {
        try
        {
            return user is null ? 0 : RecordJson.Read<Metadata>(user.Metadata)?.Role ?? 0;
        }
        catch (System.Text.Json.JsonException)
        {
            return 0;
        }
    }
}
