using System.Text.Json.Serialization;

namespace Zelvane.Core.Protocol;

/// <summary>Asks for a new match: against a bot, an invited player, or whoever comes.</summary>
public sealed record CreateMatchPayload
{
    public string? BotType { get; init; }
    public string? Invite { get; init; }
    public string? Matchmaking { get; init; }
    public bool Practice { get; init; }
    public StoryMatchPayload? StoryMatch { get; init; }
}

/// <summary>Names one match of a story season.</summary>
public sealed record StoryMatchPayload(string SeasonId, string MatchId);

/// <summary>Asks for a seat in a waiting match: the inviter's, or any of the matchmaking group.</summary>
public sealed record JoinMatchPayload
{
    public string? Invite { get; init; }
    public string? Matchmaking { get; init; }
}

/// <summary>The matchmaking groups, each with the most wins that its players may have.</summary>
public sealed record MatchmakingConfig(Dictionary<string, int>? Groups)
{
    /// <summary>The lowest group that admits so many wins, else the highest; empty without groups.</summary>
    public string GroupFor(int wins)
    {
        var ascending = Groups?.OrderBy(group => group.Value).ToList() ?? [];
        return ascending.Count == 0 ? "" : ascending.FirstOrDefault(group => group.Value >= wins, ascending[^1]).Key;
    }
}

/// <summary>What the versus panel tells about another player.</summary>
public sealed record OpponentData(
    [property: JsonPropertyName("Username")] string Username,
    [property: JsonPropertyName("Level")] int Level,
    [property: JsonPropertyName("GamesPlayed")] int GamesPlayed,
    [property: JsonPropertyName("Wins")] int Wins,
    [property: JsonPropertyName("MilestoneIndex")] int MilestoneIndex,
    [property: JsonPropertyName("AvatarUrl")] string AvatarUrl);
