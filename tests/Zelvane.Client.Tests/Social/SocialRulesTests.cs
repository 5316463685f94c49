/*
 * Checks the small rules behind clans and chat: who may manage whom, how dates are shown, how a
 * chat line is written and read, and how the picture arrows wrap. These are static functions
 * tested on plain values. Only the last test needs a stage and a socket, to see what happens to a
 * line that cannot be sent.
 */
using Zelvane.Art;
using Zelvane.Client.Social.Chat;
using Zelvane.Client.Social.Clans;
using Zelvane.Engine.Interface;
using Zelvane.Net;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Social;

public sealed class SocialRulesTests
{
    // Viewer's state, member's state: a leader manages anyone, an admin only members and requests, nobody else anyone.
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 2, false)]
    [InlineData(-1, 2, false)]
    public void Who_manages_whom_in_a_clan(int viewer, int member, bool manages) =>
        Assert.Equal(manages, ClanUserEntry.CanManageUser(viewer, member));

    /// <summary>
    /// Month comes before day, on a 24-hour clock. Only the minutes are padded, so 9:07 keeps its
    /// zero while the month, day and hour have none.
    /// </summary>
    [Theory]
    [InlineData("2025-03-05T09:07:00", "3.5.25 9:07")]
    [InlineData("2025-12-31T23:59:00", "12.31.25 23:59")]
    [InlineData("the day after", "?.?.?? ?:??")]
    [InlineData("", "?.?.?? ?:??")]
    public void A_room_line_dates_itself_short_or_with_question_marks(string date, string shown) =>
        Assert.Equal(shown, ChatMessageUI.FormatDate(date));

    /// <summary>
    /// Anything but a JSON object holding a string under the asked key reads as null: another key,
    /// a number, an array, cut-off JSON or plain text. Nothing throws, and markup in the text is
    /// returned as it was sent.
    /// </summary>
    [Theory]
    [InlineData("""{"text":"hello <b>you</b>"}""", "text", "hello <b>you</b>")]
    [InlineData("""{"text":"for a friend"}""", "content", null)]
    [InlineData("""{"content":42}""", "content", null)]
    [InlineData("""["content"]""", "content", null)]
    [InlineData("""{"content":"cut off""", "content", null)]
    [InlineData("not json at all", "text", null)]
    public void A_chat_line_is_read_only_in_its_own_form(string content, string key, string? text) =>
        Assert.Equal(text, ChatText.Read(content, key));

    [Fact]
    public void A_line_written_for_a_chat_reads_back_whatever_it_holds()
    {
        // Quotes and backslashes need escaping in JSON; the tag, the right-to-left text, the emoji
        // and the line break must survive as well.
        const string tricky = "\"quoted\" \\ <i>tag</i> مرحبا 🌙\n";
        Assert.Equal(tricky, ChatText.Read(ChatText.Write(ChatText.ClanKey, tricky), ChatText.ClanKey));
    }

    /// <summary>
    /// The index wraps by the count: 11 + 1 goes to 0, and 0 - 1 to 11. From -1, a step back gives
    /// -2, which wraps to 10 and not 11.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 12, 0)]
    [InlineData(11, true, 12, 0)]
    [InlineData(0, false, 12, 11)]
    [InlineData(-1, false, 12, 10)]
    public void The_clan_forms_arrows_go_round_the_pictures(int index, bool next, int count, int shown) =>
        Assert.Equal(shown, DisplayClanParameters.Step(index, next, count));

    [Fact]
    public async Task A_line_that_cannot_be_sent_stays_in_the_field_and_nothing_goes_before_a_chat_is_joined()
    {
        using var stage = new Stage();
        var field = new TextField(TextStyles.Body) { Text = "Still here?" };
        var sender = new ChatLineSender(field, ChatText.FriendKey, "Not sent: ");
        using var client = new GameClient(new ClientSettings { Address = new Uri("http://127.0.0.1:9") });
        // The socket is never connected, so the second send fails even though it names a channel.
        // Neither call may throw, and the text has to stay for another try.
        var unconnected = new GameSocket(client);

        await sender.Send(unconnected, channelId: null);
        await sender.Send(unconnected, "dm.a.b");

        Assert.Equal("Still here?", field.Text);
        Assert.Contains(stage.Log, line => line.Contains("Not sent: ", StringComparison.Ordinal));
    }
}
