/*
 * Claims a level, opens the scroll that comes of it, lets the player tilt a revealed card, then
 * tours the collection down to one card's skill preview. The claim runs before the scroll check,
 * since it can be what fills the wallet; with still no scroll the step is marked done and the rest
 * is skipped. Player actions are awaited by polling screen state while a held prompt stays up, and
 * HideFtue removes it afterwards.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>
/// The second scroll: claiming the level that brings it, opening it, tilting a revealed card, then the collection,
/// its owned-cards filter, a card's details and its skill preview.
/// </summary>
public sealed class Booster2OpeningScriptV3 : LobbyLesson
{
    /// <summary>
    /// Looked up among the collection's tiles; its lesson runs only when a tile for it is found.
    /// </summary>
    private const string NewCard = "S1_081";

    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private UserService _service = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        LockFooter(LobbyScreen.Boosters);
        yield return NavigateToScreen(LobbyScreen.Boosters, null);
        LockFooter();
        // A prompt with no text, there for its blocker, which covers the screen while the level is
        // claimed.
        yield return Held(null, Middle, Blocker);
        yield return Finish(_service.ClaimLevel());
        // Said over the level-up, above its title, which the usual height would hide.
        yield return Tap("You've got a lot of potential!", 0.78f * H, Blocker);
        yield return null;
        yield return CloseThePopups();
        if (!HasScroll(Wallet))
        {
            // Leaving early, so whatever prompt is still up has to be taken down here.
            HideFtue.Dispatch();
            Ftue.MarkAsDone(FtueSteps.Booster2V3);
            yield break;
        }

        yield return OpenScroll(FtueSteps.Booster2V3, "You leveled up and got a scroll. Let's open it!", 0.6f * H);
        yield return TiltLesson();
        yield return LeftTheRecap();
        yield return CollectionLesson();
    }

    private IEnumerator TiltLesson()
    {
        // The condition is true from the start, so the reveal is stopped at the first chance and
        // held for the tilt.
        yield return TapThroughReveal(() => true);
        Lock(true);
        HoldTheReveal(true);
        // May be null when the stack or its component is absent; the wait below allows for that.
        var tilt = Find(SceneObjectRef.CardRevealStack)?.Get<DragRotate>();
        yield return Tap("Let's see what you got this time.", Middle);
        var card = Centre(SceneObjectRef.CardRevealStack);
        // The finger's path runs from 400 below the card's centre to 400 right of it, bowing
        // outward: the second point is about 427 away and the third about 444.
        yield return Held("Tavrin actually taught me a trick to get a sneak peek at all the cards.\nGive it a try!", Middle,
            finger: [card + new Vector2(0, -400), card + new Vector2(230, -360), card + new Vector2(360, -260), card + new Vector2(400, 0)]);
        // Goes on at a tilt above 10, but also when there is nothing to tilt or the reveal has
        // closed, as either would leave the player stuck.
        yield return Wait.Until(() => tilt is null || tilt.Magnitude > 10 || !Shows(BoostersStates.Reveal));
        HideFtue.Dispatch();
        yield return Wait.Seconds(2);
        yield return Tap("Can't wait to see the last one!", Middle);
        HoldTheReveal(false);
        Lock(false);
    }

    private IEnumerator CollectionLesson()
    {
        CloseTheBuilder();
        // Has to be on before the prompt below, whose wait ends when the player turns it off.
        CurrentScreen.ShowFolio = true;
        CurrentScreen.Set(LobbyScreen.Collection);
        LockFooter(LobbyScreen.Collection);
        yield return WaitForScreen(LobbyScreen.Collection);
        InputOff(SceneObjectRef.MainCollectionContainer);
        yield return Wait.Seconds(3);
        yield return Tap("This is your collection - if you keep opening boosters, you'll fill it up in no time!", Middle);

        InputOn(SceneObjectRef.MainCollectionContainer);
        var folio = Find(SceneObjectRef.FolioToggle)!;
        yield return Held("Let's switch to <b>owned cards only.</b>", 0.6f * H, SquareOn(folio, folio.ScreenRect().Width * 1.1f),
            finger: Centre(folio));
        yield return Wait.Until(() => !CurrentScreen.ShowFolio);
        HideFtue.Dispatch();

        LockFooter();
        yield return null;
        // Without a tile for the card its lesson is skipped, but the closing of the details still
        // runs.
        if (TileOf(SceneObjectRef.MainCollectionContainer, NewCard) is { } card)
            yield return CardLesson(card);
        yield return CloseTheDetails();
    }

    private IEnumerator CardLesson(SceneObject card)
    {
        Lock(true);
        // Scrolling comes before the prompt because the hole and the finger are measured from
        // where the card stands at that moment.
        yield return ScrollTo(card);
        OnlyUsable(card);
        yield return Held("Tapping on a card brings up the full view and more details about it.", 0.6f * H, HoleOn(card, 1.1f), rect: true,
            finger: Centre(card));
        yield return Wait.Until(() => CurrentScreen.CardDetailsOpen);
        HideFtue.Dispatch();
        AllUsable(card);
        Lock(false);

        // The grip on input is released by now, and the blocker takes over for this line.
        yield return Tap("Here, you can find all the details about your cards, including their skill and cost.", 0.7f * H, Blocker);
        yield return WaitFor(SceneObjectRef.SkillPreviewButton);
        yield return Held("Now tap the <style=Keyword>Preview</style> button — time to see Delvar's vorsa in action", 0.55f * H,
            HoleOn(SceneObjectRef.SkillPreviewButton, 1.1f), rect: true, finger: Centre(SceneObjectRef.SkillPreviewButton));
        yield return Wait.Until(() => PopupIs(PopupType.SkillPreview));
        HideFtue.Dispatch();
        yield return WatchThePreview("This is super helpful when you get overwhelmed on all lanes. It <style=Weaken>Weaken(2)</style> all rivals in <b>Mid Range</b>.", _hidePopups);
    }
}
