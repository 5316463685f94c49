using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Zelvane.Program.Tests;

public partial class ServeCommandTests
{
    [Fact]
    public async Task The_server_takes_no_settings_from_the_folder_it_was_started_in()
    {
        // A stray settings file where the program happens to be started names a port of its own to listen on.
        var (cwd, data) = (Directory.CreateTempSubdirectory("zelvane-").FullName, Directory.CreateTempSubdirectory("zelvane-").FullName);
        var stray = FreePort();
        await File.WriteAllTextAsync(Path.Combine(cwd, "appsettings.json"),
            $$"""{ "Kestrel": { "Endpoints": { "Stray": { "Url": "http://127.0.0.1:{{stray}}" } } } }""");
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zelvane"),
            ["serve", "--data", data, "--urls", "http://127.0.0.1:0"])
        {
            WorkingDirectory = cwd,
            RedirectStandardOutput = true,
        };

        using var server = Process.Start(start)!;
        try
        {
            var address = await AddressOf(server);

            using var client = new HttpClient();
            Assert.NotEqual(stray, address.Port);
            Assert.True((await client.GetAsync(address)).StatusCode != 0);
            await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync($"http://127.0.0.1:{stray}/"));
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
            Directory.Delete(cwd, recursive: true);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public async Task A_damaged_database_stops_the_server_with_its_reason_and_is_left_as_it_was()
    {
        var data = Directory.CreateTempSubdirectory("zelvane-").FullName;
        var database = Path.Combine(data, "server", "zelvane.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        byte[] damaged = [.. Enumerable.Repeat((byte)'z', 8192)];
        await File.WriteAllBytesAsync(database, damaged, TestContext.Current.CancellationToken);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Zelvane"),
            ["serve", "--data", data, "--urls", "http://127.0.0.1:0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var server = Process.Start(start)!;
        try
        {
            var said = server.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await server.WaitForExitAsync(patience.Token);

            Assert.Equal(1, server.ExitCode);
            Assert.StartsWith($"zelvane: The game's database {database} is damaged (", await said, StringComparison.Ordinal);
            Assert.Equal(damaged, await File.ReadAllBytesAsync(database, TestContext.Current.CancellationToken));
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Reads what the server prints until it says where it listens.</summary>
    private static async Task<Uri> AddressOf(Process server)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await server.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (Listens().Match(line) is { Success: true } found)
                return new Uri(found.Groups[1].Value);
        }

        throw new InvalidOperationException("The server ended without saying where it listens.");
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    [GeneratedRegex(@"listens on (\S+), with")]
    private static partial Regex Listens();
}
