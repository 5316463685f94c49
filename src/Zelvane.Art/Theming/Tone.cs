namespace Zelvane.Art;

/// <summary>What a control means, told by its colour.</summary>
public sealed class Tone
{
    /// <summary>The one main action of a screen.</summary>
    public static readonly Tone Gold = new(0xffdf85, 0xf0951f) { HasDarkText = true };

    /// <summary>Any other action.</summary>
    public static readonly Tone Violet = new(0x8574dd, 0x40358c);

    /// <summary>Danger, the opponent and the chosen tab.</summary>
    public static readonly Tone Red = new(0xf2604f, 0x96232f);

    /// <summary>The player's own side, and energy.</summary>
    public static readonly Tone Blue = new(0x7fd8ff, 0x1f7fd6);

    /// <summary>Growth and assent.</summary>
    public static readonly Tone Green = new(0xb2ee6e, 0x3f9d35);

    /// <summary>A card's charge, and heat.</summary>
    public static readonly Tone Orange = new(0xffa25a, 0xd9512c);

    /// <summary>What is not chosen, and the way back.</summary>
    public static readonly Tone Quiet = new(0x4f4783, 0x28224c);

    private Tone(uint light, uint dark)
    {
        (Light, Dark) = (Color.Hex(light), Color.Hex(dark));
        (Plate, Tile, Bar) = (Surfaces.Plate(this), Surfaces.Tile(this), Surfaces.BarFill(this));
    }

    public Color Light { get; }

    public Color Dark { get; }

    public bool HasDarkText { get; private init; }

    /// <summary>The slanted face of a button or a tab.</summary>
    public Sprite Plate { get; }

    /// <summary>The upright face of an icon button.</summary>
    public Sprite Tile { get; }

    public Sprite Bar { get; }
}
