/*
 * Introduces the ranks by running the shared ladder and next-rank steps in turn, with the step
 * marked done only after both. The header takes no input from the first line until the base class
 * gives it back when the lesson stops, so no step here switches it on again.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The ranks: the ladder of milestones, the next one opened, and the tasks of the next rank.</summary>
public sealed class RanksIntroScript : LobbyLesson
{
    [Inject] private ShowPopup _showPopup = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private DecksModel _decks = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        yield return Tap("For now, <b>focus on earning your headband.</b>", Middle, Blocker);
        yield return ShowTheLadder(_showPopup, _hidePopups);
        LockFooter(RanksScreen);
        yield return ShowTheNextRank("Complete these tasks and you will be promoted to <b>Dovrin</b>!", sparks: true);
        _decks.SetCurrentIndex(0);
        Ftue.MarkAsDone(FtueSteps.RanksIntroV3);
    }
}
