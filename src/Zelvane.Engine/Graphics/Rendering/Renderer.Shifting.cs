namespace Zelvane.Engine.Graphics;

/// <summary>
/// A view shifted across its panel, as a shake shifts it, is drawn as it is at rest and moved: the ground's picture
/// and every kept picture in the view stay good, where a moving camera would have them all drawn live.
/// </summary>
public sealed partial class Renderer
{
    private readonly SKPaint _shiftedPaint = new();

    /// <summary>
    /// A shift of the view in whole pixels, and even ones, as kept pictures look the same moved by an even number
    /// only: shifted so, the view's pictures are all kept.
    /// </summary>
    private SKPointI PixelShift(Vector2 shift)
    {
        if (shift == default)
            return default;

        var toPixels = _painter.LocalToPixels;
        var pixels = new Vector2(shift.X * toPixels.M11 + shift.Y * toPixels.M21, shift.X * toPixels.M12 + shift.Y * toPixels.M22);
        return new SKPointI(2 * (int)MathF.Round(pixels.X / 2), 2 * (int)MathF.Round(pixels.Y / 2));
    }

    /// <summary>Draws the ground's picture off its place over the whole of its area, the edge pixels stretched into the gap it leaves.</summary>
    private void DrawShifted(Flattened flat, SKRect area, SKPointI at)
    {
        _shiftedPaint.BlendMode = flat.IsOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
        using var shader = flat.Picture!.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(at.X, at.Y));
        _shiftedPaint.Shader = shader;
        Canvas.DrawRect(area, _shiftedPaint);
        _shiftedPaint.Shader = null;
    }
}
