/*
 * Serves a page of a board's ranking and stores the records behind it. Both list routes pass their
 * query through Checked, then read inside the database; ranks are not stored but numbered afresh
 * by the Ranked query at each read. Top takes the first rows, Around a run placed by the owner's
 * rank, and both return the owner's own record beside the list. Write runs inside a change that
 * its caller has opened.
 */
using Microsoft.Data.Sqlite;
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Social;

/// <summary>
/// Rankings of players or clans. Only the server's own rules write them; players read the top, or the run around
/// an owner. Higher scores rank first, then higher subscores, then whoever got there first.
/// </summary>
public sealed class Leaderboards(Database database)
{
    public const int MaxListed = 100;

    /// <summary>
    /// ROW_NUMBER counts from 1 without gaps or shared ranks, and owner_id settles what is still
    /// equal after update_time, so repeated reads agree on the order. Filters on rank or owner
    /// belong outside this query: inside, they would drop rows before the numbering and shift the
    /// ranks.
    /// </summary>
    private const string Ranked =
        """
        SELECT owner_id, username, score, subscore, metadata,
            ROW_NUMBER() OVER (ORDER BY score DESC, subscore DESC, update_time, owner_id) AS rank
        FROM leaderboard_records WHERE board_id = $board
        """;

    public void MapTo(RouteTable<Caller> routes) => routes
        .Map(Routes.ListLeaderboard, (_, query) => database.Read(sql => Top(sql, Checked(query))))
        .Map(Routes.ListLeaderboardAround, (_, query) => database.Read(sql => Around(sql, Checked(query))));

    /// <summary>Sets an owner's record, replacing the one before it.</summary>
    public void Write(Change change, string boardId, string ownerId, string username, long score, long subscore = 0, string metadata = "{}") =>
        change.Execute(
            """
            INSERT INTO leaderboard_records (board_id, owner_id, username, score, subscore, metadata, update_time)
            VALUES ($board, $owner, $username, $score, $subscore, $metadata, $now)
            ON CONFLICT (board_id, owner_id) DO UPDATE SET username = excluded.username, score = excluded.score,
                subscore = excluded.subscore, metadata = excluded.metadata, update_time = excluded.update_time
            """,
            ("$board", boardId), ("$owner", ownerId), ("$username", username), ("$score", score), ("$subscore", subscore),
            ("$metadata", metadata), ("$now", change.NowMs));

    private static LeaderboardPage Top(Sql sql, LeaderboardQuery query) => new(
        sql.Rows($"SELECT * FROM ({Ranked}) ORDER BY rank LIMIT $limit", Read, ("$board", query.LeaderboardId), ("$limit", query.Limit)),
        OwnerRecord(sql, query));

    private static LeaderboardPage Around(Sql sql, LeaderboardQuery query)
    {
        var owner = OwnerRecord(sql, query);
        // Half the limit goes above the owner: rank 50 with a limit of 10 starts at 45 and ends at
        // 54. Without a record the run starts at the top.
        var first = owner is null ? 1 : Math.Max(1, owner.Rank - (query.Limit / 2));
        var records = sql.Rows(
            $"SELECT * FROM ({Ranked}) WHERE rank >= $first ORDER BY rank LIMIT $limit",
            Read, ("$board", query.LeaderboardId), ("$first", first), ("$limit", query.Limit));

        // Near the bottom the run reaches further up, so that it is as long as asked whenever it can be.
        if (records.Count < query.Limit && first > 1)
        {
            // With 100 records, a limit of 10 and rank 98, the first read covers 93 to 100, which
            // is 8 rows. The 2 missing move the start to 91, and the second read returns 91 to
            // 100.
            first = Math.Max(1, first - (query.Limit - records.Count));
            records = sql.Rows(
                $"SELECT * FROM ({Ranked}) WHERE rank >= $first ORDER BY rank LIMIT $limit",
                Read, ("$board", query.LeaderboardId), ("$first", first), ("$limit", query.Limit));
        }

        return new LeaderboardPage(records, owner);
    }

    /// <summary>
    /// Numbers the whole board before picking the owner's row, so the rank holds even when the
    /// owner is outside the listed run.
    /// </summary>
    private static LeaderboardRecord? OwnerRecord(Sql sql, LeaderboardQuery query) =>
        sql.Row($"SELECT * FROM ({Ranked}) WHERE owner_id = $owner", Read, ("$board", query.LeaderboardId), ("$owner", query.OwnerId));

    private static LeaderboardQuery Checked(LeaderboardQuery query) => query with
    {
        LeaderboardId = Input.Name(query.LeaderboardId, "leaderboard", 64).ToLowerInvariant(),
        Limit = Input.Limit(query.Limit, MaxListed),
    };

    /// <summary>
    /// Columns are read by their position in Ranked, where rank comes last, at 5, though the record
    /// takes it third. Reordering that SELECT means changing these numbers too.
    /// </summary>
    private static LeaderboardRecord Read(SqliteDataReader reader) => new(
        reader.GetString(0), reader.GetString(1), reader.GetInt32(5), reader.GetInt64(2), reader.GetInt64(3), reader.GetString(4));
}
