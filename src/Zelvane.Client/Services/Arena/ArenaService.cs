/*
 * Brings the player into a match and out of it again. Creating or joining asks the server for a
 * match id, then JoinOrLeave joins over the socket, and SetMatch stores the handle that later
 * sends rely on. The service listens to the socket before it joins, so that the match's first
 * messages are not missed, and listens anew after each reconnection. A new create request cancels
 * the previous one, and likewise for joins. The matchmaking settings and the arena data are read
 * from storage once and then kept.
 */
using System.Text.Json.Nodes;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Bots;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Net;

namespace Zelvane.Client.Services.Arena;

/// <summary>Online matches: finding, creating, joining and leaving them, and the realtime messages both ways.</summary>
[Singleton]
public sealed partial class ArenaService : InjectableObject
{
    public const string CreateMatchRpc = Procedures.CreateMatch;
    public const string JoinMatchRpc = Procedures.JoinMatch;

    [Inject] private ServerClient _client = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private ArenaModel _arena = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private MatchModel _match = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private SkillModel _skills = null!;
    [Inject] private BotModel _bot = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private GameCompletedNotification _gameCompleted = null!;
    [Inject] private BaseDamagedNotification _baseDamaged = null!;
    [Inject] private AccountService _account = null!;

    /// <summary>
    /// The join and create sources are separate, so cancelling one kind of request leaves the other
    /// running. Each holds the latest request's source, also after that request has finished.
    /// </summary>
    private CancellationTokenSource? _joinMatchCancellationTokenSource;
    private CancellationTokenSource? _createMatchCancellationTokenSource;
    /// <summary>
    /// Null until a read succeeds; after that it is reused for as long as the service lives.
    /// </summary>
    private MatchmakingConfig? _matchmakingConfig;

    // What is still sent to a match after leaving it, such as a ready retry already on its way, has nowhere to go.
    private string? _leftMatchId;

    public ArenaService()
    {
        // Both cheats go through SendIfInMatch, so triggering them outside a match does nothing.
        Cheats.Register(CheatIds.WinMatch, Cheat_WinMatch);
        Cheats.Register(CheatIds.LoseMatch, Cheat_LoseMatch);
    }

    public Signal TurnReset { get; } = new();

    public Signal DeathmatchStarted { get; } = new();

    /// <summary>Deployment diffs received since start-up, for the connection monitor.</summary>
    public int UpdatesReceived { get; private set; }

    public async Task<string> GetMatchmakingGroup()
    {
        // Only the settings are cached. The wins are read on each call, so the group follows the
        // wallet as it changes.
        if (_matchmakingConfig is null)
        {
            try
            {
                var stored = await Client.ReadStorageAsync(Session, [new StorageId("config", "matchmaking")]);
                // An empty result makes stored[0] throw, which the catch treats like a failed
                // request.
                _matchmakingConfig = RecordJson.Read<MatchmakingConfig>(stored[0].Value);
            }
            catch (Exception exception)
            {
                // Matches are still found without groups; the next request asks again.
                Log.Warning("The matchmaking groups could not be read: " + exception.Message);
            }
        }

        // A missing wallet counts as 0 wins, and missing settings give the empty group.
        return _matchmakingConfig?.GroupFor(_wallet.Get()?.Wins ?? 0) ?? "";
    }

    public async Task CreateMatchAsync(CreateMatchPayload payload)
    {
        var cancel = Replace(ref _createMatchCancellationTokenSource);
        try
        {
            // Listening starts before the match exists on the server, well ahead of the socket
            // join.
            SubscribeToMatch();
            payload = payload with { Matchmaking = await GetMatchmakingGroup() };
            var matchId = await Client.RpcAsync(Session, CreateMatchRpc, CreateMatchJson(payload), cancel);
            // Stops here if the request was cancelled while the server answered, so that the match
            // is not joined at all.
            cancel.ThrowIfCancellationRequested();
            await JoinOrLeave(matchId, cancel);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Log.Info("CreateMatchAsync operation was canceled.");
        }
    }

    public void CancelCreateMatch() => _createMatchCancellationTokenSource?.Cancel();

    public async Task JoinMatchAsync(JoinMatchPayload payload)
    {
        var cancel = Replace(ref _joinMatchCancellationTokenSource);
        try
        {
            payload = payload with { Matchmaking = await GetMatchmakingGroup() };
            var json = new JsonObject { ["invite"] = payload.Invite, ["matchmaking"] = payload.Matchmaking }.ToJsonString();
            var matchId = await Client.RpcAsync(Session, JoinMatchRpc, json, cancel);
            cancel.ThrowIfCancellationRequested();
            // An empty id means there is no match to join: the method ends normally, with the
            // match model and the socket subscription untouched.
            if (string.IsNullOrEmpty(matchId))
                return;
            SubscribeToMatch();
            await JoinOrLeave(matchId, cancel);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Log.Info("JoinMatchAsync operation was canceled.");
        }
    }

    public void CancelJoinMatch() => _joinMatchCancellationTokenSource?.Cancel();

