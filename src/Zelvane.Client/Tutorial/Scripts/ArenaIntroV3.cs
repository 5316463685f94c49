using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The last step: the arena ladder in four lines, then Quick Match pointed at until the player goes.</summary>
public sealed class ArenaIntroV3 : LobbyLesson
{
    [Inject] private HidePopups _hidePopups = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        _hidePopups.Dispatch();
        yield return NavigateToScreen(LobbyScreen.Arena, null);
        yield return Tap("And finally, you're now eligible to progress in the <b>Arena.</b>", Middle, Blocker);
        yield return Tap("Simply complete matches to earn tokens, and the better you do the faster you'll progress.", Middle, Blocker);
        yield return Tap("You'll get a lot of scrolls and grow your collection in no time!", Middle, Blocker);
        yield return Tap("That's it, you're ready to start your journey as a ninja.", Middle, Blocker);

        var quickMatch = Find(SceneObjectRef.QuickMatch)!;
        Ftue.MarkAsDone(FtueSteps.ArenaIntroV3);
        InputOn(SceneObjectRef.Header);
        LockFooter();
        yield return Held("Why don't you give Quick Match a try?", Middle, HoleOn(quickMatch, 1.1f), rect: true, Centre(quickMatch));
        // The match's scenes take the lobby, and this lesson with it.
        yield return Wait.Until(() => false);
    }
}
