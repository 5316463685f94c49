/*
 * Takes the player to the arena, dwells on the deck list, then leaves a prompt on Quick Match. The
 * step is marked done before that last prompt, so its record does not depend on the player
 * starting a match.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The arena: the deck that will play, then Quick Match pointed at.</summary>
public sealed class BattleInitiationScriptV1 : LobbyLesson
{
    protected override IEnumerator Lesson()
    {
        yield return NavigateToScreen(LobbyScreen.Arena, "Let's try out the arena!");
        yield return WaitFor(SceneObjectRef.ArenaDeckList);
        var decks = Find(SceneObjectRef.ArenaDeckList)!;
        // The deck list and the footer go dead for half a second, so a tap carried over from the
        // previous prompt does not land on them.
        yield return DisableInputFor(decks, 0.5f);
        yield return DisableInputFor(SceneObjectRef.Footer, 0.5f);
        yield return Tap("Make sure to select the right deck.", Centre(decks).Y + 750, HoleOn(decks, 1.05f));

        var quickMatch = Find(SceneObjectRef.QuickMatch)!;
        Ftue.MarkAsDone(FtueSteps.RealBattleV1);
        yield return Held(null, Middle, HoleOn(quickMatch, 1.1f), rect: true, Centre(quickMatch));
    }
}
