using System.Text.Json.Nodes;
using Zelvane.Server.Data;

namespace Zelvane.Server.Social;

/// <summary>
/// The clans' ranking: a clan scores the arena tokens of its members, and its record keeps each member's count, so
/// that the clan's screen can show who brought what.
/// </summary>
public static class ClanTokens
{
    public const string Leaderboard = "clans";

    /// <summary>Notes the player's tokens in their clan's record; a player in no clan, or only asking to join, has none.</summary>
    public static void Record(Change change, Leaderboards boards, string userId, long tokens)
    {
        var clans = change.Rows(
            """
            SELECT clans.id, clans.name FROM clan_members JOIN clans ON clans.id = clan_members.group_id
            WHERE clan_members.user_id = $user AND clan_members.state <= 2
            """,
            reader => (Id: reader.GetString(0), Name: reader.GetString(1)), ("$user", userId));
        if (clans is not [var clan])
        {
            return;
        }

        var stored = change.Scalar<string>(
            "SELECT metadata FROM leaderboard_records WHERE board_id = $board AND owner_id = $owner",
            ("$board", Leaderboard), ("$owner", clan.Id));
        var members = change.Rows(
            "SELECT user_id FROM clan_members WHERE group_id = $group AND state <= 2", reader => reader.GetString(0), ("$group", clan.Id));
        var counts = new JsonObject();
        var previous = stored is null ? null : JsonNode.Parse(stored) as JsonObject;
        foreach (var member in members)
        {
            // Those who left take their tokens with them.
            var count = member == userId ? tokens : previous?[member] is JsonValue value && value.TryGetValue(out long known) ? known : 0;
            counts[member] = count;
        }

        var score = members.Sum(member => (long)counts[member]!);
        boards.Write(change, Leaderboard, clan.Id, clan.Name, score, metadata: counts.ToJsonString());
    }
}
