using System.Diagnostics;

namespace Zelvane.Bench;

/// <summary>
/// The display that the game's window opens on: the one this process was given, or else a virtual one started for the
/// measurement and stopped after it.
/// </summary>
internal sealed class StartedDisplay : IDisposable
{
    private readonly Process? _server;

    private StartedDisplay(string name, Process? server) => (Name, _server) = (name, server);

    /// <summary>The value of DISPLAY for the programs that draw on it.</summary>
    public string Name { get; }

    /// <returns>Null where there is neither a display nor a virtual one to start.</returns>
    public static StartedDisplay? Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
            return new StartedDisplay(given, null);

        var number = 90;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            number++;
        Process? server;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        // The display is up once its socket is there.
        for (var tries = 0; server is { HasExited: false } && tries < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); tries++)
            Thread.Sleep(50);
        if (server is null || server.HasExited)
            return null;
        Thread.Sleep(200);
        return new StartedDisplay($":{number}", server);
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
