namespace Zelvane.Art;

/// <summary>The handful of ways in which the game sets text. None is too small for a laptop's screen.</summary>
public static class TextStyles
{
    private static readonly Font Display = new(Typefaces.Display, Fallback: new Font(Typefaces.ReadingBold));
    private static readonly Font Reading = new(Typefaces.Reading, Typefaces.ReadingBold, Typefaces.ReadingItalic, Display);

    /// <summary>One word across the screen: a victory, a countdown.</summary>
    public static readonly TextStyle Banner = Inked(128) with { Outline = 0.07f };

    public static readonly TextStyle Title = Inked(64);
    public static readonly TextStyle Heading = new(Display, 44, Palette.Paper) { Shadow = 0.06f, EdgeColor = Palette.Ink };

    /// <summary>A number or a name that stands on a picture.</summary>
    public static readonly TextStyle Number = Inked(44);

    public static readonly TextStyle Body = new(Reading, 34, Palette.Paper) { LineSpacing = 1.3f };
    public static readonly TextStyle Strong = Body with { IsBold = true };
    public static readonly TextStyle Caption = new(Reading, 28, Palette.Mist) { IsBold = true };

    /// <summary>The style in another size.</summary>
    public static TextStyle At(this TextStyle style, float size) => style with { Size = size };

    /// <summary>The style in another colour.</summary>
    public static TextStyle In(this TextStyle style, Color color) => style with { Color = color };

    private static TextStyle Inked(float size) =>
        new(Display, size, Palette.Paper) { Outline = 0.1f, Shadow = 0.06f, EdgeColor = Palette.Ink, LineSpacing = 1.2f };
}
