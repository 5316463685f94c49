namespace Zelvane.Art;

/// <summary>How rare a card is; the values are the game's own, so a card's rarity converts by number.</summary>
public enum Rarity
{
    Common,
    Rare,
    Epic,
    Legendary,
}
