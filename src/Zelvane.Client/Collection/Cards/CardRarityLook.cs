using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Cards;

/// <summary>How a rarity is named and tinted where a card is shown large.</summary>
public static class CardRarityLook
{
    private static readonly Color[] Colors =
        [new(0.8f, 0.8f, 0.8f), new(0.333f, 0.973f, 0.533f), new(0.741f, 0.384f, 1), new(0.996f, 0.737f, 0.031f)];

    private static readonly string[] Names = ["Common", "Rare", "Epic", "Legendary"];

    /// <summary>Grey for common and for anything unknown.</summary>
    public static Color ColorOf(CardRarity rarity) => Colors[Known(rarity)];

    public static string NameOf(CardRarity rarity) => Names[Known(rarity)];

    private static int Known(CardRarity rarity) => (int)rarity is >= 0 and < 4 ? (int)rarity : 0;
}
