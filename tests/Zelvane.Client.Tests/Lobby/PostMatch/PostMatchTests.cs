/*
 * Plays the post-match screen through against a real server: the opening score page, the rewards
 * page with its steps, and the details. A test writes standings to the server or sets the models,
 * calls Show, moves on with NextState or taps, and often waits on RewardsStep. That step reaches 2
 * once the prizes are out, 3 once the tokens are, 5 for the rank page, and goes above 5 at the
 * end. Pages tells which pages take part, in the order tokens, leaderboard, milestones. The last
 * tests check the choice of rewards and highlights without showing the screen.
 */
using System.Numerics;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.PostMatch;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Results;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.PostMatch;

public sealed class PostMatchTests
{
    [Fact]
    public void A_won_bot_match_walks_every_page_and_ends_with_the_balances_counted()
    {
        using var game = new PostMatchStage();
        // The two standings stored here let the tokens and milestones pages take part. Where
        // nothing is stored, those two pages drop out.
        game.Store(StorageCollections.ArenaProgression, new ArenaProgressionStatus { CurrentTier = ArenaTier.Boar, Tokens = 445 });
        game.Store(StorageCollections.Progression, new PlayerProgressionStatus { MilestoneIndex = 0, MilestoneProgress = new() { [(int)MissionActionType.MatchWin] = 2, [(int)MissionActionType.DestroyCards] = 6 } });
        Get<ContentModel>().SetArenaProgression(Get<ContentModel>().GetArenaProgression()! with { BonusValues = new() { [ArenaBonusType.SuccessBonus] = 20, [ArenaBonusType.FlawlessBonus] = 5 } });
        var stage = game.Stage;
        game.Rank("casual", (stage.UserId, "Kestrel", 310), ("u2", "Hoshi", 420), ("u3", "<b>Tamsin</b>", 390), ("u4", "Brannoc", 250));
        // Initialise and two frames let the screen read the old score of 310 before 460 is
        // written. Written first, the new score would leave nothing to climb.
        game.Screen.Initialise();
        stage.Step(2);
        game.Rank("casual", (stage.UserId, "Kestrel", 460));

        // The bonuses are listed under the player's id and are worth 20 and 5 by the values set
        // above.
        game.Show(MatchResult.Victory, new MatchEndedPayload { Winner = 0, Bonus = new() { [stage.UserId] = [ArenaBonusType.SuccessBonus, ArenaBonusType.FlawlessBonus] } });
        Assert.Equal((true, true, true), game.Screen.Pages);
        stage.Run(0.7f);
        Assert.Equal(PostMatchState.RivalityScore, game.Screen.State);
        Assert.True(stage.Shows("Moravi") && stage.Shows("Kestrel") && stage.Shows("Victory!"));
        stage.Pictures("rivalry");

        game.Screen.NextState();
        stage.Until(() => game.Screen.RewardsStep >= 2, 10);
        Assert.True(stage.Shows("x40") && stage.Shows("x15"));
        stage.Pictures("rewards");
        stage.Until(() => game.Screen.RewardsStep >= 3, 10);
        Assert.True(stage.Shows("Success") && stage.Shows("Flawless") && stage.Shows("20"));
        stage.Pictures("tokens");
        // The own row starts lower and reaches the top only when the climb is done, so the order
        // is checked once the first row shows 460.
        stage.Until(() => game.Screen.Standings is [{ Score: "460" }, ..], 10);
        stage.Run(0.2f);
        // The player climbs from the old standing to the top; a name shows as its owner wrote it.
        Assert.Equal(["Kestrel", "Hoshi", "<b>Tamsin</b>", "Brannoc"], game.Screen.Standings.Select(row => row.Username));
        Assert.Equal("460", game.Screen.Standings[0].Score);
        stage.Pictures("leaderboard");
        stage.Until(() => game.Screen.RewardsStep >= 5, 10);
        stage.Until(() => game.Screen.RewardsStep > 5, 10);
        // The 2 is the count of wins stored on the server, and the 5 is the target of the rank
        // that follows index 0.
        Assert.True(stage.Shows("Dovrin 1") && stage.Shows("2/5"));
        stage.Pictures("milestone");

        // 1240 + 40 shards, 380 + 15 mirt: the header shows what the match brought.
        Assert.True(stage.Shows("1280") && stage.Shows("395"));
        Assert.True(stage.CanTap("Play Again") && stage.CanTap("Continue") && stage.CanTap("Match Details"));

        stage.Tap("Match Details");
        stage.Step(2);
        Assert.Equal(PostMatchState.Details, game.Screen.State);
        Assert.True(stage.Shows("03:05") && stage.Shows("3.5"));
        Assert.Equal(("S1_003", "S1_005", "S1_005"), game.Screen.Highlights);
        stage.Pictures("details");
        stage.Tap("Close");
        stage.Step(2);
        Assert.Equal(PostMatchState.Rewards, game.Screen.State);
    }

