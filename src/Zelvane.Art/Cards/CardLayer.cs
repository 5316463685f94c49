namespace Zelvane.Art;

/// <summary>The separate pictures a card's art is stacked from, back to front, and the names of their paths.</summary>
public enum CardLayer
{
    Background,
    Midground,
    SecondMidground,
    Flat,
    OutOfFrame,
    Foreground,
    Mask,
}

internal static class CardLayers
{
    /// <summary>Each layer's ending of "Cards/Layered/(rarity)/(card id)(ending)", longest first so none hides another.</summary>
    public static readonly (string Ending, CardLayer Layer)[] Endings =
    [
        ("_2ndmidground", CardLayer.SecondMidground),
        ("_foreground", CardLayer.Foreground),
        ("_midground", CardLayer.Midground),
        ("_flat", CardLayer.Flat),
        ("_mask", CardLayer.Mask),
        ("_OOF", CardLayer.OutOfFrame),
        ("_1", CardLayer.Background),
    ];
}
