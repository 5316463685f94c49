namespace Zelvane.Engine;

public sealed partial class SceneObject
{
    private Vector3 _offset;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3? _angles = Vector3.Zero;

    /// <summary>Where the object's pivot is, relative to its parent's.</summary>
    public Vector3 Position
    {
        get => _offset + new Vector3(SettledRestPoint, 0);
        set => _offset = value - new Vector3(SettledRestPoint, 0);
    }

    /// <summary>How far the object is from where its anchors, or its parent's layout, put it.</summary>
    public Vector2 AnchoredPosition
    {
        get => _offset.AsVector2();
        set => _offset = new Vector3(value, _offset.Z);
    }

    public Quaternion Rotation
    {
        get => _rotation;
        set => (_rotation, _angles) = (value, null);
    }

    /// <summary>The rotation in degrees. Angles read back as they were set, even beyond a full turn.</summary>
    public Vector3 Angles
    {
        get => _angles ??= _rotation.ToAngles();
        set => (_rotation, _angles) = (Rotations.FromAngles(value), value);
    }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>From the object's space to the world's: screen units in a canvas, world units in a 3D space.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            SettleLayout();
            var matrix = Matrix4x4.Identity;
            for (var at = this; at is { IsWorldOrigin: false }; at = at.Parent)
                matrix *= at.LocalMatrix;
            return matrix;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => IsWorldOrigin ? Quaternion.Identity : ParentRotation * _rotation;
        set => Rotation = Quaternion.Inverse(ParentRotation) * value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    /// <summary>Whether a 3D space starts afresh here, wherever in the interface the object hangs.</summary>
    internal bool IsWorldOrigin { get; set; }

    /// <summary>Whether the object is drawn in its own turn rather than with its parent.</summary>
    internal bool IsCanvas { get; set; }

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(Scale);
            if (!_rotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(_rotation);
            matrix.Translation = _offset + new Vector3(RestPoint, 0);
            return matrix;
        }
    }

    private Quaternion ParentRotation => Parent?.WorldRotation ?? Quaternion.Identity;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;
}
