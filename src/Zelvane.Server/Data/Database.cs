using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Zelvane.Server.Data;

/// <summary>
/// The server's one SQLite file. Reads run side by side; writes take turns, each one transaction that is
/// synced to disk before its caller hears the answer.
/// </summary>
public sealed class Database(string path, TimeProvider clock, ILogger logger)
{
    private readonly string _connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Pooling = true,
        Mode = SqliteOpenMode.ReadWriteCreate,
    }.ToString();

    private readonly SemaphoreSlim _writer = new(1, 1);

    public void Create()
    {
        using var connection = Open();
        new Sql(connection, null).Execute("PRAGMA journal_mode = WAL;");
        new Sql(connection, null).Execute(Schema.Text);
    }

    /// <summary>Closes this file's idle connections; another server in the same process keeps its own.</summary>
    public void CloseIdleConnections()
    {
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }

    public T Read<T>(Func<Sql, T> work)
    {
        using var connection = Open();
        return work(new Sql(connection, null));
    }

    public async Task<T> WriteAsync<T>(Func<Change, T> work)
    {
        await _writer.WaitAsync();
        Change change;
        T result;
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            change = new Change(connection, transaction, clock.GetUtcNow());
            result = work(change);
            transaction.Commit();
        }
        finally
        {
            _writer.Release();
        }

        foreach (var action in change.Committed)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                logger.LogError(exception, "A message after a write failed.");
            }
        }

        return result;
    }

    public Task WriteAsync(Action<Change> work) => WriteAsync(change =>
    {
        work(change);
        return 0;
    });

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 5000;";
        command.ExecuteNonQuery();
        return connection;
    }
}
