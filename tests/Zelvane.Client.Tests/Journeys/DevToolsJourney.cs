/*
 * Drives the developer panel and the bug report form in a running test game, as a person at the
 * keyboard would. Each test starts a game of its own as a developer or a veteran, waits for the
 * lobby, and then presses keys and taps controls on the stage. Effects arrive over later frames,
 * so a test waits with Until and then looks at the game's models, the stored preferences, the
 * device's reports or the server's database. Steps within a test build on the ones before them, so
 * their order matters.
 */
using Zelvane.Client.DevTools;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Match;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class DevToolsJourney
{
    [Fact]
    public async Task A_developer_opens_the_panel_by_its_keys_and_every_kind_of_option_works()
    {
        await using var game = await Game.Start(Players.Developer);
        await game.Until(() => game.Scene == SceneNames.Lobby);
        var username = game.Get<AccountModel>().Get()!.Username;

        // Grave without Shift must leave the panel shut. The short run gives a panel time to
        // appear, so the check below can fail if one does.
        game.Stage.PressKeys(Key.Grave);
        await game.Run(0.3f);
        Assert.False(game.CanTap("GrantAllCards"));
        game.Stage.PressKeys(Key.Shift, Key.Grave);
        await game.Until(() => game.CanTap("GrantAllCards") && game.Shows(username) && game.Shows(DebugOptions.Info));
        game.Picture("panel");
        game.Stage.Picture("panel-small", 405, 720);

        // The cheat sends the developer's request for every card, and the game starts again to show them.
        await game.Tap("GrantAllCards");
        await game.Until(() => game.Shows("All 85 cards granted"), withinSeconds: 60);
        await game.Until(() => game.Scene == SceneNames.Lobby && game.Get<CollectionModel>().GetOwnedCardsCount(false) >= 85, withinSeconds: 60);
        // The restart has closed the panel, so the keys must open it again before the other
        // options can be reached.
        Assert.False(game.CanTap("GrantAllCards"));
        game.Stage.PressKeys(Key.Shift, Key.Grave);
        await game.Until(() => game.CanTap("GrantAllCards"));

        game.Stage.ScrollTo("ArenaDecor");
        await game.Tap("ArenaDecor");
        await game.Until(() => !game.Get<ForceDisableObjectModel>().Get(ForceDisableObjectType.ArenaDecor));
        game.Stage.ScrollTo("CardSize up");
        await game.Tap("CardSize up");
        // One step up takes the scale from 1 to 1.1. An unwritten preference reads as 1, which is
        // 0.1 away and keeps the wait going; the tolerance only absorbs float rounding.
        await game.Until(() => Math.Abs(PreferenceStore.Current.GetFloat(DebugOptions.CardScaleKey, 1) - 1.1f) < 0.001f);
        game.Stage.ScrollTo("Index up");
        await game.Tap("Index up");
        await game.Until(() => !game.Shows("Random"));
        game.Stage.ScrollTo("PVE");
        await game.Tap("PVE");
        await game.Until(() => game.Get<RemoteConfigModel>().GetForcedFtueFlow() == (int)FtueFlowType.PVE);
        game.Picture("panel-changed");
    }

    [Fact]
    public async Task A_bug_report_keeps_the_screen_the_account_and_the_email_and_says_where()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Until(() => game.Scene == SceneNames.Lobby);
        // These keys open the panel for a developer, as the account reset test shows; for a
        // veteran they must do nothing.
        game.Stage.PressKeys(Key.Shift, Key.Tab);
        await game.Run(0.3f);
        Assert.False(game.CanTap("GrantAllCards"));

        game.Stage.PressKeys(Key.F12);
        await game.Until(() => game.CanTap("Send report"));
        await game.Tap("Summary");
        // The tags are typed on purpose: the report must carry them unchanged, as the exact
        // comparison below requires.
        game.Stage.Type("The moon <b>flickers</b>");
        await game.Tap("E-mail");
        game.Stage.Type("kestrel@example.org");
        game.Picture("report-form");
        game.Stage.Picture("report-form-small", 405, 720);
        await game.Tap("Send report");
        await game.Until(() => game.Shows("done! Saved in /reports/1"));
        game.Picture("report-sent");

        // Single fails on no report as well as on two, so one tap must have sent exactly one.
        var report = Assert.Single(game.Device.Reports);
        Assert.Equal("The moon <b>flickers</b>", report.Summary);
        Assert.Equal(game.UserId, report.Metadata[BugReporting.AccountIdKey]);
        Assert.Equal("kestrel@example.org", report.Metadata[BugReporting.EmailKey]);
        Assert.True(report.ScreenshotPng.Length > 1000);

        // A second report carries the account and the e-mail again; a failed one says so and closes.
        await game.Tap("Close");
        game.Stage.PressKeys(Key.F12);
        // Nothing is typed this time, so the e-mail found in the second report can only have been
        // kept from the first.
        await game.Tap("Send report");
        await game.Until(() => game.Device.Reports.Count == 2);
        Assert.Equal("kestrel@example.org", game.Device.Reports[1].Metadata[BugReporting.EmailKey]);
        Assert.Equal(game.UserId, game.Device.Reports[1].Metadata[BugReporting.AccountIdKey]);
        await game.Tap("Close");
        game.Device.RefuseNextReport = true;
        game.Stage.PressKeys(Key.F12);
        await game.Tap("Send report");
        await game.Until(() => game.Shows("fail!"));
        // No Close is tapped after the failure: the form has to go away by itself.
        await game.Until(() => !game.CanTap("Send report"));
    }

    [Fact]
    public async Task The_panels_account_reset_keeps_the_forced_flow_and_the_new_account_has_no_role()
    {
        await using var game = await Game.Start(Players.Developer);
        await game.Until(() => game.Scene == SceneNames.Lobby);
        // Read before the reset, because game.UserId gives the new account afterwards.
        var developer = game.UserId;
        game.Stage.PressKeys(Key.Shift, Key.Tab);
        game.Stage.ScrollTo("PVE");
        await game.Tap("PVE");
        await game.Run(0.2f);
        game.Stage.ScrollTo("RestartApp");
        await game.Tap("RestartApp");

        // Seeing the start scene proves that the restart has begun; without this wait the checks
        // below could meet the old lobby and the old account.
        await game.Until(() => game.Scene == SceneNames.Start, withinSeconds: 30);
        await game.UntilPlaying();
        Assert.NotEqual(developer, game.UserId);
        Assert.Equal((int)FtueFlowType.PVE, game.Get<RemoteConfigModel>().GetForcedFtueFlow());
        // A missing row reads as null and becomes the empty text, so equality means the
        // developer's user is gone from the server.
        Assert.Equal("", game.Server.Backend.Database.Read(sql => sql.Scalar<string>("SELECT id FROM users WHERE id = $id", ("$id", developer))) ?? "");
        game.Stage.PressKeys(Key.Shift, Key.Tab);
        await game.Run(0.3f);
        Assert.False(game.CanTap("GrantAllCards"));
    }

    [Fact]
    public async Task The_panel_lasts_into_the_match_where_its_cheat_wins_the_practice_match_it_started()
    {
        await using var game = await Game.Start(Players.Developer);
        await game.Until(() => game.Scene == SceneNames.Lobby);
        game.Stage.PressKeys(Key.Shift, Key.Grave);
        game.Stage.ScrollTo("ForcePracticeMatch");
        await game.Tap("ForcePracticeMatch");
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(2);

        // The panel is opened afresh in the arena, where it must offer the match's own cheat.
        game.Stage.PressKeys(Key.Shift, Key.Grave);
        await game.Until(() => game.CanTap("WinMatch"));
        game.Picture("panel-in-match");
        await game.Tap("WinMatch");
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
        // Winning must also close the panel, or it would lie over the end of the match.
        Assert.False(game.CanTap("WinMatch"));
    }
}
