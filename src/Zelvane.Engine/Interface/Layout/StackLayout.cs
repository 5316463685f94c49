namespace Zelvane.Engine.Interface;

/// <summary>Lays its children over one another, and is as large as the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Align Align { get; set => Change(ref field, value); } = Align.Stretch;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in Items)
            size = Vector2.Max(size, child.Measure(maxWidth));
        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        foreach (var child in Items)
            Place(child, area, Align, Align);
    }
}
