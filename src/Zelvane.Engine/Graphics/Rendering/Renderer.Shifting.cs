namespace Zelvane.Engine.Graphics;

/// <summary>
/// A view shifted across its panel, as a shake shifts it, is drawn as it is at rest and moved: the ground's picture
/// and every kept picture in the view stay good, where a moving camera would have them all drawn live.
/// </summary>
public sealed partial class Renderer
{
    private readonly SKPaint _shiftedPaint = new();

    /// <summary>The ground's picture as a shader whose edges reach on, kept through a shake so that a jolt allocates nothing.</summary>
    private SKShader? _shiftedGround;
    private SKImage? _shiftedGroundOf;

    /// <summary>
    /// A shift of the view in whole pixels, and even ones, as kept pictures look the same moved by an even number
    /// only: shifted so, the view's pictures are all kept.
    /// </summary>
    private SKPointI PixelShift(Vector2 shift)
    {
        if (shift == default)
        {
            ReleaseShifted();
            return default;
        }

        var toPixels = _painter.LocalToPixels;
        var pixels = new Vector2(shift.X * toPixels.M11 + shift.Y * toPixels.M21, shift.X * toPixels.M12 + shift.Y * toPixels.M22);
        return new SKPointI(2 * (int)MathF.Round(pixels.X / 2), 2 * (int)MathF.Round(pixels.Y / 2));
    }

    /// <summary>Draws the ground's picture off its place over the whole of its area, the edge pixels stretched into the gap it leaves.</summary>
    private void DrawShifted(Flattened flat, SKRect area, SKPointI at)
    {
        var picture = flat.Picture!;
        if (_shiftedGroundOf != picture)
        {
            ReleaseShifted();
            (_shiftedGround, _shiftedGroundOf) = (picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp), picture);
        }

        (_shiftedPaint.Shader, _shiftedPaint.BlendMode) = (_shiftedGround, flat.IsOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver);
        Canvas.SetMatrix(SKMatrix.CreateTranslation(at.X, at.Y));
        area.Offset(-at.X, -at.Y);
        Canvas.DrawRect(area, _shiftedPaint);
        Canvas.ResetMatrix();
        _shiftedPaint.Shader = null;
    }

    private void ReleaseShifted()
    {
        _shiftedGround?.Dispose();
        (_shiftedGround, _shiftedGroundOf) = (null, null);
    }

    private void DisposeShifted()
    {
        ReleaseShifted();
        _shiftedPaint.Dispose();
    }
}
