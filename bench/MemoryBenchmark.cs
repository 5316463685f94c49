using System.Diagnostics;
using System.Globalization;

namespace Zelvane.Bench;

/// <summary>
/// The memory of the whole game, its server inside it, over a player's session: the highest it reaches with every
/// screen visited, and how much it grows from the second match to the twentieth. It runs in a process of its own, so
/// that no other benchmark's memory is counted.
/// </summary>
/// <remarks>
/// The growth is read from the working set after each of the two matches, once a full, blocking, compacting
/// collection has run and the collector has given its spare regions back. Read without that, the figure swings by
/// several percent with whatever the collector keeps in reserve at that moment. The managed heap's own growth is
/// printed beside it, to tell a managed leak from native memory or code compiled anew.
/// <para>
/// Some memory rightly stays from one match to the next, and each holding has its bound: the baked pictures, up to the
/// texture cache's limit of a dozen windows of pixels, with text let go after ninety frames unseen (the session draws
/// once a second, so text lingers here for many matches); the collection's grid tiles, one per card; and the
/// well-known screen objects, one per name, each held until the next of its name replaces it. A holding that grows with
/// every match is a leak, such as a pool of effects kept across matches.
/// </para>
/// </remarks>
public sealed class MemoryBenchmark : IBenchmark
{
    /// <summary>Set in the process that plays the session, which then measures instead of starting another.</summary>
    private const string InsideVariable = "ZELVANE_BENCH_MEMORY_SESSION";

    /// <summary>The whole session takes a few minutes on a loaded machine; past this it is stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    public IEnumerable<Figure> Run() =>
        Environment.GetEnvironmentVariable(InsideVariable) == "1" ? MemorySession.Play().GetAwaiter().GetResult() : InAnotherProcess();

    private static List<Figure> InAnotherProcess()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [nameof(MemoryBenchmark)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [InsideVariable] = "1" },
        };
        using var session = Process.Start(start)!;
        var error = session.StandardError.ReadToEndAsync();
        var printed = session.StandardOutput.ReadToEndAsync();
        if (!session.WaitForExit(Patience))
        {
            session.Kill(entireProcessTree: true);
            session.WaitForExit();
            throw new InvalidOperationException($"The memory session was given up after {Patience.TotalMinutes:0} minutes; it ends: {Tail(error)}");
        }

        if (session.ExitCode != 0)
            throw new InvalidOperationException($"The memory session failed: {Tail(error)}");
        var output = printed.Result;

        var figures = new List<Figure>();
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (line.Split(' ') is [var name, var value, var unit])
                figures.Add(new Figure(name, double.Parse(value, CultureInfo.InvariantCulture), unit));
        }

        return figures;
    }

    /// <summary>The end of what the session wrote to its errors, once its pipe has closed.</summary>
    private static string Tail(Task<string> error)
    {
        var text = error.Wait(TimeSpan.FromSeconds(10)) ? error.Result : "(its errors were not closed)";
        return text.Length > 4000 ? text[^4000..] : text;
    }
}
