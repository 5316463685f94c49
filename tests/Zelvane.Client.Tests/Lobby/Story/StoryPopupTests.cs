/*
 * Tests the story popup's three levels: the list of seasons, one season's match rows, and a single
 * match with its Challenge button. Open prepares the content and the player's progress, opens the
 * lobby and sends the popup a story code that says how deep to open. The tests then tap on the
 * stage or call the popup's own handlers, and read which level is active, what is locked and which
 * match was chosen.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Arena;
using Zelvane.Client.Lobby.Story;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.Story;

/// <summary>The story popup over the lobby: a five-match season two wins in, and a locked one.</summary>
public sealed class StoryPopupTests
{
    private static readonly StorySeason Marsh = new()
    {
        Id = "S1",
        Title = "The Marsh Road",
        Subtitle = "Season One",
        Requirements = [],
        BotMatches =
        [
            Match("S1_01", "Reed Cutter"), Match("S1_02", "Ferry Keeper"), Match("S1_03", "Heron Dancer"), Match("S1_04", "Mud Baron"),
            Match("S1_05", "The Drowned Bell") with
            {
                FirstTimeRewards = [new Reward { Type = RewardType.Card, Count = 1, Payload = "S1_062" }],
            },
        ],
    };

    /// <summary>
    /// The five wins asked for are not met in these tests, and the player has no record for this
    /// season, so it stays locked.
    /// </summary>
    private static readonly StorySeason Market = new()
    {
        Id = "S2",
        Title = "The Smoke Market",
        Requirements = [new MilestoneObjective { Action = MissionActionType.MatchWin, Target = 5 }],
        BotMatches = [Match("S2_01", "Lantern Thief"), Match("S2_02", "Spice Warden")],
    };

    [Fact]
    public void A_season_shows_its_won_matches_its_next_one_and_locks_the_rest()
    {
        using var stage = Open(code: 10);

        Assert.True(stage.Shows("2/5"));
        var rows = Popup().SelectedSeason.MatchRows;
        // Two wins leave the third match as the next one to play, so locking starts at the fourth.
        Assert.Equal([false, false, false, true, true], rows.Take(5).Select(row => row.IsLocked));
        // There are more row objects than this season needs, and the spare ones must be switched
        // off.
        Assert.All(rows.Skip(5), row => Assert.False(row.Object.Active));
        Assert.Equal([.. Enumerable.Repeat(DisplayStoryBotMatch.ChallengeText, 4), DisplayStoryBotMatch.FinalBossText],
            rows.Take(5).Select(row => row.ChallengeType));
        stage.Pictures("story-season");

        // A locked match does not open; the next one does, and starts the story match.
        stage.Tap("Mud Baron");
        stage.Run(0.3f);
        Assert.False(stage.CanTap("Challenge"));
        stage.Tap("Heron Dancer");
        stage.Pictures("story-match");
        stage.Tap("Challenge");
        var match = Get<SelectedMatchTypeModel>();
        // The tap on Challenge stores the choice in this model; the bot type is the one that Match
        // derives from the id.
        Assert.Equal(("S1", "S1_03", "bot_S1_03"), (match.StorySeasonId, match.StoryMatchId, match.BotType));
    }

    [Fact]
    public void A_locked_season_lists_what_opens_it_and_cannot_be_entered_even_by_a_code()
    {
        using var stage = Open(code: 0);
        Assert.True(stage.Shows("Win 5 games"));
        Assert.True(stage.Shows("0/5"));
        stage.Pictures("story-seasons");

        Assert.False(Popup().Seasons["S2"].IsUnlocked);
        stage.Tap("Locked");
        stage.Run(0.3f);
        Assert.False(Popup().SelectedSeason.Object.IsActiveInScene);

        // Code 21 means the second season's first match. The match page does open, but locked and
        // without a Challenge button, so a code is no way round the requirement.
        Get<ShowPopupWithPayload>().Dispatch(PopupType.StoryMode, 21);
        stage.Run(0.5f);
        Assert.True(Popup().SelectedBotMatch.IsLocked);
        Assert.False(stage.CanTap("Challenge"));
    }

    [Fact]
    public void Once_the_tutorial_is_done_its_chapter_stays_shut_and_during_it_match_rows_stay_still()
    {
        using var stage = Open(code: 0);
        var chapter = Get<ContentModel>().GetFtueSeason();
        // The tutorial chapter is put into the first season's entry, with the popup's real
        // handlers, so that a selection that went through would show.
        Popup().Seasons["S1"].SetData(chapter, Popup().SeasonSelected, Popup().BotMatchSelected);
        Popup().Seasons["S1"].Select();
        Assert.False(Popup().SelectedSeason.Object.IsActiveInScene);

        // This puts the tutorial back in progress. The season is then opened through its handler,
        // and selecting a row must leave the match page closed.
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);
        Popup().SeasonSelected(Marsh);
        var row = Popup().SelectedSeason.MatchRows[0];
        row.Select();
        Assert.False(row.Enabled);
        Assert.False(Popup().SelectedBotMatch.Object.IsActiveInScene);
    }

    [Fact]
    public void Back_from_a_story_match_the_arena_screen_opens_the_story_where_the_player_left_it()
    {
        using var stage = Open(code: 0);
        // The popup that Open brought up is closed first, so what is seen afterwards was opened by
        // the arena screen's navigation.
        Get<HidePopups>().Dispatch();
        // The place travels as the screen's state: season index 0 and match index 2 make code 13.
        Get<CurrentScreenModel>().Set(LobbyScreen.Arena, StoryCode.Of(seasonIndex: 0, matchIndex: 2));
        stage.Add(new SceneObject("ArenaScreen").With(new BattleScreenNavigation()));
        stage.Run(0.5f);

        Assert.True(Popup().SelectedBotMatch.Object.IsActiveInScene);
        Assert.Equal("S1_03", Popup().SelectedBotMatch.Id);
        Assert.True(stage.CanTap("Challenge"));
    }

    [Fact]
    public void An_open_match_hides_its_season_behind_it_and_closing_it_brings_the_season_back()
    {
        using var stage = Open(code: StoryCode.Of(seasonIndex: 0, matchIndex: 2));
        // The season stays in place behind the match but fully transparent, and its rows must not
        // take taps while hidden.
        Assert.Equal(0, Popup().SelectedSeason.Object.Alpha, 0.01f);
        Assert.False(stage.CanTap("Heron Dancer"));

        Popup().CloseBotMatch();
        stage.Run(0.3f);
        Assert.Equal(1, Popup().SelectedSeason.Object.Alpha, 0.01f);
        Assert.True(stage.CanTap("Heron Dancer"));
    }

    /// <summary>
    /// Opens the lobby with the story popup at the given code; the caller disposes the returned
    /// stage. Seasons and progress are set before the lobby opens, and the half second at the end
    /// lets the popup finish appearing.
    /// </summary>
    private static LobbyStage Open(int code)
    {
        var stage = new LobbyStage();
        // The lesson on story mode has been taken, so that its teacher covers none of the screens under test.
        Get<FtueModel>().MarkAsDone(LatentTutorialSteps.SoloQuest);
        Get<ContentModel>().AddStorySeason(Marsh);
        Get<ContentModel>().AddStorySeason(Market);
        var collection = Get<CollectionModel>().Get()!;
        collection.StorySeasons = new StorySeasonsProgress
        {
            Seasons = new() { ["S1"] = new StorySeasonStatus { Unlocked = true, Progress = new() { ["S1_01"] = true, ["S1_02"] = true } } },
        };
        stage.Open();
        Get<ShowPopupWithPayload>().Dispatch(PopupType.StoryMode, code);
        stage.Run(0.5f);
        return stage;
    }

    /// <summary>
    /// Looks the popup up anew on each call, so tests hold no reference to one that has been
    /// closed; it must be in the scene when its members are used.
    /// </summary>
    private static DisplayStorySeasons Popup() => Zelvane.Engine.Scenes.Find<DisplayStorySeasons>()!;

    /// <summary>
    /// The bot type follows from the id, "bot_S1_03" for S1_03. Rewards are the same for each match
    /// unless the caller replaces them using "with", as the last match of the Marsh season does.
    /// </summary>
    private static StoryBotMatch Match(string id, string name) => new()
    {
        Id = id,
        Name = name,
        Dialog = name + ": The road is mine today.",
        BotType = "bot_" + id,
        FirstTimeRewards = [new Reward { Type = RewardType.Shard, Count = 40 }],
        Rewards = [new Reward { Type = RewardType.Mirt, Count = 10 }],
    };
}
