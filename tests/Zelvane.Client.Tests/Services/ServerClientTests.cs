using System.Collections.Concurrent;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Tests.Services;

public sealed class ServerClientTests
{
    [Fact]
    public void The_client_is_built_once_until_a_reset()
    {
        using var stage = new ServiceStage();
        var server = ServiceStage.Get<ServerClient>();
        var first = server.Get();
        Assert.Same(first, server.Get());
        server.Reset();
        Assert.NotSame(first, server.Get());
    }

    [Fact]
    public void A_signed_in_socket_connects_and_a_reset_forgets_it_without_reporting_a_loss()
    {
        using var stage = new ServiceStage();
        var server = ServiceStage.Get<ServerClient>();
        var lost = 0;
        server.ConnectionLost.Add(() => lost++);
        Assert.False(server.IsConnected);

        var session = stage.SignIn();
        Assert.True(server.IsConnected);
        Assert.Contains("Connected as: " + session.Username, stage.Log);

        server.Reset();
        stage.Run(0.5f);
        Assert.False(server.IsConnected);
        Assert.Equal(0, lost);
    }

    [Fact]
    public void A_replaced_socket_is_closed_and_its_close_is_not_a_lost_connection()
    {
        using var stage = new ServiceStage();
        var server = ServiceStage.Get<ServerClient>();
        var session = stage.SignIn();
        var (lost, reconnected) = (0, 0);
        server.ConnectionLost.Add(() => lost++);
        server.Reconnected.Add(() => reconnected++);
        var replaced = server.Socket()!;

        stage.Finish(server.Reconnect(session));
        stage.Run(0.5f);

        Assert.False(replaced.IsConnected);
        Assert.True(server.IsConnected);
        Assert.Equal((0, 1), (lost, reconnected));
        Assert.Contains("Reconnected as: " + session.Username, stage.Log);
    }

    [Fact]
    public void A_socket_that_the_server_drops_is_a_lost_connection_and_no_error_of_the_game()
    {
        using var stage = new ServiceStage();
        var server = ServiceStage.Get<ServerClient>();
        var session = stage.SignIn();
        var lost = 0;
        server.ConnectionLost.Add(() => lost++);

        stage.Server.Backend.Hub.Disconnect(session.UserId);
        stage.Until(() => lost > 0);
        stage.Run(0.5f);

        // The reader's failure and its close are one loss: a second would stack the notice and a second reconnect.
        Assert.Equal(1, lost);
        Assert.False(server.IsConnected);
    }

    /// <summary>
    /// The line drops in the moment between the socket's opening and the game's first call down it. The server may
    /// not know the socket yet when it is told to drop it, so the moment is tried again until it falls right.
    /// </summary>
    [Fact]
    public void A_socket_that_drops_before_the_player_appears_online_is_a_lost_connection_and_no_error_of_the_game()
    {
        using var stage = new ServiceStage();
        var server = ServiceStage.Get<ServerClient>();
        var session = stage.SignIn();
        var lost = 0;
        server.ConnectionLost.Add(() => lost++);
        server.Connected.Add(() => stage.Server.Backend.Hub.Disconnect(session.UserId));

        for (var attempt = 0; attempt < 10 && lost == 0; attempt++)
        {
            stage.Finish(server.Reconnect(session));
            stage.Run(0.5f);
        }

        Assert.True(lost > 0);
        Assert.False(server.IsConnected);
        Assert.Contains(stage.Log, line => line.Contains("Reconnected as: " + session.Username, StringComparison.Ordinal));
    }

    [Fact]
    public void A_notification_sent_to_the_player_arrives_as_a_signal_on_the_frame_loop()
    {
        using var stage = new ServiceStage();
        var server = ServiceStage.Get<ServerClient>();
        var me = stage.SignIn();
        var heard = new List<(NotificationCode, int)>();
        server.ServerNotification.Add(n => heard.Add((n.Code, Environment.CurrentManagedThreadId)));

        var friend = stage.Finish(server.Get().SignInWithDeviceAsync("friend-device"));
        stage.Finish(server.Get().AddFriendsAsync(friend, [me.UserId], []));
        stage.Until(() => heard.Count > 0);

        Assert.Equal((NotificationCode.FriendRequestReceived, Environment.CurrentManagedThreadId), heard[0]);
    }

    /// <summary>
    /// A clock that waits for quiet moves on the moment nothing is under way. An answer or a close that counted as
    /// handled while it was still on its way to the frame loop would reach the game a frame sooner or later by chance,
    /// and a seeded run would take another road on a busier machine.
    /// </summary>
    [Fact]
    public void Socket_answers_and_the_close_wait_on_the_frame_loop_before_their_line_goes_quiet()
    {
        using var stage = new ServiceStage();
        var server = ServiceStage.Get<ServerClient>();
        var (asked, answered, lost) = (0, 0, 0);
        var watch = new QuietWatch(stage.Traffic, () => stage.Runtime.HasPendingTasks || Volatile.Read(ref answered) == asked || lost > 0);
        server.Configure(ConnectionConfig.From(stage.Server.Address, WireFormat.DefaultServerKey), stage.Rpcs.Handler, watch);
        var session = stage.SignIn();
        var socket = server.Socket()!;
        server.ConnectionLost.Add(() => lost++);

        async Task Ask()
        {
            asked++;
            await socket.FollowUsersAsync([session.UserId]);
            answered++;
        }

        for (var call = 0; call < 5; call++)
            stage.Finish(Ask());
        stage.Server.Backend.Hub.Disconnect(session.UserId);
        stage.Until(() => lost > 0);

        // Which answers go quiet off the loop depends on the thread pool; the close always does.
        Assert.InRange(watch.Checked, 1, 7);
        Assert.Empty(watch.Early);
    }

    /// <summary>Notes each answer or close that goes quiet off the frame loop while the loop has nothing of it waiting.</summary>
    private sealed class QuietWatch(ITrafficMonitor gauge, Func<bool> handedOn) : ITrafficMonitor
    {
        private readonly int _loop = Environment.CurrentManagedThreadId;
        private int _checked;

        public ConcurrentQueue<string> Early { get; } = new();

        public int Checked => _checked;

        public void Opened(string line) => gauge.Opened(line);

        public void Sent(string line) => gauge.Sent(line);

        public void Handled(string line)
        {
            Check("an answer", line);
            gauge.Handled(line);
        }

        public void Closed(string line)
        {
            Check("the close", line);
            gauge.Closed(line);
        }

        private void Check(string what, string line)
        {
            if (line == ITrafficMonitor.Requests || Environment.CurrentManagedThreadId == _loop)
                return;
            Interlocked.Increment(ref _checked);
            if (!handedOn())
                Early.Enqueue(what);
        }
    }
}
