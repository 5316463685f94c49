using System.Globalization;
using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Server.Economy;
using Zelvane.Testing.Server;

namespace Zelvane.Testing.Game;

/// <summary>How a journey's account is made on the server before the game first opens on its computer.</summary>
/// <param name="Prepare">Given the server and the computer's device id; null leaves the server without an account.</param>
public sealed record PlayerRecipe(string Name, Func<JourneyServer, string, Task>? Prepare);

/// <summary>The accounts that journeys start from.</summary>
public static class Players
{
    /// <summary>Enough cards for a full deck beside the tutorial's.</summary>
    private const int VeteranCards = 12;

    /// <summary>The experience at which the shipped levels reach level 3 (shown as 4).</summary>
    private const int LevelThreeXp = 250;

    /// <summary>A computer that has never played, and an account that does not exist yet.</summary>
    public static PlayerRecipe New { get; } = new("New", null);

    /// <summary>Past the tutorial, at level 2, with a full deck; the computer has not played yet.</summary>
    public static PlayerRecipe Veteran { get; } = new("Veteran", (server, deviceId) => MakeVeteran(server, deviceId, keepsRole: false));

    /// <summary>A veteran whom the server knows as its developer.</summary>
    public static PlayerRecipe Developer { get; } = new("Developer", (server, deviceId) => MakeVeteran(server, deviceId, keepsRole: true));

    /// <summary>
    /// A developer veteran one won match short of level 3, whose shown missions that count games started or won are
    /// one game short of done.
    /// </summary>
    public static PlayerRecipe Climber { get; } = new("Climber", async (server, deviceId) =>
    {
        await MakeVeteran(server, deviceId, keepsRole: true);
        await using var player = await server.Test.SignIn(deviceId, connect: false);
        await server.Backend.Database.WriteAsync(change =>
        {
            var book = PlayerBook.Open(change, server.Backend, player.Id);
            book.Wallet.Xp = LevelThreeXp - 5;
            var shown = ShownMissions.Of(book.Content.Missions, player.Id);
            foreach (var (id, mission) in book.Content.Missions)
            {
                if (shown.Contains(id) && mission.Action is MissionActionType.MatchStart or MissionActionType.MatchWin)
                    book.Missions[NewPlayer.Id(id)] = new ExternalMissionProgress { Progress = mission.Target - 1 };
            }

            book.Touch(BookPart.Missions);
            book.Save();
        });
    });

    /// <summary>A developer veteran with five games behind it, whom Quick Match sends to other players, not to the bot.</summary>
    public static PlayerRecipe Seasoned { get; } = new("Seasoned", async (server, deviceId) =>
    {
        await MakeVeteran(server, deviceId, keepsRole: true);
        await using var player = await server.Test.SignIn(deviceId, connect: false);
        await server.Backend.Database.WriteAsync(change =>
        {
            var book = PlayerBook.Open(change, server.Backend, player.Id);
            book.Wallet.GamesPlayed = 5;
            book.Save();
        });
    });

    /// <summary>A developer veteran who owns these cards and plays them as its deck.</summary>
    public static PlayerRecipe WithDeck(params string[] deck) => new("Deck", async (server, deviceId) =>
    {
        await MakeVeteran(server, deviceId, keepsRole: true);
        await using var developer = await server.Test.SignIn(deviceId, connect: false);
        await developer.Client.RpcAsync(developer.Session, Procedures.AddCards, string.Join(',', deck));
        var decks = new JsonObject
        {
            ["currentDeck"] = 0,
            ["decks"] = new JsonArray(new JsonObject { ["name"] = "Default", ["cardIds"] = new JsonArray([.. deck.Select(id => JsonValue.Create(id))]) }),
        };
        await developer.Client.WriteStorageAsync(developer.Session, StorageCollections.Decks, developer.Id, decks.ToJsonString());
    });

    /// <summary>A veteran with 380 Mirt to spend: enough for a scroll, not for a bundle of five.</summary>
    public static PlayerRecipe Shopper { get; } = new("Shopper", async (server, deviceId) =>
    {
        await MakeVeteran(server, deviceId, keepsRole: false);
        await using var player = await server.Test.SignIn(deviceId, connect: false);
        await server.Backend.Database.WriteAsync(change =>
        {
            var book = PlayerBook.Open(change, server.Backend, player.Id);
            book.Wallet.Mirt = 380;
            book.Save();
        });
    });

    private static async Task MakeVeteran(JourneyServer server, string deviceId, bool keepsRole)
    {
        string username;
        await using (var player = await server.Test.SignIn(deviceId, connect: false))
        {
            username = player.Username;
            await player.Client.RpcAsync(player.Session, Procedures.LoadOrInitUser, """{"timezone":"UTC","tag":""}""");
            await server.Backend.Database.WriteAsync(change =>
                server.Backend.Users.SetMetadata(change, player.Id, "claimedLevel", JsonValue.Create(2)));
        }

        // Only a developer may hand out cards, and the role follows the server's setting: lend it for a moment.
        await server.Restart(settings => settings with { DeveloperUsername = username });
        await using (var developer = await server.Test.SignIn(deviceId, connect: false))
        {
            var cards = string.Join(',', Enumerable.Range(1, VeteranCards).Select(n => "S1_" + n.ToString("D3", CultureInfo.InvariantCulture)));
            await developer.Client.RpcAsync(developer.Session, Procedures.AddCards, cards);
        }

        if (!keepsRole)
            await server.Restart();
    }
}
