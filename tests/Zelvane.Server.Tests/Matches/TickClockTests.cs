/*
 * Proves that a match counts ticks by elapsed time and not by how often its timer fires. The test
 * restarts the server on a wrapper around its fake clock, opens a match, then moves time on by
 * twelve ticks. The wrapper passes every time reading through unchanged and delays just the timers
 * whose first due time is one tick.
 */
using Microsoft.Extensions.Time.Testing;
using Zelvane.Core.Protocol;

namespace Zelvane.Server.Tests.Matches;

public sealed class TickClockTests
{
    [Fact]
    public async Task A_match_whose_timer_fires_late_still_plays_every_tick_that_its_time_asks_for()
    {
        await using var table = await MatchTable.Open();
        // Wraps the server's own fake clock, so moving that clock still drives the delayed timers.
        var late = new LateTickTimers(table.Server.Clock, MatchTable.TickSeconds);
        await table.Server.Restart(settings => settings with { Clock = late });
        await using var nemi = await table.Seat("device-clock-0001");
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"botType":"FTUEBot_Tobren"}""");
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.Next(nemi, ServerOpCode.MatchReady);

        // A firing comes two periods after each arming, at ticks 2, 4 and so on to 12, which gives
        // six.
        table.Tick(12);

        // The timer fired six times, a whole period late each time; the match's clock kept time all the same.
        Assert.Equal(6, late.Firings);
        Assert.Equal(12, table.Match(matchId).Game.State.Tick);
    }

    /// <summary>The server's clock, with a match's tick timer that fires each time a whole period after it was set for.</summary>
    private sealed class LateTickTimers(FakeTimeProvider clock, double tickSeconds) : TimeProvider
    {
        private readonly TimeSpan _period = TimeSpan.FromSeconds(tickSeconds);

        public int Firings { get; private set; }

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();

        public override long GetTimestamp() => clock.GetTimestamp();

        /// <summary>
        /// Has to come from the same clock as GetTimestamp, or elapsed times would be scaled
        /// wrongly.
        /// </summary>
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // Timers with another first due time run on schedule and are not counted.
            if (dueTime != _period)
                return clock.CreateTimer(callback, state, dueTime, period);
            return new LateTimer(clock.CreateTimer(given =>
            {
                Firings++;
                callback(given);
            }, state, dueTime + _period, period), _period);
        }

        private sealed class LateTimer(ITimer timer, TimeSpan late) : ITimer
        {
            /// <summary>
            /// Re-arming bypasses CreateTimer, so the delay is added here again; otherwise only the
            /// first firing would be late.
            /// </summary>
            public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(dueTime + late, period);

            public void Dispose() => timer.Dispose();

            public ValueTask DisposeAsync() => timer.DisposeAsync();
        }
    }
}
