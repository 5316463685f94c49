using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Testing.Game;

/// <summary>The wire between the game and its server: it can be cut, and it remembers every request sent along it.</summary>
public sealed class Cable
{
    /// <summary>While true the server cannot be reached, as with the network down or the server stopped.</summary>
    public bool IsCut { get; set; }

    /// <summary>Every request that reached the server: its route and its body.</summary>
    public List<(string Route, string Body)> Sent { get; } = [];

    /// <summary>Every request that the server acted on, in order: those of <see cref="Sent"/> that were not failed before it.</summary>
    public List<(string Route, string Body)> Reached { get; } = [];

    private Func<string, string, bool>? _refusal;
    private (int Number, bool AfterTheServerActed)? _breakage;
    private (string Route, Task Release)? _hold;

    /// <summary>
    /// The answer to the next request on this route waits on its way back until the journey lets it go, as on a slow
    /// line: what the server sends on the socket meanwhile overtakes it.
    /// </summary>
    public Action HoldOnce(string route)
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (Sent)
            _hold = (route, release.Task);
        return () => release.TrySetResult();
    }

    /// <summary>The next request that matches, by route and body, fails as a server error would.</summary>
    public void RefuseOnce(Func<string, string, bool> matches) => _refusal = matches;

    /// <summary>
    /// The request that is the number-th to be sent (counting from 0 in <see cref="Sent"/>) breaks once, as the network
    /// does: before it reaches the server, or after the server acted on it, its answer lost on the way back.
    /// </summary>
    public void BreakRequest(int number, bool afterTheServerActed) => _breakage = (number, afterTheServerActed);

    public HttpMessageHandler Handler() => new Plug(this);

    private Task TakeHold(string route)
    {
        lock (Sent)
        {
            if (_hold is not { } hold || hold.Route != route)
                return Task.CompletedTask;
            _hold = null;
            return hold.Release;
        }
    }

    private bool TakeRefusal(string route, string body)
    {
        lock (Sent)
        {
            if (_refusal is not { } matches || !matches(route, body))
                return false;
            _refusal = null;
            return true;
        }
    }

    private sealed class Plug(Cable cable) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            if (cable.IsCut)
                throw new HttpRequestException("Connection refused (the journey cut the cable)");
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
            var route = request.RequestUri!.Segments[^1];
            bool? breaksAfter;
            lock (cable.Sent)
            {
                cable.Sent.Add((route, body));
                breaksAfter = cable._breakage is { } breakage && breakage.Number == cable.Sent.Count - 1 ? breakage.AfterTheServerActed : null;
            }

            if (breaksAfter == false)
                throw new HttpRequestException("Connection reset (the journey broke the request before the server)");
            if (cable.TakeRefusal(route, body))
            {
                return new HttpResponseMessage(HttpStatusCode.InternalServerError)
                {
                    Content = new StringContent(JsonSerializer.Serialize(new ApiError(ApiStatus.Internal, "The server failed the request."), WireFormat.Options)),
                };
            }

            if (request.Content is not null)
            {
                var type = request.Content.Headers.ContentType ?? new MediaTypeHeaderValue("application/json");
                request.Content = new StringContent(body, System.Text.Encoding.UTF8, type.MediaType ?? "application/json");
            }

            lock (cable.Sent)
                cable.Reached.Add((route, body));
            var answer = await base.SendAsync(request, cancel);
            await cable.TakeHold(route).WaitAsync(cancel);
            if (breaksAfter != true)
                return answer;
            answer.Dispose();
            throw new HttpRequestException("Connection reset (the journey lost the answer after the server acted)");
        }
    }
}
