using Zelvane.Engine;
using Zelvane.Engine.Interface;
using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>
/// The collection's album of every card in every variant, scrolled from top to bottom and back, so that every tile
/// passes through the view.
/// </summary>
public sealed class AlbumFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30;
    private const int TimedFrames = 600;

    public IEnumerable<Figure> Run()
    {
        var game = BenchGame.Open(Players.Veteran);
        FrameRun album;
        try
        {
            game.Tap("Cards").GetAwaiter().GetResult();
            game.Tap("Album").GetAwaiter().GetResult();
            game.Until(() => Album() is not null).GetAwaiter().GetResult();
            game.Run(0.5f).GetAwaiter().GetResult();
            var scroll = game.Read(() => Album()!);
            var script = new FrameScript(WarmUpFrames, TimedFrames,
                Before: frame => scroll.Offset = scroll.MaxOffset * (1 - Math.Abs(1 - 2 * Math.Max(0, frame) / (float)TimedFrames)))
            {
                PictureFrame = TimedFrames / 3,
            };
            album = BenchGame.Measure(game, script, "album");
        }
        finally
        {
            BenchGame.Close(game);
        }

        return album.Figures("album");
    }

    /// <summary>The album's scroll once it shows, found by its place rather than by any text on the screen.</summary>
    private static ScrollView? Album() =>
        Zelvane.Engine.Scenes.Objects.FirstOrDefault(at => at is { Name: "Folio", IsActiveInScene: true })?.Get<ScrollView>();
}
