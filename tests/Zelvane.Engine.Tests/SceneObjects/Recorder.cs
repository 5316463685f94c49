/*
 * Each lifecycle override appends one word to a list the caller owns, so recorders that share the
 * list show the order of callbacks across components. A name, if given, stands before the word.
 */
namespace Zelvane.Engine.Tests.SceneObjects;

/// <summary>A component that writes down every callback it gets, in one list that several can share.</summary>
internal sealed class Recorder(string name, List<string> log) : Component
{
    public Recorder(List<string> log)
        : this("", log)
    {
    }

    public Action? OnEachUpdate { get; init; }

    protected override void OnCreate() => Write("create");

    protected override void OnEnable() => Write("enable");

    protected override void OnStart() => Write("start");

    protected override void OnUpdate()
    {
        // Logged before the hook runs, so an entry the hook adds to the same list comes after its
        // own update.
        Write("update");
        OnEachUpdate?.Invoke();
    }

    protected override void OnLateUpdate() => Write("late");

    protected override void OnDisable() => Write("disable");

    protected override void OnDestroy() => Write("destroy");

    private void Write(string callback) => log.Add(name.Length == 0 ? callback : $"{name} {callback}");
}
