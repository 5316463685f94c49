/*
 * Watches the connection and the app's pauses, and decides between reconnecting and starting over.
 * A closed socket or a resume without connection leads to EnsureReconnectLoop, which runs one
 * ReconnectLoop at a time; on success the loop rejoins the current match. Reset is the way out
 * when the grace period is exceeded or the match is gone. The time of the disconnect is shared by
 * these paths and cleared on success or reset. Failures in analytics are logged and do not disturb
 * the recovery.
 */
using System.Globalization;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Services.Lifetime;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Services.Connection;

/// <summary>
/// Keeps the realtime connection for the whole run: reconnects with a growing pause, rejoins the match afterwards,
/// and starts the game again when the connection or a pause lasted too long.
/// </summary>
public sealed class ConnectionWatcher : InjectableBehaviour
{
    /// <summary>
    /// Serves two limits: how long the loop keeps trying after a disconnect, and how long a pause
    /// may last before the game starts again.
    /// </summary>
    public static readonly TimeSpan ResetGracePeriod = TimeSpan.FromSeconds(25);
    public static readonly TimeSpan PauseEndDebounce = TimeSpan.FromSeconds(1);

    [Inject] private ServerClient _serverClient = null!;
    [Inject] private MatchModel _matchModel = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private SessionModel _sessionModel = null!;
    [Inject] private ArenaService _arenaService = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private AuthService _auth = null!;
    [Inject] private CurrentInstances _instances = null!;

    private DateTimeOffset? _pauseStartTime;
    /// <summary>
    /// Set at the first sign of a lost connection and null while none is known. While it is null
    /// the loop has no time limit.
    /// </summary>
    private DateTimeOffset? _disconnectStartUtc;
    private CancellationTokenSource? _reconnectCts;
    private bool _isReconnecting;

    public Task? ReconnectTask { get; private set; }

    public void OnSocketClosed()
    {
        Log.Info("[reconnect] socket closed");
        // Keeps the earliest time, so that further closings during the same outage do not extend
        // the grace period.
        _disconnectStartUtc ??= Time.UtcNow;
        EnsureReconnectLoop();
    }

    public void EnsureReconnectLoop()
    {
        // Without a session there is nobody to reconnect as: the next sign-in connects anew.
        if (_isReconnecting || _sessionModel.Get() is null)
            return;
        _reconnectCts?.Cancel();
        _reconnectCts = new CancellationTokenSource();
        // The loop sets _isReconnecting before its first await, so a second call right after this
        // one already finds it set and starts nothing.
        ReconnectTask = ReconnectLoop(_reconnectCts.Token);
    }

    public async Task ReconnectLoop(CancellationToken token)
    {
        var attempt = 0;
        _isReconnecting = true;
        try
        {
            while (!_serverClient.IsConnected && !token.IsCancellationRequested)
            {
                // Checked only between attempts, so the real limit lies somewhat beyond 25
                // seconds. If the attempts took no time, they would come at 0, 0.5, 1.5, 3.5, 7.5,
                // 15.5 and 23.5 seconds, and the reset at 31.5.
                if (_disconnectStartUtc is { } start && Time.UtcNow - start > ResetGracePeriod)
                {
                    Log.Warning("[reconnect] grace exceeded → hard reset");
                    Reset();
                    return;
                }

                // The pause doubles from 500 ms: 1000, 2000, 4000, then 8000 from the fifth
                // attempt on. It is served after a failed attempt, so the first one starts at
                // once.
                var backoffMs = (int)Math.Min(8000, Math.Pow(2, attempt) * 500);
                attempt++;
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[reconnect] attempt {0}, backoff {1}ms", attempt, backoffMs));
                try
                {
                    // A session that has gone meanwhile throws into the catch below and counts as
                    // a failed attempt.
                    await _serverClient.Reconnect(_sessionModel.Get() ?? throw new InvalidOperationException("The session is gone."));
                    if (_serverClient.IsConnected)
                    {
                        Log.Info("[reconnect] success");
                        // Cleared before rejoining, so that a new disconnect during the rejoin
                        // starts its own grace period.
                        _disconnectStartUtc = null;
                        await TryRejoinMatchIfAny();
                        return;
                    }
                }
                catch (Exception exception)
                {
                    Log.Warning("[reconnect] failed: " + exception.Message);
                }

                await Time.Delay(backoffMs / 1000f, token);
            }
        }
        finally
        {
            // Runs on every way out, including cancellation, since a flag left set would block
            // later reconnects.
            _isReconnecting = false;
        }
    }

