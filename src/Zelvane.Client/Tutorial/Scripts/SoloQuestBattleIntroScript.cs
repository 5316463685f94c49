/*
 * Leads the player from the lobby into the story match whose id it was given, as a coroutine that
 * points at one control at a time and waits for the game to react. A missing story button or popup
 * ends the lesson with the step still open. Once the season has been selected, a missing panel or
 * match row instead completes the step, so the tutorial is not held up there.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Story;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Scripts;

/// <summary>Into one of the tutorial's story matches: the story button, the tutorial's season, then the step's match.</summary>
public sealed class SoloQuestBattleIntroScript(string matchId, FtueSteps step) : LobbyLesson
{
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatchType = null!;

    protected override IEnumerator Lesson()
    {
        InputOff(SceneObjectRef.Header);
        _hidePopups.Dispatch();
        yield return NavigateToScreen(LobbyScreen.Arena, null);
        if (Find(SceneObjectRef.StoryModeButton) is not { } story)
            yield break;
        yield return DisableInputFor(story, 0.5f);
        // Only the StoryMode1V3 step has a spoken line; other steps pass null and show just the
        // hole and the finger.
        var greeting = Ftue.CurrentStep == FtueSteps.StoryMode1V3
            ? "You can have your first official match against me - but I won't go easy on you. Good luck!"
            : null;
        yield return Held(greeting, 300, HoleOn(story, 1.5f), finger: Centre(story));
        yield return Wait.Until(() => PopupIs(PopupType.StoryMode));
        HideFtue.Dispatch();

        if (Find(SceneObjectRef.StoryModeContainer) is not { } popup || popup.Get<DisplayStorySeasons>() is not { } seasons)
            yield break;
        // The lesson selects the season itself, so the player never picks one; GetFtueSeason steps
        // in when the id finds none.
        seasons.SeasonSelected(_content.GetStorySeason(_content.GetFtueSeasonId()) ?? _content.GetFtueSeason());
        if (popup.Find("SeasonSelected") is not { } season)
        {
            Complete();
            yield break;
        }

        yield return Wait.Until(() => season.IsActiveInScene);
        yield return null;
        if (FindMatch() is not { } row)
        {
            Complete();
            yield break;
        }

        yield return Held(null, Middle, HoleOn(row.Object, 1.15f), rect: true, Centre(row.Object));
        // While the tutorial leads, a picked row only stills itself; the lesson starts the match.
        yield return Wait.Until(() => !row.Enabled);
        // The step is marked before the arena loads, so it does not depend on how the match ends.
        Complete();
        _selectedMatchType.PresetFor(step);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
    }

    public override void Complete()
    {
        base.Complete();
        Ftue.MarkAsDone(step);
    }

    /// <summary>
    /// Returns the first row with the wanted id, or null when the container is absent or no row
    /// matches.
    /// </summary>
    private DisplayStoryBotMatch? FindMatch()
    {
        foreach (var row in Find(SceneObjectRef.StoryModeMatchContainer)?.GetAllBelow<DisplayStoryBotMatch>() ?? [])
            if (row.Id == matchId)
                return row;
        return null;
    }
}
