using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Collection.Cards;

/// <summary>The upgrade tokens a card's rarity is paid in: how many the player holds, and their kind of reward.</summary>
public static class UpgradeTokens
{
    /// <summary>Any other rarity counts as none held, shown as common tokens.</summary>
    public static (int Held, RewardType Type) Of(WalletData? wallet, CardRarity rarity) => rarity switch
    {
        CardRarity.Common => (wallet?.UpgradeTokensCommon ?? 0, RewardType.UpgradeTokenCommon),
        CardRarity.Rare => (wallet?.UpgradeTokensRare ?? 0, RewardType.UpgradeTokenRare),
        CardRarity.Epic => (wallet?.UpgradeTokensEpic ?? 0, RewardType.UpgradeTokenEpic),
        CardRarity.Legendary => (wallet?.UpgradeTokensLegendary ?? 0, RewardType.UpgradeTokenLegendary),
        _ => (0, RewardType.UpgradeTokenCommon),
    };
}
