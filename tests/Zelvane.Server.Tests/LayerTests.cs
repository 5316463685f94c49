using Zelvane.Testing.Layers;

namespace Zelvane.Server.Tests;

/// <summary>
/// The server's folders stand in layers: each uses only those below it, and the root alone wires them together. The
/// check reads the compiled server, method bodies included, so an arrow made in any way at all is seen.
/// </summary>
public sealed class LayerTests
{
    /// <summary>Bottom first; folders of one row stand side by side. "" is the root.</summary>
    private static readonly LayerOrder Layers = new("Zelvane.Server",
    [
        ["Data", "Requests"],
        ["Realtime"],
        ["Content"],
        ["Storage"],
        ["Accounts"],
        ["Social"],
        ["Matches"],
        ["Bots"],
        ["Economy"],
        ["ContentChecks"],
        ["Rpc"],
        ["Http"],
        [""],
    ]);

    [Fact]
    public void Every_folder_of_the_server_uses_only_the_folders_below_it()
    {
        var server = typeof(GameServer).Assembly;
        Assert.Empty(Layers.BrokenIn(server));
    }
}
