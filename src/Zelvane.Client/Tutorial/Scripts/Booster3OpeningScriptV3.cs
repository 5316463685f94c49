/*
 * Teaches the free scroll: claim it when one is due, open a scroll, then turn duplicates into
 * tokens from the recap. It ends at once, with the step marked done, when nothing is due and the
 * wallet holds no scroll. The claim and duplicates parts are separate coroutines that check for
 * their buttons, so either can be passed over. Progress is read from the wallet's scroll count and
 * from whether a popup is open.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>The third scroll: the free one every twelve hours, claiming and opening it, and duplicates made into tokens.</summary>
public sealed class Booster3OpeningScriptV3 : LobbyLesson
{
    [Inject] private MetadataModel _metadata = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        if (FreeScrollsDue() == 0 && !HasScroll(Wallet))
        {
            // Nothing to claim and nothing to open: the lesson would only wait.
            Ftue.MarkAsDone(FtueSteps.Booster3V3);
            yield break;
        }

        LockFooter(LobbyScreen.Boosters);
        yield return NavigateToScreen(LobbyScreen.Boosters, "Let's get you another scroll.");
        LockFooter();
        yield return Wait.Seconds(1.1f);
        // A due scroll is not enough: the claim button must exist and be active, or its prompt
        // would point at nothing. Otherwise a scroll in the wallet is opened directly.
        if (FreeScrollsDue() > 0 && Find(SceneObjectRef.ClaimBoosterButton) is { IsActiveInScene: true })
            yield return ClaimLesson();
        else
            yield return DisableInputFor(SceneObjectRef.OpenBoosterButton, 0.6f);

        // Undoes the Conceal in ClaimLesson, which hid the button so that opening could not be
        // tried before claiming.
        Reveal(SceneObjectRef.OpenBoosterButton);
        yield return Wait.Seconds(0.6f);
        var open = Find(SceneObjectRef.OpenBoosterButton)!;
        yield return OpenScroll(FtueSteps.Booster3V3, "Great. You're almost there, but you should be well prepared for your final match.",
            0.6f * H, HoleOn(open, 1.15f), rect: true);
        yield return TapThroughReveal(() => false);
        yield return Wait.Until(() => Shows(BoostersStates.Recap));
        yield return null;
        yield return DuplicatesLesson();
        yield return LeftTheRecap();
    }

    /// <summary>
    /// Counts the ready times, in Unix seconds, that lie strictly in the past. At 1000, times of
    /// 990, 1000 and 1010 give 1. With no metadata or no list the count is 0.
    /// </summary>
    private int FreeScrollsDue()
    {
        var now = Time.UtcNow.ToUnixTimeSeconds();
        var due = 0;
        foreach (var ready in _metadata.Get()?.NextDailyBoosters ?? [])
            if (ready < now)
                due++;
        return due;
    }

    private IEnumerator ClaimLesson()
    {
        // Off during the talk, and on again only when the prompt asks for the tap.
        InputOff(SceneObjectRef.ClaimBoosterButton);
        if (Find(SceneObjectRef.ClaimBoosterButton)?.Parent is { } claimRow)
            UICreationVFX.BurstOn(claimRow, new Vector2(0, 100));
        Conceal(SceneObjectRef.OpenBoosterButton);
        yield return Tap(Wallet.Get()?.Wins > 0 ? "Nicely done!" : "Good try - don't worry, you'll get stronger with practice!", Middle);
        yield return Tap("The village awards each ninja a <b>free scroll every 12 hours.</b>", Middle);

        // Taken before the claim, as the waits below detect success by the count rising above it;
        // a missing wallet counts as 0.
        var held = Wallet.Get()?.BasicBoosters ?? 0;
        var claim = Find(SceneObjectRef.ClaimBoosterButton)!;
        InputOn(claim);
        // A claim that fails opens nothing and brings nothing, so the prompt stays on the button for another try.
        yield return Held("You just need to be around to claim it - let's do that now.", 0.6f * H,
            HoleOn(claim, 1.15f), rect: true, Centre(claim));
        // Either a popup or a higher count shows that the claim has taken hold, so the prompt can
        // go and the button is shut against a second tap.
        yield return Wait.Until(() => !NoPopup || Wallet.Get()?.BasicBoosters > held);
        HideFtue.Dispatch();
        InputOff(claim);
        // The popup may open before the wallet is updated, so the count itself is awaited here. A
        // null wallet compares as false and keeps the wait going.
        yield return Wait.Until(() => Wallet.Get()?.BasicBoosters > held);
        InputOn(claim);
        yield return CloseThePopups();
    }

    private IEnumerator DuplicatesLesson()
    {
        if (Find(SceneObjectRef.ConvertDuplicatesButton) is not { } convert)
            yield break;
        // One hole for each active recap tile that has duplicates. If none qualifies the line is
        // skipped, since it would have nothing to point at.
        var holes = new List<Rect>();
        foreach (var tile in Find(SceneObjectRef.RecapCards)?.GetAllBelow<DisplayFolioCard>() ?? [])
            if (tile.HasDuplicates && tile.Object.IsActiveInScene)
                holes.Add(Grown(tile.Object, 1.05f));
        if (holes.Count > 0)
            yield return Tap("Hmm, we got two duplicates - luckily, they can be used for card upgrades.", Middle, holes, rect: true);
        // An inactive button cannot be tapped, so the wait for its popup would not end; the lesson
        // goes on to the recap's close instead.
        if (!convert.IsActiveInScene)
            yield break;
        yield return Held("Tap here to turn the duplicates into <b>Upgrade Tokens.</b> ", 0.6f * H,
            HoleOn(convert, 1.15f), rect: true, Centre(convert));
        yield return Wait.Until(() => !NoPopup);
        HideFtue.Dispatch();
        yield return CloseThePopups();
    }
}
