/*
 * Runs as the background task that ConnectAsync starts and CloseAsync awaits. ReadAsync gathers
 * the pieces of a message in one buffer and passes the decoded frame to Handle, which either
 * completes the waiting call in _calls or hands an event to _dispatch. When a close, a
 * cancellation, or a socket or JSON error ends the loop, the calls still waiting fail and Closed
 * is raised.
 */
using System.Net.WebSockets;
using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>Reads frames until the socket closes: answers complete their calls, events go to the dispatcher.</summary>
public sealed partial class GameSocket
{
    private async Task ReadAsync()
    {
        var buffer = new byte[WireFormat.MaxMessageBytes];
        Exception? failure = null;
        try
        {
            // CloseSent still reads: after CloseAsync has said goodbye, frames may go on arriving
            // until the server's own close does.
            while (_socket!.State is WebSocketState.Open or WebSocketState.CloseSent)
            {
                var length = 0;
                ValueWebSocketReceiveResult received;
                do
                {
                    // Only an unfinished message comes round again with the buffer full, so one of
                    // exactly MaxMessageBytes passes if its last piece is marked as the end. Going
                    // on would receive into an empty slice.
                    if (length == buffer.Length)
                    {
                        throw new WebSocketException("The server sent a message that is too long.");
                    }

                    received = await _socket.ReceiveAsync(buffer.AsMemory(length), _closing.Token);
                    length += received.Count;
                }
                while (!received.EndOfMessage && received.MessageType != WebSocketMessageType.Close);

                if (received.MessageType == WebSocketMessageType.Close)
                {
                    break;
                }

                Handle(Frame.Decode(buffer.AsSpan(0, length)));
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception) when (exception is WebSocketException or JsonException)
        {
            failure = exception;
        }

        foreach (var call in _calls.Values)
        {
            // A call may have its answer already and not yet have left _calls; the Try form leaves
            // such a call as it is instead of throwing.
            call.TrySetException(new ApiException(ApiStatus.Unavailable, "The socket closed."));
        }

        if (!_leaving)
        {
            // Done here only when the loop ended without CloseAsync; once that has set _leaving,
            // it aborts the socket itself after awaiting this task.
            _socket!.Abort();
        }

        // The close is handed on before the line goes quiet, so that a clock waiting for quiet finds it waiting.
        _dispatch(() =>
        {
            if (failure is not null)
            {
                ReceivedError?.Invoke(failure);
            }

            Closed?.Invoke();
        });
        _client.Settings.Traffic?.Closed(_line);
    }

    private void Handle(Frame frame)
    {
        // Call ids start at 1. A frame with id 0, or one whose call has timed out and been
        // removed, goes on to the events below.
        if (frame.Id > 0 && _calls.TryGetValue(frame.Id, out var call))
        {
            if (frame.Kind == Frame.Error)
            {
                call.TrySetException(Refusal(WireFormat.Unpack<ApiError>(frame.Body)));
            }
            else
            {
                call.TrySetResult(frame.Body);
            }

            _client.Settings.Traffic?.Handled(_line);
            return;
        }

        Action? raise = frame.Kind switch
        {
            Frame.Notification => Raise(ReceivedNotification, WireFormat.Unpack<Notification>(frame.Body)),
            Frame.Status => Raise(ReceivedStatus, WireFormat.Unpack<StatusChange>(frame.Body)),
            Frame.ChatMessage => Raise(ReceivedChannelMessage, WireFormat.Unpack<ChannelMessage>(frame.Body)),
            Frame.MatchPacket => Raise(ReceivedMatchState, WireFormat.Unpack<MatchPacket>(frame.Body)),
            Frame.Error => Raise(ReceivedError, Refusal(WireFormat.Unpack<ApiError>(frame.Body))),
            _ => null,
        };
        _dispatch(() =>
        {
            try
            {
                raise?.Invoke();
            }
            finally
            {
                _client.Settings.Traffic?.Handled(_line);
            }
        });
    }

    private static Exception Refusal(ApiError error) => new ApiException(error.Status, error.Message);

    /// <summary>
    /// The handlers are captured when the frame is read, so one added before the dispatched action
    /// runs does not get this value.
    /// </summary>
    private static Action Raise<T>(Action<T>? handler, T value) => () => handler?.Invoke(value);
}
