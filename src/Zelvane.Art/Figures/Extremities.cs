namespace Zelvane.Art;

/// <summary>Hands and feet with shape: a fist with its thumb, a foot with heel, arch and toe.</summary>
internal static class Extremities
{
    /// <summary>A closed fist at the end of a forearm that points from <paramref name="elbow"/> to <paramref name="wrist"/>.</summary>
    public static void Fist(SKCanvas canvas, SKPaint paint, Vector2 elbow, Vector2 wrist, float width)
    {
        var along = Vector2.Normalize(wrist - elbow + new Vector2(0, 0.001f));
        var degrees = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        var depth = canvas.Save();
        canvas.Translate(wrist.X, wrist.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(width);

        // In units of the limb's width, the forearm running along +x: the knuckles square off the far end.
        canvas.DrawRoundRect(-0.05f, -0.48f, 0.95f, 0.96f, 0.36f, 0.36f, paint);
        canvas.DrawOval(0.3f, -0.5f, 0.32f, 0.2f, paint);
        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// A foot whose ankle is at <paramref name="ankle"/>. On the ground it lies flat, toes ahead; in the air it points
    /// along the shin, as a leaping body's feet do.
    /// </summary>
    public static void Foot(SKCanvas canvas, SKPaint paint, Vector2 knee, Vector2 ankle, float width)
    {
        var shin = Vector2.Normalize(ankle - knee + new Vector2(0, 0.001f));
        var grounded = ankle.Y > -width * 1.3f;
        var pointed = MathF.Atan2(shin.Y, shin.X) * 180 / MathF.PI - 90;
        var depth = canvas.Save();
        canvas.Translate(ankle.X, ankle.Y);
        if (!grounded)
            canvas.RotateDegrees(Math.Clamp(pointed * 0.6f + 35, -60, 60));
        canvas.Scale(width);
        using var path = new SKPathBuilder();
        path.MoveTo(-0.42f, -0.55f);
        path.QuadTo(-0.62f, 0.05f, -0.5f, 0.34f);
        path.QuadTo(-0.45f, 0.5f, -0.2f, 0.5f);
        path.LineTo(1.5f, 0.5f);
        path.QuadTo(1.85f, 0.45f, 1.72f, 0.2f);
        path.QuadTo(1.45f, 0.02f, 0.95f, -0.08f);
        path.QuadTo(0.5f, -0.2f, 0.36f, -0.6f);
        path.Close();
        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
        canvas.RestoreToCount(depth);
    }
}
