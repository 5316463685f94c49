/*
 * Covers the rank ladder, its objectives, the level journey and the level gate, from single rows
 * up to whole lobby pages. Row tests build one display and read its text, while panel and popup
 * tests put the ladder and a player's standing into the models, open the lobby and go to the page.
 * Status makes a standing and OnTheMissionsPage does the common setup. Claims are observed as
 * "claimMilestone" calls recorded by the stage.
 */
using Zelvane.Art;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Tests.Services;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.Progression;

/// <summary>A ladder of three ranks: the first reached, the second asking for two wins and level 5, the third beyond.</summary>
public sealed class ProgressionTests
{
    /// <summary>
    /// A standing's MilestoneIndex points into this list at the rank already reached, so index 0
    /// works towards "dovrin_tier". Level targets count from zero: a target of 4 is shown as level
    /// 5.
    /// </summary>
    private static readonly PlayerProgression Ladder = new()
    {
        Milestones =
        [
            new PlayerProgressionMilestone { Name = "academy_student", Objectives = [], Rewards = [] },
            new PlayerProgressionMilestone
            {
                Name = "dovrin_tier",
                Objectives = [new MilestoneObjective { Action = MissionActionType.MatchWin, Target = 2 }, new MilestoneObjective { Action = MissionActionType.ReachLevel, Target = 4 }],
                Rewards = [new Reward { Type = RewardType.Booster, Count = 1 }, new Reward { Type = RewardType.Mirt, Count = 50 }],
            },
            new PlayerProgressionMilestone { Name = "kelmar_tier", Objectives = [new MilestoneObjective { Action = MissionActionType.MatchWin, Target = 8 }], Rewards = [] },
        ],
    };

    /// <summary>
    /// Level objectives show both numbers one higher, so 2 of 4 reads "3/5". Other counts are shown
    /// as they are, capped at the target, so 7 wins of 3 read "3/3".
    /// </summary>
    [Theory]
    [InlineData(MissionActionType.ReachLevel, 4, 2, "3/5", false)]
    [InlineData(MissionActionType.ReachLevel, 4, 4, "5/5", true)]
    [InlineData(MissionActionType.MatchWin, 3, null, "0/3", false)]
    [InlineData(MissionActionType.MatchWin, 3, 7, "3/3", true)]
    public void An_objective_reads_its_progress_under_its_action_and_shows_levels_from_one(
        MissionActionType action, int target, int? stored, string text, bool complete)
    {
        // The 99 under key 0 is a decoy that would show up if progress were read under anything
        // but the action's own number. A null standing gives an empty dictionary, which must read
        // as zero.
        var progress = stored is { } value ? new Dictionary<int, int> { [(int)action] = value, [0] = 99 } : [];
        var shown = ObjectiveProgress.Of(new MilestoneObjective { Action = action, Target = target }, progress);
        Assert.Equal((text, complete), (shown.Text, shown.Complete));
    }

    /// <summary>
    /// Progress is handed over directly here, without a lookup. It is held between zero and the
    /// target, so -2 reads "0/3" and 5 reads "3/3".
    /// </summary>
    [Theory]
    [InlineData(MissionActionType.ReachLevel, 4, 2, "3/5", false)]
    [InlineData(MissionActionType.MatchWin, 3, 5, "3/3", true)]
    [InlineData(MissionActionType.MatchWin, 3, -2, "0/3", false)]
    public void A_season_requirement_shows_its_progress_and_marks_itself_met(
        MissionActionType action, int target, int progress, string text, bool met)
    {
        using var stage = new ServiceStage();
        var row = stage.Add(DisplayRequirement.Build(new MilestoneObjective { Action = action, Target = target }, progress))
            .Get<DisplayRequirement>()!;
        Assert.Equal((text, met), (row.ProgressText, row.IsComplete));
    }

    [Fact]
    public void An_objective_row_fills_to_a_newer_standing()
    {
        using var stage = new LobbyStage();
        var objective = new MilestoneObjective { Action = MissionActionType.ReachLevel, Target = 4 };
        var row = stage.Add(DisplayProgressionMilestoneObjective.Build(objective, Status(0, (MissionActionType.ReachLevel, 1))))
            .Get<DisplayProgressionMilestoneObjective>()!;
        Assert.Equal(("2/5", false), (row.ValueText, row.IsComplete));

        row.UpdateValue(Status(0, (MissionActionType.ReachLevel, 4)));
        // Gives the row time to fill before its final text is read.
        stage.Run(0.7f);
        Assert.Equal(("5/5", true), (row.ValueText, row.IsComplete));
    }

