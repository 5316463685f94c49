namespace Zelvane.Client.DevTools;

/// <summary>
/// The developer cheats by id. Their owners register them when they are made, so the debug panel can run them
/// without knowing where they live. The table belongs to the running game.
/// </summary>
public sealed partial class DebugOptions
{
    private static Dictionary<string, Action> Cheats => Runtime.Current.Service<CheatTable>().Cheats;

    /// <summary>Stores the cheat under its id, in place of any registered before.</summary>
    public static void RegisterCheat(string cheatId, Action cheat)
    {
        UnregisterCheat(cheatId);
        Cheats.Add(cheatId, cheat);
    }

    public static void UnregisterCheat(string cheatId) => Cheats.Remove(cheatId);

    public static bool HasCheat(string cheatId) => Cheats.ContainsKey(cheatId);

    /// <summary>Runs the cheat of that id; one whose owner was never made does nothing.</summary>
    public static void RunCheat(string cheatId)
    {
        if (Cheats.TryGetValue(cheatId, out var cheat))
            cheat();
    }

    private sealed class CheatTable
    {
        public Dictionary<string, Action> Cheats { get; } = [];
    }
}
