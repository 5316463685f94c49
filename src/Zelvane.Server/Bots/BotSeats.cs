using Zelvane.Core.Records;
using Zelvane.Server.Content;
using Zelvane.Server.Matches;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Bots;

/// <summary>Seats a bot in a match, with its tier and its deck, played afresh for each game of the match.</summary>
public static class BotSeats
{
    /// <summary>The bots that the game's tutorial and lobby ask for by name, whatever bots the content adds.</summary>
    public static readonly IReadOnlyDictionary<string, BotTier> BuiltIn = new Dictionary<string, BotTier>
    {
        ["FTUEBot_Tobren"] = BotTier.Low,
        ["v3_FTUEBot"] = BotTier.Low,
        ["moravi"] = BotTier.Middle,
    };

    private const string BotCollection = "content_bot";

    /// <summary>
    /// The content's bots play at their tier, the higher content tiers all at the top one, and bring the deck the
    /// content gives them; the game's own bots play at theirs. A bot without a deck brings as many cards as its
    /// opponent, drawn from all.
    /// </summary>
    public static BotSeat Of(ContentLibrary published, MatchContent content, string botId, int deckSize, int seed)
    {
        var stored = published.Find(BotCollection, botId);
        var bot = stored is null ? null : RecordJson.Read<BotDefinition>(stored.Value);
        var tier = stored is not null ? (BotTier)Math.Clamp(bot?.Tier ?? 0, 0, (int)BotTier.Top)
            : BuiltIn.TryGetValue(botId, out var builtIn) ? builtIn
            : throw Input.Refuse($"There is no bot {botId}.");
        return new(botId, tier, DeckOf(bot, content, deckSize, seed),
            (side, gameSeed) => new BotPlayer(botId, BotTierProfile.Of(tier), side, new Random(gameSeed)));
    }

    private static List<string> DeckOf(BotDefinition? bot, MatchContent content, int size, int seed)
    {
        var given = (bot?.Deck ?? []).OfType<string>().Where(card => content.GetCard(card) is not null).ToList();
        if (given.Count > 0)
            return given;
        var random = new Random(seed);
        return [.. content.Cards.Select(card => card.ID!).Order(StringComparer.Ordinal).OrderBy(_ => random.Next()).Take(size)];
    }
}
