using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Player;

/// <summary>The player's state as the server answers a data or economy request; each part only when it changed.</summary>
public sealed record ExternalUserData
{
    [JsonPropertyName("metadata")] public Metadata? Metadata { get; set; }
    [JsonPropertyName("wallet")] public WalletData? Wallet { get; set; }
    [JsonPropertyName("cards")] public Dictionary<string, ExternalCard?>? Cards { get; set; }

    /// <summary>Mission id, in decimal text, to its progress.</summary>
    [JsonPropertyName("missions")] public Dictionary<string, ExternalMissionProgress?>? Missions { get; set; }

    [JsonPropertyName("storySeasons")] public StorySeasonsProgress? StorySeasons { get; set; }

    /// <summary>Opponent user id to [wins, losses] against them.</summary>
    [JsonPropertyName("rivalryScores")] public Dictionary<string, int[]>? RivalryScores { get; set; }

    [JsonPropertyName("progression")] public PlayerProgressionStatus? Progression { get; set; }
    [JsonPropertyName("customization")] public UserCustomization? Customization { get; set; }
    [JsonPropertyName("arenaProgression")] public ArenaProgressionStatus? ArenaProgression { get; set; }
}
