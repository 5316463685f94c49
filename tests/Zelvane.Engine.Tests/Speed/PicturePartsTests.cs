using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

/// <summary>A large picture that is mostly clear, such as scenery at the screen's edges, is drawn only where it has pixels.</summary>
public sealed class PicturePartsTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Drawn in parts it looks as drawn whole: the same picture over a faint veil that leaves no part clear is drawn
    /// whole, and the veil changes no pixel by more than one step.
    /// </summary>
    [Theory]
    [InlineData(0, 1080, 1920)]
    [InlineData(0, 760, 1350)]
    [InlineData(35, 900, 1500)]
    public void A_mostly_clear_picture_drawn_in_parts_looks_as_it_does_drawn_whole(float pitch, float width, float height)
    {
        var parts = Draw(Scenery(veiled: false), pitch, width, height);
        var whole = Draw(Scenery(veiled: true), pitch, width, height);
        Alike.Assert(whole, parts);
    }

    private SKImage Draw(Sprite scenery, float pitch, float width, float height)
    {
        var image = new Image(scenery).Sized(width, height);
        image.Object.Angles = new System.Numerics.Vector3(pitch, 0, 0);
        var layer = _stage.Add(Ui.Layer(0, new Solid(new Color(0.3f, 0.4f, 0.6f)).Fill(), image.On(Anchor.Center)));
        var picture = _stage.Draw();
        layer.Destroy();
        _stage.Step();
        return picture;
    }

    /// <summary>Stalks down both edges and a branch at the top, with clear space between them.</summary>
    private static Sprite Scenery(bool veiled) => new(veiled ? "Veiled scenery" : "Scenery", 1080, 1920, canvas =>
    {
        if (veiled)
            canvas.Clear(new SKColor(0, 0, 0, 1));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(20, 60, 30) };
        canvas.DrawRect(10, 0, 70, 1920, paint);
        canvas.DrawCircle(1000, 900, 60, paint);
        paint.Color = new SKColor(240, 200, 90, 200);
        canvas.DrawOval(540, 160, 300, 40, paint);
        canvas.DrawRect(1040, 1500, 40, 420, paint);
    });
}
