using System.CommandLine;

namespace Zelvane.Desktop;

/// <summary>The folder that holds what the game keeps between runs: preferences, settings, logs, the server's data.</summary>
internal sealed class DataFolder
{
    private DataFolder(string path) => Path = path;

    public string Path { get; }

    public string Logs => System.IO.Path.Combine(Path, "logs");

    public string Preferences => System.IO.Path.Combine(Path, "preferences.json");

    public string Settings => System.IO.Path.Combine(Path, "settings.json");

    public static Option<string?> Option() => new("--data")
    {
        Description = "The folder for preferences, settings, logs and the server's data. Without it: the user's own data folder.",
        HelpName = "DIR",
    };

    /// <summary>The folder named on the command line, or Zelvane's folder among the user's application data.</summary>
    public static string Resolve(string? named) =>
        System.IO.Path.GetFullPath(named ?? System.IO.Path.Combine(PerUserRoot(Environment.GetEnvironmentVariable), "Zelvane"));

    /// <summary>Where this desktop keeps each user's application data.</summary>
    public static string PerUserRoot(Func<string, string?> environment)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support");

        // A relative value is to be ignored, by the convention that defines the variable.
        var xdg = environment("XDG_DATA_HOME");
        return xdg is { Length: > 0 } && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
    }

    /// <summary>Makes the folder if it is not there, and proves that the game can write in it.</summary>
    public static DataFolder Open(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.Combine(path, "logs"));
            var probe = System.IO.Path.Combine(path, ".writable");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return new DataFolder(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ProgramFailure($"Zelvane cannot write in its data folder {path} ({exception.Message.TrimEnd('.')}). " +
                "Name another with --data.", exception);
        }
    }

    /// <summary>Claims the folder for this copy of the game, until the claim is disposed or the process ends.</summary>
    public FolderLock Lock() => FolderLock.Take(this);
}
