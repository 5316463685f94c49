/*
 * Maps route names to handlers with different request and answer types by wrapping each in one
 * common shape, JSON in and JSON out. Map is called while setting up, and Run then looks a handler
 * up by name.
 */
using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Server.Requests;

/// <summary>Handlers by route name, each decoding its own request type and encoding its own answer.</summary>
public sealed class RouteTable<TContext>
{
    private readonly Dictionary<string, Func<TContext, JsonElement, Task<JsonElement>>> _handlers = [];

    public RouteTable<TContext> Map<TRequest, TAnswer>(
        Route<TRequest, TAnswer> route, Func<TContext, TRequest, Task<TAnswer>> handler)
    {
        // Add throws on a name already taken, so a duplicate route shows up at registration.
        _handlers.Add(route.Name, async (context, body) => WireFormat.Pack(await handler(context, Decode<TRequest>(body))));
        return this;
    }

    public RouteTable<TContext> Map<TRequest, TAnswer>(Route<TRequest, TAnswer> route, Func<TContext, TRequest, TAnswer> handler) =>
        Map(route, (context, request) => Task.FromResult(handler(context, request)));

    public bool Has(string name) => _handlers.ContainsKey(name);

    /// <summary>
    /// An unknown name throws at once instead of returning a failed task.
    /// </summary>
    public Task<JsonElement> Run(string name, TContext context, JsonElement body) =>
        _handlers.TryGetValue(name, out var handler)
            ? handler(context, body)
            : throw new ApiException(ApiStatus.NotFound, $"There is no request named {name}.");

    private static T Decode<T>(JsonElement body)
    {
        try
        {
            // A JSON null becomes null for a reference type and is refused here.
            return body.Deserialize<T>(WireFormat.Options) ?? throw Input.Refuse("The request is empty.");
        }
        catch (JsonException)
        {
            throw Input.Refuse("The request does not have the expected shape.");
        }
    }
}
