/*
 * Fills three pages by routines that clear their container, switch their page on and add rows over
 * time. With animate they begin from the standing before this match, held by _user and the old
 * leaderboard, and move to the new one; without it they draw the final standing directly.
 * DisplayArenaTokens lists the bonuses and moves the tier bar, DisplayLeaderboard lets the
 * player's row climb to its place, and DisplayPlayerMilestones advances the objectives of the next
 * rank.
 */
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>The pages after this match's rewards: tokens earned on the arena ladder, the leaderboard, the next rank.</summary>
public sealed partial class DisplayPostMatch
{
    private IEnumerator DisplayArenaTokens(bool animate)
    {
        _arenaTokenBonusContainer.Clear();
        _arenaTokenBonusPage.Active = true;
        if (animate)
            yield return Wait.Seconds(ArenaTokensStepDuration);

        var bonuses = _payload.Bonus?.GetValueOrDefault(OwnId);
        // Null and empty both show the no-tokens line, but only null ends the page below; an empty
        // list goes on to the progress bar.
        if (bonuses is not { Length: > 0 })
            _arenaTokenBonusContainer.Add(Caption(NoTokensText));
        if (bonuses is null)
        {
            yield return Wait.Seconds(ArenaTokensStepDuration);
            yield break;
        }

        var values = _content.GetArenaProgression()?.BonusValues;
        foreach (var bonus in bonuses)
        {
            var row = _arenaTokenBonusContainer.Add(DisplayArenaTokenBonus.Build(out var display));
            if (values?.TryGetValue(bonus, out var tokens) == true)
                display.SetData(bonus, tokens, _newArenaProgression?.CurrentStreak ?? 0);
            row.Active = true;
            if (animate)
                yield return Wait.Seconds(ArenaTokensStepDuration);
        }

        var (newTier, newTokens) = (_newArenaProgression?.CurrentTier ?? ArenaTier.Rat, _newArenaProgression?.Tokens ?? 0);
        // _user still holds the standing from before the match, since KeepThisMatch replaces it
        // only on PlayAgain. If it has none, the new tier takes its place and no tier change is
        // played.
        var oldTier = _user.Get()?.ArenaProgression?.CurrentTier ?? newTier;
        if (newTier == oldTier || !animate)
        {
            _arenaProgressBar.UpdateProgress(newTier, newTokens, animate);
        }
        else if (_arenaProgressBar.ThresholdsOf(newTier).Any())
        {
            // The old tier fills up to where the new one begins before the bar turns over.
            _arenaProgressBar.UpdateProgress(oldTier, _arenaProgressBar.ThresholdsOf(newTier).First(), true);
            // Leaves the old tier's fill a step to play before the bar switches to the new tier.
            yield return Wait.Seconds(ArenaTokensStepDuration);
            _arenaProgressBar.UpdateProgress(newTier, newTokens, true);
        }

        yield return Wait.Seconds(animate ? 2 * ArenaTokensStepDuration : ArenaTokensStepDuration);
    }

    private IEnumerator DisplayLeaderboard(bool animate)
    {
        _leaderboardContainer.Clear();
        _leaderboardPage.Active = true;
        if (animate)
            yield return Wait.Seconds(LeaderboardStepDuration);

        // A player who moved up a tier had no standing yet on the board now shown.
        var oldScore = OwnRecord(_oldLeaderboardId == _newLeaderboardId ? _oldLeaderboard : null)?.Score.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
        // The target stays -1 and own stays null unless the player is on the new board.
        var (target, newScore) = (-1, "");
        LeaderboardRecord? own = null;
        for (var i = 0; i < _newLeaderboard.Count; i++)
        {
            var record = _newLeaderboard[i];
            if (record.OwnerId == OwnId)
            {
                (target, newScore, own) = (i, record.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), record);
                // When animating, the player's row is held back here and added after the loop,
                // below the others, so that it can climb.
                if (!animate)
                    AddStanding(record, true, i);
            }
            else
            {
                AddStanding(record, false, i);
            }
        }

