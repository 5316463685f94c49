using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Zelvane.Program.Tests;

/// <summary>
/// The real program, window and inside server, killed at random moments of play: each start finds the account and
/// everything that the server had confirmed, the database sound and the preferences whole. ZELVANE_KILLS sets how many.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const string WindowName = "Zelvane";

    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-kills-").FullName;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _errors = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_program_killed_at_random_moments_starts_again_with_the_account_and_all_it_confirmed()
    {
        using var display = VirtualDisplay.Start();
        Assert.SkipWhen(display is null, "Xvfb and xdotool make the display for the window.");
        var kills = int.Parse(Environment.GetEnvironmentVariable("ZELVANE_KILLS") ?? "3", CultureInfo.InvariantCulture);
        var random = new Random(kills);
        var before = Account.Empty;
        for (var kill = 1; kill <= kills; kill++)
        {
            using (var program = Start(display!))
            {
                Assert.True(SpinWait.SpinUntil(() => FramesShown() >= kill || program.HasExited, TimeSpan.FromSeconds(60)),
                    $"Start {kill} showed no frame. {LogTail()}");
                if (program.HasExited)
                    Assert.Fail($"Start {kill} stopped by itself: {string.Join('\n', _errors)}");
                Play(display!, random, TimeSpan.FromSeconds(random.NextDouble() * 8));
                program.Kill();
                program.WaitForExit();
            }

            var after = Account.Read(_folder);
            output.WriteLine($"Kill {kill}: {after}");
            after.Keeps(before);
            before = after;
        }

        Assert.False(File.Exists(Path.Combine(_folder, "preferences.json.damaged")), "The preferences were damaged by a kill.");
    }

    /// <summary>
    /// What a player does in the first minutes: taps here and there, the consent's and the intro's buttons and the
    /// tutorial's prompts, drags cards from the hand onto the lanes, and now and then skips the tutorial for the lobby.
    /// </summary>
    private static void Play(VirtualDisplay display, Random random, TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length)
        {
            switch (random.Next(12))
            {
                case 0:
                    display.Click(WindowName, 270, 731); // Accept
                    break;
                case 1:
                    display.Click(WindowName, 478, 52); // the intro's Skip
                    break;
                case 2 or 3:
                    display.Click(WindowName, 270, 660); // the tutorial's prompt
                    break;
                case 4 or 5:
                    // A card of the hand onto a lane.
                    display.Drag(WindowName, (random.Next(300, 520), random.Next(800, 900)), (random.Next(100, 440), random.Next(300, 700)));
                    break;
                case 6 when random.Next(4) == 0:
                    display.Click(WindowName, 61, 164); // Skip tutorial
                    break;
                default:
                    display.Click(WindowName, random.Next(540), random.Next(960));
                    break;
            }

            Thread.Sleep(100);
        }
    }

    private Process Start(VirtualDisplay display)
    {
        var program = display.Launch(_folder);
        program.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data ?? "");
        program.BeginErrorReadLine();
        return program;
    }

    private int FramesShown() => Logs().Sum(text => CountOf(text, "The first frame is shown"));

    private string LogTail() => string.Join('\n', string.Concat(Logs()).Split('\n').TakeLast(10));

    private IEnumerable<string> Logs()
    {
        var logs = Path.Combine(_folder, "logs");
        if (!Directory.Exists(logs))
            yield break;
        foreach (var file in Directory.GetFiles(logs, "*.log"))
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            yield return reader.ReadToEnd();
        }
    }

    private static int CountOf(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>What the data folder holds of the player after a kill: read from a copy, so that the folder stays as it was.</summary>
    private sealed record Account(string? DeviceId, string? UserId, IReadOnlySet<string> Stored, int Preferences, int LessonsDone)
    {
        public static Account Empty { get; } = new(null, null, new HashSet<string>(), 0, 0);

        public static Account Read(string folder)
        {
            var deviceFile = Path.Combine(folder, "device-id");
            var deviceId = File.Exists(deviceFile) ? File.ReadAllText(deviceFile) : null;
            var preferences = Path.Combine(folder, "preferences.json");
            var kept = File.Exists(preferences)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(preferences))!
                : [];
            // The tutorial's steps done, as a mask of bits that only ever gain.
            var lessons = int.Parse(kept.GetValueOrDefault("FtuestatePrefKey", "0"), CultureInfo.InvariantCulture);
            var database = Path.Combine(folder, "server", "zelvane.db");
            if (!File.Exists(database))
                return Empty with { DeviceId = deviceId, Preferences = kept.Count, LessonsDone = lessons };

            var copy = Directory.CreateTempSubdirectory("zelvane-kill-copy-").FullName;
            try
            {
                foreach (var suffix in (string[])["", "-wal", "-shm"])
                {
                    if (File.Exists(database + suffix))
                        File.Copy(database + suffix, Path.Combine(copy, "zelvane.db" + suffix));
                }

                using var sql = new SqliteConnection($"Data Source={Path.Combine(copy, "zelvane.db")};Pooling=False");
                sql.Open();
                Assert.Equal("ok", Scalar(sql, "PRAGMA integrity_check"));
                var users = Rows(sql, "SELECT id FROM users");
                Assert.True(users.Count <= 1, $"The one computer has {users.Count} accounts.");
                var userId = users.FirstOrDefault();
                var stored = Rows(sql, "SELECT collection || '/' || key FROM storage WHERE owner_id = $owner", userId ?? "");
                return new Account(deviceId, userId, stored.ToHashSet(), kept.Count, lessons);
            }
            finally
            {
                SqliteConnection.ClearAllPools();
                Directory.Delete(copy, recursive: true);
            }
        }

        /// <summary>Whatever the last run confirmed is still there, and the account is the one it was.</summary>
        public void Keeps(Account before)
        {
            if (before.DeviceId is not null)
                Assert.Equal(before.DeviceId, DeviceId);
            if (before.UserId is not null)
                Assert.Equal(before.UserId, UserId);
            Assert.Empty(before.Stored.Except(Stored));
            Assert.True((before.LessonsDone & ~LessonsDone) == 0, $"Lessons done went from {before.LessonsDone:b} to {LessonsDone:b}.");
        }

        public override string ToString() =>
            $"account {UserId ?? "none yet"}, {Stored.Count} stored objects, {Preferences} preferences, lessons done {LessonsDone:b}";

        private static string? Scalar(SqliteConnection sql, string text)
        {
            using var command = sql.CreateCommand();
            command.CommandText = text;
            return command.ExecuteScalar()?.ToString();
        }

        private static List<string> Rows(SqliteConnection sql, string text, string owner = "")
        {
            using var command = sql.CreateCommand();
            command.CommandText = text;
            command.Parameters.AddWithValue("$owner", owner);
            using var reader = command.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read())
                rows.Add(reader.GetString(0));
            return rows;
        }
    }
}
