/*
 * Turns rewards into changes on a player's wallet and card collection. Pay sends each reward
 * either to CardCollection or through the ToWallet table, which ties a reward type to the balance
 * it raises. The rarity helpers reach the same token balances, AddTokens by going through that
 * table, so a token kind has to keep its entry there.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Server.Economy;

/// <summary>Pays rewards into a player's book: currencies and tokens to the wallet, cards to the collection.</summary>
public static class Rewards
{
    private static readonly Dictionary<RewardType, Action<WalletData, int>> ToWallet = new()
    {
        [RewardType.Booster] = (wallet, count) => wallet.BasicBoosters += count,
        [RewardType.Shard] = (wallet, count) => wallet.Shards += count,
        [RewardType.Mirt] = (wallet, count) => wallet.Mirt += count,
        [RewardType.Xp] = (wallet, count) => wallet.Xp += count,
        [RewardType.UpgradeTokenCommon] = (wallet, count) => wallet.UpgradeTokensCommon += count,
        [RewardType.UpgradeTokenRare] = (wallet, count) => wallet.UpgradeTokensRare += count,
        [RewardType.UpgradeTokenEpic] = (wallet, count) => wallet.UpgradeTokensEpic += count,
        [RewardType.UpgradeTokenLegendary] = (wallet, count) => wallet.UpgradeTokensLegendary += count,
    };

    /// <summary>
    /// A null list pays nothing, and a type that is neither a card with a payload nor in ToWallet
    /// is passed over silently.
    /// </summary>
    public static void Pay(PlayerBook book, IEnumerable<Reward>? rewards)
    {
        foreach (var reward in rewards ?? [])
        {
            if (reward.Type == RewardType.Card && reward.Payload is { } cardId)
            {
                // A card reward grants at least one copy: a count of 0 still adds one, a count of
                // 3 adds three.
                for (var copy = 0; copy < Math.Max(1, reward.Count); copy++)
                {
                    CardCollection.Add(book, cardId, variant: null);
                }
            }
            else if (ToWallet.TryGetValue(reward.Type, out var add))
            {
                add(book.Wallet, reward.Count);
            }
        }
    }

    /// <summary>The upgrade-token reward of a rarity: the token kinds follow the rarities in order.</summary>
    public static RewardType TokenOf(CardRarity rarity) => RewardType.UpgradeTokenCommon + (int)rarity;

    /// <summary>
    /// Common, like a value outside the named rarities, is read through the last arm.
    /// </summary>
    public static int TokensOf(WalletData wallet, CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => wallet.UpgradeTokensRare,
        CardRarity.Epic => wallet.UpgradeTokensEpic,
        CardRarity.Legendary => wallet.UpgradeTokensLegendary,
        _ => wallet.UpgradeTokensCommon,
    };

    /// <summary>
    /// The indexer throws when TokenOf yields a type without an entry, whereas Pay would skip it.
    /// </summary>
    public static void AddTokens(WalletData wallet, CardRarity rarity, int count) => ToWallet[TokenOf(rarity)](wallet, count);
}
