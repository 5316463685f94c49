namespace Zelvane.Client.Toolkit;

/// <summary>An idle wobble: the object squashes and stretches through a few scales, in turn, for ever.</summary>
public sealed class ScaleRandom : Component
{
    private Sequence? _sequence;
    private Vector3 _initialScale;

    public Vector3[] Scales { get; set; } = [new(1.05f, 1.05f, 1), new(0.95f, 0.95f, 1), new(1.1f, 0.9f, 1), new(0.9f, 1.1f, 1)];

    public float Duration { get; set; } = 0.5f;

    public Ease Ease { get; set; } = Ease.InOutSine;

    /// <summary>Puts the object back to its own scale, and with <paramref name="restart"/> begins the wobble anew.</summary>
    public void ResetScale(bool restart)
    {
        _sequence?.Kill();
        Object.Scale = _initialScale;
        if (!restart)
            return;

        _sequence = this.Sequence();
        foreach (var scale in Scales)
            _sequence.Then(this.ScaleTo(scale, Duration).Ease(Ease));
        _sequence.Loop();
    }

    protected override void OnStart()
    {
        _initialScale = Object.Scale;
        ResetScale(true);
    }
}
