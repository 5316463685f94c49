namespace Zelvane.Engine.Graphics;

/// <summary>
/// Runs a material over the whole frame. Its first picture is the frame so far, its coordinates run from 0 to 1, and a
/// uniform <c>strength</c>, if it has one, follows <see cref="ScreenPass.Strength"/>.
/// </summary>
public sealed class ShaderPass(Material material, int order = 0) : ScreenPass(order)
{
    public Material Material => material;

    protected internal override void Apply(Painter painter)
    {
        using var frame = painter.Capture();
        var area = painter.Bounds;
        using var visible = frame.Subset(SKRectI.Round(area)) ?? frame;
        if (material.Declares("strength"))
            material.Set("strength", Strength);
        material.Draw(painter, visible, area, painter.Fill(Color.White));
    }
}
