namespace Zelvane.Client.Framework;

/// <summary>
/// The callbacks of a synchronous event. A dispatch walks the live list, so a callback added during it is called in
/// it, and one that removes itself makes the next be skipped.
/// </summary>
public abstract class SignalBase<TCallback> where TCallback : Delegate
{
    protected List<TCallback> Callbacks { get; } = [];

    public void Add(TCallback callback) => Callbacks.Add(callback);

    public void Remove(TCallback callback) => Callbacks.Remove(callback);

    public void Clear() => Callbacks.Clear();
}

public class Signal : SignalBase<Action>
{
    public void Dispatch()
    {
        for (var i = 0; i < Callbacks.Count; i++)
            Callbacks[i]();
    }
}

public class Signal<T> : SignalBase<Action<T>>
{
    public void Dispatch(T value)
    {
        for (var i = 0; i < Callbacks.Count; i++)
            Callbacks[i](value);
    }
}

public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second)
    {
        for (var i = 0; i < Callbacks.Count; i++)
            Callbacks[i](first, second);
    }
}

public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Dispatch(T1 first, T2 second, T3 third)
    {
        for (var i = 0; i < Callbacks.Count; i++)
            Callbacks[i](first, second, third);
    }
}
