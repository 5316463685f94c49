using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Tutorial;

/// <summary>
/// A scripted tutorial battle as the content publishes it. The content only carries it to the tutorial, which reads
/// its parts; until then they are kept as they came.
/// </summary>
public sealed record FtueScriptData
{
    [JsonPropertyName("scriptName")] public string? ScriptName { get; init; }
    [JsonPropertyName("version")] public string? Version { get; init; }
    [JsonPropertyName("playerData")] public JsonElement? PlayerData { get; init; }
    [JsonPropertyName("steps")] public JsonElement? Steps { get; init; }
    [JsonPropertyName("initialDeployments")] public JsonElement? InitialDeployments { get; init; }
    [JsonPropertyName("rankOverrides")] public Dictionary<string, int>? RankOverrides { get; init; }
    [JsonPropertyName("levelOverrides")] public JsonElement? LevelOverrides { get; init; }
}
