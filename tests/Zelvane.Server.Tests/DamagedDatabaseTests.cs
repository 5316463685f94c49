/*
 * Tests that the server refuses to start on a damaged database and leaves the file untouched. The
 * damage is either a file that never was a database or a real one with a stretch of its bytes
 * overwritten. A hash taken after the damage and again after the refused start shows whether the
 * file was changed.
 */
using System.Security.Cryptography;
using Zelvane.Server.Data;

namespace Zelvane.Server.Tests;

public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-damaged-").FullName;

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the calls below spell that one
    /// out in full.
    /// </summary>
    private string File => Path.Combine(_folder, "zelvane.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("not a database")]
    [InlineData("damaged pages")]
    public async Task A_damaged_database_stops_the_server_with_a_clear_message_and_is_left_as_it_was(string damage)
    {
        if (damage == "not a database")
        {
            await System.IO.File.WriteAllBytesAsync(File, [.. Enumerable.Repeat((byte)'z', 8192)], TestContext.Current.CancellationToken);
        }
        else
        {
            // Starting and stopping the server once leaves a real database with its tables in the
            // folder.
            await (await GameServer.StartAsync(new ServerSettings { DataFolder = _folder }, TestContext.Current.CancellationToken)).DisposeAsync();
            // The journal folded into the file, so that the damage lands on the tables.
            using (var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False"))
            {
                // Pooling is off so that the end of this block really closes the file before it is
                // overwritten.
                sql.Open();
                using var checkpoint = sql.CreateCommand();
                checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
                checkpoint.ExecuteNonQuery();
            }

            await using var file = new FileStream(File, FileMode.Open, FileAccess.Write);
            // The first 4096 bytes stay whole, SQLite's header among them, so the file still
            // passes for a database and the damage shows only in what follows.
            file.Seek(4096, SeekOrigin.Begin);
            await file.WriteAsync(Enumerable.Repeat((byte)0xA5, 4096).ToArray(), TestContext.Current.CancellationToken);
        }

        var before = SHA256.HashData(await System.IO.File.ReadAllBytesAsync(File, TestContext.Current.CancellationToken));

        var refused = await Assert.ThrowsAsync<DamagedDatabaseException>(() =>
            GameServer.StartAsync(new ServerSettings { DataFolder = _folder }, TestContext.Current.CancellationToken));

        Assert.StartsWith($"The game's database {File} is damaged (", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, SHA256.HashData(await System.IO.File.ReadAllBytesAsync(File, TestContext.Current.CancellationToken)));
    }
}
