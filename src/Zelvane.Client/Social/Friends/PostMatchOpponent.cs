using Zelvane.Client.Framework.Popups;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Friends;

/// <summary>The opponent of the match just played, with the way to ask them to be friends.</summary>
public sealed class PostMatchOpponent : InjectableBehaviour
{
    [Inject] private ShowPopupWithPayload _showPopupWithPayload = null!;

    private readonly Label _usernameText = Theme.Strong();
    private readonly Image _avatarImage = Picture((Sprite?)null).Sized(120);
    private SceneObject _addFriendButton = null!;
    private User? _user;

    public static PostMatchOpponent Build()
    {
        var block = new PostMatchOpponent();
        block._addFriendButton = Theme.SmallButton("Add friend", block.OnAddFriend, Tone.Violet).Named("Add opponent").Object;
        Column(Space.Small, block._avatarImage, block._usernameText, block._addFriendButton)
            .Along(Align.Center).Named("Opponent").With(block);
        return block;
    }

    /// <summary>The add-friend button, which the block's owner hides when the opponent is a friend already.</summary>
    public SceneObject AddButton => _addFriendButton;

    public void SetData(User user)
    {
        _user = user;
        _usernameText.Text = user.ShownName();
        _avatarImage.Sprite = SocialPictures.Avatar(user.AvatarUrl);
    }

    /// <summary>Friend requests go by the name a player is known by, never by their id.</summary>
    public void OnAddFriend()
    {
        if (_user is { } user)
            _showPopupWithPayload.Dispatch(PopupType.AddFriend, user.Username);
    }
}
