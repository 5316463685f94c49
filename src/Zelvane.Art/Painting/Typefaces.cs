namespace Zelvane.Art;

/// <summary>The game's two type families: one for titles and numbers, one for reading.</summary>
public static class Typefaces
{
    public static readonly SKTypeface Display = Load("ReggaeOne-Regular.ttf");
    public static readonly SKTypeface Reading = Load("Lato-Regular.ttf");
    public static readonly SKTypeface ReadingBold = Load("Lato-Bold.ttf");
    public static readonly SKTypeface ReadingItalic = Load("Lato-Italic.ttf");

    private static SKTypeface Load(string file)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream(file)!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
