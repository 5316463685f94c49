/*
 * Moves the test server's clock to just before and just after a limit and checks the answer on
 * each side. No test waits in real time, and each has its own server, so advancing one clock does
 * not disturb another test. Limits are approached from one minute before, then passed by a step of
 * two minutes.
 */
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Match;
using Zelvane.Server.Economy;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Tests.Economy;

/// <summary>The rules that follow the clock: the free scroll's twelve hours and the missions' day at the player's midnight.</summary>
public sealed class TimeRulesTests
{
    [Fact]
    public async Task The_free_scroll_comes_back_twelve_hours_after_it_was_claimed_and_not_before()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-clock-0001");
        await player.Rpc("claimDailyBooster");

        server.Clock.Advance(DailyScrolls.Recharge - TimeSpan.FromMinutes(1));
        Assert.Equal(ApiStatus.Conflict, await EconomyPlayer.Refusal(() => player.Rpc("claimDailyBooster")));
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        var claimed = await player.User("claimDailyBooster");

        // Two successful claims leave three scrolls; the refused one in between must not add to
        // them.
        Assert.Equal(3, claimed.Wallet!.BasicBoosters);
        Assert.Equal(0, claimed.Wallet.DailyBoosters);
    }

    [Fact]
    public async Task Daily_missions_start_again_at_the_players_own_midnight_and_permanent_ones_keep_their_progress()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-tokyo-0001");
        // Join has loaded the user with UTC, so the time zone is changed here before any progress
        // is made.
        await player.Rpc("loadOrInitUser", """{"timezone":"Asia/Tokyo","tag":""}""");
        // The scroll and the practice match together leave missions 10 and 1 at one step each.
        await player.Rpc("openFTUEBooster", "1");
        await server.Backend.Database.WriteAsync(change => new MatchPayouts(server.Backend).Record(change, Practice(player.Id)));

        // The server's clock starts at 09:00 UTC, which is 18:00 in Tokyo: midnight there is six hours away.
        server.Clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromMinutes(1));
        var evening = (await player.User("loadOrInitUser", """{"timezone":"Asia/Tokyo","tag":""}""")).Missions!;
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        // It is now 00:01 in Tokyo but only 15:01 UTC, so a reset at UTC midnight would fail
        // below. Mission 10 returns to 0 and mission 1 keeps its 1.
        var morning = (await player.User("loadOrInitUser", """{"timezone":"Asia/Tokyo","tag":""}""")).Missions!;

        Assert.Equal((1, 1), (evening["10"]!.Progress, evening["1"]!.Progress));
        Assert.Equal((0, 1), (morning["10"]!.Progress, morning["1"]!.Progress));
    }

    /// <summary>
    /// A lost practice match with no cards played. The fixed match id suffices because it is
    /// recorded once per server.
    /// </summary>
    private static MatchOutcome Practice(string userId) => new()
    {
        MatchId = "practice-1",
        Kind = MatchKind.Practice,
        WinnerSide = 1,
        Duration = TimeSpan.FromMinutes(3),
        Seats =
        [
            new MatchSeat { Side = 0, UserId = userId, Deck = [], BaseHits = 0, BaseHitsTaken = 1, BaseSorvel = 0, CardStats = new Dictionary<string, CardStats>() },
            new MatchSeat { Side = 1, Deck = [], BaseHits = 1, BaseHitsTaken = 0, BaseSorvel = 5, CardStats = new Dictionary<string, CardStats>() },
        ],
    };
}
