/*
 * Turns the current state and the data gathered by Show into what the player sees. Redraw switches
 * the containers and then hands over to the drawing of the state: the score is drawn in one go,
 * while the rewards start a chain of routines led by RewardsStep. Each link of that chain rebuilds
 * the earlier pages without animation, which lets a tap stop the routines at any moment and resume
 * from a later step with nothing left half drawn. Callers set State first and call Redraw after
 * it.
 */
using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>The screen's states drawn, and the reward sequence that walks its pages.</summary>
public sealed partial class DisplayPostMatch
{
    /// <summary>
    /// Tells whether both names fitted their labels; it means something once DrawRivalry has set
    /// the names and they have been laid out.
    /// </summary>
    public bool NamesShowWhole => !_playerName.Layout.IsTruncated && !_opponentName.Layout.IsTruncated;

    private const float PunchSeconds = 0.1f;

    /// <summary>
    /// A draw counts as "not a victory", so it shares the red intro and the defeat sounds with a
    /// loss. Code that must tell the three apart compares _result itself.
    /// </summary>
    private bool IsVictory => _result == MatchResult.Victory;

    /// <summary>
    /// Call it once per change of state, since it does more than draw: entering the score counts
    /// this match into the rivalry, and entering the rewards starts a routine. A repeated call
    /// would do either again.
    /// </summary>
    public void Redraw()
    {
        _intro.Active = State == PostMatchState.Intro;
        _introBackgroundSuccess.Object.Active = State == PostMatchState.Intro && IsVictory;
        _introBackgroundFailure.Object.Active = State == PostMatchState.Intro && !IsVictory;
        _rivalityScoreStateContainer.Active = State == PostMatchState.RivalityScore;
        _rewardsStateContainer.Active = State == PostMatchState.Rewards;
        _rewardsBackground.Object.Active = State is PostMatchState.Rewards or PostMatchState.Details;
        _detailsStateContainer.Active = State == PostMatchState.Details;
        // Put out for every state, so that DrawRivalry alone has to light the one that fits.
        _successBackground.Object.Active = _failureBackground.Object.Active = _drawBackground.Object.Active = false;

        switch (State)
        {
            case PostMatchState.RivalityScore:
                DrawRivalry();
                break;
            case PostMatchState.Rewards:
                // A swipe by hand would pull against the snapping of the sequence, so dragging is
                // locked before it starts.
                _pagesSnap.DragEnabled = false;
                StartRoutine(DisplayRewardsState());
                break;
            case PostMatchState.Details:
                DrawDetails();
                break;
        }
    }

    private void DrawRivalry()
    {
        _playSfx.Dispatch(IsVictory ? SoundID.SfxPostMatchVictoryResult : SoundID.SfxPostMatchDefeatResult);
        _successBackground.Object.Active = _successContainer.Active = _result == MatchResult.Victory;
        _failureBackground.Object.Active = _failureContainer.Active = _result == MatchResult.Defeat;
        _drawBackground.Object.Active = _drawContainer.Active = _result == MatchResult.Tie;

        _rivalityScore.Text = "-";
        // A bot, an opponent not found or a missing collection leaves the dash in place, and
        // nothing is counted.
        if (_opponent is { } rival && _user.Get() is { } collection)
        {
            // Creates the table on the collection itself, so the score written below stays with
            // the model and not just with this screen.
            collection.RivalryScores ??= [];
            // An absent entry, or one that is not exactly two numbers, counts as 0-0. With [3, 2]
            // stored, a victory stores [4, 2] and shows "4-2", a defeat gives "3-3", and a draw
            // leaves "3-2".
            var score = collection.RivalryScores.GetValueOrDefault(rival.Id) is [var wins, var losses] ? (wins, losses) : (0, 0);
            score = _result switch
            {
                MatchResult.Victory => (score.Item1 + 1, score.Item2),
                MatchResult.Defeat => (score.Item1, score.Item2 + 1),
                _ => score,
            };
            collection.RivalryScores[rival.Id] = [score.Item1, score.Item2];
            _rivalityScore.Text = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", score.Item1, score.Item2);
        }

        // Offered for an opponent with a user record who is not yet a friend; a bot has no such
        // record.
        _addFriendBtn.Object.Active = _opponent is not null && !_isFriend;
        var account = _account.Get();
        _playerIcon.Sprite = AvatarPictures.Named(account?.AvatarUrl);
        _playerName.Text = NameOf(account);

        // A tutorial battle's rival keeps the name and the face the match gave them.
        _opponentName.Text = _content.GetFtueStoryBotName(_ftue.CurrentStep)
            ?? (string.IsNullOrEmpty(_selectedMatch.BotName) ? "Trainer" : _selectedMatch.BotName);
        // Name and face ask the same question, so a tutorial name comes with the tutorial face,
        // and otherwise both come from the selected match.
        _opponentIcon.Sprite = _content.GetFtueStoryBotName(_ftue.CurrentStep) is null
            ? AvatarPictures.Named(_selectedMatch.BotAvatar)
            : AvatarPictures.TutorialRival;
        // The later source wins: a found user replaces the name and face set above, and failing
        // that a story match does. A story match without a name of its own keeps the earlier name
        // but still brings its thumbnail.
        if (_opponent is { } opponent)
        {
            _opponentIcon.Sprite = AvatarPictures.Named(opponent.AvatarUrl);
            _opponentName.Text = NameOf(opponent);
        }
        else if (MatchRewards.StoryMatch(_selectedMatch, _content) is { } story)
        {
            _opponentName.Text = story.Name ?? _opponentName.Text;
            _opponentIcon.Sprite = AvatarPictures.StoryThumbnail(_selectedMatch.StorySeasonId, _selectedMatch.StoryMatchId);
        }
    }

