/*
 * Checks that HighlightDiff returns the new text with each changed visible character in a colour
 * tag of its own, and leaves out characters that were only in the old text.
 */
using Zelvane.Client.Framework.Text;

namespace Zelvane.Client.Tests.Framework;

public sealed class StringUtilsTests
{
    /// <summary>
    /// A lone "&lt;" counts as a visible character, while whole tags are skipped in the comparison.
    /// </summary>
    [Theory]
    [InlineData("10", "12", "1<color=#f00>2</color>")]
    [InlineData("abc", "ab", "ab")]
    [InlineData("ab", "abc", "ab<color=#f00>c</color>")]
    [InlineData("same", "same", "same")]
    [InlineData("", "x<2", "<color=#f00>x</color><color=#f00><</color><color=#f00>2</color>")]
    [InlineData("gains <b>Rush(2s)</b>", "gains <b>Rush(3s)</b>", "gains <b>Rush(<color=#f00>3</color>s)</b>")]
    [InlineData("gains Rush(2s)", "gains <link=Rush><style=Rush>Rush(3s)</style></link>",
        "gains <link=Rush><style=Rush>Rush(<color=#f00>3</color>s)</style></link>")]
    public void Changed_visible_characters_are_coloured_and_markup_is_copied_whole(string oldText, string newText, string marked) =>
        Assert.Equal(marked, StringUtils.HighlightDiff(oldText, newText, "#f00"));
}
