using System.Text.Json.Serialization;

namespace Zelvane.Core.Protocol;

/// <summary>Asks whether a client of this version may play.</summary>
public sealed record VersionCheckPayload(string Version);

/// <summary>Whether the game may start.</summary>
public sealed record VersionCheckResponse
{
    public bool Maintenance { get; init; }
    public bool Compatible { get; init; }

    /// <summary>Never sent: the client sets it when it could not sign in at all.</summary>
    [JsonIgnore]
    public bool Unreachable { get; init; }
}
