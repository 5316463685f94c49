namespace Zelvane.Art;

/// <summary>A jointed figure: an ink silhouette with a rim of light and one bright accent, its scarf and sash.</summary>
public readonly record struct Figure(Pose Pose, Build Build, Headgear Headgear, Weapon Weapon, Color Accent)
{
    /// <summary>How tall a standing figure is in the units that <see cref="Paint"/> draws in.</summary>
    public const float Height = 100;

    /// <summary>How far the rim of light shows past the ink, in the units of <see cref="Paint"/>.</summary>
    private const float RimReach = 1.5f;

    /// <summary>
    /// Draws the figure standing on (0, 0), facing right, about <see cref="Height"/> units tall. The rim is lit from
    /// <paramref name="lightDegrees"/> (0 above, 90 ahead) in <paramref name="light"/>.
    /// </summary>
    public void Paint(SKCanvas canvas, Color light, float lightDegrees = -35, float windSeconds = 0)
    {
        var skeleton = new Skeleton(Pose, Build);

        // The rim is the silhouette itself, painted in the light's colour and nudged toward the light: the ink over it
        // leaves a crescent of light along every lit side. One pass, because each costs as much as the figure.
        var toward = Brush.At(default, RimReach, lightDegrees);
        canvas.Save();
        canvas.Translate(toward.X, toward.Y);
        PaintOnce(canvas, skeleton, Inks.Rim(light.WithAlpha(0.92f)), windSeconds);
        canvas.Restore();
        PaintOnce(canvas, skeleton, Inks.Ink(Accent, Palette.Paper.Lighter(0.3f)), windSeconds);
    }

    /// <summary>Draws only what the near hand holds, where <see cref="Paint"/> puts it: a layer that may cross a frame.</summary>
    public void PaintWeapon(SKCanvas canvas, Color light, float lightDegrees = -35)
    {
        var skeleton = new Skeleton(Pose, Build);
        var toward = Brush.At(default, RimReach, lightDegrees);
        canvas.Save();
        canvas.Translate(toward.X, toward.Y);
        Weapon.Paint(canvas, skeleton.NearHand, skeleton.Joints.WeaponDegrees, Inks.Rim(light.WithAlpha(0.92f)));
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
        Extremities.Foot(canvas, far, s.FarKnee, s.FarFoot, body.LimbWidth);
        Flesh.Arm(canvas, far, s.FarShoulder, s.FarElbow, s.FarHand, body.LimbWidth * 0.85f);
        Extremities.Fist(canvas, far, s.FarElbow, s.FarHand, body.LimbWidth * 0.85f);
        using var ink = Brush.Fill(inks.Body);
        Flesh.Torso(canvas, ink, s);
        Headgear.PaintBehind(canvas, s, inks);
        Face.Paint(canvas, s, inks);
        Headgear.Paint(canvas, s, inks);
        Scarf.PaintWraps(canvas, s, inks);
        Flesh.Leg(canvas, ink, s.Hip, s.NearKnee, s.NearFoot, body.LimbWidth);
        Extremities.Foot(canvas, ink, s.NearKnee, s.NearFoot, body.LimbWidth);
        Weapon.Paint(canvas, s.NearHand, s.Joints.WeaponDegrees, inks);
        Flesh.Arm(canvas, ink, s.NearShoulder, s.NearElbow, s.NearHand, body.LimbWidth * 0.85f);
        Extremities.Fist(canvas, ink, s.NearElbow, s.NearHand, body.LimbWidth * 0.85f);
    }


    internal static SKPoint P(Vector2 v) => new(v.X, v.Y);
}
