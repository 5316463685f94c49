using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zelvane.Server.Matches;

namespace Zelvane.Bench;

/// <summary>
/// The bundled server, started as <c>zelvane serve</c>, with a hundred quick matches between two hundred players at
/// once over loopback sockets, a new one made as each ends: how often a tick's news comes later than half a tick after
/// the one before it.
/// </summary>
public sealed partial class ServerBenchmark : IBenchmark
{
    private const int Matches = 100;
    private const int SignInsAtOnce = 16;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(60);

    public IEnumerable<Figure> Run() => Measure().GetAwaiter().GetResult();

    private static async Task<List<Figure>> Measure()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zelvane-bench-" + Guid.NewGuid().ToString("N"));
        var players = new List<ServerPlayer>();
        try
        {
            using var server = StartedProgram.Start(folder, ["serve", "--urls", "http://127.0.0.1:0"]);
            var address = new Uri(server.WaitForOutput(Listens(), TimeSpan.FromSeconds(60)));
            var content = Content();
            var tickSeconds = 1.0 / content.Config.TicksPerSecond;

            for (var first = 0; first < 2 * Matches; first += SignInsAtOnce)
            {
                var batch = Enumerable.Range(first, Math.Min(SignInsAtOnce, 2 * Matches - first))
                    .Select(n => ServerPlayer.SignIn(address, $"bench-{n:D4}-{Guid.NewGuid():N}", content.Config.MaxCardsInArena));
                players.AddRange(await Task.WhenAll(batch));
            }

            using var stop = new CancellationTokenSource();
            var playing = players.Select((player, seed) => player.Play(content, opens: seed % 2 == 0, seed, stop.Token)).ToList();
            await Task.WhenAll(players.Select(player => player.Started)).WaitAsync(TimeSpan.FromSeconds(60));
            await Task.Delay(Settling);
            var from = Stopwatch.GetTimestamp();
            await Task.Delay(Measured);
            var to = Stopwatch.GetTimestamp();
            await stop.CancelAsync();
            await Task.WhenAll(playing);

            var gaps = new List<double>();
            foreach (var player in players)
                player.GapsBetweenTicks(from, to, gaps);
            gaps.Sort();
            var late = gaps.Count(gap => gap > 1.5 * tickSeconds);
            return
            [
                new Figure("server.late_ticks_percent", 100.0 * late / Math.Max(1, gaps.Count), "%"),
                new Figure("server.tick_gap_p99", 1000 * gaps[(int)(gaps.Count * 0.99)], "ms"),
                new Figure("server.tick_gap_max", 1000 * gaps[^1], "ms"),
                new Figure("server.ticks_heard", gaps.Count, "ticks"),
                // Below 100 the matches' clocks run slow.
                new Figure("server.tick_rate_percent", 100 * tickSeconds * gaps.Count / gaps.Sum(), "%"),
                new Figure("server.cards_played", players.Sum(player => player.Deployed), "cards"),
                // Each match has one player who opened it.
                new Figure("server.matches_finished", players.Where((_, index) => index % 2 == 0).Sum(player => player.Finished), "matches"),
            ];
        }
        finally
        {
            foreach (var player in players)
                await player.DisposeAsync();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game's own cards and clock, as the server beside the benchmark reads them.</summary>
    private static MatchContent Content()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        string[] Records(string file) =>
            [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, file))).RootElement.EnumerateArray().Select(each => each.GetRawText())];
        return MatchContent.Read(Records("cards.json"), Records("skills.json"), File.ReadAllText(Path.Combine(folder, "gameplay.json")));
    }

    [GeneratedRegex(@"listens on (\S+), with")]
    private static partial Regex Listens();
}
