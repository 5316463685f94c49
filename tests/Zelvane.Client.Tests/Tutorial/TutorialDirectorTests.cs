/*
 * Drives the tutorial director through a staged lobby and checks which script it runs, what it
 * locks and where it leads. Each test creates a LobbyStage, puts a scripted lesson or stored
 * progress into the shared models that Get returns, opens the lobby, and moves time on with Run or
 * Step where the director needs it. Main steps come from FtueScripts.Steps and later lessons from
 * FtueScripts.Latent. Two small scripts stand at the extremes: ToTheCards plays through and marks
 * its step, while Stuck either never ends or ends unmarked.
 */
using System.Collections;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tutorial;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Lobby;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Client.Tutorial.Scripts;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class TutorialDirectorTests
{
    /// <summary>Takes the player to the collection by its tab, then marks its step done.</summary>
    private sealed class ToTheCards(FtueSteps step) : BaseFtueLobbyScript
    {
        public int Runs { get; private set; }

        protected override IEnumerator Play()
        {
            // Counted inside the iterator, whose body does not run until it is first advanced, so
            // Runs counts plays that really began and not mere calls to Play.
            Runs++;
            yield return Say("Your cards live on their own screen.");
            yield return NavigateToScreen(LobbyScreen.Collection, "Tap the cards.");
            // Reached only once the player has arrived at the collection. Until this mark is set
            // the step stays the next one, and the director would play it again.
            Ftue.MarkAsDone(step);
        }
    }

    /// <summary>Locks the footer and waits for something that never comes, or ends at once without marking.</summary>
    private sealed class Stuck(bool endsAtOnce) : BaseFtueLobbyScript
    {
        public int Completed { get; private set; }

        protected override IEnumerator Play()
        {
            // Both changes are left in place on every way out of Play. The tests rely on that: if
            // tabs or header are usable again afterwards, something other than this script
            // restored them.
            LockFooter();
            ShowHeader(false);
            if (endsAtOnce)
                yield break;
            yield return ShowPrompt("Waiting", Middle, blocking: true);
            // The condition can't come true, so from here the script ends only when it is stopped
            // from outside, by a lobby reload or the skip button.
            yield return Wait.Until(() => false);
        }

        public override void Complete()
        {
            // Counts the call and still passes it to the base, so a test can see that completion
            // was asked for without taking away its normal effect.
            Completed++;
            base.Complete();
        }
    }

    private static FtueModel Ftue => Get<FtueModel>();

    /// <summary>
    /// Looked up at each use and not kept, because a test may open the lobby twice and must read
    /// the footer that is registered at that moment.
    /// </summary>
    private static DisplayFooter Footer => Get<SceneObjectRefModel>().Get(SceneObjectRef.Footer)!.Get<DisplayFooter>()!;

    /// <summary>
    /// The selected tab passes even when it is not interactable, so a locked footer shows itself
    /// through the other tabs.
    /// </summary>
    private static bool AllTabsUsable() => Footer.Toggles.All(tab => tab.Interactable || tab.IsOn);

    /// <summary>
    /// Searches the open scene, so it is of use only after the lobby has been opened.
    /// </summary>
    private static FtueMetaScript Director => Engine.Scenes.Find<FtueMetaScript>()!;

    /// <summary>The long flow with its first battle won, so that the scroll lesson is next.</summary>
    private static void AtTheScrollLesson(IFTUEScript script)
    {
        // Call this after the stage exists and before it opens, since the director picks its step
        // as the lobby opens. With HookBattle1V3 stored as the progress, Booster1V3 is next, and
        // that is the slot the given script takes.
        Ftue.Initialise(FtueFlows.LongFlow);
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, (int)FtueSteps.HookBattle1V3);
        Get<FtueScripts>().Steps[FtueSteps.Booster1V3] = script;
    }

    [Fact]
    public void A_lobby_step_points_at_its_tab_through_a_hole_then_the_director_goes_on_to_the_next_step_s_battle()
    {
        using var stage = new LobbyStage();
        var script = new ToTheCards(FtueSteps.Booster1V3);
        AtTheScrollLesson(script);
        var started = new List<FtueSteps>();
        Ftue.FtueStepStarted.Add(started.Add);
        stage.Open();

        stage.Run(1);
        // The first tap only dismisses the spoken line. The script then moves on to
        // NavigateToScreen, whose prompt, hole and locked tabs are checked below.
        stage.Tap(stage.Find("PromptBox")!.ScreenRect().Center);
        stage.Run(0.5f);
        var overlay = Engine.Scenes.Find<HandleFtuePrompt>()!;
        Assert.Equal("Tap the cards.", overlay.Current?.PromptText);
        var hole = Assert.Single(overlay.Holes).ScreenRect();
        var tab = Footer.Toggles[(int)LobbyScreen.Collection];
        // The tap further down is made at this same centre, so the hole must contain it for the
        // tap to get through the overlay to the tab.
        Assert.True(hole.Contains(tab.ScreenRect().Center));
        Assert.False(Footer.Toggles[(int)LobbyScreen.Shop].Interactable);
        stage.Picture("lobby-navigate");

        stage.Tap(tab.ScreenRect().Center);
        stage.Run(1);
        Assert.Equal((int)LobbyScreen.Collection, Get<CurrentScreenModel>().Get().Screen);
        Assert.True(Ftue.IsDone(FtueSteps.Booster1V3));
        // The battle that follows adds nothing to this list, even though the director has already
        // gone on to it by now.
        Assert.Equal([FtueSteps.Booster1V3], started);
        Assert.Equal(1, script.Runs);
        Assert.Equal(SceneNames.ArenaFtue, Engine.Scenes.OpenName);
    }

    [Fact]
    public void A_step_that_ends_unmarked_is_run_again_and_reported_once_and_what_it_locked_is_given_back()
    {
        using var stage = new LobbyStage();
        AtTheScrollLesson(new Stuck(endsAtOnce: true));
        var started = 0;
        Ftue.FtueStepStarted.Add(_ => started++);
        stage.Open();
        stage.Run(1);

        // Nothing marks the step done, so it stays next and a whole second leaves room for further
        // runs. The event must still have been raised only once.
        Assert.Equal(1, started);
        Assert.True(AllTabsUsable());
        Assert.True(Get<SceneObjectRefModel>().Get(SceneObjectRef.Header)!.Active);
    }

    [Fact]
    public void A_lobby_reload_stops_the_running_step_and_unlocks_the_footer_for_the_next_lobby()
    {
        using var stage = new LobbyStage();
        var script = new Stuck(endsAtOnce: false);
        AtTheScrollLesson(script);
        stage.Open();
        stage.Run(0.5f);
        Assert.False(AllTabsUsable());
        Assert.True(HandleFtuePrompt.IsFtuePromptActive());

        // The step is still unmarked, so the second lobby picks the same slot. A different script
        // in it lets the prompt text prove that the new one is playing and the old one is gone.
        Get<FtueScripts>().Steps[FtueSteps.Booster1V3] = new ToTheCards(FtueSteps.Booster1V3);
        stage.Open();
        stage.Run(0.5f);
        Assert.Equal("Your cards live on their own screen.", Engine.Scenes.Find<HandleFtuePrompt>()!.Current?.PromptText);
        // Read while the opening line is still up. Once ToTheCards reaches NavigateToScreen it
        // locks the shop tab itself, so tapping the prompt first would spoil this check.
        Assert.True(Footer.Toggles[(int)LobbyScreen.Shop].Interactable);
    }

    /// <summary>A common card costs 80 shards and 6 tokens, an epic one 500 shards and 14 epic tokens.</summary>
    [Theory]
    [InlineData(100, 34, 0, "S1_001", 1, false)]
    [InlineData(100, 35, 0, "S1_001", 1, true)]
    [InlineData(100, 35, 0, "S1_001", 2, false)]
    [InlineData(100, 35, 20, "S1_069", 1, false)]
    [InlineData(500, 35, 20, "S1_069", 1, true)]
    [InlineData(500, 35, 20, "S9_999", 1, false)]
    public void The_upgrade_lesson_waits_for_shards_common_tokens_and_a_first_level_card_it_can_afford(
        int shards, int commonTokens, int epicTokens, string owned, int level, bool starts)
    {
        // The rows move one condition at a time. 34 common tokens fail and 35 pass although the
        // card costs only 6, so the lesson has a token threshold apart from the price. Level 2
        // fails with the same wallet, 100 shards fall short of the epic card's 500, and S9_999
        // fails even with enough for an epic.
        using var stage = new LobbyStage().Open();
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        Get<WalletModel>().Set(new WalletData { Shards = shards, UpgradeTokensCommon = commonTokens, UpgradeTokensEpic = epicTokens });
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { [owned] = new OwnedCard { Id = owned, Level = level } } });
        Assert.Equal(starts, Director.HookTrigger(LatentTutorialSteps.CardUpgrade));
    }

    [Fact]
    public void An_upgrade_lesson_asked_for_with_no_card_in_reach_is_passed_over_for_good_without_a_word()
    {
        using var stage = new LobbyStage().Open();
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        Get<FtueScripts>().Latent[LatentTutorialSteps.CardUpgrade] = new CardUpgradeScript();
        PreferenceStore.Current.Set(FtueModel.LatentTutorialPrefKey, 0);
        // 40 common tokens are plenty, but 60 shards are below the 80 a common card costs, so the
        // shards alone put the card out of reach.
        Get<WalletModel>().Set(new WalletData { Shards = 60, UpgradeTokensCommon = 40 });
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1 } } });

        Ftue.TryStart(LatentTutorialSteps.CardUpgrade);
        stage.Run(1);
        // Marked done although nothing was shown, which is what keeps the lesson from coming up
        // again later.
        Assert.True(Ftue.IsDone(LatentTutorialSteps.CardUpgrade));
        Assert.False(Director.IsScriptRunning);
        Assert.False(HandleFtuePrompt.IsFtuePromptActive());
    }

    [Fact]
    public void A_later_lesson_starts_when_its_time_comes_and_its_skip_button_completes_stops_and_unlocks_it()
    {
        using var stage = new LobbyStage();
        var script = new Stuck(endsAtOnce: false);
        Get<FtueScripts>().Latent[LatentTutorialSteps.CardUpgrade] = script;
        var skipped = new List<LatentTutorialSteps>();
        Ftue.LatentStepSkip.Add(skipped.Add);
        stage.Open();
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        // With a level 1 common card these amounts meet the lesson's conditions. They are set
        // after the lobby opens, and nothing calls TryStart, so the director has to notice them by
        // itself during the run below.
        Get<WalletModel>().Set(new WalletData { Shards = 500, UpgradeTokensCommon = 40 });
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1 } } });
        stage.Run(2.5f);
        Assert.True(Director.IsScriptRunning);
        Assert.False(AllTabsUsable());
        // The skip button hides nothing of the screen it shows over.
        var skip = stage.Find("SkipTutorial")!;
        // Gathers the text of each active, non-empty label whose rectangle overlaps the button.
        // Labels beneath the director are left out, as they belong to the tutorial and not to the
        // screen under it.
        var covered = Engine.Scenes.Objects.Where(at => at.Get<Zelvane.Engine.Interface.Label>() is { Text.Length: > 0 } && at.IsActiveInScene &&
            at.GetAbove<FtueMetaScript>() is null && at.ScreenRect().Overlaps(skip.ScreenRect())).Select(at => at.Get<Zelvane.Engine.Interface.Label>()!.Text);
        Assert.Empty(covered);

        stage.Tap("SkipTutorial");
        stage.Step();
        Assert.False(Director.IsScriptRunning);
        Assert.Equal(1, script.Completed);
        Assert.Equal([LatentTutorialSteps.CardUpgrade], skipped);
        Assert.False(HandleFtuePrompt.IsFtuePromptActive());
        Assert.True(AllTabsUsable());
    }

    /// <summary>Once its flow is done, the short flow looks for a later lesson whose time has come; the long one never does.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(FtueFlows.LongFlow, false)]
    public void Only_the_short_flow_starts_a_later_lesson_of_its_own(int flow, bool starts)
    {
        using var stage = new LobbyStage();
        Get<Client.Model.Account.RemoteConfigModel>().Set(new Dictionary<string, string> { ["FTUE_FLOW"] = $"{flow}" });
        Ftue.Initialise(flow);
        // With the main steps out of the way, only a later lesson could start. The wallet and card
        // below match those of the skip test, so the flow is what decides the result.
        Ftue.MarkAllAsDone();
        Get<FtueScripts>().Latent[LatentTutorialSteps.CardUpgrade] = new Stuck(endsAtOnce: false);
        stage.Open();
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        Get<WalletModel>().Set(new WalletData { Shards = 500, UpgradeTokensCommon = 40 });
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1 } } });
        stage.Run(2.5f);

        Assert.Equal(starts, Director.IsScriptRunning);
    }

    [Fact]
    public void In_the_long_flow_a_battle_that_is_next_is_led_into_as_the_lobby_opens()
    {
        using var stage = new LobbyStage();
        Ftue.Initialise(FtueFlows.LongFlow);
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);
        stage.Open();
        // No time is run after Open, so opening the lobby must by itself end in the battle scene.
        Assert.Equal(SceneNames.ArenaFtue, Engine.Scenes.OpenName);
    }
}
