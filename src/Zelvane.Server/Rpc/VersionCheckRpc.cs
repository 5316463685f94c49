/*
 * Parses the client's version from JSON and compares it with the configured minimum. The
 * maintenance flag travels beside the verdict and does not affect it.
 */
using System.Text.Json;
using Zelvane.Core.Protocol;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>Tells a client whether its version may play and whether the server is in maintenance.</summary>
public sealed class VersionCheckRpc : IRpc
{
    public string Id => Procedures.VersionCheck;

    public Task<string> RunAsync(RpcCall call)
    {
        VersionCheckPayload? payload;
        try
        {
            payload = JsonSerializer.Deserialize<VersionCheckPayload>(call.Payload, WireFormat.Options);
        }
        catch (JsonException)
        {
            throw Input.Refuse("The version check needs {\"version\": text}.");
        }

        var settings = call.Server.Settings;
        // A null payload, a missing version or text that does not parse counts as incompatible,
        // not as an error; a version equal to the minimum passes.
        var compatible = Version.TryParse(payload?.Version, out var version) && version >= settings.MinimumClientVersion;
        var answer = new VersionCheckResponse { Maintenance = settings.Maintenance, Compatible = compatible };
        return Task.FromResult(JsonSerializer.Serialize(answer, WireFormat.Options));
    }
}
