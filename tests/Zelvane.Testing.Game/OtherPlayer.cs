using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Testing.Server;

namespace Zelvane.Testing.Game;

/// <summary>A second player on the journey's server: a bare client with its socket, who answers as the journey says.</summary>
public static class OtherPlayer
{
    /// <summary>Makes the account with its starting cards and a deck of them, names it, and brings it online.</summary>
    public static async Task<Player> Join(JourneyServer server, string deviceId, string? displayName = null, string avatar = "Avatar05")
    {
        var player = await server.Test.SignIn(deviceId, connect: false);
        await player.Client.RpcAsync(player.Session, Procedures.LoadOrInitUser, """{"timezone":"UTC","tag":""}""");
        await player.Client.UpdateAccountAsync(player.Session, displayName, avatar);
        var stored = await player.Client.ReadStorageAsync(player.Session, [new StorageId(StorageCollections.Cards, player.Id, player.Id)]);
        var owned = stored.Count == 0 ? [] : JsonNode.Parse(stored[0].Value)!.AsObject().Select(card => card.Key).Take(8).ToList();
        var decks = new JsonObject
        {
            ["currentDeck"] = 0,
            ["decks"] = new JsonArray(new JsonObject { ["name"] = "Default", ["cardIds"] = JsonSerializer.SerializeToNode(owned) }),
        };
        await player.Client.WriteStorageAsync(player.Session, StorageCollections.Decks, player.Id, decks.ToJsonString());
        await player.Connect();
        return player;
    }

    /// <summary>
    /// Opens a quick match in the matchmaking group of a player with so many wins and waits in it, ready; that
    /// player's Quick Match then joins it instead of falling back to a house bot.
    /// </summary>
    public static async Task<string> OpenQuickMatch(Player player, int wins)
    {
        var stored = await player.Client.ReadStorageAsync(player.Session, [new StorageId("config", "matchmaking")]);
        var group = stored.Count == 0 ? "" : RecordJson.Read<MatchmakingConfig>(stored[0].Value)?.GroupFor(wins) ?? "";
        var matchId = await player.Client.RpcAsync(player.Session, Procedures.CreateMatch, new JsonObject { ["matchmaking"] = group }.ToJsonString());
        await player.Socket.JoinMatchAsync(matchId);
        await player.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Ready, "");
        return matchId;
    }
}
