/*
 * Gathers the public facts about another player from the account, wallet and stored progression
 * within one database read, and changes nothing. Wallet or progression text that cannot be parsed
 * counts as absent, so its numbers become 0 and the rest is still answered.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;

namespace Zelvane.Server.Rpc;

/// <summary>What a player may know of an opponent before a match: name, level, record and avatar.</summary>
public sealed class LoadOpponentDataRpc : IRpc
{
    public string Id => Procedures.LoadOpponentData;

    public Task<string> RunAsync(RpcCall call)
    {
        var userId = MatchPayload.UserId(call.Payload);
        var server = call.Server;
        var answer = server.Database.Read(sql =>
        {
            var user = server.Users.Get(sql, userId, asOwner: false);
            var wallet = Safe(() => RecordJson.Read<WalletData>(server.Users.WalletOf(sql, userId)));
            var progression = server.Storage.Find(sql, userId, StorageCollections.Progression, userId) is { } stored
                ? Safe(() => RecordJson.Read<PlayerProgressionStatus>(stored.Value))
                : null;
            // The level is the one last claimed, not the one the experience has reached. Without a
            // claimedLevel, or with one stored as text, it is 0.
            var level = JsonNode.Parse(user.Metadata ?? "{}")?["claimedLevel"] is JsonValue claimed && claimed.TryGetValue(out int value) ? value : 0;
            return new OpponentData
            {
                Username = user.Username,
                Level = level,
                GamesPlayed = wallet?.GamesPlayed ?? 0,
                Wins = wallet?.Wins ?? 0,
                MilestoneIndex = progression?.MilestoneIndex ?? 0,
                AvatarUrl = user.AvatarUrl,
            };
        });
        return Task.FromResult(JsonSerializer.Serialize(answer));
    }

    /// <summary>
    /// Turns only a JsonException into null; other failures, such as a database error, still reach
    /// the caller.
    /// </summary>
    private static T? Safe<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
