using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>A type family. A missing face falls back to the regular one; a missing glyph, to the fallback family.</summary>
public sealed record Font(SKTypeface Regular, SKTypeface? Bold = null, SKTypeface? Italic = null, Font? Fallback = null);

/// <summary>How a label's text is set.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    public bool IsBold { get; init; }

    public bool IsItalic { get; init; }

    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public float LineSpacing { get; init; } = 1.25f;

    /// <summary>How far the outline reaches beyond the glyphs, as a multiple of the size.</summary>
    public float Outline { get; init; }

    /// <summary>How far a hard shadow falls below the glyphs, as a multiple of the size.</summary>
    public float Shadow { get; init; }

    /// <summary>The colour of the outline and the shadow.</summary>
    public Color EdgeColor { get; init; } = Color.Black;
}

/// <summary>What <c>&lt;style=Name&gt;</c> does to a stretch of text. It is the resource "TextStyles/Name".</summary>
/// <param name="Icon">Stands in the line where the style opens, even around no text at all.</param>
public sealed record InlineStyle(Color? Color = null, bool IsBold = true, Sprite? Icon = null);
