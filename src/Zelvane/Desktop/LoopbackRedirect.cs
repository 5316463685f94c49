using System.Net;
using System.Net.Sockets;
using System.Text;
using Zelvane.Client.Services.Device;

namespace Zelvane.Desktop;

/// <summary>
/// The sign-in's way back into the game: a listener on loopback that takes the browser's redirect and hands its
/// address to the game on the frame loop.
/// </summary>
internal sealed class LoopbackRedirect : IDeepLinks, IDisposable
{
    private const string Answer = "<!doctype html><meta charset=utf-8><title>Zelvane</title><p>You are signed in. You may close this tab and return to Zelvane.";

    private readonly HttpListener _listener = new();
    private readonly SynchronizationContext? _frameLoop = SynchronizationContext.Current;

    public LoopbackRedirect()
    {
        RedirectUri = $"http://127.0.0.1:{FreePort()}/signed-in";
        _listener.Prefixes.Add(new Uri(RedirectUri).GetLeftPart(UriPartial.Authority) + "/");
    }

    public string RedirectUri { get; }

    public event Action<string>? Activated;

    public void Listen()
    {
        if (_listener.IsListening)
            return;
        _listener.Start();
        _ = Serve();
    }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            var address = context.Request.Url?.ToString() ?? "";
            var page = Encoding.UTF8.GetBytes(Answer);
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(page).ConfigureAwait(false);
            context.Response.Close();
            if (_frameLoop is null)
                Activated?.Invoke(address);
            else
                _frameLoop.Post(_ => Activated?.Invoke(address), null);
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
