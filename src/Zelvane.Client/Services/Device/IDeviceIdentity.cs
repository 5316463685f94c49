namespace Zelvane.Client.Services.Device;

/// <summary>This machine's own identifier, made once and kept where only the player can read it.</summary>
public interface IDeviceIdentity
{
    string DeviceId { get; }
}
