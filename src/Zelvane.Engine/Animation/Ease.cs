/*
 * Turns a share of time into a share of motion through one wrapped function. Most families write
 * out only the accelerating curve, and `Reversed` and `Mirrored` derive the others from it by
 * calling `At`, which pins both ends whatever the formula gives there. Static fields initialise in
 * textual order, so a base curve must stand above those derived from it.
 */
namespace Zelvane.Engine.Animation;

/// <summary>The shape of a motion: how far along it is, from 0 to 1, at each share of its time.</summary>
public sealed class Ease(Func<float, float> curve)
{
    /// <summary>
    /// Sets how far `InBack` first moves backwards: its lowest value is about -0.1, near t = 0.42.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// `Sequence` compares against this very instance to skip the curve and keep its progress in
    /// double precision.
    /// </summary>
    public static readonly Ease Linear = new(t => t);

    /// <summary>Level at both ends.</summary>
    public static readonly Ease Smooth = new(t => t * t * (3 - 2 * t));

    public static readonly Ease InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease OutSine = InSine.Reversed();
    public static readonly Ease InOutSine = InSine.Mirrored();

    public static readonly Ease InQuad = new(t => t * t);
    public static readonly Ease OutQuad = InQuad.Reversed();
    public static readonly Ease InOutQuad = InQuad.Mirrored();

    public static readonly Ease InCubic = new(t => t * t * t);
    public static readonly Ease OutCubic = InCubic.Reversed();
    public static readonly Ease InOutCubic = InCubic.Mirrored();

    public static readonly Ease InQuart = new(t => t * t * t * t);
    public static readonly Ease OutQuart = InQuart.Reversed();
    public static readonly Ease InOutQuart = InQuart.Mirrored();

    public static readonly Ease InQuint = new(t => t * t * t * t * t);
    public static readonly Ease OutQuint = InQuint.Reversed();
    public static readonly Ease InOutQuint = InQuint.Mirrored();

    /// <summary>
    /// The formula gives 2^-10 at 0, not 0, so the exact start comes from `At`.
    /// </summary>
    public static readonly Ease InExpo = new(t => MathF.Pow(2, 10 * t - 10));
    public static readonly Ease OutExpo = InExpo.Reversed();
    public static readonly Ease InOutExpo = InExpo.Mirrored();

    public static readonly Ease InCirc = new(t => 1 - MathF.Sqrt(1 - t * t));
    public static readonly Ease OutCirc = InCirc.Reversed();
    public static readonly Ease InOutCirc = InCirc.Mirrored();

    public static readonly Ease InBack = new(t => t * t * ((Overshoot + 1) * t - Overshoot));
    public static readonly Ease OutBack = InBack.Reversed();
    public static readonly Ease InOutBack = InBack.Mirrored();

    public static readonly Ease OutElastic =
        new(t => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * MathF.Tau / 3));

    public static readonly Ease InElastic = OutElastic.Reversed();
    public static readonly Ease InOutElastic = InElastic.Mirrored();

    public static readonly Ease OutBounce = new(Bounce);
    public static readonly Ease InBounce = OutBounce.Reversed();
    public static readonly Ease InOutBounce = InBounce.Mirrored();

    /// <summary>Every ease starts at exactly 0 and ends at exactly 1.</summary>
    public float At(float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => curve(t),
    };

    /// <summary>One fall and three ever lower hops, all under the same gravity.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        // Landings fall at 1, 2, 2.5 and 2.75. Each apex lies midway between two, and its height
        // is half the hop's width squared, so neighbouring arcs meet at 1. For t = 0.5, time is
        // 1.375 and the result 0.75 + 0.125² = 0.765625.
        var (apex, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (time - apex) * (time - apex);
    }

    /// <summary>
    /// Runs the curve backwards and upside down: `InQuad` at 0.25 becomes 1 - 0.75² = 0.4375.
    /// </summary>
    private Ease Reversed() => new(t => 1 - At(1 - t));

    /// <summary>
    /// Both halves meet at 0.5; `InQuad` gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private Ease Mirrored() => new(t => t < 0.5f ? At(2 * t) / 2 : 1 - At(2 - 2 * t) / 2);
}
