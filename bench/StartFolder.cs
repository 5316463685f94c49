using System.Text.Json.Nodes;
using Zelvane.Client.Startup;
using Zelvane.Core.Protocol;
using Zelvane.Engine;
using Zelvane.Net;
using Zelvane.Server;

namespace Zelvane.Bench;

/// <summary>
/// A data folder as a returning player leaves it: the consent given, the intro seen, and on the server inside it an
/// account of this computer that is past the tutorial.
/// </summary>
internal static class StartFolder
{
    /// <summary>The level from which the game treats the tutorial as done.</summary>
    private const int PastTheTutorial = 2;

    public static async Task<string> Make()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zelvane-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var deviceId = Guid.NewGuid().ToString("N");
        await File.WriteAllTextAsync(Path.Combine(folder, "device-id"), deviceId);

        var preferences = new PreferenceStore(Path.Combine(folder, "preferences.json"));
        preferences.Set(StartupSequence.KeyConsentShown, 1);
        preferences.Set(StartupSequence.KeyIntroShown, 1);
        preferences.Save();

        await using var server = await GameServer.StartAsync(new ServerSettings { DataFolder = Path.Combine(folder, "server") });
        using var client = new GameClient(new ClientSettings { Address = server.Address, ServerKey = WireFormat.DefaultServerKey });
        var session = await client.SignInWithDeviceAsync(deviceId, create: true);
        await client.RpcAsync(session, Procedures.LoadOrInitUser, """{"timezone":"UTC","tag":""}""");
        await server.Backend.Database.WriteAsync(change =>
            server.Backend.Users.SetMetadata(change, session.UserId, "claimedLevel", JsonValue.Create(PastTheTutorial)));
        return folder;
    }
}
