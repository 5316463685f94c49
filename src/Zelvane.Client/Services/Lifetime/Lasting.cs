using Zelvane.Client.Services.Lifetime;

namespace Zelvane.Client.Services.Lifetime;

/// <summary>Keeps an overlay through every scene load, once a run.</summary>
internal static class Lasting
{
    /// <summary>Moves the component's object out of its scene for good; a later copy, brought by a reload, destroys itself.</summary>
    /// <returns>Whether this copy is the one that lasts.</returns>
    public static bool KeepOnce(this Component component, CurrentInstances instances)
    {
        if (!instances.Claim(component))
        {
            component.Object.Destroy();
            return false;
        }

        Engine.Scenes.Keep(component.Object);
        return true;
    }
}
