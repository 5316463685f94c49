using System.Text.Json.Serialization;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>What "createMatch" is asked for: a bot, a friend, a story step, a practice, or else a quick match.</summary>
public sealed record CreateMatchPayload
{
    [JsonPropertyName("botType")] public string? BotType { get; init; }
    [JsonPropertyName("invite")] public string? Invite { get; init; }
    [JsonPropertyName("matchmaking")] public string? Matchmaking { get; init; }
    [JsonPropertyName("practice")] public bool Practice { get; init; }
    [JsonPropertyName("storyMatch")] public StoryMatchPayload? StoryMatch { get; init; }
}

public sealed record StoryMatchPayload
{
    [JsonPropertyName("seasonId")] public string? SeasonId { get; init; }
    [JsonPropertyName("matchId")] public string? MatchId { get; init; }
}

/// <summary>What "joinMatch" is asked for: the match a friend made for the caller, or an open one of the group.</summary>
public sealed record JoinMatchPayload
{
    [JsonPropertyName("invite")] public string? Invite { get; init; }
    [JsonPropertyName("matchmaking")] public string? Matchmaking { get; init; }
}

/// <summary>The answer of "loadOpponentData"; its keys are the member names.</summary>
public sealed record OpponentData
{
    public string? Username { get; init; }
    public int Level { get; init; }
    public int GamesPlayed { get; init; }
    public int Wins { get; init; }
    public int MilestoneIndex { get; init; }
    public string? AvatarUrl { get; init; }
}

internal static class MatchPayload
{
    public static T Read<T>(string payload) where T : class =>
        RpcPayload.Read<T>(payload.Length == 0 ? "{}" : payload, "The request is not readable.", empty: "The request is empty.");

    /// <summary>A bare user id, as the invite procedures take it.</summary>
    public static string UserId(string payload) => Bare(payload, "user id");

    /// <summary>A bare name, quoted or not.</summary>
    public static string Bare(string payload, string field) => Input.Name(payload.Trim('"', ' '), field);
}
