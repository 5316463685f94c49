using Zelvane.Server.Matches;

namespace Zelvane.Server.Bots;

/// <summary>Seats the server's own bot in a match, played afresh for each game of it.</summary>
public static class BotSeats
{
    public static BotSeat Of(string botId, BotTier tier, IReadOnlyList<string> deck) =>
        new(botId, tier, deck, (side, seed) => new BotPlayer(botId, BotTierProfile.Of(tier), side, new Random(seed)));
}
