/*
 * Translates what happens in the game into named events. Most methods here set a few event fields
 * and call Send, which has CreateBasePayload add the player and device fields and passes the
 * result to Track. Track drops events until Init has finished, so callers need no check of their
 * own. Init registers the tutorial and battle handlers with their notifications, while the rest
 * are called directly. Two things outlast a single event: the prompt counter of the current
 * tutorial step, and the last session day, kept in the preferences.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Services.Tracking;

/// <summary>The events, one operation each.</summary>
public sealed partial class TrackingService
{
    public void OnSessionStart()
    {
        // Track would drop the events anyway, but without this check the day would already be
        // stored, and new_day_session would then be missed for that day.
        if (!_initialised)
            return;
        Send("session_start");
        var today = Time.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var preferences = PreferenceStore.Current;
        if (preferences.GetString(LastSessionDayKey) == today)
            return;
        // The UTC day decides: a second start on the same day sends session_start again but
        // returns before this point.
        preferences.Set(LastSessionDayKey, today);
        preferences.Save();
        Send("new_day_session");
    }

    public void OnSessionEnd()
    {
        if (_initialised)
            Send("session_end");
    }

    public void OnFtueStepStarted(FtueSteps step)
    {
        Send("onboarding_step_start", Step((int)step, step.ToString()));
        // Prompts are counted from 0 within a step, so the count starts over here.
        _ftuePromptIndex = 0;
    }

    public void OnFtueStepDone(FtueSteps step) => Send("onboarding_step_end", Step((int)step, step.ToString()));

    public void OnShowFtuePrompt(FtuePrompt[] prompts)
    {
        var payload = CreateBasePayload();
        if (_ftue.CurrentStep is not { } step)
        {
            // A prompt outside any step is logged and not sent, and the counter stays where it is.
            Log.Error("ftue progress with !stepID.HasValue");
            return;
        }

        payload.StepId = (int)step;
        payload.StepName = step.ToString();
        payload.TargetValue = _ftuePromptIndex;
        // The first prompt's text stands for the whole array, cut to 20 characters; with no
        // prompts or no text, TargetID stays null and is left out of the JSON.
        if (prompts is [{ PromptText: { } text }, ..])
            payload.TargetID = text.Length > 20 ? text[..20] : text;
        Track("onboarding_step_progress", payload);
        // Raised after sending, so three prompts in one step report target values 0, 1 and 2.
        _ftuePromptIndex++;
    }

    public void OnLatentStepStart(LatentTutorialSteps step) => Send("latent_onboarding_step_start", Step((int)step, step.ToString()));

    public void OnLatentStepDone(LatentTutorialSteps step) => Send("latent_onboarding_step_end", Step((int)step, step.ToString()));

    public void OnFtueCompleted() => Send("ftue_completed");

    public void OnGameStarted() =>
        Send("battle_start", new EventPayload { OpponentType = OpponentType(), TargetID = _selectedMatch.Target });

    public void OnGameQuit(bool disconnected) => Send("battle_quit", new EventPayload { Disconnected = disconnected });

    public void OnGameCompleted(MatchResult result, MatchEndedPayload payload)
    {
        var fields = new EventPayload { Win = result == MatchResult.Victory, TargetID = _selectedMatch.Target, OpponentType = OpponentType() };
        // With no wallet or no games played there is nothing to divide by, and WinRate keeps its
        // 0. The cast applies to Wins before the division, so 3 wins in 4 games give 0.75.
        if (_wallet.Get() is { GamesPlayed: > 0 } wallet)
            fields.WinRate = (float)wallet.Wins / wallet.GamesPlayed;
        if (_decks.GetCurrentDeck() is { CardIds: { } cards })
            fields.CardIds = string.Join(',', cards);
        Send("battle_end", fields);
    }

    public void OnStoryModeAttempted(string storyMatchId, bool success) =>
        Send("quest_attempted", new EventPayload { TargetID = storyMatchId, Win = success });

    public void OnBoosterOpened(string rpcName) => Send("booster_opened", Target(rpcName));

    public void BoosterEarned(string source, int count) => Send("booster_earned", new EventPayload { TargetID = source, TargetValue = count });

    /// <summary>
    /// The currency goes into TargetID and the product into SubjectID, since one event has to name
    /// both.
    /// </summary>
    public void CreditsSpent(string currency, int value, string? productId) =>
        Send("credits_spent", new EventPayload { TargetValue = value, TargetID = currency, SubjectID = productId });

    public void NewLevel() => Send("new_level");

    public void MissionCompleted(string id) => Send("mission_completed", Target(id));

    public void MilestoneReached(string id) => Send("milestone_reached", Target(id));

    public void MilestoneClicked(string id) => Send("milestone_clicked", Target(id));

    public void CardUpgraded(string id) => Send("card_upgraded", Target(id));

    public void NewCard(string id) => Send("new_card", Target(id));

    public void CardFullScreen(string id) => Send("card_fullscreen", Target(id));

    public void LegendOpened(string id) => Send("legend_opened", Target(id));

    public void SkipButtonPressed(string id) => Send("skip_button", Target(id));

    /// <summary>
    /// Lower-cased by invariant rules, so the reported screen name does not vary with the player's
    /// language.
    /// </summary>
    public void NotificationEnabled(LobbyScreen screen) => Send("red_dot_displayed", Target(screen.ToString().ToLowerInvariant()));

    public void NotificationClicked(LobbyScreen screen) => Send("red_dot_clicked", Target(screen.ToString().ToLowerInvariant()));

    public void DeckSaved() => Send("deck_saved");

    public void FriendAdded(string id) => Send("friend_added", Target(id));

    /// <summary>
    /// A null or empty answer list gives null Details, which drops the key rather than sending an
    /// empty text.
    /// </summary>
    public void OnSurvey(string surveyId, List<string>? responses) => Send("survey", new EventPayload
    {
        TargetID = surveyId,
        Details = responses is { Count: > 0 } ? string.Join(',', responses) : null,
    });

    private void Send(string eventName, EventPayload? fields = null) => Track(eventName, CreateBasePayload(fields));

    /// <summary>
    /// A match without a bot type is reported as one against a player.
    /// </summary>
    private string OpponentType() => string.IsNullOrEmpty(_selectedMatch.BotType) ? "player" : _selectedMatch.BotType;

    private static EventPayload Target(string id) => new() { TargetID = id };

    private static EventPayload Step(int id, string name) => new() { StepId = id, StepName = name };
}
