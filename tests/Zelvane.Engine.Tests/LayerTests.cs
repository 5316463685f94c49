using Zelvane.Testing.Layers;

namespace Zelvane.Engine.Tests;

/// <summary>
/// The engine's folders stand in layers, each using only those below it. The check reads the compiled engine, method
/// bodies included, so an arrow made in any way at all is seen.
/// </summary>
public sealed class LayerTests
{
    private static readonly System.Reflection.Assembly Engine = typeof(Runtime).Assembly;

    /// <summary>
    /// Bottom first. The root is the running game and what every part of it reads: rectangles, time and chance, the
    /// platform, input, routines and the scene objects with their layout. Then sound; drawing, with its canvases;
    /// the interface drawn on them; the tweens and states that move objects, pictures and images; and at the top
    /// what a host starts a game with.
    /// </summary>
    private static readonly LayerOrder Layers = new("Zelvane.Engine",
    [
        [""],
        ["Audio"],
        ["Graphics"],
        ["Interface"],
        ["Animation"],
        ["Hosting"],
    ]);

    [Fact]
    public void Every_folder_of_the_engine_uses_only_the_folders_below_it()
    {
        Assert.Empty(Layers.BrokenIn(Engine));
    }
}
