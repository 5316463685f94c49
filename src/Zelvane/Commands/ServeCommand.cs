using System.CommandLine;
using Microsoft.Extensions.Logging;
using Zelvane.Server;

namespace Zelvane.Commands;

/// <summary><c>zelvane serve</c>: the game's server on its own, for players on other machines or for development.</summary>
public static class ServeCommand
{
    public const string DefaultUrls = "http://127.0.0.1:8460";

    public static Command Create()
    {
        var data = new Option<DirectoryInfo>("--data") { Description = "The folder of the server's database." };
        var urls = new Option<string>("--urls") { Description = "Where to listen; loopback unless given.", DefaultValueFactory = _ => DefaultUrls };
        var developer = new Option<string>("--developer") { Description = "The user name whose account gets the developer role." };
        var command = new Command("serve", "Runs the game's server alone.") { data, urls, developer };
        command.SetAction(async (parse, cancel) =>
        {
            var settings = new ServerSettings
            {
                DataFolder = parse.GetValue(data)?.FullName ?? DefaultDataFolder(),
                Urls = parse.GetValue(urls) ?? DefaultUrls,
                DeveloperUsername = parse.GetValue(developer),
                LogLevel = LogLevel.Information,
            };
            try
            {
                await using var server = await GameServer.StartAsync(settings, cancel);
                Console.WriteLine($"Zelvane's server listens on {server.Address} with its data in {settings.DataFolder}.");
                await server.WaitForShutdownAsync(cancel);
                return 0;
            }
            catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException or IOException)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command;
    }

    private static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Zelvane");
}