    /// <summary>
    /// Falls from the display name to the username and then to an empty text, so a missing user
    /// gives "" rather than an error.
    /// </summary>
    private static string NameOf(User? user) => string.IsNullOrEmpty(user?.DisplayName) ? user?.Username ?? "" : user.DisplayName;

    // Each run draws every page before the present step at once, animates the present one, and starts the next step.
    private IEnumerator DisplayRewardsState()
    {
        // Read once, because the routine pauses below and the whole run must hold to the step it
        // began with.
        var step = RewardsStep;
        // Preparation for the whole sequence: sound, hidden pages, dots and titles. Later steps
        // don't repeat it, so the pages they reveal stay visible.
        if (step == 0)
        {
            _playSfx.Dispatch(IsVictory ? SoundID.SfxPostMatchVictoryRewards : SoundID.SfxPostMatchDefeatRewards);
            _rewardsContainer.Active = _arenaTokenBonusPage.Active = _leaderboardPage.Active = _milestonePage.Active = false;
            // A dot for a lone page would point at nothing to swipe to.
            _pagesDots.Active = _showArenaTokens || _showLeaderboard || _showMilestones;
            _pagesDots.Children[1].Active = _showArenaTokens;
            _pagesDots.Children[2].Active = _showLeaderboard;
            _pagesDots.Children[3].Active = _showMilestones;
            _successImage.Active = _result == MatchResult.Victory;
            _failureImage.Active = _result == MatchResult.Defeat;
            _drawImage.Active = _result == MatchResult.Tie;
            _playAgainText.Text = IsStoryMatch && IsVictory ? "Play Next" : "Play Again";
            _successImage.PunchScale(0.1f, PunchSeconds);
            _failureImage.PunchScale(0.1f, PunchSeconds);
            yield return Wait.Seconds(AnimationStepDuration);
        }

        // Step 1 waits for the prizes to land. Later steps rebuild them at once without waiting,
        // which also completes a row that a tap cut short.
        if (step == 1)
            yield return StartRoutine(DisplayRewards(true));
        else if (step > 1)
            StartRoutine(DisplayRewards(false));

        // Page index is step minus one. Page returns null when there is nothing to wait for, so
        // the run falls through: at step 3 without a leaderboard, the tokens are drawn at once,
        // nothing is awaited, and RewardsStep moves on to 4.
        if (step >= 2 && Page(_arenaTokenBonusPage, _showArenaTokens, 1, step == 2, DisplayArenaTokens) is { } page2)
            yield return page2;
        if (step >= 3 && Page(_leaderboardPage, _showLeaderboard, 2, step == 3, DisplayLeaderboard) is { } page3)
            yield return page3;
        if (step >= 4 && Page(_milestonePage, _showMilestones, 3, step == 4, DisplayPlayerMilestones) is { } page4)
            yield return page4;
        if (step == LastStep)
            ShowButtons();

        // The run starts its successor as its last act. After step 5 the counter stands at 6,
        // which is above LastStep, so the chain ends.
        RewardsStep = step + 1;
        if (RewardsStep <= LastStep)
            StartRoutine(DisplayRewardsState());
    }

    /// <summary>Animates the page when its step has come, and otherwise draws it at once alongside the others.</summary>
    private IWait? Page(SceneObject page, bool shown, int index, bool animate, Func<bool, IEnumerator> draw)
    {
        page.Active = shown;
        if (!shown)
            return null;
        if (!animate)
        {
            StartRoutine(draw(false));
            return null;
        }

        // Brings the page into view before its drawing begins, or the animation would start out of
        // sight.
        _pagesSnap.Snap(index);
        return StartRoutine(draw(true));
    }

