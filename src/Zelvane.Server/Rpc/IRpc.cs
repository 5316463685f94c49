using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>One of the game's named procedures. The payload is JSON or a bare value, and so is the answer.</summary>
public interface IRpc
{
    string Id { get; }

    /// <summary>
    /// Answers, or throws an <see cref="Core.Protocol.ApiException"/> after changing nothing: all that a call
    /// changes goes into one <c>Database.WriteAsync</c>, which a refusal thrown inside it rolls back whole.
    /// </summary>
    Task<string> RunAsync(RpcCall call);
}

/// <summary>A procedure's call: who asks, with what, and the server it may use.</summary>
public sealed record RpcCall(Caller Caller, string Payload, Backend Server);
