namespace Zelvane.Engine.Animation;

/// <summary>Chained settings of a tween. Give them before placing it in a sequence.</summary>
public static class TweenSettings
{
    /// <summary>Unless told otherwise, a tween eases out quadratically and a sequence runs evenly.</summary>
    public static T Ease<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Curve = ease;
        return tween;
    }

    public static T Delay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween is Sequence sequence)
            sequence.WaitFirst(Math.Max(0, seconds));
        else
            tween.DelaySeconds = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays this many times in all, each from the start.</summary>
    public static T Loop<T>(this T tween, int times = Tween.Forever) where T : Tween
    {
        tween.Passes = times < 0 ? int.MaxValue : Math.Max(1, times);
        return tween;
    }

    /// <summary>Plays there and back; each way counts as one time.</summary>
    public static T Yoyo<T>(this T tween, int times = Tween.Forever) where T : Tween
    {
        tween.Alternates = true;
        return tween.Loop(times);
    }

    /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
    public static T InRealTime<T>(this T tween) where T : Tween
    {
        tween.UsesRealTime = true;
        return tween;
    }

    /// <summary>Adds a callback for when the delay is over.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    /// <summary>Adds a callback for every frame in which the tween has moved.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    /// <summary>Sets the one completion callback, in place of any before it.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }
}
