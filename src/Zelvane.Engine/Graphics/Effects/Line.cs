namespace Zelvane.Engine.Graphics;

/// <summary>A line through points of its object's own space, as wide on the screen as a thing that far away would be.</summary>
public sealed class Line : Graphic
{
    private readonly List<Vector3> _points = [];

    public Line(params ReadOnlySpan<Vector3> points) => _points.AddRange(points);

    /// <summary>The width in the object's units, at the start and at the end of the line.</summary>
    public float StartWidth { get; set; } = 8;

    public float EndWidth { get; set; } = 8;

    /// <summary>The colour at the end of the line; the start has <see cref="Graphic.Color"/>.</summary>
    public Color? EndColor { get; set; }

    public IReadOnlyList<Vector3> Points => _points;

    protected internal override bool StaysInBounds => false;

    /// <summary>Replaces the points; the list is kept, so that a line redrawn each frame allocates nothing.</summary>
    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    protected internal override void Draw(Painter painter) =>
        Strokes.Draw(painter, painter.LocalToPixels, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points),
            StartWidth, EndWidth, Color, EndColor ?? Color, Blend);
}

/// <summary>Draws a strip through projected points, one round-capped segment at a time, so it needs no path.</summary>
internal static class Strokes
{
    public static void Draw(Painter painter, in Matrix4x4 toPixels, ReadOnlySpan<Vector3> points, float startWidth,
        float endWidth, Color startColor, Color endColor, Blend blend)
    {
        if (points.Length < 2)
            return;

        painter.UsePixels();
        var last = points.Length - 1;
        var previous = Vector4.Transform(points[0], toPixels);
        for (var i = 1; i <= last; i++)
        {
            var next = Vector4.Transform(points[i], toPixels);
            var share = (i - 0.5f) / last;
            if (previous.W > 1e-3f && next.W > 1e-3f)
            {
                var (from, to) = (previous.AsVector2() / previous.W, next.AsVector2() / next.W);
                var paint = painter.Fill(Color.Lerp(startColor, endColor, share), blend);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeCap = SKStrokeCap.Round;
                paint.StrokeWidth = float.Lerp(startWidth, endWidth, share) * painter.PixelScale;
                painter.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
            }

            previous = next;
        }
    }
}
