/*
 * Tells the story on the scrolls screen, has the player open a scroll, follows the reveal through
 * to the recap, then moves to the arena and points at Quick Match. The steps run strictly in order
 * as one coroutine, and the last one hands control to outside code through CurrentState.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>A first scroll, told with the story of the game, then on to Quick Match.</summary>
public sealed class Booster1OpeningScript : LobbyLesson
{
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private UserService _userService = null!;

    protected override IEnumerator Lesson()
    {
        yield return ToTheScrollsAlone(_metadata, _userService);
        yield return Tap("A new kind of threat is lurking in the shadows, this time raw power won’t be enough to save the ninja world, we need tacticians.",
            0.6f * H, Blocker);
        yield return Tap("That’s why the five Orvak designed Zelvane - a new kind of ninja tool built to learn elite ninja strategy.", 0.6f * H, Blocker);
        yield return OpenScroll(FtueSteps.Booster1, "<style=Keyword>Open</style> your first scroll and take a look at the cards inside.", 0.6f * H);
        Conceal(SceneObjectRef.CardRevealSkillArea);
        // The stop condition is never true, so no card interrupts the reveal, and the wait below
        // picks up at the recap.
        yield return TapThroughReveal(() => false);
        yield return Wait.Until(() => Shows(BoostersStates.Recap));

        var recap = Find(SceneObjectRef.RecapCards)!;
        yield return Tap("Awesome! Let's try out the cards, I'll teach you how to use them.", 100, HoleOn(recap, 1.05f), rect: true);
        yield return LeftTheRecap();

        InputOff(SceneObjectRef.Footer);
        CurrentScreen.Set(LobbyScreen.Arena);
        yield return WaitForScreen(LobbyScreen.Arena);
        yield return Wait.Seconds(0.5f);
        var quickMatch = Find(SceneObjectRef.QuickMatch)!;
        yield return Held(null, 0, HoleOn(quickMatch, 1.1f), rect: true, Centre(quickMatch));
        InputOn(SceneObjectRef.Footer);
        // Set before the wait, so that a Proceed left from earlier cannot end it at once; the
        // lesson then stays here until something outside it sets Proceed.
        CurrentState = Lobby.ProgressState.Waiting;
        yield return Wait.Until(() => CurrentState == Lobby.ProgressState.Proceed);
    }

    /// <summary>
    /// Overrides the inherited completion with nothing, so finishing this lesson has no effect
    /// through this call.
    /// </summary>
    public override void Complete()
    {
    }
}
