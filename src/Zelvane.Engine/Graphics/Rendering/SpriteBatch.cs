namespace Zelvane.Engine.Graphics;

/// <summary>
/// Tinted copies of one picture drawn in one call rather than one call each: a burst of a few hundred sparks costs
/// what a handful of pictures do. Copies keep their order; a copy that needs another picture starts a new call.
/// </summary>
internal sealed class SpriteBatch
{
    /// <summary>Tints go through a few steps of each colour only, as they did when each copy had its own.</summary>
    private const float ColorSteps = 16;

    private SKRect[] _pieces = [];
    private SKRotationScaleMatrix[] _places = [];
    private SKColor[] _colors = [];
    private int _count;
    private SKImage? _picture;
    private Blend _blend;

    /// <summary>Adds a copy of the sprite over the square of <paramref name="radius"/> pixels about <paramref name="point"/>.</summary>
    public void Add(Painter painter, Sprite sprite, Vector2 point, float radius, Color color, Blend blend)
    {
        // The canvas is in pixels here, so the picture is asked for at its size in pixels.
        if (painter.Texture(sprite, 2 * radius / sprite.Size.X) is not { } picture)
            return;

        if (picture != _picture || blend != _blend)
            Flush(painter);
        if (picture.Width != picture.Height)
        {
            // A copy can only be scaled evenly: a picture that is not square is stretched over its square alone.
            var area = SKRect.Create(point.X - radius, point.Y - radius, 2 * radius, 2 * radius);
            painter.Canvas.DrawImage(picture, area, Painter.Smooth, painter.Tint(Stepped(color), blend));
            return;
        }

        (_picture, _blend) = (picture, blend);
        Grow();
        _pieces[_count] = SKRect.Create(picture.Width, picture.Height);
        _places[_count] = new SKRotationScaleMatrix(2 * radius / picture.Width, 0, point.X - radius, point.Y - radius);
        _colors[_count] = Stepped(color);
        _count++;
    }

    /// <summary>Draws the copies gathered so far.</summary>
    public void Flush(Painter painter)
    {
        if (_count > 0 && _picture is not null)
        {
            // The places beyond the count draw nothing: an empty piece covers no pixel.
            Array.Fill(_pieces, SKRect.Empty, _count, _pieces.Length - _count);
            var paint = painter.Fill(Color.White, _blend);
            paint.IsAntialias = false;
            painter.Canvas.DrawAtlas(_picture, _pieces, _places, _colors, SKBlendMode.Modulate, Painter.Smooth, paint);
        }

        (_count, _picture) = (0, null);
    }

    private static Color Stepped(Color color) => new(
        MathF.Round(color.R * ColorSteps) / ColorSteps, MathF.Round(color.G * ColorSteps) / ColorSteps,
        MathF.Round(color.B * ColorSteps) / ColorSteps, color.A);

    private void Grow()
    {
        if (_count < _pieces.Length)
            return;

        var size = Math.Max(32, _pieces.Length * 2);
        Array.Resize(ref _pieces, size);
        Array.Resize(ref _places, size);
        Array.Resize(ref _colors, size);
    }
}
