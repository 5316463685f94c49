using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Tutorial.Scripts;

public abstract partial class LobbyLesson
{
    /// <summary>Lets the skill preview play without its text, explains it, then closes it.</summary>
    protected IEnumerator WatchThePreview(string text, HidePopups hidePopups)
    {
        Conceal(SceneObjectRef.SkillPreviewInfo);
        yield return Wait.Seconds(3);
        yield return Tap(text, Low);
        yield return Wait.Seconds(1);
        hidePopups.Dispatch();
        Reveal(SceneObjectRef.SkillPreviewInfo);
    }

    /// <summary>Points beside the open card details, where a tap closes them, until the player has.</summary>
    protected IEnumerator CloseTheDetails()
    {
        if (!CurrentScreen.CardDetailsOpen)
            yield break;
        var hint = Find(SceneObjectRef.ContinueButtonTapHint);
        if (hint is not null)
            hint.Active = true;
        yield return Held(null, Middle, finger: new Vector2(70, Screen.Height * 0.55f));
        yield return Wait.Until(() => !CurrentScreen.CardDetailsOpen);
        HideFtue.Dispatch();
        if (hint is not null)
            hint.Active = false;
    }
}
