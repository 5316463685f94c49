namespace Zelvane.Client.Toolkit;

/// <summary>Removes an effect that nothing else ended, after so many seconds of game time.</summary>
public sealed class LifetimeLimit : Component
{
    private float _startedAt;

    public float Limit { get; init; } = 5;

    protected override void OnStart() => _startedAt = Time.Now;

    protected override void OnUpdate()
    {
        if (Time.Now > _startedAt + Limit)
            Object.Destroy();
    }
}