    public async Task TryRejoinMatchIfAny()
    {
        if (_matchModel.Get() is not { } match)
            return;
        try
        {
            if (_sessionModel.Get() is not { } session)
            {
                Log.Warning("[reconnect] no session available to rejoin");
                return;
            }

            var alive = await _serverClient.Get().RpcAsync(session, Procedures.IsMatchAlive, match.Id);
            // The server answers with the id to rejoin, or with nothing when the match is over;
            // then the game starts again, as there is no match to return to.
            if (string.IsNullOrEmpty(alive))
            {
                Log.Warning("[reconnect] match not alive → reset");
                Reset();
                return;
            }

            await _arenaService.RejoinMatchAsync(alive);
            Log.Info("[reconnect] rejoined match");
        }
        catch (Exception exception)
        {
            Log.Warning("[reconnect] rejoin failed: " + exception.Message);
        }
    }

    /// <summary>Throws the connection away and starts the game again from its first scene.</summary>
    public void Reset()
    {
        _reconnectCts?.Cancel();
        _reconnectCts = null;
        _isReconnecting = false;
        _disconnectStartUtc = null;
        // Has to start before the client is reset, because leaving needs the open socket. The call
        // runs up to its first await, by which time the leave request has been handed to the
        // socket; Reset does not wait for the answer.
        if (_matchModel.Get() is not null && _serverClient.IsConnected)
            _ = LeaveQuietly();
        _serverClient.Reset();
        _sessionModel.Reset();
        StartScene.Load();
    }

    /// <summary>The socket closes right after, which ends the player's part in the match anyway.</summary>
    private async Task LeaveQuietly()
    {
        try
        {
            await _arenaService.LeaveMatch();
        }
        catch (Exception exception)
        {
            Log.Info("[reconnect] the match was left with the socket: " + exception.Message);
        }
    }

    protected override void OnStart()
    {
        // The lobby builds a watcher each time it is built, while the first is kept across scenes.
        // A newcomer whose claim is refused destroys itself before it subscribes to anything, so
        // events are not handled twice.
        if (!_instances.Claim(this))
        {
            Object.Destroy();
            return;
        }

        Engine.Scenes.Keep(Object);
        Listen(_serverClient.ConnectionLost, OnSocketClosed);
        Runtime.Current.PauseChanged += OnPauseChanged;
        // The runtime's event would otherwise go on calling a destroyed watcher.
        WhenDestroyed(() => Runtime.Current.PauseChanged -= OnPauseChanged);
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            OnPause();
        else
            OnResume();
    }

    private void OnPause()
    {
        _pauseStartTime = Time.UtcNow;
        Quietly(_tracking.OnSessionEnd);
        // A practice match is not reported as quit. The argument is true when the connection was
        // already lost at the time of the pause.
        if (_matchModel.Get() is not null && !_selectedMatch.Practice)
            Quietly(() => _tracking.OnGameQuit(!_serverClient.IsConnected));
    }

    private void OnResume()
    {
        // Without a recorded pause there is nothing to measure; clearing the time below makes a
        // repeated resume end here too.
        if (_pauseStartTime is not { } start)
            return;
        var elapsed = Time.UtcNow - start;
        _pauseStartTime = null;
        if (elapsed > PauseEndDebounce)
            Quietly(_tracking.OnSessionStart);

        // A player away in the browser to sign in is expected to be gone a while.
        if (elapsed > ResetGracePeriod && !_auth.IsSigningInExternally)
        {
            Reset();
        }
        else if (!_serverClient.IsConnected)
        {
            // If the loss was not noticed before, the grace period counts from the resume and not
            // from the start of the pause.
            _disconnectStartUtc ??= Time.UtcNow;
            EnsureReconnectLoop();
        }
    }

    private static void Quietly(Action report)
    {
        try
        {
            report();
        }
        catch (Exception exception)
        {
            Log.Warning("[reconnect] analytics failed: " + exception.Message);
        }
    }
}
