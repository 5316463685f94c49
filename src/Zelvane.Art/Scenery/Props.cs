/*
 * Draws each prop from a few plain shapes, measured from a foot or hanging line and scaled by one
 * size, so a prop keeps its proportions at any scale. Since y grows downward, heights are
 * subtracted from the base. Pagoda, House and Gate share Roof, and Bamboo uses Leaf; these two
 * helpers paint with the caller's paint and leave its disposal to the caller. Only Reeds uses
 * random numbers, from a seed it is given, so the same arguments give the same drawing.
 */
namespace Zelvane.Art;

/// <summary>The buildings and plants that stand in a landscape, each a silhouette of one colour.</summary>
internal static class Props
{
    /// <summary>A tower of curved roofs, its windows lit.</summary>
    public static void Pagoda(SKCanvas canvas, float x, float baseY, float size, Color color, Color windows, int tiers = 3)
    {
        using var ink = Brush.Fill(color);
        using var lit = Brush.Fill(windows);
        var y = baseY;
        for (var tier = 0; tier < tiers; tier++)
        {
            // Each tier loses a fifth of the full size, so the widths run 1, 0.8, 0.6 and reach
            // zero at the sixth; tiers should therefore stay between 1 and 5.
            var width = size * (1 - tier * 0.2f);
            var height = size * 0.34f;
            canvas.DrawRect(x - width * 0.32f, y - height, width * 0.64f, height, ink);
            for (var pane = -1; pane <= 1; pane += 2)
                canvas.DrawRect(x + pane * width * 0.12f - width * 0.05f, y - height * 0.75f, width * 0.1f, height * 0.4f, lit);
            y -= height;
            Roof(canvas, ink, x, y, width * 0.62f, size * 0.14f);
            // The step up is less than the roof's height of 0.14, so the next wall, or the spire,
            // starts inside the roof and leaves no gap. Three tiers and the spire come to 1.67 of
            // the size.
            y -= size * 0.1f;
        }

        canvas.DrawRect(x - size * 0.02f, y - size * 0.35f, size * 0.04f, size * 0.35f, ink);
    }

    /// <summary>A house: a wall under a roof whose eaves curl up.</summary>
    public static void House(SKCanvas canvas, float x, float baseY, float width, Color color, Color windows)
    {
        using var ink = Brush.Fill(color);
        using var lit = Brush.Fill(windows);
        canvas.DrawRect(x - width * 0.38f, baseY - width * 0.4f, width * 0.76f, width * 0.4f, ink);
        canvas.DrawRect(x - width * 0.08f, baseY - width * 0.3f, width * 0.16f, width * 0.14f, lit);
        // Set slightly below the top of the wall, at 0.38 against 0.4, so that no seam shows
        // between them.
        Roof(canvas, ink, x, baseY - width * 0.38f, width * 0.55f, width * 0.24f);
    }

