using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// The one set of rules both card renderers draw by: which of a card's pictures goes on which layer for each of the
/// five variants ("1" flat, "2" foil, "3" parallax, "4" foil parallax, "5" animated parallax).
/// </summary>
public static class CardVariantDrawing
{
    /// <summary>The variant a card shows when none was chosen: parallax for the rarer cards, flat for the others.</summary>
    public static string DefaultFor(CardRarity rarity) => rarity >= CardRarity.Epic ? "3" : "1";

    /// <summary>Fills the layers, which the caller has hidden, and tells whether the card wears foil.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The variant is none of the five.</exception>
    public static bool Draw(ICardArtLayers layers, CardContent card, string variant)
    {
        var layer1 = Sprite(CardArtPaths.Layered(card, "_1")) ?? Sprite(CardArtPaths.Layered(card, "_layer1"));
        var mask = Sprite(CardArtPaths.Layered(card, "_mask"));
        switch (variant)
        {
            case "1":
            case "2" when mask is null:
                ShowFlat(layers, card, layer1, null);
                return false;
            case "2":
                ShowFlat(layers, card, layer1, mask);
                return true;
            case "3":
            case "4":
                var holo = variant == "4" && layer1 is not null ? Foil.Mask : null;
                if (layer1 is not null)
                {
                    layers.Show(CardArtSlot.Background, layer1, holo);
                    if (mask is not null)
                        layers.SetMask(mask);
                }

                ShowIfFound(layers, CardArtSlot.Midground, Sprite(CardArtPaths.Layered(card, "_midground")));
                ShowIfFound(layers, CardArtSlot.SecondMidground, Sprite(CardArtPaths.Layered(card, "_2ndmidground")));
                ShowIfFound(layers, CardArtSlot.Flat, Sprite(CardArtPaths.Layered(card, "_flat")));
                ShowIfFound(layers, CardArtSlot.OutOfFrame, Sprite(CardArtPaths.Layered(card, "_OOF")));
                ShowIfFound(layers, CardArtSlot.Foreground, Sprite(CardArtPaths.Layered(card, "_foreground")));
                return holo is not null;
            case "5":
                DrawAnimated(layers, card, layer1, mask);
                return false;
            default:
                throw new ArgumentOutOfRangeException(nameof(variant), variant, "A card variant is \"1\" to \"5\".");
        }
    }

    private static void DrawAnimated(ICardArtLayers layers, CardContent card, Sprite? layer1, Sprite? mask)
    {
        var id = card.ID ?? "";
        var background = Resources.Load<CardMotion>(CardArtPaths.Animated(id, "background"));
        var flat = Resources.Load<CardMotion>(CardArtPaths.Animated(id, "flat"));
        var foreground = Resources.Load<CardMotion>(CardArtPaths.Animated(id, "foreground"));

        if (background is not null)
            layers.Animate(CardArtSlot.BackgroundAnimated, background);
        else if (layer1 is not null)
            layers.Show(CardArtSlot.Background, layer1, null);
        if ((background is not null || layer1 is not null) && mask is not null)
            layers.SetMask(mask);

        ShowIfFound(layers, CardArtSlot.Midground, Sprite(CardArtPaths.Layered(card, "_midground")));
        ShowIfFound(layers, CardArtSlot.SecondMidground, Sprite(CardArtPaths.Layered(card, "_2ndmidground")));
        if (flat is not null)
            layers.Animate(CardArtSlot.FlatAnimated, flat);
        else
            ShowIfFound(layers, CardArtSlot.Flat, Sprite(CardArtPaths.Layered(card, "_flat")));

        // The out-of-frame blade belongs to the still foreground; a moving one carries its own.
        if (foreground is not null)
        {
            layers.Animate(CardArtSlot.ForegroundAnimated, foreground);
            return;
        }

        ShowIfFound(layers, CardArtSlot.Foreground, Sprite(CardArtPaths.Layered(card, "_foreground")));
        ShowIfFound(layers, CardArtSlot.OutOfFrame, Sprite(CardArtPaths.Layered(card, "_OOF")));
    }

    /// <summary>
    /// A flat card shows its whole picture. The first layer of a common or rare card is that picture; a rarer card's
    /// first layer is only its sky, so its whole picture is taken in its place.
    /// </summary>
    private static void ShowFlat(ICardArtLayers layers, CardContent card, Sprite? layer1, Sprite? foilMask)
    {
        var picture = card.Rarity >= CardRarity.Epic ? Sprite(CardArtPaths.Whole(card.ID ?? "")) ?? layer1 : layer1;
        if (picture is not null)
            layers.Show(CardArtSlot.Flat, picture, foilMask);
    }

    private static void ShowIfFound(ICardArtLayers layers, CardArtSlot slot, Sprite? picture)
    {
        if (picture is not null)
            layers.Show(slot, picture, null);
    }

    private static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);
}
