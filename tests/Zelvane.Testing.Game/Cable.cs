using System.Net.Http.Headers;

namespace Zelvane.Testing.Game;

/// <summary>The wire between the game and its server: it can be cut, and it remembers every request sent along it.</summary>
public sealed class Cable
{
    /// <summary>While true the server cannot be reached, as with the network down or the server stopped.</summary>
    public bool IsCut { get; set; }

    /// <summary>Every request that reached the server: its route and its body.</summary>
    public List<(string Route, string Body)> Sent { get; } = [];

    public HttpMessageHandler Handler() => new Plug(this);

    private sealed class Plug(Cable cable) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            if (cable.IsCut)
                throw new HttpRequestException("Connection refused (the journey cut the cable)");
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
            lock (cable.Sent)
                cable.Sent.Add((request.RequestUri!.Segments[^1], body));
            if (request.Content is not null)
            {
                var type = request.Content.Headers.ContentType ?? new MediaTypeHeaderValue("application/json");
                request.Content = new StringContent(body, System.Text.Encoding.UTF8, type.MediaType ?? "application/json");
            }

            return await base.SendAsync(request, cancel);
        }
    }
}
