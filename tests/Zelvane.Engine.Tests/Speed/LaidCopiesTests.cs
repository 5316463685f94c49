/*
 * Checks that pictures lying on the ground look the same drawn together in a batch as drawn
 * singly. Draw builds the same board twice, each time on a stage of its own, and differs only in
 * whether each copy also carries an invisible graphic that breaks the batch. The two images are
 * then compared, with the singly drawn one as the reference.
 */
using System.Numerics;
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

public sealed class LaidCopiesTests
{
    /// <summary>
    /// The black bar sits above the centre, so a disc turned the wrong way would look different.
    /// </summary>
    private static readonly Sprite Disc = new("Laid disc", 64, 64, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(32, 32, 26, paint);
        paint.Color = SKColors.Black;
        canvas.DrawRect(SKRect.Create(30, 8, 4, 20), paint);
    });

    /// <summary>
    /// The line from the top to the centre marks which way the ring is turned, as a bare ring would
    /// look alike at any turn.
    /// </summary>
    private static readonly Sprite Ring = new("Laid ring", 64, 64, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = 8 };
        canvas.DrawCircle(32, 32, 24, paint);
        canvas.DrawLine(32, 8, 32, 32, paint);
    });

    /// <summary>
    /// Pictures on the ground at different places, sizes, turns and heights, mirrored, or standing, drawn together
    /// where they can be, look as each drawn on its own does.
    /// </summary>
    [Fact]
    public void Pictures_laid_on_the_ground_and_drawn_together_look_as_those_drawn_one_by_one()
    {
        using var together = Draw(alone: false);
        using var alone = Draw(alone: true);
        Alike.Assert(alone, together);
    }

    /// <summary>
    /// The stage is disposed on return, while the image passes to the caller, who must dispose it.
    /// </summary>
    private static SKImage Draw(bool alone)
    {
        using var stage = new Stage();
        var eye = new Camera();
        var board = new SceneObject("Board").With(new WorldSpace()).Holding(
            new SceneObject("Eye").With(eye).Moved(0, 8, -9).Turned(40, 0, 0));
        var shadow = new Color(0.1f, 0.1f, 0.2f, 0.7f);
        (Sprite Sprite, Color Color, Blend Blend, Vector3 At, float Size, float Turn, int Order)[] laid =
        [
            (Disc, shadow, Blend.Normal, new(-2, 0.03f, 0), 2.8f, 0, 0),
            (Disc, shadow, Blend.Normal, new(0.5f, 0.03f, 1.2f), 2.8f, 30, 0),
            (Disc, shadow, Blend.Normal, new(2, 0.03f, -2), 2.8f, 0, 0),
            (Ring, new Color(0.2f, 0.5f, 1, 0.9f), Blend.Additive, new(-2, 0.05f, 0), 2.6f, 0, 1),
            (Ring, new Color(1, 0.3f, 0.2f, 0.6f), Blend.Additive, new(1.5f, 0.06f, 2), 1.4f, -70, 1),
            (Ring, new Color(0.9f, 0.8f, 0.2f), Blend.Additive, new(0, 0.5f, -1), 3.2f, 140, 1),
        ];
        foreach (var (sprite, color, blend, at, size, turn, order) in laid)
        {
            // Normal copies are squashed to 0.6 of their height, so a disc of size 2.8 becomes 2.8
            // by 1.68, while rings stay square. The turn of 90 about the first axis lays the copy
            // flat.
            var copy = new SceneObject("Laid").With(new Image(sprite) { Color = color, Blend = blend }, Sorting.Ground(order))
                .Sized(size, size * (blend == Blend.Normal ? 0.6f : 1)).Moved(at.X, at.Y, at.Z).Turned(90, turn, 0);
            Add(copy);
        }

        var mirrored = new SceneObject("Mirrored").With(new Image(Ring) { Color = Color.White, Blend = Blend.Additive }, Sorting.Ground(1))
            .Sized(2, 2).Moved(-1, 0.05f, -3).Turned(90, 0, 0);
        // A negative width scale reverses the picture's corner order, a case the plain turns above
        // do not cover.
        mirrored.Scale = new Vector3(-1, 1, 1);
        Add(mirrored);
        // Has no ground sorting and no turn, so it stands upright among the flat copies.
        Add(new SceneObject("Standing").With(new Image(Ring) { Color = Color.White, Blend = Blend.Additive }).Sized(2, 2).Moved(2.5f, 1, 1));
        stage.Add(Ui.Group(board, Ui.Layer(0, new Solid(new Color(0.2f, 0.25f, 0.3f)).Fill(), new SceneObject("View").With(new CameraView(eye)).Fill())));
        return stage.Draw();

        // A graphic that draws nothing but cannot wait in the batch makes each picture beside it be drawn on its own.
        void Add(SceneObject copy) => board.Add(alone ? copy.With(new CountingGraphic { Color = Color.White.WithAlpha(0) }) : copy);
    }
}
