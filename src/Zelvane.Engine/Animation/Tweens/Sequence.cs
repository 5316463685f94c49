namespace Zelvane.Engine.Animation;

/// <summary>Tweens, pauses and callbacks on one timeline. A tween's own delay moves it later than it is placed.</summary>
public sealed class Sequence : Tween
{
    /// <summary>In order of their start, so that of two tweens on one value the later has the last word.</summary>
    private readonly List<(double Start, Tween Tween)> _steps = [];

    private double _lastStart;
    private double _position;

    internal Sequence(Node owner)
        : base(owner, 0, Ease.Linear)
    {
    }

    /// <summary>Places a tween after everything placed so far.</summary>
    public Sequence Then(Tween tween) => Place(PassSeconds, tween);

    public Sequence Then(Action callback) => Then(Moment(callback));

    /// <summary>Places a tween at the start of whatever was placed just before it.</summary>
    public Sequence And(Tween tween) => Place(_lastStart, tween);

    public Sequence At(float seconds, Tween tween) => Place(seconds, tween);

    public Sequence At(float seconds, Action callback) => At(seconds, Moment(callback));

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence Wait(float seconds)
    {
        _lastStart = PassSeconds;
        PassSeconds += Math.Max(0, seconds);
        return this;
    }

    /// <summary>A sequence's delay is a pause at its head, which shifts what has been placed so far.</summary>
    internal void WaitFirst(float seconds)
    {
        for (var i = 0; i < _steps.Count; i++)
            _steps[i] = (_steps[i].Start + seconds, _steps[i].Tween);
        _lastStart += seconds;
        PassSeconds += seconds;
    }

    private protected override void Show(double progress)
    {
        var position = PassSeconds * (Curve == Ease.Linear ? progress : Curve.At((float)progress));
        if (position < _position)
            RewindStepsAfter(position);
        _position = position;

        for (var i = 0; i < _steps.Count && _steps[i].Start <= position + Tolerance && !IsDone; i++)
        {
            if (_steps[i] is (var start, { IsDone: false } tween))
                tween.Seek(position - start);
        }
    }

    private protected override void ShowStart()
    {
        RewindStepsAfter(double.NegativeInfinity);
        _position = 0;
    }

    private protected override void OnKilled()
    {
        foreach (var (_, tween) in _steps)
            tween.Kill();
    }

    private void RewindStepsAfter(double position)
    {
        for (var i = _steps.Count - 1; i >= 0 && _steps[i].Start > position; i--)
            _steps[i].Tween.Rewind();
    }

    private Sequence Place(double seconds, Tween tween)
    {
        tween.IsNested = true;
        _lastStart = Math.Max(0, seconds) + tween.DelaySeconds;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= _lastStart) + 1, (_lastStart, tween));
        PassSeconds = Math.Max(PassSeconds, _lastStart + tween.TotalSeconds);
        return this;
    }

    private Sequence Moment(Action callback) => new(Owner) { Completed = callback };
}
