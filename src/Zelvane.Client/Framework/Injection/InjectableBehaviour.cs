namespace Zelvane.Client.Framework;

/// <summary>A component whose marked fields are filled at once, so it can be given data before it is on screen.</summary>
public abstract class InjectableBehaviour : Component
{
    protected InjectableBehaviour() => Injector.Instance.Resolve(this);

    /// <summary>Subscribes until the component is destroyed.</summary>
    protected void Listen(Signal signal, Action callback) => Subscribe(signal, callback);

    protected void Listen<T>(Signal<T> signal, Action<T> callback) => Subscribe(signal, callback);

    protected void Listen<T1, T2>(Signal<T1, T2> signal, Action<T1, T2> callback) => Subscribe(signal, callback);

    /// <summary>Draws now, and again whenever one of the signals is raised.</summary>
    protected void Follow(Action redraw, params ReadOnlySpan<Signal> signals)
    {
        foreach (var signal in signals)
            Listen(signal, redraw);
        redraw();
    }

    private void Subscribe<TCallback>(SignalBase<TCallback> signal, TCallback callback) where TCallback : Delegate
    {
        signal.Add(callback);
        WhenDestroyed(() => signal.Remove(callback));
    }
}
