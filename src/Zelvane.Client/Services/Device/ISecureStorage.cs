namespace Zelvane.Client.Services.Device;

/// <summary>Secrets kept encrypted on the device, readable only by the player.</summary>
public interface ISecureStorage
{
    string? Read(string key);

    void Write(string key, string value);

    void Delete(string key);
}
