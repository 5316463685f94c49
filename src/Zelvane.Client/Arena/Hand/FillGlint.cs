using SkiaSharp;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Hand;

/// <summary>
/// The glowing line on a waiting card's shade, where it meets the part that is ready. It lies over the card's dimmer
/// rather than under it, so that the front beneath, free of glow, keeps its picture while the card waits; inside the
/// dimmer's shape it is dimmed as the dimmer would have dimmed it.
/// </summary>
internal sealed class FillGlint : Graphic
{
    private const float ThicknessUnits = 6;
    private const float RoundingUnits = 3;

    private readonly SKRoundRect _card = new();

    public FillGlint(float cardRoundingUnits)
    {
        (CardRoundingUnits, Color, Blend) = (cardRoundingUnits, Palette.Blue, Blend.Additive);
    }

    public float CardRoundingUnits { get; }

    /// <summary>How far down the card the line lies, from 0 at the top to 1 at the bottom.</summary>
    public float Line { get; set; }

    /// <summary>The opacity of the dimmer over the card, 0 while there is none.</summary>
    public float DimmedBy { get; set; }

    protected override void Draw(Painter painter)
    {
        var (canvas, card) = (painter.Canvas, painter.Bounds);
        var line = SKRect.Create(card.Left, card.Top + card.Height * Line - ThicknessUnits / 2, card.Width, ThicknessUnits);
        var paint = painter.Fill(Color, Blend);
        if (DimmedBy <= 0)
        {
            canvas.DrawRoundRect(line, RoundingUnits, RoundingUnits, paint);
            return;
        }

        _card.SetRect(card, CardRoundingUnits, CardRoundingUnits);
        canvas.Save();
        canvas.ClipRoundRect(_card, SKClipOperation.Difference, antialias: true);
        canvas.DrawRoundRect(line, RoundingUnits, RoundingUnits, paint);
        canvas.Restore();

        paint.Color = paint.Color.WithAlpha((byte)MathF.Round(paint.Color.Alpha * (1 - DimmedBy)));
        canvas.Save();
        canvas.ClipRoundRect(_card, SKClipOperation.Intersect, antialias: true);
        canvas.DrawRoundRect(line, RoundingUnits, RoundingUnits, paint);
        canvas.Restore();
    }
}
