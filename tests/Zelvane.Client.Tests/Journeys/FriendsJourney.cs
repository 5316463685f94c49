/*
 * Plays the friends list, the direct chat and invited matches as a player would, with a second
 * player acting from the other end of the same test server. The player's side goes through the
 * screen, by taps and typed keys, while the friend's requests and socket calls run inside
 * game.Aside. After an action on one side, game.Until waits for its effect on the screen, in a
 * model or in what the friend received. The tests share no state beyond a constant name: each
 * starts its own game and joins its friend under its own device id.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Social.Chat;
using Zelvane.Client.Social.Friends;
using Zelvane.Core.Protocol;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing.Game;
using Zelvane.Testing.Server;

namespace Zelvane.Client.Tests.Journeys;

public sealed class FriendsJourney
{
    // Markup, right-to-left text and emoji in a name must reach the screen as they are.
    private const string OruName = "<b>Oru</b> of مرج 🌙";

    /// <summary>
    /// Each stage rests on the one before: a refused name, a request, its acceptance, unread and
    /// live chat, a rejected invite, then a match that ends when Oru leaves it. Moving a step means
    /// checking what the later ones expect to find.
    /// </summary>
    [Fact]
    public async Task Two_players_become_friends_talk_while_one_is_away_and_play_an_invited_match()
    {
        await using var game = await Game.Start(Players.Veteran);
        var oru = await game.Aside(() => OtherPlayer.Join(game.Server, "device-friends-oru", OruName));

        await game.Tap("Friends");
        await game.Until(() => game.Shows(DisplayFriendsMenu.NoFriendsText));
        await game.UntilPopupsSettle();
        game.Picture("empty");
        game.Stage.Picture("empty-small", 405, 720);

        await game.Tap("Add friend");
        await game.Tap("Friend ID");
        game.Stage.Type("Nobody-by-this-name");
        // Set before the tap that provokes it, so that the error naming this unknown player is
        // expected by the time it is logged.
        game.AllowError("Nobody-by-this-name");
        await game.Tap("Send request");
        await game.Until(() => game.Shows("There is no player named Nobody-by-this-name."));
        await game.UntilPopupsSettle();
        game.Picture("add-refused");
        await game.Run(1.2f);
        await game.Tap("Friend ID");
        // Selects the refused name so that typing replaces it; without this Oru's username would
        // be added to the text already in the field.
        game.Stage.PressKeys(Engine.Key.Control, Engine.Key.A);
        game.Stage.Type(oru.Username);
        await game.Tap("Send request");
        // Waiting on Oru's side proves that the request went through the server, which the
        // sender's own screen could not.
        await game.Until(() => oru.Notifications.Items.Any(news => news.Code == NotificationCode.FriendRequestReceived));

        await game.Tap("Friends");
        await game.Until(() => game.CanTap("Cancel"));
        await game.UntilPopupsSettle();
        game.Picture("request-sent");
        var me = game.UserId;
        // Adding someone who has already asked accepts their request, so the pending row with
        // Cancel becomes a friend's row with Chat. Players go in the first list by id and in the
        // second by username, which is why the other tests fill the second.
        await game.Aside(() => oru.Client.AddFriendsAsync(oru.Session, [me], []));
        await game.Until(() => game.CanTap("Chat") && game.Shows(OruName));
        // The status is true while the friend is connected. The pictures are meant to show Oru
        // online, so the row alone is not enough to wait for.
        await game.Until(() => game.Get<UserStatusModel>().Has(oru.Id) && game.Get<UserStatusModel>().Get(oru.Id));
        await game.UntilPopupsSettle();
        game.Picture("friends");
        game.Stage.Picture("friends-small", 405, 720);

        // Oru writes while the player is not in the chat: the row says so, and the chat shows it on opening.
        await game.Aside(async () =>
        {
            // A direct channel is joined by naming the other user, so Oru passes the player's id
            // and writes to the channel id that comes back.
            var channel = await oru.Socket.JoinChatAsync(me, ChannelType.DirectMessage);
            await oru.Socket.WriteChatMessageAsync(channel.Id, ChatText.Write(ChatText.FriendKey, "<i>Ready</i> for a round? 🌙"));
        });
        // The chat must stay closed until this notification has arrived, because opening it clears
        // the notifications from Oru and the unread dot could no longer be seen.
        await game.Until(() => game.Get<ServerNotificationsModel>().GetNotificationsFrom(oru.Id).Any());
        await game.Run(1.2f);
        await game.UntilPopupsSettle();
        game.Picture("news");
        // The unread dot sits wholly inside its row, not half over the row's corner.
        var row = Zelvane.Engine.Scenes.Find<FriendEntry>()!.Object.ScreenRect();
        var dot = Zelvane.Engine.Scenes.Find<FriendEntry>()!.Object.Find("News")!.ScreenRect();
        // Two opposite corners inside the row put the whole dot inside. The far corner is pulled
        // in by one unit so that touching edges pass: if row and dot both end at 400, the point
        // tested is 399.
        Assert.True(row.Contains(dot.Min) && row.Contains(dot.Max - new System.Numerics.Vector2(1)), $"{dot} leaves {row}");
        await game.Tap("Chat");
        await game.Until(() => game.Shows("<i>Ready</i> for a round? 🌙"));
        // Opening the chat is the only thing done since the message came, so the emptied list
        // shows that opening it counts as reading.
        await game.Until(() => !game.Get<ServerNotificationsModel>().GetNotificationsFrom(oru.Id).Any());
        await game.Tap("Message");
        game.Stage.Type("Always <3");
        game.Stage.PressKeys(Engine.Key.Enter);
        // Oru's copy is unpacked with the same key it was written under, and the comparison is
        // exact, so a changed or escaped "<" would never match and the wait would run out.
        await game.Until(() => oru.Messages.Items.Any(line => ChatText.Read(line.Content, ChatText.FriendKey) == "Always <3"));
        await game.Until(() => game.Shows("Always <3"));
        await game.Run(0.8f); // the echo, the server's answer that clears the field, and the pop-in
        await game.UntilPopupsSettle();
        game.Picture("chat");
        game.Stage.Picture("chat-small", 405, 720);

        // Oru's invite shows in the chat; the player turns it down, then asks for a match of their own.
        await game.Aside(() => oru.Client.RpcAsync(oru.Session, "createMatch", $$"""{"invite":"{{me}}"}"""));
        await game.Until(() => game.CanTap("Reject"));
        await game.Run(0.6f);
        await game.UntilPopupsSettle();
        game.Picture("invite-in-chat");
        await game.Tap("Reject");
        // The rejection has to reach the inviter as well; this also ends the first invite before
        // the player sends one in the other direction.
        await game.Until(() => oru.Notifications.Items.Any(news => news.Code == NotificationCode.PvpInviteRejected));

        await game.Tap("Chat match");
        await game.Tap("Confirm");
        await game.Until(() => oru.Notifications.Items.Any(news => news.Code == NotificationCode.PvpInviteReceived), withinSeconds: 60);
        // Oru's half of the match, in an order that matters: the request turns the player's invite
        // into a match id, the socket joins that match, and only then can it send Ready there. The
        // id is kept for leaving later.
        var matchId = await game.Aside(async () =>
        {
            // The invite is named by the inviter's user id, not by a match id. In this raw string
            // single braces are literal JSON and only the doubled ones are filled in.
            var id = await oru.Client.RpcAsync(oru.Session, "joinMatch", $$"""{"invite":"{{me}}"}""");
            await oru.Socket.JoinMatchAsync(id);
            await oru.Socket.SendMatchStateAsync(id, (long)ClientOpCode.Ready, "");
            return id;
        });
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(2);
        await game.UntilPopupsSettle();
        game.Picture("invited-match");

        // With the only opponent gone the match is decided for the player, so the end screen comes
        // without playing it out.
        await game.Aside(() => oru.Socket.LeaveMatchAsync(matchId));
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
        await game.UntilPopupsSettle();
        game.Picture("won");
        await game.Aside(() => oru.DisposeAsync().AsTask());
    }

    /// <summary>
    /// Covers the receiving side of a request, including an accept that fails once, then the
    /// friend's status going offline and the removal of the row.
    /// </summary>
    [Fact]
    public async Task A_friend_who_goes_away_shows_so_and_a_removed_friend_leaves_the_list()
    {
        await using var game = await Game.Start(Players.Veteran);
        var oru = await game.Aside(() => OtherPlayer.Join(game.Server, "device-friends-away", "Oru"));
        var name = game.Get<Zelvane.Client.Model.Account.AccountModel>().Get()!.Username;
        // Oru asks first here, so the player's list offers Accept rather than Cancel.
        await game.Aside(() => oru.Client.AddFriendsAsync(oru.Session, [], [name]));

        await game.Tap("Friends");
        await game.Until(() => game.CanTap("Accept"));
        await game.UntilPopupsSettle();
        game.Picture("request-received");

        // A refused answer leaves the row as it was, its buttons ready for another try.
        game.Cable.RefuseOnce((route, _) => route == "friends.add");
        game.AllowError("The server failed the request");
        await game.Tap("Accept");
        // The first tap must have used up the single refusal before the second one is made. The
        // half second after it leaves time for the failed answer to come back to the row.
        await game.Until(() => game.Cable.Sent.Any(sent => sent.Route == "friends.add"));
        await game.Run(0.5f);
        await game.Tap("Accept");
        await game.Until(() => game.CanTap("Remove"));
        await game.Until(() => game.Get<UserStatusModel>().Has(oru.Id) && game.Get<UserStatusModel>().Get(oru.Id));

        // Closing Oru's connection is the event under test: the friendship stays, and only the
        // status changes.
        await game.Aside(() => oru.DisposeAsync().AsTask());
        await game.Until(() => !game.Get<UserStatusModel>().Get(oru.Id));
        await game.UntilPopupsSettle();
        game.Picture("friend-away");

        await game.Tap("Remove");
        await game.Until(() => game.Shows("Are you sure you want to remove Oru?"));
        await game.Tap("Confirm");
        await game.Tap("Friends");
        // Oru was the only friend, so the removal brings back the text of an empty list.
        await game.Until(() => game.Shows(DisplayFriendsMenu.NoFriendsText));
    }

    /// <summary>
    /// The player acts on a row that is out of date, so the refusal has to come from the server's
    /// answer and be shown, after which the game finds its own way back to the lobby.
    /// </summary>
    [Fact]
    public async Task A_match_with_a_player_who_is_no_longer_a_friend_is_refused_and_says_why()
    {
        const string Refusal = "Only a friend can be invited to a match.";
        await using var game = await Game.Start(Players.Veteran);
        var rin = await game.Aside(() => OtherPlayer.Join(game.Server, "device-friends-rin", "Rin"));
        var name = game.Get<Zelvane.Client.Model.Account.AccountModel>().Get()!.Username;
        await game.Aside(() => rin.Client.AddFriendsAsync(rin.Session, [], [name]));
        await game.Tap("Friends");
        await game.Until(() => game.CanTap("Accept"));
        await game.Tap("Accept");
        // Match is offered once the request has been accepted, so from here there is a friendship
        // for Rin to end.
        await game.Until(() => game.CanTap("Match"));

        // The row is still on the screen when the friendship ends on the other side.
        var me = game.UserId;
        await game.Aside(() => rin.Client.DeleteFriendAsync(rin.Session, me));
        await game.Tap("Match");
        await game.Tap("Confirm");
        await game.Until(() => game.Shows(Refusal), withinSeconds: 8);
        await game.UntilPopupsSettle();
        game.Picture("match-refused");
        // Nothing is tapped after the refusal, so the return to the lobby must happen by itself.
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 8);
        await game.Aside(() => rin.DisposeAsync().AsTask());
    }

    /// <summary>
    /// The reverse of the invited match above: here the friend creates it and the player joins from
    /// the chat.
    /// </summary>
    [Fact]
    public async Task A_friends_invite_is_taken_up_from_the_chat_and_the_match_starts()
    {
        await using var game = await Game.Start(Players.Veteran);
        var oru = await game.Aside(() => OtherPlayer.Join(game.Server, "device-friends-host", "Oru"));
        var name = game.Get<Zelvane.Client.Model.Account.AccountModel>().Get()!.Username;
        await game.Aside(() => oru.Client.AddFriendsAsync(oru.Session, [], [name]));
        await game.Tap("Friends");
        await game.Until(() => game.CanTap("Accept"));
        await game.Tap("Accept");
        await game.Until(() => game.CanTap("Chat"));
        await game.Tap("Chat");
        // Accept is also the caption on a friend request. Being sure that the chat is open first
        // means that the Accept awaited below belongs to the invite.
        await game.Until(() => game.CanTap("Chat match"));

        var me = game.UserId;
        var matchId = await game.Aside(async () =>
        {
            // Oru creates the match, joins it and reports Ready before the player answers, so the
            // player's acceptance is all that is left to start it.
            var id = await oru.Client.RpcAsync(oru.Session, "createMatch", $$"""{"invite":"{{me}}"}""");
            await oru.Socket.JoinMatchAsync(id);
            await oru.Socket.SendMatchStateAsync(id, (long)ClientOpCode.Ready, "");
            return id;
        });
        await game.Until(() => game.CanTap("Accept"));
        await game.Tap("Accept");
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        // An arena that is ready could hold some other match; equal ids show that accepting led
        // into the one Oru made.
        Assert.Equal(matchId, game.Get<MatchModel>().Get()?.Id);
        await game.Aside(() => oru.DisposeAsync().AsTask());
    }

    [Fact]
    public async Task A_new_chat_says_nothing_was_said_yet_and_takes_what_is_typed_at_once()
    {
        await using var game = await Game.Start(Players.Veteran);
        var oru = await game.Aside(() => OtherPlayer.Join(game.Server, "device-friends-quiet", "Oru"));
        var name = game.Get<Zelvane.Client.Model.Account.AccountModel>().Get()!.Username;
        await game.Aside(() => oru.Client.AddFriendsAsync(oru.Session, [], [name]));
        await game.Tap("Friends");
        await game.Tap("Accept");
        await game.Tap("Chat");
        await game.Until(() => game.Shows(DisplayFriendChat.EmptyText));
        await game.UntilPopupsSettle();
        game.Picture("chat-empty");

        // No tap on the field first: the open chat already listens to the keys.
        game.Stage.Type("First words");
        game.Stage.PressKeys(Engine.Key.Enter);
        // The hint gives way only to a line that the chat's channel carried back.
        await game.Until(() => !game.Shows(DisplayFriendChat.EmptyText) && game.Shows("First words"));
        await game.Aside(() => oru.DisposeAsync().AsTask());
    }

    /// <summary>
    /// Checks three things after a dropped connection: the chat is joined again, its lines are
    /// neither doubled nor out of order, and friends' statuses still arrive.
    /// </summary>
    [Fact]
    public async Task An_open_chat_hears_the_friend_again_after_the_connection_drops_and_comes_back()
    {
        await using var game = await Game.Start(Players.Veteran);
        var oru = await game.Aside(() => OtherPlayer.Join(game.Server, "device-friends-reconnect", "Oru"));
        var name = game.Get<Zelvane.Client.Model.Account.AccountModel>().Get()!.Username;
        await game.Aside(() => oru.Client.AddFriendsAsync(oru.Session, [], [name]));
        await game.Tap("Friends");
        await game.Tap("Accept");
        await game.Tap("Chat");
        // The channel is null until the chat has joined it, so its id can be read only after this
        // wait.
        await game.Until(() => Engine.Scenes.Find<DisplayFriendChat>()?.Channel is not null);
        var chatId = game.Read(() => Engine.Scenes.Find<DisplayFriendChat>()!.Channel!.Id);
        var me = game.UserId;
        await game.Aside(async () =>
        {
            var channel = await oru.Socket.JoinChatAsync(me, ChannelType.DirectMessage);
            await oru.Socket.WriteChatMessageAsync(channel.Id, ChatText.Write(ChatText.FriendKey, "Lost you there."));
        });
        // This line is now on the screen and in the channel's history, so reading the history
        // again brings it a second time.
        await game.Until(() => game.Shows("Lost you there."));

        // The chat's history is read again after the reconnection and its answer is slow, so a new line overtakes it.
        var releaseHistory = game.Cable.HoldOnce("chat.history");
        // The hold is already in place when the connection drops, since the history is asked for
        // again as part of coming back.
        await game.DropConnection();
        // Both ends are checked, the server by the id read before the drop and the client by its
        // channel. If Oru wrote before the player was back in the channel, the line could miss the
        // new socket and the held history could not show it.
        await game.Until(() => game.Server.Backend.Hub.InChannel(chatId, game.UserId) && Engine.Scenes.Find<DisplayFriendChat>()?.Channel is not null);
        await game.Aside(async () =>
        {
            var channel = await oru.Socket.JoinChatAsync(me, ChannelType.DirectMessage);
            await oru.Socket.WriteChatMessageAsync(channel.Id, ChatText.Write(ChatText.FriendKey, "Still there?"));
        });
        await game.Until(() => game.Shows("Still there?"));
        // Released only after the new line is visible, which guarantees the order under test: live
        // line first, older history second.
        releaseHistory();
        await game.Until(() => game.Shows("Lost you there."));
        // Leaves time for a line added twice to appear before the list is read.
        await game.Run(0.5f);
        // The whole list is compared, so it must hold two lines with the older first, although its
        // history arrived last. A line kept from both the history and the socket would make a
        // third entry and fail.
        Assert.Equal(["Lost you there.", "Still there?"], game.Read(() =>
            Engine.Scenes.Find<DisplayFriendChat>()!.Object.GetAllBelow<DisplayFriendChatMessage>().Select(line => line.Text).ToList()));

        // The new socket follows the friends too: Oru's going away is heard.
        await game.Aside(() => oru.DisposeAsync().AsTask());
        await game.Until(() => !game.Get<UserStatusModel>().Get(oru.Id));
    }
}
