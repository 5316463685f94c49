using Zelvane.Core.Records.Match;

namespace Zelvane.Server.Matches;

/// <summary>Who plays a side: a user id, or a bot's key, with the deck and the card levels they bring.</summary>
public sealed record MatchEntrant(string Key, IReadOnlyList<string> Deck, IReadOnlyDictionary<string, int>? Levels = null)
{
    public int LevelOf(string cardId) => Levels?.GetValueOrDefault(cardId) ?? 0;
}

/// <summary>One side of a running match: its player record, its base and what its cards did.</summary>
public sealed class MatchSide(int index, MatchEntrant entrant, PlayerData player)
{
    public int Index { get; } = index;

    public MatchEntrant Entrant { get; } = entrant;

    public PlayerData Player { get; } = player;

    public int BaseSorvel { get; set; }

    /// <summary>Hits this side's cards landed on the other base.</summary>
    public int BaseHits { get; set; }

    /// <summary>The practice clock: the tick of the last deploy.</summary>
    public int LastDeployTick { get; set; } = int.MinValue / 2;

    public float EnergyCountdownTicks { get; set; }

    public Dictionary<string, CardStats> Stats { get; } = [];

    /// <summary>What this side's skills did, for the objectives that count triggers and keywords.</summary>
    public SkillTally Skills { get; } = new();

    public CardStats StatsOf(string? cardId) =>
        Stats.TryGetValue(cardId ?? "", out var stats) ? stats : Stats[cardId ?? ""] = new CardStats();
}
