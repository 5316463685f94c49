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

    private const int MostBindAttempts = 5;

    private readonly SynchronizationContext? _frameLoop = SynchronizationContext.Current;
    private HttpListener _listener;

    public LoopbackRedirect() => (RedirectUri, _listener) = OnFreePort();

    public string RedirectUri { get; private set; }

    public event Action<string>? Activated;

    public void Listen()
    {
        if (_listener.IsListening)
            return;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < MostBindAttempts)
            {
                // Something else took the port between our probe and the bind: take another.
                _listener.Close();
                (RedirectUri, _listener) = OnFreePort();
            }
        }

        _ = Serve(_listener);
    }

    public void Dispose() => _listener.Close();

    private async Task Serve(HttpListener listener)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // The game hears of the sign-in before the tab says it is done, so that the player never returns to a game
            // that has not yet heard of it.
            var address = context.Request.Url?.ToString() ?? "";
            if (_frameLoop is null)
                Activated?.Invoke(address);
            else
                _frameLoop.Post(_ => Activated?.Invoke(address), null);

            var page = Encoding.UTF8.GetBytes(Answer);
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(page).ConfigureAwait(false);
            context.Response.Close();
        }
    }

    private static (string RedirectUri, HttpListener Listener) OnFreePort()
    {
        var address = $"http://127.0.0.1:{FreePort()}/signed-in";
        var listener = new HttpListener();
        listener.Prefixes.Add(new Uri(address).GetLeftPart(UriPartial.Authority) + "/");
        return (address, listener);
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
