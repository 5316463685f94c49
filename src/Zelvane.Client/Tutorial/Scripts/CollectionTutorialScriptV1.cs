/*
 * Shows the player one fixed card in the collection, then its details and its skill's preview.
 * Each step holds a prompt until the screen or popup state shows that the player has followed it.
 * The step is marked as done at the end, or early when the card has no tile; an empty collection
 * ends the lesson without the mark.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The collection: one card pointed at, its details, and its skill's preview.</summary>
public sealed class CollectionTutorialScriptV1 : LobbyLesson
{
    private const string ShownCard = "S1_069";

    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private HideCardDetails _hideCardDetails = null!;

    protected override IEnumerator Lesson()
    {
        if (Collection.Get()?.Cards is not { Count: > 0 })
            yield break;
        yield return NavigateToScreen(LobbyScreen.Collection, "Incredible! Let's check out these new cards in your collection!");
        CloseTheBuilder();
        CurrentScreen.Set(LobbyScreen.Collection);
        yield return Held(null, Middle, Blocker);
        yield return WaitFor(SceneObjectRef.MainCollectionContainer);
        if (TileOf(SceneObjectRef.MainCollectionContainer, ShownCard) is not { } card)
        {
            // The wordless prompt put up before the wait for the container is still showing, so it
            // is taken down before the lesson leaves.
            HideFtue.Dispatch();
            Ftue.MarkAsDone(FtueSteps.CollectionV1);
            yield break;
        }

        Lock(true);
        // Input stays off through the pause and the scroll, so the player cannot move the list
        // meanwhile. It must be back on before the next prompt, which waits for a tap on the card.
        InputOff(SceneObjectRef.MainCollectionContainer);
        yield return Wait.Seconds(1);
        yield return ScrollTo(card);
        InputOn(SceneObjectRef.MainCollectionContainer);
        OnlyUsable(card);
        yield return Held("Here's your collection! This is where all the ninja cards you earn are stored. Take a look at the one you just got!",
            300, HoleOn(card, 1.05f), rect: true, Centre(card));
        yield return Wait.Until(() => CurrentScreen.CardDetailsOpen);
        HideFtue.Dispatch();
        AllUsable(card);
        Lock(false);
        yield return Wait.Seconds(0.5f);
        yield return Tap("Here, you can find all the details about your card, including its skill and cost!", 600, Blocker);

        yield return WaitFor(SceneObjectRef.SkillPreviewButton);
        var preview = Find(SceneObjectRef.SkillPreviewButton)!;
        yield return Held("Now tap the <style=Keyword>Preview</style> button — time to see Moravi's vorsa in action", 0.55f * H,
            HoleOn(preview, 1.1f), rect: true, finger: Centre(preview));
        yield return Wait.Until(() => PopupIs(PopupType.SkillPreview));
        HideFtue.Dispatch();
        yield return WatchThePreview("This is super helpful when you get overwhelmed on a lane. It <style=Push>Push(3)</style> and <style=Weaken>Weaken(2)</style> all lane rivals.", _hidePopups);
        // The lesson closes the details itself and waits until the screen model confirms it, so
        // the step is marked with the collection in view again.
        _hideCardDetails.Dispatch();
        yield return Wait.Until(() => !CurrentScreen.CardDetailsOpen);
        Ftue.MarkAsDone(FtueSteps.CollectionV1);
    }
}
