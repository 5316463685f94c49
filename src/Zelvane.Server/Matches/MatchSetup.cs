using Zelvane.Core.Records.Match;

namespace Zelvane.Server.Matches;

/// <summary>Everything a match is made from: who plays which side, with what, on which board, and what kind it is.</summary>
public sealed record MatchSetup
{
    public required string Id { get; init; }

    public required MatchKind Kind { get; init; }

    public required ArenaLayout Board { get; init; }

    public required MatchContent Content { get; init; }

    public required int Seed { get; init; }

    /// <summary>Side 0's entrant; the second seat of a quick match is filled when someone joins.</summary>
    public required MatchEntrant Side0 { get; init; }

    public MatchEntrant? Side1 { get; init; }

    /// <summary>The bot on side 1, for bot, story and practice matches.</summary>
    public BotSeat? Bot { get; init; }

    public string? StorySeasonId { get; init; }

    public string? StoryMatchId { get; init; }

    public string MatchmakingGroup { get; init; } = "";

    /// <summary>The player invited to an invited match.</summary>
    public string? Invitee { get; init; }
}

/// <summary>A bot's place in a match: its id, its tier, the deck it brings, and the player it makes for a side and a seed.</summary>
public sealed record BotSeat(string BotId, BotTier Tier, IReadOnlyList<string> Deck, Func<int, int, IMatchBot> Player);
