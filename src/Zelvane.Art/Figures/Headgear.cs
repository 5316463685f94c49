/*
 * Draws a figure's hair or hat as flat shapes in a space sized to the head, in two layers: Figure
 * calls PaintBehind before the face and Paint after it. Both layers open with OnHead, which moves
 * the canvas onto the skeleton's head and returns a Restoring that undoes the move when the method
 * ends. A full figure goes through both layers twice, first with the rim inks and then with the
 * real ones, so what is drawn in both passes gains its crescent of light.
 */
namespace Zelvane.Art;

/// <summary>What a figure wears on its head, or how its hair stands: the first thing that tells two figures apart.</summary>
public enum Headgear
{
    /// <summary>
    /// The zero value, so a default figure wears this one. A new member also needs a case in Paint:
    /// the switch has no default branch, and a value it doesn't know draws nothing and raises no
    /// error.
    /// </summary>
    Crop,
    Spikes,
    Topknot,
    Tail,
    StrawHat,
    Hood,
    Ears,
    Horns,
    Crown,
    Mask,
    Helm,
    Buns,
    WideHat,
}

/// <summary>Draws headgear on a head whose radius is 10, facing right, its centre at the origin.</summary>
internal static class Headgears
{
    /// <summary>
    /// Only these two styles have a part that hangs behind the head; the others return before the
    /// canvas is touched. The face and the front layer are painted later, over the top of it.
    /// </summary>
    public static void PaintBehind(this Headgear headgear, SKCanvas canvas, in Skeleton s, Inks inks)
    {
        if (headgear is not (Headgear.Tail or Headgear.Hood))
            return;

        // Declared first and therefore disposed last, even when drawing throws. If the result were
        // dropped, the canvas would stay moved for the torso wraps and limbs that follow.
        using var _ = OnHead(canvas, s);
        using var ink = Brush.Fill(inks.Body);
        using var path = new SKPathBuilder();
        if (headgear == Headgear.Tail)
        {
            path.MoveTo(-6, -9);
            path.CubicTo(-16, -12, -26, -2, -34, 10);
            path.CubicTo(-26, 2, -18, -2, -8, 0);
        }
        else
        {
            path.MoveTo(4, -13);
            path.CubicTo(-8, -16, -20, -8, -26, 16);
            path.LineTo(-6, 18);
            path.LineTo(6, 8);
        }

        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, ink);
    }

    public static void Paint(this Headgear headgear, SKCanvas canvas, in Skeleton s, Inks inks)
    {
        using var _ = OnHead(canvas, s);
        using var ink = Brush.Fill(inks.Body);
        using var metal = Brush.Fill(inks.Metal);
        using var accent = Brush.Fill(inks.Accent);
        switch (headgear)
        {
            case Headgear.Crop:
                Shape(canvas, ink, new(-11, 1), new(-9, -9), new(-2, -12), new(8, -11), new(12, -5), new(6, -7), new(2, -4));
                break;
            case Headgear.Spikes:
                Shape(canvas, ink, new(-10, 2), new(-24, -6), new(-11, -8), new(-16, -22), new(-5, -12), new(0, -27),
                    new(4, -12), new(14, -21), new(10, -8), new(20, -9), new(9, -3));
                break;
            case Headgear.Topknot:
                canvas.DrawCircle(-4, -15, 5, ink);
                // The band runs from y -12 to -9, across the foot of the knot, which reaches down
                // to -10. The hair painted next overlaps the band's lower edge.
                canvas.DrawRect(-8, -12, 8, 3, inks.IsRim ? ink : accent);
                Shape(canvas, ink, new(-10, 0), new(-9, -9), new(4, -11), new(11, -5), new(2, -6));
                break;
            case Headgear.Tail:
                Shape(canvas, ink, new(-10, 1), new(-8, -10), new(4, -12), new(12, -4), new(4, -6));
                // Sits where the tail from PaintBehind leaves the head, at (-6, -9), so the two
                // layers read as one bound lock.
                canvas.DrawRect(-10, -10, 4, 5, inks.IsRim ? ink : accent);
                break;
            case Headgear.StrawHat:
                Shape(canvas, ink, new(-26, -2), new(0, -19), new(26, -2), new(22, 0), new(-22, 0));
                // The straws lie inside the brim's outline, so they would add nothing to the
                // silhouette that the rim pass lays down.
                if (!inks.IsRim)
                {
                    using var weave = Brush.Stroke(inks.Metal.WithAlpha(0.22f), 1);
                    canvas.DrawLine(-14, -3, 0, -16, weave);
                    canvas.DrawLine(14, -3, 0, -16, weave);
                }

                break;
            case Headgear.Hood:
                Shape(canvas, ink, new(-9, -9), new(2, -14), new(12, -8), new(13, 2), new(6, -4), new(-2, -6));
                break;
            case Headgear.Ears:
                Shape(canvas, ink, new(-9, -4), new(-12, -24), new(-2, -10), new(4, -11), new(9, -25), new(10, -6));
                break;
            case Headgear.Horns:
                Shape(canvas, ink, new(-9, -6), new(-22, -14), new(-20, -26), new(-14, -14), new(-4, -10),
                    new(6, -10), new(14, -16), new(14, -28), new(20, -14), new(9, -4));
                canvas.DrawRect(-10, -8, 21, 4, inks.IsRim ? ink : accent);
                break;
            case Headgear.Crown:
                Shape(canvas, ink, new(-10, -2), new(-9, -10), new(8, -11), new(11, -4), new(2, -6));
                Shape(canvas, inks.IsRim ? ink : metal, new(-10, -9), new(-12, -22), new(-5, -14), new(0, -26), new(5, -14),
                    new(12, -22), new(10, -9));
                break;
            case Headgear.Mask:
                Shape(canvas, ink, new(-10, 1), new(-9, -10), new(4, -12), new(12, -5), new(4, -6));
                if (!inks.IsRim)
                {
                    Shape(canvas, metal, new(0, -9), new(12, -7), new(13, 4), new(6, 10), new(1, 4));
                    using var mark = Brush.Stroke(inks.Accent, 1.6f);
                    canvas.DrawLine(5, -5, 11, -3, mark);
                    canvas.DrawLine(4, 2, 9, 6, mark);
                }

                break;
            case Headgear.Helm:
                // Starting at 180 and sweeping 180 gives the upper half of the oval, a dome from y
                // -14 down to -2. The bar below spans -3 to 1 and hides its flat edge.
                canvas.DrawArc(new SKRect(-12, -14, 13, 10), 180, 180, true, ink);
                canvas.DrawRect(-13, -3, 26, 4, ink);
                Shape(canvas, inks.IsRim ? ink : metal, new(-2, -11), new(-10, -22), new(2, -14), new(14, -22), new(6, -11));
                break;
            case Headgear.Buns:
                canvas.DrawCircle(-10, -9, 5.5f, ink);
                canvas.DrawCircle(5, -13, 5, ink);
                using (var pin = Brush.Stroke(inks.IsRim ? inks.Body : inks.Accent, 1.4f))
                {
                    canvas.DrawLine(-17, -16, -3, -3, pin);
                    canvas.DrawLine(0, -20, 10, -7, pin);
                }

                // Painted last, so the hair hides the lower part of the back pin, which then seems
                // to be stuck through it.
                Shape(canvas, ink, new(-10, 0), new(-9, -9), new(4, -11), new(11, -5), new(2, -6));
                break;
            case Headgear.WideHat:
                canvas.DrawOval(0, -4, 24, 3.5f, ink);
                canvas.DrawRoundRect(-10, -16, 20, 13, 5, 5, ink);
                canvas.DrawRect(-10, -7, 20, 3, inks.IsRim ? ink : accent);
                break;
        }
    }

    /// <summary>
    /// Canvas calls apply to points in reverse: a corner is scaled from the radius of 10, then
    /// turned, then carried to the head's centre. The head takes 0.6 of the body's lean, so a lunge
    /// leaning 25 degrees tilts it by 15. Stroke widths are scaled along with the shapes.
    /// </summary>
    public static Restoring OnHead(SKCanvas canvas, in Skeleton s)
    {
        var depth = canvas.Save();
        canvas.Translate(s.Head.X, s.Head.Y);
        canvas.RotateDegrees(s.Joints.LeanDegrees * 0.6f);
        canvas.Scale(s.Body.HeadRadius / 10);
        return new Restoring(canvas, depth);
    }

    private static void Shape(SKCanvas canvas, SKPaint paint, params ReadOnlySpan<SKPoint> corners)
    {
        using var path = Brush.Polygon(corners);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Puts a canvas back as it was when it is disposed.</summary>
    internal readonly struct Restoring(SKCanvas canvas, int depth) : IDisposable
    {
        /// <summary>
        /// Save returned the depth before it pushed, so going back to that count also drops later
        /// saves that were left open.
        /// </summary>
        public void Dispose() => canvas.RestoreToCount(depth);
    }
}
