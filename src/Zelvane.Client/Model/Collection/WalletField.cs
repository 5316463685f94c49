/*
 * Pairs a reward type with a getter and a setter on WalletData, so that balances can be read and
 * changed without a switch for each currency. WalletModel finds the pair through Of and passes in
 * the wallet record to work on, as the pairs hold no wallet themselves.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Model.Collection;

/// <summary>The wallet balance that each kind of reward counts in.</summary>
internal sealed record WalletField(Func<WalletData, int> Get, Action<WalletData, int> Set)
{
    /// <summary>
    /// Every type in Gains needs an entry here, because GetDifferenceAsRewards uses the result of
    /// Of without a null check.
    /// </summary>
    private static readonly Dictionary<RewardType, WalletField> s_byType = new()
    {
        [RewardType.Booster] = new(w => w.BasicBoosters, (w, v) => w.BasicBoosters = v),
        [RewardType.Shard] = new(w => w.Shards, (w, v) => w.Shards = v),
        [RewardType.Mirt] = new(w => w.Mirt, (w, v) => w.Mirt = v),
        [RewardType.Xp] = new(w => w.Xp, (w, v) => w.Xp = v),
        [RewardType.UpgradeTokenCommon] = new(w => w.UpgradeTokensCommon, (w, v) => w.UpgradeTokensCommon = v),
        [RewardType.UpgradeTokenRare] = new(w => w.UpgradeTokensRare, (w, v) => w.UpgradeTokensRare = v),
        [RewardType.UpgradeTokenEpic] = new(w => w.UpgradeTokensEpic, (w, v) => w.UpgradeTokensEpic = v),
        [RewardType.UpgradeTokenLegendary] = new(w => w.UpgradeTokensLegendary, (w, v) => w.UpgradeTokensLegendary = v),
    };

    /// <summary>The balances whose gains are shown as rewards, in the order they are listed.</summary>
    public static RewardType[] Gains { get; } =
    [
        RewardType.Shard, RewardType.Mirt, RewardType.Booster, RewardType.UpgradeTokenCommon,
        RewardType.UpgradeTokenRare, RewardType.UpgradeTokenEpic, RewardType.UpgradeTokenLegendary,
    ];

    /// <summary>
    /// Null for a type without a balance: ApplyRewards then skips the reward.
    /// </summary>
    public static WalletField? Of(RewardType type) => s_byType.GetValueOrDefault(type);
}
