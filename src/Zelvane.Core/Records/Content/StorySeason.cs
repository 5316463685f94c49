using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>A season of story mode: bot matches played in order, unlocked by its requirements.</summary>
public sealed record StorySeason
{
    [JsonPropertyName("id")] public string? Id { get; init; }
    [JsonPropertyName("title")] public string? Title { get; init; }
    [JsonPropertyName("subtitle")] public string? Subtitle { get; init; }
    [JsonPropertyName("requirements")] public MilestoneObjective[]? Requirements { get; init; }
    [JsonPropertyName("botMatches")] public StoryBotMatch[]? BotMatches { get; init; }
}

/// <summary>One story match against a bot, or a scripted tutorial battle when its bot type is "scripted".</summary>
public sealed record StoryBotMatch
{
    public const string ScriptedBotType = "scripted";

    [JsonPropertyName("id")] public string? Id { get; init; }
    [JsonPropertyName("name")] public string? Name { get; init; }
    [JsonPropertyName("dialog")] public string? Dialog { get; init; }
    [JsonPropertyName("botType")] public string? BotType { get; init; }
    [JsonPropertyName("firstTimeRewards")] public Reward[]? FirstTimeRewards { get; init; }
    [JsonPropertyName("rewards")] public Reward[]? Rewards { get; init; }

    /// <summary>A text key.</summary>
    [JsonPropertyName("advice")] public string? Advice { get; init; }
}
