/*
 * Brings the player to the scrolls screen, opens a scroll and pauses its reveal part way to
 * explain a card's cost, sorvel and skill. With no scroll in the wallet it marks the step done and
 * ends. The pause is a pair of holds, Lock and HoldTheReveal, set at the start of the card talk
 * and released at its end.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit.Tweens;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The first scroll after the first battle: opening it, then the parts of a card on its reveal.</summary>
public sealed class Booster1OpeningScriptV3 : LobbyLesson
{
    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        LockFooter(LobbyScreen.Boosters);
        if (!HasScroll(Wallet))
        {
            // Nothing to open: the lesson would only wait, so the flow goes on without it.
            Ftue.MarkAsDone(FtueSteps.Booster1V3);
            yield break;
        }

        yield return NavigateToScreen(LobbyScreen.Boosters, null);
        yield return DisableInputFor(SceneObjectRef.OpenBoosterButton, 0.5f);
        yield return Tap("Well done! You earned a scroll!", 0.6f * H, Blocker);
        yield return OpenScroll(FtueSteps.Booster1V3, "Open your first scroll to start building your collection!", 0.6f * H);
        yield return null;
        Conceal(SceneObjectRef.CardRevealSkillArea);
        // Stops the tapping once RevealCardIndex reaches 4.
        yield return TapThroughReveal(() => CurrentScreen.RevealCardIndex > 3);
        // The reveal can also be over by now, and then there is no card on screen to explain, so
        // the talk is skipped.
        if (Shows(BoostersStates.Reveal))
            yield return CardLesson();
        yield return LeftTheRecap();
    }

    private IEnumerator CardLesson()
    {
        Lock(true);
        // Keeps the card in place while the prompts speak of it; without the matching release at
        // the end the reveal would stay held.
        HoldTheReveal(true);
        yield return Wait.Seconds(1.5f);
        yield return Tap("Nice, this is a good one. Let me teach you more about <style=Keyword>cards</style>.", 0.5f * H);
        yield return Wait.Seconds(0.5f);

        Reveal(SceneObjectRef.CardRevealSkillArea);
        var fade = Find(SceneObjectRef.CardRevealSkillArea)?.Get<TweenCanvasGroupAlpha>();
        // The skill area is shown again but put back to the fade's starting look, so the cost and
        // sorvel prompts come first and Animate below brings it in for its own prompt. Killing
        // without completing keeps a running fade from overriding that start.
        fade?.Kill(complete: false);
        fade?.ApplyFrom();
        yield return Tap("This is the card's <style=Energy>energy</style> cost .", 0.5f * H, HoleOn(SceneObjectRef.CardRevealInvocationCost, 1.3f));
        yield return Tap("This is the card's <style=SorvelUI>sorvel</style>.", 0.5f * H, HoleOn(SceneObjectRef.CardRevealSorvelCharge, 1.43f));

        fade?.Animate();
        var skill = HoleOn(SceneObjectRef.CardRevealSkillArea, 1.05f);
        yield return Tap("This is the card's <style=Keyword>skill</style>.", 0.4f * H, skill, rect: true);
        yield return Tap("All cards have <style=Keyword>skills</style> - understand how to combine them and you'll be <b>unstoppable</b>!", 0.4f * H, skill, rect: true);
        yield return Tap("Let's try out the new cards, and I'll teach you more about skills.", 0.4f * H, Blocker);
        HoldTheReveal(false);
        Lock(false);
    }
}
