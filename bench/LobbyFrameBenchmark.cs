using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>The lobby's Arena page as a veteran player sees it after start-up, over the bundled server.</summary>
public sealed class LobbyFrameBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        var game = BenchGame.Open(Players.Veteran);
        FrameRun lobby;
        try
        {
            game.Run(1).GetAwaiter().GetResult();
            lobby = BenchGame.Measure(game, new FrameScript(WarmUpFrames: 60, TimedFrames: 300), "lobby");
        }
        finally
        {
            BenchGame.Close(game);
        }

        foreach (var figure in lobby.Figures("lobby"))
            yield return figure;
        yield return new Figure("alloc.lobby", lobby.MeanBytes, "bytes");
    }
}
