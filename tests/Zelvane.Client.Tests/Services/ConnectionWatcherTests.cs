/*
 * Tests the watcher that reacts to a lost connection or a long pause by reconnecting or by loading
 * the start scene again. A test puts a ConnectionWatcher on the stage with Watch, signs in, and
 * then dispatches ConnectionLost or pauses the runtime. The outcome is read from stage.StartLoads,
 * the log and the watcher's ReconnectTask. CutTheLine and RestoreTheLine switch the client between
 * a dead port and the stage's server.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Connection;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Core.Protocol;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class ConnectionWatcherTests
{
    [Fact]
    public void A_lasting_outage_backs_off_up_to_eight_seconds_then_starts_again_and_forgets_when_it_began()
    {
        using var stage = new ServiceStage();
        var watcher = Watch(stage);
        stage.SignIn();
        CutTheLine(stage);

        // Three signals for one outage must share one loop; a second loop would log its attempts
        // among those checked below.
        for (var i = 0; i < 3; i++)
            Get<ServerClient>().ConnectionLost.Dispatch();
        // The pauses add up to 0.5 + 1 + 2 + 4 + 8 + 8 + 8 = 31.5 seconds, so 40 leaves room for
        // the restart.
        stage.Until(() => stage.StartLoads == 1, withinSeconds: 40);

        var attempts = stage.Log.Where(line => line.StartsWith("[reconnect] attempt")).ToList();
        // Each pause doubles the one before, from 500 ms up to a ceiling of 8000 ms.
        Assert.Equal(["[reconnect] attempt 1, backoff 500ms", "[reconnect] attempt 2, backoff 1000ms", "[reconnect] attempt 3, backoff 2000ms",
            "[reconnect] attempt 4, backoff 4000ms", "[reconnect] attempt 5, backoff 8000ms", "[reconnect] attempt 6, backoff 8000ms",
            "[reconnect] attempt 7, backoff 8000ms"], attempts);
        Assert.Contains("[reconnect] grace exceeded → hard reset", stage.Log);
        // The hard reset also drops the session, so the player has to sign in again.
        Assert.Null(Get<SessionModel>().Get());

        // The next drop, after signing in again, starts from nothing.
        RestoreTheLine(stage);
        stage.SignIn();
        CutTheLine(stage);
        Get<ServerClient>().ConnectionLost.Dispatch();
        stage.Run(1);
        // Still the one restart from before. Had the start of the first outage been remembered,
        // the grace period would already be over and this drop would restart the game at once.
        Assert.Equal(1, stage.StartLoads);
        Assert.NotNull(watcher.ReconnectTask);
    }

    /// <summary>
    /// Without a session there is nothing to resume, so even 30 seconds after the signal no loop
    /// exists and no scene is loaded.
    /// </summary>
    [Fact]
    public void No_loop_runs_without_a_session()
    {
        using var stage = new ServiceStage();
        var watcher = Watch(stage);
        Get<ServerClient>().ConnectionLost.Dispatch();
        stage.Run(30);
        Assert.Null(watcher.ReconnectTask);
        Assert.Equal(0, stage.StartLoads);
    }

    [Fact]
    public void A_reconnection_during_a_finished_match_starts_the_game_again()
    {
        using var stage = new ServiceStage();
        Watch(stage);
        stage.SignIn();
        Get<MatchModel>().Set(new MatchHandle("match-1", []));
        // An empty answer counts as a match that is no longer alive.
        stage.Rpcs.Answer("isMatchAlive", "");
        Get<ServerClient>().Reset();

        Get<ServerClient>().ConnectionLost.Dispatch();
        stage.Until(() => stage.StartLoads == 1);

        // The watcher asks once, with the id of the match held in the model. The reconnection
        // itself succeeds, and it is the finished match that causes the restart.
        Assert.Equal(("isMatchAlive", "match-1"), stage.Rpcs.Calls.Single());
        Assert.Contains("[reconnect] success", stage.Log);
        Assert.Contains("[reconnect] match not alive → reset", stage.Log);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(30f, 1)]
    public void A_long_pause_starts_the_game_again_and_a_short_one_does_not(float seconds, int restarts)
    {
        using var stage = new ServiceStage();
        Watch(stage);
        stage.SignIn();
        stage.Runtime.SetPaused(true);
        stage.Run(seconds);
        stage.Runtime.SetPaused(false);
        // The length of the pause is judged on resuming, so one more frame runs before the count
        // is read.
        stage.Step();
        Assert.Equal(restarts, stage.StartLoads);
    }

    /// <summary>
    /// The same 30 seconds restart the game in the test above. Here the player is away signing in,
    /// and a restart would throw away the sign-in under way.
    /// </summary>
    [Fact]
    public void A_long_pause_spent_in_the_browser_signing_in_starts_nothing_again()
    {
        var provider = new FakeIdentityProvider();
        using var stage = new ServiceStage(settings => settings with { Identity = provider.ServerSettings });
        Watch(stage);
        stage.SignIn();
        Get<IdentityProviderSetting>().Provider = provider.Provider;
        Get<DeviceServices>().IdentityTransport = () => provider;
        var auth = Get<AuthService>();
        var signIn = auth.AuthWithGoogle();
        // Lets the sign-in reach the point where it waits for the browser; the pause must not
        // begin earlier.
        stage.Step();
        Assert.True(auth.IsSigningInExternally);

        stage.Runtime.SetPaused(true);
        stage.Run(30);
        stage.Runtime.SetPaused(false);
        stage.Step();
        Assert.Equal(0, stage.StartLoads);

        // Ends the waiting sign-in, so that its task can complete before the stage is disposed.
        auth.CancelOnGoingSignIn();
        stage.Finish(signIn);
    }

    /// <summary>
    /// Two live watchers would both answer the same signal. The later one destroys itself, so the
    /// first keeps any state it has gathered.
    /// </summary>
    [Fact]
    public void A_second_watcher_gives_way_to_the_first()
    {
        using var stage = new ServiceStage();
        var first = Watch(stage);
        var second = Watch(stage);
        stage.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    /// <summary>
    /// The watcher works as a component, so it has to sit on a scene object in the stage to receive
    /// frames and pauses.
    /// </summary>
    private static ConnectionWatcher Watch(ServiceStage stage)
    {
        var watcher = new ConnectionWatcher();
        stage.Add(new SceneObject("Watcher").With(watcher));
        return watcher;
    }

    /// <summary>
    /// Points the client at a port where nobody listens, as a network that is down. The gauge stays, so that the
    /// clock waits for each refused attempt and the pauses between them are game time alone.
    /// </summary>
    private static void CutTheLine(ServiceStage stage) =>
        Get<ServerClient>().Configure(new ConnectionConfig("http", "127.0.0.1", 9, WireFormat.DefaultServerKey), null, stage.Traffic);

    /// <summary>
    /// Has to run before signing in again, because the sign-in needs a server that answers.
    /// </summary>
    private static void RestoreTheLine(ServiceStage stage) => Get<ServerClient>().Configure(
        ConnectionConfig.From(stage.Server.Address, WireFormat.DefaultServerKey), stage.Rpcs.Handler, stage.Traffic);
}
