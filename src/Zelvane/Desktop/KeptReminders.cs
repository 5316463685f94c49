using System.Text.Json;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Services.Device;

namespace Zelvane.Desktop;

/// <summary>
/// Reminders kept with their times in the data folder, for as long as they wait. The desktop shows a reminder that
/// falls due while the game still runs through its own notifier, when it has one.
/// </summary>
internal sealed class KeptReminders(string dataFolder) : IDeviceNotifier
{
    private readonly string _path = Path.Combine(dataFolder, "reminders.json");
    private readonly List<Kept> _pending = [];
    private readonly List<string> _channels = [];

    public void CreateChannel(string id, string name, string description, string sound)
    {
        if (!_channels.Contains(id))
            _channels.Add(id);
    }

    public void Schedule(string channelId, NotificationData notification)
    {
        var kept = new Kept(channelId, notification.Title ?? "", notification.Content ?? "", notification.DateTime);
        _pending.Add(kept);
        Save();
        _ = ShowWhenDue(kept);
    }

    public void CancelAll()
    {
        _pending.Clear();
        Save();
    }

    private async Task ShowWhenDue(Kept kept)
    {
        var wait = kept.At - Time.LocalNow.DateTime;
        if (wait > TimeSpan.Zero)
            await Time.Delay((float)wait.TotalSeconds);
        if (!_pending.Remove(kept))
            return;
        Save();
        DesktopNotifier.Show(kept.Title, kept.Text);
    }

    private void Save() => PrivateFiles.Write(_path, JsonSerializer.Serialize(_pending));

    private sealed record Kept(string Channel, string Title, string Text, DateTime At);
}
