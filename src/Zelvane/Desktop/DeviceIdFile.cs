using Zelvane.Client.Services.Device;

namespace Zelvane.Desktop;

/// <summary>This machine's id for the game: random, made once per data folder, in a file only the player can read.</summary>
internal sealed class DeviceIdFile(string dataFolder) : IDeviceIdentity
{
    private readonly string _path = Path.Combine(dataFolder, "device-id");
    private string? _id;

    public string DeviceId => _id ??= ReadOrMake();

    private string ReadOrMake()
    {
        if (File.Exists(_path) && File.ReadAllText(_path).Trim() is { Length: 32 } stored && stored.All(char.IsAsciiHexDigitLower))
            return stored;
        var made = Guid.NewGuid().ToString("N");
        PrivateFiles.Folder(dataFolder);
        PrivateFiles.Write(_path, made);
        return made;
    }
}
