using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Keywords;

/// <summary>
/// Explains a skill's keyword where the player taps it in the skill's text: a small tooltip with what the keyword
/// does, its number put in, next to the tap.
/// </summary>
public sealed class SkillKeywordClickHandler : InjectableBehaviour, IClickHandler
{
    private const string StyleStart = "<style=";
    private const string StyleEnd = "</style>";

    [Inject] private ContentModel _content = null!;

    /// <summary>The skill's text that is tapped, and the tooltip with its text, placed under the same parent.</summary>
    public required Label Text { get; init; }

    public required Label TooltipText { get; init; }

    public required SceneObject TooltipContainer { get; init; }

    /// <summary>The card whose skill is shown, for the descriptions written for that card alone.</summary>
    public required Func<string?> CardId { get; init; }

    public void OnClick()
    {
        if (Text.LinkAt(Input.PointerPosition) is not { Length: > 0 } keyword)
            return;

        var index = LinkIndex(Text.Markup, keyword);
        if (!ShowKeywordDescription(keyword, FindKeyword(Text.Markup, index), index))
            return;

        TooltipContainer.Show();
        if (TooltipContainer.Parent is { } parent && parent.ScreenToLocal(Input.PointerPosition) is { } local)
            TooltipContainer.Position = new Vector3(KeptInside(parent.Rect, local), 0);
    }

    /// <summary>Above the tap, but never beyond the parent's sides or top.</summary>
    private Vector2 KeptInside(Rect room, Vector2 tap)
    {
        var size = TooltipContainer.Measure(room.Size.X);
        var halfWidth = MathF.Min(size.X / 2, room.Size.X / 2);
        var above = tap + new Vector2(0, 40);
        return new Vector2(Math.Clamp(above.X, room.Min.X + halfWidth, room.Max.X - halfWidth),
            MathF.Min(above.Y, room.Max.Y - size.Y));
    }

    /// <summary>The visible text of the styled run number <paramref name="idx"/>, or empty.</summary>
    public static string FindKeyword(string text, int idx)
    {
        var at = 0;
        for (var run = 0; ; run++)
        {
            var start = text.IndexOf(StyleStart, at, StringComparison.Ordinal);
            if (start < 0)
                return "";
            var end = text.IndexOf(StyleEnd, start, StringComparison.Ordinal);
            if (end < 0)
                return "";
            if (run == idx)
            {
                var open = text.IndexOf('>', start);
                return open < 0 || open > end ? "" : text[(open + 1)..end];
            }

            at = end + StyleEnd.Length;
        }
    }

    /// <summary>Fills the tooltip, and tells whether the keyword has a description at all.</summary>
    public bool ShowKeywordDescription(string keyword, string text, int keywordIdx)
    {
        var descriptions = _content.GetSkillDescriptions();
        var cardId = CardId();
        string? format = null;
        if (descriptions?.Specific?.Find(entry => entry.CardId == cardId)?.Descriptions is { } specific)
            format = specific.GetValueOrDefault(keywordIdx.ToString(System.Globalization.CultureInfo.InvariantCulture));
        format ??= descriptions?.Default?.Find(entry => entry.Key == keyword)?.Value;
        if (string.IsNullOrEmpty(format))
            return false;

        var number = NumberIn(text);
        TooltipText.Markup = $"{StyleStart}{keyword}>{Markup.Escape(text)}{StyleEnd} - "
            + format.Replace("{0}", number.Length > 0 ? number : "X", StringComparison.Ordinal);
        StartRoutine(RefreshLayout());
        return true;
    }

    /// <summary>The keyword's number, written in parentheses, without a trailing "s" of seconds.</summary>
    private static string NumberIn(string text)
    {
        var open = text.IndexOf('(', StringComparison.Ordinal);
        var close = open < 0 ? -1 : text.IndexOf(')', open);
        if (close < 0)
            return "";
        var number = text[(open + 1)..close];
        return number.EndsWith('s') || number.EndsWith('S') ? number[..^1] : number;
    }

    /// <summary>Which of the text's links carries this keyword: the first that does.</summary>
    private static int LinkIndex(string markup, string keyword)
    {
        var at = 0;
        for (var index = 0; ; index++)
        {
            var link = markup.IndexOf("<link=", at, StringComparison.Ordinal);
            if (link < 0)
                return 0;
            var close = markup.IndexOf('>', link);
            if (close < 0)
                return 0;
            if (markup.AsSpan(link + 6, close - link - 6).SequenceEqual(keyword))
                return index;
            at = close;
        }
    }

    /// <summary>Nudging the spacing makes the tooltip take the size of its new text.</summary>
    private IEnumerator RefreshLayout()
    {
        if (TooltipText.Object.Parent?.Get<ColumnLayout>() is not { } layout)
            yield break;

        layout.Spacing = 0.1f;
        yield return null;
        layout.Spacing = 0;
    }
}
