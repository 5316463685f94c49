/*
 * Adds one finished match to a player's lasting records. Write merges the seat's card statistics,
 * then the bot win rate and the rivalry where they apply, and ends with the rankings. Statistics,
 * win rate and rivalry go straight to storage under the book's change, while the ledger counts
 * behind the win rate are only touched and wait for the book's Save. The caller must already have
 * updated the wallet's wins and the arena progress, because the rankings are written from them.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Server.Matches;
using Zelvane.Server.Social;

namespace Zelvane.Server.Economy;

/// <summary>The player's running records of play: card statistics, the win rate against bots, rivalries and the casual ranking.</summary>
public static class MatchRecords
{
    public const string CasualLeaderboard = "casual";

    public static void Write(IEconomyStores server, PlayerBook book, MatchOutcome outcome, MatchSeat seat, PlayerResult result, bool arenaMoved)
    {
        var stats = server.Storage.Own<Dictionary<string, CardStats>>(book.Change, book.UserId, StorageCollections.CardStats) ?? [];
        foreach (var (cardId, played) in seat.CardStats)
        {
            var total = stats.GetValueOrDefault(cardId) ?? new CardStats();
            total.Kills += played.Kills;
            total.Deaths += played.Deaths;
            total.Summons += played.Summons;
            total.SorvelGiven += played.SorvelGiven;
            total.CellsProgressed += played.CellsProgressed;
            // The highest value of a single match, so it is compared and not summed like the
            // others.
            total.MaxSorvel = Math.Max(total.MaxSorvel, played.MaxSorvel);
            stats[cardId] = total;
        }

        server.Storage.Write(book.Change, book.UserId, StorageCollections.CardStats, book.UserId, RecordJson.Write(stats));

        if (outcome.Kind is MatchKind.Bot or MatchKind.Story)
        {
            // Raised before the division below, so the divisor is at least 1. The percentage is
            // cut to a whole number: 2 wins in 3 games give 66.
            book.Ledger.BotGames++;
            book.Ledger.BotWins += result == PlayerResult.Victory ? 1 : 0;
            book.Touch(BookPart.Ledger);
            var winrate = new Winrate(book.Ledger.BotWins * 100 / book.Ledger.BotGames);
            server.Storage.Write(book.Change, book.UserId, StorageCollections.Winrate, book.UserId, RecordJson.Write(winrate));
        }

        // Takes the first seat on another side; if that seat has no user, as with a bot, no
        // rivalry is kept.
        if (outcome.Seats.FirstOrDefault(other => other.Side != seat.Side)?.UserId is { } opponent)
        {
            var rivalry = server.Storage.Own<Dictionary<string, int[]>>(book.Change, book.UserId, StorageCollections.Rivalry) ?? [];
            // Index 0 holds this player's wins and index 1 their defeats against that opponent.
            // Any other result changes neither.
            var score = rivalry.GetValueOrDefault(opponent) ?? [0, 0];
            score[0] += result == PlayerResult.Victory ? 1 : 0;
            score[1] += result == PlayerResult.Defeat ? 1 : 0;
            rivalry[opponent] = score;
            server.Storage.Write(book.Change, book.UserId, StorageCollections.Rivalry, book.UserId, RecordJson.Write(rivalry));
        }

        var username = server.Users.Get(book.Change, book.UserId, asOwner: false).Username;
        WriteCasual(server.Leaderboards, book, username, seat.Deck);
        // Tokens and streak are read after the ladder has advanced, since the caller computes
        // arenaMoved before this method runs.
        if (arenaMoved)
        {
            server.Leaderboards.Write(book.Change, book.Arena.LeaderboardId!, book.UserId, username, book.Arena.Tokens, book.Arena.CurrentStreak);
            ClanTokens.Record(book.Change, server.Leaderboards, book.UserId, book.Arena.Tokens);
        }
    }

    /// <summary>The casual ranking shows each player's level, their wins and the deck they play.</summary>
    public static void WriteCasual(Leaderboards boards, PlayerBook book, string username, IEnumerable<string> deck)
    {
        var metadata = new JsonObject { ["deck"] = new JsonArray([.. deck.Select(cardId => JsonValue.Create(cardId))]) };
        boards.Write(book.Change, CasualLeaderboard, book.UserId, username, book.ClaimedLevel, book.Wallet.Wins, metadata.ToJsonString());
    }

    private sealed record Winrate([property: JsonPropertyName("winrateAgainstBot")] int WinrateAgainstBot);
}
