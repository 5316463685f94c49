/*
 * Checks which story matches a new player may start and which bot they then meet. WithDeck joins a
 * player and stores a deck for them, after which the tests call createMatch with a season and
 * match id. A locked match must be refused as forbidden, and an open one must give a match id.
 */
using Zelvane.Core.Protocol;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Economy;

public sealed class StoryLockTests
{
    [Theory]
    [InlineData("S1", "S1_01", true)]
    [InlineData("S1", "S1_02", false)]
    [InlineData("S2", "S2_01", false)]
    [InlineData("FTUE", "FTUE_003", true)]
    public async Task A_story_match_is_played_only_once_its_season_and_the_match_before_it_are_open(
        string season, string match, bool open)
    {
        await using var server = await EconomyPlayer.Server();
        await using var nemi = await WithDeck(server, "device-story-lock-1");
        // Three braces mark an inserted value here, so the two closing braces of the JSON stay
        // plain text.
        var ask = $$$"""{"botType":"FTUEBot_Tobren","storyMatch":{"seasonId":"{{{season}}}","matchId":"{{{match}}}"}}""";

        if (open)
            Assert.NotEmpty(await nemi.Rpc("createMatch", ask));
        else
            Assert.Equal(ApiStatus.Forbidden, await EconomyPlayer.Refusal(() => nemi.Rpc("createMatch", ask)));
    }

    [Fact]
    public async Task A_story_match_is_played_against_its_own_bot_whatever_the_client_asks()
    {
        await using var server = await EconomyPlayer.Server();
        await using var nemi = await WithDeck(server, "device-story-bot-1");

        var matchId = await nemi.Rpc("createMatch", """{"botType":"v3_FTUEBot","storyMatch":{"seasonId":"S1","matchId":"S1_01"}}""");

        // The request names another bot, so finding tobren in the lobby's setup shows that the
        // story match decided.
        Assert.Equal("tobren", server.Backend.Matches.Lobby.Find(matchId)!.Setup.Bot!.BotId);
    }

    /// <summary>A new player whose deck is the first eight cards of the starting collection.</summary>
    private static async Task<EconomyPlayer> WithDeck(TestServer server, string deviceId)
    {
        var player = await EconomyPlayer.Join(server, deviceId);
        // The card ids come from the server's answer, so the deck holds only cards the player
        // owns.
        var owned = (await player.User("loadOrInitUser", """{"timezone":"UTC"}""")).Cards!.Keys.Take(8);
        await player.Player.Client.WriteStorageAsync(player.Player.Session, "user_decks", player.Id,
            $$"""{"currentDeck":0,"decks":[{"name":"Default","cardIds":[{{string.Join(',', owned.Select(id => $"\"{id}\""))}}]}]}""");
        return player;
    }
}
