/*
 * Plays clan life from both sides: the game is driven through its screen, while other players act
 * on the same server through their own client and socket. The tests cover finding, joining,
 * founding, editing and leaving a clan, and what its chat room does after a kick or a lost
 * connection. Each step that crosses the server is followed by a wait on the screen, a model or
 * the database before the next one builds on it. Rooms finds the chat rooms on the stage, and a
 * room counts as joined once its ChatChannel is set.
 */
using Zelvane.Client.Model.Social;
using Zelvane.Client.Social.Chat;
using Zelvane.Client.Social.Clans;
using Zelvane.Core.Protocol;
using Zelvane.Server.Social;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class ClansJourney
{
    // A clan's name is its founder's words: markup in it stays text.
    private const string RinsClan = "Lantern <i>Hall</i>";

    [Fact]
    public async Task A_player_finds_a_closed_clan_asks_to_join_is_let_in_and_talks_in_its_room()
    {
        await using var game = await Game.Start(Players.Veteran);
        var rin = await game.Aside(() => OtherPlayer.Join(game.Server, "device-clans-rin", "Rin"));
        var server = game.Server;
        var clan = await game.Aside(async () =>
        {
            // The false makes the clan closed, so the Join further down becomes a request that Rin
            // has to accept.
            var founded = await rin.Client.CreateGroupAsync(rin.Session, new GroupSettings(RinsClan, "We keep the lamps lit.", false, "Emblem04", "ja"), 30);
            // These 120 tokens are what the member list later shows beside Rin as "T: 120".
            await server.Backend.Database.WriteAsync(change => ClanTokens.Record(change, server.Backend.Leaderboards, rin.Id, 120));
            return founded;
        });

        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Until(() => game.CanTap("Clan " + RinsClan));
        await game.UntilPopupsSettle();
        game.Picture("search");
        game.Stage.Picture("search-small", 405, 720);
        await game.Tap("Clan " + RinsClan);
        await game.Until(() => game.CanTap("Join") && game.Shows("We keep the lamps lit.") && game.Shows("Rin"));
        await game.UntilPopupsSettle();
        game.Picture("selected");

        await game.Tap("Join");
        // The model keeps the state as a number, hence the cast. "Leave clan" is offered already
        // while the request is waiting.
        await game.Until(() => game.Get<ClanInteractionModel>().Own.State == (int)MembershipState.JoinRequest && game.CanTap("Leave clan"));
        await game.Tap("Clan chat");
        // Someone who has only asked to join can open the chat, but finds the pending text there.
        await game.Until(() => game.Shows(ChatChannelUI.PendingText));
        await game.UntilPopupsSettle();
        game.Picture("pending");

        var me = game.UserId;
        await game.Aside(() => rin.Client.AcceptGroupMemberAsync(rin.Session, clan.Id, me));
        // The popup is closed and opened again after the acceptance, so the test does not depend
        // on an open one noticing the change.
        await game.Tap("Close");
        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Until(() => game.Get<ClanInteractionModel>().Own.State == (int)MembershipState.Member);
        await game.Tap("Members");
        await game.Until(() => game.Shows("T: 120"));
        await game.UntilPopupsSettle();
        game.Picture("member");

        await game.Tap("Clan chat");
        // Rin writes only once the room has its channel, so that the lines come to a room that is
        // listening.
        await game.Until(() => Rooms().Any(room => room.ChatChannel is not null));
        await game.Aside(async () =>
        {
            var room = await rin.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
            await rin.Socket.WriteChatMessageAsync(room.Id, ChatText.Write(ChatText.ClanKey, "Welcome, <b>friend</b>!"));
            // This goes to the same channel but under the friend key, so the clan room must leave
            // it out.
            await rin.Socket.WriteChatMessageAsync(room.Id, ChatText.Write(ChatText.FriendKey, "not for the room"));
        });
        await game.Until(() => game.Shows("Welcome, <b>friend</b>!"));
        // The tap puts the cursor in the field; Type names no target of its own.
        await game.Tap("Clan message");
        game.Stage.Type("Glad to be here");
        await game.Tap("Send to clan");
        // Looks at what reached Rin, unpacked with the clan key, so the line has really passed
        // through the server.
        await game.Until(() => rin.Messages.Items.Any(line => ChatText.Read(line.Content, ChatText.ClanKey) == "Glad to be here"));
        // The field holds the text too: wait for the room's own line, then for the pop-in and the server's answer.
        await game.Until(() => Engine.Scenes.Find<ChatChannelClanUI>()!.Lines.Any(line => line.ContentTextValue == "Glad to be here"));
        await game.Run(0.6f);
        // The friend line was written before "Glad to be here", which is on show by now, so its
        // absence is not mere delay.
        Assert.False(game.Shows("not for the room"));
        await game.UntilPopupsSettle();
        game.Picture("room");
        game.Stage.Picture("room-small", 405, 720);

        // Out of the clan, the room lets go of its chat: what is written there afterwards reaches it no more.
        await game.Tap("Leave clan");
        await game.Until(() => game.CanTap("Found a clan"));
        // All is also true of an empty list, so this holds whether the room stays without a
        // channel or is gone.
        await game.Until(() => Rooms().All(room => room.ChatChannel is null));
        await game.Aside(async () =>
        {
            var room = await rin.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
            await rin.Socket.WriteChatMessageAsync(room.Id, ChatText.Write(ChatText.ClanKey, "Anyone still here?"));
        });
        // A line that must not come cannot be waited for, so it gets a second in which to turn up
        // wrongly.
        await game.Run(1);
        Assert.DoesNotContain(Rooms().SelectMany(room => room.Lines), line => line.ContentTextValue == "Anyone still here?");
        await game.Aside(() => rin.DisposeAsync().AsTask());
    }

    [Fact]
    public async Task With_no_clan_founded_the_list_says_so_and_a_search_that_finds_none_says_the_name_is_unknown()
    {
        await using var game = await Game.Start(Players.Veteran);

        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Until(() => game.Shows(DisplayClansSearchPanel.NoClansYetText));

        await game.Tap("Clan search");
        game.Stage.Type("Lantern");
        await game.Tap("Search");
        await game.Until(() => game.Shows(DisplayClansSearchPanel.NoClansText));
        // The two empty lists have different texts: one for no clans at all, one for a name that
        // was not found. The second must replace the first.
        Assert.False(game.Shows(DisplayClansSearchPanel.NoClansYetText));
    }

    [Fact]
    public async Task A_founder_edits_the_clan_promotes_and_kicks_a_member_who_then_hears_no_more_and_leaves()
    {
        await using var game = await Game.Start(Players.Veteran);
        var rin = await game.Aside(() => OtherPlayer.Join(game.Server, "device-clans-founder", "Rin"));

        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Tap("Found a clan");
        await game.Tap("Clan name field");
        game.Stage.Type("Moon Wardens");
        await game.Tap("Clan description field");
        game.Stage.Type("Night owls only.");
        await game.Tap("Next emblem");
        await game.UntilPopupsSettle();
        game.Picture("found-form");
        await game.Tap("Found it");
        await game.Until(() => game.Shows("Clan Created!") && game.CanTap("Clan settings"));
        // Kept for its id, which the other players' calls and the database reads below need.
        var clan = game.Get<ClanInteractionModel>().Own.Group!;
        // The form's open setting was not touched, so the true shows that a clan is founded open
        // unless told otherwise.
        Assert.Equal(("Moon Wardens", "Night owls only.", true), (clan.Name, clan.Description, clan.Open));

        // The clan is open, so Rin is a member at once and the founder's row for Rin offers
        // Promote and Kick.
        await game.Aside(() => rin.Client.JoinGroupAsync(rin.Session, clan.Id));
        await game.Tap("Close");
        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Until(() => game.CanTap("Promote") && game.CanTap("Kick"));
        await game.UntilPopupsSettle();
        game.Picture("members");
        await game.Tap("Promote");
        // Reads the server's own database, so a change made only on the screen would not pass.
        await game.Until(() => game.Server.Backend.Database.Read(sql => Groups.StateIn(sql, rin.Id, clan.Id)) == MembershipState.Admin);

        await game.Tap("Clan settings");
        await game.Until(() => game.Shows("Night owls only."));
        await game.Tap("Clan description field");
        // Selects the old description so that typing replaces it. Without this the new words would
        // be added to "Night owls only."
        game.Stage.PressKeys(Engine.Key.Control, Engine.Key.A);
        game.Stage.Type("Owls and bats.");
        await game.UntilPopupsSettle();
        game.Picture("settings-form");
        await game.Tap("Save");
        await game.Until(() => game.Get<ClanInteractionModel>().Own.Group?.Description == "Owls and bats.");
        // One tap on "Next emblem" while founding chose Emblem02. Saving a new description must
        // not reset it.
        Assert.Equal("Emblem02", game.Get<ClanInteractionModel>().Own.Group!.AvatarUrl);

        await game.Until(() => game.CanTap("Kick"));
        await game.Tap("Kick");
        // A kicked player has no state in the clan at all, so the wait is for null and not for
        // another MembershipState.
        await game.Until(() => game.Server.Backend.Database.Read(sql => Groups.StateIn(sql, rin.Id, clan.Id)) is null);
        var refused = await game.Aside(async () =>
        {
            // Turns both outcomes into a string: the refusal's message, or an empty one if the
            // join went through, which then fails the comparison below.
            try
            {
                await rin.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
                return "";
            }
            catch (ApiException refusal)
            {
                return refusal.Message;
            }
        });
        Assert.Equal("You are not part of that chat.", refused);

        // Closed, the clan takes requests, and the founder lets one in from its row.
        await game.Tap("Clan settings");
        await game.Until(() => game.Shows("Owls and bats."));
        await game.Tap("Players ask to join");
        await game.Tap("Save");
        await game.Until(() => game.Get<ClanInteractionModel>().Own.Group?.Open == false);
        var tam = await game.Aside(() => OtherPlayer.Join(game.Server, "device-clans-tam", "Tam"));
        // The same call that made Rin a member at once now leaves Tam waiting, and this brings up
        // "Let in".
        await game.Aside(() => tam.Client.JoinGroupAsync(tam.Session, clan.Id));
        await game.Tap("Close");
        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Until(() => game.CanTap("Let in") && game.Shows("Tam"));
        await game.Tap("Let in");
        await game.Until(() => game.Server.Backend.Database.Read(sql => Groups.StateIn(sql, tam.Id, clan.Id)) == MembershipState.Member);
        // The server has Tam as a member by now; this waits for the row on the screen to follow.
        await game.Until(() => !game.CanTap("Let in"));
        await game.Aside(() => tam.DisposeAsync().AsTask());

        // The founder leaves while Tam is still a member, and is then offered to found a clan
        // again.
        await game.Tap("Leave clan");
        await game.Until(() => game.CanTap("Found a clan"));
        await game.UntilPopupsSettle();
        game.Picture("left");
        await game.Aside(() => rin.DisposeAsync().AsTask());
    }

    [Fact]
    public async Task A_member_removed_while_in_the_room_is_told_why_a_line_is_refused_and_keeps_it()
    {
        const string Clan = "Ember Court";
        await using var game = await Game.Start(Players.Veteran);
        var rin = await game.Aside(() => OtherPlayer.Join(game.Server, "device-clans-kick", "Rin"));
        // Founded open with true, so the player's Join needs no answer from Rin.
        var clan = await game.Aside(() => rin.Client.CreateGroupAsync(rin.Session, new GroupSettings(Clan, "Warm hands.", true, "Emblem01", "en"), 30));

        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Until(() => game.CanTap("Clan " + Clan));
        await game.Tap("Clan " + Clan);
        await game.Tap("Join");
        await game.Until(() => game.Get<ClanInteractionModel>().Own.State == (int)MembershipState.Member && game.CanTap("Clan chat"));
        await game.Tap("Clan chat");
        // The player must be in the room before the kick, or the refusal would meet the joining
        // and not the line.
        await game.Until(() => Rooms().Any(room => room.ChatChannel is not null));

        var me = game.UserId;
        // Nothing on the screen is waited for after the kick: it is the next line sent that brings
        // the refusal to light.
        await game.Aside(() => rin.Client.KickGroupMemberAsync(rin.Session, clan.Id, me));
        await game.Tap("Clan message");
        game.Stage.Type("Still here?");
        // Has to come before the line is sent, so that the error is already expected when it
        // arrives.
        game.AllowError("You are not part of that chat.");
        await game.Tap("Send to clan");
        await game.Until(() => game.Shows("You are not part of that chat."));
        await game.UntilPopupsSettle();
        game.Picture("line-refused");
        // The words are still on the screen but, by the next check, in no line of the room, so the
        // player has not lost what was typed.
        Assert.Contains("Still here?", game.Texts);
        Assert.DoesNotContain(Rooms().SelectMany(room => room.Lines), line => line.ContentTextValue == "Still here?");
        await game.Aside(() => rin.DisposeAsync().AsTask());
    }

    [Fact]
    public async Task An_open_room_hears_the_clan_again_after_the_connection_drops_and_comes_back()
    {
        const string Clan = "Tide Watch";
        await using var game = await Game.Start(Players.Veteran);
        var rin = await game.Aside(() => OtherPlayer.Join(game.Server, "device-clans-reconnect", "Rin"));
        var clan = await game.Aside(() => rin.Client.CreateGroupAsync(rin.Session, new GroupSettings(Clan, "Salt air.", true, "Emblem03", "en"), 30));
        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Tap("Clan " + Clan);
        await game.Tap("Join");
        await game.Until(() => game.Get<ClanInteractionModel>().Own.State == (int)MembershipState.Member && game.CanTap("Clan chat"));
        await game.Tap("Clan chat");
        await game.Until(() => Rooms().Any(room => room.ChatChannel is not null));
        // Taken while connected, because the room's ChatChannel can be empty during the drop and
        // the server is asked about this id afterwards.
        var roomId = game.Read(() => Rooms().First(room => room.ChatChannel is not null).ChatChannel!.Id);
        await game.Aside(async () =>
        {
            var room = await rin.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
            await rin.Socket.WriteChatMessageAsync(room.Id, ChatText.Write(ChatText.ClanKey, "Tide turns at six."));
        });
        await game.Until(() => game.Shows("Tide turns at six."));

        // The room's history is read again after the reconnection and its answer is slow, so a new line overtakes it.
        var releaseHistory = game.Cable.HoldOnce("chat.history");
        // The hold on the history is placed before the drop, so that the request made on the new
        // connection cannot slip past it.
        await game.DropConnection();
        // Both ends must be back: the server counts the player in the channel, and the room has a
        // channel to listen on. With only one of them, Rin's next line could be missed.
        await game.Until(() => game.Server.Backend.Hub.InChannel(roomId, game.UserId) && Rooms().Any(room => room.ChatChannel is not null));
        await game.Aside(async () =>
        {
            var room = await rin.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
            await rin.Socket.WriteChatMessageAsync(room.Id, ChatText.Write(ChatText.ClanKey, "Back with us?"));
        });
        await game.Until(() => game.Shows("Back with us?"));
        // Let go only after the new line is on show, which makes the older history arrive last.
        releaseHistory();
        await game.Until(() => game.Shows("Tide turns at six."));
        await game.Run(0.5f);
        // Comparing the whole list checks two things: the older line stands first although it came
        // later, and neither line appears twice.
        Assert.Equal(["Tide turns at six.", "Back with us?"], game.Read(() => Rooms().SelectMany(room => room.Lines).Select(line => line.ContentTextValue).ToList()));
        await game.Aside(() => rin.DisposeAsync().AsTask());
    }

    /// <summary>
    /// Searches the stage afresh on each call, since rooms come and go with their popups. Destroyed
    /// rooms are left out, so a closed one cannot satisfy a wait or add its old lines.
    /// </summary>
    private static List<ChatChannelClanUI> Rooms() =>
        [.. Engine.Scenes.Objects.SelectMany(o => o.Components).OfType<ChatChannelClanUI>().Where(room => !room.IsDestroyed)];
}
