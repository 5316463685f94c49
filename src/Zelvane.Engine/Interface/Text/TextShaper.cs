using System.Text;
using Topten.RichTextKit;

namespace Zelvane.Engine.Interface;

/// <summary>Shapes and wraps spans of text with the game's own typefaces.</summary>
internal static class TextShaper
{
    /// <summary>The shaping library shares its caches between threads without guarding all of them.</summary>
    public static readonly Lock Gate = new();

    [ThreadStatic] private static Font? _fallback;

    static TextShaper()
    {
        FontMapper.Default = new Mapper();
        FontFallback.CharacterMatcher = new Matcher();
    }

    /// <summary>Call it, and read the result, under <see cref="Gate"/>.</summary>
    public static TextBlock Shape(IReadOnlyList<TextSpan> spans, TextStyle style, float scale, float maxWidth, int? maxLines)
    {
        _fallback = style.Font.Fallback;
        var block = new TextBlock
        {
            MaxWidth = float.IsFinite(maxWidth) ? Math.Max(maxWidth, style.Size) : null,
            MaxLines = maxLines,
            Alignment = TextAlignment.Left,
            BaseDirection = DirectionOf(spans),
        };

        foreach (var span in spans)
        {
            var size = (span.Size ?? style.Size) * scale;
            var face = span.IsBold || style.IsBold ? style.Font.Bold : span.IsItalic || style.IsItalic ? style.Font.Italic : null;

            // An icon takes the room of a wide letter that is never drawn.
            var look = new SpanStyle(span, face ?? style.Font.Regular) { FontSize = span.Icon is null ? size : size * 1.25f };
            block.AddText(span.Icon is null ? Clean(span.Text) : "M", look);
        }

        block.Layout();
        return block;
    }

    /// <summary>
    /// A paragraph runs the way of its first letter, so that a name in Arabic keeps its closing mark at its end; the
    /// letters within any paragraph are still set each in their own direction.
    /// </summary>
    private static TextDirection DirectionOf(IReadOnlyList<TextSpan> spans)
    {
        foreach (var span in spans)
        {
            if (span.Icon is not null)
                continue;
            foreach (var rune in span.Text.EnumerateRunes())
            {
                if (IsRightToLeft(rune.Value))
                    return TextDirection.RTL;
                if (Rune.IsLetter(rune))
                    return TextDirection.LTR;
            }
        }

        return TextDirection.LTR;
    }

    /// <summary>The blocks of the scripts that are written from right to left.</summary>
    private static bool IsRightToLeft(int character) =>
        character is (>= 0x0590 and <= 0x08ff) or (>= 0xfb1d and <= 0xfdff) or (>= 0xfe70 and <= 0xfeff)
            or (>= 0x10800 and <= 0x10fff) or (>= 0x1e800 and <= 0x1efff);

    /// <summary>Control characters have no shape, and the direction overrides would turn the text around them.</summary>
    private static string Clean(string text) => string.Create(text.Length, text, static (clean, source) =>
    {
        for (var i = 0; i < source.Length; i++)
        {
            var c = source[i];
            var isUnsafe = (char.IsControl(c) && c != '\n') || c is (>= '\u2028' and <= '\u202e') or (>= '\u2066' and <= '\u2069');
            clean[i] = isUnsafe ? ' ' : c;
        }
    });

    public sealed class SpanStyle(TextSpan span, SKTypeface typeface) : Style
    {
        public TextSpan Span => span;

        public SKTypeface Typeface => typeface;
    }

    private sealed class Mapper : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => ((SpanStyle)style).Typeface;
    }

    private sealed class Matcher : ICharacterMatcher
    {
        public SKTypeface MatchCharacter(
            string familyName, int weight, int width, SKFontStyleSlant slant, string[] languages, int character)
        {
            using var font = _fallback is null ? null : new SKFont(_fallback.Regular);
            return font?.ContainsGlyph(character) == true ? _fallback!.Regular : SystemTypefaces.Match(character)!;
        }
    }
}
