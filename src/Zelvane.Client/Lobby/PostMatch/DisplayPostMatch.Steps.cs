namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>The walk through the screen's states, from the intro to the last reward page, and into the details and back.</summary>
public sealed partial class DisplayPostMatch
{
    private IEnumerator IntroSequence()
    {
        yield return Wait.Seconds(0.6f);
        State = PostMatchState.RivalityScore;
        Redraw();
    }

    public void NextState()
    {
        switch (State)
        {
            case PostMatchState.Intro:
                StopRoutines();
                State = PostMatchState.RivalityScore;
                Redraw();
                break;
            case PostMatchState.RivalityScore:
                State = PostMatchState.Rewards;
                Redraw();
                break;
            case PostMatchState.Rewards when RewardsStep < LastStep:
                StopRoutines();
                SkipToNextPage();
                break;
        }
    }

    // Finishes the page now running and moves to the next page that takes part.
    private void SkipToNextPage()
    {
        var step = RewardsStep;
        RewardsStep = step + 1;
        int target;
        if (step == 1 && _showArenaTokens)
            target = 1;
        else if (step is 1 or 2 && _showLeaderboard)
            (target, RewardsStep) = (2, step == 1 ? 3 : RewardsStep);
        else if (step is 1 or 2 or 3 && _showMilestones)
            (target, RewardsStep) = (3, 4);
        else if (step is 1 or 2 or 3)
            (target, RewardsStep) = (4, LastStep);
        else
            target = step;
        _pagesSnap.Snap(Math.Clamp(target, 0, 3));
        StartRoutine(DisplayRewardsState());
    }

    public void ShowMatchDetails()
    {
        State = PostMatchState.Details;
        Redraw();
    }

    public void CloseMatchDetails()
    {
        State = PostMatchState.Rewards;
        Redraw();
    }

}
