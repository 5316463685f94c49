namespace Zelvane.Art;

/// <summary>A jointed figure: an ink silhouette with a rim of light and one bright accent, its scarf and sash.</summary>
public readonly record struct Figure(Pose Pose, Build Build, Headgear Headgear, Weapon Weapon, Color Accent)
{
    /// <summary>How tall a standing figure is in the units that <see cref="Paint"/> draws in.</summary>
    public const float Height = 100;

    /// <summary>
    /// Draws the figure standing on (0, 0), facing right, about <see cref="Height"/> units tall. The rim is lit from
    /// <paramref name="lightDegrees"/> (0 above, 90 ahead) in <paramref name="light"/>.
    /// </summary>
    public void Paint(SKCanvas canvas, Color light, float lightDegrees = -35, float windSeconds = 0)
    {
        var skeleton = new Skeleton(Pose, Build);
        var toward = Brush.At(default, 1.3f, lightDegrees);
        canvas.Save();
        canvas.Translate(toward.X, toward.Y);
        PaintOnce(canvas, skeleton, Inks.Rim(light.WithAlpha(0.85f)), windSeconds);
        canvas.Restore();
        PaintOnce(canvas, skeleton, Inks.Ink(Accent, Palette.Paper.Lighter(0.3f)), windSeconds);
    }

    /// <summary>Draws only what the near hand holds, where <see cref="Paint"/> puts it: a layer that may cross a frame.</summary>
    public void PaintWeapon(SKCanvas canvas, Color light, float lightDegrees = -35)
    {
        var skeleton = new Skeleton(Pose, Build);
        var toward = Brush.At(default, 1.3f, lightDegrees);
        canvas.Save();
        canvas.Translate(toward.X, toward.Y);
        Weapon.Paint(canvas, skeleton.NearHand, skeleton.Joints.WeaponDegrees, Inks.Rim(light.WithAlpha(0.85f)));
        canvas.Restore();
        Weapon.Paint(canvas, skeleton.NearHand, skeleton.Joints.WeaponDegrees, Inks.Ink(Accent, Palette.Paper.Lighter(0.3f)));
    }

    /// <summary>The highest point the figure reaches, its headgear and weapon aside, in the units of <see cref="Paint"/>.</summary>
    public float HeadTop => new Skeleton(Pose, Build).Top;

    private void PaintOnce(SKCanvas canvas, in Skeleton s, Inks inks, float windSeconds)
    {
        var body = s.Body;
        Scarf.PaintTails(canvas, s, inks, windSeconds);
        using var far = Brush.Fill(inks.FarBody);
        Flesh.Leg(canvas, far, s.Hip, s.FarKnee, s.FarFoot, body.LimbWidth);
        Foot(canvas, s.FarFoot, body.LimbWidth, inks.FarBody);
        Flesh.Arm(canvas, far, s.FarShoulder, s.FarElbow, s.FarHand, body.LimbWidth * 0.85f);
        using var ink = Brush.Fill(inks.Body);
        Flesh.Torso(canvas, ink, s);
        Headgear.PaintBehind(canvas, s, inks);
        Head(canvas, s, inks);
        Headgear.Paint(canvas, s, inks);
        Scarf.PaintWraps(canvas, s, inks);
        Flesh.Leg(canvas, ink, s.Hip, s.NearKnee, s.NearFoot, body.LimbWidth);
        Foot(canvas, s.NearFoot, body.LimbWidth, inks.Body);
        Weapon.Paint(canvas, s.NearHand, s.Joints.WeaponDegrees, inks);
        Flesh.Arm(canvas, ink, s.NearShoulder, s.NearElbow, s.NearHand, body.LimbWidth * 0.85f);
        canvas.DrawCircle(s.NearHand.X, s.NearHand.Y, body.LimbWidth * 0.55f, ink);
    }

    private static void Foot(SKCanvas canvas, Vector2 at, float width, Color color)
    {
        using var paint = Brush.Fill(color);
        using var foot = Brush.Polygon(
            new(at.X - width * 0.5f, at.Y - width * 0.5f), new(at.X + width * 1.3f, at.Y + width * 0.15f),
            new(at.X + width * 1.1f, at.Y + width * 0.45f), new(at.X - width * 0.45f, at.Y + width * 0.45f));
        canvas.DrawPath(foot, paint);
    }

    private static void Head(SKCanvas canvas, in Skeleton s, Inks inks)
    {
        var r = s.Body.HeadRadius;
        using var paint = Brush.Fill(inks.Body);
        canvas.DrawCircle(s.Head.X, s.Head.Y, r, paint);

        // A jaw that juts toward the way the figure faces.
        using var jaw = Brush.Polygon(P(s.Head - s.Up * (r * 0.1f) + s.Ahead * (r * 0.2f)),
            P(s.Head + s.Ahead * (r * 1.1f) - s.Up * (r * 0.35f)), P(s.Head - s.Up * (r * 0.95f) + s.Ahead * (r * 0.35f)));
        canvas.DrawPath(jaw, paint);
        if (inks.IsRim)
            return;

        using var eye = Brush.Fill(inks.Eyes);
        foreach (var across in (ReadOnlySpan<float>)[0.2f, 0.68f])
        {
            var c = s.Head + s.Ahead * (r * across) + s.Up * (r * 0.05f);
            using var slit = Brush.Polygon(P(c - s.Ahead * (r * 0.2f) + s.Up * (r * 0.12f)),
                P(c + s.Ahead * (r * 0.24f) - s.Up * (r * 0.02f)), P(c - s.Ahead * (r * 0.12f) - s.Up * (r * 0.12f)));
            canvas.DrawPath(slit, eye);
        }
    }

    internal static SKPoint P(Vector2 v) => new(v.X, v.Y);
}
