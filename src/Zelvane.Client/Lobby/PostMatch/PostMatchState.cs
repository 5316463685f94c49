namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>Where the post-match screen is: the intro, the score against the opponent, the reward pages, the details.</summary>
public enum PostMatchState
{
    Intro = 0,
    RivalityScore = 1,
    Rewards = 2,
    Details = 3,
}
