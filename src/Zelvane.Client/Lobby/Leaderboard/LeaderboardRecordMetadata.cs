using System.Text.Json;
using System.Text.Json.Serialization;
using Zelvane.Core.Records;

namespace Zelvane.Client.Lobby.Leaderboard;

/// <summary>What a leaderboard record carries beside its score: the deck its owner last played.</summary>
public sealed record LeaderboardRecordMetadata
{
    public const int MostCards = 12;

    [JsonPropertyName("deck")] public string[]? Deck { get; init; }

    /// <summary>The record's metadata; none when it is missing or cannot be read, for it is written by other players' games.</summary>
    public static LeaderboardRecordMetadata? Read(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return RecordJson.Read<LeaderboardRecordMetadata>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
