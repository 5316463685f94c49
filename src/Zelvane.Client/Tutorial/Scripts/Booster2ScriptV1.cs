using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The short flow's second scroll; the congratulation comes with the way to the scrolls when the player is elsewhere.</summary>
public sealed class Booster2ScriptV1 : LobbyLesson
{
    protected override IEnumerator Lesson()
    {
        if (!HasScroll(Wallet))
            yield break;
        var there = CurrentScreen.Get().Screen == (int)LobbyScreen.Boosters;
        yield return NavigateToScreen(LobbyScreen.Boosters, "<b>Congratulations!</b>\nYou've earned a scroll!");
        yield return OpenTheScroll(FtueSteps.Booster2V1,
            there ? "<b>Congratulations!</b>\nYou've earned a scroll! " : "Let's open it and see what's inside!");
    }
}
