namespace Zelvane.Core.Records.Content;

/// <summary>How rare a card is; also the index into every per-rarity table.</summary>
public enum CardRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
