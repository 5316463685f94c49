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

    private Func<string, string, bool>? _refusal;

    /// <summary>The next request that matches, by route and body, fails as a server error would.</summary>
    public void RefuseOnce(Func<string, string, bool> matches) => _refusal = matches;

    public HttpMessageHandler Handler() => new Plug(this);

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
            lock (cable.Sent)
                cable.Sent.Add((route, body));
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

            return await base.SendAsync(request, cancel);
        }
    }
}
