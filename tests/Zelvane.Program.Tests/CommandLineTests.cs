/*
 * Checks how the command line reports failures, by calling CommandLine.Run in the test's own
 * process with a writer that catches its error text. Bad arguments end with code 2, and a data
 * folder that cannot be used ends with code 1. Each test has its own temporary folder, deleted
 * afterwards.
 */
using Zelvane.Commands;
using Zelvane.Desktop;

namespace Zelvane.Program.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The second size has the right form but a height of 9999999, and is refused with the same
    /// message as a malformed one. The server cases show that another scheme and a missing scheme
    /// are both refused.
    /// </summary>
    [Theory]
    [InlineData(2, "Unrecognized command or argument '--colour'", "--colour", "blue")]
    [InlineData(2, "--size needs a width and a height", "--size", "540by960")]
    [InlineData(2, "--size needs a width and a height", "--size", "20x9999999")]
    [InlineData(2, "--server needs an http:// or https:// address", "--server", "file:///etc/passwd")]
    [InlineData(2, "--server needs an http:// or https:// address", "--server", "localhost")]
    public void Bad_input_is_told_in_one_line_without_a_stack_trace(int exitCode, string told, params string[] args)
    {
        var (code, error) = Run(args);

        Assert.Equal(exitCode, code);
        Assert.StartsWith("zelvane: ", error);
        Assert.Contains(told, error);
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_stops_the_game_before_it_opens_a_window()
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");

        // The folder's parent is a plain file, so it cannot be created whatever rights the user
        // running the test has.
        var (code, error) = Run("--data", Path.Combine(file, "Zelvane"));

        Assert.Equal(1, code);
        Assert.Contains("cannot write in its data folder", error);
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_stops_with_a_clear_message()
    {
        // Held until the test method ends, so the folder is still locked while Run tries to use
        // it.
        using var first = DataFolder.Open(_folder).Lock();

        var (code, error) = Run("--data", _folder);

        Assert.Equal(1, code);
        Assert.Contains($"Another copy of Zelvane is already using {_folder}", error);
    }

    [Fact]
    public void The_folder_is_free_again_once_its_copy_lets_go()
    {
        var folder = DataFolder.Open(_folder);
        folder.Lock().Dispose();
        using var second = folder.Lock();
        // The second lock is still held, so a third attempt must fail, which shows that the folder
        // was really locked again.
        Assert.Throws<ProgramFailure>(folder.Lock);
    }

    private static (int Code, string Error) Run(params string[] args)
    {
        using var error = new StringWriter();
        // The tuple is evaluated from left to right, so the text is read after Run has finished
        // writing it.
        return (CommandLine.Run(args, error), error.ToString());
    }
}
