namespace Zelvane.Engine;

/// <summary>Draws from the running game's random source.</summary>
public static class Chance
{
    public static float Value => Source.NextSingle();

    /// <summary>A direction of length 1, each as likely as any other.</summary>
    public static Vector3 Direction
    {
        get
        {
            var z = Between(-1, 1);
            var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z);
        }
    }

    private static Random Source => Runtime.Current.Random;

    public static float Between(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A whole number from 0 up to, but not including, <paramref name="count"/>.</summary>
    public static int Below(int count) => Source.Next(count);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];
}
