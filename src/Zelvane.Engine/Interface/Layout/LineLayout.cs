namespace Zelvane.Engine.Interface;

/// <summary>What a row and a column share: children one after another, the growing ones sharing what is left.</summary>
public abstract class LineLayout(Align across, Align along) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where each child sits across the line.</summary>
    public Align Across { get; set => Change(ref field, value); } = across;

    /// <summary>Where the children together sit along the line, when none of them grows.</summary>
    public Align Along { get; set => Change(ref field, value); } = along;

    /// <summary>The sum of the children's growth, and of the gaps between them.</summary>
    protected (float Growth, float Gaps) Survey()
    {
        var (growth, count) = (0f, 0);
        foreach (var child in Items)
            (growth, count) = (growth + child.Grow, count + 1);
        return (growth, Spacing * Math.Max(0, count - 1));
    }
}
