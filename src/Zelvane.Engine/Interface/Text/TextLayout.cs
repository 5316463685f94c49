/*
 * Holds one shaped block of text and answers for its size, carets, links and picture. The
 * constructor has TextShaper shape the spans; the block is set flush left and with its own line
 * heights, so this class lays its own evenly spaced lines and alignment over it. Painting, caret
 * placement and hit testing all go through LineHeight and IndentOf, and must keep doing so to
 * agree with one another. ToSprite paints the runs in up to three passes: shadow, outline, fill.
 */
using Topten.RichTextKit;
using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>Text that has been shaped and broken into lines. Points are from its top left, with y down.</summary>
public sealed class TextLayout
{
    /// <summary>Puts the middle of the capitals in the middle of the line, whatever a font claims of its own height.</summary>
    private const float HalfCapHeight = 0.36f;

    private readonly TextBlock _block;
    private readonly TextStyle _style;
    private readonly Align _align;
    /// <summary>
    /// The style's size after scaling. Line height, outline, shadow and icon height follow it, not
    /// the size of a single span.
    /// </summary>
    private readonly float _fontSize;

    /// <param name="scale">Shrinks the text to that share of its style's size.</param>
    public TextLayout(IReadOnlyList<TextSpan> spans, TextStyle style, Align align, float maxWidth, int? maxLines = null,
        float scale = 1)
    {
        (_style, _align, _fontSize) = (style, align, style.Size * scale);
        LineHeight = _fontSize * style.LineSpacing;
        lock (TextShaper.Gate)
            _block = TextShaper.Shape(spans, style, scale, maxWidth, maxLines);
        // Text without lines still takes the height of one. At size 40 and spacing 1.25 a line is
        // 50 high, so three lines make 150.
        Size = new Vector2(MathF.Ceiling(_block.MeasuredWidth), Math.Max(1, _block.LineCount) * LineHeight);
        IsTruncated = _block.Lines is [.., var last] && last.Runs.Any(run => run.RunKind == FontRunKind.Ellipsis);
    }

    public Vector2 Size { get; }

    public float LineHeight { get; }

    public int LineCount => _block.LineCount;

    /// <summary>The number of characters, counted in code points, as are all indices here.</summary>
    public int Length => _block.Length;

    /// <summary>Whether the text ends in an ellipsis for want of lines.</summary>
    public bool IsTruncated { get; }

    /// <summary>How far outlines, shadows and flourishes may reach beyond <see cref="Size"/>.</summary>
    internal float Bleed => MathF.Ceiling(_fontSize * (0.2f + _style.Outline + _style.Shadow));

    /// <summary>The top of a caret that stands before a character.</summary>
    public Vector2 CaretAt(int index)
    {
        // An index out of range is clamped to the ends of the text; empty text puts the caret at
        // the origin.
        if (Length == 0 || _block.GetCaretInfo(new CaretPosition(Math.Clamp(index, 0, Length))) is not { IsNone: false } caret)
            return default;

        return new Vector2(caret.CaretXCoord + IndentOf(_block.Lines[caret.LineIndex]), caret.LineIndex * LineHeight);
    }

    /// <summary>The caret index nearest to a point.</summary>
    public int IndexNear(Vector2 point)
    {
        // Without lines, the upper bound of the clamp below would be -1, under its lower bound,
        // and Math.Clamp would throw.
        if (LineCount == 0)
            return 0;

        var line = Math.Clamp((int)(point.Y / LineHeight), 0, LineCount - 1);
        return Math.Max(0, _block.HitTestLine(line, point.X - IndentOf(_block.Lines[line])).ClosestCodePointIndex);
    }

    public string? LinkAt(Vector2 point)
    {
        // Unlike IndexNear, a point outside hits nothing. With two lines of 50, a y of 99 is on
        // the second and 100 is on none. With no lines every point leaves here, before a line is
        // looked up.
        if (point.Y < 0 || point.Y >= LineCount * LineHeight)
            return null;

        var line = _block.Lines[(int)(point.Y / LineHeight)];
        var x = point.X - IndentOf(line);
        return line.Runs.FirstOrDefault(run => x >= run.XCoord && x < run.XCoord + run.Width) is { } hit
            ? SpanOf(hit).Link
            : null;
    }