    /// <summary>
    /// Writes the totals whether or not the prizes have landed, since a tap may have stopped the
    /// flights that would have done so. Until the tutorial is done, Continue is the one button
    /// offered.
    /// </summary>
    private void ShowButtons()
    {
        _shardsHeaderText.Text = Whole(_shards);
        _mirtHeaderText.Text = Whole(_mirt);
        _scrollsHeaderText.Text = Whole(_scrolls);
        var allDone = _ftue.IsAllDone();
        _playAgainBtn.Object.Active = allDone && !WonLastStoryMatch();
        _continueBtn.Object.Active = true;
        _matchDetailsBtn.Object.Active = allDone;
        foreach (var button in (ReadOnlySpan<Button>)[_playAgainBtn, _continueBtn, _matchDetailsBtn])
            button.Object.PunchScale(0.1f, PunchSeconds);
        _pagesSnap.DragEnabled = true;
    }

    /// <summary>
    /// The list pattern fails on a missing season and on an empty list alike, which gives false.
    /// True means that no further match of the season is left to play, so ShowButtons hides Play
    /// Again.
    /// </summary>
    private bool WonLastStoryMatch() =>
        IsVictory && IsStoryMatch
        && _content.GetStorySeason(_selectedMatch.StorySeasonId)?.BotMatches is [.., var last]
        && last.Id == _selectedMatch.StoryMatchId;

    /// <summary>
    /// Animated, a prize takes 0.8 + 0.2 + 0.85 + 0.2 + 0.02 = 2.07 seconds in AnimateReward, with
    /// 0.2 before the first and between two. Two prizes thus take about 4.5 seconds. Without
    /// animation there is no pause at all.
    /// </summary>
    private IEnumerator DisplayRewards(bool animate)
    {
        // The same container is filled again at every later step, so the old rows must go first or
        // the prizes would pile up.
        _rewardsContainer.Clear();
        _rewardsContainer.Active = true;
        if (animate)
            yield return Wait.Seconds(0.2f);
        var rewards = GetRewards();
        if (rewards.Length == 0)
            _rewardsContainer.Add(Caption(NoRewardsText));
        for (var i = 0; i < rewards.Length; i++)
        {
            if (animate && i > 0)
                yield return Wait.Seconds(0.2f);
            // The spawn animation must not start by itself: the code below either plays it or
            // jumps to its end.
            var row = _rewardsContainer.Add(DisplayReward.Build(rewards[i]).With(new SpawnAnimation { PlayOnStart = false }));
            row.Add(Sparks().Object.On(Anchor.Center).Hide());
            var spawn = row.GetBelow<SpawnAnimation>()!;
            if (animate)
            {
                row.Get<DisplayReward>()!.PlayParticleEffects();
                spawn.PlayAnimation();
                yield return StartRoutine(AnimateReward(row, rewards[i]));
            }
            else
            {
                spawn.CompleteAnimation();
            }
        }
    }

    // A copy of the prize lands on its balance, which then shows the total with this match counted.
    private IEnumerator AnimateReward(SceneObject row, Reward reward)
    {
        yield return Wait.Seconds(0.8f);
        // The copy is a child of the row, so if a tap stops this routine in mid-flight, it goes
        // when the next run clears the rows.
        var flyer = row.Add(DisplayReward.Build(reward with { Count = 1 }, DisplayReward.Size * 0.6f).On(Anchor.Center));
        _playSfx.Dispatch(SoundID.SfxMacroRewardImpact);
        // A type without a balance in the header pairs a null label with 0; Fly and the check
        // below both treat the null as "nowhere to land".
        var balance = reward.Type switch
        {
            RewardType.Booster => (_scrollsHeaderText, _scrolls),
            RewardType.Mirt => (_mirtHeaderText, _mirt),
            RewardType.Shard => (_shardsHeaderText, _shards),
            _ => ((Label?)null, 0),
        };
        // Starts the flight without waiting for it. The two pauses that follow add up to 1.05
        // seconds against a flight of 1.0, so the number changes just after the copy arrives;
        // change these times together.
        Fly(flyer, balance.Item1?.Object);
        yield return Wait.Seconds(0.2f);
        _rewardsBackground.Object.Shake(85, 0.45f, 30);
        yield return Wait.Seconds(0.85f);
        if (balance.Item1 is { } text)
        {
            // Shows the total worked out in Show rather than adding this prize's count to the
            // label.
            text.Text = Whole(balance.Item2);
            text.Object.PunchScale(1.5f, 0.2f);
        }

        yield return Wait.Seconds(0.2f);
        flyer.Destroy();
        yield return Wait.Seconds(0.02f);
    }

    /// <summary>The copy lands on its balance as the balance takes it in; a prize without one rises and fades.</summary>
    private static void Fly(SceneObject flyer, SceneObject? balance)
    {
        const float flightSeconds = 1.0f;
        // Without a balance the target lies one prize height above the start.
        var to = balance?.WorldPosition ?? flyer.WorldPosition + new Vector3(0, DisplayReward.Size, 0);
        flyer.TweenValue(() => flyer.WorldPosition, position => flyer.WorldPosition = position, to, flightSeconds).Ease(Ease.InCubic);
        flyer.ScaleTo(0.5f, flightSeconds);
        if (balance is null)
            flyer.FadeTo(0, flightSeconds);
    }
}
