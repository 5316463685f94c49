using System.Text.Json.Serialization;

namespace Zelvane.Server.Economy;

/// <summary>What the server keeps of a player's economy that no client reads: the tutorial's count and the mission day.</summary>
public sealed record EconomyLedger
{
    [JsonPropertyName("initialized")] public bool Initialized { get; set; }

    /// <summary>The tag the player started with, which chose their tutorial flow.</summary>
    [JsonPropertyName("tag")] public string Tag { get; set; } = "";

    [JsonPropertyName("timeZone")] public string TimeZone { get; set; } = "UTC";

    /// <summary>Every tutorial opening asks for one scroll the same way, so the server counts them to know which is next.</summary>
    [JsonPropertyName("tutorialOpenings")] public int TutorialOpenings { get; set; }

    [JsonPropertyName("tutorialRewards")] public List<string> TutorialRewards { get; set; } = [];

    /// <summary>The tutorial matches whose scroll has been paid.</summary>
    [JsonPropertyName("tutorialMatchesPaid")] public List<string> TutorialMatchesPaid { get; set; } = [];

    /// <summary>The player's local date of the missions' current day, as yyyy-MM-dd.</summary>
    [JsonPropertyName("missionDay")] public string MissionDay { get; set; } = "";

    /// <summary>Matches against bots, for the win rate that picks the next bot's strength.</summary>
    [JsonPropertyName("botGames")] public int BotGames { get; set; }

    [JsonPropertyName("botWins")] public int BotWins { get; set; }
}
