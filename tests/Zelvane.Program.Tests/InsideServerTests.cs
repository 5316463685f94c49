using System.Text.Json.Nodes;
using Zelvane.Client.Framework;
using Zelvane.Client.Services.SignIn;
using Zelvane.Desktop;
using Zelvane.Net;
using Zelvane.Testing;

namespace Zelvane.Program.Tests;

public sealed class InsideServerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-inside-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_server_inside_keeps_its_data_in_the_folder_and_a_developer_plays_with_the_role(bool developer, int role)
    {
        using var stage = new Stage();
        using var device = DesktopDevice.Install(_folder);
        using var server = InsideServer.Start(DataFolder.Open(_folder), new GameSettings(), developer);

        Assert.True(server.Address.IsLoopback);
        Assert.True(Directory.Exists(Path.Combine(_folder, "server")));
        var deviceId = Injector.Get<AuthService>().GetUdid()!;
        var asked = Task.Run(async () =>
        {
            using var client = new GameClient(new ClientSettings { Address = server.Address });
            var session = await client.SignInWithDeviceAsync(deviceId, create: true);
            return (await client.GetAccountAsync(session)).User.Metadata;
        });
        Assert.True(SpinWait.SpinUntil(() => asked.IsCompleted, TimeSpan.FromSeconds(10)));
        var metadata = stage.Finish(asked);
        Assert.Equal(role, JsonNode.Parse(metadata)!["role"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("""{ "serverKey": "house-key", "pushApplicationId": "b1" }""", "house-key", false)]
    [InlineData("""{ "identityProvider": { "clientId": "z", "authorizationEndpoint": "https://id.example/a", "tokenEndpoint": "https://id.example/t" } }""", null, true)]
    [InlineData("""{ "serverKey": """, null, false)]
    [InlineData("""[1, 2, 3]""", null, false)]
    public void Settings_are_read_from_the_folder_and_a_damaged_file_leaves_the_defaults(string json, string? serverKey, bool hasProvider)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, json);
        var warnings = new List<string>();

        var settings = GameSettings.Read(path, warnings.Add);

        Assert.Equal(serverKey ?? new GameSettings().ServerKey, settings.ServerKey);
        Assert.Equal(hasProvider, settings.IdentityProvider is not null);
        Assert.Equal(json.EndsWith('}') ? 0 : 1, warnings.Count);
    }
}
