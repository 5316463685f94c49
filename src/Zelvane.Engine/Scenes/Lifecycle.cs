/*
 * Tracks what the frame loop must start, step and destroy. Schedule queues a component that begins
 * running, and lists it for stepping if its type overrides a frame callback; StartPending must
 * start it before Update and LateUpdate will call it. Entries leave the stepping list only in
 * DestroyPending, at the frame's end, so callbacks can enable or disable components while the
 * loops index it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvane.Engine;

/// <summary>Starts and steps the running components, and destroys what was doomed during the frame.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, bool> Stepped = new();

    private readonly Queue<Component> _starting = new();
    private readonly List<Component> _stepping = [];
    private readonly Queue<SceneObject> _doomed = new();

    public void Schedule(Component component)
    {
        if (!component.IsStarted)
            _starting.Enqueue(component);
        // The flag keeps a component that is disabled and enabled again within one frame from
        // being listed, and so stepped, twice.
        if (component.IsScheduled || !Stepped.GetOrAdd(component.GetType(), HasFrameCallback))
            return;

        component.IsScheduled = true;
        _stepping.Add(component);
    }

    public void Doom(SceneObject doomed) => _doomed.Enqueue(doomed);

    public void StartPending()
    {
        while (_starting.TryDequeue(out var component))
        {
            // One disabled before its turn is skipped; enabling it queues it again.
            if (component is { IsRunning: true, IsStarted: false })
                component.Start();
        }
    }

    public void Update()
    {
        for (var i = 0; i < _stepping.Count; i++)
        {
            if (_stepping[i] is { IsRunning: true, IsStarted: true } component)
                component.Update();
        }
    }

    public void LateUpdate()
    {
        for (var i = 0; i < _stepping.Count; i++)
        {
            if (_stepping[i] is { IsRunning: true, IsStarted: true } component)
                component.LateUpdate();
        }
    }

    public void DestroyPending()
    {
        while (_doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
        // The assignment also clears the flag of each one removed, so Schedule can list it again.
        _stepping.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
    }

    /// <summary>Most components are pictures and labels that never step; they should cost nothing per frame.</summary>
    private static bool HasFrameCallback(Type type)
    {
        return Overrides("OnUpdate") || Overrides("OnLateUpdate");

        // Without an override, the lookup finds the method declared on Component itself.
        bool Overrides(string callback) =>
            type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
            != typeof(Component);
    }
}
