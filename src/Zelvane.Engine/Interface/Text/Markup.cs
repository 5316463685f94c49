/*
 * Turns markup into a flat list of spans, each carrying its complete look, so that shaping and
 * painting need no knowledge of nesting. Parse walks from one angle bracket to the next and keeps
 * a stack of open tags with the look each one gives. Apply changes that stack or hands back a span
 * to insert, and Open works out the look inside an opening tag. A tag that Apply turns down stays
 * in the text as literal characters.
 */
using System.Globalization;
using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>A stretch of text, or one icon, with all that the tags around it say.</summary>
public sealed record TextSpan(string Text = "")
{
    /// <summary>
    /// Null leaves the choice to the colour that the whole text is painted in.
    /// </summary>
    public Color? Color { get; init; }

    /// <summary>
    /// Bold wins where both are set: the shaper looks for an italic face only when nothing asks for
    /// bold.
    /// </summary>
    public bool IsBold { get; init; }

    public bool IsItalic { get; init; }

    /// <summary>
    /// Replaces the style's size rather than multiplying it; the layout's scale still applies on
    /// top.
    /// </summary>
    public float? Size { get; init; }

    public string? Link { get; init; }

    /// <summary>
    /// Where set, the shaper ignores Text and reserves room for the picture.
    /// </summary>
    public Sprite? Icon { get; init; }
}

/// <summary>
/// Rich text: <c>b</c>, <c>i</c>, <c>color=#rrggbb</c>, <c>size=n</c>, <c>style=Name</c> and <c>link=id</c> in pairs,
/// and <c>icon=Path</c>, <c>br</c> and <c>lt</c> alone. Whatever is not such a tag shows as it stands.
/// </summary>
public static class Markup
{
    private const float LargestSize = 400;

    private static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xff5a4d),
        ["green"] = Color.Hex(0x6fe06a),
        ["yellow"] = Color.Hex(0xffd84d),
    };

    /// <summary>Makes text safe to put into markup: for anything that a player chose.</summary>
    public static string Escape(string text) => text.Replace("<", "<lt>");

    /// <summary>The text that the markup shows.</summary>
    public static string Strip(string markup) =>
        string.Concat(Parse(markup).Where(span => span.Icon is null).Select(span => span.Text));

    public static List<TextSpan> Parse(string markup)
    {
        var spans = new List<TextSpan>();
        // The bottom entry is the plain look. It is never removed, so open[^1] always exists.
        var open = new List<(string Tag, TextSpan Look)> { ("", new TextSpan()) };
        var textStart = 0;
        for (var at = markup.IndexOf('<'); at >= 0; at = markup.IndexOf('<', at + 1))
        {
            var end = markup.IndexOfAny(['<', '>'], at + 1);
            // Taken before Apply changes the stack, since the text ahead of a tag has the look
            // from before it. In "a<b>c</b>", "a" is added plain and "c" bold.
            var before = open[^1].Look;
            if (end < 0 || markup[end] != '>' || !Apply(markup[(at + 1)..end], open, out var inserted))
                continue;

            AddText(before, markup[textStart..at]);
            if (inserted is not null)
                spans.Add(inserted);
            textStart = end + 1;
        }

        AddText(open[^1].Look, markup[textStart..]);
        return spans;

        void AddText(TextSpan look, string text)
        {
            if (text.Length > 0)
                spans.Add(look with { Text = text });
        }
    }

    private static bool Apply(string tag, List<(string Tag, TextSpan Look)> open, out TextSpan? inserted)
    {
        inserted = null;
        if (tag is ['/', _, ..])
        {
            // Closing a tag also closes what was opened inside it. After "<b><i>x</b>" the stack
            // is plain again, and a later "</i>" finds no partner and shows literally.
            var opened = open.FindLastIndex(entry => entry.Tag == tag[1..]);
            if (opened > 0)
                open.RemoveRange(opened, open.Count - opened);
            return opened > 0;
        }

        var look = open[^1].Look;
        // Splits at the first equals sign only, so "link=a=b" has the value "a=b".
        var (name, value) = tag.Split('=', 2) is [var key, var text] ? (key, text.Trim('"')) : (tag, "");
        var style = name == "style" ? Resources.Load<InlineStyle>("TextStyles/" + value) : null;
        var icon = name == "icon" ? Resources.Load<Sprite>(value) : style?.Icon;
        // The insert takes the look around the tag, link included, but not the look that a style
        // is about to open.
        inserted = tag switch
        {
            "br" => look with { Text = "\n" },
            "lt" => look with { Text = "<" },
            _ => icon is null ? null : look with { Icon = icon },
        };

        var inside = Open(look, name, value, style);
        if (inside is not null)
            open.Add((name, inside));
        return inside is not null || inserted is not null;
    }

    /// <summary>
    /// Null means that the tag opens nothing. A style can add bold but not take it away, and a size
    /// must lie above 0 and at most at LargestSize.
    /// </summary>
    private static TextSpan? Open(TextSpan look, string name, string value, InlineStyle? style) => (name, value) switch
    {
        ("b", "") => look with { IsBold = true },
        ("i", "") => look with { IsItalic = true },
        ("link", not "") => look with { Link = value },
        ("style", not "") => look with { Color = style?.Color ?? look.Color, IsBold = look.IsBold || style?.IsBold == true },
        ("color", _) when Color.TryParse(value, out var color) || NamedColors.TryGetValue(value, out color) =>
            look with { Color = color },
        ("size", _) when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and <= LargestSize =>
            look with { Size = size },
        _ => null,
    };
}
