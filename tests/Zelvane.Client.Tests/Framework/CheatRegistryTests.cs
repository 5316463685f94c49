/*
 * Checks the cheat table directly through Cheats: registering, replacing, running and removing an
 * action by its id. Cheats last only as long as their stage, so every test needs one of its own.
 */
using Zelvane.Client.Framework;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Framework;

public sealed class CheatRegistryTests
{
    [Fact]
    public void A_cheat_runs_by_its_id_and_a_later_registration_replaces_it()
    {
        using var stage = new Stage();
        var ran = new List<string>();

        Cheats.Run(CheatIds.WinMatch); // nobody registered it yet
        Cheats.Register("WinMatch", () => ran.Add("first"));
        Cheats.Register("WinMatch", () => ran.Add("second"));
        Cheats.Run("WinMatch");
        // Removing an unknown id must be harmless and leave the registered cheat alone.
        Cheats.Unregister("NeverRegistered");
        Cheats.Unregister("WinMatch");
        Cheats.Run("WinMatch");

        Assert.Equal(["second"], ran);
        Assert.False(Cheats.Has("WinMatch"));
    }

    [Fact]
    public void Each_game_has_its_own_table()
    {
        // The stage ends with its cheat still registered.
        using (new Stage())
            Cheats.Register("LoseMatch", () => { });
        using var next = new Stage();
        Assert.False(Cheats.Has("LoseMatch"));
    }
}
