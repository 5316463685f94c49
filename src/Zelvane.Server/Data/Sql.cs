using Microsoft.Data.Sqlite;

namespace Zelvane.Server.Data;

/// <summary>One connection, inside a transaction or not. Values always travel as parameters, never in the text.</summary>
public class Sql(SqliteConnection connection, SqliteTransaction? transaction)
{
    public int Execute(string text, params (string Name, object? Value)[] values)
    {
        using var command = Command(text, values);
        return command.ExecuteNonQuery();
    }

    public T? Scalar<T>(string text, params (string Name, object? Value)[] values)
    {
        using var command = Command(text, values);
        var result = command.ExecuteScalar();
        var type = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return result is null or DBNull ? default : (T)Convert.ChangeType(result, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    public List<T> Rows<T>(string text, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] values)
    {
        using var command = Command(text, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public T? Row<T>(string text, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] values)
        where T : class =>
        Rows(text, read, values).FirstOrDefault();

    private SqliteCommand Command(string text, (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        command.Transaction = transaction;
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }
}

/// <summary>A write under way. What it tells other players waits until it is on disk.</summary>
public sealed class Change(SqliteConnection connection, SqliteTransaction transaction, DateTimeOffset now, Chance chance)
    : Sql(connection, transaction)
{
    private readonly List<Action> _afterCommit = [];

    /// <summary>The moment of this change, the same for every row it writes.</summary>
    public DateTimeOffset Now { get; } = now;

    /// <summary>The server's chance, for what a write draws.</summary>
    public Chance Chance { get; } = chance;

    public long NowMs => Now.ToUnixTimeMilliseconds();

    public void AfterCommit(Action action) => _afterCommit.Add(action);

    internal IReadOnlyList<Action> Committed => _afterCommit;
}
