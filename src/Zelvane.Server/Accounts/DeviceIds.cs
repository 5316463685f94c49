using Zelvane.Server.Requests;

namespace Zelvane.Server.Accounts;

/// <summary>What a device id may look like.</summary>
public static class DeviceIds
{
    public static string Check(string? deviceId)
    {
        Input.Text(deviceId, "device id", 128);
        return deviceId!.Length < 8 ? throw Input.Refuse("The device id is shorter than 8 characters.") : deviceId;
    }
}
