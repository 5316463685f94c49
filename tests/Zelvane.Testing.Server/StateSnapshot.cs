/*
 * Dumps the listed tables through one database read into a single string, so that two snapshots,
 * taken before and after a request, can be compared for equality.
 */
using System.Text;
using Zelvane.Server.Rpc;

namespace Zelvane.Testing.Server;

/// <summary>Every row of every table, as text, to prove that a refused request changed nothing.</summary>
public static class StateSnapshot
{
    /// <summary>
    /// A table missing from this list is not compared, so a change to it would go unnoticed.
    /// </summary>
    private static readonly string[] Tables =
        ["users", "devices", "identities", "sessions", "storage", "friends", "clans", "clan_members", "notifications", "messages",
         "leaderboard_records"];

    public static string Of(Backend backend) => backend.Database.Read(sql =>
    {
        var text = new StringBuilder();
        foreach (var table in Tables)
        {
            text.AppendLine(table);
            // Sorting by the first two columns keeps row order from depending on how the database
            // stores them.
            foreach (var row in sql.Rows($"SELECT * FROM {table} ORDER BY 1, 2", reader =>
                string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(column => Convert.ToString(reader.GetValue(column), System.Globalization.CultureInfo.InvariantCulture)))))
            {
                text.AppendLine(row);
            }
        }

        return text.ToString();
    });
}
