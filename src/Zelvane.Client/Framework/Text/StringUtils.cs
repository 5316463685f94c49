using System.Text;

namespace Zelvane.Client.Framework.Text;

/// <summary>Marks what changed between two versions of a text.</summary>
public static class StringUtils
{
    /// <summary>
    /// The new text with each character that differs from the old one at the same place in a colour tag. Markup
    /// tags are copied whole and take no place: only the characters that show are compared and coloured.
    /// </summary>
    public static string HighlightDiff(string? oldText, string? newText, string highlightColorHex)
    {
        var oldVisible = VisibleCharacters(oldText ?? "");
        var result = new StringBuilder();
        var text = newText ?? "";
        var visibleIndex = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (TagLength(text, i) is var tag and > 0)
            {
                result.Append(text, i, tag);
                i += tag - 1;
                continue;
            }

            var character = text[i];
            var old = visibleIndex < oldVisible.Length ? oldVisible[visibleIndex] : '\0';
            visibleIndex++;
            if (character == '\0')
                continue;
            if (character == old)
                result.Append(character);
            else
                result.Append("<color=").Append(highlightColorHex).Append('>').Append(character).Append("</color>");
        }
        return result.ToString();
    }

    private static string VisibleCharacters(string text)
    {
        var visible = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (TagLength(text, i) is var tag and > 0)
                i += tag - 1;
            else
                visible.Append(text[i]);
        }
        return visible.ToString();
    }

    /// <summary>
    /// The length of the markup tag that starts here, or 0. A tag opens with "&lt;" and a name, a "/" or a "#", and
    /// closes before any other "&lt;"; a lone "&lt;", as in "&lt;2", is text.
    /// </summary>
    private static int TagLength(string text, int start)
    {
        if (text[start] != '<' || start + 1 >= text.Length || !(char.IsLetter(text[start + 1]) || text[start + 1] is '/' or '#'))
            return 0;
        for (var i = start + 1; i < text.Length; i++)
        {
            if (text[i] == '>')
                return i - start + 1;
            if (text[i] == '<')
                return 0;
        }
        return 0;
    }
}
