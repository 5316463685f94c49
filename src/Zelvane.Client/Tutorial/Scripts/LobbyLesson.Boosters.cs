using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;

namespace Zelvane.Client.Tutorial.Scripts;

public abstract partial class LobbyLesson
{
    /// <summary>
    /// Points at the open button until the player opens a scroll and its cards arrive, and only then counts the step as
    /// learned: an opening that fails comes back to the button, which is pointed at again.
    /// </summary>
    protected IEnumerator OpenScroll(FtueSteps step, string text, float y, List<Rect>? cover = null, bool rect = false)
    {
        yield return UntilOpened(text, y, cover, rect);
        Ftue.MarkAsDone(step);
    }

    protected IEnumerator OpenScroll(LatentTutorialSteps step, string text, float y)
    {
        yield return UntilOpened(text, y, null, false);
        Ftue.MarkAsDone(step);
    }

    private IEnumerator UntilOpened(string text, float y, List<Rect>? cover, bool rect)
    {
        while (true)
        {
            // The open button opens only a scroll of the player's own. One opened before the game was put away leaves
            // none, but the free scroll that may be due stands in for it; with neither the lesson has nothing to show.
            if (Wallet.Get() is { BasicBoosters: 0, DailyBoosters: > 0 })
                yield return Finish(Users.ClaimDailyBooster(showPopup: false));
            if (Wallet.Get() is not { BasicBoosters: > 0 })
                break;
            yield return Held(text, y, cover, rect, Centre(SceneObjectRef.OpenBoosterButton));
            yield return Wait.Until(() => Shows(BoostersStates.Cutscene));
            HideFtue.Dispatch();
            yield return RubTheSeal();
            yield return Wait.Until(() => !Shows(BoostersStates.Cutscene));
            HideFtue.Dispatch();
            if (!Shows(BoostersStates.Cta))
                break;
        }
    }

    /// <summary>Points at the revealed card, where a tap shows the next one, until the condition holds or the reveal ends.</summary>
    protected IEnumerator TapThroughReveal(Func<bool> until)
    {
        yield return Wait.Until(() => !Shows(BoostersStates.Cutscene));
        if (!Shows(BoostersStates.Reveal) || until())
            yield break;
        yield return Held(null, Low, finger: Centre(SceneObjectRef.CardRevealStack));
        yield return Wait.Until(() => until() || !Shows(BoostersStates.Reveal));
        HideFtue.Dispatch();
    }

    /// <summary>Leads through the rest of the reveal and out of the recap by its way on.</summary>
    protected IEnumerator LeftTheRecap()
    {
        yield return TapThroughReveal(() => false);

        // The reveal is over, so its recap is up, unless a player quick through both left it while earlier lines spoke.
        if (!Shows(BoostersStates.Recap))
            yield break;

        // The recap offers its way on only once duplicates are dealt with; the lesson offers it at once.
        if (Find(SceneObjectRef.ContinueButtonTapHint) is { } way)
            way.Active = true;
        yield return null;
        yield return Held(null, Middle, finger: Centre(SceneObjectRef.ContinueButtonTapHint));
        yield return Wait.Until(() => !Shows(BoostersStates.Recap));
        HideFtue.Dispatch();
    }

    /// <summary>Keeps taps off the reveal while a card on it is explained, so that the card stays.</summary>
    protected void HoldTheReveal(bool value)
    {
        if (Find(SceneObjectRef.CardRevealStack)?.Parent is not { } reveal)
            return;
        if (value)
            InputOff(reveal);
        else
            InputOn(reveal);
    }

    /// <summary>The short flow's scroll lessons: the header put away, every tab locked, and the open button pointed at.</summary>
    protected IEnumerator OpenTheScroll(FtueSteps step, string text)
    {
        yield return DisableInputFor(SceneObjectRef.OpenBoosterButton, 0.5f);
        ShowHeader(false);
        LockFooter();
        yield return OpenScroll(step, text, 0.6f * H);
        yield return LeftTheRecap();
    }

    /// <summary>
    /// The scrolls screen with the footer and header put away; a free scroll that is due is claimed for a player who has
    /// none, and waited for.
    /// </summary>
    protected IEnumerator ToTheScrollsAlone(MetadataModel metadata, UserService userService)
    {
        Conceal(SceneObjectRef.Footer);
        Conceal(SceneObjectRef.Header);
        CurrentScreen.Set(LobbyScreen.Boosters);
        yield return WaitForScreen(LobbyScreen.Boosters);
        var now = Time.UtcNow.ToUnixTimeSeconds();
        if (Wallet.GetBasicBoosters() == 0 && Array.Exists(metadata.Get()?.NextDailyBoosters ?? [], ready => ready < now))
        {
            userService.ClaimDailyBooster(showPopup: false).Forget();
            yield return Wait.Until(() => Wallet.GetBasicBoosters() > 0);
        }

        yield return Wait.Seconds(0.2f);
    }

    /// <summary>The opened scroll breaks its seal only when rubbed: the finger shows the rub to and fro across it.</summary>
    private IEnumerator RubTheSeal()
    {
        yield return Wait.Seconds(0.5f);
        var scroll = Engine.Scenes.Objects.FirstOrDefault(at => at is { Name: "OpeningScroll", IsActiveInScene: true });
        if (scroll is null || !Shows(BoostersStates.Cutscene))
            yield break;
        var middle = scroll.ScreenPosition();
        var stroke = new Vector2(110, 0);
        yield return Held(null, Low, finger: [middle - stroke, middle + stroke, middle - stroke]);
    }
}
