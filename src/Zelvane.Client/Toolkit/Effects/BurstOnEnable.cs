namespace Zelvane.Client.Toolkit;

/// <summary>Fires a burst of particles each time its effect is shown, so that a pooled effect bursts anew.</summary>
public sealed class BurstOnEnable(ParticleSystem particles, int count) : Component
{
    protected override void OnEnable() => particles.Burst(count);
}
