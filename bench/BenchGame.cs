using Zelvane.Client.Framework.Navigation;
using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>The real game against the real server on loopback, opened for a figure and measured in the shared window.</summary>
internal static class BenchGame
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <summary>Opens the game for the player and plays it up to a lobby that answers.</summary>
    public static Game Open(PlayerRecipe player)
    {
        _ = BenchWindow.Shared;
        var game = Game.Start(player, journey: "bench").GetAwaiter().GetResult();
        try
        {
            game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Quick Match"), withinSeconds: 60).GetAwaiter().GetResult();
        }
        catch
        {
            // A game that never reached its lobby still holds a server and the thread's loop: the later benchmarks need neither.
            Close(game);
            throw;
        }

        return game;
    }

    /// <summary>
    /// Measures the game's frames. The shared clock moves outside each frame's time, since it also waits for the
    /// server to answer.
    /// </summary>
    public static FrameRun Measure(Game game, FrameScript script, string picture) =>
        BenchWindow.Shared.Measure(game.Stage.Runtime, script with
        {
            Before = frame =>
            {
                game.Server.Test.Clock.Advance(FrameLength);
                script.Before?.Invoke(frame);
            },
        }, picture);

    public static void Close(Game game) => game.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
