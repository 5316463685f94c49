using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Server;
using Zelvane.Server.Rpc;
using Zelvane.Testing.Server;

namespace Zelvane.Testing.Game;

/// <summary>The real server of a journey, on loopback and on the journey's clock, with the game's own content.</summary>
public sealed class JourneyServer(TestServer server, Func<ServerSettings, ServerSettings> adjust) : IAsyncDisposable
{
    public static string GameContent => Path.Combine(AppContext.BaseDirectory, "content");

    public TestServer Test { get; } = server;

    public Backend Backend => Test.Backend;

    public static async Task<JourneyServer> Start(Func<ServerSettings, ServerSettings>? adjust)
    {
        Func<ServerSettings, ServerSettings> settings = given => (adjust ?? (same => same))(given with { ContentFolder = GameContent });
        return new JourneyServer(await TestServer.Start(settings), settings);
    }

    public WalletData WalletOf(string userId) =>
        RecordJson.Read<WalletData>(Backend.Database.Read(sql => Backend.Users.WalletOf(sql, userId))) ?? new WalletData();

    public Metadata MetadataOf(string userId) =>
        RecordJson.Read<Metadata>(Backend.Database.Read(sql => Backend.Users.StoredMetadata(sql, userId)).ToJsonString()) ?? new Metadata();

    public ArenaProgressionStatus ArenaOf(string userId) =>
        RecordJson.Read<ArenaProgressionStatus>(Backend.Database.Read(sql =>
            Backend.Storage.Find(sql, userId, StorageCollections.ArenaProgression, userId)?.Value ?? "{}")) ?? new ArenaProgressionStatus();

    /// <summary>Stops the server and starts it again on its data with other settings, or with its first ones.</summary>
    public Task Restart(Func<ServerSettings, ServerSettings>? change = null) =>
        Test.Restart(change is null ? adjust : given => change(adjust(given)));

    public ValueTask DisposeAsync() => Test.DisposeAsync();
}
