namespace Zelvane.Engine.Animation;

public abstract partial class Tween
{
    /// <summary>Absorbs the rounding of summed frame times, so that sixty sixtieths are a second.</summary>
    internal const double Tolerance = 1e-5;

    private long _pass;
    private bool _hasBegun;
    private bool _isUnderWay;
    private bool _isAtEnd;
    private bool _isSeeking;

    internal Ease Curve { get; set; }

    internal int Passes { get; set; } = 1;

    /// <summary>Whether every second pass runs backwards.</summary>
    internal bool Alternates { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal double TotalSeconds => PassSeconds * Passes;

    private protected double PassSeconds { get; set; }

    /// <summary>Moves the tween to a time after its delay, raising the callbacks that lie on the way forward.</summary>
    internal void Seek(double seconds)
    {
        var isAtEnd = seconds >= TotalSeconds - Tolerance;
        if ((isAtEnd && _isAtEnd) || Owner.IsDestroyed)
            return;

        _isSeeking = true;
        SetOff();
        var passes = isAtEnd || PassSeconds == 0 ? Passes : Math.Max(0, seconds) / PassSeconds;
        var pass = Math.Min((long)passes, Passes - 1);
        if (pass > _pass && !Alternates)
        {
            Show(1);
            ShowStart();
        }

        (_pass, _isAtEnd) = (pass, isAtEnd);
        Show(Alternates && pass % 2 == 1 ? 1 - (passes - pass) : passes - pass);
        Raise(Updated);
        _isSeeking = false;
        if (isAtEnd && !IsDone)
            Finish();
    }

    /// <summary>Puts back what the tween has changed, ready for another pass.</summary>
    internal void Rewind()
    {
        if (_isUnderWay && !Owner.IsDestroyed)
            ShowStart();
        (_pass, _isUnderWay, _isAtEnd) = (0, false, false);
    }

    /// <summary>Reads the starting values. It happens once, when the tween's turn comes and not when it is made.</summary>
    private protected virtual void Begin()
    {
    }

    /// <param name="progress">The share of one pass that has gone by, before any ease.</param>
    private protected abstract void Show(double progress);

    private protected virtual void ShowStart() => Show(0);

    private void SetOff()
    {
        if (_isUnderWay)
            return;

        _isUnderWay = true;
        Raise(Started);
        if (!_hasBegun)
            Begin();
        _hasBegun = true;
    }

    private void Finish()
    {
        // A step is never done: its sequence may come by again.
        var waiting = IsNested ? null : MarkDone();
        Raise(Completed);
        waiting?.SetResult();
    }

    private static void Raise(Action? callback)
    {
        if (callback is not null)
            Log.Guard(callback);
    }
}
