/*
 * Opens a second scroll, pauses its reveal to explain the parts of a card, then tours the
 * collection: the owned-cards switch and one card's details. Each lesson is its own coroutine, run
 * in turn by the main one. Where the player must act, a held prompt stays up while the code polls
 * CurrentScreen for the result, then HideFtue takes the prompt away.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;
using Zelvane.Client.Toolkit.Tweens;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>A second scroll: the parts of a card, then the album, the owned cards and a card's details.</summary>
public sealed class Booster2OpeningScript : LobbyLesson
{
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private UserService _userService = null!;

    protected override IEnumerator Lesson()
    {
        yield return ToTheScrollsAlone(_metadata, _userService);
        yield return Tap("You've got a lot of potential!", 0.6f * H, Blocker);
        yield return Tap("I'll have my cards back now, but I'm sure one day you'll discover your own favorite card.", 0.6f * H, Blocker);
        yield return OpenScroll(FtueSteps.Booster2, "Here's another scroll for you, <style=Keyword>open it!</style>", 0.6f * H);
        Conceal(SceneObjectRef.CardRevealSkillArea);
        // Stops at RevealCardIndex 4 so that a later card serves as the example; if the reveal is
        // already over, the check below skips the card talk.
        yield return TapThroughReveal(() => CurrentScreen.RevealCardIndex > 3);
        if (Shows(BoostersStates.Reveal))
            yield return CardLesson();
        yield return LeftTheRecap();
        yield return CollectionLesson();
    }

    private IEnumerator CardLesson()
    {
        // Lock and HoldTheReveal are both undone at the end of this method, so any new way out of
        // it must undo them too.
        Lock(true);
        HoldTheReveal(true);
        yield return Wait.Seconds(1.5f);
        yield return Tap("Nice, this is a good one. Let me teach you more about <style=Keyword>cards</style>.", 0.5f * H, Blocker);
        yield return Wait.Seconds(0.5f);

        Reveal(SceneObjectRef.CardRevealSkillArea);
        var fade = Find(SceneObjectRef.CardRevealSkillArea)?.Get<TweenCanvasGroupAlpha>();
        // Stops a running fade where it is and returns to its first look, so the skill area stays
        // at that start through the cost and sorvel prompt until Animate plays it.
        fade?.Kill(complete: false);
        fade?.ApplyFrom();
        // One hole for both badges: the smaller of the corners' minimums and the larger of their
        // maximums. Grown boxes from (100, 200) to (160, 260) and from (300, 180) to (360, 240)
        // give one from (100, 180) to (360, 260).
        var badges = Rect.Between(
            Vector2.Min(Grown(Find(SceneObjectRef.CardRevealInvocationCost)!, 1.2f).Min, Grown(Find(SceneObjectRef.CardRevealSorvelCharge)!, 1.2f).Min),
            Vector2.Max(Grown(Find(SceneObjectRef.CardRevealInvocationCost)!, 1.2f).Max, Grown(Find(SceneObjectRef.CardRevealSorvelCharge)!, 1.2f).Max));
        yield return Tap("Here are the cards’ <style=Energy>energy</style> cost and <style=SorvelUI>sorvel</style>.", 0.5f * H, [badges], rect: true);

        fade?.Animate();
        var skill = HoleOn(SceneObjectRef.CardRevealSkillArea, 1.05f);
        yield return Tap("This is the card's <style=Keyword>skill</style>.", 0.4f * H, skill, rect: true);
        yield return Tap("All cards have <style=Keyword>skills</style>, and great ninja can combine these to get an advantage.", 0.4f * H, skill, rect: true);
        HoldTheReveal(false);
        Lock(false);
    }

    private IEnumerator CollectionLesson()
    {
        CloseTheBuilder();
        // Switched on first, because the lesson later waits for it to go off; were it already off,
        // that wait would pass with no action from the player.
        CurrentScreen.ShowFolio = true;
        CurrentScreen.Set(LobbyScreen.Collection);
        yield return WaitForScreen(LobbyScreen.Collection);
        // The collection takes no input for these five seconds, so the player cannot open a card
        // before the prompts begin.
        InputOff(SceneObjectRef.MainCollectionContainer);
        yield return Wait.Seconds(5);
        InputOn(SceneObjectRef.MainCollectionContainer);
        yield return Tap("This is your collection - if you keep opening boosters, you'll fill it up in no time!", 0.5f * H - 200, Blocker);

        var folio = Find(SceneObjectRef.FolioToggle)!;
        // The square's side is the toggle's width, and the finger points at its centre.
        yield return Held("Let's switch to <b>owned cards only.</b>", 0.6f * H, SquareOn(folio, folio.ScreenRect().Width), finger: Centre(folio));
        yield return Wait.Until(() => !CurrentScreen.ShowFolio);
        HideFtue.Dispatch();

        yield return DisableInputFor(SceneObjectRef.MainCollectionContainer, 0.5f);
        // With no tile to show, the list pattern fails and the details talk is left out, which
        // ends the lesson instead of waiting on a card that cannot be tapped.
        if (Tiles(SceneObjectRef.MainCollectionContainer) is [var first, ..])
        {
            // Leaves this one tile to tap while its details are awaited; AllUsable below must
            // follow with the same tile to lift the limit.
            OnlyUsable(first);
            yield return Held("Here, you can find all the details about your cards, including their skill and cost.", 400,
                SquareOn(first, first.ScreenRect().Height), finger: Centre(first));
            yield return Wait.Until(() => CurrentScreen.CardDetailsOpen);
            HideFtue.Dispatch();
            AllUsable(first);
            yield return Tap("Tapping on a card brings up the full view and more details about it.", 600, Blocker);
            yield return CloseTheDetails();
        }
    }
}
