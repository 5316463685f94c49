namespace Zelvane.Engine.Animation;

/// <summary>Throws a value through a series of offsets and leaves it where it was, even when cut short.</summary>
internal sealed class Wobble(SceneObject owner, Wobble.Channel channel, Vector3[] offsets, float seconds)
    : Tween(owner, seconds, Ease.Linear)
{
    public static readonly Channel Place = new(
        at => new Vector3(at.AnchoredPosition, at.Position.Z),
        (at, value) => at.Moved(value.X, value.Y).Position = at.Position with { Z = value.Z });

    public static readonly Channel Scale = new(at => at.Scale, (at, value) => at.Scale = value);
    public static readonly Channel Angles = new(at => at.Angles, (at, value) => at.Angles = value);

    private readonly Channel _channel = channel;
    private Vector3 _rest;
    private Vector3? _shown;

    /// <summary>A second wobble would take the first one's offset for the place to come back to.</summary>
    private protected override void Begin() => TweenRunner.Current.Kill(
        Owner, complete: true, other => other != this && other is Wobble { _shown: not null } wobble
            && wobble._channel == _channel);

    private protected override void Show(double progress)
    {
        // Another tween may be moving the same value: wobble around wherever that puts it.
        var current = _channel.Read(Owner);
        if (current != _shown)
            _rest = current;

        var swings = Math.Clamp(Curve.At((float)progress), 0, 1) * (offsets.Length + 1);
        var swing = (int)swings;
        _channel.Write(Owner, _rest + Vector3.Lerp(Offset(swing - 1), Offset(swing), Ease.OutQuad.At(swings - swing)));
        _shown = _channel.Read(Owner);
    }

    private protected override void OnKilled()
    {
        if (_shown is not null && !Owner.IsDestroyed)
            Show(1);
    }

    private Vector3 Offset(int swing) => swing >= 0 && swing < offsets.Length ? offsets[swing] : Vector3.Zero;

    internal sealed record Channel(Func<SceneObject, Vector3> Read, Action<SceneObject, Vector3> Write);
}
