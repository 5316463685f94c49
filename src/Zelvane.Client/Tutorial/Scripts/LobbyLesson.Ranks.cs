using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Tutorial.Scripts;

public abstract partial class LobbyLesson
{
    /// <summary>The screen whose top holds the panel of the next rank, above the missions that lead to it.</summary>
    protected const LobbyScreen RanksScreen = LobbyScreen.Missions;

    /// <summary>Opens the ladder of ranks, brings the current one into view, opens the next, and closes the ladder again.</summary>
    protected IEnumerator ShowTheLadder(ShowPopup showPopup, HidePopups hidePopups)
    {
        showPopup.Dispatch(PopupType.PlayerProgression);
        yield return Wait.Until(() => PopupIs(PopupType.PlayerProgression));
        yield return Wait.Seconds(0.1f);
        yield return WaitFor(SceneObjectRef.PlayerProgressionMilestones);
        var milestones = Find(SceneObjectRef.PlayerProgressionMilestones)!;
        LayerInputOff(milestones);
        yield return Wait.Seconds(0.1f);
        if (Find(SceneObjectRef.PlayerProgressionPopup)?.GetBelow<PlayerProgressionPopup>() is { } popup)
            yield return popup.ScrollToCurrent(1);

        var next = (Collection.Get()?.Progression?.MilestoneIndex ?? 0) + 1;
        foreach (var row in milestones.GetAllBelow<DisplayProgressionMilestone>())
        {
            if (row.Index != next)
                continue;
            row.Expand(true);
            yield return Wait.Seconds(3);
            break;
        }

        LayerInputOn(milestones);
        hidePopups.Dispatch();
        yield return Wait.Until(() => NoPopup);
    }

    /// <summary>Opens the panel of the next rank and explains its tasks over it, bursting sparks on them when asked.</summary>
    protected IEnumerator ShowTheNextRank(string text, bool sparks = false)
    {
        CurrentScreen.Set(RanksScreen);
        yield return WaitForScreen(RanksScreen);
        // The panel draws its rank only while it shows, so it is opened once its screen has slid in.
        yield return WaitFor(SceneObjectRef.PlayerProgressionPanel);
        if (Find(SceneObjectRef.PlayerProgressionPanel) is not { } panel || panel.GetBelow<DisplayProgressionPanel>() is not { } ranks)
            yield break;
        panel.Active = true;
        InputOff(panel);
        yield return Wait.Seconds(0.5f);
        ranks.Expand();
        yield return Wait.Seconds(0.1f);
        if (sparks)
            UICreationVFX.BurstOn(ranks.Tooltip, new Vector2(0, -0.5f * ranks.Tooltip.Size.Y));
        yield return Tap(text, 0.1f * H, HoleOn(ranks.Tooltip, 1.05f), rect: true);
        InputOn(panel);
        ranks.Tooltip.Active = false;
    }
}
