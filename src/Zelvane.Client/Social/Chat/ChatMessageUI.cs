using System.Globalization;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Chat;

/// <summary>One line of a clan's room: who wrote it, when, and what.</summary>
public sealed class ChatMessageUI : Component
{
    public const string DATE_FORMAT = "M.d.yy H:mm";
    public const string UnknownDate = "?.?.?? ?:??";

    // Names and lines are the players' own words, shown as typed.
    private readonly Label _usernameText = Theme.Strong().AlignedLeft().TextSize(30);
    private readonly Label _dateText = Theme.Caption().Lines(1).Tinted(Palette.Mist);
    private readonly Label _contentText = Theme.Body().AlignedLeft();
    private string _messageId = "";

    public string Id => _messageId;

    public string ContentTextValue => _contentText.Text;

    public string Username => _usernameText.Text;

    public string Date => _dateText.Text;

    public static ChatMessageUI Build(bool own)
    {
        var row = new ChatMessageUI();
        var bubble = Theme.On(own ? Surfaces.Chosen : Surfaces.Raised, new Insets(Space.Medium, Space.Small),
            Column(Space.Tiny, Row(Space.Small, row._usernameText.Growing(), row._dateText), row._contentText).Across(Align.Stretch));
        Row(0, own ? [Spacer().Wide(100), bubble.Growing()] : [bubble.Growing(), Spacer().Wide(100)])
            .Named(own ? "OwnLine" : "Line").With(row);
        return row;
    }

    /// <summary>Names the writer by the display name their record has, else by the name the line carries.</summary>
    public void InitMessage(ChannelMessage message, User? userAccount, string content) => InitMessage(
        message.MessageId, string.IsNullOrEmpty(userAccount?.DisplayName) ? message.Username : userAccount.DisplayName, content,
        message.CreateTime.ToString("O", CultureInfo.InvariantCulture));

    public void InitMessage(string messageId, string username, string content, string date)
    {
        _messageId = messageId;
        _usernameText.Text = username;
        _dateText.Text = FormatDate(date);
        _contentText.Text = content;
    }

    /// <summary>The date in the player's local time, or question marks for one that cannot be read.</summary>
    public static string FormatDate(string date) =>
        DateTimeOffset.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var when)
            ? when.ToLocalTime().ToString(DATE_FORMAT, CultureInfo.InvariantCulture)
            : UnknownDate;
}
