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

    /// <summary>The longest that any one wait of the run may take: a sign-in batch, the first ticks, the wind-down.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Past this the run is stuck somewhere that no single wait's limit covers, and is given up.</summary>
    private static readonly TimeSpan Whole = TimeSpan.FromMinutes(10);

    public IEnumerable<Figure> Run()
    {
        var players = new List<ServerPlayer>();
        var servers = new List<StartedProgram>();
        // Off this thread: its awaits must not depend on whatever loop an earlier benchmark ran on it.
        var measuring = Task.Run(() => Measure(players, servers));
        if (Task.WhenAny(measuring, Task.Delay(Whole)).GetAwaiter().GetResult() != measuring)
        {
            var stuck = $"The run was given up after {Whole.TotalMinutes:0} minutes. {Stuck(players)}";

            // The stuck run still holds its server: it must not outlive the benchmark.
            lock (servers)
                servers.ForEach(server => server.Dispose());
            throw new InvalidOperationException(stuck);
        }

        return measuring.GetAwaiter().GetResult();
    }

    private static async Task<List<Figure>> Measure(List<ServerPlayer> players, List<StartedProgram> servers)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zelvane-bench-" + Guid.NewGuid().ToString("N"));
        using var stop = new CancellationTokenSource();
        try
        {
            using var server = StartedProgram.Start(folder, ["serve", "--urls", "http://127.0.0.1:0"]);
            lock (servers)
                servers.Add(server);
            var address = new Uri(server.WaitForOutput(Listens(), TimeSpan.FromSeconds(60)));
            var content = Content();
            var tickSeconds = 1.0 / content.Config.TicksPerSecond;

            for (var first = 0; first < 2 * Matches; first += SignInsAtOnce)
            {
                var batch = Enumerable.Range(first, Math.Min(SignInsAtOnce, 2 * Matches - first))
                    .Select(n => ServerPlayer.SignIn(address, $"bench-{n:D4}-{Guid.NewGuid():N}", content.Config.MaxCardsInArena));
                var signedIn = await Within(Task.WhenAll(batch), () => $"players {first} to {first + SignInsAtOnce - 1} to sign in");
                lock (players)
                    players.AddRange(signedIn);
            }

            var playing = players.Select((player, seed) => player.Play(content, opens: seed % 2 == 0, seed, stop.Token)).ToList();
            await Within(Task.WhenAll(players.Select(player => player.Started)), () => "every match to start. " + Stuck(players));

            // A player that stops playing before the end has failed, and says why at once rather than after the minute.
            var ended = Task.WhenAny(playing);
            if (await Task.WhenAny(ended, Task.Delay(Settling + Measured)) == ended)
                throw new InvalidOperationException("A player stopped before the end: " + ((await ended).Exception?.GetBaseException().Message ?? "it returned"));
            var to = Stopwatch.GetTimestamp();
            var from = to - (long)(Measured.TotalSeconds * Stopwatch.Frequency);
            await stop.CancelAsync();
            await Within(Task.WhenAll(playing), () => "every player to stop. " + Stuck(players));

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
                // Matches that a player gave up as silent: seated but never begun, or ticking no more without an end.
                new Figure("server.matches_stalled", players.Sum(player => player.Stalled), "matches"),
            ];
        }
        finally
        {
            // On the way out through a failure the players are still playing: stop them before closing their sockets.
            await stop.CancelAsync();
            await Within(Task.WhenAll(players.Select(player => player.DisposeAsync().AsTask())),
                () => "every player to close its socket. " + Stuck(players));
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Awaits a step of the run, and fails it with what it was waiting for when it takes too long.</summary>
    private static async Task Within(Task step, Func<string> waitingFor)
    {
        try
        {
            await step.WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            throw new InvalidOperationException($"Waited {Patience.TotalSeconds:0} s in vain for {waitingFor()}");
        }
    }

    private static async Task<T> Within<T>(Task<T> step, Func<string> waitingFor)
    {
        await Within((Task)step, waitingFor);
        return await step;
    }

    /// <summary>What the players were doing, most common first, for a run that was stuck.</summary>
    private static string Stuck(List<ServerPlayer> players)
    {
        lock (players)
        {
            var doing = players.Select(player => player.Doing).ToList();
            return doing.Count == 0
                ? "No player had signed in."
                : "The players were: " + string.Join("; ", doing.GroupBy(what => MatchId().Replace(what.Split(" for ")[0], "…"))
                    .OrderByDescending(group => group.Count()).Take(8)
                    .Select(group => $"{group.Count()} {group.Key}, such as one for {group.First().Split(" for ")[^1]}"));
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

    [GeneratedRegex("[0-9a-f]{8}-[0-9a-f-]{27}")]
    private static partial Regex MatchId();
}
