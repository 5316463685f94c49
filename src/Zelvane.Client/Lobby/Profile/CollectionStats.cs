using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>How much of the game's collection a player holds: cards, whole legends, and each rarity's variants.</summary>
public static class CollectionStats
{
    /// <summary>Each line of the variant counts: its rarity, and which of the rarity's variants it counts (null: any).</summary>
    public static readonly (string Name, CardRarity Rarity, int? Variant)[] VariantLines =
    [
        ("Common", CardRarity.Common, null),
        ("Rare", CardRarity.Rare, 0),
        ("Rare holographic", CardRarity.Rare, 1),
        ("Epic", CardRarity.Epic, 0),
        ("Epic holographic", CardRarity.Epic, 1),
        ("Legendary", CardRarity.Legendary, 0),
        ("Legendary animated", CardRarity.Legendary, 1),
    ];

    public static (int Owned, int All) Cards(CollectionData? collection, ContentModel content)
    {
        var all = content.GetCardList();
        var owned = 0;
        foreach (var id in all)
            if (collection?.Cards?.GetValueOrDefault(id) is not null)
                owned++;
        return (owned, all.Count);
    }

    /// <summary>Legends whose every card the player owns.</summary>
    public static (int Owned, int All) Legends(CollectionData? collection, ContentModel content)
    {
        var legends = content.GetLegends();
        var complete = 0;
        foreach (var legend in legends.Values)
            if (Array.TrueForAll(legend.CardIds ?? [], id => collection?.Cards?.GetValueOrDefault(id) is not null))
                complete++;
        return (complete, legends.Count);
    }

    /// <summary>Owned cards of the rarity that hold the variant, against all cards of that rarity.</summary>
    public static (int Owned, int All) Variant(CollectionData? collection, ContentModel content, CardRarity rarity, int? variant)
    {
        var variants = CardEffect.GetVariantsForRarity(rarity);
        var wanted = variant is { } index && index < variants.Length ? variants[index] : null;
        var (owned, all) = (0, 0);
        foreach (var id in content.GetCardList())
        {
            if (content.GetCardContent(id) is not { } card || card.Rarity != rarity)
                continue;
            all++;
            if (collection?.Cards?.GetValueOrDefault(id) is { } copy && (wanted is null || copy.Effects?.ContainsKey(wanted) == true))
                owned++;
        }

        return (owned, all);
    }
}
