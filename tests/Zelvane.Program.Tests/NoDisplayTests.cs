using System.Diagnostics;

namespace Zelvane.Program.Tests;

public class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_fails()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only a Linux desktop can be taken away by its variables.");
        var folder = Directory.CreateTempSubdirectory("zelvane-").FullName;
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zelvane"), ["--data", folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var variable in (string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"])
            start.Environment.Remove(variable);

        using var program = Process.Start(start)!;
        var error = program.StandardError.ReadToEnd();
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(30)));
        Directory.Delete(folder, recursive: true);

        Assert.Equal(1, program.ExitCode);
        Assert.Matches("^zelvane: Zelvane needs a display for its window and found none \\(.+\\)\\.\n$", error);
    }
}
