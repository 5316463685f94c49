namespace Zelvane.Client.Toolkit;

/// <summary>Sizes a particle effect to a rectangle of the interface, so that a glow fills the button it sits on.</summary>
public sealed class UIParticleSystemScalar : Component
{
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The rectangle to fit: the component's own object unless set.</summary>
    public SceneObject? RectTransformForScaling { get; set; }

    protected override void OnStart()
    {
        var size = (RectTransformForScaling ?? Object).Size * ScaleFactor;
        Object.Scale = new Vector3(size, 1);
    }
}
