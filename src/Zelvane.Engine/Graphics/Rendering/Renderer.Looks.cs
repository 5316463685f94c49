namespace Zelvane.Engine.Graphics;

/// <summary>
/// How the renderer tells whether a tree would look different from its kept picture: one hash of everything its
/// drawing depends on, and the pixels it may reach.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>Outlines and shadows reach a little beyond their rectangle.</summary>
    private const float ReachPixels = 12;

    private static readonly SKRect Unclipped = SKRect.Create(-1e7f, -1e7f, 2e7f, 2e7f);

    /// <summary>Everything that the tree's drawing depends on, and where on the screen it may draw. False: it cannot tell.</summary>
    /// <param name="isFlat">Whether the tree must lie flat on the screen, as one that may be moved as a picture must.</param>
    private static bool Describe(SceneObject at, in Matrix4x4 toPixels, float alpha, SKRect clip, ref HashCode look, ref SKRect bounds,
        bool isFlat = true)
    {
        alpha *= at.Alpha;
        look.Add(alpha);
        if (alpha < FaintestAlpha)
            return true;
        if (isFlat && (toPixels.M14 != 0 || toPixels.M24 != 0 || toPixels.M44 != 1))
            return false;

        look.Add(at.ArrangedRect);
        var rect = SKRect.Empty;
        var isMasked = false;
        for (var i = 0; i < at.Components.Count; i++)
        {
            switch (at.Components[i])
            {
                case Graphic graphic:
                    look.Add(graphic.Enabled);
                    if (!graphic.Enabled || graphic.Color.A <= 0)
                        continue;
                    if (graphic.Blend != Blend.Normal || !graphic.DescribeLook(ref look) || (!graphic.StaysInBounds && clip == Unclipped))
                        return false;

                    look.Add(graphic.Color);
                    rect = rect.IsEmpty ? PixelBounds(at.ArrangedRect, toPixels) : rect;
                    var reach = graphic.StaysInBounds ? SKRect.Inflate(rect, ReachPixels, ReachPixels) : clip;
                    reach.Intersect(clip);
                    if (reach.IsEmpty)
                        continue;
                    if (bounds.IsEmpty)
                        bounds = reach;
                    else
                        bounds.Union(reach);
                    break;
                case Mask mask:
                    look.Add(mask.Enabled);
                    look.Add(mask.Shape);
                    isMasked |= mask.Enabled;
                    break;
            }
        }

        if (isMasked)
            clip.Intersect(PixelBounds(at.ArrangedRect, toPixels));

        look.Add(at.Children.Count);
        for (var i = 0; i < at.Children.Count; i++)
        {
            var child = at.Children[i];
            var isDrawn = child is { Active: true, IsWorldOrigin: false, IsCanvas: false };
            look.Add(isDrawn);
            if (!isDrawn)
                continue;

            var local = child.LocalMatrix;
            look.Add(local);
            if (!Describe(child, local * toPixels, alpha, clip, ref look, ref bounds, isFlat))
                return false;
        }

        return true;
    }
}
