namespace Zelvane.Client.Toolkit;

/// <summary>An idle sway: the object leans through a few angles, in turn, for ever.</summary>
public sealed class RotateRandom : Component
{
    private Sequence? _sequence;
    private Quaternion _initialRotation;

    public Vector3[] States { get; set; } = [new(5, 5, 0), new(-5, 5, 0), new(-5, -5, 0), new(5, -5, 0)];

    public float Duration { get; set; } = 0.5f;

    public Ease Ease { get; set; } = Ease.Linear;

    public void ResetRotation(bool restart)
    {
        _sequence?.Kill();
        Object.WorldRotation = _initialRotation;
        if (!restart)
            return;

        _sequence = this.Sequence();
        foreach (var degrees in States)
            _sequence.Then(this.TurnTo(degrees, Duration).Ease(Ease));
        _sequence.Loop();
    }

    protected override void OnStart()
    {
        _initialRotation = Object.WorldRotation;
        ResetRotation(true);
    }
}
