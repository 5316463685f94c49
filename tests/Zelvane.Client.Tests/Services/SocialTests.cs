/*
 * Exercises clans, leaderboards and friends by calling UserService and FriendService on a headless
 * stage, then checking the shared models, the toasts, the stage's log and the requests sent. Each
 * test creates its stage before it asks Get for a service, and registers its listeners before the
 * action they observe. Rival players are signed in by device id straight through ServerClient,
 * while SignIn provides the user whom the services act for. Work that returns a task is driven by
 * stage.Finish; effects that arrive later are waited for with stage.Until and a condition on a
 * model or a counter.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Social;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;
using Zelvane.Engine.Graphics;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class SocialTests
{
    [Fact]
    public void A_new_clan_is_the_players_own_and_a_refused_one_shows_the_servers_words_in_red()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        var toasts = Toasts();

        Get<UserService>().CreateClan("Lanterns", "We light the lanes.", true, "Clans/Lantern", "Flags/En");
        // The call above is not awaited, so the toast is the signal that the server's answer has
        // been handled and Own may be read.
        stage.Until(() => toasts.Count == 1);
        var (group, state) = Get<ClanInteractionModel>().Own;
        Assert.Equal(("Lanterns", 0, 30), (group!.Name, state, group.MaxCount));
        Assert.Equal(new ToastNotification("Clan Created!"), toasts[0]);

        Get<UserService>().CreateClan("", "", true, "", "");
        stage.Until(() => toasts.Count == 2);
        Assert.Equal(new Color(1, 0, 0, 1), toasts[1].Color);
        // The log line ends with the toast's title, which ties both to the same server message
        // without fixing its wording here.
        Assert.Contains(stage.Log, line => line.StartsWith("Error creating clan: ") && line.EndsWith(toasts[1].Title));
        // The refused request must not overwrite or clear the clan stored by the first one.
        Assert.Equal("Lanterns", Get<ClanInteractionModel>().Own.Group!.Name);
    }

    [Fact]
    public void Joining_a_full_clan_warns_with_the_status_and_changes_nothing()
    {
        using var stage = new ServiceStage();
        var founder = stage.Finish(Get<ServerClient>().Get().SignInWithDeviceAsync("founder-device"));
        var second = stage.Finish(Get<ServerClient>().Get().SignInWithDeviceAsync("second-device"));
        // The last argument caps the clan at two members: the founder takes one place and the
        // second player the other, so the stage's own user comes third and is refused.
        var clan = stage.Finish(Get<ServerClient>().Get().CreateGroupAsync(founder, new GroupSettings("Tiny", "", true, "", ""), 2));
        stage.Finish(Get<ServerClient>().Get().JoinGroupAsync(second, clan.Id));
        stage.SignIn();
        var (toasts, invalidated) = (Toasts(), 0);
        Get<ClanInteractionModel>().Invalidate.Add(() => invalidated++);
        // JoinSelectedClan takes no argument and works on the model's selection, so the clan has
        // to be selected first.
        Get<ClanInteractionModel>().SetSelectedClan(clan);

        stage.Finish(Get<UserService>().JoinSelectedClan());

        Assert.Equal("The clan is full.", Assert.Single(toasts).Title);
        Assert.Contains("API exception joining clan: 409: The clan is full.", stage.Log);
        Assert.Equal(0, invalidated);
        // Asks through the service again, so the refusal is checked beyond the untouched local
        // state.
        Assert.Null(stage.Finish(Get<UserService>().GetOwnClan()));
    }

    [Fact]
    public void Members_are_promoted_and_accepted_quietly_and_kicked_with_a_reload()
    {
        using var stage = new ServiceStage();
        var other = stage.Finish(Get<ServerClient>().Get().SignInWithDeviceAsync("other-device"));
        stage.SignIn();
        // The false makes this a clan whose joiners wait for approval, which is why the other
        // player's JoinGroupAsync is followed by AcceptUser.
        Get<UserService>().CreateClan("Closed", "", false, "", "");
        stage.Until(() => Get<ClanInteractionModel>().Own.Group is not null);
        var clan = Get<ClanInteractionModel>().Own.Group!;
        stage.Finish(Get<ServerClient>().Get().JoinGroupAsync(other, clan.Id));
        // Counting starts once the clan exists and the other player has asked to join, so only
        // accepting, promoting and kicking can move the counter.
        var invalidated = 0;
        Get<ClanInteractionModel>().Invalidate.Add(() => invalidated++);

        stage.Finish(Get<UserService>().AcceptUser(other.UserId));
        stage.Finish(Get<UserService>().PromoteUser(other.UserId));
        Assert.Equal(0, invalidated);
        // Accepting and promoting raise no invalidation, so the new state is seen only by listing
        // the members again.
        var members = stage.Finish(Get<UserService>().ListClanUsers(clan));
        Assert.Equal(MembershipState.Admin, members.Single(member => member.User.Id == other.UserId).State);

        stage.Finish(Get<UserService>().KickUser(other.UserId));
        Assert.Equal(1, invalidated);
        // Two members less the kicked one leaves the clan's creator.
        Assert.Single(stage.Finish(Get<UserService>().ListClanUsers(clan)));
        Assert.Equal(clan.Id, stage.Finish(Get<UserService>().SearchClans("Clo", 10)).Single().Id);
    }

    [Fact]
    public void A_leaderboard_read_names_its_board_in_lower_case_and_keeps_each_record_by_owner()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        var board = stage.Server.Backend;
        stage.Finish(Task.Run(() => board.Database.WriteAsync(change =>
        {
            foreach (var (owner, score) in new[] { ("a", 30L), ("b", 20L), ("c", 10L) })
                board.Leaderboards.Write(change, "clans", owner, owner, score);
        })));

        var page = stage.Finish(Get<UserService>().GetLeaderboard(UserService.LeaderboardType.Clans, "a", 100));
        // The capital in "Casual" matters: the request checked below must carry "casual". The
        // result is ignored, as only the request counts here.
        stage.Finish(Get<UserService>().GetLeaderboardAroundOwner("Casual", "a", 11));

        Assert.Equal(3, page!.Records.Count);
        Assert.Equal(20, Get<LeaderboardModel>().Get("b")!.Score);
        // Requests are kept in sending order, so the first is the clans page and the second the
        // read around an owner.
        var asked = stage.Rpcs.Sent.Where(sent => sent.Route.StartsWith("leaderboard")).Select(sent => sent.Body).ToList();
        Assert.Contains("\"clans\"", asked[0]);
        Assert.Contains("\"casual\"", asked[1]);
    }

    [Fact]
    public void Friends_are_asked_by_name_accepted_and_followed_online()
    {
        using var stage = new ServiceStage();
        var friends = Get<FriendService>();
        var me = stage.SignIn();
        // The failure comes back as the task's result instead of being thrown, so callers have to
        // look at the returned value.
        Assert.IsType<ApiException>(stage.Finish(friends.SendRequest("nobody-of-that-name")));

        var other = stage.Finish(Get<ServerClient>().Get().SignInWithDeviceAsync("friend-device"));
        // The request is made from the other player's side, so this client sees it as received,
        // and only after ReloadFriends.
        stage.Finish(Get<ServerClient>().Get().AddFriendsAsync(other, [me.UserId], []));
        stage.Finish(friends.ReloadFriends());
        Assert.Equal(FriendState.RequestReceived, friends.FriendsResponse!.Single().State);

        var reloads = 0;
        friends.Updated.Add(() => reloads++);
        stage.Finish(friends.AcceptRequest(other.UserId));
        // Finishing AcceptRequest does not promise that the friend list has been read again, so
        // the test waits for Updated before looking at the state.
        stage.Until(() => reloads == 1);
        Assert.Equal(FriendState.Friends, friends.FriendsResponse!.Single().State);
        // The friend has signed in but opened no socket yet, and being a friend alone does not
        // count as online.
        Assert.False(Get<UserStatusModel>().Get(other.UserId));

        var otherSocket = new Zelvane.Net.GameSocket(Get<ServerClient>().Get());
        stage.Finish(otherSocket.ConnectAsync(other, appearOnline: true));
        stage.Until(() => Get<UserStatusModel>().Get(other.UserId));
        stage.Finish(otherSocket.DisposeAsync().AsTask());
        stage.Until(() => !Get<UserStatusModel>().Get(other.UserId));
    }

    /// <summary>
    /// Call this before the action under test: the returned list keeps growing as toasts are
    /// dispatched, in their order, and misses earlier ones.
    /// </summary>
    private static List<ToastNotification> Toasts()
    {
        var toasts = new List<ToastNotification>();
        Get<ShowToastNotification>().Add(toasts.Add);
        return toasts;
    }
}
