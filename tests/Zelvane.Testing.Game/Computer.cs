/*
 * Keeps one server, device, wire and preferences folder across restarts of the game; Make builds
 * them, and DisposeAsync ends them after the last run.
 */
using Zelvane.Server;

namespace Zelvane.Testing.Game;

/// <summary>What outlives one run of the game: the server, and the computer's device, preferences and wire.</summary>
internal sealed class Computer : IAsyncDisposable
{
    /// <summary>
    /// The fresh GUID keeps computers that exist side by side out of each other's folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zelvane-journey-" + Guid.NewGuid().ToString("N"));

    private Computer(JourneyServer server, string album) => (Server, Album) = (server, album);

    public JourneyServer Server { get; }

    public string Album { get; }

    public TestDevice Device { get; } = new();

    public Cable Cable { get; } = new();

    public string Preferences => Path.Combine(_folder, "preferences.json");

    public static async Task<Computer> Make(PlayerRecipe player, Func<ServerSettings, ServerSettings>? server, string album)
    {
        var computer = new Computer(await JourneyServer.Start(server), album);
        Directory.CreateDirectory(computer._folder);
        // The recipe needs the server already running, and gets this computer's device id before a
        // game opens on it.
        if (player.Prepare is { } prepare)
            await prepare(computer.Server, computer.Device.DeviceId);
        return computer;
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }
}
