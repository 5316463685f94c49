/*
 * Checks that Input.Text bounds a text by its visible letters, yet also refuses a single letter
 * carrying too many marks.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Tests;

public sealed class TextLengthTests
{
    [Theory]
    [InlineData("Moonrise", true)]
    [InlineData("🦊🦊🦊🦊🦊🦊🦊🦊", true)]
    [InlineData("ünïcödé🦊", true)]
    [InlineData("abcdefghi", false)]
    [InlineData("🦊🦊🦊🦊🦊🦊🦊🦊🦊", false)]
    public void A_text_is_as_long_as_the_letters_a_player_sees(string text, bool accepted)
    {
        // Eight foxes are 16 UTF-16 units yet pass a bound of 8; a ninth is refused.
        var refused = Record.Exception(() => Input.Text(text, "display name", 8));
        Assert.Equal(accepted, refused is null);
        if (!accepted)
            Assert.Equal("The display name is longer than 8 characters.", Assert.IsType<ApiException>(refused).Message);
    }

    [Fact]
    public void A_letter_heaped_with_marks_still_meets_a_bound()
    {
        // One visible letter but 41 chars: counting letters alone would let it pass.
        var heaped = "a" + new string('\u0301', 40);
        Assert.Throws<ApiException>(() => Input.Text(heaped, "display name", 8));
    }
}
