/*
 * Connect opens a socket for an existing session and routes its four kinds of event into inboxes,
 * where a test waits for a match. The inboxes exist from construction, but Socket stays null until
 * Connect is called.
 */
using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Testing.Server;

/// <summary>A signed-in client with its socket, keeping everything the socket told it for the test to wait on.</summary>
public sealed class Player(GameClient client, Session session) : IAsyncDisposable
{
    public GameClient Client { get; } = client;
    public Session Session { get; } = session;
    public GameSocket Socket { get; private set; } = null!;

    public string Id => Session.UserId;
    public string Username => Session.Username;

    public Inbox<Notification> Notifications { get; } = new();
    public Inbox<StatusChange> Statuses { get; } = new();
    public Inbox<ChannelMessage> Messages { get; } = new();
    public Inbox<MatchPacket> MatchStates { get; } = new();

    public async Task Connect()
    {
        Socket = new GameSocket(Client);
        // Handlers are attached before connecting, so that nothing arriving while the socket opens
        // is missed.
        Socket.ReceivedNotification += Notifications.Add;
        Socket.ReceivedStatus += Statuses.Add;
        Socket.ReceivedChannelMessage += Messages.Add;
        Socket.ReceivedMatchState += MatchStates.Add;
        await Socket.ConnectAsync(Session, appearOnline: true);
    }

    public async ValueTask DisposeAsync()
    {
        // A player signed in without connecting has no socket, only a client to dispose.
        if (Socket is not null)
        {
            await Socket.DisposeAsync();
        }

        Client.Dispose();
    }
}
