using System.Diagnostics;
using System.Globalization;

namespace Zelvane.Program.Tests;

/// <summary>A display of our own under Xvfb for the real program's window, with xdotool to click in it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name) => (_server, Name) = (server, name);

    /// <summary>As DISPLAY names it, such as ":5".</summary>
    public string Name { get; }

    /// <summary>Starts one on a free number; null where Xvfb or xdotool is missing.</summary>
    public static VirtualDisplay? Start()
    {
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb") || !OnPath("xdotool"))
            return null;

        // A display resets whenever its last client leaves, and refuses whoever connects meanwhile: the program's window
        // would find no display if it came as the test's last look for a window went. This one never resets.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            server.Kill();
            server.Dispose();
            return null;
        }

        return new VirtualDisplay(server, ":" + number);
    }

    /// <summary>Starts the real program on this display, at a phone's size and without sound; its errors are the caller's to read.</summary>
    public Process Launch(string dataFolder)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zelvane"), ["--data", dataFolder, "--software", "--size", "540x960"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var program = Process.Start(start)!;
        program.OutputDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        return program;
    }

    /// <summary>Clicks at a point of the named window, in the window's own pixels; false when there is no such window yet.</summary>
    public bool Click(string windowName, int x, int y)
    {
        if (Find(windowName) is not { } window)
            return false;
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
        return true;
    }

    /// <summary>Drags with the mouse from one point of the named window to another; false when there is no such window yet.</summary>
    public bool Drag(string windowName, (int X, int Y) from, (int X, int Y) to)
    {
        if (Find(windowName) is not { } window)
            return false;
        string At(int value) => value.ToString(CultureInfo.InvariantCulture);
        Run("mousemove", "--window", window, At(from.X), At(from.Y), "mousedown", "1");
        for (var step = 1; step <= 6; step++)
        {
            Thread.Sleep(30);
            Run("mousemove", "--window", window, At(from.X + ((to.X - from.X) * step / 6)), At(from.Y + ((to.Y - from.Y) * step / 6)));
        }

        Run("mouseup", "1");
        return true;
    }

    /// <summary>Presses a key in the named window; false when there is no such window yet.</summary>
    public bool Press(string windowName, string key)
    {
        if (Find(windowName) is not { } window)
            return false;
        Run("windowfocus", "--sync", window);
        Run("key", "--window", window, key);
        return true;
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    /// <summary>The window of that title. A search by name misses a window without a manager's name, such as a message box.</summary>
    private string? Find(string windowName)
    {
        foreach (var window in Run("search", "--onlyvisible", "--class", "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Run("getwindowname", window).Trim() == windowName)
                return window;
        }

        return null;
    }

    private string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
