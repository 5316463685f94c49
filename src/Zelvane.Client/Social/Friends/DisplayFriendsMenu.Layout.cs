/*
 * Builds the object tree of the friends popup and keeps hold of the labels, containers, markers
 * and badges that the class's other half fills, shows and hides. Build makes the menu first, then
 * stacks the friends section and the requests section in one scrolling column. That scroll and the
 * chat panel fill the same box, so the two share one space and OnSelectedUserUpdated decides
 * whether the panel is up. The finished popup is tied to the menu by With.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Social.Chat;

namespace Zelvane.Client.Social.Friends;

public sealed partial class DisplayFriendsMenu
{
    public const string NoFriendsText = "No friends yet. Share your ID, or add a friend by theirs.";
    public const string NoRequestsText = "No requests are waiting.";

    private readonly Label _userIdLabel = Theme.Strong().AlignedLeft();
    private readonly SceneObject _friendsContainer = Column(Space.Small).Named("Friends");
    private readonly SceneObject _requestsContainer = Column(Space.Small).Named("Requests");
    private readonly SceneObject _noFriendsMarker = Theme.EmptyNote("Friends", NoFriendsText);
    private readonly SceneObject _noRequestsMarker = Theme.Caption(NoRequestsText).Tinted(Palette.Mist).Aligned(Align.Center).Object;
    private readonly Label _invitesNotificationLabel = Theme.Strong("0");
    private readonly Label _friendsNotificationLabel = Theme.Strong("0");
    private readonly SceneObject _invitesBadge;
    private readonly SceneObject _friendsBadge;
    private readonly SceneObject _chatPanel;

    /// <summary>
    /// The two badges are made here because a field initializer cannot read another instance field,
    /// and each wraps one of the labels above. The count is changed through the label, while the
    /// badge is what gets shown or hidden.
    /// </summary>
    private DisplayFriendsMenu()
    {
        _invitesBadge = Theme.Badge(_invitesNotificationLabel, Palette.Red).Named("RequestsBadge");
        _friendsBadge = Theme.Badge(_friendsNotificationLabel, Palette.Red).Named("NewsBadge");
        _chatPanel = DisplayFriendChat.Build().Object;
    }

    public static SceneObject Build()
    {
        var menu = new DisplayFriendsMenu();
        var lists = Scroll(Column(Space.Medium,
                Heading("Friends", menu._friendsBadge),
                menu._friendsContainer,
                menu._noFriendsMarker,
                Heading("Requests", menu._invitesBadge),
                menu._requestsContainer,
                menu._noRequestsMarker).Across(Align.Stretch));
        // The button lambdas read _showPopup when pressed, not while the tree is being built.
        return Theme.Popup("Friends", menu.Close,
                Row(Space.Medium,
                    menu._userIdLabel.Growing(),
                    Theme.SmallButton("Copy", menu.Copy, Tone.Quiet)),
                Row(Space.Medium,
                    Theme.Button("Add friend", () => menu._showPopup.Dispatch(PopupType.AddFriend), Tone.Gold).Growing(),
                    Theme.Button("Clans", () => menu._showPopup.Dispatch(PopupType.Clans), Tone.Violet).Growing()),
                Box(lists.Fill(), menu._chatPanel.Fill()).Tall(1180))
            .On(Anchor.Center).Named("FriendsMenu").With(menu);
    }

    private static SceneObject Heading(string title, SceneObject badge) =>
        Row(Space.Medium, Theme.Rule().Growing(), Theme.Heading(title), badge, Theme.Rule().Growing());
}
