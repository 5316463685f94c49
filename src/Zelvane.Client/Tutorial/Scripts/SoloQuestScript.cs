/*
 * Teaches story mode in the lobby by pointing in turn at the story button, the first season and
 * its first match, and waiting at each for the panel that the tap opens. Lesson marks SoloQuest
 * done only after the match panel has become active. A control missing on the way ends the lesson
 * early with the step unmarked.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The later lesson on story mode: the story button, the first season and its first match.</summary>
public sealed class SoloQuestScript : LobbyLesson
{
    private const string Teacher = "TOBREN_avatar";

    [Inject] private HidePopups _hidePopups = null!;

    protected override IEnumerator Lesson()
    {
        // With the popup already open there is no button to point at, so this branch only speaks
        // and both paths meet at the explanation below.
        if (PopupIs(PopupType.StoryMode))
            yield return Speak(Teacher, "Wow, you're a fast learner - you've just discovered <b>Specialists</b>, want to give it a try?", Middle, Blocker);
        else
        {
            _hidePopups.Dispatch();
            CurrentScreen.Set(LobbyScreen.Arena);
            yield return WaitForScreen(LobbyScreen.Arena);
            // Tested before the wait, so that a lobby without the button ends the lesson instead
            // of waiting for it.
            if (Find(SceneObjectRef.StoryModeButton) is null)
                yield break;
            // The arena's page may still be sliding in: the hole goes where the button comes to rest.
            yield return WaitFor(SceneObjectRef.StoryModeButton);
            var story = Find(SceneObjectRef.StoryModeButton)!;
            yield return Speak(Teacher, "You seem to have gotten the hang of it. Why not give <b>Specialists</b> a try?", 300,
                HoleOn(story, 1.5f), held: true, finger: Centre(story));
            yield return Wait.Until(() => PopupIs(PopupType.StoryMode));
        }

        yield return Speak(Teacher, "Here you can challenge figures from the ninja world's past, and you'll be able to <b>earn scrolls</b> and learn more about cards.",
            Middle, Blocker);
        // The pattern needs a container with at least one child and takes the first; a missing or
        // empty container ends the lesson.
        if (Find(SceneObjectRef.StoryModeSeasonsContainer) is not { Children: [var season, ..] })
            yield break;
        // The hole is placed from the season's position, so the season has to stop moving first.
        yield return UntilAtRest(() => season);
        yield return Speak(Teacher, "I'll be your first rival in <b>Specialists</b>, see if you can complete my challenge!", Middle,
            HoleOn(season, 1.05f), rect: true, held: true, finger: Centre(season));
        if (Find(SceneObjectRef.StoryModeContainer)?.Find("SeasonSelected") is not { } opened)
            yield break;
        yield return Wait.Until(() => opened.IsActiveInScene);

        yield return null;
        if (Find(SceneObjectRef.StoryModeFirstMatch) is not { } first)
            yield break;
        yield return UntilAtRest(() => first);
        // The match is a wide row: a round hole around it would light half the screen.
        yield return Speak(null, null, 0, HoleOn(first, 1.1f), rect: true, held: true, finger: Centre(first));
        // Looked up only after the tap on the match; the lesson counts as learnt when this panel
        // is active, not when a match is played.
        if (Find(SceneObjectRef.StoryModeContainer)?.Find("BotMatchSelected") is not { } match)
            yield break;
        yield return Wait.Until(() => match.IsActiveInScene);
        HideFtue.Dispatch();
        Complete();
    }

    public override void Complete() => Ftue.MarkAsDone(LatentTutorialSteps.SoloQuest);
}
