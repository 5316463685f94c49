namespace Zelvane.Server.Rpc;

/// <summary>What the procedures take from the server's settings.</summary>
/// <param name="DeveloperUsername">The account with this user name may use the developers' procedures.</param>
/// <param name="MinimumClientVersion">The oldest client version that may play.</param>
public sealed record RpcSettings(TimeProvider Clock, string? DeveloperUsername, Version MinimumClientVersion, bool Maintenance);
