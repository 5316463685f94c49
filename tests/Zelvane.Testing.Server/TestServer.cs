using Microsoft.Extensions.Time.Testing;
using Zelvane.Core.Protocol;
using Zelvane.Net;
using Zelvane.Server;
using Zelvane.Server.Rpc;

namespace Zelvane.Testing.Server;

/// <summary>
/// A real server on a loopback port over a temporary data folder and a small content folder, with a clock the
/// test drives. Restarting keeps the folder, so whatever was answered must still be there.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zelvane-server-" + Guid.NewGuid().ToString("N"));
    private Func<ServerSettings, ServerSettings> _adjust;
    private RunningServer? _running;
    private Uri? _address;
    private int _boots;

    private TestServer(Func<ServerSettings, ServerSettings> adjust) => _adjust = adjust;

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 5, 9, 0, 0, TimeSpan.Zero));

    public TestIdentityProvider Identity { get; } = new();

    /// <summary>Shared by the server and every client made here.</summary>
    public CountingTraffic Traffic { get; } = new();

    public string DataFolder => Path.Combine(_root, "data");

    public string ContentFolder => Path.Combine(_root, "content");

    public RunningServer Running => _running ?? throw new InvalidOperationException("The server is not running.");

    public Backend Backend => Running.Backend;

    public static async Task<TestServer> Start(Func<ServerSettings, ServerSettings>? adjust = null)
    {
        var server = new TestServer(adjust ?? (settings => settings));
        TestContent.WriteTo(server.ContentFolder);
        await server.Boot();
        return server;
    }

    /// <summary>Stops the server and starts it again on the same folder, with changed settings if given.</summary>
    public async Task Restart(Func<ServerSettings, ServerSettings>? adjust = null)
    {
        _adjust = adjust ?? _adjust;
        _address = Running.Address;
        await Running.DisposeAsync();
        _running = null;
        await Boot();
    }

    /// <summary>A client library pointed at this server, on the same clock.</summary>
    public GameClient Client(bool autoRefresh = true) =>
        new(new ClientSettings { Address = Running.Address, Clock = Clock, AutoRefresh = autoRefresh, Traffic = Traffic });

    public async Task<Player> SignIn(string deviceId, bool connect = true)
    {
        var client = Client();
        var session = await client.SignInWithDeviceAsync(deviceId);
        var player = new Player(client, session);
        if (connect)
        {
            await player.Connect();
        }

        return player;
    }

    public async ValueTask DisposeAsync()
    {
        if (_running is not null)
        {
            await _running.DisposeAsync();
        }

        Directory.Delete(_root, recursive: true);
    }

    // A restart listens where the first start did, so that the players' clients find it again. Each start draws its
    // chance from a seed of its own, the same on every run, so that a test repeats and a restart makes no id twice.
    private async Task Boot() => _running = await GameServer.StartAsync(_adjust(new ServerSettings
    {
        Seed = ++_boots,
        Urls = _address?.ToString() ?? "http://127.0.0.1:0",
        DataFolder = DataFolder,
        ContentFolder = ContentFolder,
        Clock = Clock,
        Identity = Identity.Settings,
        Traffic = Traffic,
        DeveloperUsername = null,
    }));
}
