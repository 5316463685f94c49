using System.Diagnostics;

namespace Zelvane.Program.Tests;

/// <summary>
/// The real program, told by the desktop to end while it is connected to the server inside it: it closes its own
/// connection before it stops that server, so the end is clean, with nothing but an orderly goodbye in the log.
/// </summary>
public sealed class EndSignalTests : IDisposable
{
    private const string WindowName = "Zelvane";

    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-end-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void An_end_signal_closes_the_game_before_its_server_and_logs_no_error(string signal)
    {
        using var display = VirtualDisplay.Start();
        Assert.SkipWhen(display is null, "Xvfb and xdotool make the display for the window.");
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zelvane"), ["--data", _folder, "--software", "--size", "540x960"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display!.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var program = Process.Start(start)!;
        program.OutputDataReceived += (_, _) => { };
        program.ErrorDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();

        // A first start asks for consent before it signs in and opens its socket.
        var connected = SpinWait.SpinUntil(() =>
        {
            display.Click(WindowName, 270, 731);
            Thread.Sleep(200);
            return program.HasExited || Log().Contains("Connected as", StringComparison.Ordinal);
        }, TimeSpan.FromSeconds(90));
        Assert.True(connected && !program.HasExited, $"The game never connected. {Log()}");

        using (var kill = Process.Start("kill", ["-" + signal, program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(30)), "The game did not end.");

        var log = Log();
        Assert.Equal(0, program.ExitCode);
        Assert.Contains("Zelvane ends.", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" ERR ", log, StringComparison.Ordinal);
        Assert.DoesNotContain("dropped", log, StringComparison.Ordinal);
    }

    private string Log()
    {
        var logs = Path.Combine(_folder, "logs");
        if (!Directory.Exists(logs))
            return "";
        var text = "";
        foreach (var file in Directory.GetFiles(logs, "*.log"))
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            text += reader.ReadToEnd();
        }

        return text;
    }
}
