/*
 * Records made-up match outcomes directly through MatchPayouts and checks what the player can read
 * afterwards: wallet, missions, ranks, arena, leaderboard and story seasons. Outcome builds a
 * standard two-seat match, tests alter it using with expressions, and Finish records it in one
 * database write. No match is really played, so the seat's numbers are the sole source of the
 * expected rewards. Most expectations are differences from a wallet read before the match, which
 * keeps them independent of the starting balance.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Server.Economy;
using Zelvane.Server.Matches;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Economy;

/// <summary>What a finished match leaves behind, as the result screen shows it and the lobby then reads it.</summary>
public sealed class MatchPayoutTests
{
    [Fact]
    public async Task Two_lost_tutorial_matches_pay_a_scroll_each_and_meet_the_first_rank()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-pupil-0001");
        var before = await player.Wallet();

        foreach (var match in new[] { "FTUE_003", "FTUE_004" })
        {
            // Both matches are lost on purpose: the scroll and the progress must come from
            // playing, not from winning.
            await Finish(server, Outcome(player.Id, MatchKind.Story, won: false) with { StorySeasonId = "FTUE", StoryMatchId = match });
        }

        Assert.Equal(before.BasicBoosters + 2, (await player.Wallet()).BasicBoosters);
        var progression = (await player.User("loadOrInitUser", """{"timezone":"UTC","tag":""}""")).Progression!;
        // Progress is keyed by the action's number, hence the cast. Two matches started give 2,
        // which is enough for claimMilestone to move the index to 1.
        Assert.Equal(2, progression.MilestoneProgress![(int)MissionActionType.MatchStart]);
        var claimed = await player.User("claimMilestone");
        Assert.Equal(1, claimed.Progression!.MilestoneIndex);
    }

    [Fact]
    public async Task A_quick_victory_pays_the_victory_rewards_and_its_arena_bonuses_before_anyone_reads_them()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-quick-0001");
        var before = await player.Wallet();

        var bonuses = await Finish(server, Outcome(player.Id, MatchKind.Quick, won: true));

        var wallet = await player.Wallet();
        var victory = EconomyContent.Of(server.Backend.Content).Gameplay.VictoryRewards!;
        // Victory rewards may hold several kinds, so only the mirt entries are summed and added to
        // the earlier balance.
        Assert.Equal(before.Mirt + victory.Where(reward => reward.Type == RewardType.Mirt).Sum(reward => reward.Count), wallet.Mirt);
        Assert.Equal((1, 1), (wallet.Wins, wallet.GamesPlayed));
        // The order matters here, as the two sequences are compared element by element.
        Assert.Equal([ArenaBonusType.SuccessBonus, ArenaBonusType.FlawlessBonus, ArenaBonusType.QuickMatchBonus, ArenaBonusType.BaseHitBonus], bonuses[player.Id]);
        var arena = RecordJson.Read<ArenaProgressionStatus>((await player.Player.Client.ReadStorageAsync(
            player.Player.Session, [new("user_arena_progression", player.Id, player.Id)]))[0].Value)!;
        // The four bonuses listed above add up to 3 + 2 + 1 + 1 = 7 tokens, and one win makes a
        // streak of 1.
        Assert.Equal((3 + 2 + 1 + 1, 1), (arena.Tokens, arena.CurrentStreak));
    }

    [Fact]
    public async Task Five_quick_wins_in_a_row_climb_into_the_next_tier_and_its_leaderboard()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-climb-0001");
        var before = await player.Wallet();

        for (var win = 0; win < 5; win++)
        {
            await Finish(server, Outcome(player.Id, MatchKind.Quick, won: true));
        }

        var arena = RecordJson.Read<ArenaProgressionStatus>((await player.Player.Client.ReadStorageAsync(
            player.Player.Session, [new("user_arena_progression", player.Id, player.Id)]))[0].Value)!;
        // The terms are the tokens of the five wins in turn: 7 for the first, as in a single win,
        // then 8, 9, 9 and 10 as the streak grows. The sum is 43, and the stored tier and
        // leaderboard id must both have moved on to Hare.
        Assert.Equal((ArenaTier.Hare, 7 + 8 + 9 + 9 + 10, 5, "arena_hare"), (arena.CurrentTier, arena.Tokens, arena.CurrentStreak, arena.LeaderboardId));
        Assert.Equal(before.BasicBoosters + 1, (await player.Wallet()).BasicBoosters);
        var board = await player.Player.Client.ListLeaderboardAroundOwnerAsync(player.Player.Session, "arena_hare", player.Id, 11);
        // Single also proves that the new board holds one record around this player, not one for
        // each win.
        Assert.Equal(player.Id, Assert.Single(board.Records).OwnerId);
        var seasons = (await player.User("loadOrInitUser", """{"timezone":"UTC","tag":""}""")).StorySeasons!;
        Assert.True(seasons.IsSeasonUnlocked("S2"));
        Assert.False(seasons.IsSeasonUnlocked("S3"));
        // S3 is still locked, yet its requirement already counts the five wins, so progress is
        // gathered before a season opens.
        Assert.Equal(5, seasons.GetSeasonRequirementsProgress("S3")![(int)MissionActionType.MatchWin]);
    }

    [Fact]
    public async Task A_story_match_pays_its_first_win_once_and_only_in_order()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-story-0001");
        var season = EconomyContentReader.Seasons()[0];
        // Every call goes through Outcome and so gets a new match id. Playing the same story match
        // again is thus a new match, not the same result recorded twice.
        MatchOutcome Story(int index) => Outcome(player.Id, MatchKind.Story, won: true) with
        {
            StorySeasonId = season.Id,
            StoryMatchId = season.BotMatches![index].Id,
        };

        // The order of these three calls is the test. Match 1 comes while match 0 is still unwon
        // and must pay nothing; match 0 then pays as a first win, and its repeat pays less.
        var early = await Paid(server, player, Story(1));
        var first = await Paid(server, player, Story(0));
        var again = await Paid(server, player, Story(0));

        Assert.Equal(0, early);
        // A first win pays both reward lists together, while the repeat below pays the regular
        // list alone.
        Assert.Equal(season.BotMatches![0].FirstTimeRewards!.Concat(season.BotMatches[0].Rewards!).Where(reward => reward.Type == RewardType.Mirt).Sum(reward => reward.Count), first);
        Assert.Equal(season.BotMatches[0].Rewards!.Where(reward => reward.Type == RewardType.Mirt).Sum(reward => reward.Count), again);
    }

    [Fact]
    public async Task A_match_counts_into_every_random_mission_by_action_number_the_skill_triggers_and_keywords_too()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-tally-0001");
        // Trigger and keyword actions have no names of their own: the key is a base action plus
        // the number of the trigger or keyword. The counts 5 and 4 differ so that mixing the two
        // up would show.
        var skills = new Dictionary<MissionActionType, int>
        {
            [MissionActionType.ActivateSkillOnTrigger + (int)Core.Records.Skills.SkillTrigger.OnInvoke] = 5,
            [MissionActionType.ActivateApplyKeyword + (int)Core.Records.Skills.SkillKeyword.KeywordWeaken] = 4,
        };
        var outcome = Outcome(player.Id, MatchKind.Quick, won: true);

        await Finish(server, outcome with { Seats = [outcome.Seats[0] with { SkillActions = skills }, outcome.Seats[1]] });

        var missions = (await player.User("loadOrInitUser", """{"timezone":"UTC","tag":""}""")).Missions!;
        var shown = ShownMissions.Of(EconomyContent.Of(server.Backend.Content).Missions, player.Id);
        // The seat played one card twelve times, killed two and hit the base twice.
        var rank = EconomyContent.Of(server.Backend.Content).Cards["S1_009"].Rank;
        // Starts from the skill counts and adds what the seat's statistics imply. The rank actions
        // follow one another, so a card of rank 3 would count under InvokeRank1 + 2, and its
        // twelve plays would spend 12 * 3 = 36 energy.
        var expected = new Dictionary<MissionActionType, int>(skills)
        {
            [MissionActionType.MatchStart] = 1,
            [MissionActionType.MatchWin] = 1,
            [MissionActionType.InvokeAny] = 12,
            [MissionActionType.InvokeRank1 + rank - 1] = 12,
            [MissionActionType.SpendEnergy] = 12 * rank,
            [MissionActionType.DestroyCards] = 2,
            [MissionActionType.HitBase] = 2,
        };
        // Goes through all random missions, not just those shown to the player, because hidden
        // ones must gather progress too.
        foreach (var (id, mission) in EconomyContent.Of(server.Backend.Content).Missions.Where(entry => entry.Value.Random))
        {
            // A mission absent from the answer counts as no progress, which is right when its
            // action never happened.
            var progress = missions.GetValueOrDefault(NewPlayer.Id(id))?.Progress ?? 0;
            // Progress stops at the target: twelve plays against a target of 10 must read 10, and
            // against a target of 20 must read 12.
            Assert.True(Math.Min(mission.Target, expected.GetValueOrDefault(mission.Action)) == progress,
                $"mission {id} ({mission.Action}, shown {shown.Contains(id)}) has {progress}");
        }
    }

    /// <summary>
    /// Gives the mirt gained by one outcome as the wallet's difference around it, so earlier
    /// payouts do not matter.
    /// </summary>
    private static async Task<int> Paid(TestServer server, EconomyPlayer player, MatchOutcome outcome)
    {
        var before = (await player.Wallet()).Mirt;
        await Finish(server, outcome);
        return (await player.Wallet()).Mirt - before;
    }

    [Fact]
    public async Task A_tutorial_match_pays_its_scroll_once_however_often_it_is_played()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-again-0001");
        var before = await player.Wallet();

        // Five finishes of just two different matches, with repeats both directly after and later
        // on, must bring two scrolls.
        foreach (var match in new[] { "FTUE_003", "FTUE_003", "FTUE_004", "FTUE_003", "FTUE_004" })
        {
            await Finish(server, Outcome(player.Id, MatchKind.Story, won: false) with { StorySeasonId = "FTUE", StoryMatchId = match });
        }

        Assert.Equal(before.BasicBoosters + 2, (await player.Wallet()).BasicBoosters);
    }

    [Fact]
    public async Task An_opponent_who_deleted_the_account_during_the_match_costs_the_other_player_nothing()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-stays-0001");
        await using var gone = await EconomyPlayer.Join(server, "device-quits-0002");
        var before = await player.Wallet();
        // The account is deleted before the outcome is recorded, while the outcome's second seat
        // still carries its user id.
        await gone.Player.Client.DeleteAccountAsync(gone.Player.Session);
        var outcome = Outcome(player.Id, MatchKind.Quick, won: true);

        var bonuses = await Finish(server, outcome with { Seats = [outcome.Seats[0], outcome.Seats[1] with { UserId = gone.Id }] });

        Assert.Equal(before.GamesPlayed + 1, (await player.Wallet()).GamesPlayed);
        // Just the remaining player may appear in the result; the deleted account gets no entry.
        Assert.Equal([player.Id], bonuses.Keys);
    }

    /// <summary>
    /// Recording happens inside one database write, and the returned map gives the arena bonuses by
    /// user id.
    /// </summary>
    private static Task<IReadOnlyDictionary<string, ArenaBonusType[]>> Finish(TestServer server, MatchOutcome outcome) =>
        server.Backend.Database.WriteAsync(change => new MatchPayouts(server.Backend).Record(change, outcome));

    /// <summary>
    /// Seat 0 is the tested player and seat 1 has no user id unless a test sets one. The expected
    /// numbers elsewhere rest on these values: 12 summons and 2 kills of S1_009, two base hits and
    /// none taken. Changing them means changing the bonus and mission tests as well.
    /// </summary>
    private static MatchOutcome Outcome(string userId, MatchKind kind, bool won) => new()
    {
        MatchId = Guid.NewGuid().ToString(),
        Kind = kind,
        WinnerSide = won ? 0 : 1,
        Duration = TimeSpan.FromSeconds(90),
        Seats =
        [
            new MatchSeat
            {
                Side = 0, UserId = userId, Deck = ["S1_009", "S1_016"], BaseHits = 2, BaseHitsTaken = 0, BaseSorvel = 10,
                CardStats = new Dictionary<string, CardStats> { ["S1_009"] = new() { Summons = 12, Kills = 2 } },
            },
            new MatchSeat
            {
                Side = 1, Deck = ["S1_001"], BaseHits = 0, BaseHitsTaken = 2, BaseSorvel = 0,
                CardStats = new Dictionary<string, CardStats>(),
            },
        ],
    };
}
