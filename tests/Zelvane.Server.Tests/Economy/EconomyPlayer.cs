/*
 * Wraps a signed-in test player so that economy tests can send requests by name and get typed
 * answers back. A test first starts a server with Server, then calls Join, which signs the device
 * in and loads the user before handing the player over. User, Wallet, Metadata and Open all fetch
 * from the server on each call, so two readings can be compared around an action.
 */
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Economy;

/// <summary>A player on a server that publishes the game's real content, asking the economy the way the game does.</summary>
public sealed class EconomyPlayer(Player player) : IAsyncDisposable
{
    public const string LegendaryTag = "pve_ftue_legendary";

    public Player Player { get; } = player;

    public string Id => Player.Id;

    public static string RealContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The content folder is set first and the result passed to adjust, so a test's own change has
    /// the last word.
    /// </summary>
    public static Task<TestServer> Server(Func<ServerSettings, ServerSettings>? adjust = null) =>
        TestServer.Start(settings => (adjust ?? (given => given))(settings with { ContentFolder = RealContent }));

    public static async Task<EconomyPlayer> Join(TestServer server, string deviceId, string tag = LegendaryTag)
    {
        var player = new EconomyPlayer(await server.SignIn(deviceId, connect: false));
        await player.Rpc("loadOrInitUser", $$"""{"timezone":"UTC","tag":"{{tag}}"}""");
        return player;
    }

    public Task<string> Rpc(string id, string payload = "") => Player.Client.RpcAsync(Player.Session, id, payload);

    public async Task<ExternalUserData> User(string id, string payload = "") => RecordJson.Read<ExternalUserData>(await Rpc(id, payload))!;

    public async Task<WalletData> Wallet() =>
        RecordJson.Read<WalletData>((await Player.Client.GetAccountAsync(Player.Session)).Wallet)!;

    public async Task<Metadata> Metadata() =>
        RecordJson.Read<Metadata>((await Player.Client.GetAccountAsync(Player.Session)).User.Metadata)!;

    public async Task<(ExternalUserData User, List<NewCard> Cards)> Open(string rpc, int amount = 1)
    {
        // The amount is sent as bare text in the invariant culture, so the machine's locale cannot
        // alter the payload.
        var answer = RecordJson.Read<Scroll>(await Rpc(rpc, amount.ToString(System.Globalization.CultureInfo.InvariantCulture)))!;
        return (answer.User!, answer.NewCards!);
    }

    public ValueTask DisposeAsync() => Player.DisposeAsync();

    /// <summary>
    /// Fails the test if the action succeeds or throws another exception type; otherwise yields the
    /// status to compare.
    /// </summary>
    public static async Task<ApiStatus> Refusal(Func<Task> act) => (await Assert.ThrowsAsync<ApiException>(act)).Status;

    private sealed record Scroll
    {
        [System.Text.Json.Serialization.JsonPropertyName("user")] public ExternalUserData? User { get; init; }
        [System.Text.Json.Serialization.JsonPropertyName("newCards")] public List<NewCard>? NewCards { get; init; }
    }
}
