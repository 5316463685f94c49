using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Testing;

/// <summary>The game's own typefaces, read from the repository, for engine tests that set text without the theme.</summary>
public static class TestFonts
{
    public static Font Body { get; } = new(
        Load("Lato-Regular.ttf"), Load("Lato-Bold.ttf"), Load("Lato-Italic.ttf"), new Font(Load("ReggaeOne-Regular.ttf")));

    public static TextStyle Style(float size = 40, Color? color = null) => new(Body, size, color ?? Color.White);

    private static SKTypeface Load(string file) =>
        SKTypeface.FromFile(Path.Combine(Artifacts.Root, "src", "Zelvane.Art", "Fonts", file))
        ?? throw new FileNotFoundException($"The font {file} is missing.");
}
