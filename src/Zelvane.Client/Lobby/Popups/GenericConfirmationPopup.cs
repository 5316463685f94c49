using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Lobby.Popups;

/// <summary>Asks a question, and does what the asker wanted for the answer given.</summary>
public sealed class GenericConfirmationPopup : InjectableBehaviour, IPopup
{
    [Inject] private HidePopups _hidePopups = null!;

    // The question may carry a player's name, so it is shown literally.
    private readonly Label _titleText = Theme.Body().Aligned(Align.Center);
    private GenericConfirmationData? _data;

    public static SceneObject Build()
    {
        var popup = new GenericConfirmationPopup();
        return Theme.Popup("Are you sure?", popup.OnCancel,
                popup._titleText,
                Row(Space.Medium,
                    Theme.Button("Cancel", popup.OnCancel, Tone.Quiet).Growing(),
                    Theme.MainButton("Confirm", popup.OnSubmit).Growing()))
            .On(Anchor.Center).Named("GenericConfirmation").With(popup);
    }

    /// <exception cref="InvalidCastException">The payload is not a question.</exception>
    public void SetData(object data)
    {
        _data = null;
        _data = (GenericConfirmationData)data;
        _titleText.Text = _data.Title;
    }

    public void OnSubmit()
    {
        _data?.OnConfirm?.Invoke();
        _hidePopups.Dispatch();
    }

    public void OnCancel()
    {
        _data?.OnCancel?.Invoke();
        _hidePopups.Dispatch();
    }
}
