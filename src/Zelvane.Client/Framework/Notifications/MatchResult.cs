namespace Zelvane.Client.Framework.Notifications;

/// <summary>How a match ended for this player.</summary>
public enum MatchResult
{
    Victory = 0,
    Defeat = 1,
    Tie = 2,
}
