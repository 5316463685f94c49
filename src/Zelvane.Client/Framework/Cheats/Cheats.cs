namespace Zelvane.Client.Framework;

/// <summary>
/// The developer cheats by id. Their owners register them when they are made, so the debug panel can run them
/// without knowing where they live. The table belongs to the running game.
/// </summary>
public static class Cheats
{
    private static Dictionary<string, Action> Table => Runtime.Current.Service<CheatTable>().Cheats;

    /// <summary>Stores the cheat under its id, in place of any registered before.</summary>
    public static void Register(string cheatId, Action cheat)
    {
        Unregister(cheatId);
        Table.Add(cheatId, cheat);
    }

    public static void Unregister(string cheatId) => Table.Remove(cheatId);

    public static bool Has(string cheatId) => Table.ContainsKey(cheatId);

    /// <summary>Runs the cheat of that id; one whose owner was never made does nothing.</summary>
    public static void Run(string cheatId)
    {
        if (Table.TryGetValue(cheatId, out var cheat))
            cheat();
    }

    private sealed class CheatTable
    {
        public Dictionary<string, Action> Cheats { get; } = [];
    }
}
