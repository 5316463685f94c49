using System.Diagnostics;
using Zelvane.Core.Records.Match;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Bots;

/// <summary>A whole match between two bots, in process and without a clock: for measuring and tuning the bots.</summary>
public static class BotMatch
{
    /// <summary>A match that outlasts its timer and deathmatch by this much has gone wrong.</summary>
    private const int SafetyTicks = 100_000;

    /// <param name="rulesTime">Gathers the time spent in the rules' ticks alone, apart from the bots' thinking.</param>
    public static MatchGame Play(ArenaLayout board, MatchContent content, int seed, IReadOnlyList<string> deck, BotTier tier0, BotTier tier1,
        Stopwatch? rulesTime = null)
    {
        var game = new MatchGame(board, content, seed, new MatchEntrant("bot0", deck), new MatchEntrant("bot1", deck));
        var random = new Random(seed);
        BotPlayer[] bots =
        [
            new("bot0", BotTierProfile.Of(tier0), 0, new Random(random.Next())),
            new("bot1", BotTierProfile.Of(tier1), 1, new Random(random.Next())),
        ];
        for (var tick = 0; !game.IsOver && tick < SafetyTicks; tick++)
        {
            foreach (var bot in bots)
                bot.Think(game);
            rulesTime?.Start();
            game.Tick();
            rulesTime?.Stop();
            game.TakeFirings();
            game.BaseHits.Clear();
        }

        return game;
    }
}
