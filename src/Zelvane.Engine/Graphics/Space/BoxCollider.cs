namespace Zelvane.Engine.Graphics;

/// <summary>A box around its object that rays can hit: what makes a card or a cell of a 3D board pickable.</summary>
public sealed class BoxCollider(Vector3 size) : Component
{
    /// <summary>The box's middle, in the object's own space.</summary>
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = size;

    /// <summary>From 0 to 31; a ray cast names the layers it looks at.</summary>
    public int Layer { get; set; }

    /// <summary>Where a ray enters the box, or null when it misses. The distance is along the ray, in world units.</summary>
    public float? Cast(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.WorldMatrix, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (min, max) = (Center - Size / 2, Center + Size / 2);
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step) = (origin[axis], direction[axis]);
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < min[axis] || start > max[axis])
                    return null;
                continue;
            }

            var (a, b) = ((min[axis] - start) / step, (max[axis] - start) / step);
            (near, far) = (Math.Max(near, Math.Min(a, b)), Math.Min(far, Math.Max(a, b)));
            if (near > far)
                return null;
        }

        // The box's space may be scaled: measure the distance back in the world.
        return Vector3.Distance(ray.Origin, Vector3.Transform(origin + direction * near, Object.WorldMatrix));
    }

    protected override void OnEnable() => Raycasts.Colliders.Add(this);

    protected override void OnDisable() => Raycasts.Colliders.Remove(this);
}

/// <summary>What a ray hit first.</summary>
public readonly record struct RayHit(BoxCollider Collider, float Distance, Vector3 Point)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>Casts rays at the boxes of the running game.</summary>
public static class Raycasts
{
    public const uint AllLayers = uint.MaxValue;

    internal static List<BoxCollider> Colliders => Runtime.Current.Service<ColliderList>().Items;

    /// <summary>The nearest box on one of the layers that the ray meets within the distance, in the same 3D space.</summary>
    public static RayHit? Cast(Ray ray, uint layers = AllLayers, float maxDistance = float.PositiveInfinity,
        WorldSpace? space = null)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
        {
            if ((layers & (1u << collider.Layer)) == 0 || (space is not null && collider.GetAbove<WorldSpace>() != space))
                continue;
            if (collider.Cast(ray) is { } distance && distance <= maxDistance && distance < (nearest?.Distance ?? float.PositiveInfinity))
                nearest = new RayHit(collider, distance, ray.At(distance));
        }

        return nearest;
    }

    /// <summary>The nearest box under a point of the screen, as a camera sees it.</summary>
    public static RayHit? Pick(Camera camera, Vector2 screenPoint, uint layers = AllLayers) =>
        Cast(camera.RayThrough(screenPoint), layers, space: camera.GetAbove<WorldSpace>());

    internal sealed class ColliderList
    {
        public List<BoxCollider> Items { get; } = [];
    }
}
