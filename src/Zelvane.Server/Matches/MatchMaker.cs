using System.Text.Json;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Rules.Board;
using Zelvane.Server.Content;
using Zelvane.Server.Data;
using Zelvane.Server.Storage;

namespace Zelvane.Server.Matches;

/// <summary>What every match is made of on this server: a fresh board, each player's checked deck, an id and a seed.</summary>
public static class MatchMaker
{
    public const string ArenaCollection = "content_arena";
    public const string ArenaKey = "1x1";

    public static MatchServices Services(MatchRegistry registry, Database database, TimeProvider clock, string? developerUsername) =>
        new(registry, database, registry.Results, clock, developerUsername) { Log = registry.Log, Traffic = registry.Traffic };

    /// <summary>A board of its own for each match, since skills mark its lanes.</summary>
    public static ArenaLayout Board(ContentLibrary published)
    {
        var stored = published.Find(ArenaCollection, ArenaKey)
            ?? throw new ApiException(ApiStatus.Unavailable, "The server has no board to play on.");
        var cells = RecordJson.Read<ArenaData>(stored.Value)?.Cells
            ?? throw new ApiException(ApiStatus.Unavailable, "The server's board is unreadable.");
        return ArenaLayoutParser.ParseLanes(cells);
    }

    /// <summary>
    /// The player's current deck, each card known, owned, held once and one per character; the levels are the player's.
    /// Refused when there is no playable deck, or no collection yet to check it against.
    /// </summary>
    public static MatchEntrant Entrant(MatchContent content, StorageStore storage, Sql sql, string userId)
    {
        var decks = Read<DecksData>(storage.Find(sql, userId, StorageCollections.Decks, userId));
        var deck = decks?.Decks is { Count: > 0 } all ? all[Math.Clamp(decks.CurrentDeck, 0, all.Count - 1)].CardIds : null;
        if (deck is not { Count: > 0 })
            throw new ApiException(ApiStatus.Invalid, "Build a deck before playing.");
        if (deck.Count > content.Config.MaxCardsInArena)
            throw new ApiException(ApiStatus.Invalid, $"A deck holds at most {content.Config.MaxCardsInArena} cards.");
        var owned = Read<Dictionary<string, ExternalCard?>>(storage.Find(sql, userId, StorageCollections.Cards, userId))
            ?? throw new ApiException(ApiStatus.Invalid, "Load the collection before playing.");
        var levels = new Dictionary<string, int>();
        foreach (var cardId in deck)
        {
            if (content.GetCard(cardId) is null)
                throw new ApiException(ApiStatus.Invalid, $"There is no card {cardId}.");
            // A deck holds a card once. One card of a character is the deck builder's rule, not the game's: a quick
            // fill may deal two of one character, and that deck plays.
            if (levels.ContainsKey(cardId))
                throw new ApiException(ApiStatus.Invalid, $"The deck holds {cardId} twice.");
            if (owned.GetValueOrDefault(cardId) is not { } card)
                throw new ApiException(ApiStatus.Invalid, $"The deck holds {cardId}, which the player does not own.");
            // A card's level counts from 1; its skills from the first.
            levels[cardId] = Math.Max(0, card.Level - 1);
        }

        return new MatchEntrant(userId, [.. deck], levels);
    }

    public static string NewId() => Guid.NewGuid().ToString();

    /// <summary>A seed of the server's own: matches are not replayable from outside.</summary>
    public static int NewSeed() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);

    private static T? Read<T>(StorageObject? stored) where T : class
    {
        if (stored is null)
            return null;
        try
        {
            return RecordJson.Read<T>(stored.Value);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