    /// <summary>
    /// Both cases end on boar_board with 460. With the player's 300 on that same board the climb
    /// starts at 300; with the 300 on rat_board it starts at 0, since a score from another board
    /// does not carry over.
    /// </summary>
    [Theory]
    [InlineData("boar_board", "300")]
    [InlineData("rat_board", "0")]
    public void The_own_row_climbs_from_its_old_standing_on_the_board_it_is_shown_on(string boardBefore, string oldScore)
    {
        using var game = new PostMatchStage();
        var stage = game.Stage;
        Get<CollectionModel>().Get()!.ArenaProgression = new ArenaProgressionStatus { CurrentTier = ArenaTier.Boar, LeaderboardId = boardBefore };
        // The casual board holds 900 for the player, a number neither case expects, so reading the
        // wrong board would show.
        game.Rank("casual", (stage.UserId, "Kestrel", 900), ("u2", "Hoshi", 950));
        game.Rank(boardBefore, (stage.UserId, "Kestrel", 300), ("u2", "Hoshi", 420), ("u3", "Odo", 390));
        game.Screen.Initialise();
        stage.Step(2);
        game.Rank("boar_board", (stage.UserId, "Kestrel", 460), ("u2", "Hoshi", 420), ("u3", "Odo", 390));
        game.Store(StorageCollections.ArenaProgression, new ArenaProgressionStatus { CurrentTier = ArenaTier.Boar, Tokens = 445, LeaderboardId = "boar_board" });

        game.Show(MatchResult.Victory, new MatchEndedPayload { Winner = 0 });
        Assert.Equal((true, true, false), game.Screen.Pages);
        stage.Run(0.7f);
        game.Screen.NextState();
        // Three rows mean the board is filled, and the own row must be read then, before it climbs
        // to 460.
        stage.Until(() => game.Screen.Standings.Count == 3, 10);

        // A player who came up from another tier had no standing on this board before the match.
        Assert.Equal(oldScore, game.Screen.Standings.Single(row => row.Username == "Kestrel").Score);
        stage.Until(() => game.Screen.Standings is [{ Score: "460" }, ..], 10);
    }

    /// <summary>
    /// The board holds Hoshi and Odo but not the player, so exactly two rows may appear and none is
    /// made up for the player.
    /// </summary>
    [Fact]
    public void A_board_that_does_not_hold_the_player_shows_its_rows_and_no_row_of_the_player_s()
    {
        using var game = new PostMatchStage();
        var stage = game.Stage;
        game.Screen.Initialise();
        stage.Step(2);
        game.Rank("casual", ("u2", "Hoshi", 950), ("u3", "Odo", 390));
        game.Store(StorageCollections.ArenaProgression, new ArenaProgressionStatus { CurrentTier = ArenaTier.Boar, Tokens = 445 });

        game.Show(MatchResult.Victory, new MatchEndedPayload { Winner = 0 });
        stage.Run(0.7f);
        game.Screen.NextState();
        // While the page plays: once drawn at once, no page has an own row to lack.
        stage.Until(() => game.Screen.RewardsStep == 3, 30);
        stage.Run(0.5f);
        Assert.Equal(["Hoshi", "Odo"], game.Screen.Standings.Select(row => row.Username));
    }

