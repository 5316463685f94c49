/*
 * Draws the effect about a figure onto a Skia canvas in the figure's own units, where y grows
 * downward and heights are negative. PaintBehind has to run before the figure is painted, as the
 * card's film does, while Paint scatters small pieces and then adds one large shape for the few
 * elements that have one. Both take their colour from Tint. Nothing is kept between calls: the
 * seed fixes where pieces fall and the phase moves them, so equal arguments give an equal picture.
 */
namespace Zelvane.Art;

/// <summary>What swirls about a figure: the picture's hint at its skill.</summary>
public enum Element
{
    None,
    Speed,
    Wind,
    Ember,
    Frost,
    Needles,
    Mud,
    Smoke,
    Leech,
    Paper,
    Spark,
    Light,
    Ink,
    Crows,
    Shield,
    Void,
    Mirror,
    Lightning,
    Energy,
}

/// <summary>Draws an element around a figure whose feet stand at (0, 0) and which is 100 units tall.</summary>
internal static class Elements
{
    /// <summary>
    /// Only None hands the accent back. An element without an arm here, such as Wind or Shield,
    /// comes out in paper, and so would a new one.
    /// </summary>
    public static Color Tint(this Element element, Color accent) => element switch
    {
        Element.Ember => Color.Hex(0xff8a3d),
        Element.Frost => Color.Hex(0xbfeaff),
        Element.Leech or Element.Void => Color.Hex(0xc54bff),
        Element.Light or Element.Spark => Palette.Gold.Lighter(0.3f),
        Element.Energy or Element.Lightning => Palette.Blue.Lighter(0.3f),
        Element.Ink or Element.Crows => Palette.Ink,
        Element.Smoke => Palette.Mist,
        Element.Mud => Color.Hex(0x8a6a45),
        Element.None => accent,
        _ => Palette.Paper,
    };

