using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Results;

namespace Zelvane.Server.Matches;

/// <summary>The end of a match: its outcome paid out first, then the result and the cards' figures to the players.</summary>
public sealed partial class ServerMatch
{
    /// <summary>Pays out inside the write that comes before the result, then tells both players and closes the match.</summary>
    private void Finish()
    {
        MatchOutcome outcome;
        lock (_gate)
        {
            if (!Stop())
                return;
            Publish();
            outcome = Outcome();
        }

        // The payouts are under way until the players have heard the result, which a clock waiting for quiet waits for.
        _services.Traffic?.Sent(ITrafficMonitor.Work);
        _settled = Task.Run(async () =>
        {
            IReadOnlyDictionary<string, Core.Records.Content.ArenaBonusType[]> bonus = new Dictionary<string, Core.Records.Content.ArenaBonusType[]>();
            try
            {
                bonus = await _services.Database.WriteAsync(change => _services.Results.Record(change, outcome));
            }
            catch (Exception fault)
            {
                // The result still stands; only what it earns is lost, and the log says so.
                _services.Log.LogError(fault, "The payouts of match {MatchId} failed.", Id);
            }

            try
            {
                lock (_gate)
                {
                    SendToAll(ServerOpCode.CardStats, CardStats());
                    SendToAll(ServerOpCode.Winner, RecordJson.Write(new MatchEndedPayload { Winner = outcome.WinnerSide, Bonus = new(bonus) }));
                }

                _services.Registry.Remove(Id);
            }
            finally
            {
                _services.Traffic?.Handled(ITrafficMonitor.Work);
            }
        });
    }

    /// <summary>Marks the match ended and stops its clock, under the gate; false when it had ended already.</summary>
    private bool Stop()
    {
        if (_ended)
            return false;
        _ended = true;
        _ticker?.Dispose();
        return true;
    }

    private MatchOutcome Outcome() => new()
    {
        MatchId = Id,
        Kind = Setup.Kind,
        WinnerSide = _game.WinnerSide,
        Duration = _game.Elapsed,
        BotId = Setup.Bot?.BotId,
        BotTier = Setup.Bot?.Tier,
        StorySeasonId = Setup.StorySeasonId,
        StoryMatchId = Setup.StoryMatchId,
        MatchmakingGroup = Setup.MatchmakingGroup,
        Conceded = _game.Conceded,
        Seats = [.. _game.Sides.Select(side => new MatchSeat
        {
            Side = side.Index,
            UserId = UserOf(side.Index),
            Deck = side.Entrant.Deck,
            BaseHits = side.BaseHits,
            BaseHitsTaken = _game.Sides[1 - side.Index].BaseHits,
            BaseSorvel = side.BaseSorvel,
            CardStats = side.Stats,
            SkillActions = side.Skills.Counts(),
        })],
    };

    private string CardStats()
    {
        var all = new JsonObject();
        foreach (var side in _game.Sides)
            all[UserOf(side.Index) ?? BotKey] = JsonSerializer.SerializeToNode(side.Stats, RecordJson.Options);
        return all.ToJsonString();
    }
}
