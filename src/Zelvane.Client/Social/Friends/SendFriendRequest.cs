/*
 * Sends a friend request to the name typed and shows a refusal for a moment in the popup itself.
 * Typing runs OnUserIDChange, which turns the submit button on or off by the length of the name;
 * the button and the field's submit event both go through SendRequest, which checks the length
 * again. Success closes the popup, while failure runs ShowError, which clears the message and sets
 * the button by the text once more. SetData may fill in the name beforehand.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.Social;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Friends;

/// <summary>The popup that asks another player, by the name they go by, to be friends.</summary>
public sealed class SendFriendRequest : InjectableBehaviour, IPopup
{
    public const string ErrorText = "The request could not be sent. Try again in a moment.";
    private const int ShortestName = 4;
    private const float ErrorSeconds = 1;

    [Inject] private FriendService _friendService = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private readonly TextField _userIdInput = Field(TextStyles.Strong.At(36), "Their ID");
    private readonly Label _errorLabel = Theme.Caption(ErrorText).Tinted(Palette.Red).Aligned(Align.Center);
    private Button _submitButton = null!;

    public static SceneObject Build()
    {
        var popup = new SendFriendRequest();
        popup._userIdInput.Changed += _ => popup.OnUserIDChange();
        popup._userIdInput.Submitted += _ => popup.SendRequest();
        popup._submitButton = Theme.MainButton("Send request", popup.SendRequest, 110).Named("Send request");
        return Theme.Popup("Add friend", popup._hidePopups.Dispatch,
                Theme.Body("Type the ID that your friend sees at the top of their friends list.").Tinted(Palette.Mist),
                Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), popup._userIdInput.Object.Growing()).Tall(96).Named("Friend ID"),
                popup._errorLabel,
                popup._submitButton)
            .Wide(860).On(Anchor.Center).Named("AddFriend").With(popup);
    }

    /// <param name="data">The name of the player to ask; a popup opened without one keeps what was typed before.</param>
    public void SetData(object data) => _userIdInput.Text = data as string ?? _userIdInput.Text;

    /// <summary>
    /// The text can be left from an earlier opening or set by SetData, so the button is judged
    /// afresh here and not only on typing.
    /// </summary>
    protected override void OnEnable()
    {
        _errorLabel.Object.Hide();
        OnUserIDChange();
        _userIdInput.Focus();
    }

    /// <summary>
    /// A name of 3 characters leaves the button off and one of 4 turns it on.
    /// </summary>
    public void OnUserIDChange() => _submitButton.Interactable = _userIdInput.Text.Length >= ShortestName;

    /// <summary>
    /// Submitting from the text field does not pass through the button, so the length is checked
    /// here before anything is sent.
    /// </summary>
    public void SendRequest()
    {
        OnUserIDChange();
        if (_submitButton.Interactable)
            SendRequestAsync().Forget();
    }

    private async Task SendRequestAsync()
    {
        _submitButton.Interactable = false;
        // FriendService hands a failure back as a value here, and null means that the request went
        // out.
        if (await _friendService.SendRequest(_userIdInput.Text) is not { } failure)
        {
            OnUserIDChange();
            // The answer may come when another popup is the opened one, or none is. HidePopups is
            // dispatched only if this popup is still current; otherwise just this object is
            // hidden.
            if (_currentScreen.OpenedPopup == PopupType.AddFriend)
                _hidePopups.Dispatch();
            else
                Object.Hide();
            return;
        }

        // The server's refusal says why, such as a name that nobody goes by.
        _errorLabel.Text = failure is ApiException refusal ? refusal.Message : ErrorText;
        StartRoutine(ShowError());
    }

    private IEnumerator ShowError()
    {
        _errorLabel.Object.Show();
        yield return Wait.Seconds(ErrorSeconds);
        _errorLabel.Object.Hide();
        // The button was turned off before sending, so it has to be set again here for the player
        // to retry.
        OnUserIDChange();
    }
}