    [Fact]
    public void The_rank_panel_shows_the_next_rank_and_claims_it_once_its_tasks_are_met()
    {
        using var stage = new LobbyStage();
        // The answer is set up before the page opens, because the panel sends the claim by itself.
        stage.Rpcs.Answer("claimMilestone", "{}");
        var panel = OnTheMissionsPage(stage, Status(0, (MissionActionType.MatchWin, 1)));
        // "0/2" counts finished objectives, not wins: one win of two and no level progress leave
        // both open.
        Assert.Equal(("Academy Student", "Next: Dovrin ", "0/2", false), (panel.TitleText, panel.NextTitleText, panel.ObjectiveValueText, panel.CanClaim));

        stage.Tap("Rank");
        stage.Run(0.3f);
        Assert.True(panel.IsExpanded);
        Assert.Equal((2, 2), (panel.Objectives.Count, panel.Rewards.Count));
        stage.Pictures("rank-details");

        // Both objectives are now met, but changing the standing sends nothing by itself. The
        // claim goes out only when the missions page is shown again.
        Get<CollectionModel>().Get()!.Progression = Status(0, (MissionActionType.MatchWin, 2), (MissionActionType.ReachLevel, 4));
        Get<CurrentScreenModel>().Set(LobbyScreen.Arena);
        stage.Run(0.5f);
        Assert.DoesNotContain(stage.Rpcs.Calls, call => call.Id == "claimMilestone");
        Get<CurrentScreenModel>().Set(LobbyScreen.Missions);
        stage.Run(0.5f);
        Assert.Contains(stage.Rpcs.Calls, call => call.Id == "claimMilestone");
    }

    [Fact]
    public void The_rank_details_close_on_a_second_tap_a_tap_outside_and_the_back_key()
    {
        using var stage = new LobbyStage();
        var panel = OnTheMissionsPage(stage, Status(0, (MissionActionType.MatchWin, 1)));
        // The position is taken once, while the details are closed, and serves every later tap on
        // the rank.
        var rank = stage.Reach("Rank");

        // A finger rests on the glass for a while: the press and the release come frames apart.
        void HeldTap(System.Numerics.Vector2 at)
        {
            stage.Press(at);
            stage.Run(0.25f);
            stage.Release();
            stage.Run(0.1f);
        }

        HeldTap(rank);
        Assert.True(panel.IsExpanded);
        // If the press closed the details and the release then toggled them, they would end up
        // open again. Frames between the two bring that out.
        HeldTap(rank);
        Assert.False(panel.IsExpanded);

        HeldTap(rank);
        // A point 40 units beyond the tooltip's edge, so the tap lands outside the details.
        HeldTap(rank with { Y = panel.Tooltip.ScreenRect().Min.Y - 40 });
        Assert.False(panel.IsExpanded);

        HeldTap(rank);
        stage.PressKeys(Key.Escape);
        Assert.False(panel.IsExpanded);
        // The back key must be used up by closing the details and not open a popup as well.
        Assert.Null(Get<CurrentScreenModel>().OpenedPopup);
        Assert.Equal(Palette.Gold, panel.TitleColor);
    }

    [Fact]
    public void Coming_back_to_the_page_while_the_claim_is_under_way_sends_it_only_once()
    {
        using var stage = new LobbyStage();
        // The delayed answer keeps the claim under way while the panel is hidden and shown again.
        stage.Rpcs.Answer("claimMilestone", async (_, cancel) =>
        {
            await Task.Delay(20, cancel);
            return "{}";
        });
        Get<ContentModel>().SetPlayerProgression(Ladder);
        Get<CollectionModel>().Get()!.Progression = Status(0, (MissionActionType.MatchWin, 2), (MissionActionType.ReachLevel, 4));
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Missions);
        stage.Run(0.5f);
        // Opening the page with every task met may already have sent a claim, so the test measures
        // the increase and not the total.
        var before = stage.Rpcs.Calls.Count(call => call.Id == "claimMilestone");
        var panel = Zelvane.Engine.Scenes.Objects.Select(at => at.Get<DisplayProgressionPanel>()).OfType<DisplayProgressionPanel>().Single();

        // Shown, hidden and shown again before the first claim has had its answer.
        for (var i = 0; i < 2; i++)
        {
            // Two rounds activate the panel twice, yet only one more call may follow, because the
            // second activation finds the first claim still waiting.
            panel.Object.Active = false;
            panel.Object.Active = true;
        }

