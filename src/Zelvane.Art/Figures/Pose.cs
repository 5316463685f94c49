namespace Zelvane.Art;

/// <summary>How a figure stands. Each tells at hand size what kind of fighter it is.</summary>
public enum Pose
{
    Lunge,
    Guard,
    Run,
    Leap,
    Kneel,
    Throw,
    Crouch,
    Cast,
    Stand,
    Strike,
    Shoulder,
    Float,
    Aim,
    Spin,
    Brace,
}

/// <summary>
/// The angles of a pose, in degrees from straight down, growing toward the way the figure faces: 90 points ahead,
/// 180 straight up, -90 behind. The near limbs are drawn over the body, the far ones behind it.
/// </summary>
internal readonly record struct Joints(
    float LeanDegrees, Limb NearArm, Limb FarArm, Limb NearLeg, Limb FarLeg, float WeaponDegrees, float Lift = 0)
{
    private static readonly Joints[] Table =
    [
        new(25, new(120, 150), new(-70, -35), new(72, 2), new(-48, -40), 140),
        new(6, new(55, 105), new(35, 85), new(26, 2), new(-22, -10), 150),
        new(30, new(-45, 15), new(65, 125), new(82, -18), new(-40, -95), -110, 3),
        new(12, new(150, 172), new(118, 160), new(105, 5), new(30, -85), 165, 22),
        new(12, new(45, 110), new(15, 35), new(82, 0), new(8, -92), 175),
        new(16, new(98, 92), new(-115, -140), new(42, 0), new(-36, -22), 92),
        new(38, new(72, 58), new(25, 55), new(98, -22), new(42, -75), 82),
        new(-8, new(150, 168), new(-150, -168), new(12, 0), new(-12, 0), 180),
        new(0, new(12, 22), new(-8, 0), new(7, 0), new(-6, 0), 14),
        new(18, new(168, 212), new(158, 204), new(46, 4), new(-40, -32), 232),
        new(-3, new(32, 152), new(-10, 6), new(11, 0), new(-6, 0), -138),
        new(0, new(102, 112), new(-102, -112), new(6, -6), new(-6, -18), 110, 26),
        new(0, new(90, 90), new(82, -92), new(30, 0), new(-30, 0), 180),
        new(10, new(96, 96), new(-96, -96), new(70, -82), new(2, 0), 96),
        new(22, new(86, 86), new(72, 80), new(46, -6), new(-42, -34), 86),
    ];

    public static Joints Of(Pose pose) => Table[(int)pose % Table.Length];
}

/// <summary>A limb's upper and lower segments.</summary>
internal readonly record struct Limb(float UpperDegrees, float LowerDegrees);
