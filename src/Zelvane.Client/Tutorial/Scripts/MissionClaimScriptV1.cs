/*
 * Walks the player through claiming one finished mission, from the missions screen to the last
 * popup the claim opens. CanClaimAny judges from the collection's data before anything is shown,
 * while FirstClaim looks for a usable button among the drawn rows. If either finds nothing, the
 * lesson ends with its step unmarked.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Missions;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>A mission's reward claimed, once one can be.</summary>
public sealed class MissionClaimScriptV1 : LobbyLesson
{
    [Inject] private AccountModel _account = null!;
    [Inject] private ContentModel _content = null!;

    protected override IEnumerator Lesson()
    {
        if (!CanClaimAny())
            yield break;
        yield return NavigateToScreen(LobbyScreen.Missions, "Let's take a look at the missions now!");
        yield return Held(null, Middle, Blocker);
        yield return WaitFor(SceneObjectRef.MissionContainer);
        yield return DisableInputFor(SceneObjectRef.MissionContainer, 0.5f);

        var claim = FirstClaim();
        if (claim is null)
        {
            HideFtue.Dispatch();
            yield break;
        }

        // The claimable mission may sit low in the list, half under the footer: it is brought into the middle first.
        yield return ScrollTo(claim);
        // The hole and finger below are measured once, so the button must first hold still for
        // three frames.
        yield return UntilAtRest(() => claim);
        InputOff(SceneObjectRef.Footer);
        yield return Held("Great! You can already claim your reward!", 500, HoleOn(claim, 1.15f), rect: true, Centre(claim));
        // An opened popup is taken as the sign of the claim, and only then is the step marked.
        yield return Wait.Until(() => !NoPopup);
        HideFtue.Dispatch();
        InputOn(SceneObjectRef.Footer);
        Ftue.MarkAsDone(FtueSteps.MissionClaimV1);
        yield return CloseThePopups();
    }

    /// <summary>A shown mission whose target is reached and whose reward is not claimed yet.</summary>
    public bool CanClaimAny()
    {
        if (Collection.Get()?.Missions is null)
            return false;
        // A target of 0 is skipped because any progress would meet it; an unclaimed mission at 5
        // of 5 counts, at 4 of 5 not.
        foreach (var (id, config) in _content.GetDisplayedMissions(_account.Get()?.Id ?? ""))
            if (config.Target != 0 && Collection.GetMissionProgress(id) is { Claimed: false } progress && progress.Progress >= config.Target)
                return true;
        return false;
    }

    private SceneObject? FirstClaim()
    {
        foreach (var row in Find(SceneObjectRef.MissionContainer)?.GetAllBelow<DisplayMissionItem>() ?? [])
            if (row.CanClaim && row.ClaimButton.IsActiveInScene)
                return row.ClaimButton;
        return null;
    }
}
