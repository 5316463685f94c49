/*
 * Follows the start of the game from the consent question to the lobby, along with the ways it can
 * be held up: no connection, maintenance, an outdated version and a request that fails midway.
 * Tests that watch the start itself use Launch and tap Accept where they need to, while the
 * developer's test uses Start and expects to be in the lobby already. Evidence comes from the
 * texts shown, the cable's record of sent requests, and the device and stage logs.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class StartupJourney
{
    [Fact]
    public async Task The_first_run_asks_consent_then_signs_in_downloads_and_opens_the_lobby_and_the_next_run_uses_the_cache()
    {
        await using var game = await Game.Launch(Players.Veteran);
        await game.Until(() => game.CanTap("Accept"));
        game.Picture("consent");
        await game.Run(1);
        // The second of play before this gives any early request time to appear; nothing may be
        // sent or registered for push before consent.
        Assert.Empty(game.Cable.Sent);
        Assert.Empty(game.Device.LinesOf("push"));

        await game.Tap("Accept");
        await game.Until(() => game.Shows("%") && game.Cable.Sent.Count > 3);
        game.Picture("loading");
        await game.Until(() => game.CanTap("Skip"), withinSeconds: 60);
        await game.Tap("Skip");
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
        await game.Run(1);
        game.Picture("lobby");
        Assert.True(game.Shows("Quick Match"));
        Assert.Single(game.Device.LinesOf("push"));
        Assert.Contains(game.Cable.Sent, sent => IsContentRead(sent.Route, sent.Body));
        Assert.Empty(game.Stage.Warnings); // the effects' warm-up included: nothing went wrong

        // The record of sent requests carries on across the restart, so this count marks where the
        // second run begins. With 40 sent so far, Skip(40) leaves only the second run's requests.
        var firstRun = game.Cable.Sent.Count;
        await using var again = await game.Restart();
        await again.Until(() => again.Scene == SceneNames.Lobby, withinSeconds: 60);
        Assert.DoesNotContain(again.Cable.Sent.Skip(firstRun), sent => IsContentRead(sent.Route, sent.Body));
        // The device's log spans both runs too: one push line from each makes two.
        Assert.Equal(2, again.Device.LinesOf("push").Count());
    }

    [Fact]
    public async Task With_the_server_down_the_start_counts_down_to_each_retry_and_goes_in_once_it_is_up()
    {
        await using var game = await Game.Launch(Players.Veteran);
        // Cut before consent is given, so that the very first request already fails.
        game.Cable.IsCut = true;
        await game.Tap("Accept");
        // The text shows one second more than the wait, so ten seconds open at 11s, fifteen at
        // 16s, and both end at 1s.
        await game.Until(() => game.Shows("Can't connect..\n Retrying in 11s.."), withinSeconds: 1);
        game.Picture("cannot-connect");
        await game.Until(() => game.Shows("Retrying in 1s.."));

        // The first wait is ten seconds, the next fifteen.
        await game.Until(() => game.Shows("Retrying in 16s.."), withinSeconds: 3);
        game.Cable.IsCut = false;
        await game.Until(() => game.CanTap("Skip"), withinSeconds: 60);
        await game.Tap("Skip");
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
    }

    [Fact]
    public async Task In_maintenance_the_start_stops_at_its_panel_and_tries_no_more()
    {
        await using var game = await Game.Launch(Players.Veteran, server: settings => settings with { Maintenance = true });
        await game.Tap("Accept");
        await game.Until(() => game.Shows("Servers in maintenance mode"));
        await game.Run(1);
        game.Picture("maintenance");

        var asked = game.Cable.Sent.Count;
        // A minute is well beyond the ten and fifteen second waits of the retry countdown, so a
        // start that still retried would add to the count.
        await game.Run(60);
        Assert.Equal(asked, game.Cable.Sent.Count);
        Assert.Equal(SceneNames.Start, game.Scene);
    }

    [Fact]
    public async Task A_developer_goes_in_through_maintenance()
    {
        await using var game = await Game.Start(Players.Developer, server: settings => settings with { Maintenance = true });
        Assert.Equal(SceneNames.Lobby, game.Scene);
    }

    [Fact]
    public async Task A_version_the_server_no_longer_takes_stops_at_its_own_panel()
    {
        await using var game = await Game.Launch(Players.Veteran, server: settings => settings with { MinimumClientVersion = new Version(99, 0) });
        await game.Tap("Accept");
        await game.Until(() => game.Shows("A newer Zelvane is out"));
        // Guards against the maintenance panel standing in for the version's own.
        Assert.False(game.Shows("maintenance"));
        await game.Run(1);
        game.Picture("incompatible");
    }

    [Fact]
    public async Task A_request_that_fails_mid_start_starts_again_once_without_the_old_chain_running_on()
    {
        await using var game = await Game.Launch(Players.Veteran);
        game.AllowError("The server failed the request");
        // Only the first manifest request is refused, so the second start can get through.
        game.Cable.RefuseOnce((route, body) => body.Contains("\"getmanifest\"", StringComparison.Ordinal));
        await game.UntilPlaying();

        Assert.Equal(SceneNames.Lobby, game.Scene);
        // Two starts but one store step: the first chain stopped at its failure. Had it run on
        // beside the second, the store line would appear twice.
        Assert.Equal(1, game.Stage.Log.Count(line => line.StartsWith("[Loading] Store", StringComparison.Ordinal)));
        Assert.Equal(2, game.Stage.Log.Count(line => line.StartsWith("[Loading] Start", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The route tells only that something is read from storage; the body tells that it is the card
    /// content.
    /// </summary>
    private static bool IsContentRead(string route, string body) => route == "storage.read" && body.Contains("content_card");
}
