/*
 * Runs the server without a window: the action opens the data folder, starts the server on its
 * settings, prints the address and then waits for shutdown or cancellation. Failures that the user
 * can act on leave as ProgramFailure, which CommandLine.Run turns into one line of text and exit
 * code 1.
 */
using System.CommandLine;
using Zelvane.Desktop;
using Zelvane.Server;
using Zelvane.Server.Data;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zelvane.Commands;

/// <summary><c>zelvane serve</c>: the game's server on its own, for players on other machines or for development.</summary>
internal static class ServeCommand
{
    public const string DefaultUrls = "http://127.0.0.1:8460";

    public static Command Create()
    {
        var data = DataFolder.Option();
        var urls = new Option<string>("--urls")
        {
            Description = $"Where to listen, such as http://0.0.0.0:8460. Without it: {DefaultUrls}, this machine only.",
            HelpName = "URL",
        };
        // Takes a user name here, whereas the play command's option of the same name is a plain
        // switch.
        var developer = new Option<string?>("--developer")
        {
            Description = "Gives the account with this user name a developer's role.",
            HelpName = "USERNAME",
        };

        var command = new Command("serve", "Runs the game's server alone.") { data, urls, developer };
        command.SetAction(async (parsed, cancel) =>
        {
            // Open creates the folder and tests writing in it, so an unusable folder is reported
            // before the server starts.
            var folder = DataFolder.Open(DataFolder.Resolve(parsed.GetValue(data)));
            var settings = new ServerSettings
            {
                DataFolder = Path.Combine(folder.Path, "server"),
                Urls = parsed.GetValue(urls) ?? DefaultUrls,
                DeveloperUsername = parsed.GetValue(developer),
                LogLevel = LogLevel.Information,
            };
            // The server is disposed when the action leaves, also when the wait below throws.
            await using var server = await Start(settings, cancel);
            Console.WriteLine($"Zelvane's server listens on {server.Address}, with its data in {settings.DataFolder}.");
            await server.WaitForShutdownAsync(cancel);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Translates the listed kinds of exception and lets others, cancellation among them, pass
    /// unchanged. Trimming and then adding the full stop ends the message with exactly one, whether
    /// or not it came with its own.
    /// </summary>
    private static async Task<RunningServer> Start(ServerSettings settings, CancellationToken cancel)
    {
        try
        {
            return await GameServer.StartAsync(settings, cancel);
        }
        catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException or IOException
            or DamagedDatabaseException)
        {
            throw new ProgramFailure(exception.Message.TrimEnd('.') + ".", exception);
        }
    }
}
