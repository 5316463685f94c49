namespace Zelvane.Engine.Graphics;

/// <summary>
/// Sunlight for the solids of the 3D space that it is in: it shines along its object's z axis, in its colour and
/// intensity. A space without one has a plain white light from the upper left.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>1 lights a face that meets it squarely in the light's full colour; more overexposes it.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The running light of the space that a node is in, if there is one.</summary>
    public static Light? Of(Node node)
    {
        var space = node.GetAbove<WorldSpace>();
        foreach (var light in Lights)
        {
            if (light.GetAbove<WorldSpace>() == space)
                return light;
        }

        return null;
    }

    private static List<Light> Lights => Runtime.Current.Service<LightList>().Items;

    protected override void OnEnable() => Lights.Add(this);

    protected override void OnDisable() => Lights.Remove(this);

    private sealed class LightList
    {
        public List<Light> Items { get; } = [];
    }
}
