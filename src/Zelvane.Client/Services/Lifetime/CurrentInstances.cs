namespace Zelvane.Client.Services.Lifetime;

/// <summary>
/// The one live instance of each component that must exist once a run: later copies, brought by a scene that is
/// loaded again, find their place taken.
/// </summary>
[Singleton]
public sealed class CurrentInstances
{
    private readonly Dictionary<Type, Component> _current = [];

    /// <summary>Whether the component is now its kind's current instance.</summary>
    public bool Claim(Component component)
    {
        if (_current.TryGetValue(component.GetType(), out var current) && !current.IsDestroyed)
            return current == component;
        _current[component.GetType()] = component;
        return true;
    }

    public bool IsCurrent(Component component) => _current.GetValueOrDefault(component.GetType()) == component;
}
