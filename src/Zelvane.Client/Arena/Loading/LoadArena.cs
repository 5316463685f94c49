using System.Globalization;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Services.Content;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Arena.Loading;

/// <summary>
/// Brings a match about: data loaded, the server's match created or joined, the match screen readied behind, both
/// players shown face to face, then the match screen opened. It also gives up when nothing comes of it.
/// </summary>
public sealed partial class LoadArena : InjectableBehaviour
{
    public const float CreateMatchTimeout = 10.0f;
    public const float FailureTimeout = 10.0f;
    public const float ReadyMessageRetryTime = 2.0f;

    [Inject] private ContentService _contentService = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private ArenaService _arena = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private MatchModel _match = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private ServerClient _serverClient = null!;
    [Inject] private ShowToastNotification _toast = null!;
    [Inject] private GameStartedNotification _gameStarted = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private float _startTime;
    private SceneLoad? _arenaSceneLoadOp;
    private bool _starting;
    private float _startingSince;
    private float _readyMessageRetryTimer;
    private bool _finishing;

    // Once loading was cancelled, timed out or fell back to a bot, a join still under way makes no match of its own.
    private bool _joinAbandoned;
    private bool _inviteCancelled;

    protected override void OnStart()
    {
        _loadingLabel.Text = _selectedMatch.Invite is { } invite ? "Waiting for " + invite.ShownName() + "..."
            : _selectedMatch.Practice ? "Loading practice arena..."
            : !string.IsNullOrEmpty(_selectedMatch.StorySeasonId) ? "Loading specialist match..."
            : "Looking for opponent...";
        _versus.Active = false;
        _loadingContainer.Active = true;
        Log.Info("[LoadArena] start");

        Listen(_match.Updated, OnMatchUpdated);
        _deployments.IsLocalSim = false;
        _startTime = Time.Now;
        Listen(_serverClient.ServerNotification, OnNotification);
        _arenaSceneLoadOp = Engine.Scenes.LoadHeld(SceneNames.Arena);

        // Last: a refusal can come back before this returns, and the way home it takes must replace the held match.
        LoadDataAndMatch().Forget();
    }

    protected override void OnDestroy()
    {
        CancelInviteOnce();
        _arenaSceneLoadOp = null;
        Log.Info("[LoadArena] destroy");
    }

    private void CancelInviteOnce()
    {
        if (_inviteCancelled || _selectedMatch.Invite is not { } invite)
            return;
        _inviteCancelled = true;
        _arena.CancelInvite(invite.Id);
    }

    public void CancelLoading()
    {
        _cancelButton.Active = false;
        Log.Info("[LoadArena] cancel-loading");
        _joinAbandoned = true;
        _arena.CancelCreateMatch();
        _arena.CancelJoinMatch();
        _arena.LeaveMatch().Forget();
        Engine.Scenes.Load(0);

        // The way home can take a while to load: the loading's clocks must not run out and time it out meanwhile.
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        var now = Time.Now;
        if (_starting)
        {
            if (_readyMessageRetryTimer <= 0)
            {
                SendReady();
                _readyMessageRetryTimer = ReadyMessageRetryTime;
            }
            else
            {
                _readyMessageRetryTimer -= Time.Delta;
            }

            // The server's word that the match is ready may never come; it gets as long as a whole loading.
            if (!_finishing && now - _startingSince >= CreateMatchTimeout + FailureTimeout)
                TimeOut();
            return;
        }

        var elapsed = now - _startTime;
        if (elapsed >= CreateMatchTimeout + FailureTimeout)
        {
            TimeOut();
            return;
        }

        if (!_selectedMatch.IsBot && elapsed >= CreateMatchTimeout && _selectedMatch.Invite is null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[LoadArena] fallback-trigger elapsed={0:F2}s (CreateMatchTimeout={1:F1})",
                elapsed, CreateMatchTimeout));
            FallbackToBot().Forget();
        }

        if (_layout.Loaded && _player.Loaded && _arenaSceneLoadOp is not null)
        {
            _starting = true;
            _startingSince = now;
            Log.Info("[ArenaLoadingDebug] NotifyPlayerReady");
            Log.Info("[LoadArena] notify-ready");
            _readyMessageRetryTimer = 0;
        }
    }

    // A socket lost while loading is the reconnect watcher's to mend; the next retry goes out on the new one.
    private void SendReady()
    {
        try
        {
            _arena.NotifyPlayerReady().Forget();
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning("[LoadArena] ready-not-sent " + exception.Message);
        }
    }

    private void TimeOut()
    {
        _joinAbandoned = true;

        // The session is about to go, and with it the means to take the invitation back.
        CancelInviteOnce();
        _toast.Dispatch(new ToastNotification("Timeout..", new Color(1, 0, 0, 1)));
        Log.Error(new TimeoutException("Arena Loading Timeout"));
        _serverClient.Reset();
        _session.Reset();
        Engine.Scenes.Load(0);
        Enabled = false;
    }
}
