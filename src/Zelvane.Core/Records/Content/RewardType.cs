namespace Zelvane.Core.Records.Content;

/// <summary>What a reward, a payout or a wallet difference gives.</summary>
public enum RewardType
{
    None = 0,
    Booster = 1,
    Shard = 2,
    Mirt = 3,
    Xp = 4,
    Card = 5,
    UpgradeTokenCommon = 6,
    UpgradeTokenRare = 7,
    UpgradeTokenEpic = 8,
    UpgradeTokenLegendary = 9,
}
