/*
 * Indexes the procedures once by Id, then hands each routed request to the matching one together
 * with its caller and the shared Backend.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>Finds a procedure by its id and runs it with a bounded payload.</summary>
public sealed class RpcTable(Backend server, IEnumerable<IRpc> procedures)
{
    public const int MaxPayloadLength = 32 * 1024;

    /// <summary>
    /// Ids are matched exactly, including upper and lower case.
    /// </summary>
    private readonly Dictionary<string, IRpc> _procedures = procedures.ToDictionary(procedure => procedure.Id);

    public void MapTo(RouteTable<Caller> routes) => routes.Map(Routes.Rpc, (caller, request) =>
    {
        var payload = Input.Text(request.Payload, "payload", MaxPayloadLength, allowEmpty: true);
        // A missing id is looked up as empty text, because a dictionary throws on a null key.
        return _procedures.TryGetValue(request.Id ?? "", out var procedure)
            ? procedure.RunAsync(new RpcCall(caller, payload, server))
            : throw new ApiException(ApiStatus.NotFound, $"There is no procedure named {request.Id}.");
    });
}
