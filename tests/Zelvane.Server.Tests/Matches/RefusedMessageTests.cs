/*
 * Covers what the server turns down around a match: messages sent during play, joins and
 * invitations from the wrong people, and decks it will not accept. Refusals reach the client as
 * ApiException, and the tests check its status or message where the reason matters. The message
 * test also compares the match's state before and after, then keeps using the same match and
 * socket.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Matches;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Matches;

public sealed class RefusedMessageTests
{
    /// <summary>
    /// The rows are built before any match exists, so a case that depends on the dealt hand carries
    /// a marker, "expensive" or "lane 3", which the test swaps for a real deploy.
    /// </summary>
    public static TheoryData<string, long, string> Refused => new()
    {
        { "a card that is not in the hand", (long)ClientOpCode.Deploy, MatchTable.Deploy("M_9", 0) },
        { "a card that costs more than the energy", (long)ClientOpCode.Deploy, "expensive" },
        { "a lane that is not there", (long)ClientOpCode.Deploy, "lane 3" },
        { "a deploy that is not JSON", (long)ClientOpCode.Deploy, "{\"cardId\":" },
        { "a cheat without the role", (long)ClientOpCode.WinMatch_Cheat, "" },
        { "a reset outside practice", (long)ClientOpCode.Reset, "" },
        { "a code the match does not know", 777, "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_forbidden_match_message_is_refused_and_changes_nothing(string why, long opCode, string body)
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-refus-0001");
        await using var oru = await table.Seat("device-refus-0002");
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", "{}");
        await oru.Client.RpcAsync(oru.Session, "joinMatch", "{}");
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.JoinAndReady(oru, matchId);
        await MatchTable.Next(nemi, ServerOpCode.MatchReady);
        var match = table.Match(matchId);
        // One tick leaves the side with little energy, which the case of the unaffordable card
        // relies on.
        table.Tick();
        var hand = match.Game.Sides[0].Player.Cards!;
        body = body switch
        {
            "expensive" => MatchTable.Deploy(hand.Order(StringComparer.Ordinal).Last(), 0),
            "lane 3" => MatchTable.Deploy(hand[0], 3),
            _ => body,
        };
        // The snapshot comes after the last tick and none is driven until it is compared, so a
        // difference can only come from the refused message.
        var before = MatchTable.StateOf(match);

        await Assert.ThrowsAsync<ApiException>(() => nemi.Socket.SendMatchStateAsync(matchId, opCode, body));

        // Passing the case's description makes a failure say which refusal changed the state.
        Assert.True(before == MatchTable.StateOf(match), why);
        // The match and the socket carry on.
        table.Tick();
        Assert.False(match.Ended);
        await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Ready, "");
    }

    [Fact]
    public async Task Only_the_seated_players_may_join_a_match_and_only_friends_may_be_invited()
    {
        await using var table = await MatchTable.Open();
        // Both players are seated with full decks, so a missing deck cannot be what causes the
        // refusals below.
        await using var nemi = await table.Seat("device-seats-0001");
        await using var stranger = await table.Seat("device-seats-0002");
        // The bot takes the second seat, which leaves none for the stranger.
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"botType":"moravi"}""");

        var joined = await Assert.ThrowsAsync<ApiException>(() => stranger.Socket.JoinMatchAsync(matchId));
        var invited = await Assert.ThrowsAsync<ApiException>(() => nemi.Client.RpcAsync(nemi.Session, "createMatch", $$"""{"invite":"{{stranger.Id}}"}"""));
        var unknownBot = await Assert.ThrowsAsync<ApiException>(() => nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"botType":"nobody"}"""));

        Assert.Equal(ApiStatus.Forbidden, joined.Status);
        Assert.Equal(ApiStatus.Forbidden, invited.Status);
        // Naming a bot that does not exist is bad input and gives Invalid, whereas the two
        // attempts above are Forbidden.
        Assert.Equal(ApiStatus.Invalid, unknownBot.Status);
        // The refused invitation must not have notified the stranger either.
        Assert.Empty(stranger.Notifications.Items);
    }

    [Fact]
    public async Task A_match_needs_a_deck_of_known_cards()
    {
        await using var table = await MatchTable.Open();
        // SignIn is used instead of Seat because Seat would already have stored a deck.
        await using var nemi = await table.Server.SignIn("device-decks-0001");
        var none = await Assert.ThrowsAsync<ApiException>(() => nemi.Client.RpcAsync(nemi.Session, "createMatch", "{}"));
        await table.Own(nemi, "M_1");
        await nemi.Client.WriteStorageAsync(nemi.Session, "user_decks", nemi.Id, """{"currentDeck":0,"decks":[{"cardIds":["M_1","X_404"]}]}""");
        var unknown = await Assert.ThrowsAsync<ApiException>(() => nemi.Client.RpcAsync(nemi.Session, "joinMatch", "{}"));

        Assert.Equal(ApiStatus.Invalid, none.Status);
        // Owning M_1 leaves X_404 as the card at fault, and the message has to name it. The deck
        // is checked on joinMatch just as on createMatch.
        Assert.Contains("X_404", unknown.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives the deck, the cards owned and a fragment of the expected refusal. A null
    /// owned list grants no cards at all, and a null refusal means the match must be created.
    /// </summary>
    [Theory]
    [InlineData("""["S1_024","S1_003","S1_024"]""", "S1_024,S1_003", "S1_024 twice")]
    [InlineData("""["S1_024","S1_003","S1_051"]""", "S1_024,S1_003,S1_051", null)]
    [InlineData("""["S1_024","S1_081"]""", "S1_024", "S1_081, which the player does not own")]
    [InlineData("""["S1_024"]""", null, "Load the collection")]
    [InlineData("""["S1_009","S1_069","S1_024"]""", "S1_009,S1_069,S1_024", null)]
    public async Task A_deck_holds_only_owned_cards_each_once_though_two_may_show_one_character(string cardIds, string? owned, string? refusal)
    {
        await using var table = await MatchTable.OpenOnGameContent();
        await using var nemi = await table.Server.SignIn("device-decks-0002");
        if (owned is not null)
            await table.Own(nemi, owned.Split(','));
        await nemi.Client.WriteStorageAsync(nemi.Session, "user_decks", nemi.Id, $$"""{"currentDeck":0,"decks":[{"cardIds":{{cardIds}}}]}""");

        // The call is started here and awaited in one of the two branches, so an accepted deck
        // yields the match id and a refused one throws inside the assertion.
        var create = nemi.Client.RpcAsync(nemi.Session, "createMatch", "{}");

        if (refusal is null)
        {
            Assert.False(string.IsNullOrEmpty(await create));
            return;
        }

        var refused = await Assert.ThrowsAsync<ApiException>(() => create);
        Assert.Equal(ApiStatus.Invalid, refused.Status);
        Assert.Contains(refusal, refused.Message, StringComparison.Ordinal);
    }
}
