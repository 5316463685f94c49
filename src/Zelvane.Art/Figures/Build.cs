/*
 * Sizes a figure from its build, whose number picks a row of measures from a fixed table.
 */
namespace Zelvane.Art;

/// <summary>The body a figure has.</summary>
public enum Build
{
    Slim,
    Lithe,
    Sturdy,
    Heavy,
    Small,
    Tall,
}

/// <summary>A body's measures, on a figure about 100 units tall.</summary>
internal readonly record struct Body(
    float LegLength, float TorsoLength, float HeadRadius, float ShoulderWidth, float WaistWidth, float LimbWidth, float Belly)
{
    /// <summary>
    /// Rows follow the order of the enum's members, so the two must change together.
    /// </summary>
    private static readonly Body[] Table =
    [
        new(46, 28, 8.5f, 17, 10, 7.6f, 0),
        new(48, 27, 8, 15, 8.5f, 6.6f, 0),
        new(42, 30, 8.8f, 22, 15, 9.8f, 1),
        new(37, 31, 9.2f, 25, 22, 11.5f, 5),
        new(31, 22, 10, 14, 10, 6.8f, 0.5f),
        new(52, 31, 8, 18, 11, 7.8f, 0),
    ];

    /// <summary>
    /// The remainder wraps numbers past the end: 6 reads the first row again.
    /// </summary>
    public static Body Of(Build build) => Table[(int)build % Table.Length];

    public float UpperArm => TorsoLength * 0.64f;

    public float Forearm => TorsoLength * 0.6f;
}
