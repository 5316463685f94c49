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

    public IEnumerable<Figure> Run()
    {
        var game = BenchGame.Open(Players.Veteran);
        FrameRun opening, search;
        try
        {
            var cards = game.Read(() => game.Stage.Reach("Cards"));
            var input = game.Stage.Runtime.Input;
            opening = BenchGame.Measure(game, new FrameScript(WarmUpFrames: 0, OpenFrames, Before: frame => Tap(input, cards, frame, at: 2))
            {
                WarmsUntilComplete = false,
                PictureFrame = OpenFrames - 1,
            }, "collection-open");

            game.Call(() => game.Stage.Tap("Search")).GetAwaiter().GetResult();
            search = BenchGame.Measure(game, new FrameScript(WarmUpFrames: 0, (Typed.Length + 4) * LetterEveryFrames, Before: frame =>
            {
                if (frame % LetterEveryFrames == 0 && frame / LetterEveryFrames < Typed.Length)
                    input.Type(Typed[frame / LetterEveryFrames].ToString());
            })
            {
                WarmsUntilComplete = false,
            }, "collection-search");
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
