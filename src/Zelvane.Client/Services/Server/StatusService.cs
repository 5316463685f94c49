using Zelvane.Core.Protocol;
using Zelvane.Core.Records;

namespace Zelvane.Client.Services.Server;

/// <summary>Asks the server whether this version may play. A server that cannot be asked counts as being in maintenance.</summary>
[Singleton]
public sealed class StatusService : BaseService
{
    public const string VersionCheckRPC = Procedures.VersionCheck;

    /// <summary>The version this client reports; the program's own assembly version unless set.</summary>
    public static string AppVersion { get; } =
        typeof(StatusService).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public Task<VersionCheckResponse> GetStatus() => Request(
        async client =>
            RecordJson.Read<VersionCheckResponse>(await client.RpcAsync(CurrentSession, VersionCheckRPC, "{\"version\":\"" + AppVersion + "\"}"))
            ?? throw new InvalidOperationException("The version check answered nothing."),
        Failure.Quiet,
        fallback: new VersionCheckResponse { Maintenance = true });
}
