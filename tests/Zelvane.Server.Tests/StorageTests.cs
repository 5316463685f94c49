/*
 * Exercises the objects that clients read and write: published content and its manifest, private
 * player objects, remote configuration, and the metadata on an account. Tests act through the
 * client and its RPCs, and reach into the server's backend only to inspect content or to plant a
 * value. Content and settings are changed by restarting the server, after which the same player
 * session goes on being used. The Manifest helper turns the manifest RPC's answer into records
 * that can be compared.
 */
using System.Text.Json;
using Zelvane.Core.Protocol;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class StorageTests
{
    [Fact]
    public async Task The_manifest_lists_the_published_content_and_each_version_changes_only_with_its_value()
    {
        await using var server = await TestServer.Start();
        await using var player = await server.SignIn("device-alpha-0001", connect: false);

        var manifest = Manifest(await player.Client.RpcAsync(player.Session, "getmanifest"));
        var before = manifest.Single(line => line.Key == "S1_002").Version;
        // Renames S1_002 and keeps the S1_001 entry, so one version has to change and the other
        // has to stay. The restart makes the server read the folder again.
        File.WriteAllText(Path.Combine(server.ContentFolder, "cards.json"),
            """[{ "id": "S1_001", "name": "Pip" }, { "id": "S1_002", "name": "Nemi the Second" }, { "id": "S1_003", "name": "Oru" }]""");
        await server.Restart();
        var after = Manifest(await player.Client.RpcAsync(player.Session, "getmanifest"));
        // Results are checked by position below: the card first, then the configuration object.
        var cards = await player.Client.ReadStorageAsync(player.Session, [new StorageId("content_card", "S1_002"), new StorageId("config", "matchmaking")]);

        // Compares order as well as content, so cards come before configuration.
        Assert.Equal(
            ["content_card/S1_001", "content_card/S1_002", "content_card/S1_003", "config/matchmaking"],
            manifest.Select(line => $"{line.Collection}/{line.Key}"));
        Assert.NotEqual(before, after.Single(line => line.Key == "S1_002").Version);
        Assert.Equal(manifest.Single(line => line.Key == "S1_001").Version, after.Single(line => line.Key == "S1_001").Version);
        Assert.Contains("Nemi the Second", cards[0].Value, StringComparison.Ordinal);
        // A client can compare a manifest version with the version of an object it has read, so
        // the two have to agree.
        Assert.Equal(after.Single(line => line.Key == "S1_002").Version, cards[0].Version);
        Assert.Contains("\"groups\"", cards[1].Value, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_content_beside_the_server_publishes_every_file()
    {
        // Uses the content folder in the test's build output in place of the small one that
        // TestServer supplies.
        await using var server = await TestServer.Start(settings => settings with { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });

        var collections = server.Backend.Content.Objects.Select(stored => stored.Collection).Distinct().ToList();

        Assert.Contains("content_card", collections);
        Assert.Contains("content_skill", collections);
        Assert.True(server.Backend.Content.Has("content_card", "S1_001"));
        Assert.True(server.Backend.Content.Has("config", "skill_descriptions"));
    }

    [Fact]
    public async Task A_player_keeps_their_own_deck_object_and_nobody_else_reads_it()
    {
        await using var server = await TestServer.Start();
        await using var owner = await server.SignIn("device-alpha-0001", connect: false);
        await using var other = await server.SignIn("device-bravo-0002", connect: false);
        var deck = new StorageId("user_decks", owner.Id, owner.Id);

        var written = await owner.Client.WriteStorageAsync(owner.Session, "user_decks", owner.Id, """{"decks":[["S1_001"]]}""");
        var own = await owner.Client.ReadStorageAsync(owner.Session, [deck]);
        var others = await other.Client.ReadStorageAsync(other.Session, [deck]);
        // The payload names the collections to list, separated by a comma. This player has nothing
        // in user_cards, so one line comes back.
        var manifest = Manifest(await owner.Client.RpcAsync(owner.Session, "getmanifest", "user_cards,user_decks"));

        Assert.Equal(written.Version, Assert.Single(own).Version);
        Assert.Equal("""{"decks":[["S1_001"]]}""", own[0].Value);
        // A read of someone else's object gives an empty list, not an error.
        Assert.Empty(others);
        Assert.Equal(new VersionedRecord("user_decks", owner.Id, written.Version), Assert.Single(manifest));
    }

    [Fact]
    public async Task Remote_configuration_is_served_from_its_content_file()
    {
        await using var server = await TestServer.Start();
        await using var player = await server.SignIn("device-alpha-0001", connect: false);

        var config = await player.Client.GetRemoteConfigAsync(player.Session);

        Assert.Equal("2", config["FTUE_FLOW"]);
        Assert.Equal("early", config["USER_TAG"]);
    }

    /// <summary>
    /// An unreadable version such as "banana" counts as incompatible and does not fail the call,
    /// while the two-part "1.2" is accepted. The last case also shows that maintenance leaves the
    /// compatibility answer alone.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"1.0.0"}""", false, true)]
    [InlineData("""{"version":"0.9.3"}""", false, false)]
    [InlineData("""{"version":"banana"}""", false, false)]
    [InlineData("""{"version":"1.2"}""", true, true)]
    public async Task The_version_check_says_who_may_play_and_whether_the_server_is_closed(string payload, bool maintenance, bool compatible)
    {
        await using var server = await TestServer.Start(settings => settings with { Maintenance = maintenance });
        await using var player = await server.SignIn("device-alpha-0001", connect: false);

        var answer = await player.Client.RpcAsync(player.Session, "versionCheck", payload);

        using var json = JsonDocument.Parse(answer);
        Assert.Equal(maintenance, json.RootElement.GetProperty("maintenance").GetBoolean());
        Assert.Equal(compatible, json.RootElement.GetProperty("compatible").GetBoolean());
    }

    [Fact]
    public async Task Featuring_cards_changes_only_the_featured_cards_and_others_see_them_without_the_role()
    {
        // With no developer named, the player's role stays 0, which the checks below rely on.
        await using var server = await TestServer.Start(settings => settings with { DeveloperUsername = null });
        await using var player = await server.SignIn("device-alpha-0001", connect: false);
        await using var other = await server.SignIn("device-bravo-0002", connect: false);
        // Plants a value that setMetadata does not send, to show that featuring cards leaves the
        // rest of the metadata in place.
        await server.Backend.Database.WriteAsync(change =>
            server.Backend.Users.SetMetadata(change, player.Id, "claimedLevel", 4));

        // The empty string in the middle is an empty slot; it is kept, so the array still has
        // three entries.
        await player.Client.RpcAsync(player.Session, "setMetadata", """["S1_003","","S1_001"]""");
        var own = JsonDocument.Parse((await player.Client.GetAccountAsync(player.Session)).User.Metadata).RootElement;
        var seen = JsonDocument.Parse(Assert.Single(await other.Client.GetUsersAsync(other.Session, [player.Id])).Metadata).RootElement;

        Assert.Equal(["S1_003", "", "S1_001"], own.GetProperty("feature").EnumerateArray().Select(card => card.GetString()));
        Assert.Equal(4, own.GetProperty("claimedLevel").GetInt32());
        Assert.Equal(0, own.GetProperty("role").GetInt32());
        Assert.Equal(4, seen.GetProperty("claimedLevel").GetInt32());
        Assert.Equal(3, seen.GetProperty("feature").GetArrayLength());
        // The owner sees the role in their own account, but it is left out of what other players
        // receive.
        Assert.False(seen.TryGetProperty("role", out _));
    }

    [Fact]
    public async Task The_developer_named_at_start_gets_the_role()
    {
        await using var server = await TestServer.Start();
        await using var player = await server.SignIn("device-alpha-0001", connect: false);

        // The username is generated at sign-in, so it can be named only in a restart afterwards.
        // Upper case shows that the match ignores case.
        await server.Restart(settings => settings with { DeveloperUsername = player.Username.ToUpperInvariant() });
        var metadata = JsonDocument.Parse((await player.Client.GetAccountAsync(player.Session)).User.Metadata).RootElement;

        Assert.Equal(1, metadata.GetProperty("role").GetInt32());
    }

    /// <summary>
    /// Keeps the order of the payload, which the manifest test compares. A JSON null would come
    /// through as a null list and fail in the caller.
    /// </summary>
    private static List<VersionedRecord> Manifest(string payload) =>
        JsonSerializer.Deserialize<List<VersionedRecord>>(payload, WireFormat.Options)!;
}
