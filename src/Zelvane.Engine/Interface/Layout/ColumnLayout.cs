/*
 * Stacks children downward in two passes: measuring adds up their heights and takes the widest,
 * while arranging gives non-growing children their measured height and splits the rest among
 * growing ones. Y points up, so placing starts at the area's top and subtracts.
 */
namespace Zelvane.Engine.Interface;

/// <summary>Places its children from the top down, stretched to its width unless told otherwise.</summary>
public sealed class ColumnLayout() : LineLayout(Align.Stretch, Align.Start)
{
    protected override Vector2 MeasureContent(float maxWidth)
    {
        var size = new Vector2(0, Survey().Gaps);
        foreach (var child in Items)
        {
            var wanted = child.Measure(maxWidth);
            size = new Vector2(Math.Max(size.X, wanted.X), size.Y + wanted.Y);
        }

        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        var (growth, gaps) = Survey();
        var spare = area.Height - gaps;
        foreach (var child in Items)
            spare -= child.Grow > 0 ? 0 : child.Measure(area.Width).Y;

        var top = area.Max.Y - (growth > 0 ? 0 : spare * Along.Share());
        foreach (var child in Items)
        {
            // With 180 spare and growths of 1 and 2, the heights are 60 and 120; negative spare
            // gives growing children none.
            var height = child.Grow > 0 ? Math.Max(0, spare) * child.Grow / growth : child.Measure(area.Width).Y;
            Place(child, new Rect(area.Min.X, top - height, area.Width, height), Across, Align.Stretch);
            top -= height + Spacing;
        }
    }
}
