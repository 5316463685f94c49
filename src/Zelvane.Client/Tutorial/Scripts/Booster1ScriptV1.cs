using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The short flow's first scroll, opened on the scrolls screen once there is one.</summary>
public sealed class Booster1ScriptV1 : LobbyLesson
{
    protected override IEnumerator Lesson()
    {
        if (!HasScroll(Wallet))
            yield break;
        yield return NavigateToScreen(LobbyScreen.Boosters, null);
        yield return OpenTheScroll(FtueSteps.Booster1V1, "<b>Congratulations!</b>\nYou've earned a scroll! Let's open it and see what's inside!");
    }
}
