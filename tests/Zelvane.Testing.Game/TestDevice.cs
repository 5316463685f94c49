using System.Text.Json.Nodes;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Device;

namespace Zelvane.Testing.Game;

/// <summary>One computer's stand-ins for the phone, kept in memory so that a second run on it finds the first's.</summary>
public sealed class TestDevice : IDeviceIdentity, ISecureStorage, IEventLines, IDeviceNotifier, IDeepLinks, IBugReports
{
    private readonly Dictionary<string, string> _secrets = [];

    public string DeviceId { get; } = "journey-" + Guid.NewGuid().ToString("N");

    /// <summary>Every line the outside services were sent, by stream.</summary>
    public List<(string Stream, JsonObject Line)> Lines { get; } = [];

    public List<NotificationData> Scheduled { get; } = [];

    /// <summary>Every bug report sent from this computer; a report can be made to fail once.</summary>
    public List<BugReport> Reports { get; } = [];

    public bool RefuseNextReport { get; set; }

    public string RedirectUri => "http://127.0.0.1:1/signed-in";

    public event Action<string>? Activated;

    public string? Read(string key) => _secrets.GetValueOrDefault(key);

    public void Write(string key, string value) => _secrets[key] = value;

    public void Delete(string key) => _secrets.Remove(key);

    public void Append(string stream, JsonObject line) => Lines.Add((stream, line));

    public IEnumerable<JsonObject> LinesOf(string stream) => Lines.Where(l => l.Stream == stream).Select(l => l.Line);

    public void CreateChannel(string id, string name, string description, string sound)
    {
    }

    public void Schedule(string channelId, NotificationData notification) => Scheduled.Add(notification);

    public void CancelAll() => Scheduled.Clear();

    public void Listen()
    {
    }

    /// <summary>Comes back into the game through an address, as the browser would after a sign-in.</summary>
    public void Open(string address) => Activated?.Invoke(address);

    public Task<string> Send(BugReport report, IProgress<float>? progress = null)
    {
        if (RefuseNextReport)
        {
            RefuseNextReport = false;
            return Task.FromException<string>(new IOException("The disk is full."));
        }

        Reports.Add(report);
        progress?.Report(1);
        return Task.FromResult("/reports/" + Reports.Count);
    }

    public void InstallIn(DeviceServices services)
    {
        services.BugReports = this;
        services.Identity = this;
        services.SecureStorage = this;
        services.EventLines = this;
        services.Notifier = this;
        services.DeepLinks = this;
    }
}
