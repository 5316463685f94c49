namespace Zelvane.Art;

/// <summary>The game's colours: cut paper at dusk.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x12101f);
    public static readonly Color Paper = Color.Hex(0xf6ecd6);

    /// <summary>The one main action of a screen, and whatever is precious.</summary>
    public static readonly Color Gold = Color.Hex(0xf5b93f);

    /// <summary>The opponent, danger and the chosen tab.</summary>
    public static readonly Color Red = Color.Hex(0xe5483c);

    /// <summary>The player's own side, and energy.</summary>
    public static readonly Color Blue = Color.Hex(0x3fb6f0);

    public static readonly Color Green = Color.Hex(0x7fd84a);
    public static readonly Color Violet = Color.Hex(0x6a5acd);
    public static readonly Color PanelLight = Color.Hex(0x2c2748);
    public static readonly Color PanelDark = Color.Hex(0x1a1730);
    public static readonly Color PanelEdge = Color.Hex(0x4d4678);

    /// <summary>Captions, hints and whatever is not chosen.</summary>
    public static readonly Color Mist = Color.Hex(0xaaa3d4);

    public static readonly Color Common = new(0.8f, 0.8f, 0.8f);
    public static readonly Color Rare = new(0.333f, 0.973f, 0.533f);
    public static readonly Color Epic = new(0.741f, 0.384f, 1);
    public static readonly Color Legendary = new(0.996f, 0.737f, 0.031f);
}
