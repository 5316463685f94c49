namespace Zelvane.Core.Protocol;

/// <summary>A player as everyone may see them.</summary>
public sealed record User
{
    public required string Id { get; init; }
    public string Username { get; init; } = "";
    public string? DisplayName { get; init; }

    /// <summary>The name of an avatar picture; empty until one is chosen.</summary>
    public string AvatarUrl { get; init; } = "";

    /// <summary>JSON. Other players see only the claimed level and the featured cards.</summary>
    public string Metadata { get; init; } = "{}";

    public bool Online { get; init; }
    public DateTimeOffset CreateTime { get; init; }

    public string ShownName() => DisplayName ?? Username;
}

/// <summary>A player as only they see themselves: with the wallet's JSON and the linked devices.</summary>
public sealed record Account(User User, string Wallet, IReadOnlyList<string> DeviceDigests)
{
    public bool HasDevice(string deviceId) => DeviceDigests.Contains(Secrets.Digest(deviceId));
}
