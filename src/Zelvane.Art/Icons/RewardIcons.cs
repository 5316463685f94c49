/*
 * Looks a reward type up in a fixed table of painters and wraps the match in a sprite; a type
 * outside the table gives null.
 */
namespace Zelvane.Art;

/// <summary>"Icons/Rewards/(reward type)": what each kind of reward looks like in a row of rewards.</summary>
internal static class RewardIcons
{
    /// <summary>
    /// Ordinal keys make "Xp" match but not "xp". Each Currencies.Token call runs once, as the
    /// table is built.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas>> Table = new(StringComparer.Ordinal)
    {
        ["Booster"] = Currencies.Scroll,
        ["Shard"] = Currencies.Shard,
        ["Mirt"] = Currencies.Mirt,
        ["Xp"] = Currencies.Xp,
        ["Card"] = Currencies.Card,
        ["UpgradeTokenCommon"] = Currencies.Token(Rarity.Common),
        ["UpgradeTokenRare"] = Currencies.Token(Rarity.Rare),
        ["UpgradeTokenEpic"] = Currencies.Token(Rarity.Epic),
        ["UpgradeTokenLegendary"] = Currencies.Token(Rarity.Legendary),
    };

    public static Sprite? Find(string type) =>
        Table.TryGetValue(type, out var paint) ? Glyph.Make("Icons/Rewards/" + type, paint) : null;
}
