/*
 * Draws what the near hand holds, as shapes laid out along a local y axis that starts at the grip.
 * Paint moves the canvas to the hand, turns it to the pose's weapon direction, draws the one
 * weapon asked for and puts the canvas back. Figure calls it once with the rim inks, shifted
 * toward the light, and again with the real inks, from both the full painting and the weapon-only
 * layer. In the full painting the near arm and fist come afterwards and cover the grip.
 */
namespace Zelvane.Art;

/// <summary>What a figure holds in its near hand.</summary>
public enum Weapon
{
    /// <summary>
    /// The zero value, so a default figure is empty-handed.
    /// </summary>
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
    /// <summary>
    /// Distances are in figure units, not scaled by the build, so a weapon keeps its size on a
    /// large or small body. A value without a case draws nothing.
    /// </summary>
    public static void Paint(this Weapon weapon, SKCanvas canvas, Vector2 hand, float degrees, Inks inks)
    {
        if (weapon == Weapon.None)
            return;

        var depth = canvas.Save();
        canvas.Translate(hand.X, hand.Y);
        // Pose angles grow from straight down toward the front, while the canvas turns clockwise,
        // hence the minus sign: at 90 the local point (0, 1) lands on (1, 0), straight ahead. The
        // four exceptions keep the canvas upright, so for them positive y is down and negative y
        // is up whatever the pose.
        if (weapon is not (Weapon.Lantern or Weapon.Bell or Weapon.Kite or Weapon.Orb))
            canvas.RotateDegrees(-degrees);

        using var ink = Brush.Fill(inks.Body);
        using var metal = Brush.Fill(inks.Metal);
        using var accent = Brush.Fill(inks.Accent);
        using var shaft = Brush.Stroke(inks.Body, 2.6f);
        using var line = Brush.Stroke(inks.IsRim ? inks.Body : inks.Metal.WithAlpha(0.8f), 0.9f);
        using var bright = Brush.Fill(inks.Accent.Lighter(0.5f));
        // Rim inks hold a single colour for body, metal and accent, so picking ink in that pass
        // doesn't alter the hue. What does change the rim is a skipped detail or a different
        // stroke width.
        var glow = inks.IsRim ? ink : accent;
        switch (weapon)
        {
            case Weapon.Sword:
                // The fist covers the middle of the grip: the guard sits just past the knuckles.
                Blade.Grip(canvas, inks, -8, 7, 3.4f);
                canvas.DrawCircle(0, -8.6f, 1.9f, inks.IsRim ? ink : metal);
                Blade.Guard(canvas, inks, 7.2f, 4.2f, 1.8f);
                Blade.Paint(canvas, inks, 8.2f, 60, 3.6f, 3.5f);
                break;
            case Weapon.Spear:
                // Goes first so that the shaft and the blade are drawn over the cords.
                Tassel(canvas, inks, 31);
                Blade.Shaft(canvas, inks, -36, 34, 3, -36, 31);
                Blade.Paint(canvas, inks, 33.5f, 52, 5, 0);
                break;
            case Weapon.Staff:
                Blade.Shaft(canvas, inks, -38, 40, 3.4f, -37, -33, -3.5f, 3.5f, 35, 39);
                break;
            case Weapon.Bow:
                using (var arc = new SKPathBuilder())
                {
                    // Limbs thick at the grip and thin at the tips, which curl back a little.
                    arc.MoveTo(-1.5f, -33);
                    arc.QuadTo(12, -14, 3.6f, 0);
                    arc.QuadTo(12, 14, -1.5f, 33);
                    // The way back passes the grip at x 0.4 where the way out passed it at 3.6, so
                    // the limb is 3.2 thick there and shrinks to nothing at the shared tips.
                    arc.QuadTo(8, 14, 0.4f, 0);
                    arc.QuadTo(8, -14, -1.5f, -33);
                    arc.Close();
                    using var path = arc.Detach();
                    canvas.DrawPath(path, ink);
                    canvas.DrawLine(-1.5f, -33, -3, 0, line);
                    canvas.DrawLine(-3, 0, -1.5f, 33, line);
                    // Spans x -0.2 to 4.4, a little wider than the limb on both sides, so the wrap
                    // hides the wood beneath it.
                    canvas.DrawRoundRect(-0.2f, -4, 4.6f, 8, 1.5f, 1.5f, glow);
                }

                break;
            case Weapon.Fan:
                // Canvas arcs count clockwise from positive x, so 45 plus a sweep of 90 gives a
                // wedge centred on the weapon's direction.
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
                using (var ring = Brush.Stroke(inks.Body, 1.1f))
                {
                    // Nine rings swing from side to side on a sine: link 2 sits at about (3.9,
                    // 11.2), and the last is centred at y 32.8.
                    for (var link = 0; link < 9; link++)
                        canvas.DrawCircle(MathF.Sin(link * 0.7f) * 4, 4 + link * 3.6f, 1.7f, ring);
                }

                Blade.Grip(canvas, inks, 36, 42, 2.8f);
                // A nested save gives the blade its own origin at y 41, turned 70 degrees from the
                // chain toward positive x. Without the restore, the turn would remain for anything
                // added after it.
                canvas.Save();
                canvas.Translate(0, 41);
                canvas.RotateDegrees(-70);
                Blade.Paint(canvas, inks, 0, 14, 3.4f, -4);
                canvas.Restore();
                break;
            case Weapon.Mallet:
                Blade.Shaft(canvas, inks, -7, 25, 3.2f, -4);
                canvas.DrawRoundRect(-12, 23, 24, 14, 3, 3, ink);
                canvas.DrawRect(-12.5f, 23.5f, 3, 13, glow);
                canvas.DrawRect(9.5f, 23.5f, 3, 13, glow);
                canvas.DrawLine(-7, 25.5f, 7, 25.5f, line);
                break;
            case Weapon.Lantern:
                canvas.DrawLine(0, 0, 0, 8, line);
                // The halo is a glow rather than part of the outline, so it gets no rim. It goes
                // down before the body, which then stays crisp on top.
                if (!inks.IsRim)
                {
                    using var halo = Brush.Radial(new SKPoint(0, 14), 20, inks.Accent.Lighter(0.3f).WithAlpha(0.7f));
                    canvas.DrawCircle(0, 14, 20, halo);
                }

                canvas.DrawOval(0, 14, 5.5f, 7, inks.IsRim ? ink : bright);
                // The body spans y 7 to 21; these two caps are painted over its ends.
                canvas.DrawRect(-3.5f, 6.5f, 7, 1.6f, ink);
                canvas.DrawRect(-3.5f, 20, 7, 1.6f, ink);
                break;
            case Weapon.Brush:
                Blade.Shaft(canvas, inks, -13, 17, 3, -11, 15.5f);
                using (var tuft = new SKPathBuilder())
                {
                    tuft.MoveTo(-2.4f, 17);
                    tuft.QuadTo(-3.4f, 24, 0.6f, 31);
                    tuft.QuadTo(3.2f, 24, 2.4f, 17);
                    tuft.Close();
                    using var path = tuft.Detach();
                    canvas.DrawPath(path, glow);
                }
                break;
            case Weapon.Drum:
                Blade.Shaft(canvas, inks, -3, 13, 2.8f, 1);
                // A disc at the end of a short stick: the shape drawn is a beater, not a drum
                // body.
                canvas.DrawCircle(0, 14, 3, glow);
                break;
            case Weapon.Net:
                // The rim pass swaps the 0.9 line for the 2.6 shaft stroke, which leaves a broader
                // band of light beside such thin cords.
                for (var strand = -2; strand <= 2; strand++)
                    canvas.DrawLine(0, 0, strand * 7, 26, inks.IsRim ? shaft : line);
                // The ratio 4.6 to 8.6 matches the outer strands' 14 to 26, so each cross cord
                // ends on them: at y 17.2 it reaches x 9.2. Change one pair and the other must
                // follow.
                for (var knot = 1; knot <= 3; knot++)
                    canvas.DrawLine(-knot * 4.6f, knot * 8.6f, knot * 4.6f, knot * 8.6f, inks.IsRim ? shaft : line);
                break;
            case Weapon.Needle:
                Blade.Paint(canvas, inks, -6, 42, 2.2f, 0);
                using (var thread = Brush.Stroke(inks.Accent, 1.2f))
                {
                    using var curl = new SKPathBuilder();
                    curl.MoveTo(0, -5);
                    curl.CubicTo(-14, -12, -10, 10, -22, 4);
                    using var path = curl.Detach();
                    // The path is left open because it is stroked; closing it would add a straight
                    // line back to the needle.
                    canvas.DrawPath(path, inks.IsRim ? shaft : thread);
                }

                break;
            case Weapon.Knife:
                Blade.Grip(canvas, inks, -3, 5.2f, 3);
                Blade.Guard(canvas, inks, 5.4f, 3, 1.3f);
                Blade.Paint(canvas, inks, 6.2f, 24, 3.2f, 1.2f);
                break;
            case Weapon.Axe:
                Blade.Shaft(canvas, inks, -9, 33, 3.2f, -5, 31);
                AxeHead(canvas, inks);
                break;
            case Weapon.Bell:
                canvas.DrawLine(0, 0, 0, 5, line);
                using (var bell = Brush.Polygon(new(-3, 5), new(3, 5), new(7, 16), new(-7, 16)))
                    canvas.DrawPath(bell, inks.IsRim ? ink : metal);
                // The clapper's top is at 15.5, half a unit inside the lip at 16, so it appears to
                // hang from the bell.
                canvas.DrawCircle(0, 17.5f, 2, glow);
                break;
            case Weapon.Kite:
                // The line runs about 60 units to the diamond's centre, and the kite painted next
                // hides its last stretch.
                using (var kiteLine = Brush.Stroke(inks.IsRim ? inks.Body : inks.Metal.WithAlpha(0.7f), 0.7f))
                    canvas.DrawLine(0, 0, 30, -52, kiteLine);
                using (var kite = Brush.Polygon(new(30, -64), new(39, -52), new(30, -40), new(21, -52)))
                    canvas.DrawPath(kite, glow);
                break;
            case Weapon.Scroll:
                canvas.DrawRect(-3, 0, 16, 22, inks.IsRim ? ink : metal);
                // Rods 18 wide over paper 16 wide stick out by one unit on each side.
                canvas.DrawRect(-4, -1, 18, 2.5f, ink);
                canvas.DrawRect(-4, 21, 18, 2.5f, ink);
                break;
            case Weapon.Orb:
                if (!inks.IsRim)
                {
                    using var halo = Brush.Radial(new SKPoint(0, -10), 22, inks.Accent.WithAlpha(0.8f));
                    canvas.DrawCircle(0, -10, 22, halo);
                }

                // Centred 10 above the hand with a radius of 6, so it floats 4 units clear of the
                // grip.
                canvas.DrawCircle(0, -10, 6, inks.IsRim ? ink : bright);
                break;
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>A bearded head whose crescent edge is bright steel.</summary>
    private static void AxeHead(SKCanvas canvas, Inks inks)
    {
        // The head lies almost wholly on the positive x side of the shaft and meets it between y
        // 21 and 31, so moving the shaft's end in Paint means moving these points too.
        using var path = new SKPathBuilder();
        path.MoveTo(-1, 21);
        path.LineTo(9, 18);
        path.QuadTo(16, 26, 13, 37);
        path.QuadTo(9, 33, 4, 31);
        path.LineTo(-1, 31);
        path.Close();
        using var head = path.Detach();
        using var steel = Brush.Fill(inks.IsRim ? inks.Body : inks.Metal.Darker(0.28f));
        canvas.DrawPath(head, steel);
        if (inks.IsRim)
            return;

        using var edge = Brush.Stroke(inks.Metal, 2.2f);
        using var crescent = new SKPathBuilder();
        // Runs just inside the outline's outer curve, so that the 2.2 stroke brightens the edge
        // without spilling far past the steel.
        crescent.MoveTo(9.6f, 18.8f);
        crescent.QuadTo(15.6f, 26, 12.8f, 36);
        using var arc = crescent.Detach();
        canvas.DrawPath(arc, edge);
    }

    /// <summary>A knot of cords under a spear's head that flares back along the shaft.</summary>
    private static void Tassel(SKCanvas canvas, Inks inks, float at)
    {
        // Hangs from the given height back toward the hand: called with 31, it ends near 21. The
        // two lower corners differ by one unit, which gives the cords a ragged end.
        using var tuft = new SKPathBuilder();
        tuft.MoveTo(-1.6f, at);
        tuft.LineTo(1.6f, at);
        tuft.QuadTo(3.4f, at - 5, 2.8f, at - 10);
        tuft.LineTo(-3.2f, at - 9);
        tuft.QuadTo(-3.2f, at - 5, -1.6f, at);
        tuft.Close();
        using var shape = tuft.Detach();
        using var cord = Brush.Fill(inks.IsRim ? inks.Body : inks.Accent);
        canvas.DrawPath(shape, cord);
    }
}
