using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>A burst of gold sparks where a lesson brings something new into view, gone once it has faded.</summary>
public static class UICreationVFX
{
    private const int SparkCount = 60;
    private const float LifetimeSeconds = 0.9f;

    /// <summary>Bursts on a control, at a point from its centre; anchored, so that no row or column makes room for it.</summary>
    public static SceneObject BurstOn(SceneObject parent, Vector2 localPosition)
    {
        var sparks = new ParticleSystem(SparkCount)
        {
            RatePerSecond = 0,
            LifetimeSeconds = LifetimeSeconds,
            SpreadDegrees = 180,
            Speed = 420,
            Radius = 40,
            StartColor = Palette.Gold,
            EndColor = Palette.Paper.WithAlpha(0),
            StartSize = 18,
            EndSize = 3,
        };
        return parent.Add(sparks.Object.Named(nameof(UICreationVFX))
            .With(new BurstOnEnable(sparks, SparkCount), new DestroyAfter { DestroyAfterSeconds = LifetimeSeconds + 0.3f })
            .On(Anchor.Center, localPosition.X, localPosition.Y));
    }
}