    /// <param name="amount">From 0 to 1: more and brighter for rarer cards.</param>
    /// <param name="phase">From 0 to 1, round a loop: drifts the pieces of a card that breathes.</param>
    public static void Paint(this Element element, SKCanvas canvas, Color accent, float amount, int seed,
        float phase = 0)
    {
        if (element == Element.None || amount <= 0)
            return;

        var color = element.Tint(accent);
        var random = new Random(seed);
        // Truncated, so an amount of 0.25 gives 9 pieces (from 9.5) and 1 gives 20.
        var count = (int)(6 + amount * 14);
        using var fill = Brush.Fill(color.WithAlpha(0.85f));
        using var line = Brush.Stroke(color.WithAlpha(0.7f), 1.6f);
        for (var i = 0; i < count; i++)
        {
            // Drawn for each piece whether its element uses them or not, and before anything that
            // depends on the amount, so a larger amount keeps the earlier pieces in place and adds
            // more after them.
            var (u, v, w) = ((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble());
            var x = (u - 0.5f) * 150;
            // The sine makes one full turn as phase goes from 0 to 1, so the loop closes without a
            // jump. u staggers the pieces and w sets their reach, from 2.5 to 7.5 units.
            var y = -v * 120 + MathF.Sin(phase * MathF.Tau + u * 6) * 5 * (0.5f + w);
            switch (element)
            {
                case Element.Speed:
                    // u moves both ends, so streaks that start further out are longer: -30 to -10
                    // at u = 0, -100 to -40 at u = 1.
                    canvas.DrawLine(-30 - u * 70, -10 - v * 80, -10 - u * 30, -10 - v * 80, line);
                    break;
                case Element.Wind:
                    canvas.DrawArc(new SKRect(x, y, x + 24 + w * 20, y + 12), 180 + phase * 360, 200, false, line);
                    break;
                case Element.Ember or Element.Light or Element.Energy:
                    canvas.DrawCircle(x, y, 0.8f + w * 2.2f, fill);
                    break;
                case Element.Frost:
                    // Six even arms look the same after 60 degrees, so that much turn ends the
                    // loop where it began.
                    Flake(canvas, line, x, y, 2.5f + w * 3.5f, phase * 60 + u * 60);
                    break;
                case Element.Needles:
                    // Rooted on the ground at 0, not at y, with the tip 6 units to the right.
                    canvas.DrawLine(x, 0, x + 6, -14 - w * 14, line);
                    break;
                case Element.Mud:
                    canvas.DrawOval(x, -1 - w * 2, 4 + w * 6, 1.5f + w, fill);
                    break;
                case Element.Smoke:
                    // Opacity differs per puff, from 0.1 to 0.18, so the shared fill can't serve;
                    // a quarter of y keeps the smoke low.
                    using (var puff = Brush.Fill(Palette.Mist.WithAlpha(0.1f + 0.08f * w)))
                        canvas.DrawOval(x, -6 + y * 0.25f, 14 + w * 16, 6 + w * 6, puff);
                    break;
                case Element.Leech:
                    canvas.DrawArc(new SKRect(x - 12, y - 12, x + 12, y + 12), u * 360 + phase * 360, 120, false, line);
                    break;
                case Element.Paper:
                    Crane(canvas, fill, x, y - 10, 5 + w * 6, u * 30 - 15 + MathF.Sin(phase * MathF.Tau) * 10);
                    break;
                case Element.Spark:
                    using (var star = Brush.Star(new SKPoint(x, y), 3 + w * 4, 1 + w, 4, phase * 90))
                        canvas.DrawPath(star, fill);
                    break;
                case Element.Ink:
                    canvas.DrawCircle(x, y * 0.6f, 1.5f + w * 4, fill);
                    break;
                case Element.Crows:
                    Crow(canvas, fill, x, y - 30, 5 + w * 5, phase);
                    break;
                case Element.Lightning:
                    // One piece in four becomes a bolt: 20 pieces give 5.
                    if (i % 4 == 0)
                        Bolt(canvas, x, y, color, random);
                    break;
            }
        }

        switch (element)
        {
            case Element.Shield:
                // The oval is centred at (30, -50), and 140 degrees from -70 cover its right side,
                // so the arc bulges out to x = 80.
                using (var arc = Brush.Stroke(color.WithAlpha(0.55f + 0.35f * amount), 3))
                    canvas.DrawArc(new SKRect(-20, -100, 80, 0), -70, 140, false, arc);
                break;
            case Element.Void:
                using (var ring = Brush.Stroke(color, 3))
                {
                    // The ring goes down first; the hole's 6.5 then meets its inner edge above and
                    // below, 8 less half the stroke of 3.
                    canvas.DrawOval(0, -2, 55, 8, ring);
                    using var hole = Brush.Fill(Palette.Ink.WithAlpha(0.8f));
                    canvas.DrawOval(0, -2, 52, 6.5f, hole);
                }

                break;
            case Element.Ink:
                using (var target = Brush.Stroke(Palette.Red.WithAlpha(0.8f), 2))
                {
                    canvas.DrawCircle(52, -62, 12, target);
                    canvas.DrawCircle(52, -62, 5, target);
                }

                break;
        }
    }

    /// <summary>What stands behind the figure: a glow about it, or the double that it mirrors.</summary>
    public static void PaintBehind(this Element element, SKCanvas canvas, Figure figure, Color accent, float amount)
    {
        var color = element.Tint(accent);
        if (element is Element.Light or Element.Energy or Element.Spark or Element.Void or Element.Leech)
        {
            // Even at an amount of 0 the glow keeps an opacity of 0.3, whereas Paint draws nothing
            // then.
            using var glow = Brush.Radial(new SKPoint(0, -50), 80, color.WithAlpha(0.3f + 0.25f * amount));
            canvas.DrawCircle(0, -50, 80, glow);
        }

        switch (element)
        {
            case Element.Mirror:
                canvas.Save();
                canvas.Translate(-34, 0);
                // The negative x scale flips the double: a point at x = 10 lands at -43.2.
                canvas.Scale(-0.92f, 0.92f);
                using (var ghost = new SKPaint { Color = Color.White.WithAlpha(0.35f) })
                {
                    // The layer is blended as one picture at 0.35, so overlapping parts of the
                    // double don't show through each other. It needs its own Restore, before the
                    // one that undoes the flip.
                    canvas.SaveLayer(ghost);
                    figure.Paint(canvas, color);
                    canvas.Restore();
                }

                canvas.Restore();
                break;
        }
    }

    private static void Flake(SKCanvas canvas, SKPaint paint, float x, float y, float radius, float turn)
    {
        // Each line runs through the centre and makes two opposite arms.
        for (var arm = 0; arm < 3; arm++)
        {
            var a = Brush.At(new SKPoint(x, y), radius, turn + arm * 60);
            var b = Brush.At(new SKPoint(x, y), radius, turn + arm * 60 + 180);
            canvas.DrawLine(a, b, paint);
        }
    }

    private static void Crane(SKCanvas canvas, SKPaint paint, float x, float y, float size, float turn)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        using var body = Brush.Polygon(new(-size, 0), new(0, -size * 0.9f), new(size * 0.3f, 0), new(size, -size * 0.3f),
            new(size * 0.2f, size * 0.35f), new(-size * 0.4f, size * 0.2f));
        canvas.DrawPath(body, paint);
        canvas.Restore();
    }

    private static void Crow(SKCanvas canvas, SKPaint paint, float x, float y, float size, float phase)
    {
        // Two wing beats per loop, with x as the offset so that the birds don't flap in step.
        var flap = MathF.Sin(phase * MathF.Tau * 2 + x) * size * 0.4f;
        using var bird = Brush.Polygon(new(x - size, y - flap), new(x, y + size * 0.2f), new(x + size, y - flap),
            new(x, y + size * 0.55f));
        canvas.DrawPath(bird, paint);
    }

    private static void Bolt(SKCanvas canvas, float x, float y, Color color, Random random)
    {
        using var bolt = Brush.Stroke(color, 2.2f);
        using var path = new SKPathBuilder();
        path.MoveTo(x, y - 40);
        // Five steps of 9 lead from y - 40 down to y + 5, each within 8 units of x. They draw on
        // the caller's random numbers, so changing the step count moves the later bolts.
        for (var i = 1; i <= 5; i++)
            path.LineTo(x + ((float)random.NextDouble() - 0.5f) * 16, y - 40 + i * 9);
        using var shape = path.Detach();
        canvas.DrawPath(shape, bolt);
    }
}
