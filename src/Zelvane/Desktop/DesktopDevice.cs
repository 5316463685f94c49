using Zelvane.Client.Framework;
using Zelvane.Client.Services.Device;

namespace Zelvane.Desktop;

/// <summary>Puts the desktop's stand-ins for the phone in place, for a game that runs on this data folder.</summary>
internal static class DesktopDevice
{
    /// <returns>What must be closed when the game ends.</returns>
    public static IDisposable Install(string dataFolder)
    {
        var redirect = new LoopbackRedirect();
        var device = Injector.Get<DeviceServices>();
        device.Identity = new DeviceIdFile(dataFolder);
        device.SecureStorage = new ProtectedSecrets(dataFolder);
        device.EventLines = new EventLinesFolder(dataFolder);
        device.Notifier = new KeptReminders(dataFolder);
        device.DeepLinks = redirect;
        device.BugReports = new BugReportsFolder(dataFolder);
        return redirect;
    }
}