        if (_newLeaderboard.Count == 0)
            _leaderboardContainer.Add(Caption(EmptyBoardText).Wide(PageWidth - 160));

        // Without an own record on the new board there is no row of the player's to climb.
        if (!animate || own is null)
            yield break;

        var ownRow = AddStanding(own, true, target, out var ownItem);
        // The old score, empty if there was none, stays on the row until the climb ends.
        ownItem.SetScore(oldScore);
        // The row was added last, so this is its own index. On a board of five with the player at
        // index 1 it starts at 4 and takes places 3, 2 and 1, 0.08 seconds apart. If the player is
        // last, start equals target and the loop does not run.
        var start = _leaderboardContainer.Children.Count - 1;
        yield return Wait.EndOfFrame;
        for (var index = start; index != target; index += Math.Sign(target - start))
        {
            ownRow.SiblingIndex = index + Math.Sign(target - start);
            yield return Wait.Seconds(0.08f);
        }

        ownItem.SetScore(newScore);
        yield return Wait.Seconds(1);
    }

    public IReadOnlyList<DisplayPostMatchLeaderboardItem> Standings => _leaderboardContainer.GetAllBelow<DisplayPostMatchLeaderboardItem>().ToList();

    private LeaderboardRecord? OwnRecord(IReadOnlyList<LeaderboardRecord>? board)
    {
        // A null board is read as an empty one, so the result is null and the old score is shown
        // as empty.
        foreach (var record in board ?? [])
        {
            if (record.OwnerId == OwnId)
                return record;
        }

        return null;
    }

    private void AddStanding(LeaderboardRecord record, bool isOwn, int index) => AddStanding(record, isOwn, index, out _);

    private SceneObject AddStanding(LeaderboardRecord record, bool isOwn, int index, out DisplayPostMatchLeaderboardItem item)
    {
        var row = _leaderboardContainer.Add(DisplayPostMatchLeaderboardItem.Build(out item).Wide(PageWidth - 120));
        item.SetData(record, isOwn, index);
        return row;
    }

    /// <summary>The milestone after the one the standing has reached; none at the top rank.</summary>
    private PlayerProgressionMilestone? NextMilestone(PlayerProgressionStatus? status) =>
        _content.GetPlayerProgression()?.Milestones is { } milestones && (status?.MilestoneIndex ?? -1) + 1 is var next
            && next >= 0 && next < milestones.Length
            ? milestones[next]
            : null;

    private IEnumerator DisplayPlayerMilestones(bool animate)
    {
        _milestonesContainer.Clear();
        _milestonePage.Active = true;
        // Animated, the objectives are drawn at the old standing and then updated to the new one;
        // otherwise they show the new one from the start.
        var status = animate ? _user.Get()?.Progression : _newPlayerProgression;
        // A missing standing counts as index -1, which makes the first milestone the next. With
        // three milestones and index 2 none is left, so the title is empty and no objectives are
        // listed.
        var milestone = NextMilestone(status);
        _milestoneTitle.Text = milestone?.GetTitle() ?? "";
        var objectives = milestone?.Objectives ?? [];
        for (var i = 0; i < objectives.Length; i++)
        {
            if (animate)
                yield return Wait.Seconds(MilestoneStepDuration);
            var row = _milestonesContainer.Add(DisplayProgressionMilestoneObjective.Build(objectives[i], status));
            if (!animate)
                continue;
            // Once this match reached the rank, the new standing counts toward the next one: these objectives are full.
            var objective = row.GetBelow<DisplayProgressionMilestoneObjective>()!;
            // Going from index 1 to 2 means the rank on show was reached, so its objectives are
            // filled; with equal indexes they move to the new standing's values.
            if ((_newPlayerProgression?.MilestoneIndex ?? 0) > (status?.MilestoneIndex ?? 0))
                objective.UpdateToComplete();
            else
                objective.UpdateValue(_newPlayerProgression);
            yield return Wait.Seconds(MilestoneStepDuration);
        }
    }
}
