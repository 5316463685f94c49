namespace Zelvane.Engine.Graphics;

/// <summary>The arithmetic of flattening 3D onto the screen.</summary>
internal static class Projection
{
    private const float InterfaceEyeDistance = 2600;

    /// <summary>Leaves a flat interface as it is, and gives perspective to whatever tilts out of it.</summary>
    public static readonly Matrix4x4 Interface =
        Matrix4x4.Identity with
        {
            M31 = Screen.Center.X / InterfaceEyeDistance,
            M32 = Screen.Center.Y / InterfaceEyeDistance,
            M34 = 1 / InterfaceEyeDistance,
        };

    public static Vector2 Project(this in Matrix4x4 matrix, Vector3 point)
    {
        var projected = Vector4.Transform(point, matrix);
        return projected.AsVector2() / Math.Max(projected.W, 1e-4f);
    }

    /// <summary>What the matrix does to the plane z = 0, measured from a rectangle's top left with y down.</summary>
    public static SKMatrix Flatten(this in Matrix4x4 m, Rect rect)
    {
        var corner = Vector4.Transform(new Vector2(rect.Min.X, rect.Max.Y), m);
        var scale = 1 / Math.Max(corner.W, 1e-4f);
        return new SKMatrix(
            m.M11 * scale, -m.M21 * scale, corner.X * scale,
            m.M12 * scale, -m.M22 * scale, corner.Y * scale,
            Snap(m.M14 * scale), Snap(-m.M24 * scale), 1);
    }

    /// <summary>The point of the plane z = 0 that the matrix sends to a projected point; none when seen edge-on.</summary>
    public static Vector2? Unproject(this in Matrix4x4 m, Vector2 point)
    {
        var across = new Vector2(m.M11, m.M12) - point * m.M14;
        var up = new Vector2(m.M21, m.M22) - point * m.M24;
        var wanted = point * m.M44 - new Vector2(m.M41, m.M42);
        var determinant = Vector2.Cross(across, up);
        return MathF.Abs(determinant) < 1e-9f
            ? null
            : new Vector2(Vector2.Cross(wanted, up), Vector2.Cross(across, wanted)) / determinant;
    }

    public static Rect Bounds(this in Matrix4x4 matrix, Rect rect)
    {
        var a = matrix.Project(new Vector3(rect.Min, 0));
        var b = matrix.Project(new Vector3(rect.Max, 0));
        var c = matrix.Project(new Vector3(rect.Min.X, rect.Max.Y, 0));
        var d = matrix.Project(new Vector3(rect.Max.X, rect.Min.Y, 0));
        return Rect.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>A billboard is flat but for rounding, and flat draws are much cheaper.</summary>
    private static float Snap(float perspective) => MathF.Abs(perspective) < 1e-7f ? 0 : perspective;
}
