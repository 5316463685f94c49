using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Cards;

/// <summary>Where a card's layers are found, by its id and rarity.</summary>
public static class CardArtPaths
{
    private static readonly string[] RarityFolders = ["common", "rare", "epic", "legendary"];

    public static string Layered(CardContent card, string ending) =>
        $"Cards/Layered/{RarityFolders[Math.Clamp((int)card.Rarity, 0, 3)]}/{card.ID}{ending}";

    /// <summary>"background", "flat" or "foreground".</summary>
    public static string Animated(string id, string layer) => $"Cards/Animated/{id}_{layer}/{id}_{layer}_SkeletonData";

    public static string Whole(string id) => "Cards/" + id;
}
