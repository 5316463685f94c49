using System.Text.Json.Serialization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Core.Records.Results;

/// <summary>The server's account of a match's end: the winning side, and the arena bonuses each player earned.</summary>
public sealed record MatchEndedPayload
{
    public const int Tie = -1;

    /// <summary>The winning side's spawn-point index, or <see cref="Tie"/>.</summary>
    [JsonPropertyName("winner")] public int Winner { get; init; }

    [JsonPropertyName("bonus")] public Dictionary<string, ArenaBonusType[]>? Bonus { get; init; }
}
