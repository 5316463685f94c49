/*
 * Plays seeded bot matches one after another with no window or server, and turns their results
 * into percentages, a median length and two speed factors. Run loads the content once and then,
 * for each seed, picks the two tiers, draws one deck and has BotMatch play the match on a freshly
 * parsed layout. Tallies build up in locals across the loop, and the figures are worked out only
 * after the last match. The seed alone sets the tiers and the deck, so a run can be repeated on
 * the same content.
 */
using System.Diagnostics;
using System.Text.Json;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Rules.Board;
using Zelvane.Server.Bots;
using Zelvane.Server.Matches;

namespace Zelvane.Bench;

/// <summary>
/// A thousand seeded matches between bots, in process on the rules: how long they last, how often they tie, whether
/// either side is favoured, and whether the top tier beats the lowest with the same deck.
/// </summary>
public sealed class BotMatchBenchmark : IBenchmark
{
    private const int Matches = 1000;

    /// <summary>
    /// As an iterator it does nothing until the first figure is asked for, and then plays all the
    /// matches before yielding it.
    /// </summary>
    public IEnumerable<Figure> Run()
    {
        var (content, board) = LoadContent();
        // The ordinal sort fixes the order that Deck shuffles, so a seed's deck does not depend on
        // how the cards are ordered in the file.
        var cardIds = content.Cards.Select(card => card.ID!).Order(StringComparer.Ordinal).ToList();
        var seconds = new List<double>();
        var (ties, side0Wins, decided, topWins, topMatches, fallen) = (0, 0, 0, 0, 0, 0);
        double simulated = 0;
        var rules = new Stopwatch();
        var clock = Stopwatch.StartNew();
        for (var seed = 0; seed < Matches; seed++)
        {
            // The last two cases mirror each other, so an advantage of one side does not pass for
            // an advantage of the top tier.
            var (tier0, tier1) = (seed % 4) switch
            {
                0 => (BotTier.Middle, BotTier.Middle),
                1 => (BotTier.Top, BotTier.Top),
                2 => (BotTier.Top, BotTier.Low),
                _ => (BotTier.Low, BotTier.Top),
            };
            var deck = Deck(cardIds, seed, content.Config.MaxCardsInArena);
            var game = BotMatch.Play(Board(board), content, seed, deck, tier0, tier1, rules);
            simulated += game.Elapsed.TotalSeconds;
            seconds.Add(game.Elapsed.TotalSeconds);
            if (game.WinnerSide < 0)
            {
                ties++;
                continue;
            }

            decided++;
            fallen += game.Sides[0].BaseSorvel == 0 || game.Sides[1].BaseSorvel == 0 ? 1 : 0;
            side0Wins += game.WinnerSide == 0 ? 1 : 0;
            if (tier0 != tier1)
            {
                topMatches++;
                // Counts a win by the top tier on either side: with seed 3 the top tier is side 1,
                // so a win by side 1 compares false with false and counts.
                topWins += (game.WinnerSide == 0) == (tier0 == BotTier.Top) ? 1 : 0;
            }
        }

        var wall = clock.Elapsed.TotalSeconds;
        seconds.Sort();
        // Ties are in this list too. With 1000 sorted lengths it takes index 500, the upper of the
        // two middle ones.
        yield return new Figure("bots.match_seconds", seconds[seconds.Count / 2], "s");
        yield return new Figure("bots.tie_percent", 100.0 * ties / Matches, "%");
        yield return new Figure("bots.base_fallen_percent", 100.0 * fallen / Matches, "%");
        yield return new Figure("bots.side0_win_percent", 100.0 * side0Wins / Math.Max(1, decided), "%");
        yield return new Figure("bots.top_tier_win_percent", 100.0 * topWins / Math.Max(1, topMatches), "%");
        yield return new Figure("rules.realtime_factor", simulated / rules.Elapsed.TotalSeconds, "x");
        yield return new Figure("bots.realtime_factor", simulated / wall, "x");
    }

    /// <summary>A full deck drawn from every card, the same for both sides so that only the play differs.</summary>
    private static List<string> Deck(List<string> cardIds, int seed, int size)
    {
        var random = new Random(seed * 7919 + 1);
        // The sort draws one random key for each card, which makes it a shuffle, and Take then
        // keeps the first cards without repeats.
        return [.. cardIds.OrderBy(_ => random.Next()).Take(size)];
    }

    private static ArenaLayout Board(CellContentType[][] grid) => ArenaLayoutParser.ParseLanes(grid);

    private static (MatchContent, CellContentType[][]) LoadContent()
    {
        var folder = ContentFolder();
        string[] Records(string file) =>
            [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, file))).RootElement.EnumerateArray().Select(each => each.GetRawText())];
        var gameplay = Path.Combine(folder, "gameplay.json");
        var content = MatchContent.Read(Records("cards.json"), Records("skills.json"), File.Exists(gameplay) ? File.ReadAllText(gameplay) : null);
        var arena = RecordJson.Read<ArenaData>(Records("arena.json")[0])!.Cells!;
        return (content, arena);
    }

    /// <summary>
    /// Climbs from the program's folder towards the root and takes the nearest content folder that
    /// holds arena.json, so one without that file is passed over.
    /// </summary>
    private static string ContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "arena.json")))
                return candidate;
        }

        throw new DirectoryNotFoundException("The content folder was not found above the benchmark.");
    }
}
