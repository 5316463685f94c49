namespace Zelvane.Client.Toolkit;

/// <summary>An idle loop: the object goes through a few poses, in turn, for ever, and can be put back as it began.</summary>
public abstract class IdleCycle<T>(T[] poses, float durationSeconds, Ease ease) : Component
{
    private Sequence? _sequence;

    public T[] Poses { get; set; } = poses;

    public float Duration { get; set; } = durationSeconds;

    public Ease Ease { get; set; } = ease;

    /// <summary>Puts the object back as it began, and with <paramref name="restart"/> begins the loop anew.</summary>
    protected void Reset(bool restart)
    {
        _sequence?.Kill();
        Restore();
        if (!restart)
            return;

        _sequence = this.Sequence();
        foreach (var pose in Poses)
            _sequence.Then(MoveTo(pose).Ease(Ease));
        _sequence.Loop();
    }

    protected abstract void Remember();

    protected abstract void Restore();

    protected abstract Tween MoveTo(T pose);

    protected override void OnStart()
    {
        Remember();
        Reset(true);
    }
}