    /// <summary>
    /// Here y is the line of the eaves: the peak is one height above it, and the tips reach 1.15
    /// half-widths out and 0.35 of the height up. The control points on that line pull the slopes
    /// into a hollow curve. For a half-width of 62 and a height of 14, the tips are 71.3 out and
    /// 4.9 up.
    /// </summary>
    public static void Roof(SKCanvas canvas, SKPaint paint, float x, float y, float halfWidth, float height)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x - halfWidth * 1.15f, y - height * 0.35f);
        path.QuadTo(x - halfWidth * 0.6f, y, x - halfWidth * 0.35f, y - height * 0.6f);
        path.LineTo(x, y - height);
        path.LineTo(x + halfWidth * 0.35f, y - height * 0.6f);
        path.QuadTo(x + halfWidth * 0.6f, y, x + halfWidth * 1.15f, y - height * 0.35f);
        path.LineTo(x + halfWidth * 0.8f, y + height * 0.05f);
        path.LineTo(x - halfWidth * 0.8f, y + height * 0.05f);
        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A stalk of bamboo that leans a little, with its knots and a spray of leaves.</summary>
    public static void Bamboo(SKCanvas canvas, float x, float bottom, float top, float width, float lean, Color color)
    {
        using var stalk = Brush.Stroke(color, width, SKStrokeCap.Butt);
        using var knot = Brush.Stroke(color, width * 1.35f, SKStrokeCap.Butt);
        using var leaf = Brush.Fill(color);
        var length = bottom - top;
        canvas.DrawLine(x, bottom, x + lean, top, stalk);
        // Gives six knots, at 0.12, 0.29, 0.46, 0.63, 0.80 and 0.97 of the length; the last four
        // carry a leaf.
        for (var t = 0.12f; t < 1; t += 0.17f)
        {
            var (kx, ky) = (x + lean * t, bottom - length * t);
            // A very short line with a very wide stroke makes a flat band, 1.35 stalk widths
            // across and a quarter of one tall. It relies on butt caps, as any other cap would
            // make it taller.
            canvas.DrawLine(kx - width * 0.01f, ky, kx + width * 0.01f, ky - width * 0.25f, knot);
            if (t > 0.4f)
                Leaf(canvas, leaf, kx, ky, width * 3.6f, (t * 977 % 2 > 1 ? 1 : -1) * (30 + t * 40));
        }
    }

    public static void Leaf(SKCanvas canvas, SKPaint paint, float x, float y, float length, float degrees)
    {
        canvas.Save();
        canvas.Translate(x, y);
        // The leaf is built along the x axis, so the added 90 makes 0 degrees hang straight down;
        // positive angles swing it to the left. Saving and restoring keeps this turn from reaching
        // later drawing.
        canvas.RotateDegrees(degrees + 90);
        using var path = new SKPathBuilder();
        path.MoveTo(0, 0);
        path.QuadTo(length * 0.5f, -length * 0.16f, length, 0);
        path.QuadTo(length * 0.5f, length * 0.16f, 0, 0);
        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>A pine of stacked, drooping tiers.</summary>
    public static void Pine(SKCanvas canvas, float x, float baseY, float height, Color color)
    {
        using var ink = Brush.Fill(color);
        canvas.DrawRect(x - height * 0.025f, baseY - height * 0.3f, height * 0.05f, height * 0.3f, ink);
        for (var tier = 0; tier < 4; tier++)
        {
            // Tiers start 0.2 of the height apart but are 0.32 tall, so each overlaps the one
            // below. The tip ends at 1.12 times the given height.
            var y = baseY - height * (0.2f + tier * 0.2f);
            var half = height * (0.32f - tier * 0.06f);
            using var layer = Brush.Polygon(new(x - half, y), new(x, y - height * 0.32f), new(x + half, y));
            canvas.DrawPath(layer, ink);
        }
    }

    /// <summary>A gate of two posts and a lintel whose ends lift.</summary>
    public static void Gate(SKCanvas canvas, float x, float baseY, float width, Color color)
    {
        using var ink = Brush.Fill(color);
        var post = width * 0.07f;
        canvas.DrawRect(x - width * 0.36f, baseY - width * 0.8f, post, width * 0.8f, ink);
        // The post's own width is taken off so that both outer edges lie 0.36 of the width from
        // the centre.
        canvas.DrawRect(x + width * 0.36f - post, baseY - width * 0.8f, post, width * 0.8f, ink);
        canvas.DrawRect(x - width * 0.42f, baseY - width * 0.66f, width * 0.84f, post * 0.8f, ink);
        Roof(canvas, ink, x, baseY - width * 0.8f, width * 0.5f, width * 0.12f);
    }

    /// <summary>A bridge whose arch spans a stretch of the picture.</summary>
    public static void Bridge(SKCanvas canvas, float left, float right, float y, Color color)
    {
        using var ink = Brush.Stroke(color, (right - left) * 0.035f);
        using var rail = Brush.Stroke(color, (right - left) * 0.012f);
        var rise = (right - left) * 0.16f;
        using var arch = new SKPathBuilder();
        arch.MoveTo(left, y);
        // A quadratic curve rises only halfway to its control point, so the point is set at twice
        // the rise to bring the crown to exactly one.
        arch.QuadTo((left + right) / 2, y - rise * 2, right, y);
        using var path = arch.Detach();
        canvas.DrawPath(path, ink);
        canvas.Save();
        // The rail is the same arch moved up; the shift must be undone before the posts, which are
        // placed in unshifted coordinates.
        canvas.Translate(0, -rise * 0.3f);
        canvas.DrawPath(path, rail);
        canvas.Restore();
        for (var t = 0.15f; t < 0.9f; t += 0.14f)
        {
            var px = float.Lerp(left, right, t);
            // This is the arch's own height at t, so each post stands on the curve: at 0.15 it is
            // 0.51 of the rise. Posts are 0.32 of the rise tall, just enough to meet the rail at
            // 0.3.
            var py = y - rise * 4 * t * (1 - t);
            canvas.DrawLine(px, py, px, py - rise * 0.32f, rail);
        }
    }

    public static void Reeds(SKCanvas canvas, float left, float right, float baseY, float height, Color color, int seed)
    {
        using var reed = Brush.Stroke(color, height * 0.025f);
        var random = new Random(seed);
        // The height also sets the spacing, so it must be above zero or x would not advance. A
        // clump 88 high and 192 wide has a stem every 5.28, which makes 37.
        for (var x = left; x < right; x += height * 0.06f)
        {
            var tall = height * (0.5f + (float)random.NextDouble() * 0.5f);
            // The bend runs from -0.075 to 0.175 of the stem's length, so more stems lean right
            // than left.
            var bend = ((float)random.NextDouble() - 0.3f) * tall * 0.25f;
            using var stem = new SKPathBuilder();
            stem.MoveTo(x, baseY);
            stem.QuadTo(x, baseY - tall * 0.6f, x + bend, baseY - tall);
            using var path = stem.Detach();
            canvas.DrawPath(path, reed);
        }
    }

    /// <summary>A string of paper lanterns hanging across the top of a picture.</summary>
    public static void Lanterns(SKCanvas canvas, float left, float right, float y, float size, Color cord, Color glow)
    {
        using var line = Brush.Stroke(cord, size * 0.06f);
        using var body = Brush.Fill(glow);
        var sag = size * 1.2f;
        using var curve = new SKPathBuilder();
        curve.MoveTo(left, y);
        curve.QuadTo((left + right) / 2, y + sag * 2, right, y);
        using var path = curve.Detach();
        canvas.DrawPath(path, line);
        for (var t = 0.12f; t < 0.95f; t += 0.19f)
        {
            // The same parabola as the cord, which dips by one sag at the middle, so the five
            // lanterns hang from it. Each body begins a tenth of the size below the cord, and its
            // halo is painted first to lie behind it.
            var (x, ly) = (float.Lerp(left, right, t), y + sag * 4 * t * (1 - t));
            using var halo = Brush.Radial(new SKPoint(x, ly + size * 0.7f), size * 1.6f, glow.WithAlpha(0.5f));
            canvas.DrawCircle(x, ly + size * 0.7f, size * 1.6f, halo);
            canvas.DrawOval(x, ly + size * 0.7f, size * 0.45f, size * 0.6f, body);
        }
    }
}
