using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>
/// The realtime socket: status, chat, notifications and match messages. Its events are handed to the dispatch
/// callback, which the game points at its frame loop, so handlers run where the game's state lives.
/// </summary>
public sealed partial class GameSocket : IAsyncDisposable
{
    private readonly GameClient _client;
    private readonly Action<Action> _dispatch;
    private readonly ConcurrentDictionary<int, TaskCompletionSource<JsonElement>> _calls = new();
    private readonly SemaphoreSlim _sending = new(1, 1);
    private readonly string _line = Guid.NewGuid().ToString();
    private readonly CancellationTokenSource _closing = new();
    private ClientWebSocket? _socket;
    private Task _reading = Task.CompletedTask;
    private int _lastCallId;
    private volatile bool _leaving;

    /// <param name="dispatch">Runs an event handler; by default at once, on the socket's own thread.</param>
    public GameSocket(GameClient client, Action<Action>? dispatch = null)
    {
        _client = client;
        _dispatch = dispatch ?? (action => action());
    }

    public event Action? Connected;

    /// <summary>The socket closed, whether the server, the network or this side closed it.</summary>
    public event Action? Closed;

    public event Action<Exception>? ReceivedError;
    public event Action<Notification>? ReceivedNotification;
    public event Action<StatusChange>? ReceivedStatus;
    public event Action<ChannelMessage>? ReceivedChannelMessage;
    public event Action<MatchPacket>? ReceivedMatchState;

    public bool IsConnected => _socket?.State == WebSocketState.Open;

    public async Task ConnectAsync(Session session, bool appearOnline = false, TimeSpan? timeout = null, CancellationToken cancel = default)
    {
        if (_socket is not null)
        {
            throw new InvalidOperationException("A socket connects once; make a new one to connect again.");
        }

        await _client.RefreshSessionIfDue(session, cancel);
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer " + session.Token);
        socket.Options.SetRequestHeader(WireFormat.LineHeader, _line);
        socket.Options.CollectHttpResponseDetails = true;
        _socket = socket;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout ?? TimeSpan.FromSeconds(30));

        // The handshake is an HTTP request like any other: a clock that waits for quiet waits for it too.
        _client.Settings.Traffic?.Sent(ITrafficMonitor.Requests);
        try
        {
            await socket.ConnectAsync(SocketAddress(), limit.Token);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException && !cancel.IsCancellationRequested)
        {
            throw socket.HttpStatusCode == System.Net.HttpStatusCode.Unauthorized
                ? new ApiException(ApiStatus.Unauthenticated, "The session has expired. Please sign in again.")
                : new ApiException(ApiStatus.Unavailable, "The server's socket cannot be reached.");
        }
        finally
        {
            _client.Settings.Traffic?.Handled(ITrafficMonitor.Requests);
        }

        _client.Settings.Traffic?.Opened(_line);
        _reading = Task.Run(ReadAsync, CancellationToken.None);
        _dispatch(() => Connected?.Invoke());
        if (appearOnline)
        {
            await AppearOnlineAsync(cancel);
        }
    }

    /// <summary>
    /// Says goodbye and waits for the server's answer, which ends the reader. Only this side then frees the socket:
    /// two threads tearing one down at once is a fault of the socket itself.
    /// </summary>
    public async Task CloseAsync()
    {
        _leaving = true;
        if (_socket is { State: WebSocketState.Open } socket)
        {
            try
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
            }
            catch (Exception exception) when (exception is WebSocketException or ObjectDisposedException)
            {
            }
        }

        if (await Task.WhenAny(_reading, Task.Delay(TimeSpan.FromSeconds(2))) != _reading)
        {
            _closing.Cancel();
        }

        await _reading;
        _closing.Cancel();
        _socket?.Abort();
    }

    public async ValueTask DisposeAsync()
    {
        await CloseAsync();
        _socket?.Dispose();
    }

    internal async Task<TAnswer> CallAsync<TRequest, TAnswer>(Route<TRequest, TAnswer> route, TRequest request, CancellationToken cancel)
    {
        var socket = _socket is { State: WebSocketState.Open } open
            ? open
            : throw new ApiException(ApiStatus.Unavailable, "The socket is not connected.");
        var id = Interlocked.Increment(ref _lastCallId);

        // A caller with a loop of its own has its answer posted there by the reader as the frame is read, before the
        // frame counts as handled: a clock that waits for quiet then finds the answer waiting, not on its way. A caller
        // with no loop goes on in the thread pool, never on the reader.
        var answer = new TaskCompletionSource<JsonElement>(SynchronizationContext.Current is null
            ? TaskCreationOptions.RunContinuationsAsynchronously
            : TaskCreationOptions.None);
        _calls[id] = answer;
        try
        {
            var bytes = Frame.Of(route.Name, request, id).Encode();
            await _sending.WaitAsync(cancel);
            try
            {
                _client.Settings.Traffic?.Sent(_line);
                await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, cancel);
            }
            catch (WebSocketException)
            {
                throw new ApiException(ApiStatus.Unavailable, "The socket closed.");
            }
            finally
            {
                _sending.Release();
            }

            var body = await answer.Task.WaitAsync(_client.Settings.RequestTimeout, cancel);
            return body.Deserialize<TAnswer>(WireFormat.Options)!;
        }
        catch (TimeoutException)
        {
            throw new ApiException(ApiStatus.Unavailable, "The server did not answer.");
        }
        finally
        {
            _calls.TryRemove(id, out _);
        }
    }

    private Uri SocketAddress()
    {
        var address = new UriBuilder(new Uri(_client.Settings.Address, WireFormat.SocketPath));
        address.Scheme = address.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        return address.Uri;
    }
}
