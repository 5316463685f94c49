/*
 * Runs one web socket with two loops side by side: ReadAsync takes calls and runs them through the
 * route table, and WriteAsync sends what Send has put in the queue. RunAsync starts both and
 * returns once both have ended. Abort is the shared way out, used by the hub, by a full queue and
 * by a failed write: it cancels the token both loops listen to.
 */
using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Zelvane.Core.Protocol;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Realtime;

/// <summary>
/// One player's open socket: calls are answered one at a time, in order; what the server tells the player waits in
/// a bounded queue, and a socket that falls that far behind is closed rather than slowing anyone else.
/// </summary>
public sealed class SocketConnection(WebSocket socket, Caller caller, string line, ITrafficMonitor? traffic, ILogger logger)
{
    public const int MaxQueuedFrames = 256;

    /// <summary>
    /// With the Wait mode, TryWrite returns false on a full queue instead of dropping a frame
    /// unseen, and Send relies on that to notice a slow socket: the 257th waiting frame closes it.
    /// WriteAsync is the single reader promised here.
    /// </summary>
    private readonly System.Threading.Channels.Channel<byte[]> _outbox = System.Threading.Channels.Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(MaxQueuedFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });

    private readonly CancellationTokenSource _closing = new();

    public string UserId => caller.UserId;
    public string Username => caller.Username;
    public Caller Caller => caller;
    public string Line => line;
    /// <summary>
    /// The hub sets and reads this under its lock to work out whether the player is online.
    /// </summary>
    public bool Online { get; set; }

    /// <summary>Guarded by the hub's lock.</summary>
    internal HashSet<string> Followed { get; } = [];

    /// <summary>Guarded by the hub's lock.</summary>
    internal HashSet<string> Channels { get; } = [];

    public void Send(Frame frame)
    {
        // Checked here as well to spare encoding a frame that would be dropped.
        if (!_closing.IsCancellationRequested)
            Send(frame.Encode());
    }

    /// <summary>Sends a frame already encoded, as one written once for several sockets.</summary>
    public void Send(byte[] encoded)
    {
        if (_closing.IsCancellationRequested)
        {
            return;
        }

        // Reported before queueing, so the monitor hears of the frame before the writer can take
        // it.
        traffic?.Sent(line);
        if (!_outbox.Writer.TryWrite(encoded))
        {
            traffic?.Handled(line);
            logger.LogWarning("A socket fell {Count} messages behind and was closed.", MaxQueuedFrames);
            Abort();
        }
    }

    /// <summary>
    /// May be called repeatedly and from any thread. Frames still queued may never be sent, as the
    /// cancellation also stops the writer.
    /// </summary>
    public void Abort()
    {
        _outbox.Writer.TryComplete();
        _closing.Cancel();
    }

    public async Task RunAsync(RouteTable<SocketConnection> routes, CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, _closing.Token);
        // Not awaited yet, so that writing goes on while calls are read.
        var writer = WriteAsync(linked.Token);
        try
        {
            await ReadAsync(routes, linked.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or WebSocketException)
        {
        }
        finally
        {
            // Without this the writer would wait for more frames forever, and the await below
            // would never return.
            Abort();
            // Waits until no send is under way before the close is sent.
            await writer;
            if (socket.State == WebSocketState.Open)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                // The empty continuation swallows a failed or timed-out close, so the socket is
                // still aborted below.
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", timeout.Token)
                    .ContinueWith(_ => { }, TaskScheduler.Default);
            }

            socket.Abort();
        }
    }

    private async Task ReadAsync(RouteTable<SocketConnection> routes, CancellationToken cancel)
    {
        // One buffer serves every message; that works because each call is handled to its end
        // before the next read overwrites it.
        var buffer = new byte[WireFormat.MaxMessageBytes];
        while (socket.State == WebSocketState.Open)
        {
            var length = 0;
            ValueWebSocketReceiveResult received;
            do
            {
                // Reached only when the buffer is full and the message has not ended, so one of
                // exactly MaxMessageBytes still passes.
                if (length == buffer.Length)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "The message is too long.", cancel);
                    await DrainAsync(buffer, cancel);
                    return;
                }

                received = await socket.ReceiveAsync(buffer.AsMemory(length), cancel);
                length += received.Count;
            }
            while (!received.EndOfMessage && received.MessageType != WebSocketMessageType.Close);

            if (received.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            try
            {
                await HandleAsync(routes, buffer.AsMemory(0, length));
            }
            finally
            {
                // In a finally block, so it is reported even when handling throws.
                traffic?.Handled(line);
            }
        }
    }

    /// <summary>
    /// Reads and drops what the player still sends until its close arrives: a connection shut with unread bytes is
    /// reset, and the reset can overtake the close that tells the player why.
    /// </summary>
    private async Task DrainAsync(byte[] buffer, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // When the five seconds run out, the read throws a cancellation, which RunAsync catches.
        timeout.CancelAfter(TimeSpan.FromSeconds(5));
        while (socket.State == WebSocketState.CloseSent)
        {
            var received = await socket.ReceiveAsync(buffer.AsMemory(), timeout.Token);
            if (received.MessageType == WebSocketMessageType.Close)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Answers one call. Whatever the handler throws becomes an error frame, so a failed call does
    /// not end the connection.
    /// </summary>
    private async Task HandleAsync(RouteTable<SocketConnection> routes, ReadOnlyMemory<byte> bytes)
    {
        Frame frame;
        try
        {
            frame = Frame.Decode(bytes.Span);
        }
        catch (JsonException)
        {
            Send(Frame.Of(Frame.Error, new ApiError(ApiStatus.Invalid, "The message is not a frame.")));
            return;
        }

        // The id ties an answer to its call, so without a usable one the error goes back with no
        // id.
        if (frame.Id <= 0)
        {
            Send(Frame.Of(Frame.Error, new ApiError(ApiStatus.Invalid, "A call needs an id above 0.")));
            return;
        }

        try
        {
            Send(new Frame(Frame.Answer, await routes.Run(frame.Kind, this, frame.Body), frame.Id));
        }
        catch (ApiException refusal)
        {
            Send(Frame.Of(Frame.Error, new ApiError(refusal.Status, refusal.Message), frame.Id));
        }
        catch (Exception exception)
        {
            // The details go to the log only; the player gets a general message, unlike a refusal,
            // whose own words are sent.
            logger.LogError(exception, "The socket call {Kind} failed.", frame.Kind);
            Send(Frame.Of(Frame.Error, new ApiError(ApiStatus.Internal, "The server failed."), frame.Id));
        }
    }

    private async Task WriteAsync(CancellationToken cancel)
    {
        try
        {
            await foreach (var bytes in _outbox.Reader.ReadAllAsync(cancel))
            {
                await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, cancel);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or WebSocketException)
        {
            // A failed write must also stop the reader, which would otherwise go on taking calls
            // that nobody can answer.
            Abort();
        }
    }
}
