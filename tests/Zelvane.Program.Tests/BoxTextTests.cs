/*
 * Checks how BoxText.Wrap breaks a message into lines, first with small lengths and then with a
 * real error message at the default length.
 */
using Zelvane.Window;

namespace Zelvane.Program.Tests;

public class BoxTextTests
{
    /// <summary>
    /// With a length of 9, "three four" would need 10 characters, so it is split. A word longer
    /// than the length, such as the 29-character path, is kept whole on a line of its own.
    /// </summary>
    [Theory]
    [InlineData("short enough", 20, "short enough")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("keeps\nits own breaks", 40, "keeps\nits own breaks")]
    [InlineData("a /very/long/path/to/zelvane.db here", 10, "a\n/very/long/path/to/zelvane.db\nhere")]
    public void Lines_break_between_words_and_never_run_past_the_length(string message, int length, string expected)
    {
        Assert.Equal(expected, BoxText.Wrap(message, length));
    }

    [Fact]
    public void A_damaged_database_message_keeps_every_word()
    {
        var message = "The game's database /home/someone/.local/share/Zelvane/server/zelvane.db is damaged (*** in " +
            "database main ***\nTree 4 page 4: btreeInitPage() returns error code 11). It has been left as it is.";

        var wrapped = BoxText.Wrap(message);

        Assert.All(wrapped.Split('\n'), line => Assert.True(line.Length <= BoxText.LineLength, line));
        // Line breaks are turned back into spaces on both sides, so a lost, doubled or cut word
        // would make the lists differ.
        Assert.Equal(message.Replace('\n', ' ').Split(' '), wrapped.Replace('\n', ' ').Split(' '));
    }
}
