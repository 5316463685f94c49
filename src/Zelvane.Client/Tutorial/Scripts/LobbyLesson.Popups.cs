using Zelvane.Client.Lobby.Popups;

namespace Zelvane.Client.Tutorial.Scripts;

public abstract partial class LobbyLesson
{
    /// <summary>The words of the buttons that take a popup the lesson opened to its end.</summary>
    private static readonly string[] s_closingWords = ["Confirm", "Continue", "Collect", "Claim", "OK", "Close"];

    /// <summary>Points at the way out of each popup that opens, until none is open.</summary>
    protected IEnumerator CloseThePopups()
    {
        while (!NoPopup)
        {
            var popup = CurrentScreen.OpenedPopup;
            if (WayOut() is { } button)
            {
                yield return Held(null, Middle, finger: Centre(button));
                yield return Wait.Until(() => CurrentScreen.OpenedPopup != popup);
                HideFtue.Dispatch();
            }
            else
                yield return Wait.Until(() => CurrentScreen.OpenedPopup != popup);
        }
    }

    /// <summary>The button that leaves the topmost popup: the one that says so, else its last.</summary>
    private static SceneObject? WayOut()
    {
        var top = Engine.Scenes.Find<PopupManager>()?.Open.LastOrDefault();
        SceneObject? last = null;
        foreach (var button in top?.GetAllBelow<Button>() ?? [])
        {
            if (!button.Object.IsActiveInScene || !button.Interactable)
                continue;
            last = button.Object;
            if (button.Object.GetBelow<Label>() is { } label && Array.IndexOf(s_closingWords, label.Text) >= 0)
                return button.Object;
        }

        return last;
    }
}
