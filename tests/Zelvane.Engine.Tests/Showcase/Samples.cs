/*
 * Supplies the colours, sprites, text style and resource lookup that the showcase scenes share.
 * Each sprite carries a callback that paints it on a Skia canvas, so no image files are needed.
 * Panel, Gem and Disc are single shared instances, whereas Card makes a new sprite for each call.
 * Library answers the paths that rich text markup asks for with the same Gem and Gold.
 */
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Engine.Tests.Showcase;

/// <summary>Pictures and looks for the showcase, drawn by code as the game's own are.</summary>
internal static class Samples
{
    /// <summary>
    /// The colours stand before the sprites because static fields are initialized in textual order;
    /// the paint callbacks then find them set whenever they run.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1b1830);
    public static readonly Color Gold = Color.Hex(0xf2c14e);
    public static readonly Color Teal = Color.Hex(0x3fb8af);
    public static readonly Color Rose = Color.Hex(0xe2546b);

    /// <summary>A framed panel whose corners keep their size when it is stretched.</summary>
    public static readonly Sprite Panel = new("Panel", 96, 96, canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x2e, 0x2a, 0x4f) };
        using var edge = new SKPaint { IsAntialias = true, Color = Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        canvas.DrawRoundRect(SKRect.Create(4, 4, 88, 88), 22, 22, fill);
        // Drawn after the fill so that the frame covers its edge. Half the stroke of 6 falls
        // outside the rectangle, reaching from 1 to 95 of 96, and the corner radius of 22 ends at
        // 26, inside the border of 32 that keeps its size.
        canvas.DrawRoundRect(SKRect.Create(4, 4, 88, 88), 22, 22, edge);
    })
    { Border = 32 };

    public static readonly Sprite Gem = new("Gem", 64, 64, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(32, 2);
        builder.LineTo(62, 26);
        builder.LineTo(32, 62);
        builder.LineTo(2, 26);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = Teal };
        canvas.DrawPath(path, paint);
        // The same paint is reused for a translucent highlight, so the body has to be drawn before
        // this change.
        paint.Color = SKColors.White.WithAlpha(150);
        canvas.DrawRect(SKRect.Create(20, 18, 24, 6), paint);
    });

    public static readonly Sprite Disc = new("Disc", 128, 128, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Rose };
        canvas.DrawCircle(64, 64, 60, paint);
    });

    /// <summary>A card face: a gradient, a frame and a gem, so that its tilt shows.</summary>
    public static Sprite Card(Color tint) => new($"Card {tint.ToHex()}", 250, 350, canvas =>
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(250, 350), [tint, tint.Darker(0.6f)], SKShaderTileMode.Clamp);
        using var face = new SKPaint { IsAntialias = true, Shader = shader };
        using var frame = new SKPaint { IsAntialias = true, Color = Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 12 };
        canvas.DrawRoundRect(SKRect.Create(6, 6, 238, 338), 24, 24, face);
        // The stroke of 12 is centred on a rectangle inset by 6, so the frame reaches exactly to
        // the sprite's edges, 0 to 250 and 0 to 350.
        canvas.DrawRoundRect(SKRect.Create(6, 6, 238, 338), 24, 24, frame);
        canvas.Save();
        // Centres the 64 wide gem: (250 - 64) / 2 = 93 and (350 - 64) / 2 = 143. Save and Restore
        // keep the shift from outliving this callback.
        canvas.Translate(93, 143);
        Gem.Paint(canvas);
        canvas.Restore();
    });

    public static TextStyle Text(float size = 40) => Zelvane.Testing.TestFonts.Style(size);

    /// <summary>The paths that markup and scenes ask for.</summary>
    public sealed class Library : IResourceSource
    {
        private readonly Dictionary<string, object> _items = new()
        {
            ["Icons/Gem"] = Gem,
            ["TextStyles/Keyword"] = new InlineStyle(Gold),
        };

        /// <summary>
        /// An unknown path gives null and does not throw.
        /// </summary>
        public object? Load(string path) => _items.GetValueOrDefault(path);
    }
}
