using System.Globalization;
using Zelvane.Core.Records;
using Zelvane.Server.Economy;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>
/// Runs an economy request as one write over the caller's book: a refusal thrown inside rolls it all back, and the
/// answer is sent only once the write is on disk.
/// </summary>
public static class EconomyCall
{
    public static Task<string> Run(RpcCall call, Func<PlayerBook, object> work, string tag = "") =>
        call.Server.Database.WriteAsync(change =>
            RecordJson.Write(work(PlayerBook.Open(change, call.Server, call.Caller.UserId, tag))));

    public static int Count(string payload, string field) =>
        int.TryParse(payload.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Input.Refuse($"The {field} must be a whole number.");

    public static T Json<T>(string payload, string shape) => RpcPayload.Read<T>(payload, $"The request needs {shape}.");
}
