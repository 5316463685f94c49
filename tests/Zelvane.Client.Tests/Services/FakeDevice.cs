/*
 * Plays the device for the client's services: identity, secret storage, event lines, notifications
 * and deep links, all in one object. InstallIn puts it behind each of these services, after which
 * tests read what was written from its lists and send links in through Open.
 */
using System.Text.Json.Nodes;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.Tests.Services;

/// <summary>The phone's stand-ins, kept in memory where a test can look at them.</summary>
public sealed class FakeDevice : IDeviceIdentity, ISecureStorage, IEventLines, IDeviceNotifier, IDeepLinks
{
    public string DeviceId { get; set; } = "machine-" + Guid.NewGuid().ToString("N");

    public Dictionary<string, string> Secrets { get; } = [];

    public List<(string Stream, JsonObject Line)> Lines { get; } = [];

    public List<NotificationData> Scheduled { get; } = [];

    public List<string> Channels { get; } = [];

    public int Cancellations { get; private set; }

    public string RedirectUri => "http://127.0.0.1:1/signed-in";

    /// <summary>
    /// The event is null when nobody is subscribed, which counts as zero; tests use this to see
    /// that a wait has cleaned up.
    /// </summary>
    public int Listeners => Activated?.GetInvocationList().Length ?? 0;

    public event Action<string>? Activated;

    public string? Read(string key) => Secrets.GetValueOrDefault(key);

    public void Write(string key, string value) => Secrets[key] = value;

    public void Delete(string key) => Secrets.Remove(key);

    /// <summary>A stream whose writes fail, as a back end that is down would.</summary>
    public string? FailingStream { get; set; }

    public void Append(string stream, JsonObject line)
    {
        // Throws before the line is added, so a failed write leaves no trace in Lines.
        if (stream == FailingStream)
            throw new IOException("The stream is closed.");
        Lines.Add((stream, line));
    }

    public List<JsonObject> LinesOf(string stream) => [.. Lines.Where(l => l.Stream == stream).Select(l => l.Line)];

    public void CreateChannel(string id, string name, string description, string sound) => Channels.Add(id);

    public void Schedule(string channelId, NotificationData notification) => Scheduled.Add(notification);

    public void CancelAll()
    {
        Cancellations++;
        // Empties the schedule but keeps the channels and the count of cancellations.
        Scheduled.Clear();
    }

    public void Listen()
    {
    }

    /// <summary>
    /// Calls the subscribers directly, before returning. An address opened with no subscriber is
    /// lost, not kept for later.
    /// </summary>
    public void Open(string address) => Activated?.Invoke(address);

    public void InstallIn(DeviceServices services)
    {
        services.Identity = this;
        services.SecureStorage = this;
        services.EventLines = this;
        services.Notifier = this;
        services.DeepLinks = this;
    }
}
