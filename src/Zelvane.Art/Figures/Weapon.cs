namespace Zelvane.Art;

/// <summary>What a figure holds in its near hand.</summary>
public enum Weapon
{
    None,
    Sword,
    Spear,
    Staff,
    Bow,
    Fan,
    Chain,
    Mallet,
    Lantern,
    Brush,
    Drum,
    Net,
    Needle,
    Knife,
    Axe,
    Bell,
    Kite,
    Scroll,
    Orb,
}

/// <summary>Draws a weapon from the hand that grips it, pointing along the pose's weapon direction.</summary>
internal static class Weapons
{
    public static void Paint(this Weapon weapon, SKCanvas canvas, Vector2 hand, float degrees, Inks inks)
    {
        if (weapon == Weapon.None)
            return;

        var depth = canvas.Save();
        canvas.Translate(hand.X, hand.Y);
        if (weapon is not (Weapon.Lantern or Weapon.Bell or Weapon.Kite or Weapon.Orb))
            canvas.RotateDegrees(-degrees);

        using var ink = Brush.Fill(inks.Body);
        using var metal = Brush.Fill(inks.Metal);
        using var accent = Brush.Fill(inks.Accent);
        using var shaft = Brush.Stroke(inks.Body, 2.6f);
        using var line = Brush.Stroke(inks.IsRim ? inks.Body : inks.Metal.WithAlpha(0.8f), 0.9f);
        using var bright = Brush.Fill(inks.Accent.Lighter(0.5f));
        var glow = inks.IsRim ? ink : accent;
        switch (weapon)
        {
            case Weapon.Sword:
                canvas.DrawLine(0, -9, 0, 0, shaft);
                canvas.DrawOval(0, 1, 3.6f, 1.3f, inks.IsRim ? ink : accent);
                Blade(canvas, metal, 2, 44, 2.3f, 3);
                break;
            case Weapon.Spear:
                canvas.DrawLine(0, -34, 0, 34, shaft);
                Blade(canvas, metal, 33, 47, 3.2f, 0);
                canvas.DrawCircle(0, 32, 2.2f, glow);
                break;
            case Weapon.Staff:
                canvas.DrawLine(0, -36, 0, 38, shaft);
                canvas.DrawRect(-2, 32, 4, 4, glow);
                canvas.DrawRect(-2, -34, 4, 4, glow);
                break;
            case Weapon.Bow:
                using (var bow = Brush.Stroke(inks.Body, 2.4f))
                {
                    using var arc = new SKPathBuilder();
                    arc.MoveTo(0, -30);
                    arc.QuadTo(9, 0, 0, 30);
                    using var path = arc.Detach();
                    canvas.DrawPath(path, bow);
                    canvas.DrawLine(0, -30, -2, 0, line);
                    canvas.DrawLine(-2, 0, 0, 30, line);
                }

                break;
            case Weapon.Fan:
                canvas.DrawArc(new SKRect(-20, -20, 20, 20), 45, 90, true, inks.IsRim ? ink : metal);
                using (var edge = Brush.Stroke(inks.IsRim ? inks.Body : inks.Accent, 2.2f))
                    canvas.DrawArc(new SKRect(-19, -19, 19, 19), 45, 90, false, edge);
                for (var rib = 0; rib <= 4; rib++)
                {
                    var tip = Brush.At(default, 19, 225 - rib * 22.5f);
                    canvas.DrawLine(0, 0, tip.X, -tip.Y, inks.IsRim ? shaft : line);
                }

                break;
            case Weapon.Chain:
                for (var link = 0; link < 9; link++)
                    canvas.DrawCircle(MathF.Sin(link * 0.7f) * 4, 4 + link * 3.6f, 1.4f, ink);
                Blade(canvas, metal, 36, 44, 2.6f, -9);
                break;
            case Weapon.Mallet:
                canvas.DrawLine(0, -6, 0, 26, shaft);
                canvas.DrawRoundRect(-9, 24, 18, 12, 2, 2, ink);
                canvas.DrawRect(-9, 28, 18, 2.5f, glow);
                break;
            case Weapon.Lantern:
                canvas.DrawLine(0, 0, 0, 8, line);
                if (!inks.IsRim)
                {
                    using var halo = Brush.Radial(new SKPoint(0, 14), 20, inks.Accent.Lighter(0.3f).WithAlpha(0.7f));
                    canvas.DrawCircle(0, 14, 20, halo);
                }

                canvas.DrawOval(0, 14, 5.5f, 7, inks.IsRim ? ink : bright);
                canvas.DrawRect(-3.5f, 6.5f, 7, 1.6f, ink);
                canvas.DrawRect(-3.5f, 20, 7, 1.6f, ink);
                break;
            case Weapon.Brush:
                canvas.DrawLine(0, -12, 0, 18, shaft);
                using (var tip = Brush.Polygon(new(-2.2f, 17), new(2.2f, 17), new(0, 27)))
                    canvas.DrawPath(tip, glow);
                break;
            case Weapon.Drum:
                canvas.DrawLine(0, -2, 0, 12, shaft);
                canvas.DrawCircle(0, 13, 2.2f, glow);
                break;
            case Weapon.Net:
                for (var strand = -2; strand <= 2; strand++)
                    canvas.DrawLine(0, 0, strand * 7, 26, inks.IsRim ? shaft : line);
                for (var knot = 1; knot <= 3; knot++)
                    canvas.DrawLine(-knot * 4.6f, knot * 8.6f, knot * 4.6f, knot * 8.6f, inks.IsRim ? shaft : line);
                break;
            case Weapon.Needle:
                Blade(canvas, metal, -6, 40, 1.6f, 0);
                using (var thread = Brush.Stroke(inks.Accent, 1.2f))
                {
                    using var curl = new SKPathBuilder();
                    curl.MoveTo(0, -5);
                    curl.CubicTo(-14, -12, -10, 10, -22, 4);
                    using var path = curl.Detach();
                    canvas.DrawPath(path, inks.IsRim ? shaft : thread);
                }

                break;
            case Weapon.Knife:
                canvas.DrawLine(0, -4, 0, 1, shaft);
                Blade(canvas, metal, 1, 15, 2, 1);
                break;
            case Weapon.Axe:
                canvas.DrawLine(0, -8, 0, 30, shaft);
                using (var head = Brush.Polygon(new(0, 22), new(11, 19), new(13, 33), new(0, 30)))
                    canvas.DrawPath(head, inks.IsRim ? ink : metal);
                break;
            case Weapon.Bell:
                canvas.DrawLine(0, 0, 0, 5, line);
                using (var bell = Brush.Polygon(new(-3, 5), new(3, 5), new(7, 16), new(-7, 16)))
                    canvas.DrawPath(bell, inks.IsRim ? ink : metal);
                canvas.DrawCircle(0, 17.5f, 2, glow);
                break;
            case Weapon.Kite:
                using (var kiteLine = Brush.Stroke(inks.IsRim ? inks.Body : inks.Metal.WithAlpha(0.7f), 0.7f))
                    canvas.DrawLine(0, 0, 30, -52, kiteLine);
                using (var kite = Brush.Polygon(new(30, -64), new(39, -52), new(30, -40), new(21, -52)))
                    canvas.DrawPath(kite, glow);
                break;
            case Weapon.Scroll:
                canvas.DrawRect(-3, 0, 16, 22, inks.IsRim ? ink : metal);
                canvas.DrawRect(-4, -1, 18, 2.5f, ink);
                canvas.DrawRect(-4, 21, 18, 2.5f, ink);
                break;
            case Weapon.Orb:
                if (!inks.IsRim)
                {
                    using var halo = Brush.Radial(new SKPoint(0, -10), 22, inks.Accent.WithAlpha(0.8f));
                    canvas.DrawCircle(0, -10, 22, halo);
                }

                canvas.DrawCircle(0, -10, 6, inks.IsRim ? ink : bright);
                break;
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>A blade along the weapon's axis, from one distance to another, bending by <paramref name="curve"/>.</summary>
    private static void Blade(SKCanvas canvas, SKPaint paint, float from, float to, float width, float curve)
    {
        using var path = new SKPathBuilder();
        var middle = (from + to) / 2;
        path.MoveTo(-width / 2, from);
        path.QuadTo(-width / 2 + curve, middle, curve * 0.6f, to);
        path.QuadTo(width / 2 + curve, middle, width / 2, from);
        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
    }
}
