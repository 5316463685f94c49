using Zelvane.Client.Lobby.Popups;

namespace Zelvane.Client.Tutorial.Scripts;

public abstract partial class LobbyLesson
{
    /// <summary>The words of the buttons that take a popup the lesson opened to its end.</summary>
    private static readonly string[] s_closingWords = ["Confirm", "Continue", "Collect", "Claim", "OK", "Close"];

    /// <summary>How long a popup may take to bring in a button that says it leaves, before its last button is taken.</summary>
    private const float WayOutPatienceSeconds = 2;

    /// <summary>Points at the way out of each popup that opens, until none is open.</summary>
    protected IEnumerator CloseThePopups()
    {
        while (!NoPopup)
        {
            var popup = CurrentScreen.OpenedPopup;
            // A popup may bring its way out in only once its show is over, as the upgrade's result does.
            var since = Time.Now;
            SceneObject? button = null;
            yield return Wait.Until(() => CurrentScreen.OpenedPopup != popup ||
                (button = WayOut(named: Time.Now - since < WayOutPatienceSeconds)) is not null);
            if (CurrentScreen.OpenedPopup != popup)
                continue;
            yield return UntilAtRest(() => button, () => CurrentScreen.OpenedPopup != popup);
            if (CurrentScreen.OpenedPopup != popup)
                continue;
            yield return Held(null, Middle, finger: Centre(button!));
            yield return Wait.Until(() => CurrentScreen.OpenedPopup != popup);
            HideFtue.Dispatch();
        }
    }

    /// <summary>The button that leaves the topmost popup: the one that says so, else, unless it must be named, its last.</summary>
    private static SceneObject? WayOut(bool named)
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

        return named ? null : last;
    }
}
