using System.Text.RegularExpressions;

namespace Zelvane.Bench;

/// <summary>
/// How long the real game takes, started as a process on a returning player's data folder, to show its first frame
/// and to have a lobby that takes a click: the second of two runs, so that the first has warmed what a player's
/// computer would have warm.
/// </summary>
public sealed partial class StartBenchmark : IBenchmark
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public IEnumerable<Figure> Run()
    {
        using var display = StartedDisplay.Open();
        if (display is null)
        {
            Console.Error.WriteLine("start: no display and no Xvfb to start one; the start-up is not measured.");
            yield break;
        }

        // Made off this thread, so that its awaits depend on no loop that an earlier benchmark ran on it.
        var making = Task.Run(StartFolder.Make);
        if (!making.Wait(Patience))
            throw new InvalidOperationException($"The returning player's data folder was not made within {Patience.TotalSeconds:0} s.");
        var folder = making.Result;
        try
        {
            var (firstFrame, lobby, peakBytes) = (0.0, 0.0, 0L);
            for (var run = 0; run < 2; run++)
            {
                using var game = StartedProgram.Start(folder, ["--size", "540x960"], ("DISPLAY", display.Name));
                firstFrame = game.WaitForNumber(FirstFrame(), Patience, after: run);
                lobby = game.WaitForNumber(LobbyTakesInput(), Patience, after: run);
                peakBytes = game.PeakBytes();
            }

            yield return new Figure("start.first_frame", firstFrame, "s");
            yield return new Figure("start.lobby", lobby, "s");
            yield return new Figure("start.lobby.per.first_frame", lobby / firstFrame, "times");
            // The real window's process, its server inside, as far as a usable lobby.
            yield return new Figure("start.peak_memory", peakBytes / (1024.0 * 1024), "MB");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [GeneratedRegex(@"The first frame is shown, ([0-9.]+) s after")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"The lobby takes input, ([0-9.]+) s after")]
    private static partial Regex LobbyTakesInput();
}
