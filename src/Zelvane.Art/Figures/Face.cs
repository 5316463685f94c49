namespace Zelvane.Art;

/// <summary>A head turned three-quarters toward the way the figure faces: skull, jutting jaw and two lit eyes.</summary>
internal static class Face
{
    public static void Paint(SKCanvas canvas, in Skeleton s, Inks inks)
    {
        using var _ = Headgears.OnHead(canvas, s);
        using var ink = Brush.Fill(inks.Body);
        canvas.DrawCircle(-0.5f, 0, 10, ink);
        using (var jaw = new SKPathBuilder())
        {
            jaw.MoveTo(-2, -4);
            jaw.LineTo(10.2f, -1);
            jaw.QuadTo(11.6f, 2.5f, 10.4f, 4.2f);
            jaw.QuadTo(8.4f, 9.4f, 2.5f, 10.2f);
            jaw.LineTo(-3, 8);
            jaw.Close();
            using var shape = jaw.Detach();
            canvas.DrawPath(shape, ink);
        }

        if (inks.IsRim)
            return;

        // The eyes are the one light in the face: a soft glow, then a slanted cut of paper under a frowning brow.
        using var glow = Brush.Radial(new SKPoint(5.5f, 1), 7, inks.Eyes.WithAlpha(0.22f));
        canvas.DrawCircle(5.5f, 1, 7, glow);
        using var eye = Brush.Fill(inks.Eyes);
        Eye(canvas, eye, 8.2f, 1.2f, 1);
        Eye(canvas, eye, 2.6f, 0.6f, 0.82f);
    }

    private static void Eye(SKCanvas canvas, SKPaint paint, float x, float y, float size)
    {
        using var path = Brush.Polygon(new(x - 2.9f * size, y - 1.5f * size), new(x + 2.6f * size, y + 0.5f * size),
            new(x + 0.6f * size, y + 1.9f * size), new(x - 2.2f * size, y + 1.1f * size));
        canvas.DrawPath(path, paint);
    }
}
