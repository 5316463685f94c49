namespace Zelvane.Desktop;

/// <summary>Files and folders that only the player may read: a device id, encryption keys, reminders.</summary>
internal static class PrivateFiles
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    public static string Folder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerFolder);
        return path;
    }

    /// <summary>Writes the whole file anew, so that a crash leaves the old one or the new one, never half of one.</summary>
    public static void Write(string path, string text)
    {
        var next = path + ".next";
        if (OperatingSystem.IsWindows())
        {
            File.WriteAllText(next, text);
        }
        else
        {
            using var stream = new FileStream(next, new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                UnixCreateMode = OwnerFile,
            });
            using var writer = new StreamWriter(stream);
            writer.Write(text);
        }

        File.Move(next, path, overwrite: true);
    }
}
