using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Services.Device;

/// <summary>The desktop's reminders: kept with their times, shown when they fall due.</summary>
public interface IDeviceNotifier
{
    void CreateChannel(string id, string name, string description, string sound);

    void Schedule(string channelId, NotificationData notification);

    /// <summary>Cancels every pending reminder and takes down those already shown.</summary>
    void CancelAll();
}
