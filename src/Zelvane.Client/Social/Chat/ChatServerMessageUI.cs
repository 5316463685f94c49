namespace Zelvane.Client.Social.Chat;

/// <summary>A line of the room that the server says rather than a player: news such as a friend's request.</summary>
public sealed class ChatServerMessageUI : Component
{
    // The news may carry a player's name, so it is shown literally.
    private readonly Label _contentText = Theme.Caption().Tinted(Palette.Mist).Aligned(Align.Center);

    public string Text => _contentText.Text;

    public static ChatServerMessageUI Build()
    {
        var row = new ChatServerMessageUI();
        Box(row._contentText).Padded(Space.Medium, Space.Tiny).Named("ServerLine").With(row);
        return row;
    }

    public void Init(string content) => _contentText.Text = content;
}