    [Fact]
    public void A_prize_lands_with_sparks_and_its_copy_flies_from_its_row_onto_its_balance()
    {
        using var game = new PostMatchStage();
        game.Show(MatchResult.Victory);
        // The balance is found by its text, so it has to be looked up before the first mirt lands
        // and changes the 380. Holding the object keeps it in reach afterwards.
        var balance = game.Screen.Object.GetAllBelow<Label>().First(label => label.Text == "380").Object;
        game.Screen.NextState();
        game.Screen.NextState();

        // Each prize lands with a burst of sparks, which spread about it as it pops in.
        game.Stage.Until(() => game.Screen.Object.GetAllBelow<DisplayReward>().Any(row => row.Reward?.Type == RewardType.Shard), 10);
        game.Stage.Run(0.3f);
        // Single with a condition demands that just one system has live particles, so a second
        // burst at this moment would fail the test.
        var sparks = Assert.Single(game.Screen.Object.GetAllBelow<ParticleSystem>(), system => system.Count > 0);
        var around = sparks.Object.WorldPosition;
        for (var i = 0; i < sparks.Count; i++)
            Assert.InRange(Vector3.Distance(sparks.WorldPositionOf(i), around), 0, DisplayReward.Size * 3);
        game.Stage.Picture("rewards-sparks");

        DisplayReward? copy = null;
        // The row itself carries a Count of 15, so a Count of 1 picks out a copy in flight and not
        // the row.
        game.Stage.Until(() => (copy = game.Screen.Object.GetAllBelow<DisplayReward>().FirstOrDefault(row => row.Reward is { Type: RewardType.Mirt, Count: 1 })) is not null, 10);
        var start = Vector3.Distance(copy!.Object.WorldPosition, balance.WorldPosition);
        // The flight is timed: after 1.02 seconds the copy must lie within 20 units of the
        // balance, having begun more than 200 away. A change to the length of the flight has to be
        // matched here.
        game.Stage.Run(1.02f);
        Assert.True(start > 200, $"the copy began {start} from its balance");
        Assert.True(Vector3.Distance(copy.Object.WorldPosition, balance.WorldPosition) < 20, "the copy did not land on its balance");
    }

    [Fact]
    public void An_empty_page_says_why_it_is_empty()
    {
        using var game = new PostMatchStage();
        var stage = game.Stage;
        // No tokens are stored and nobody is ranked on arena_rat, so both pages take part with
        // only a message to show.
        game.Store(StorageCollections.ArenaProgression, new ArenaProgressionStatus { CurrentTier = ArenaTier.Rat, LeaderboardId = "arena_rat" });
        game.Show(MatchResult.Victory, new MatchEndedPayload { Winner = 0 });
        game.Screen.NextState();
        game.Screen.NextState();

        // Each page says so while it is in view.
        stage.Until(() => stage.Shows(DisplayPostMatch.NoTokensText), 10);
        stage.Until(() => stage.Shows(DisplayPostMatch.EmptyBoardText), 10);
    }

    [Fact]
    public void A_tutorial_battle_names_its_rival_as_the_match_did()
    {
        using var game = new PostMatchStage();
        // With an empty bot name and a tutorial step set, the rival's name has to come from the
        // content's story for that step, and the face from the tutorial rival's picture.
        Get<SelectedMatchTypeModel>().BotName = "";
        Get<FtueModel>().CurrentStep = FtueSteps.HookBattle1V3;
        game.Screen.Initialise();
        game.Stage.Step(2);

        game.Show(MatchResult.Victory, new MatchEndedPayload { Winner = 0 });
        game.Stage.Run(0.7f);
        Assert.True(game.Stage.Shows(Get<ContentModel>().GetFtueStoryBotName(FtueSteps.HookBattle1V3)!));
        Assert.False(game.Stage.Shows("Trainer"));
        Assert.Contains(Engine.Scenes.Objects, each => each.Active && each.Get<Image>()?.Sprite is { } face && face == AvatarPictures.TutorialRival);
    }

    [Fact]
    public void A_standing_the_server_does_not_hold_leaves_its_page_out_and_the_screen_still_shows()
    {
        using var game = new PostMatchStage();
        // Nothing was stored, so tokens and milestones drop out while the leaderboard page stays.
        // The steps must still run past 5 and leave Continue ready to tap.
        game.Show(MatchResult.Defeat);

        Assert.True(game.Screen.Object.Active);
        Assert.Equal((false, true, false), game.Screen.Pages);
        game.Screen.NextState();
        game.Screen.NextState();
        game.Stage.Until(() => game.Screen.RewardsStep > 5, 15);
        Assert.True(game.Stage.CanTap("Continue"));
    }

