namespace Zelvane.Engine.Graphics;

/// <summary>
/// The named layers that pair particle systems with the attractors that pull them. A game declares the names it
/// uses once; an effect that asks for a name nobody declared finds none and can say so.
/// </summary>
public static class ParticleLayers
{
    public const int Capacity = 32;

    /// <summary>Shared by every game in the process, so each reads and declares under this lock.</summary>
    private static readonly Lock _gate = new();
    private static readonly List<string> _names = [];

    /// <summary>The layer of that name, declared now when it is new; -1 once all layers are taken.</summary>
    public static int Declare(string name)
    {
        lock (_gate)
        {
            var index = _names.IndexOf(name);
            if (index >= 0 || _names.Count == Capacity)
                return index;
            _names.Add(name);
            return _names.Count - 1;
        }
    }

    /// <summary>The layer of that name, or -1 when none was declared.</summary>
    public static int IndexOf(string name)
    {
        lock (_gate)
            return _names.IndexOf(name);
    }

    /// <summary>The influence mask that holds only this layer.</summary>
    public static uint MaskOf(int layer) => layer is >= 0 and < Capacity ? 1u << layer : 0;
}
