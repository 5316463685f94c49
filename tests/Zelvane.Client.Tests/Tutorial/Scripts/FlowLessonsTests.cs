/*
 * Runs lessons of the long tutorial flow in a lobby stage and checks what they show, open and
 * record as done. The flow tests follow one order: AtStep marks the earlier steps done, the models
 * get the account the lesson needs, and only then is the lobby opened. Where a lesson has to be
 * played through, a PromptFollower does what the prompts ask until a condition holds, and the test
 * then looks at the overlay's holes, the open popup or the step's done state. The promotion test
 * calls its script directly, and the test for closing card details starts a small lesson of its
 * own through the latent lessons.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Collection.Screen;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Client.Tutorial.Scripts;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Tutorial.Scripts;

public sealed class FlowLessonsTests
{
    /// <summary>
    /// Resolved on each use instead of being stored, so the lookup happens after a test has made
    /// its stage.
    /// </summary>
    private static FtueModel Ftue => Get<FtueModel>();

    /// <summary>The long flow with every step before this one done.</summary>
    private static void AtStep(FtueSteps step)
    {
        Ftue.Initialise(FtueFlows.LongFlow);
        // The steps are bit flags gathered into one mask. If the flow began with steps of value 1,
        // 2 and 4, asking for the third would store 1 | 2 = 3. A step that is not in the flow
        // would leave the loop unbroken and mark the whole flow done.
        var done = 0;
        foreach (var before in FtueFlows.Long)
        {
            if (before == step)
                break;
            done |= (int)before;
        }

        // The mask is written after Initialise and before the test opens the lobby, so the lesson
        // asked for is the first one not done when the lobby starts.
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, done);
    }

    [Theory]
    [InlineData(FtueSteps.Booster1V3)]
    [InlineData(FtueSteps.Booster3V3)]
    [InlineData(FtueSteps.CardUpgradeV3)]
    public void A_lesson_with_nothing_to_open_claim_or_upgrade_counts_as_done_without_a_word(FtueSteps step)
    {
        using var stage = new LobbyStage();
        AtStep(step);
        Get<WalletModel>().Set(new WalletData { Shards = 0 });
        // The next daily booster lies at the largest possible time, so none is due, and the wallet
        // above has no shards to pay for an upgrade.
        Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [long.MaxValue] });
        stage.Open();
        stage.Run(2.5f);

        Assert.True(Ftue.IsDone(step));
        // A prompt about opening a scroll would hold both words, so a text with only one of them
        // does not fail the test.
        Assert.DoesNotContain(stage.Texts, text => text.Contains("scroll", StringComparison.Ordinal) && text.Contains("open", StringComparison.OrdinalIgnoreCase));
        // The flow must also have moved on, so that the lobby does not come back to the same
        // lesson.
        Assert.NotEqual(step, Ftue.GetLastUncompletedStep());
    }

    /// <summary>
    /// In the third case the second task has a target of 0 but no progress entry at all, and that
    /// missing entry alone forbids the claim. With no tasks there is nothing to wait for, so the
    /// claim stands.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 3, 1 }, true)]
    [InlineData(new[] { 3, 1 }, new[] { 3, 0 }, false)]
    [InlineData(new[] { 3, 0 }, new[] { 3 }, false)]
    [InlineData(new int[0], new int[0], true)]
    public void The_promotion_is_claimed_only_when_every_task_of_the_next_rank_has_progress_up_to_its_target(int[] targets, int[] progress, bool claims)
    {
        using var stage = new LobbyStage();
        var objectives = new MilestoneObjective[targets.Length];
        var made = new Dictionary<int, int>();
        for (var i = 0; i < targets.Length; i++)
        {
            // The action's number is also the key of its progress, so the first target belongs to
            // action 1 and is met by made[1]. Numbering the two differently would leave tasks
            // without their progress.
            objectives[i] = new MilestoneObjective { Action = (MissionActionType)(i + 1), Target = targets[i] };
            // A progress array shorter than the targets leaves the remaining tasks without an
            // entry, which is not the same as an entry of 0.
            if (i < progress.Length)
                made[i + 1] = progress[i];
        }

        // The tasks sit on the second milestone because the status below puts the player at index
        // 0, and the claim looks at the rank after that.
        Get<ContentModel>().SetPlayerProgression(new PlayerProgression { Milestones = [new PlayerProgressionMilestone(), new PlayerProgressionMilestone { Objectives = objectives }] });
        var script = new RanksPromoScript();
        // The script is made with new, so its dependencies have to be filled in here before
        // CanClaim is called.
        Client.Framework.Injector.Instance.Resolve(script);
        Assert.Equal(claims, script.CanClaim(new PlayerProgressionStatus { MilestoneIndex = 0, MilestoneProgress = made }));
    }

    [Fact]
    public void The_first_deck_lesson_gives_the_eight_cards_of_the_flow_as_the_only_deck_and_points_at_its_tab()
    {
        using var stage = new LobbyStage();
        AtStep(FtueSteps.DeckBuildingV3);
        // The player owns one card, so a deck of eight cannot have been put together from the
        // collection.
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_081"] = new OwnedCard { Id = "S1_081", Level = 1 } } });
        stage.Open();
        stage.Run(2);

        var decks = Get<Client.Model.Decks.DecksModel>().Get()!.Decks;
        // Assert.Single fails on no deck as well as on a second one, and hands over the deck whose
        // cards are compared in order.
        Assert.Equal(DeckBuildingScriptV3.DefaultDeck, Assert.Single(decks).CardIds);
        Assert.True(HandleFtuePrompt.IsFtuePromptActive());
    }

    [Fact]
    public void The_ranks_lesson_opens_the_tasks_of_the_next_rank_and_explains_them_through_a_hole_on_them()
    {
        using var stage = new LobbyStage();
        AtStep(FtueSteps.RanksIntroV3);
        Get<ContentModel>().SetPlayerProgression(ShippedContent.Read<PlayerProgression>("player-progression.json"));
        stage.Open();
        var player = new PromptFollower("ranks-lesson");
        var overlay = Engine.Scenes.Find<HandleFtuePrompt>()!;
        // The follower stops at the prompt that explains the tasks, before answering it, so the
        // panel and the hole can be measured while the prompt is up. On failure the message is the
        // last prompt it met.
        Assert.True(player.FollowUntil(stage, () => overlay.Current?.PromptText?.StartsWith("Complete these tasks", StringComparison.Ordinal) == true, 60),
            player.Texts.LastOrDefault());
        // The condition above holds as soon as the prompt is current, so a few more steps pass
        // before positions are read.
        stage.Step(20);

        var ranks = Get<SceneObjectRefModel>().Get(SceneObjectRef.PlayerProgressionPanel)!.GetBelow<DisplayProgressionPanel>()!;
        Assert.True(ranks.IsExpanded);
        Assert.NotEmpty(ranks.Objectives);
        var (hole, tasks) = (Assert.Single(overlay.Holes).ScreenRect(), ranks.Tooltip.ScreenRect());
        // The tasks must be on the screen themselves; otherwise a hole that followed them off its
        // edge would still pass the next check.
        Assert.True(new Rect(System.Numerics.Vector2.Zero, Screen.Size).Contains(tasks.Center), tasks.ToString());
        Assert.True(hole.Contains(tasks.Center), hole.ToString());
        Assert.True(player.FollowUntil(stage, () => Ftue.IsDone(FtueSteps.RanksIntroV3), 20));
    }

    /// <summary>The card's details closed in the moment before the lesson points at their upgrade button.</summary>
    [Fact]
    public void The_upgrade_lesson_leads_a_player_who_closes_the_card_too_soon_back_to_it()
    {
        using var stage = new LobbyStage();
        AtStep(FtueSteps.CardUpgradeV3);
        // The wallet, two level 1 cards and the shipped prices give the lesson an upgrade to
        // teach. With nothing to upgrade it would count as done without a prompt.
        Get<WalletModel>().Set(new WalletData { Shards = 1240, UpgradeTokensCommon = 40 });
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_024"] = new OwnedCard { Id = "S1_024", Level = 1 }, ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1 } } });
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        stage.Open();
        var player = new PromptFollower("upgrade-closed");
        var screen = Get<Client.Model.Screens.CurrentScreenModel>();
        // Following stops the moment the details open, so the tap below comes before the player
        // has answered the prompt for the upgrade button.
        Assert.True(player.FollowUntil(stage, () => screen.CardDetailsOpen, 60), player.Texts.LastOrDefault());
        stage.Tap(Testing.Stage.Beside()!.Value);
        stage.Step(10);
        Assert.False(screen.CardDetailsOpen);

        Assert.True(player.FollowUntil(stage, () => screen.OpenedPopup == Client.Framework.Popups.PopupType.CardUpgrade, 60), player.Texts.LastOrDefault());
        // The opening prompt is met twice: once on the way to the card, and again after the closed
        // details sent the player back.
        Assert.Equal(2, player.Texts.Count(text => text.StartsWith("Let's <style=Keyword>upgrade</style>", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_upgrade_lesson_leads_from_the_card_to_its_upgrade_button_through_holes_on_them()
    {
        using var stage = new LobbyStage();
        AtStep(FtueSteps.CardUpgradeV3);
        Get<WalletModel>().Set(new WalletData { Shards = 1240, UpgradeTokensCommon = 40 });
        Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["S1_024"] = new OwnedCard { Id = "S1_024", Level = 1 }, ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1 } } });
        Get<ContentModel>().SetMonetizationConfig(ShippedContent.Read<MonetizationConfig>("monetization.json"));
        stage.Open();
        var player = new PromptFollower("upgrade-lesson");
        var overlay = Engine.Scenes.Find<HandleFtuePrompt>()!;
        // The whole text is matched here, so rewording this prompt in the script makes the
        // follower run out of time.
        Assert.True(player.FollowUntil(stage, () => overlay.Current?.PromptText == "Okay, now tap on the upgrade button.", 60), player.Texts.LastOrDefault());
        stage.Step(20);
        var hole = Assert.Single(overlay.Holes).ScreenRect();
        // The hole has to contain the button's centre and need not match its outline, so a margin
        // around the button is allowed.
        Assert.True(hole.Contains(Get<SceneObjectRefModel>().Get(SceneObjectRef.UpgradeButton)!.ScreenRect().Center), hole.ToString());
        Assert.True(player.FollowUntil(stage, () => Get<Client.Model.Screens.CurrentScreenModel>().OpenedPopup == Client.Framework.Popups.PopupType.CardUpgrade, 20));

        // The back key leaves alone the popup that the lesson goes on in.
        stage.PressKeys(Key.Escape);
        // The steps give the key time to act; without them the popup would be found open whatever
        // the key does.
        stage.Step(10);
        Assert.Equal(Client.Framework.Popups.PopupType.CardUpgrade, Get<Client.Model.Screens.CurrentScreenModel>().OpenedPopup);
    }

    [Fact]
    public void Closing_the_card_details_points_at_their_own_way_out_and_a_tap_there_closes_them()
    {
        using var stage = new LobbyStage();
        OwnedCards.Give(12);
        stage.Open();
        stage.Tap("Cards");
        stage.Run(0.3f);
        // The scrolls' recap registered its own way on earlier, as it does when a scroll has been opened.
        var refs = Get<SceneObjectRefModel>();
        // It is registered before the card is opened, so the details have to put their own hint in
        // its place for the finger to land correctly.
        refs.Set(SceneObjectRef.ContinueButtonTapHint, new SceneObject("StaleContinue"));
        stage.Tap("S1_001");
        stage.Run(0.4f);
        Assert.True(Get<Client.Model.Screens.CurrentScreenModel>().CardDetailsOpen);

        // The lesson borrows the slot of an existing latent step, which lets TryStart run it like
        // any other latent lesson. The mask is then cleared so that the slot does not count as
        // done.
        Get<FtueScripts>().Latent[LatentTutorialSteps.Legends] = new CloseTheDetailsLesson();
        PreferenceStore.Current.Set(FtueModel.LatentTutorialPrefKey, 0);
        Ftue.TryStart(LatentTutorialSteps.Legends);
        var overlay = Engine.Scenes.Find<HandleFtuePrompt>()!;
        stage.Step(10);
        // A tap is a gesture of one point. A missing prompt or gesture becomes an empty list, so
        // it fails as an assertion and not as a null reference.
        var finger = Assert.Single(overlay.Current?.Gesture ?? []);
        var hint = refs.Get(SceneObjectRef.ContinueButtonTapHint)!;
        // The finger taps just past the hint's words, on the scrim that closes the details.
        var beside = hint.ScreenRect();
        // With a hint from x 400 to 600, 40 high and centred on y 1000, the finger must lie
        // between x 600 and 640 and between y 980 and 1020.
        Assert.True(hint.IsActiveInScene && MathF.Abs(finger.Y - beside.Center.Y) < beside.Height / 2 && finger.X > beside.Max.X &&
            finger.X < beside.Max.X + 40, $"finger at {finger}, hint {hint.Name} at {beside}");
        Assert.Contains(stage.Texts, text => text.Contains("close", StringComparison.OrdinalIgnoreCase));
        stage.Picture("close-the-details");

        // The tap goes to the very point the finger showed, which proves that the advice works and
        // not just that it is drawn.
        stage.Tap(finger);
        stage.Run(0.5f);
        Assert.False(Get<Client.Model.Screens.CurrentScreenModel>().CardDetailsOpen);
        Assert.False(hint.Active);
        Assert.False(HandleFtuePrompt.IsFtuePromptActive());
    }

    /// <summary>Only the closing of open card details, as the lessons that explain a card end.</summary>
    private sealed class CloseTheDetailsLesson : LobbyLesson
    {
        protected override System.Collections.IEnumerator Lesson() => CloseTheDetails();
    }
}
