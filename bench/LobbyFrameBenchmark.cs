using System.Diagnostics;
using SkiaSharp;
using Zelvane.Client.Scenes;
using Zelvane.Engine.Graphics;
using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>
/// The lobby's Arena page as a veteran player sees it after start-up, against the real server on loopback, stepped and
/// drawn through the real renderer in memory at 540 × 960, beside a bare frame drawn the same way.
/// </summary>
public sealed class LobbyFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30;

    public IEnumerable<Figure> Run()
    {
        var bare = InMemoryFrames.Median(_ => { });
        var lobby = Task.Run(MeasureLobby).GetAwaiter().GetResult();
        yield return new Figure("frame.lobby", lobby, "ms");
        yield return new Figure("frame.lobby.per.bare", lobby / Math.Max(bare, 1e-3), "times");
    }

    private static async Task<double> MeasureLobby()
    {
        await using var game = await Game.Start(Players.Veteran, journey: "bench");
        await game.Until(() => game.Scene == GameScenes.Lobby && game.CanTap("Quick Match"), withinSeconds: 60);
        await game.Run(1);

        var milliseconds = new double[InMemoryFrames.TimedFrames];
        await game.Call(() =>
        {
            using var renderer = new Renderer(gpu: null, bakeInBackground: false);
            using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
            var frameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
            for (var frame = -WarmUpFrames; frame < milliseconds.Length; frame++)
            {
                // The clock moves outside the timing, since the driven clock also waits for the server to answer.
                game.Server.Test.Clock.Advance(frameLength);
                var startedAt = Stopwatch.GetTimestamp();
                game.Stage.Runtime.Step();
                renderer.Draw(surface, new Viewport(new SKSizeI(540, 960)));
                surface.Flush();
                if (frame >= 0)
                    milliseconds[frame] = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            }
        });

        Array.Sort(milliseconds);
        return milliseconds[milliseconds.Length / 2];
    }
}
