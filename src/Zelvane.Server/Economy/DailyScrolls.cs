using Zelvane.Core.Records.Player;

namespace Zelvane.Server.Economy;

/// <summary>The free scrolls: each slot comes back twelve hours after it was claimed.</summary>
public static class DailyScrolls
{
    public const int Slots = 1;
    public static readonly TimeSpan Recharge = TimeSpan.FromHours(12);

    public static int Due(long[] times, DateTimeOffset now)
    {
        var seconds = now.ToUnixTimeSeconds();
        var due = 0;
        foreach (var time in times)
        {
            due += time <= seconds ? 1 : 0;
        }

        return due;
    }

    /// <summary>Moves every due free scroll into the wallet and starts its slot recharging; the count moved.</summary>
    public static int Claim(PlayerBook book, DateTimeOffset now)
    {
        var seconds = now.ToUnixTimeSeconds();
        var times = book.NextDailyBoosters;
        var claimed = 0;
        for (var i = 0; i < times.Length; i++)
        {
            if (times[i] <= seconds)
            {
                times[i] = seconds + (long)Recharge.TotalSeconds;
                claimed++;
            }
        }

        Array.Sort(times);
        book.Wallet.BasicBoosters += claimed;
        book.Touch(BookPart.Metadata);
        return claimed;
    }

    /// <summary>The wallet's count of ready free scrolls follows the slots' times.</summary>
    public static void Refresh(WalletData wallet, long[] times, DateTimeOffset now)
    {
        wallet.MaxDailyBoosters = Math.Max(wallet.MaxDailyBoosters, times.Length);
        wallet.DailyBoosters = Due(times, now);
    }
}
