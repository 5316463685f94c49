/*
 * Checks that purchases and claims hold up when many arrive together and when the server process
 * dies among them. The first test fires requests at a server inside the test process and counts
 * the successes. The second runs the server as a child process through HostProcess, kills it after
 * forty answers, then opens the same data folder with a new server and compares the wallet. Fund
 * writes the starting mirt straight into the database file, so it must run after the user exists
 * and before the purchases.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Net;

namespace Zelvane.Server.Tests.Economy;

/// <summary>Purchases and claims under load: each pays once, and a server killed mid-way keeps every answered one whole.</summary>
public sealed class PurchaseDurabilityTests
{
    private const string TokenPack = "zelvane.upgrade_token.common_5";
    /// <summary>
    /// Price and size repeat what the content file sells; the sums below fail if that product
    /// changes.
    /// </summary>
    private const int PackPrice = 40;
    private const int PackTokens = 5;

    [Fact]
    public async Task Simultaneous_claims_pay_once_and_simultaneous_purchases_stop_at_the_wallet()
    {
        await using var server = await EconomyPlayer.Server();
        await using var player = await EconomyPlayer.Join(server, "device-rush-0001");
        // Exactly enough for ten packs, 10 * 40 = 400 mirt, so of thirty purchases ten succeed and
        // twenty are refused.
        await Fund(Path.Combine(server.DataFolder, "zelvane.db"), player.Id, 10 * PackPrice);

        var daily = await Outcomes(20, () => player.Rpc("claimDailyBooster"));
        var reward = await Outcomes(20, () => player.Rpc("claimTutorialReward", "cardUpgrade"));
        var bought = await Outcomes(30, () => player.Rpc("purchaseProduct", TokenPack));

        Assert.Equal((1, 1, 10), (daily, reward, bought));
        var wallet = await player.Wallet();
        Assert.Equal(0, wallet.Mirt);
        Assert.Equal(2, wallet.BasicBoosters);
    }

    [Fact]
    public async Task A_server_killed_during_purchases_keeps_every_answered_one_and_none_half_done()
    {
        var root = Path.Combine(Path.GetTempPath(), "zelvane-kill-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        try
        {
            // 400 packs' worth, 16000 mirt, while 300 purchases cost at most 12000. The wallet can
            // therefore never be the reason a purchase fails.
            const int funds = 400 * PackPrice;
            int answered;
            WalletData before;
            using (var child = HostProcess.Start(data, EconomyPlayer.RealContent))
            {
                using var client = new GameClient(new ClientSettings { Address = await child.Address });
                var session = await client.SignInWithDeviceAsync("device-kill-0001");
                await client.RpcAsync(session, "loadOrInitUser", """{"timezone":"UTC","tag":""}""");
                await Fund(Path.Combine(data, "zelvane.db"), session.UserId, funds);
                before = RecordJson.Read<WalletData>((await client.GetAccountAsync(session)).Wallet)!;

                var count = 0;
                var killed = new TaskCompletionSource();
                // ToList starts all the purchases at once; without it the lazy sequence would
                // start none until it was enumerated, and again on each enumeration.
                var purchases = Enumerable.Range(0, 300).Select(async _ =>
                {
                    await client.RpcAsync(session, "purchaseProduct", TokenPack);
                    // The atomic count gives 40 to exactly one task, so a single purchase triggers
                    // the kill while others are still under way.
                    if (Interlocked.Increment(ref count) == 40)
                    {
                        child.Kill();
                        killed.TrySetResult();
                    }
                }).ToList();
                // Goes on when the server was killed or when all purchases have ended. The empty
                // continuation hides their failures, which are expected after a kill, and the time
                // limit stops a hang.
                await Task.WhenAny(Task.WhenAll(purchases).ContinueWith(_ => { }, TaskScheduler.Default), killed.Task).WaitAsync(TimeSpan.FromSeconds(60));
                child.Kill();
                // Every purchase must have ended before the count is read, as an answer already
                // received could still raise it.
                await Task.WhenAll(purchases.Select(purchase => purchase.ContinueWith(_ => { }, TaskScheduler.Default)));
                answered = Volatile.Read(ref count);
            }

            await using var again = await GameServer.StartAsync(new ServerSettings { DataFolder = data, ContentFolder = EconomyPlayer.RealContent });
            using var reader = new GameClient(new ClientSettings { Address = again.Address });
            // With create set to false a lost account makes the sign-in fail instead of quietly
            // starting with a new one.
            var back = await reader.SignInWithDeviceAsync("device-kill-0001", create: false);
            var after = RecordJson.Read<WalletData>((await reader.GetAccountAsync(back)).Wallet)!;

            var tokens = after.UpgradeTokensCommon - before.UpgradeTokensCommon;
            Assert.Equal(0, tokens % PackTokens);
            var packs = tokens / PackTokens;
            // A purchase can be stored although its answer was lost, so the packs may exceed the
            // answered count but never fall below it. With 40 answered and 45 stored, the tokens
            // grow by 225 and the mirt left is 16000 - 45 * 40 = 14200.
            Assert.InRange(packs, answered, 300);
            Assert.True(packs < 300, "the kill came before every purchase was made");
            Assert.Equal(funds - (packs * PackPrice), after.Mirt);
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    // The test's own way to give a player mirt: the economy pays mirt only for play, which would make the test slow.
    private static async Task Fund(string database, string userId, int mirt)
    {
        await using var connection = new SqliteConnection($"Data Source={database}");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        // The running server has the same database open, so the update waits up to five seconds
        // for a lock instead of failing at once.
        command.CommandText = "PRAGMA busy_timeout = 5000; UPDATE users SET wallet = json_set(wallet, '$.mirt', $mirt) WHERE id = $id;";
        command.Parameters.AddWithValue("$mirt", mirt);
        command.Parameters.AddWithValue("$id", userId);
        // One changed row proves that the user was already stored.
        Assert.Equal(1, await command.ExecuteNonQueryAsync());
    }

    /// <summary>
    /// Starts all requests together and counts those answered. Only an ApiException counts as a
    /// refusal; any other exception fails the test.
    /// </summary>
    private static async Task<int> Outcomes(int count, Func<Task> request)
    {
        var results = await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            try
            {
                await request();
                return 1;
            }
            catch (ApiException)
            {
                return 0;
            }
        }));
        return results.Sum();
    }
}

/// <summary>The server in a child process, which a test may kill without warning.</summary>
internal sealed class HostProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Continuations run elsewhere, so a waiting test does not carry on inside the output handler's
    /// thread.
    /// </summary>
    private readonly TaskCompletionSource<Uri> _address = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private HostProcess(Process process)
    {
        _process = process;
        // Data is null once the output ends, hence the null check. The address follows the prefix
        // on the line.
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith("listening ", StringComparison.Ordinal) == true)
            {
                _address.TrySetResult(new Uri(line.Data["listening ".Length..]));
            }
        };
        // Has no effect once the address is known; before that it turns an early exit into an
        // immediate failure, not a timeout.
        _process.Exited += (_, _) => _address.TrySetException(new InvalidOperationException("The server process ended before it listened."));
    }

    public Task<Uri> Address => _address.Task.WaitAsync(TimeSpan.FromSeconds(30));

    public static HostProcess Start(string dataFolder, string contentFolder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zelvane.Testing.ServerHost.dll"));
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(contentFolder);
        // Exited is not raised unless EnableRaisingEvents is set. The handlers are attached before
        // Start, so neither an early line nor an early exit is missed.
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        var host = new HostProcess(process);
        process.Start();
        process.BeginOutputReadLine();
        return host;
    }

    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            // Waits until the process is gone, so that the data folder can be opened again or
            // deleted.
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
