using System.Diagnostics;
using System.Runtime;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Arena;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>
/// A player's session in the headless game against its real server in the same process: every screen of the lobby
/// and every popup of its header, each drawn, then twenty matches in a row through Play Again.
/// </summary>
internal static class MemorySession
{
    private const int Matches = 20;
    private const float MatchSeconds = 8;
    private const double Megabyte = 1024 * 1024;

    /// <summary>The lobby's pages, by their buttons along the bottom.</summary>
    private static readonly string[] Pages = ["Shop", "Scrolls", "Cards", "Missions", "Arena"];

    /// <summary>What opens over the lobby, each closed again before the next; Clans opens from Friends.</summary>
    private static readonly string[][] Popups = [["Player"], ["Friends"], ["Friends", "Clans"], ["Settings"], ["Story"]];

    public static async Task<List<Figure>> Play()
    {
        await using var game = await Game.Start(Players.Developer);
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Quick Match"), withinSeconds: 60);
        foreach (var page in Pages)
        {
            await game.Tap(page);
            await Show(game, seconds: 1);
        }

        foreach (var path in Popups)
        {
            foreach (var step in path)
                await game.Tap(step);
            await Show(game, seconds: 1);
            await CloseAll(game);
        }

        long afterSecond = 0, afterLast = 0;
        double heapAfterSecond = 0, heapAfterLast = 0;
        // Practice goes straight to the bot, where Quick Match would first look ten seconds for another player.
        await game.Tap("Practice");
        for (var match = 1; match <= Matches; match++)
        {
            await PlayOut(game);
            await game.Tap("Tap to continue");
            await game.Until(() => game.CanTap("Play Again"), withinSeconds: 30);
            await Show(game, seconds: 1);
            if (match == 2)
                (afterSecond, heapAfterSecond) = Settled();
            if (match == Matches)
                (afterLast, heapAfterLast) = Settled();
            else
                await game.Tap("Play Again");
        }

        using var process = Process.GetCurrentProcess();
        return
        [
            new Figure("memory.peak", process.PeakWorkingSet64 / Megabyte, "MB"),
            new Figure("memory.growth_percent", 100.0 * (afterLast - afterSecond) / afterSecond, "%"),
            new Figure("memory.managed_growth_percent", 100.0 * (heapAfterLast - heapAfterSecond) / heapAfterSecond, "%"),
            new Figure("memory.after_match_2", afterSecond / Megabyte, "MB"),
            new Figure("memory.after_match_20", afterLast / Megabyte, "MB"),
        ];
    }

    /// <summary>A match against the bot, drawn once a second, until a developer's cheat decides it for the player.</summary>
    private static async Task PlayOut(Game game)
    {
        await game.Until(() => IsReady(game) || game.CanTap("Just right"), withinSeconds: 60);
        if (!IsReady(game))
        {
            // Back from the second match, the lobby asks once how the matches feel before the next begins.
            await game.Tap("Just right");
            await game.Tap("Send");
            await game.Tap("Practice");
            await game.Until(() => IsReady(game), withinSeconds: 60);
        }

        await Show(game, MatchSeconds);
        await game.Call(() => Injector.Get<ArenaService>().Cheat_WinMatch());
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
    }

    private static bool IsReady(Game game) => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady;

    /// <summary>Plays on for some seconds and draws the screen once a second, as the window would.</summary>
    private static async Task Show(Game game, float seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            await game.Run(1);
            await game.Call(() => game.Stage.Draw().Dispose());
        }
    }

    private static async Task CloseAll(Game game)
    {
        for (var tries = 0; tries < 4 && game.CanTap("Close"); tries++)
        {
            await game.Tap("Close");
            await game.Run(0.5f);
        }

        for (var tries = 0; tries < 4 && !game.CanTap("Quick Match"); tries++)
        {
            await game.Call(() => game.Stage.PressKeys(Key.Escape));
            await game.Run(0.5f);
        }

        await game.Until(() => game.CanTap("Quick Match"), withinSeconds: 10);
    }

    /// <summary>
    /// The process's memory, and the managed heap's, once everything that can be collected has been and the collector
    /// has compacted its heaps and handed back what it kept in reserve: the memory that the game holds, read the same
    /// way after both matches, rather than what the collector happened to keep at hand at either.
    /// </summary>
    private static (long WorkingBytes, double HeapBytes) Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false));
    }
}
