using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Model.Collection;

/// <summary>The player's currencies, boosters, experience and upgrade tokens, with what the tutorial lets them see.</summary>
[Singleton]
public sealed class WalletModel : DataModel<WalletData>
{
    [Inject] private FtueModel _ftue = null!;

    /// <summary>Experience shows only once the tutorial is over.</summary>
    public int GetXp() => _ftue.IsAllDone() ? Data?.Xp ?? 0 : 0;

    /// <summary>During the tutorial at most one booster is shown, so that it is opened one at a time.</summary>
    public int GetBasicBoosters()
    {
        var boosters = Data?.BasicBoosters ?? 0;
        return _ftue.IsAllDone() ? boosters : Math.Min(boosters, 1);
    }

    public bool HasEnough(RewardType type, int amount) => type == RewardType.Booster
        ? GetBasicBoosters() >= amount
        : type != RewardType.Xp && Data is not null && WalletField.Of(type) is { } field && field.Get(Data) >= amount;

    /// <summary>Adds each reward to its balance; cards and empty rewards are not the wallet's.</summary>
    public void ApplyRewards(IEnumerable<Reward?>? rewards)
    {
        if (Data is not null)
            foreach (var reward in rewards ?? [])
                if (reward is not null && WalletField.Of(reward.Type) is { } field)
                    field.Set(Data, field.Get(Data) + reward.Count);
        Updated.Dispatch();
    }

    /// <summary>What the new wallet gains over the current one, as rewards to show, in the order the pop-up lists them.</summary>
    public List<Reward> GetDifferenceAsRewards(WalletData? newData)
    {
        var gains = new List<Reward>();
        if (newData is null)
            return gains;
        var current = Data ?? new WalletData();
        foreach (var type in WalletField.Gains)
        {
            var field = WalletField.Of(type)!;
            var gain = field.Get(newData) - field.Get(current);
            if (gain > 0)
                gains.Add(new Reward { Type = type, Count = gain });
        }
        return gains;
    }
}
