using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Services.Server;

/// <summary>The game's one connection to its server: the request client and the realtime socket, whose events become signals.</summary>
[Singleton]
public sealed class ServerClient : IDisposable
{
    private ConnectionConfig _config = ConnectionConfig.Default;
    private Func<HttpMessageHandler>? _transport;
    private ITrafficMonitor? _traffic;
    private GameClient? _client;
    private GameSocket? _socket;

    public Signal ConnectionLost { get; } = new();

    public Signal Connected { get; } = new();

    public Signal Reconnected { get; } = new();

    public Signal<Notification> ServerNotification { get; } = new();

    public bool IsConnected => _socket?.IsConnected ?? false;

    /// <summary>Points later clients at a server. The transport and the monitor are for tests that drive the clock.</summary>
    public void Configure(ConnectionConfig config, Func<HttpMessageHandler>? transport = null, ITrafficMonitor? traffic = null)
    {
        _config = config;
        _transport = transport;
        _traffic = traffic;
        Reset();
    }

    public GameClient Get() => _client ??= new GameClient(
        new ClientSettings { Address = _config.Address, ServerKey = _config.ServerKey, AutoRefresh = true, Clock = Time.Clock, Traffic = _traffic },
        _transport?.Invoke());

    public GameSocket? Socket() => _socket;

    /// <summary>The socket, for a request that cannot go without it.</summary>
    public GameSocket RequireSocket() => _socket ?? throw new InvalidOperationException("The socket is not connected.");

    public async Task Connect(Session session)
    {
        Tasks.Forget(Retire(_socket));
        var socket = new GameSocket(Get(), OnFrameLoop());
        _socket = socket;
        socket.Closed += OnClosed;
        socket.Connected += OnConnected;
        socket.ReceivedError += OnError;
        await socket.ConnectAsync(session, appearOnline: false, TimeSpan.FromSeconds(30));
        try
        {
            await socket.AppearOnlineAsync();
            socket.ReceivedNotification += OnNotification;
        }
        catch (Exception exception) when (!socket.IsConnected)
        {
            // The line dropped as it opened: the socket's close tells of the lost connection, and the game reconnects.
            Log.Warning("The connection to the server dropped as it opened: " + exception.Message);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        Log.Info("Connected as: " + session.Username);
    }

    public async Task Reconnect(Session session)
    {
        await Connect(session);
        Log.Info("Reconnected as: " + session.Username);
        Reconnected.Dispatch();
    }

    /// <summary>Forgets the client and the socket; the old socket is closed quietly so its close is no lost connection.</summary>
    public void Reset() => Tasks.Forget(Close());

    /// <summary>
    /// Forgets the client and the socket, which is done closing when the task ends: the game ends its connection with
    /// this before it stops a server of its own, which would otherwise cut the socket off under it.
    /// </summary>
    public Task Close()
    {
        var closing = Retire(_socket);
        _socket = null;
        _client?.Dispose();
        _client = null;
        return closing;
    }

    public void OnNotification(Notification notification) => ServerNotification.Dispatch(notification);

    public void Dispose() => Reset();

    private Task Retire(GameSocket? socket)
    {
        if (socket is null)
            return Task.CompletedTask;
        socket.Closed -= OnClosed;
        socket.Connected -= OnConnected;
        socket.ReceivedError -= OnError;
        socket.ReceivedNotification -= OnNotification;
        return socket.DisposeAsync().AsTask();
    }

    private void OnClosed() => ConnectionLost.Dispatch();

    private void OnConnected() => Connected.Dispatch();

    private void OnError(Exception exception)
    {
        // A line that drops is the network's doing, and the notice of the lost connection tells the player; a message
        // that cannot be read is the game's own fault. A failed read closes the socket, and its close reports the loss
        // once; an error the server sent down a socket still open is reported here.
        if (exception is System.Net.WebSockets.WebSocketException { InnerException: IOException })
            Log.Warning("The connection to the server dropped: " + exception.Message);
        else
            Log.Error(exception);
        if (IsConnected)
            ConnectionLost.Dispatch();
    }

    /// <summary>Socket events arrive on the socket's thread; the game handles them in its frame loop.</summary>
    private static Action<Action> OnFrameLoop()
    {
        var loop = SynchronizationContext.Current;
        return loop is null ? static action => action() : action => loop.Post(static run => ((Action)run!)(), action);
    }
}
