using Zelvane.Client.Services.Server;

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
        var heard = new List<(Zelvane.Core.Protocol.NotificationCode, int)>();
        server.ServerNotification.Add(n => heard.Add((n.Code, Environment.CurrentManagedThreadId)));

        var friend = stage.Finish(server.Get().SignInWithDeviceAsync("friend-device"));
        stage.Finish(server.Get().AddFriendsAsync(friend, [me.UserId], []));
        stage.Until(() => heard.Count > 0);

        Assert.Equal((Zelvane.Core.Protocol.NotificationCode.FriendRequestReceived, Environment.CurrentManagedThreadId), heard[0]);
    }
}
