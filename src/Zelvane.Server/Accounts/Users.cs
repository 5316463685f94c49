using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Server.Realtime;

namespace Zelvane.Server.Accounts;

/// <summary>Player records: made at first sign-in, read by their owner in full and by others in part.</summary>
public sealed class Users(Hub hub, string? developerUsername, IStartingAccount starting)
{
    /// <summary>The parts of a player's metadata that other players may see.</summary>
    private static readonly string[] PublicMetadata = ["claimedLevel", "feature"];

    private const string Columns = "id, username, display_name, avatar_url, metadata, create_time";

    public User? Find(Sql sql, string userId, bool asOwner) =>
        sql.Row($"SELECT {Columns} FROM users WHERE id = $id", reader => Read(reader, asOwner), ("$id", userId));

    public User? FindByName(Sql sql, string username) =>
        sql.Row($"SELECT {Columns} FROM users WHERE username = $name", reader => Read(reader, asOwner: false), ("$name", username));

    public User Get(Sql sql, string userId, bool asOwner) =>
        Find(sql, userId, asOwner) ?? throw new ApiException(ApiStatus.NotFound, "There is no such player.");

    /// <summary>Makes an account with a fresh user name that nobody has.</summary>
    public User Create(Change change)
    {
        var id = change.Chance.Id();
        string username;
        do
        {
            username = "Player" + change.Chance.Letters("abcdefghijkmnpqrstuvwxyz23456789", 8);
        }
        while (change.Scalar<long>("SELECT COUNT(*) FROM users WHERE username = $name", ("$name", username)) > 0);

        change.Execute(
            "INSERT INTO users (id, username, metadata, wallet, create_time) VALUES ($id, $name, $metadata, $wallet, $now)",
            ("$id", id), ("$name", username), ("$metadata", starting.Metadata(change.Now)),
            ("$wallet", starting.Wallet()), ("$now", change.NowMs));
        return Get(change, id, asOwner: true);
    }

    public string WalletOf(Sql sql, string userId) =>
        sql.Scalar<string>("SELECT wallet FROM users WHERE id = $id", ("$id", userId)) ?? "{}";

    /// <summary>Replaces the player's wallet, for the server's own rules.</summary>
    public void SetWallet(Change change, string userId, string walletJson) =>
        change.Execute("UPDATE users SET wallet = $wallet WHERE id = $id", ("$wallet", walletJson), ("$id", userId));

    /// <summary>The player's metadata as stored, without the role that reading an account adds.</summary>
    public JsonObject StoredMetadata(Sql sql, string userId) =>
        JsonNode.Parse(sql.Scalar<string>("SELECT metadata FROM users WHERE id = $id", ("$id", userId)) ?? "{}") as JsonObject ?? [];

    /// <summary>Replaces one top-level part of a player's stored metadata, leaving the rest as it was.</summary>
    public void SetMetadata(Change change, string userId, string key, JsonNode? value)
    {
        var metadata = StoredMetadata(change, userId);
        metadata[key] = value;
        change.Execute("UPDATE users SET metadata = $metadata WHERE id = $id", ("$metadata", metadata.ToJsonString()), ("$id", userId));
    }

    private User Read(SqliteDataReader reader, bool asOwner)
    {
        var id = reader.GetString(0);
        var username = reader.GetString(1);
        return new User
        {
            Id = id,
            Username = username,
            DisplayName = reader.IsDBNull(2) ? null : reader.GetString(2),
            AvatarUrl = reader.GetString(3),
            Metadata = Shown(reader.GetString(4), username, asOwner),
            Online = hub.IsOnline(id),
            CreateTime = DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(5)),
        };
    }

    // The role is never stored: it follows the server's setting, so that it cannot be written by any request.
    private string Shown(string stored, string username, bool asOwner)
    {
        var metadata = JsonNode.Parse(stored) as JsonObject ?? [];
        if (!asOwner)
        {
            var shown = new JsonObject();
            foreach (var key in PublicMetadata)
            {
                if (metadata[key] is { } value)
                {
                    shown[key] = value.DeepClone();
                }
            }

            return shown.ToJsonString();
        }

        var developer = string.Equals(username, developerUsername, StringComparison.OrdinalIgnoreCase);
        metadata["role"] = developer ? 1 : 0;
        return metadata.ToJsonString();
    }
}
