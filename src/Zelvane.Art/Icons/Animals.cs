/*
 * Paints a beast's face as a flat silhouette with details laid on top, from one table row per
 * arena tier. Paint looks up the row, draws ears, horns, head, snout and beak in the ink colour so
 * that they merge into one outline, then puts the eyes and markings over it. The row order is a
 * contract with ArenaTiers, which passes its own row index as the tier. Coordinates are fixed for
 * a 128-unit square, so a caller that wants another size or place transforms the canvas first, as
 * ArenaTiers.Icon does.
 */
namespace Zelvane.Art;

/// <summary>The twelve beasts of the arena tiers, as faces cut from ink: ears, horns and snouts tell them apart.</summary>
internal static class Animals
{
    private enum Ears { None, Round, Long, Pointed, Drooping, Side }

    private enum Horns { None, Curled, Curved, Spiked }

    private readonly record struct Face(Ears Ears, Horns Horns, float SnoutLength, bool Whiskers, bool Tusks, bool Beak, bool Mane);

    /// <summary>
    /// The index is the tier, so a row moved here must move in ArenaTiers.Table too, and the tests
    /// for tiers 8 and 10 in Paint must follow. The flags are, in order, whiskers, tusks, beak and
    /// mane: row 2 sets the second, which gives the boar its tusks.
    /// </summary>
    private static readonly Face[] Table =
    [
        new(Ears.Round, Horns.None, 0.5f, true, false, false, false),
        new(Ears.Long, Horns.None, 0.35f, true, false, false, false),
        new(Ears.Pointed, Horns.None, 0.7f, false, true, false, false),
        new(Ears.None, Horns.Curled, 0.5f, false, false, false, false),
        new(Ears.None, Horns.None, 0, false, false, true, false),
        new(Ears.Drooping, Horns.None, 0.65f, false, false, false, false),
        new(Ears.Side, Horns.None, 0.25f, false, false, false, false),
        new(Ears.Side, Horns.Curved, 0.45f, false, false, false, false),
        new(Ears.None, Horns.None, 0.8f, false, false, false, false),
        new(Ears.Pointed, Horns.None, 0.9f, false, false, false, true),
        new(Ears.Round, Horns.None, 0.35f, true, false, false, true),
        new(Ears.None, Horns.Spiked, 0.75f, true, false, false, true),
    ];

    /// <summary>Draws the face of a tier's beast, centred on (64, 64) of a 128-unit square.</summary>
    public static void Paint(SKCanvas canvas, int tier, Color ink, Color eyes)
    {
        // A tier out of range takes the nearest row: -1 paints row 0 and 15 paints row 11.
        var face = Table[Math.Clamp(tier, 0, Table.Length - 1)];
        using var fill = Brush.Fill(ink);
        switch (face.Ears)
        {
            case Ears.Round:
                canvas.DrawCircle(40, 38, 13, fill);
                canvas.DrawCircle(88, 38, 13, fill);
                break;
            case Ears.Long:
                canvas.DrawOval(50, 24, 7, 24, fill);
                canvas.DrawOval(78, 24, 7, 24, fill);
                break;
            case Ears.Pointed:
                Shape(canvas, fill, new(36, 50), new(40, 18), new(56, 42));
                Shape(canvas, fill, new(92, 50), new(88, 18), new(72, 42));
                break;
            case Ears.Drooping:
                canvas.DrawOval(34, 62, 10, 20, fill);
                canvas.DrawOval(94, 62, 10, 20, fill);
                break;
            case Ears.Side:
                canvas.DrawCircle(30, 60, 12, fill);
                canvas.DrawCircle(98, 60, 12, fill);
                break;
        }

        using var horn = Brush.Stroke(ink, 9);
        switch (face.Horns)
        {
            case Horns.Curled:
                // Angles run clockwise from the right, so this horn covers 90 to 360 and its
                // mirror 180 to 450; both leave open the lower quarter that faces the head.
                canvas.DrawArc(new SKRect(22, 36, 52, 66), 90, 270, false, horn);
                canvas.DrawArc(new SKRect(76, 36, 106, 66), 180, 270, false, horn);
                break;
            case Horns.Curved:
                canvas.DrawArc(new SKRect(14, 14, 62, 58), 120, 130, false, horn);
                canvas.DrawArc(new SKRect(66, 14, 114, 58), 290, 130, false, horn);
                break;
            case Horns.Spiked:
                Shape(canvas, fill, new(44, 42), new(30, 10), new(54, 38));
                Shape(canvas, fill, new(84, 42), new(98, 10), new(74, 38));
                break;
        }

        var height = face.Mane ? 36 : 32;
        canvas.DrawOval(64, 62, 30, height, fill);
        if (face.Mane)
            Shape(canvas, fill, new(44, 36), new(56, 22), new(64, 32), new(72, 22), new(84, 36));
        // A longer snout also sits lower and grows wider: 0.5 gives a centre at y 84 with radii 19
        // and 17, 0.9 gives 87.2 with 21.4 and 21. Zero must skip the oval, since the formula
        // would still leave one with radii 16 and 12.
        if (face.SnoutLength > 0)
            canvas.DrawOval(64, 80 + face.SnoutLength * 8, 16 + face.SnoutLength * 6, 12 + face.SnoutLength * 10, fill);
        if (face.Beak)
            Shape(canvas, fill, new(52, 70), new(76, 70), new(64, 104));

        using var eye = Brush.Fill(eyes);
        Shape(canvas, eye, new(44, 56), new(58, 60), new(46, 64));
        Shape(canvas, eye, new(84, 56), new(70, 60), new(82, 64));
        using var detail = Brush.Stroke(eyes.WithAlpha(0.8f), 2.4f);
        if (face.Whiskers)
        {
            // The tips double dy, so whiskers 8 units apart at the snout end 16 apart.
            foreach (var dy in (ReadOnlySpan<float>)[-4, 4])
            {
                canvas.DrawLine(44, 86 + dy, 18, 84 + dy * 2, detail);
                canvas.DrawLine(84, 86 + dy, 110, 84 + dy * 2, detail);
            }
        }

        if (face.Tusks)
        {
            Shape(canvas, eye, new(50, 92), new(46, 78), new(55, 90));
            Shape(canvas, eye, new(78, 92), new(82, 78), new(73, 90));
        }

        // The tongue starts at y 104, inside the snake's snout, whose lower edge is at 106.4, so
        // no gap shows.
        if (tier == 8)
        {
            using var tongue = Brush.Stroke(Palette.Red, 2.6f);
            canvas.DrawLine(64, 104, 64, 116, tongue);
            canvas.DrawLine(64, 116, 58, 122, tongue);
            canvas.DrawLine(64, 116, 70, 122, tongue);
        }

        if (tier == 10)
        {
            foreach (var x in (ReadOnlySpan<float>)[52, 64, 76])
                canvas.DrawLine(x, 32, x, 42, detail);
        }
    }

    private static void Shape(SKCanvas canvas, SKPaint paint, params ReadOnlySpan<SKPoint> corners)
    {
        using var path = Brush.Polygon(corners);
        canvas.DrawPath(path, paint);
    }
}
