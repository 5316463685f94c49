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

    public Chance Chance { get; init; } = new();

    public void Create()
    {
        if (File.Exists(path) && new FileInfo(path).Length > 0)
            CheckSound();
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
            change = new Change(connection, transaction, clock.GetUtcNow(), Chance);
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

    /// <summary>Nothing is written to a file that is not sound: it stays as it is, for its owner to rescue or set aside.</summary>
    /// <exception cref="DamagedDatabaseException">The file is not a database, or its pages do not hold together.</exception>
    private void CheckSound()
    {
        string verdict;
        try
        {
            var checking = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadWrite };
            using var connection = new SqliteConnection(checking.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check;";
            verdict = command.ExecuteScalar() as string ?? "";
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is NotADatabase or Corrupt)
        {
            verdict = exception.Message;
        }

        if (verdict != "ok")
            throw new DamagedDatabaseException(path, verdict);
    }

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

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
