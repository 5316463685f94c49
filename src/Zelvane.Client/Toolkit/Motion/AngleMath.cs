namespace Zelvane.Client.Toolkit;

/// <summary>Angles in degrees, compared and blended the way a turn would take them.</summary>
internal static class AngleMath
{
    /// <summary>Each angle from 0 up to 360.</summary>
    public static Vector3 Normalised(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>A share of the way from one set of angles to another, each by its shorter side.</summary>
    public static Vector3 ShortestLerp(Vector3 from, Vector3 to, float share) =>
        Vector3.Lerp(from + Vector3.Round((to - from) / 360) * 360, to, share);

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360;
        return wrapped < 0 ? wrapped + 360 : wrapped;
    }
}