    [Fact]
    public void Taps_finish_each_page_at_once_and_skip_those_that_take_no_part()
    {
        using var game = new PostMatchStage();
        // A tie pays the defeat rewards, 10 shards, so the balance ends at 1240 + 10 = 1250.
        game.Show(MatchResult.Tie);
        var screen = game.Screen;
        // Straight after Show it takes two calls to reach the rewards page, while the tests that
        // first run 0.7 seconds make one.
        screen.NextState();
        screen.NextState();
        Assert.Equal(PostMatchState.Rewards, screen.State);
        game.Stage.Step();

        screen.NextState(); // the pause of the first step
        Assert.Equal(1, screen.RewardsStep);
        screen.NextState(); // no tokens page: straight to the leaderboard
        Assert.Equal(3, screen.RewardsStep);
        screen.NextState(); // no milestone page: to the end
        game.Stage.Step(2);
        Assert.True(screen.RewardsStep > 5);
        Assert.True(game.Stage.Shows("Draw") && game.Stage.Shows("1250"));
    }

    /// <summary>
    /// The stage's ladder has two ranks. Index 0 leaves the one at index 1 to show, and index 1 is
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)] // the top rank has no next one to show
    public void The_milestone_page_shows_the_next_rank_only_while_there_is_one(int milestoneReached, bool shown)
    {
        using var game = new PostMatchStage();
        game.Store(StorageCollections.Progression, new PlayerProgressionStatus { MilestoneIndex = milestoneReached });
        game.Show(MatchResult.Victory);
        Assert.Equal(shown, game.Screen.Pages.Milestones);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_request_to_befriend_the_rival_is_called_sent_only_once_the_server_took_it(bool rivalExists)
    {
        using var game = new PostMatchStage();
        var stage = game.Stage;
        // Signing in gives the rival an account on the server, so the request can succeed.
        // Otherwise the name belongs to nobody, no toast appears and the button stays ready for
        // another try.
        var rival = rivalExists ? stage.Finish(Get<ServerClient>().Get().SignInWithDeviceAsync("rival-device")) : null;
        var (rivalId, rivalName) = rival is null ? ("gone-id", "nobody_by_this_name") : (rival.UserId, rival.Username);
        Get<SelectedMatchTypeModel>().Set(null, null, practice: false);
        Get<ArenaLayoutModel>().Set(new ArenaLayout { SpawnPoints = [new SpawnPoint { Owner = stage.UserId }, new SpawnPoint { Owner = rivalId }] });
        Get<UsersDataModel>().Set(new User { Id = rivalId, Username = rivalName, DisplayName = "Tobren-sendai of the Moor Gates!" });
        var toasts = new List<string>();
        Get<ShowToastNotification>().Add(toast => toasts.Add(toast.Title));
        game.Show(MatchResult.Victory);
        stage.Run(0.8f);

        Assert.True(game.Screen.NamesShowWhole);
        stage.Tap("Add Friend");
        stage.Run(0.5f);
        Assert.Equal(rivalExists ? ["Friend Request Sent"] : [], toasts);
        Assert.Equal(!rivalExists, stage.CanTap("Add Friend"));
    }

    [Fact]
    public void Play_again_replays_the_same_kind_of_match_with_this_ones_rewards_in_the_wallet()
    {
        using var game = new PostMatchStage();
        // Both this flag and the bot chosen by the stage must outlast PlayAgain, or the next match
        // would be of another kind.
        Get<SelectedMatchTypeModel>().Practice = true;
        game.Show(MatchResult.Victory);
        game.Screen.PlayAgain();
        game.Stage.Step(2);

        Assert.Equal(("v3_FTUEBot", true), (Get<SelectedMatchTypeModel>().BotType, Get<SelectedMatchTypeModel>().Practice));
        Assert.Equal(1240, Get<WalletModel>().Get()!.Shards); // practice gives nothing
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
    }

    [Fact]
    public void Play_again_after_a_win_carries_its_rewards_and_its_rank_progress_into_the_next_match()
    {
        using var game = new PostMatchStage();
        game.Store(StorageCollections.Progression, new PlayerProgressionStatus { MilestoneIndex = 0, MilestoneProgress = new() { [(int)MissionActionType.MatchWin] = 2 } });
        game.Show(MatchResult.Victory);
        // PlayAgain comes before the reward pages have played, so the rewards must reach the
        // wallet without their animation: 1280 and 395. The win count of 2 comes from the server
        // and replaces the 1 the stage began with.
        game.Screen.PlayAgain();
        game.Stage.Step(2);

        Assert.Equal((1240 + 40, 380 + 15), (Get<WalletModel>().Get()!.Shards, Get<WalletModel>().Get()!.Mirt));
        Assert.Equal(2, Get<CollectionModel>().Get()!.Progression!.MilestoneProgress![(int)MissionActionType.MatchWin]);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
    }

    /// <summary>
    /// A story match drops only the leaderboard, and the Dragon tier only the tokens. The tutorial
    /// drops all three pages along with the Play Again and Match Details buttons, leaving Continue
    /// as the way on.
    /// </summary>
    [Theory]
    [InlineData("story", true, false, true, true)]
    [InlineData("dragon", false, true, true, true)]
    [InlineData("tutorial", false, false, false, false)]
    public void The_pages_and_buttons_that_take_part_follow_the_tutorial_the_story_and_the_tier(
        string kind, bool tokens, bool leaderboard, bool milestones, bool playOn)
    {
        using var game = new PostMatchStage();
        game.Store(StorageCollections.ArenaProgression, new ArenaProgressionStatus { CurrentTier = ArenaTier.Boar, Tokens = 445 });
        game.Store(StorageCollections.Progression, new PlayerProgressionStatus { MilestoneIndex = 0 });
        if (kind == "story")
            (Get<SelectedMatchTypeModel>().StorySeasonId, Get<SelectedMatchTypeModel>().StoryMatchId) = ("S1", "S1_M1");
        // The tier is set in the local model while the standing stored on the server still says
        // Boar, and the tokens page must stay out all the same.
        if (kind == "dragon")
            Get<CollectionModel>().Get()!.ArenaProgression = new ArenaProgressionStatus { CurrentTier = ArenaTier.Dragon };
        if (kind == "tutorial")
            PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);

        game.Show(MatchResult.Defeat);
        Assert.Equal((tokens, leaderboard, milestones), game.Screen.Pages);
        game.Screen.NextState();
        game.Screen.NextState();
        game.Stage.Until(() => game.Screen.RewardsStep > 5, 30);
        Assert.True(game.Stage.CanTap("Continue"));
        Assert.Equal((playOn, playOn), (game.Stage.CanTap("Play Again"), game.Stage.CanTap("Match Details")));
        // A lone page has no dots under it.
        Assert.Equal(tokens || leaderboard || milestones, game.Screen.Object.Find("PageDots")!.IsActiveInScene);
    }

    /// <summary>
    /// Winning S1_M1 offers the match after it, winning S1_M2 offers neither button, and losing
    /// S1_M2 offers the same match again.
    /// </summary>
    [Theory]
    [InlineData("S1_M1", MatchResult.Victory, "Play Next")]
    [InlineData("S1_M2", MatchResult.Victory, null)] // the season's last match has no next one
    [InlineData("S1_M2", MatchResult.Defeat, "Play Again")]
    public void After_a_story_match_the_player_plays_the_next_match_of_the_season_or_this_one_again(string matchId, MatchResult result, string? button)
    {
        using var game = new PostMatchStage();
        Get<ContentModel>().AddStorySeason(new StorySeason { Id = "S1", BotMatches = [new StoryBotMatch { Id = "S1_M1" }, new StoryBotMatch { Id = "S1_M2" }] });
        var selected = Get<SelectedMatchTypeModel>();
        (selected.StorySeasonId, selected.StoryMatchId) = ("S1", matchId);
        game.Show(result);
        game.Screen.NextState();
        game.Screen.NextState();
        game.Stage.Until(() => game.Screen.RewardsStep > 5, 30);
        // Either label counts here, so where null is expected this shows that both buttons are
        // missing.
        Assert.Equal(button is not null, game.Stage.CanTap("Play Again") || game.Stage.CanTap("Play Next"));
        if (button is null)
            return;

        game.Stage.Tap(button);
        game.Stage.Step(2);
        if (result == MatchResult.Victory)
        {
            // The lobby opens the story on the season's next match.
            Assert.Equal((int)LobbyScreen.Arena, Get<CurrentScreenModel>().Get().Screen);
            // The substate is ten times the season's index plus 12: index 0 gives 12 and index 1
            // gives 22.
            Assert.Equal(Get<ContentModel>().GetStorySeasonIdx("S1") * 10 + 12, Get<CurrentScreenModel>().Get().Substate);
            Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);
        }
        else
        {
            // A replay keeps the chosen season and match, or the arena would load a different one.
            Assert.Equal(("S1", matchId), (selected.StorySeasonId, selected.StoryMatchId));
            Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
        }
    }

    /// <summary>
    /// The order of the types counts, as whole sequences are compared. A tie gets the defeat
    /// rewards, a lost story match gets nothing, and the Card of a first win is left out once the
    /// match was won before.
    /// </summary>
    public static TheoryData<string, MatchResult, RewardType[]> RewardCases => new()
    {
        { "quick", MatchResult.Victory, [RewardType.Shard, RewardType.Mirt, RewardType.Xp] },
        { "quick", MatchResult.Tie, [RewardType.Shard] },
        { "practice", MatchResult.Victory, [] },
        { "tutorial", MatchResult.Defeat, [RewardType.Booster] },
        { "story", MatchResult.Defeat, [] },
        { "story", MatchResult.Victory, [RewardType.Card, RewardType.Mirt] },
        { "story won before", MatchResult.Victory, [RewardType.Mirt] },
        { "story not in the content", MatchResult.Victory, [] },
    };

    /// <summary>
    /// The kind is read as text: a start of "story" selects a story match, an end of "content"
    /// points it at season S9, which is not added here, and the exact "story won before" marks
    /// S1_M1 as done. A new case has to keep to these patterns or extend the conditions.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardCases))]
    public void A_match_gives_the_rewards_of_its_kind_and_result(string kind, MatchResult result, RewardType[] expected)
    {
        using var game = new PostMatchStage();
        var selected = Get<SelectedMatchTypeModel>();
        Get<ContentModel>().AddStorySeason(new StorySeason
        {
            Id = "S1",
            BotMatches = [new StoryBotMatch { Id = "S1_M1", FirstTimeRewards = [new Reward { Type = RewardType.Card, Count = 1, Payload = "S1_076" }], Rewards = [new Reward { Type = RewardType.Mirt, Count = 30 }] }],
        });
        if (kind == "practice")
            selected.Practice = true;
        if (kind == "tutorial")
            PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);
        if (kind.StartsWith("story", StringComparison.Ordinal))
            (selected.StorySeasonId, selected.StoryMatchId) = (kind.EndsWith("content", StringComparison.Ordinal) ? "S9" : "S1", "S1_M1");
        if (kind == "story won before")
            Get<CollectionModel>().Get()!.StorySeasons = new StorySeasonsProgress { Seasons = new() { ["S1"] = new StorySeasonStatus { Progress = new() { ["S1_M1"] = true } } } };

        // The rewards are worked out from the result and the models alone, so the screen on the
        // stage need not be shown.
        var rewards = MatchRewards.For(result, selected, Get<FtueModel>(), Get<ContentModel>(), Get<CollectionModel>());
        Assert.Equal(expected, rewards.Select(reward => reward.Type));
    }

    /// <summary>
    /// A and B tie at 2 kills and A comes first, so it wins: a later card has to be strictly better
    /// to replace it. With no statistics at all, the given fallback Z comes back.
    /// </summary>
    [Fact]
    public void The_highlights_take_the_first_of_equals_and_fall_back_to_the_decks_first_card()
    {
        var stats = new Dictionary<string, CardStats> { ["A"] = new() { Kills = 2 }, ["B"] = new() { Kills = 2 }, ["C"] = new() { Kills = 1 } };
        Assert.Equal("A", DisplayPostMatch.Best(stats, "Z", card => card.Kills));
        Assert.Equal("Z", DisplayPostMatch.Best([], "Z", card => card.Kills));
    }
}
