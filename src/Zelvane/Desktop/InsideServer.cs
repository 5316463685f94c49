using Zelvane.Client.Services.SignIn;
using Zelvane.Net;
using Zelvane.Server;

namespace Zelvane.Desktop;

/// <summary>The server that the game starts inside itself, on loopback, over the data folder's server/ folder.</summary>
internal sealed class InsideServer : IDisposable
{
    private readonly RunningServer _running;

    private InsideServer(RunningServer running) => _running = running;

    public Uri Address => _running.Address;

    /// <param name="developer">Gives this device's account the developer's role.</param>
    public static InsideServer Start(DataFolder folder, GameSettings settings, bool developer)
    {
        // The game hears the end signals itself: its own connection must close before the server stops.
        var serverSettings = new ServerSettings
        {
            DataFolder = Path.Combine(folder.Path, "server"),
            ServerKey = settings.ServerKey,
            StopsOnProcessSignals = false,
        };
        var running = Wait(() => GameServer.StartAsync(serverSettings));
        if (!developer)
            return new InsideServer(running);

        // The role goes by user name, which the server draws when the account is made: ask it, then start again with it.
        var deviceId = Client.Framework.Injector.Get<AuthService>().GetUdid()
            ?? throw new InvalidOperationException("This computer has no usable device id.");
        var username = Wait(() => UsernameOfThisDevice(running.Address, settings.ServerKey, deviceId));
        Wait(() => running.DisposeAsync().AsTask());
        return new InsideServer(Wait(() => GameServer.StartAsync(serverSettings with { DeveloperUsername = username })));
    }

    /// <summary>Runs the action on the frame loop when the server stops by itself, as it does when its database fails.</summary>
    public void WhenStopped(Action stopped)
    {
        var frameLoop = SynchronizationContext.Current;
        _running.WaitForShutdownAsync().ContinueWith(
            _ => frameLoop?.Post(static run => ((Action)run!)(), stopped), TaskScheduler.Default);
    }

    public void Dispose() => Wait(() => _running.DisposeAsync().AsTask());

    private static async Task<string> UsernameOfThisDevice(Uri address, string serverKey, string deviceId)
    {
        using var client = new GameClient(new ClientSettings { Address = address, ServerKey = serverKey });
        return (await client.SignInWithDeviceAsync(deviceId, create: true)).Username;
    }

    // The frame loop's context is not running yet: the server's work must not wait for it.
    private static T Wait<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
