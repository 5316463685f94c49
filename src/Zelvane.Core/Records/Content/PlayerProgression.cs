using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>The rank ladder of milestones, in order.</summary>
public sealed record PlayerProgression
{
    [JsonPropertyName("milestones")] public PlayerProgressionMilestone[]? Milestones { get; init; }
}

/// <summary>One rank of the ladder: its objectives and what reaching it gives.</summary>
public sealed record PlayerProgressionMilestone
{
    // The longer keys come first, so that "special_brastu_tier" is not read as "brastu_tier".
    private static readonly (string Key, string Title)[] s_titles =
    [
        ("academy_student", "Academy Student"),
        ("dovrin_tier", "Dovrin "),
        ("kelmar_tier", "Kelmar "),
        ("special_brastu_tier", "Special Brastu "),
        ("brastu_tier", "Brastu "),
        ("orvak_tier", "Orvak "),
    ];

    /// <summary>A rank key such as "dovrin_tier", often followed by the rank's number.</summary>
    [JsonPropertyName("name")] public string? Name { get; init; }

    [JsonPropertyName("objectives")] public MilestoneObjective[]? Objectives { get; init; }
    [JsonPropertyName("rewards")] public Reward[]? Rewards { get; init; }

    public string GetTitle()
    {
        var title = Name ?? "";
        foreach (var (key, text) in s_titles)
            title = title.Replace(key, text, StringComparison.Ordinal);
        return title;
    }
}
