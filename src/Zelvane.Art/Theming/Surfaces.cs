/*
 * Paints the game's panel, button and effect pictures in code, each as a Sprite with a name, a
 * size and a callback that draws on a canvas. Fixed looks are static fields shared by their users,
 * while Plate, Tile and BarFill build a new sprite per call, which Tone makes once and keeps. Slab
 * and Capsule both paint through PaintSlab, and the small helpers at the end supply paths and
 * paints, which the calling code disposes. Where a Border is set, it must cover the corners or
 * slants drawn, so that only the plain middle stretches.
 */
namespace Zelvane.Art;

/// <summary>The stretchable pictures that panels and controls are cut from.</summary>
public static class Surfaces
{
    public static readonly Sprite Panel = Slab("Panel", 26, Palette.PanelLight, Palette.PanelDark, Palette.PanelEdge);

    /// <summary>A row or a card lying on a panel.</summary>
    public static readonly Sprite Raised = Slab("Raised", 22, Color.Hex(0x3b3563), Color.Hex(0x2a2549), Color.Hex(0x5a528c));

    /// <summary>A row that is the player's own, or chosen.</summary>
    public static readonly Sprite Chosen = Slab("Chosen", 22, Color.Hex(0x56436a), Color.Hex(0x33284c), Palette.Gold, 4);

    /// <summary>A hollow in a panel: a field, a slot, the bed of a list.</summary>
    public static readonly Sprite Well = Slab("Well", 22, Color.Hex(0x0d0b18), Color.Hex(0x161329), Color.Hex(0x37315a));

    /// <summary>Paper, for what someone says; text on it is ink.</summary>
    public static readonly Sprite Parchment = Slab("Parchment", 26, Palette.Paper, Color.Hex(0xe4d2ae), Palette.Ink, 5);

    /// <summary>A white ring to tint and lay over something that is selected.</summary>
    public static readonly Sprite Outline = Slab("Outline", 22, Color.Clear, Color.Clear, Color.White, 6);

    public static readonly Sprite Pill = Capsule("Pill", Palette.Ink.WithAlpha(0.88f), Palette.PanelEdge);

    /// <summary>A white capsule to tint.</summary>
    public static readonly Sprite Lozenge = Capsule("Lozenge", Color.White, Color.White);

    public static readonly Sprite Disc = new("Disc", 64, 64, canvas =>
    {
        using var paint = Fill(Color.White);
        canvas.DrawCircle(32, 32, 31, paint);
    });

