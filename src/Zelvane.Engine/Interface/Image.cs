using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum Fit
{
    /// <summary>Whole and undistorted, as large as fits. A sprite with a border is always stretched, by its slices.</summary>
    Contain,

    /// <summary>Undistorted, filling the rectangle and cropped to it.</summary>
    Cover,
    Stretch,
}

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
}

/// <summary>Shows a sprite: plain, sliced, partly filled or through a material. Without a sprite it shows nothing.</summary>
public class Image(Sprite? sprite = null) : Graphic, IMeasurable
{
    private (SKPath Path, float Amount, SKRect Area)? _wedge;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (IsAttached && field?.Size != value?.Size)
                Object.InvalidateLayout();
            field = value;
        }
    } = sprite;

    public Fit Fit { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillDirection FillDirection { get; set; }

    public bool Greyscale { get; set; }

    public Material? Material { get; set; }

    /// <summary>The sprite's natural size; with one side fixed, the other keeps the picture's proportions.</summary>
    public Vector2 Measure(float maxWidth)
    {
        if (Sprite is not { Size: var size } || Sprite.Border != default)
            return Sprite?.Size ?? default;

        return size * (Object.Height / size.Y ?? Object.Width / size.X ?? Math.Min(1, maxWidth / size.X));
    }

    protected internal override bool DescribeLook(ref HashCode look)
    {
        look.Add(Sprite);
        look.Add(Fit);
        look.Add(FillAmount);
        look.Add(FillDirection);
        look.Add(Greyscale);
        return Material is null;
    }

    /// <summary>A whole, plain picture may wait in the painter's batch for others laid in its plane.</summary>
    internal override bool DrawsIntoBatch => Material is null && FillAmount >= 1 && Fit != Fit.Cover && !Greyscale && (Sprite is null || Sprite.Border == default);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount <= 0)
            return;

        if (DrawsIntoBatch)
        {
            painter.DrawOrGather(Sprite, AreaIn(painter.Bounds, Sprite), Color, Blend);
            return;
        }

        var area = AreaIn(painter.Bounds, Sprite);
        var isClipped = FillAmount < 1 || Fit == Fit.Cover;
        if (isClipped)
        {
            painter.Canvas.Save();
            Clip(painter.Canvas, Fit == Fit.Cover ? painter.Bounds : area);
        }

        if (Material is null)
            painter.Draw(Sprite, area, painter.Tint(Color, Blend, Greyscale));
        else if (painter.Texture(Sprite, painter.PixelScale * area.Width / Sprite.Size.X) is { } picture)
            Material.Draw(painter, picture, area, painter.Tint(Color, Blend, Greyscale));

        if (isClipped)
            painter.Canvas.Restore();
    }

    private SKRect AreaIn(SKRect bounds, Sprite sprite) => Fit switch
    {
        _ when sprite.Border != default => bounds,
        Fit.Contain => bounds.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)),
        Fit.Cover => bounds.AspectFill(new SKSize(sprite.Size.X, sprite.Size.Y)),
        _ => bounds,
    };

    private void Clip(SKCanvas canvas, SKRect area)
    {
        if (FillDirection == FillDirection.Clockwise && FillAmount < 1)
        {
            canvas.ClipPath(Wedge(area), antialias: true);
            return;
        }

        var (width, height) = (area.Width * FillAmount, area.Height * FillAmount);
        canvas.ClipRect(FillDirection switch
        {
            FillDirection.Left => area with { Left = area.Right - width },
            FillDirection.Up => area with { Top = area.Bottom - height },
            FillDirection.Down => area with { Bottom = area.Top + height },
            _ => area with { Right = area.Left + width },
        });
    }

    private SKPath Wedge(SKRect area)
    {
        if (_wedge is { } known && known.Amount == FillAmount && known.Area == area)
            return known.Path;

        using var wedge = new SKPathBuilder();
        wedge.MoveTo(area.MidX, area.MidY);
        wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
        _wedge?.Path.Dispose();
        _wedge = (wedge.Detach(), FillAmount, area);
        return _wedge.Value.Path;
    }
}