    /// <summary>
    /// Used after a reconnection. It subscribes first, then replaces the stored handle with the one
    /// the new socket returns; it takes no cancellation token, and failures reach the caller.
    /// </summary>
    public async Task RejoinMatchAsync(string matchID)
    {
        SubscribeToMatch();
        SetMatch(await Socket.JoinMatchAsync(matchID));
        await LoadArenaCells();
    }

    /// <summary>Leaves the match. One under way is conceded and the server pays the loss, so the wallet is read again.</summary>
    public async Task LeaveMatch()
    {
        if (_match.Get() is not { } match || match.Id == _leftMatchId)
            return;
        // Recorded before the first await, so that a second call returns at once and Send drops
        // messages while the leaving is still under way. The match model itself is not cleared
        // here.
        _leftMatchId = match.Id;
        await Socket.LeaveMatchAsync(match.Id);
        await _account.ReloadWallet();
    }

    public async Task LoadArenaCells()
    {
        // Arena data already in the model is kept. If storage returns nothing, the model stays
        // empty and the next call asks again.
        if (_arena.Get() is not null)
            return;
        var stored = await Client.ReadStorageAsync(Session, [new StorageId("content_arena", "1x1")]);
        if (stored.Count > 0)
            _arena.Set(RecordJson.Read<ArenaData>(stored[0].Value));
    }

    public async Task<OpponentData> LoadOpponentData(string userId) =>
        RecordJson.Read<OpponentData>(await Client.RpcAsync(Session, Procedures.LoadOpponentData, userId))
        ?? throw new FormatException("The opponent's data is empty.");

    public async Task LoadUserNames(IEnumerable<string> userIDs)
    {
        // Asks only for names not yet known, each once: for a, b, a with b known, the list is just
        // a. ToList runs the query now, before the model changes, and all the names go in one
        // request.
        var unknown = userIDs.Where(id => !_users.Has(id)).Distinct().ToList();
        if (unknown.Count == 0)
            return;
        foreach (var user in await Client.GetUsersAsync(Session, unknown))
            _users.Set(user);
    }

    public void RejectInvite(string senderId) => Client.RpcAsync(Session, Procedures.RejectMatchInvite, senderId).Forget();

    public void CancelInvite(string userId) => Client.RpcAsync(Session, Procedures.CancelMatchInvite, userId).Forget();

    /// <summary>A reconnection brings a new socket, which must carry this match's messages too.</summary>
    public void OnMatchReconnected()
    {
        if (_client.Socket() is { } socket)
        {
            // Removing before adding leaves one subscription however often this runs; two would
            // handle each message twice.
            socket.ReceivedMatchState -= Receive;
            socket.ReceivedMatchState += Receive;
        }
    }

    private GameClient Client => _client.Get();

    private Session Session => _session.Require();

    /// <summary>
    /// Looked up at each use and not stored, since a reconnection replaces the socket.
    /// RequireSocket belongs where a missing socket is an error, while OnMatchReconnected accepts
    /// that there is none.
    /// </summary>
    private GameSocket Socket => _client.RequireSocket();

    private void SubscribeToMatch()
    {
        OnMatchReconnected();
        // The same remove-then-add keeps one listener on Reconnected across many matches.
        _client.Reconnected.Remove(OnMatchReconnected);
        _client.Reconnected.Add(OnMatchReconnected);
    }

    /// <summary>Joins the match; a request cancelled meanwhile leaves it again and keeps the model as it was.</summary>
    private async Task JoinOrLeave(string matchId, CancellationToken cancel)
    {
        var match = await Socket.JoinMatchAsync(matchId);
        // The join itself takes no token, so a cancellation meanwhile is noticed only here. The
        // match is left on the server, and the throw then skips SetMatch and ends in the caller's
        // catch.
        if (cancel.IsCancellationRequested)
        {
            await Socket.LeaveMatchAsync(match.Id);
            cancel.ThrowIfCancellationRequested();
        }

        SetMatch(match);
        await LoadArenaCells();
    }

    private void SetMatch(MatchHandle match)
    {
        // Cleared before the model is set, so that whoever reacts to the new match can send to it
        // at once. Without this, rejoining a match that was left would have its messages dropped
        // by Send.
        _leftMatchId = null;
        _match.Set(match);
    }

    /// <summary>
    /// Stores the new source before cancelling the old one, because Cancel runs its callbacks at
    /// once and they should already find the new request in the field.
    /// </summary>
    private static CancellationToken Replace(ref CancellationTokenSource? source)
    {
        var previous = source;
        source = new CancellationTokenSource();
        previous?.Cancel();
        return source.Token;
    }

    private static string CreateMatchJson(CreateMatchPayload payload) => new JsonObject
    {
        ["botType"] = payload.BotType,
        ["invite"] = payload.Invite,
        ["arenaConfig"] = null,
        ["gameConfig"] = null,
        ["matchmaking"] = payload.Matchmaking,
        ["practice"] = payload.Practice,
        ["storyMatch"] = payload.StoryMatch is { } story ? new JsonObject { ["seasonId"] = story.SeasonId, ["matchId"] = story.MatchId } : null,
    }.ToJsonString();
}
