using Zelvane.Client.Scenes;
using Zelvane.Testing.Layers;

namespace Zelvane.Client.Tests;

/// <summary>
/// The client's folders use one another in one direction only, and inside each folder its subfolders do too. The
/// check reads the compiled client, method bodies included, so an arrow made in any way at all is seen.
/// </summary>
public sealed class LayerTests
{
    private static readonly System.Reflection.Assembly Client = typeof(GameScenes).Assembly;

    /// <summary>Bottom first: each folder uses only those before it.</summary>
    private static readonly LayerOrder Folders = new("Zelvane.Client",
    [
        ["Framework"],
        ["Model"],
        ["Services"],
        ["Simulation"],
        ["Toolkit"],
        ["DevTools"],
        ["Startup"],
        ["Social"],
        ["Arena"],
        ["Collection"],
        ["Lobby"],
        ["Tutorial"],
        ["Scenes"],
    ]);

    /// <summary>The arena's pieces: a card shows the match's skill timer, skills play on cards, the board holds both.</summary>
    private static readonly LayerOrder Arena = new("Zelvane.Client.Arena",
    [
        [""],
        ["Hud"],
        ["Cards", "Hand", "Loading"],
        ["Skills"],
        ["Board"],
    ]);

    public static TheoryData<string> Features => new(Folders.Folders);

    [Fact]
    public void Every_folder_of_the_client_uses_only_the_folders_before_it()
    {
        Assert.Empty(Folders.BrokenIn(Client));
    }

    [Fact]
    public void The_arena_stacks_cards_then_skills_then_the_board()
    {
        Assert.Empty(Arena.BrokenIn(Client));
    }

    [Theory]
    [MemberData(nameof(Features))]
    public void No_two_subfolders_of_a_folder_use_each_other(string folder) =>
        Assert.Empty(FolderArrows.Circles(Client, "Zelvane.Client." + folder));
}
