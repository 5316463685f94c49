/*
 * Keeps named secrets as encrypted strings in one JSON file, with the encryption keys in a folder
 * beside it. The constructor loads the entries still sealed, and Read decrypts one at a time on
 * request. Write and Delete change the dictionary first and then rewrite the whole file from it.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.DataProtection;
using Zelvane.Client.Services.Device;

namespace Zelvane.Desktop;

/// <summary>Secrets encrypted with keys kept in the player's own folder; a file that cannot be read is set aside.</summary>
internal sealed class ProtectedSecrets : ISecureStorage
{
    private readonly string _path;
    private readonly IDataProtector _protector;
    private readonly Dictionary<string, string> _sealed;

    public ProtectedSecrets(string dataFolder)
    {
        var folder = PrivateFiles.Folder(Path.Combine(dataFolder, "secrets"));
        _path = Path.Combine(folder, "secrets.json");
        // The purpose string takes part in deriving the key: change it and entries stored earlier
        // no longer decrypt, so Read returns null for them.
        _protector = DataProtectionProvider.Create(new DirectoryInfo(PrivateFiles.Folder(Path.Combine(folder, "keys"))))
            .CreateProtector("Zelvane.SecureStorage");
        _sealed = Load(_path);
    }

    public string? Read(string key)
    {
        if (!_sealed.TryGetValue(key, out var sealedValue))
            return null;
        try
        {
            return _protector.Unprotect(sealedValue);
        }
        catch (CryptographicException)
        {
            // Keys from another machine or a damaged entry: as good as absent.
            return null;
        }
    }

    public void Write(string key, string value)
    {
        _sealed[key] = _protector.Protect(value);
        Save();
    }

    public void Delete(string key)
    {
        if (_sealed.Remove(key))
            Save();
    }

    private void Save() => PrivateFiles.Write(_path, JsonSerializer.Serialize(_sealed));

    private static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
        }
        catch (JsonException)
        {
            // Moved away because the next Save would overwrite it; an earlier .damaged file is
            // replaced.
            File.Move(path, path + ".damaged", overwrite: true);
            return [];
        }
    }
}
