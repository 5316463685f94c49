namespace Zelvane.Art;

/// <summary>
/// Finds card pictures by path: "Cards/(id)", "Cards/HD/(id)", "Cards/Back",
/// "Cards/Layered/(rarity)/(id)(layer ending)", "Cards/Animated/(id)_(layer)/(id)_(layer)_SkeletonData" and
/// "LegendaryVideo/(id)".
/// </summary>
internal static class CardShelf
{
    private static readonly string[] RarityFolders = ["common", "rare", "epic", "legendary"];

    private static readonly (string Name, CardLayer Layer)[] Animated =
        [("background", CardLayer.Background), ("flat", CardLayer.Flat), ("foreground", CardLayer.Foreground)];

    public static object? Flat(string id) => id == "Back" ? CardFrames.Back
        : IsCardId(id) ? CardPictures.Whole("Cards/" + id, CardSheet.ArtOf(id)) : null;

    public static object? HighDefinition(string id) =>
        IsCardId(id) ? CardPictures.Whole("Cards/HD/" + id, CardSheet.ArtOf(id), detail: 2) : null;

    public static object? Video(string id) =>
        IsCardId(id) ? CardVideo.Of("LegendaryVideo/" + id, CardSheet.ArtOf(id, Rarity.Legendary)) : null;

    public static object? Layered(string rest)
    {
        var slash = rest.IndexOf('/');
        var rarity = slash < 0 ? -1 : Array.IndexOf(RarityFolders, rest[..slash]);
        if (rarity < 0)
            return null;

        var file = rest[(slash + 1)..];
        foreach (var (ending, layer) in CardLayers.Endings)
        {
            if (!file.EndsWith(ending, StringComparison.Ordinal) || !IsCardId(file[..^ending.Length]))
                continue;

            var id = file[..^ending.Length];

            // A common or rare card is drawn flat, so its first layer is its whole picture and it has no others
            // but the mask: a parallax then moves the picture as one, and nothing shows twice. Asked for from a
            // layered rarity's folder, it gives its layers all the same, as a figure cut out of its frame.
            var art = CardSheet.ArtOf(id, (Rarity)rarity);
            var isLayered = art.Rarity >= Rarity.Epic || (Rarity)rarity >= Rarity.Epic;
            return (layer, isLayered) switch
            {
                (CardLayer.Background, false) => CardPictures.Whole("Cards/Layered/" + rest, art),
                (CardLayer.Mask, _) or (_, true) => CardPictures.Layer("Cards/Layered/" + rest, art, layer),
                _ => null,
            };
        }

        return null;
    }

    public static object? Motion(string rest)
    {
        foreach (var (name, layer) in Animated)
        {
            var ending = $"_{name}_SkeletonData";
            var slash = rest.IndexOf('/');
            if (slash < 0 || !rest.EndsWith(ending, StringComparison.Ordinal))
                continue;

            var id = rest[(slash + 1)..^ending.Length];
            if (IsCardId(id) && rest[..slash] == $"{id}_{name}")
                return new CardMotion("Cards/Animated/" + rest, CardSheet.ArtOf(id), layer);
        }

        return null;
    }

    /// <summary>Letters, digits, '_' and '-', and not too long: anything else is no card's id.</summary>
    public static bool IsCardId(string id)
    {
        if (id.Length is 0 or > 40 || !char.IsAsciiLetterOrDigit(id[0]))
            return false;

        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-'))
                return false;
        }

        return true;
    }
}
