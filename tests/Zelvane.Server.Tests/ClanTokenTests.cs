/*
 * Tests that a clan's place on the token leaderboard is the sum of what its present members hold.
 * Players form the clan through the client, while their tokens are recorded straight in the
 * database through ClanTokens. One player then leaves and another never gets past asking, and
 * neither may show in the score or in the counts kept with it.
 */
using System.Text.Json;
using Zelvane.Core.Protocol;
using Zelvane.Server.Social;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class ClanTokenTests
{
    [Fact]
    public async Task A_clan_scores_its_members_tokens_and_keeps_no_count_for_those_who_left_or_only_asked()
    {
        await using var server = await TestServer.Start();
        await using var leader = await server.SignIn("device-token-0001", connect: false);
        await using var member = await server.SignIn("device-token-0002", connect: false);
        await using var leaver = await server.SignIn("device-token-0003", connect: false);
        await using var asker = await server.SignIn("device-token-0004", connect: false);
        var clan = await leader.Client.CreateGroupAsync(leader.Session, new GroupSettings("Tokens", "", true, "Emblem01", "en"), 30);
        foreach (var player in new[] { member, leaver })
            await player.Client.JoinGroupAsync(player.Session, clan.Id);
        // The clan is open while two players join at once and is closed only now, so that the next
        // one to join is left with a mere request.
        await leader.Client.UpdateGroupAsync(leader.Session, clan.Id, new GroupSettings("Tokens", "", false, "Emblem01", "en"));
        await asker.Client.JoinGroupAsync(asker.Session, clan.Id);

        // The number is the player's count as it now stands, not an amount to add.
        async Task Earn(Player player, long tokens) => await server.Backend.Database.WriteAsync(change =>
            ClanTokens.Record(change, server.Backend.Leaderboards, player.Id, tokens));
        await Earn(leader, 300);
        await Earn(member, 40);
        await Earn(leaver, 500);
        await Earn(asker, 900);
        await leaver.Client.LeaveGroupAsync(leaver.Session, clan.Id);
        // Replaces the member's 40 instead of adding to it, so the score is 300 + 60 = 360. The
        // leaver's 500 went with the leaver, and the asker's 900 never counted.
        await Earn(member, 60);

        var page = await member.Client.ListLeaderboardAsync(member.Session, ClanTokens.Leaderboard, clan.Id, 10);
        var record = Assert.Single(page.Records);
        var counts = JsonSerializer.Deserialize<Dictionary<string, long>>(record.Metadata)!;
        Assert.Equal((clan.Id, "Tokens", 360L), (record.OwnerId, record.Username, record.Score));
        Assert.Equal(new Dictionary<string, long> { [leader.Id] = 300, [member.Id] = 60 }, counts);
    }
}
