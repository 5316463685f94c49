namespace Zelvane.Engine.Graphics;

/// <summary>Clips what is under its object to the object's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask(float cornerRadius = 0) : Component
{
    private readonly SKRoundRect? _rounded = cornerRadius > 0 ? new SKRoundRect() : null;

    /// <summary>A picture whose opacity cuts the content. It takes an off-screen layer, so prefer plain corners.</summary>
    public Sprite? Shape { get; set; }

    internal void Begin(Painter painter)
    {
        if (_rounded is null)
        {
            painter.Canvas.ClipRect(painter.Bounds);
        }
        else
        {
            _rounded.SetRect(painter.Bounds, cornerRadius, cornerRadius);
            painter.Canvas.ClipRoundRect(_rounded, antialias: true);
        }

        if (Shape is not null)
            painter.Canvas.SaveLayer(painter.Bounds, null);
    }

    internal void End(Painter painter)
    {
        if (Shape is null)
            return;

        var paint = painter.Tint(Color.White);
        paint.BlendMode = SKBlendMode.DstIn;
        painter.Draw(Shape, painter.Bounds, paint);
    }
}
