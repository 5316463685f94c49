using System.Diagnostics;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Core.Protocol;
using Zelvane.Engine;
using Zelvane.Server;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Services;

/// <summary>
/// A headless game beside a real server on loopback, with the phone's stand-ins in memory. The clock waits while a
/// message is under way, so that a request is answered in the frame after it was sent.
/// </summary>
public class ServiceStage : Stage
{
    private readonly TrafficGauge _traffic = new();
    private readonly RunningServer _server;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zelvane-services-" + Guid.NewGuid().ToString("N"));

    public ServiceStage(Func<ServerSettings, ServerSettings>? adjust = null, StageOptions? options = null)
        : base(options)
    {
        Rpcs = new ScriptedRpcs(_traffic);
        var settings = new ServerSettings { DataFolder = _folder, Traffic = _traffic };
        _server = Task.Run(() => GameServer.StartAsync(adjust?.Invoke(settings) ?? settings)).GetAwaiter().GetResult();
        Engine.Scenes.Register(SceneNames.Start, () =>
        {
            StartLoads++;
            return new SceneObject(SceneNames.Start);
        });
        Device.InstallIn(Get<DeviceServices>());
        Get<ServerClient>().Configure(ConnectionConfig.From(_server.Address, WireFormat.DefaultServerKey), Rpcs.Handler, _traffic);
        Get<ShowUIBlocker>().Add(shown => Blocker.Add(shown));
    }

    public FakeDevice Device { get; } = new();

    public ScriptedRpcs Rpcs { get; }

    public RunningServer Server => _server;

    /// <summary>The gauge the clock waits on; a test that points the client elsewhere hands it on.</summary>
    public ITrafficMonitor Traffic => _traffic;

    /// <summary>Every state the busy overlay was put in, in order.</summary>
    public List<bool> Blocker { get; } = [];

    /// <summary>How many times the game went back to its first scene.</summary>
    public int StartLoads { get; private set; }

    public static T Get<T>() where T : class => Injector.Get<T>();

    /// <summary>Signs this device in as a guest and loads nothing else.</summary>
    public Session SignIn()
    {
        Assert.True(Finish(Get<AuthService>().AuthAsGuest()));
        return Get<SessionModel>().Get()!;
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Task.Run(async () => await _server.DisposeAsync()).GetAwaiter().GetResult();
            Directory.Delete(_folder, recursive: true);
        }
    }

    protected override void Settle()
    {
        var waited = Stopwatch.StartNew();
        while (!_traffic.IsQuiet && !Runtime.HasPendingTasks && waited.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(1);

        // A socket's handshake is no message the gauge hears of: an idle frame gives it a moment of real time.
        if (!Runtime.HasPendingTasks)
            Thread.Sleep(1);
    }
}
