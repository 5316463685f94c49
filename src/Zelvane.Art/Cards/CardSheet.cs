namespace Zelvane.Art;

/// <summary>Every card id that has a line of art data of its own.</summary>
public static class CardSheet
{
    public static IReadOnlyCollection<string> CardIds => CardArtTable.CardIds;

    /// <summary>A card's line of data; a card without one gets a line derived from its id.</summary>
    public static CardArt ArtOf(string cardId, Rarity rarity = Rarity.Common) =>
        CardArtTable.Find(cardId) ?? CardArt.Derive(cardId, rarity);
}
