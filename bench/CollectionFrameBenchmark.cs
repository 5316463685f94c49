using System.Numerics;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>
/// Opening the collection from the lobby's footer, and then typing a card's name into its search a letter at a time:
/// the longest frame of each, against the bare frame, tells whether the player sees the screen stall.
/// </summary>
public sealed class CollectionFrameBenchmark : IBenchmark
{
    private const int OpenFrames = 120;
    private const int LetterEveryFrames = 8;
    private const string Typed = "marro";

    // Each measurement draws with a renderer of its own: its first frames fill the caches of a screen the player has
    // long been looking at, so they are let go before the tap or the first letter.
    private const int WarmUpFrames = 30;

    public IEnumerable<Figure> Run()
    {
        var game = BenchGame.Open(Players.Veteran);
        FrameRun opening, search;
        try
        {
            var cards = game.Read(() => game.Stage.Reach("Cards"));
            var input = game.Stage.Runtime.Input;
            opening = BenchGame.Measure(game, new FrameScript(WarmUpFrames, OpenFrames, Before: frame => Tap(input, cards, frame, at: 2))
            {
                PictureFrame = OpenFrames - 1,
            }, "collection-open");

            game.Call(() => game.Stage.Tap("Search")).GetAwaiter().GetResult();
            search = BenchGame.Measure(game, new FrameScript(WarmUpFrames, (Typed.Length + 4) * LetterEveryFrames, Before: frame =>
            {
                if (frame >= 0 && frame % LetterEveryFrames == 0 && frame / LetterEveryFrames < Typed.Length)
                    input.Type(Typed[frame / LetterEveryFrames].ToString());
            }), "collection-search");
        }
        finally
        {
            BenchGame.Close(game);
        }

        return [.. opening.MaxFigures("collection_open"), .. search.MaxFigures("search")];
    }

    /// <summary>A tap is a press on one frame and a release on the next.</summary>
    private static void Tap(InputState input, Vector2 where, int frame, int at)
    {
        if (frame == at)
        {
            input.MovePointer(where);
            input.SetPointerDown(true);
        }
        else if (frame == at + 1)
        {
            input.SetPointerDown(false);
        }
    }
}
