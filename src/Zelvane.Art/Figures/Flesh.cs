namespace Zelvane.Art;

/// <summary>
/// The shapes a body is made of: limbs that swell with muscle and narrow at the joints, and a torso that is broad at
/// the shoulders and narrows to the belt. Cut from smooth outlines rather than strokes, so the silhouette has weight.
/// </summary>
internal static class Flesh
{
    private const int Stations = 9;

    /// <summary>Corners in each rounded end of a limb.</summary>
    private const int Cap = 4;

    /// <summary>A thigh and shin: heavy at the hip, the thigh swelling ahead and the calf behind.</summary>
    public static void Leg(SKCanvas canvas, SKPaint paint, Vector2 hip, Vector2 knee, Vector2 ankle, float width)
    {
        Muscle(canvas, paint, hip, knee, width * 1.9f, width * 2.0f, width * 1.08f, swellAt: 0.3f, side: -0.7f);
        Muscle(canvas, paint, knee, ankle, width * 1.08f, width * 1.3f, width * 0.62f, swellAt: 0.3f, side: 0.9f);
    }

    /// <summary>An upper arm and forearm: a round shoulder, a thin elbow and a forearm thick below it.</summary>
    public static void Arm(SKCanvas canvas, SKPaint paint, Vector2 shoulder, Vector2 elbow, Vector2 wrist, float width)
    {
        Muscle(canvas, paint, shoulder, elbow, width * 1.35f, width * 1.3f, width * 0.86f, swellAt: 0.3f, side: 0.5f);
        Muscle(canvas, paint, elbow, wrist, width * 0.9f, width * 1.2f, width * 0.66f, swellAt: 0.28f, side: -0.6f);
    }

    /// <summary>
    /// One segment whose width grows from <paramref name="fromWidth"/> to <paramref name="swellWidth"/> a share
    /// <paramref name="swellAt"/> along and falls to <paramref name="toWidth"/>. The swell leans to one side
    /// (<paramref name="side"/> from -1 to 1), as a muscle does, while the joints stay on the bone.
    /// </summary>
    public static void Muscle(SKCanvas canvas, SKPaint paint, Vector2 from, Vector2 to, float fromWidth, float swellWidth,
        float toWidth, float swellAt, float side)
    {
        var along = to - from;
        var length = along.Length();
        var direction = length > 0 ? along / length : Vector2.UnitY;
        var across = new Vector2(-direction.Y, direction.X);

        // One outline, its ends rounded, so that the limb fills its pixels once: one side, the cap round the far
        // end, the other side back, the cap round the near end.
        Span<SKPoint> edge = stackalloc SKPoint[(Stations + Cap) * 2];
        for (var i = 0; i < Stations; i++)
        {
            var t = i / (Stations - 1f);
            var straight = fromWidth + (toWidth - fromWidth) * t;
            var width = t < swellAt
                ? fromWidth + (swellWidth - fromWidth) * Smooth(t / swellAt)
                : swellWidth + (toWidth - swellWidth) * Smooth((t - swellAt) / (1 - swellAt));
            var center = from + along * t + across * ((width - straight) * side * 0.5f);
            edge[i] = Figure.P(center + across * (width / 2));
            edge[Stations + Cap + Stations - 1 - i] = Figure.P(center - across * (width / 2));
        }

        for (var i = 0; i < Cap; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * (i + 1) / (Cap + 1));
            edge[Stations + i] = Figure.P(to + (across * cos + direction * sin) * (toWidth / 2));
            edge[Stations * 2 + Cap + i] = Figure.P(from - (across * cos + direction * sin) * (fromWidth / 2));
        }

        using var shape = Brush.Polygon(edge);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Chest, back and hips in one outline, with loose trousers filling the stride below the belt.</summary>
    public static void Torso(SKCanvas canvas, SKPaint paint, in Skeleton s)
    {
        var b = s.Body;
        var (up, ahead) = (s.Up, s.Ahead);
        var belt = s.Waist;
        var hipHalf = b.WaistWidth * 0.62f + b.LimbWidth * 0.35f;
        var beltHalf = b.WaistWidth * 0.46f;
        var chestHalf = b.ShoulderWidth * 0.56f;
        var hipBack = s.Hip - ahead * hipHalf - up * 2;
        var hipFront = s.Hip + ahead * (hipHalf + b.Belly * 0.4f) - up * 2;
        var beltFront = belt + ahead * (beltHalf + b.Belly);
        var chestFront = s.Chest - up * (b.TorsoLength * 0.22f) + ahead * (chestHalf + b.Belly * 0.3f);
        var shoulderBack = s.Chest - up * 1.5f - ahead * (chestHalf * 0.92f);
        var beltBack = belt - ahead * (beltHalf * 0.9f);
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.P(hipBack));
        path.LineTo(Figure.P(hipFront));
        path.QuadTo(Figure.P(Vector2.Lerp(hipFront, beltFront, 0.5f) + ahead * 0.8f), Figure.P(beltFront));
        path.CubicTo(Figure.P(beltFront + up * (b.TorsoLength * 0.2f) + ahead * b.Belly * 0.6f),
            Figure.P(chestFront - up * (b.TorsoLength * 0.12f)), Figure.P(chestFront));
        path.CubicTo(Figure.P(chestFront + up * (b.TorsoLength * 0.2f)),
            Figure.P(s.Chest + up * 2 + ahead * (chestHalf * 0.9f)), Figure.P(s.Neck + ahead * 2.6f));
        path.LineTo(Figure.P(s.Neck - ahead * 2.6f));
        path.QuadTo(Figure.P(s.Chest + up * 1.5f - ahead * chestHalf), Figure.P(shoulderBack));
        path.CubicTo(Figure.P(shoulderBack - up * (b.TorsoLength * 0.3f) - ahead * 0.6f),
            Figure.P(beltBack + up * (b.TorsoLength * 0.22f)), Figure.P(beltBack));
        path.QuadTo(Figure.P(Vector2.Lerp(beltBack, hipBack, 0.5f) - ahead * 1.2f), Figure.P(hipBack));
        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
        canvas.DrawCircle(s.Hip.X, s.Hip.Y, b.LimbWidth * 1.05f, paint);

        // The shoulders round over the arms; the trousers hang between the thighs as cloth, not as a gap.
        canvas.DrawCircle(s.NearShoulder.X, s.NearShoulder.Y, b.LimbWidth * 0.78f, paint);
        canvas.DrawCircle(s.FarShoulder.X, s.FarShoulder.Y, b.LimbWidth * 0.7f, paint);
        var (near, far) = (Vector2.Lerp(s.Hip, s.NearKnee, 0.6f), Vector2.Lerp(s.Hip, s.FarKnee, 0.6f));
        using var stride = new SKPathBuilder();
        stride.MoveTo(Figure.P(s.Hip - up * 3 - ahead * hipHalf));
        stride.LineTo(Figure.P(s.Hip - up * 3 + ahead * hipHalf));
        stride.LineTo(Figure.P(near));
        stride.QuadTo(Figure.P(Vector2.Lerp(near, far, 0.5f) + up * (b.LimbWidth * 0.6f)), Figure.P(far));
        stride.Close();
        using var cloth = stride.Detach();
        canvas.DrawPath(cloth, paint);
        var neck = Vector2.Lerp(s.Neck, s.Head, 0.35f);
        Muscle(canvas, paint, s.Chest, neck, b.LimbWidth * 1.1f, b.LimbWidth * 1.05f, b.LimbWidth * 0.8f, 0.5f, 0);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