    /// <summary>A soft white light to tint.</summary>
    public static readonly Sprite Glow = new("Glow", 128, 128, canvas =>
    {
        using var paint = Fill(Color.White);
        // The radius of 64 reaches the middle of each side, and Clamp carries the last, clear stop
        // on into the corners, so no square edge shows.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
            [White(1), White(0.55f), White(0.16f), White(0)], [0, 0.3f, 0.65f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPaint(paint);
    });

    /// <summary>White at the bottom, clear at the top: tinted, it settles a picture under text.</summary>
    public static readonly Sprite Fade = new("Fade", 8, 256, canvas =>
    {
        using var paint = Gradient(White(0), White(1), 0, 256);
        canvas.DrawPaint(paint);
    })
    { Border = new Insets(2, 1) };

    /// <summary>A popup's frame: a panel with a gold thread and corner marks.</summary>
    public static readonly Sprite Frame = new("Frame", 240, 480, canvas =>
    {
        var edge = SKRect.Create(4, 4, 232, 472);
        PaintSlab(canvas, edge, 36, Color.Hex(0x322b56), Color.Hex(0x17142b), Palette.Ink, 8);
        using var thread = Stroke(Palette.Gold.WithAlpha(0.55f), 2.5f);
        canvas.DrawRoundRect(SKRect.Inflate(edge, -13, -13), 24, 24, thread);
        using var mark = Fill(Palette.Gold);
        // The diamonds reach from 14 to 36 pixels in from the sides, inside the border of 56, so
        // they keep their shape when the frame grows.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(25, 25), (215, 25), (25, 455), (215, 455)])
        {
            using var diamond = Polygon([new(x - 11, y), new(x, y - 11), new(x + 11, y), new(x, y + 11)]);
            canvas.DrawPath(diamond, mark);
        }
    })
    { Border = 56 };

    /// <summary>
    /// The callback reads Light and Dark from the tone, so Tone's constructor sets both before it
    /// calls this.
    /// </summary>
    internal static Sprite Plate(Tone tone) => new("Plate", 200, 120, canvas =>
    {
        using var shadow = Slanted(4, 14, 196, 119);
        using var rim = Slanted(2, 1, 198, 109);
        using var face = Slanted(10, 7, 190, 103);
        using var ink = Fill(Palette.Ink);
        using var paint = Gradient(tone.Light, tone.Dark, 7, 103);
        using var sheen = Fill(White(0.1f));
        using var light = Fill(White(0.4f));
        canvas.DrawPath(shadow, ink);
        canvas.DrawPath(rim, ink);
        canvas.DrawPath(face, paint);
        // The clip stays on the canvas for whatever follows, so the shadow and rim come before it,
        // and the two highlights after it are cut to the slanted face.
        canvas.ClipPath(face, antialias: true);
        canvas.DrawRect(0, 0, 200, 52, sheen);
        canvas.DrawRect(0, 7, 200, 3, light);
    })
    { Border = new Insets(40, 0) };

    internal static Sprite Tile(Tone tone) => new("Tile", 96, 96, canvas =>
    {
        using var ink = Fill(Palette.Ink);
        // The dark square shows 5 pixels above the slab but 10 below it, which gives the tile a
        // thick lower edge.
        canvas.DrawRoundRect(1, 1, 94, 95, 26, 26, ink);
        PaintSlab(canvas, SKRect.Create(6, 6, 84, 80), 20, tone.Light, tone.Dark, tone.Light.Lighter(0.2f).WithAlpha(0.5f), 2);
    });

    /// <summary>
    /// The ends are rounded by 16, half the height, and the side border of 18 clears them.
    /// </summary>
    internal static Sprite BarFill(Tone tone) => new("Bar", 96, 32, canvas =>
    {
        using var paint = Gradient(tone.Light, tone.Dark, 0, 32);
        using var sheen = Fill(White(0.3f));
        canvas.DrawRoundRect(0, 0, 96, 32, 16, 16, paint);
        canvas.DrawRoundRect(10, 5, 76, 6, 3, 3, sheen);
    })
    { Border = new Insets(18, 0) };

    /// <summary>
    /// The area shrinks by half the edge's width because a stroke straddles its outline and would
    /// be cut off at the canvas. For Panel, the corner ends at 1.25 + 26 = 27.25, within the border
    /// of 28.5.
    /// </summary>
    private static Sprite Slab(string name, float radius, Color top, Color bottom, Color edge, float edgeWidth = 2.5f) =>
        new(name, 96, 192, canvas => PaintSlab(
            canvas, SKRect.Inflate(SKRect.Create(96, 192), -edgeWidth / 2, -edgeWidth / 2), radius, top, bottom, edge, edgeWidth))
        { Border = radius + edgeWidth };

    private static Sprite Capsule(string name, Color fill, Color edge) =>
        new(name, 128, 64, canvas => PaintSlab(canvas, SKRect.Create(1.5f, 1.5f, 125, 61), 31, fill, fill, edge, 2.5f))
        { Border = new Insets(34, 0) };

    private static void PaintSlab(SKCanvas canvas, SKRect area, float radius, Color top, Color bottom, Color edge, float edgeWidth)
    {
        // The blend runs only through the part that stretches, so that it stays even at any height.
        using var fill = Gradient(top, bottom, area.Top + radius, Math.Max(area.Top + radius + 1, area.Bottom - radius));
        using var line = Stroke(edge, edgeWidth);
        canvas.DrawRoundRect(area, radius, radius, fill);
        canvas.DrawRoundRect(area, radius, radius, line);
    }

    private static SKPath Slanted(float left, float top, float right, float bottom)
    {
        // The lean is a fifth of the height: the plate's face, 96 high, leans 19.2, so its slant
        // ends at 29.2, inside the border of 40.
        var lean = (bottom - top) * 0.2f;
        return Polygon([new(left + lean, top), new(right, top), new(right - lean, bottom), new(left, bottom)]);
    }

    private static SKPath Polygon(SKPoint[] corners)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(corners, close: true);
        // Detach hands the finished path to the caller, who disposes it; the builder goes here.
        return path.Detach();
    }

    private static Color White(float alpha) => Color.White.WithAlpha(alpha);

    private static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Stroke(Color color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>
    /// Clamp holds the end colours beyond the two heights, which fills a slab's rounded top and
    /// bottom evenly.
    /// </summary>
    private static SKPaint Gradient(Color top, Color bottom, float from, float to) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, to), (SKColor[])[top, bottom], SKShaderTileMode.Clamp),
    };
}
