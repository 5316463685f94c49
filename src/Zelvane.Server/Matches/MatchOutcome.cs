namespace Zelvane.Server.Matches;

/// <summary>The kind of a match, as far as payouts care.</summary>
public enum MatchKind
{
    Quick = 0,
    Invited = 1,
    Bot = 2,
    Story = 3,
    Practice = 4,
}

/// <summary>How a match ended for one player.</summary>
public enum PlayerResult
{
    Victory = 0,
    Defeat = 1,
    Tie = 2,
}

/// <summary>How strong a bot opponent played.</summary>
public enum BotTier
{
    Low = 0,
    Middle = 1,
    Top = 2,
}

/// <summary>A finished match, as the payouts see it.</summary>
public sealed record MatchOutcome
{
    public required string MatchId { get; init; }

    public required MatchKind Kind { get; init; }

    /// <summary>The seats by side: entry i plays from spawn point i. A bot's seat has a null user id.</summary>
    public required IReadOnlyList<MatchSeat> Seats { get; init; }

    /// <summary>The winning side, or -1 for a tie.</summary>
    public required int WinnerSide { get; init; }

    public required TimeSpan Duration { get; init; }

    /// <summary>The bot's id and tier in bot and story matches; null otherwise.</summary>
    public string? BotId { get; init; }

    public BotTier? BotTier { get; init; }

    /// <summary>The story season and match of a story match; null otherwise.</summary>
    public string? StorySeasonId { get; init; }

    public string? StoryMatchId { get; init; }

    /// <summary>The matchmaking group a quick match was made in; empty otherwise.</summary>
    public string MatchmakingGroup { get; init; } = "";

    /// <summary>True when a player left or conceded before the board decided it.</summary>
    public bool Conceded { get; init; }

    public PlayerResult ResultOf(int side) =>
        WinnerSide < 0 ? PlayerResult.Tie : WinnerSide == side ? PlayerResult.Victory : PlayerResult.Defeat;
}
