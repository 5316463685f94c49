namespace Zelvane.Client.Toolkit;

/// <summary>Grows its object from one size to another and fades it out, once, from when it is enabled.</summary>
public sealed class EffectBloom : Component
{
    private float _startedAt;

    public float FromScale { get; init; } = 0.2f;

    public float ToScale { get; init; } = 1;

    public float Seconds { get; init; } = 0.8f;

    public float DelaySeconds { get; init; }

    /// <summary>Where in its life it is fully shown before it fades.</summary>
    public float HoldShare { get; init; } = 0.35f;

    protected override void OnEnable()
    {
        _startedAt = Time.Now + DelaySeconds;
        Show(0);
    }

    protected override void OnUpdate() => Show(Math.Clamp((Time.Now - _startedAt) / Seconds, 0, 1));

    private void Show(float t)
    {
        Object.Scale = new Vector3(FromScale + (ToScale - FromScale) * Ease.OutCubic.At(t));
        Object.Alpha = Time.Now < _startedAt ? 0 : t < HoldShare ? 1 : 1 - (t - HoldShare) / (1 - HoldShare);
    }
}
