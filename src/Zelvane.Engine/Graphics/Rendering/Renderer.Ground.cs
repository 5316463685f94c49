using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Zelvane.Engine.Graphics;

/// <summary>
/// The ground of a 3D space, everything that sorts below zero, is drawn before all else: while it and the camera
/// hold still it is kept as one picture of the camera's panel, since in perspective it is dear to draw. What lies on
/// it and moves, such as shadows, comes next, and is not part of the picture.
/// </summary>
public sealed partial class Renderer
{
    private readonly ConditionalWeakTable<Camera, Flattened> _grounds = [];

    /// <summary>
    /// Draws the backdrop and the leading items that sort below zero, from their picture where it can be kept; answers
    /// the first item left to draw. Ground items that cannot be kept, such as a highlight that adds light, end the
    /// picture: they and those after them are drawn live over it.
    /// </summary>
    /// <param name="shift">How far the view is shifted, in pixels: the picture is drawn so far off, its edges stretched into the gap.</param>
    private int DrawGround(Camera camera, Rect panel, Sprite? backdrop, in Matrix4x4 toPixels, SKPointI shift, int first)
    {
        var (viewToPixels, viewAlpha) = (_painter.LocalToPixels, _painter.Alpha);
        var area = PixelBounds(panel, viewToPixels);
        area.Intersect(_clip);
        var look = default(HashCode);
        look.Add(toPixels);
        look.Add(new Vector4(area.Left, area.Top, area.Right, area.Bottom));
        look.Add(backdrop);
        look.Add(viewAlpha);
        var end = first;
        for (var trial = look; end < _worldItems.Count && _worldItems[end].IsKeptGround && DescribeWorldItem(_worldItems[end], ref trial); end++)
            look = trial;

        var origin = new SKPointI(EvenBelow(area.Left), EvenBelow(area.Top));
        var size = new SKSizeI((int)MathF.Ceiling(area.Right) - origin.X, (int)MathF.Ceiling(area.Bottom) - origin.Y);
        if ((end == first && backdrop is null) || size.Width <= 0 || size.Height <= 0 || (long)size.Width * size.Height > LargestFlatPixels)
        {
            DrawBackdrop(backdrop, panel, viewToPixels, viewAlpha);
            return first;
        }

        var flat = _grounds.GetValue(camera, static camera => new Flattened { Of = camera });
        var lookCode = look.ToHashCode();
        flat.StillFrames = lookCode == flat.LastLook ? flat.StillFrames + 1 : 0;
        flat.LastLook = lookCode;
        if (flat.Picture is null || flat.Look != lookCode || flat.Origin != origin)
        {
            if ((flat.StillFrames < 2 && flat.Picture is not null) || IsOverBudget)
            {
                DrawBackdrop(backdrop, panel, viewToPixels, viewAlpha);
                return first;
            }

            (flat.Origin, flat.Look) = (origin, lookCode);
            var fillsPicture = area == SKRect.Create(origin.X, origin.Y, size.Width, size.Height);
            MakeGround(flat, new GroundOrder(backdrop, panel, viewToPixels, viewAlpha, fillsPicture), toPixels, first, end, size, origin);
        }

        flat.UsedInFrame = _frame;
        if (Probe is not null && IsSkipped("ground", camera.Object, area))
            return end;

        ClearScreen(flat.IsOpaque ? SKRect.Create(origin.X, origin.Y, flat.Picture!.Width, flat.Picture.Height) : null);
        Canvas.ResetMatrix();
        if (shift == default)
            Canvas.DrawImage(flat.Picture, origin.X, origin.Y, SKSamplingOptions.Default, flat.IsOpaque ? _copy : null);
        else
            DrawShifted(flat, area, origin + shift);
        return end;
    }

    /// <summary>Draws the backdrop over the panel. True: it hid everything beneath it, its picture opaque and whole.</summary>
    private bool DrawBackdrop(Sprite? backdrop, Rect panel, in Matrix4x4 viewToPixels, float alpha)
    {
        if (backdrop is null)
            return false;

        ClearScreen();
        _painter.Aim(panel, viewToPixels, alpha);
        var paint = _painter.Tint(Color.White);
        _painter.Draw(backdrop, _painter.Bounds.AspectFill(new SKSize(backdrop.Size.X, backdrop.Size.Y)), paint);
        return _painter.DrawnCover.IsOpaque && paint.Color.Alpha == 255;
    }

    private void MakeGround(Flattened flat, in GroundOrder backdrop, in Matrix4x4 toPixels, int first, int end, SKSizeI size, SKPointI origin)
    {
        var startedAt = Stopwatch.GetTimestamp();
        var surface = Prepare(flat, size);
        var toPicture = toPixels * Matrix4x4.CreateTranslation(-origin.X, -origin.Y, 0);
        var (outerCanvas, outerClip, outerStandIns, outerWorld) = (_painter.Canvas, _clip, _textures.HasStandIns, _painter.WorldToPixels);
        (_painter.Canvas, _clip, _textures.HasStandIns, _painter.WorldToPixels) = (surface.Canvas, SKRect.Create(size.Width, size.Height), false, toPicture);
        _makingDepth++;
        surface.Canvas.Clear(SKColors.Transparent);
        var isHidden = DrawBackdrop(backdrop.Sprite, backdrop.Panel, backdrop.ViewToPixels * Matrix4x4.CreateTranslation(-origin.X, -origin.Y, 0), backdrop.Alpha);
        for (var i = first; i < end; i++)
            DrawWorldItem(_worldItems[i], toPicture);
        Finish(flat, surface, toPicture, isWhole: !_textures.HasStandIns);

        // A picture made on the GPU cannot be looked into, but one over an opaque backdrop is opaque: it is copied, not blended.
        if (isHidden && backdrop.FillsPicture)
            flat.Cover = new PictureCover(IsOpaque: true, Bands: null);
        _makingDepth--;
        (_painter.Canvas, _clip, _textures.HasStandIns, _painter.WorldToPixels) = (outerCanvas, outerClip, outerStandIns | _textures.HasStandIns, outerWorld);
        _flatSpent += Stopwatch.GetElapsedTime(startedAt);
    }

    private bool DescribeWorldItem(in WorldItem item, ref HashCode look)
    {
        look.Add(item.ToWorld);
        look.Add(item.IsGroup);
        if (item.IsGroup)
        {
            var bounds = SKRect.Empty;
            return Describe(item.Object, Matrix4x4.Identity, item.Alpha, Unclipped, ref look, ref bounds, isFlat: false);
        }

        look.Add(item.Alpha * item.Object.Alpha);
        look.Add(item.Object.ArrangedRect);
        var components = item.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic)
                continue;

            look.Add(graphic.Enabled);
            if (graphic.Enabled && graphic.Color.A > 0 && (graphic.Blend != Blend.Normal || !graphic.DescribeLook(ref look)))
                return false;
            look.Add(graphic.Color);
        }

        return true;
    }

    /// <summary>The backdrop of a camera's view and where it lies, for its ground's picture.</summary>
    /// <param name="FillsPicture">Whether the view covers the picture to its last whole pixel, so that the backdrop leaves none clear.</param>
    private readonly record struct GroundOrder(Sprite? Sprite, Rect Panel, Matrix4x4 ViewToPixels, float Alpha, bool FillsPicture);
}
