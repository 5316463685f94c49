/*
 * Builds the friend chat's controls and ties them to the handlers that join, send and close. Build
 * is where the scroll view and the sender are set, so an instance made without it has neither.
 * Enter in the field and the Send button both end in OnSendMessage, so the sender's guard against
 * a second send covers both.
 */
using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Social.Chat;

public sealed partial class DisplayFriendChat
{
    /// <summary>
    /// Holds message lines and match invites together; their sibling order is the order shown.
    /// </summary>
    private readonly SceneObject _container = Column(Space.Small).Across(Align.Stretch).Named("Conversation");
    private readonly Label _userName = Theme.Heading().AlignedLeft();
    private readonly TextField _messageInput = Field(TextStyles.Body, "Write to your friend");
    private readonly SceneObject _empty = Theme.EmptyNote("Chat", EmptyText);
    private ScrollView _scroll = null!;
    private ChatLineSender _sender = null!;

    public static DisplayFriendChat Build()
    {
        var chat = new DisplayFriendChat();
        chat._messageInput.MaxLength = ChatText.MaxLength;
        // Created here because a field initializer cannot refer to the instance's other fields.
        // The toast is read only when a refusal arrives, not while building.
        chat._sender = new ChatLineSender(chat._messageInput, ChatText.FriendKey, "The message could not be sent: ",
            reason => chat._toast.Dispatch(new ToastNotification(reason, new Color(1, 0, 0, 1))));
        chat._messageInput.Submitted += _ => chat.OnSendMessage();
        chat._scroll = Scroll(chat._container);
        Theme.Panel(Column(Space.Medium,
                    Row(Space.Medium,
                        Theme.IconButton("Back", chat.Close).Named("Back to friends"),
                        chat._userName.Growing(),
                        Theme.SmallButton("Match", chat.OnRequestDirectMatch, Tone.Gold).Named("Chat match")),
                    Theme.Well(Box(chat._scroll.Object.Fill(), chat._empty.AlongTop(Space.Large, Space.Medium))).Growing(),
                    Row(Space.Medium,
                        Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), chat._messageInput.Object.Growing()).Tall(96).Growing()
                            .Named("Message"),
                        Theme.SmallButton("Send", chat.OnSendMessage, Tone.Gold)))
                .Fill())
            .Blocking().Named("FriendChat").With(chat);
        return chat;
    }
}