        stage.Run(0.5f);
        Assert.Equal(before + 1, stage.Rpcs.Calls.Count(call => call.Id == "claimMilestone"));
    }

    [Fact]
    public void At_the_top_of_the_ladder_the_panel_has_nothing_next_and_never_claims()
    {
        using var stage = new LobbyStage();
        // Index 2 is the last rank of the ladder, so there are no objectives or rewards left to
        // list.
        var panel = OnTheMissionsPage(stage, Status(2));
        Assert.Equal(("Kelmar ", false, 0, 0), (panel.TitleText, panel.CanClaim, panel.Objectives.Count, panel.Rewards.Count));
        // Expand is called directly to show that the panel itself refuses to open when no rank
        // follows.
        panel.Expand();
        Assert.False(panel.IsExpanded);
        Assert.DoesNotContain(stage.Rpcs.Calls, call => call.Id == "claimMilestone");
    }

    [Fact]
    public void The_ranks_popup_marks_reached_current_and_locked_ranks_and_unfolds_the_current_one()
    {
        using var stage = new LobbyStage();
        Get<ContentModel>().SetPlayerProgression(Ladder);
        Get<CollectionModel>().Get()!.Progression = Status(0, (MissionActionType.MatchWin, 1));
        stage.Open();
        Get<ShowPopup>().Dispatch(PopupType.PlayerProgression);
        stage.Run(1.2f);
        var rows = Zelvane.Engine.Scenes.Find<PlayerProgressionPopup>()!.Rows.ToList();
        // With index 0 reached, the first rank is completed, the one after it is in progress and
        // the last is locked.
        Assert.Equal([(true, false, false), (false, true, false), (false, false, true)], rows.Select(row => (row.IsCompleted, row.IsInProgress, row.IsLocked)));
        Assert.Equal(DisplayProgressionMilestone.InProgressColor, rows[1].TitleColor);

        stage.Tap("MilestoneHead");
        stage.Run(0.2f);
        Assert.False(rows[0].IsExpanded);
        rows[1].Expand(true);
        stage.Run(0.2f);
        // The standing has no entry for the level objective, so it reads as level 1 of 5.
        Assert.Equal(["1/2", "1/5"], rows[1].Objectives.Select(objective => objective.ValueText));
        stage.Pictures("ranks");
    }

    [Fact]
    public void The_level_journey_starts_at_the_claimed_level_and_marks_the_next_as_current()
    {
        using var stage = new LobbyStage();
        // A single threshold with Loop 1 is enough to supply every level the journey lists.
        Get<ContentModel>().SetLevels(new LevelsConfig { LevelThresholds = [new LevelThreshold { XP = 100, Shards = 50, Mirt = 20, Boosters = 1 }], Loop = 1 });
        Get<MetadataModel>().Set(new Metadata { ClaimedLevel = 7 });
        stage.Open();
        Get<ShowPopup>().Dispatch(PopupType.LevelProgression);
        stage.Run(0.8f);
        stage.Pictures("journey");

        var items = Zelvane.Engine.Scenes.Find<DisplayPlayerJourneyMilestones>()!.Items.ToList();
        // Fifteen levels, 7 to 21: the claimed one, the current one, and thirteen locked ones at
        // half opacity.
        Assert.Equal(Enumerable.Range(7, 15), items.Select(item => item.Level));
        Assert.Equal(DisplayPlayerJourneyItem.State.Claimed, items[0].Shown);
        Assert.Equal(DisplayPlayerJourneyItem.State.Current, items[1].Shown);
        Assert.All(items.Skip(2), item => Assert.Equal((DisplayPlayerJourneyItem.State.Locked, 0.5f), (item.Shown, item.Object.Alpha)));
        Assert.True(stage.Shows("8") && stage.Shows("9"));
        // One each for the shards, Mirt and boosters of the threshold.
        Assert.Equal(3, items[0].Rewards.Count);
    }

    [Fact]
    public void A_level_gate_stays_locked_until_the_metadata_is_in_and_says_so_when_tapped()
    {
        using var stage = new LobbyStage();
        var toasts = new List<ToastNotification>();
        Get<ShowToastNotification>().Add(toasts.Add);
        // Clears the metadata so that the gate has no level to judge by.
        Get<MetadataModel>().Reset();
        var gate = stage.Add(LevelGate.Around(Theme.SmallButton("Ranks"))).Get<LevelGate>()!;
        stage.Step();
        Assert.False(gate.IsOpen);
        gate.OnClick();
        // Even a gate at level 0 stays shut here: missing metadata closes it, not too low a level.
        Assert.Equal("Unlocks at level 0", Assert.Single(toasts).Title);

        Get<MetadataModel>().Set(new Metadata { ClaimedLevel = 0 });
        // No step runs after Set, so the gate must follow the model at once.
        Assert.True(gate.IsOpen);
        gate.OnClick();
        // Still the one earlier toast: a click on an open gate adds none.
        Assert.Single(toasts);
    }

    /// <summary>Opens the lobby on the missions page with the player at this standing on the ladder, and finds its rank panel.</summary>
    private static DisplayProgressionPanel OnTheMissionsPage(LobbyStage stage, PlayerProgressionStatus status)
    {
        // The ladder and standing go in before the lobby opens, so the panel finds them when the
        // page is first shown.
        Get<ContentModel>().SetPlayerProgression(Ladder);
        Get<CollectionModel>().Get()!.Progression = status;
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Missions);
        stage.Run(0.6f);
        return Zelvane.Engine.Scenes.Find<DisplayProgressionPanel>()!;
    }

    private static PlayerProgressionStatus Status(int index, params (MissionActionType Action, int Value)[] progress) => new()
    {
        MilestoneIndex = index,
        MilestoneProgress = progress.ToDictionary(entry => (int)entry.Action, entry => entry.Value),
    };
}
