using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>Shows text, wrapped to its width. Text that does not fit shrinks a little, then ends in an ellipsis.</summary>
public class Label : Graphic, IMeasurable
{
    private const float ShrinkStep = 0.075f;

    private string _source = "";
    private bool _isMarkup;
    private List<TextSpan>? _spans;
    private TextLayout? _unwrapped;
    private (float Width, TextLayout Layout)? _wrapped;
    private (Vector2 Size, TextLayout Layout)? _fitted;
    private (TextLayout Layout, Color Color, int Visible, Sprite Sprite)? _picture;

    public Label(TextStyle style, string text = "") => (Style, Text) = (style, text);

    /// <summary>The text that shows. Set, it is shown literally, whatever it holds.</summary>
    public string Text
    {
        get => _isMarkup ? Interface.Markup.Strip(_source) : _source;
        set => SetSource(value, isMarkup: false);
    }

    /// <summary>The text as rich text. Whatever a player chose goes through <see cref="Interface.Markup.Escape"/> first.</summary>
    public string Markup
    {
        get => _isMarkup ? _source : Interface.Markup.Escape(_source);
        set => SetSource(value, isMarkup: true);
    }

    /// <summary>Setting the style also sets <see cref="Graphic.Color"/> to the style's.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Color = value.Color;
            Change(ref field, value);
        }
    }

    public Align Align { get; set => Change(ref field, value); } = Align.Center;

    public Align VerticalAlign { get; set; } = Align.Center;

    public int? MaxLines { get; set => Change(ref field, value); }

    /// <summary>The share of its size to which text may shrink to fit; 1 keeps it from shrinking.</summary>
    public float SmallestScale { get; set => Change(ref field, value); } = 0.7f;

    /// <summary>Hides the characters from this one on without moving the others, for text that types itself.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text as it is set in the label's rectangle.</summary>
    public TextLayout Layout => FitTo(Object.Size);

    /// <summary>The top left of <see cref="Layout"/> in the object's own space.</summary>
    public Vector2 LayoutOrigin
    {
        get
        {
            var (rect, corner) = (Object.Rect, CornerOf(Layout, Object.Size));
            return new Vector2(rect.Min.X + corner.X, rect.Max.Y - corner.Y);
        }
    }

    private List<TextSpan> Spans => _spans ??= _isMarkup ? Interface.Markup.Parse(_source) : [new TextSpan(_source)];

    /// <summary>The id of the link under a point of the screen, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint) => this.ScreenToLocal(screenPoint) is { } local
        ? Layout.LinkAt((local - LayoutOrigin) * new Vector2(1, -1))
        : null;

    public Vector2 Measure(float maxWidth)
    {
        var layout = WrapTo(maxWidth);
        return layout.IsTruncated ? layout.Size with { X = Math.Min(maxWidth, Unwrapped().Size.X) } : layout.Size;
    }

    protected internal override bool DescribeLook(ref HashCode look)
    {
        look.Add(_source);
        look.Add(_isMarkup);
        look.Add(Style);
        look.Add(Align);
        look.Add(VerticalAlign);
        look.Add(MaxLines);
        look.Add(SmallestScale);
        look.Add(VisibleCharacters);
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        if (_source.Length == 0)
            return;

        var size = new Vector2(painter.Bounds.Width, painter.Bounds.Height);
        var layout = FitTo(size);
        var (color, visible) = (Color.WithAlpha(1), Math.Min(VisibleCharacters, layout.Length + 1));
        if (_picture is not { } picture || picture.Layout != layout || picture.Color != color || picture.Visible != visible)
            _picture = picture = (layout, color, visible, layout.ToSprite(color, visible));

        var corner = CornerOf(layout, size) - new Vector2(layout.Bleed);
        var area = SKRect.Create(corner.X, corner.Y, picture.Sprite.Size.X, picture.Sprite.Size.Y);
        painter.Draw(picture.Sprite, area, painter.Tint(Color.White.WithAlpha(Color.A), Blend));
    }

    private Vector2 CornerOf(TextLayout layout, Vector2 size) =>
        (size - layout.Size) * new Vector2(Align.Share(), VerticalAlign.Share());

    private TextLayout Unwrapped() => _unwrapped ??= new TextLayout(Spans, Style, Align, float.PositiveInfinity, MaxLines);

    private TextLayout WrapTo(float width)
    {
        if (Unwrapped().Size.X <= width + 0.5f)
            return Unwrapped();

        // Wrapping to any width between what the lines need and what they were given breaks them in the same places.
        if (_wrapped is not { } known || width > known.Width + 0.5f || width < Math.Min(known.Width, known.Layout.Size.X) - 0.5f)
            _wrapped = known = (width, new TextLayout(Spans, Style, Align, width, MaxLines));
        return known.Layout;
    }

    private TextLayout FitTo(Vector2 size)
    {
        if (_fitted is { } known && known.Size == size)
            return known.Layout;

        var layout = WrapTo(size.X);
        for (var scale = 1f; layout.IsTruncated || layout.LineCount > LinesIn(size.Y, scale);)
        {
            scale = Math.Max(scale - ShrinkStep, SmallestScale);
            layout = new TextLayout(Spans, Style, Align, size.X, LinesIn(size.Y, scale), scale);
            if (scale <= SmallestScale)
                break;
        }

        _fitted = (size, layout);
        return layout;
    }

    private int LinesIn(float height, float scale) =>
        Math.Clamp((int)(height / (Style.Size * scale * Style.LineSpacing) + 0.1f), 1, MaxLines ?? int.MaxValue);

    private void SetSource(string source, bool isMarkup)
    {
        Change(ref _isMarkup, isMarkup);
        Change(ref _source, source);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        (field, _spans, _unwrapped, _wrapped, _fitted) = (value, null, null, null, null);
        if (IsAttached)
            Object.InvalidateLayout();
    }
}
