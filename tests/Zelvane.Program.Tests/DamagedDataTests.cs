/*
 * Runs the real program on a virtual display against data it cannot use, and checks what the
 * player, the error stream and the log are told. Each test prepares a folder, launches the
 * program, and presses Return in the expected box until that succeeds or the program exits. A
 * damaged database or a locked server folder ends the program with code 1, while damaged
 * preferences let it go on. Tests are skipped where the display's tools are missing.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace Zelvane.Program.Tests;

public sealed class DamagedDataTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-damaged-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_damaged_database_is_told_to_the_player_in_a_box_logged_and_left_as_it_was()
    {
        using var display = VirtualDisplay.Start();
        Assert.SkipWhen(display is null, "Xvfb and xdotool make the display for the box.");
        var database = Path.Combine(_folder, "server", "zelvane.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        // These 8192 bytes of the letter z are not a database, and their hash is compared at the
        // end to show that the program left the file untouched.
        File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)'z', 8192)]);
        var before = SHA256.HashData(File.ReadAllBytes(database));

        using var program = display!.Launch(_folder);
        // Reading starts before the wait, because a program whose error pipe fills up would block
        // and not exit.
        var error = program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);

        // The box waits for the player; Enter dismisses it, and the program ends.
        Assert.True(SpinWait.SpinUntil(() => display.Press("Zelvane cannot start", "Return") || program.HasExited, TimeSpan.FromSeconds(30)),
            "No box told of the damage.");
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.Equal(1, program.ExitCode);
        // The whole message is shown on a failure: a display that went away under load reads differently from a wrong report.
        var told = await error;
        Assert.True(told.StartsWith($"zelvane: The game's database {database} is damaged (", StringComparison.Ordinal), told);
        var log = string.Concat(Directory.GetFiles(Path.Combine(_folder, "logs")).Select(File.ReadAllText));
        Assert.Contains($"ERR The game's database {database} is damaged", log, StringComparison.Ordinal);
        Assert.Equal(before, SHA256.HashData(File.ReadAllBytes(database)));
    }

    [Fact]
    public async Task A_server_folder_that_another_server_holds_is_told_in_a_box_as_a_refusal_not_an_error()
    {
        using var display = VirtualDisplay.Start();
        Assert.SkipWhen(display is null, "Xvfb and xdotool make the display for the box.");
        // A `zelvane serve` on the same folder holds its server's lock.
        var server = Path.Combine(_folder, "server");
        Directory.CreateDirectory(server);
        // FileShare.None keeps others from opening the file while this block runs, so the program
        // must start and end inside it.
        using (new FileStream(Path.Combine(server, "server.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            using var program = display!.Launch(_folder);
            var error = program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);

            Assert.True(SpinWait.SpinUntil(() => display.Press("Zelvane cannot start", "Return") || program.HasExited, TimeSpan.FromSeconds(30)),
                "No box told why the game stopped.");
            Assert.True(program.WaitForExit(TimeSpan.FromSeconds(30)));

            Assert.Equal(1, program.ExitCode);
            Assert.Equal($"zelvane: Another Zelvane server is already using the data folder {server}.", (await error).Trim());
        }

        var log = string.Concat(Directory.GetFiles(Path.Combine(_folder, "logs")).Select(File.ReadAllText));
        Assert.Contains($"WRN Another Zelvane server is already using the data folder {server}.", log, StringComparison.Ordinal);
        // The refusal must be logged as a warning, with no error entry beside it.
        Assert.DoesNotContain(" ERR ", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Damaged_preferences_are_told_in_a_box_kept_aside_and_the_game_goes_on()
    {
        using var display = VirtualDisplay.Start();
        Assert.SkipWhen(display is null, "Xvfb and xdotool make the display for the box.");
        var preferences = Path.Combine(_folder, "preferences.json");
        // The text stops inside a string value, so it is not valid JSON.
        File.WriteAllText(preferences, "{\"UdidKey\": \"d7");

        using var program = display!.Launch(_folder);
        // The error text is not needed here, but it is still read and dropped so that a full pipe
        // cannot stall the running game.
        program.ErrorDataReceived += (_, _) => { };
        program.BeginErrorReadLine();
        try
        {
            Assert.True(SpinWait.SpinUntil(() => display.Press("Zelvane's preferences were damaged", "Return") || program.HasExited, TimeSpan.FromSeconds(30)),
                "No box told of the damage.");
            var log = Path.Combine(_folder, "logs");
            // The log is the sign that the game went on. The game still has it open, so it is
            // polled through Read.
            Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(log).Any(file => Read(file).Contains("The first frame is shown", StringComparison.Ordinal)),
                TimeSpan.FromSeconds(30)), "The game did not go on after the box.");
            Assert.Equal("{\"UdidKey\": \"d7", File.ReadAllText(preferences + ".damaged"));
            Assert.Contains(Directory.GetFiles(log), file => Read(file).Contains("WRN The game's preferences were damaged", StringComparison.Ordinal));
        }
        finally
        {
            // The game does not end by itself in this test, so it is killed even when a check
            // fails, and waited for before Dispose deletes its folder.
            program.Kill();
            program.WaitForExit();
        }
    }

    /// <summary>
    /// Shares the file for writing and deleting, so that it can be opened while the game is still
    /// logging to it.
    /// </summary>
    private static string Read(string file)
    {
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