    /// <summary>The text as a picture, with <see cref="Bleed"/> around it.</summary>
    internal Sprite ToSprite(Color color, int visibleCharacters) => new("Text", Size + new Vector2(2 * Bleed), canvas =>
    {
        // The picture is larger than the text by Bleed on each side; Label.Draw moves it back by
        // the same amount.
        canvas.Translate(Bleed, Bleed);
        // A stroke straddles the glyph's edge, so it is twice as wide as the outline: 0.05 at size
        // 40 gives a stroke of 4, of which 2 show outside.
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Color = _style.EdgeColor,
            Style = _style.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * _style.Outline * _fontSize,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Later passes cover earlier ones, so the order matters. A null fill keeps the edge colour
        // and leaves icons out.
        if (_style.Shadow > 0)
            PaintRuns(canvas, edge, _style.Shadow * _fontSize, visibleCharacters, fill: null);
        if (_style.Outline > 0)
            PaintRuns(canvas, edge, 0, visibleCharacters, fill: null);

        using var paint = new SKPaint { IsAntialias = true };
        PaintRuns(canvas, paint, 0, visibleCharacters, color);
    })
    { IsTransient = true };

    /// <summary>
    /// The cast holds because TextShaper.Shape adds each stretch with a SpanStyle.
    /// </summary>
    private static TextSpan SpanOf(FontRun run) => ((TextShaper.SpanStyle)run.Style).Span;

    /// <summary>
    /// The block knows only flush left, so the alignment's share of the free width is added here:
    /// 30 free at a share of 0.5 indents by 15.
    /// </summary>
    private float IndentOf(TextLine line) => (Size.X - line.Width) * _align.Share();

    private void PaintRuns(SKCanvas canvas, SKPaint paint, float drop, int visibleCharacters, Color? fill)
    {
        for (var i = 0; i < LineCount; i++)
        {
            var line = _block.Lines[i];
            var middle = new SKPoint(IndentOf(line), (i + 0.5f) * LineHeight + drop);
            foreach (var run in line.Runs)
            {
                var span = SpanOf(run);
                // Drops runs that are hidden entirely; one that is partly hidden is cut in
                // PaintGlyphs.
                if (run.RunKind == FontRunKind.TrailingWhitespace || run.Start >= visibleCharacters)
                    continue;
                if (fill is { } color)
                    paint.Color = span.Color ?? color;

                // An ellipsis can carry an icon's span, and must still be drawn as dots.
                if (span.Icon is null || run.RunKind == FontRunKind.Ellipsis)
                    PaintGlyphs(canvas, paint, run, middle, visibleCharacters);
                else if (fill is not null)
                    PaintIcon(canvas, span.Icon, run, middle);
            }
        }
    }

    private void PaintGlyphs(SKCanvas canvas, SKPaint paint, FontRun run, SKPoint lineMiddle, int visibleCharacters)
    {
        // Clusters holds the code point each glyph comes from. With 5 visible, clusters 3, 4, 5, 6
        // leave two glyphs.
        var count = run.Clusters.Count(cluster => cluster < visibleCharacters);
        using var font = new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan()[..count], font, run.GlyphPositions.AsSpan()[..count]);
        using var glyphs = builder.Build();
        // Glyph positions already include the block's own baseline. Subtracting it lets the line
        // sit by HalfCapHeight instead: at size 40, 14.4 below the middle.
        var baseline = run.Line.YCoord + run.Line.BaseLine;
        if (glyphs is not null)
            canvas.DrawText(glyphs, lineMiddle.X, lineMiddle.Y + _fontSize * HalfCapHeight - baseline, paint);
    }

    private void PaintIcon(SKCanvas canvas, Sprite icon, FontRun run, SKPoint lineMiddle)
    {
        canvas.Save();
        canvas.Translate(lineMiddle.X + run.XCoord + run.Width / 2, lineMiddle.Y);
        // One factor for both axes keeps the icon's proportions. A run 50 wide at size 40 gives a
        // 100 by 100 icon the smaller of 0.48 and 0.46. The shift that follows is in the icon's
        // own units, so it must come after the scaling.
        canvas.Scale(Math.Min(run.Width * 0.96f / icon.Size.X, _fontSize * 1.15f / icon.Size.Y));
        canvas.Translate(-icon.Size.X / 2, -icon.Size.Y / 2);
        icon.Paint(canvas);
        canvas.Restore();
    }
}
