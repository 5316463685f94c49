using System.Text.Json;
using Zelvane.Core.Records;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>A procedure's payload read as the record it asks for; one that does not read as it is refused with the reason given.</summary>
internal static class RpcPayload
{
    public static T Read<T>(string payload, string unreadable, string? empty = null)
    {
        try
        {
            return RecordJson.Read<T>(payload) ?? throw Input.Refuse(empty ?? unreadable);
        }
        catch (JsonException)
        {
            throw Input.Refuse(unreadable);
        }
    }
}
