using Zelvane.Core.Records.Content;

namespace Zelvane.Server.Matches;

/// <summary>One side of a finished match.</summary>
public sealed record MatchSeat
{
    public required int Side { get; init; }

    /// <summary>Null for a bot.</summary>
    public string? UserId { get; init; }

    /// <summary>The card ids the side brought.</summary>
    public required IReadOnlyList<string> Deck { get; init; }

    /// <summary>Hits this side's cards landed on the other base.</summary>
    public required int BaseHits { get; init; }

    /// <summary>Hits the other side landed on this side's base.</summary>
    public required int BaseHitsTaken { get; init; }

    /// <summary>The base's charge at the end.</summary>
    public required int BaseSorvel { get; init; }

    /// <summary>What each card (by id) did for this side.</summary>
    public required IReadOnlyDictionary<string, Core.Records.Match.CardStats> CardStats { get; init; }

    /// <summary>The skill triggers and keyword effects this side's cards played, by objective action number.</summary>
    public IReadOnlyDictionary<MissionActionType, int> SkillActions { get; init; } = new Dictionary<MissionActionType, int>();
}
