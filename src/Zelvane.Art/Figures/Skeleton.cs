namespace Zelvane.Art;

/// <summary>Where a posed body's joints fall, with the ground at y = 0 and y growing downward.</summary>
internal readonly struct Skeleton
{
    public Skeleton(Pose pose, Build build)
    {
        Joints = Joints.Of(pose);
        Body = Body.Of(build);
        var half = Body.LegLength / 2;
        var (nearKnee, nearFoot) = Reach(default, Joints.NearLeg, half, half);
        var (farKnee, farFoot) = Reach(default, Joints.FarLeg, half, half);

        // The lowest of feet and knees stands on the ground, unless the pose is in the air.
        var lowest = MathF.Max(MathF.Max(nearFoot.Y, farFoot.Y) + 1.5f, MathF.Max(nearKnee.Y, farKnee.Y) + Body.LimbWidth / 2);
        var lift = new Vector2(0, -lowest - Joints.Lift);
        Hip = lift;
        (NearKnee, NearFoot, FarKnee, FarFoot) = (nearKnee + lift, nearFoot + lift, farKnee + lift, farFoot + lift);

        Up = new Vector2(MathF.Sin(Rad(Joints.LeanDegrees)), -MathF.Cos(Rad(Joints.LeanDegrees)));
        Ahead = new Vector2(-Up.Y, Up.X);
        Chest = Hip + Up * Body.TorsoLength;
        Neck = Chest + Up * 2.5f;
        Head = Neck + Up * (Body.HeadRadius + 1.5f) + Ahead * 1.2f;
        NearShoulder = Chest + Ahead * (Body.ShoulderWidth * 0.18f) - Up * 1.5f;
        FarShoulder = Chest - Ahead * (Body.ShoulderWidth * 0.18f) - Up * 1.5f;
        (NearElbow, NearHand) = Reach(NearShoulder, Joints.NearArm, Body.UpperArm, Body.Forearm);
        (FarElbow, FarHand) = Reach(FarShoulder, Joints.FarArm, Body.UpperArm, Body.Forearm);
    }

    public Joints Joints { get; }

    public Body Body { get; }

    public Vector2 Up { get; }

    /// <summary>Across the body, toward the way the figure faces.</summary>
    public Vector2 Ahead { get; }

    public Vector2 Hip { get; }

    public Vector2 Chest { get; }

    public Vector2 Neck { get; }

    public Vector2 Head { get; }

    public Vector2 NearShoulder { get; }

    public Vector2 FarShoulder { get; }

    public Vector2 NearElbow { get; }

    public Vector2 NearHand { get; }

    public Vector2 FarElbow { get; }

    public Vector2 FarHand { get; }

    public Vector2 NearKnee { get; }

    public Vector2 NearFoot { get; }

    public Vector2 FarKnee { get; }

    public Vector2 FarFoot { get; }

    public Vector2 Waist => Hip + Up * (Body.TorsoLength * 0.3f);

    /// <summary>The highest point of the head, for what stands above it.</summary>
    public float Top => Head.Y - Body.HeadRadius;

    /// <summary>A direction of the joint tables as a vector.</summary>
    public static Vector2 Direction(float degrees) => new(MathF.Sin(Rad(degrees)), MathF.Cos(Rad(degrees)));

    private static (Vector2 Middle, Vector2 End) Reach(Vector2 start, Limb limb, float upper, float lower)
    {
        var middle = start + Direction(limb.UpperDegrees) * upper;
        return (middle, middle + Direction(limb.LowerDegrees) * lower);
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180;
}
