/*
 * Shows a confirmation whose Stay button only dispatches the hide signal, which PopupManager
 * answers by closing the topmost popup, while Quit asks the platform to end the application.
 */
using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Lobby.Popups;

/// <summary>Asks before the game closes, as the back key does when nothing else is open.</summary>
public sealed class QuitApplicationPopup : InjectableBehaviour
{
    [Inject] private HidePopups _hidePopups = null!;

    public static SceneObject Build()
    {
        var popup = new QuitApplicationPopup();
        // The frame gets the same callback as the Stay button, so both lead to the hide signal and
        // neither quits.
        return Theme.Popup("Leave Zelvane?", popup.OnStay,
                Theme.Body("Your cards and progress are kept on the server. Come back soon.").Aligned(Align.Center),
                Row(Space.Medium,
                    Theme.Button("Quit", popup.OnQuit, Tone.Red).Growing(),
                    Theme.MainButton("Stay", popup.OnStay).Growing()))
            .On(Anchor.Center).Named("QuitConfirm").With(popup);
    }

    public void OnQuit() => Runtime.Current.Options.Platform.Quit();

    private void OnStay() => _hidePopups.Dispatch();
}
