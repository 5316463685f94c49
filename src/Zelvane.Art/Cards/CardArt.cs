namespace Zelvane.Art;

/// <summary>The line of data that a card's picture is drawn from.</summary>
public sealed record CardArt(
    Pose Pose, Build Build, Headgear Headgear, Weapon Weapon, Element Element, Place Place, Hour Hour, float HueDegrees,
    Rarity Rarity)
{
    /// <summary>Distinguishes cards that share a line, so their ridges and clouds differ.</summary>
    public int Seed { get; init; }

    /// <summary>The one bright colour of the figure, its scarf and sash: from the family of its element.</summary>
    public Color Accent => Element switch
    {
        Element.Frost or Element.Energy or Element.Lightning => Palette.Blue,
        Element.Leech or Element.Void or Element.Smoke => Color.Hex(0xd65cff),
        Element.Light or Element.Spark or Element.Shield => Palette.Gold,
        Element.Mud or Element.Crows or Element.Needles => Palette.Green,
        _ => Palette.Red,
    };

    public Figure Figure => new(Pose, Build, Headgear, Weapon, Accent);

    public Landscape Landscape => new(Place, Hour, HueDegrees, Seed);

    /// <summary>The art of a card that has no line of its own, the same each time for the same id.</summary>
    public static CardArt Derive(string cardId, Rarity rarity)
    {
        var hash = Hash(cardId);
        int Pick(int count, int shift) => (int)((hash >> shift) % (uint)count);
        return new CardArt((Pose)Pick(15, 0), (Build)Pick(6, 4), (Headgear)Pick(13, 8), (Weapon)Pick(19, 12),
            (Element)(1 + Pick(18, 17)), (Place)Pick(12, 22), (Hour)Pick(5, 26), hash % 360, rarity)
        { Seed = (int)(hash & 0x7fff) };
    }

    /// <summary>A hash that stays the same from run to run, unlike a string's own.</summary>
    internal static uint Hash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash ^ (hash >> 15);
    }
}
