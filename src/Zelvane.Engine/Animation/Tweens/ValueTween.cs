namespace Zelvane.Engine.Animation;

/// <summary>Takes one value from wherever it is to a given end.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _end;
    private T? _start;

    /// <param name="blend">The value at a share of the way; eases that overshoot go beyond 0 and 1.</param>
    public ValueTween(Node owner, Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> blend)
        : base(owner, seconds, Ease.OutQuad) =>
        (_read, _write, _end, _blend) = (read, write, end, blend);

    /// <summary>Starts from this value, and shows it at once: an entrance with a delay waits out of sight.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _write(start);
        return this;
    }

    private protected override void Begin() => _start ??= _read();

    private protected override void Show(double progress) =>
        _write(_blend(_start.GetValueOrDefault(), _end, Curve.At((float)progress)));
}
