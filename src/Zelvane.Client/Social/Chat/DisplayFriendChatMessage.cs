namespace Zelvane.Client.Social.Chat;

/// <summary>One line of a friend chat, beside the writer's avatar: the player's own at the right, the friend's at the left.</summary>
public sealed class DisplayFriendChatMessage : Component
{
    private const float PopSeconds = 0.5f;

    private readonly Image _avatarImage = Picture((Sprite?)null).Sized(80);

    // What a friend wrote is shown as written, never read as markup.
    private readonly Label _messageText = Theme.Body().AlignedLeft();
    private SceneObject _messageContainer = null!;

    public string Text => _messageText.Text;

    public string MessageId { get; private set; } = "";

    public static DisplayFriendChatMessage Build(bool own)
    {
        var row = new DisplayFriendChatMessage();
        row._messageContainer = Theme.On(own ? Surfaces.Chosen : Surfaces.Raised, new Insets(Space.Medium, Space.Small),
            row._messageText).Growing();
        var avatar = row._avatarImage.Object;
        Row(Space.Small, own ? [Spacer().Wide(120), row._messageContainer, avatar] : [avatar, row._messageContainer, Spacer().Wide(120)])
            .Across(Align.Start).Named(own ? "YourMessage" : "OtherMessage").With(row);
        return row;
    }

    public void SetData(string messageId, string text, string? avatarUrl)
    {
        MessageId = messageId;
        _messageText.Text = text;
        _messageContainer.Scaled(0);
        _ = _messageContainer.ScaleTo(1, PopSeconds).Ease(Ease.OutBounce);
        _avatarImage.Sprite = SocialPictures.Avatar(avatarUrl);
    }
}
