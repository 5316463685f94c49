/*
 * Runs the level-up lesson in a fixed order: the scroll is opened, its recap left, the Arena
 * screen shown, and the headband presented. It then hands over through CurrentState, which it sets
 * to Waiting and watches until it reads Proceed. That second value is set outside this class, so
 * the coroutine stays open until then.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The scroll of a level-up opened, the headband given, and the player sent off to Quick Match.</summary>
public sealed class BoosterSendOffScript : LobbyLesson
{
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private UserService _userService = null!;

    protected override IEnumerator Lesson()
    {
        yield return ToTheScrollsAlone(_metadata, _userService);
        yield return Tap("Well done! And look, all that hard work paid off, you leveled up!", 0.6f * H, Blocker);
        yield return Tap("You got a <style=Keyword>scroll</style> as a reward, and you'll get one every time you level up.", 0.6f * H, Blocker);
        yield return OpenScroll(LatentTutorialSteps.ThirdBooster, "Go ahead and open the <style=Keyword>scroll</style>.", 0.6f * H);
        yield return LeftTheRecap();

        CurrentScreen.Set(LobbyScreen.Arena);
        yield return WaitForScreen(LobbyScreen.Arena);
        yield return Speak(null, "And finally... here's your <style=Keyword>headband</style>, you're a ninja now! Congratulations!", 0.5f * H - 200, Blocker,
            extraImage: "ico_headband");
        yield return Tap("That also means you're on your own now, but the other teachers and I are always here if you need extra training.", 0.5f * H - 200, Blocker);
        // Set before the finger appears, because the last wait reads the same value: setting it
        // after a tap could overwrite Proceed and leave the lesson waiting.
        CurrentState = Lobby.ProgressState.Waiting;
        yield return Wait.Seconds(0.5f);
        var quickMatch = Find(SceneObjectRef.QuickMatch)!;
        yield return Held(null, 0, HoleOn(quickMatch, 1.1f), rect: true, Centre(quickMatch));
        yield return Wait.Until(() => CurrentState == Lobby.ProgressState.Proceed);
    }

    /// <summary>
    /// Leaves out the base's completion for this lesson; the class itself marks no step as done.
    /// </summary>
    public override void Complete()
    {
    }
}
