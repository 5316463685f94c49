/*
 * Both passes first call Share, which settles a width cap, the width per unit of growth and the
 * unused room, then read each child's width from that result. Measuring and arranging thus split a
 * given width the same way.
 */
namespace Zelvane.Engine.Interface;

/// <summary>Places its children from left to right. When it is too narrow, the widest of those without a fixed width give way.</summary>
public sealed class RowLayout() : LineLayout(Align.Center, Align.Center)
{
    protected override Vector2 MeasureContent(float maxWidth)
    {
        var shares = Share(maxWidth);
        var size = new Vector2(Survey().Gaps, 0);
        foreach (var child in Items)
        {
            var wanted = child.Measure(shares.WidthOf(child));
            size = new Vector2(size.X + wanted.X, Math.Max(size.Y, wanted.Y));
        }

        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        var shares = Share(area.Width);
        var left = area.Min.X + shares.Unused * Along.Share();
        foreach (var child in Items)
        {
            var width = shares.WidthOf(child);
            Place(child, new Rect(left, area.Min.Y, width, area.Height), Align.Stretch, Across);
            left += width + Spacing;
        }
    }

    private Shares Share(float width)
    {
        var (growth, gaps) = Survey();
        var room = width - gaps;
        var cap = float.PositiveInfinity;
        var spare = room - Taken(cap);
        if (spare < -0.5f)
        {
            var (fits, overflows) = (0f, Math.Max(0, room));
            // Halves the range between a cap that fits and one that overflows. With room for 300
            // and natural widths of 200, 150 and 50 it closes in on 125, since 125 + 125 + 50 =
            // 300. Keeping the lower bound stays within the room, unless fixed widths alone exceed
            // it; then the cap stays 0.
            for (var i = 0; i < 12; i++)
            {
                var middle = (fits + overflows) / 2;
                (fits, overflows) = Taken(middle) <= room ? (middle, overflows) : (fits, middle);
            }

            (cap, spare) = (fits, room - Taken(fits));
        }

        return growth > 0 ? new Shares(cap, Math.Max(0, spare) / growth, 0) : new Shares(cap, 0, spare);
    }

    /// <summary>
    /// Growing children count as zero here, because the shares are built with no width per growth.
    /// </summary>
    private float Taken(float cap)
    {
        var taken = 0f;
        foreach (var child in Items)
            taken += new Shares(cap, 0, 0).WidthOf(child);
        return taken;
    }

    private readonly record struct Shares(float Cap, float PerGrowth, float Unused)
    {
        public float WidthOf(SceneObject child) =>
            child.Grow > 0 ? PerGrowth * child.Grow : child.Width ?? Math.Min(Cap, child.Measure().X);
    }
}
