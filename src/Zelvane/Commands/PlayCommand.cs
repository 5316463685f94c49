/*
 * Builds the root command with its options and the action that starts the game. The two custom
 * parsers turn text into a value or add a parse error; CommandLine.Run prints the first such error
 * and returns 2 without running the action. Otherwise the action gathers the values into
 * PlayOptions, and the result of DesktopGame.Play becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Zelvane.Desktop;
using Zelvane.Window;

namespace Zelvane.Commands;

/// <summary>The command without a name: opens the game's window.</summary>
internal static class PlayCommand
{
    public static RootCommand Create()
    {
        var data = DataFolder.Option();
        var server = new Option<Uri?>("--server")
        {
            Description = "The game server to play on, as http:// or https://.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "The window's first size in points, such as 540x960. Without it the window fits the display.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var developer = new Option<bool>("--developer") { Description = "Gives the account a developer's role." };
        var software = new Option<bool>("--software") { Description = "Draws without OpenGL." };

        var root = new RootCommand("Zelvane: a real-time card game of three lanes.") { data, server, size, developer, software };
        // The options are passed by position, and the last two are both bool, so swapping them
        // would still compile. An absent --data gives null, for which Resolve picks the user's own
        // folder.
        root.SetAction(parsed => DesktopGame.Play(new PlayOptions(
            DataFolder.Resolve(parsed.GetValue(data)),
            parsed.GetValue(server),
            parsed.GetValue(size),
            parsed.GetValue(developer),
            parsed.GetValue(software))));
        return root;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens.Single().Value;
        // Being absolute is not enough: "localhost:8460" parses as an address whose scheme is
        // "localhost", and is refused here.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        argument.AddError($"--server needs an http:// or https:// address, not \"{text}\"");
        return null;
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens.Single().Value;
        if (WindowSize.TryParse(text, out var size))
            return size;

        // The message has no closing full stop, since CommandLine.Run adds one. The null below
        // does not reach the game as "fit the display", because the error stops the command first.
        argument.AddError(
            $"--size needs a width and a height from {WindowSize.Smallest} to {WindowSize.Largest}, such as 540x960, not \"{text}\"");
        return null;
    }
}
