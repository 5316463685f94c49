using System.Net;
using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Tests.Services;

/// <summary>
/// Answers the procedures a test scripts and passes every other request to the real server: for the calls whose
/// server side does not exist yet, and for failures on demand.
/// </summary>
public sealed class ScriptedRpcs(ITrafficMonitor traffic)
{
    private readonly Dictionary<string, Func<string, CancellationToken, Task<string>>> _answers = [];
    private readonly Dictionary<string, Func<string, object?>> _routes = [];
    private readonly Dictionary<string, Func<string, Task<object?>>> _heldRoutes = [];

    public List<(string Id, string Payload)> Calls { get; } = [];

    /// <summary>Every request that the game sent, scripted or not: its route and its body.</summary>
    public List<(string Route, string Body)> Sent { get; } = [];

    /// <summary>Routes whose next requests fail as the server would refuse them.</summary>
    public HashSet<string> FailingRoutes { get; } = [];

    public void Answer(string id, string answer) => _answers[id] = (_, _) => Task.FromResult(answer);

    public void Answer(string id, Func<string, string> answer) => _answers[id] = (payload, _) => Task.FromResult(answer(payload));

    /// <summary>Answers when the task does, so that a test can hold an answer back; the game's cancel reaches it.</summary>
    public void Answer(string id, Func<string, CancellationToken, Task<string>> answer) => _answers[id] = answer;

    /// <summary>
    /// Holds the procedure's answers back until the test lets them go, without holding up the frames meanwhile.
    /// </summary>
    public HeldAnswer Hold(string id)
    {
        var held = new HeldAnswer(traffic);
        Answer(id, (_, cancel) => held.Wait(cancel));
        return held;
    }

    public void Fail(string id) => _answers[id] = (_, _) => throw new ApiException(ApiStatus.Internal, "The procedure failed.");

    /// <summary>Answers a whole route with the given answer, or refuses it when the answer throws.</summary>
    public void AnswerRoute(string route, Func<string, object?> answer) => _routes[route] = answer;

    /// <summary>Answers a whole route when the task does, so that a test can hold an answer back.</summary>
    public void AnswerRoute(string route, Func<string, Task<object?>> answer) => _heldRoutes[route] = answer;

    public HttpMessageHandler Handler() => new Interceptor(this);

    private sealed class Interceptor(ScriptedRpcs script) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var route = request.RequestUri!.Segments[^1];
            var sent = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
            script.Sent.Add((route, sent));
            request.Content = new StringContent(sent, System.Text.Encoding.UTF8, "application/json");
            if (script.FailingRoutes.Contains(route))
                return Refusal(new ApiException(ApiStatus.Internal, "The server failed."));
            if (script._heldRoutes.TryGetValue(route, out var heldAnswer))
            {
                script.Calls.Add((route, sent));
                return await Reply(() => heldAnswer(sent));
            }

            if (script._routes.TryGetValue(route, out var routeAnswer))
            {
                script.Calls.Add((route, sent));
                return await Reply(() => Task.FromResult(routeAnswer(sent)));
            }

            if (route != Routes.Rpc.Name)
                return await base.SendAsync(request, cancel);

            var call = JsonSerializer.Deserialize<RpcRequest>(sent, WireFormat.Options)!;
            if (!script._answers.TryGetValue(call.Id, out var answer))
                return await base.SendAsync(request, cancel);

            script.Calls.Add((call.Id, call.Payload));
            return await Reply(async () => await answer(call.Payload, cancel));
        }

        private static async Task<HttpResponseMessage> Reply(Func<Task<object?>> answer)
        {
            try
            {
                return new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new StringContent(JsonSerializer.Serialize(await answer(), WireFormat.Options)),
                };
            }
            catch (ApiException refusal)
            {
                return Refusal(refusal);
            }
        }

        private static HttpResponseMessage Refusal(ApiException refusal) => new((HttpStatusCode)refusal.StatusCode)
        {
            Content = new StringContent(JsonSerializer.Serialize(new ApiError(refusal.Status, refusal.Message), WireFormat.Options)),
        };
    }
}
