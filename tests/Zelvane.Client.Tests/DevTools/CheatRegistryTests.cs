/*
 * Checks the cheat table as reached through the static methods of DebugOptions, where actions are
 * stored and run by id. The table belongs to the running stage, so each test creates one first.
 */
using Zelvane.Client.DevTools;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.DevTools;

public sealed class CheatRegistryTests
{
    [Fact]
    public void A_cheat_runs_by_its_id_and_a_later_registration_replaces_it()
    {
        using var stage = new Stage();
        var ran = new List<string>();

        DebugOptions.RunCheat(CheatIds.WinMatch); // nobody registered it yet
        DebugOptions.RegisterCheat("WinMatch", () => ran.Add("first"));
        DebugOptions.RegisterCheat("WinMatch", () => ran.Add("second"));
        DebugOptions.RunCheat("WinMatch");
        DebugOptions.UnregisterCheat("NeverRegistered");
        DebugOptions.UnregisterCheat("WinMatch");
        DebugOptions.RunCheat("WinMatch");

        // Only "second" ran, and once: the runs before registration and after removal did nothing.
        Assert.Equal(["second"], ran);
        Assert.False(DebugOptions.HasCheat("WinMatch"));
    }

    [Fact]
    public void Each_game_has_its_own_table()
    {
        // Disposed without unregistering the cheat, so only a new table explains its absence.
        using (new Stage())
            DebugOptions.RegisterCheat("LoseMatch", () => { });
        using var next = new Stage();
        Assert.False(DebugOptions.HasCheat("LoseMatch"));
    }
}
