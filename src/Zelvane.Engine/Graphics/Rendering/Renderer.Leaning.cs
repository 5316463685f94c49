namespace Zelvane.Engine.Graphics;

/// <summary>
/// How a kept tree that leans out of the screen, such as a card standing on the board, is drawn: flat once, at about
/// its largest size on the screen, and that picture laid onto the tree's leaning rectangle every frame.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>Picture sizes go up in steps of a quarter octave, so that a tree moving in depth is seldom made again.</summary>
    private const float ScaleStepsPerOctave = 4;

    private static bool IsLeaning(in Matrix4x4 toPixels) => toPixels.M14 != 0 || toPixels.M24 != 0 || toPixels.M44 != 1;

    /// <summary>Draws a leaning flattened tree from its flat picture. False: draw it live.</summary>
    private bool DrawLeaningFlat(SceneObject at, Flattened flat, in Matrix4x4 toPixels, float alpha)
    {
        var rect = at.ArrangedRect;
        if (rect.Width <= 0 || rect.Height <= 0 || PictureScale(rect, toPixels) is not { } scale)
            return false;
        if (!PixelBounds(rect, toPixels).IntersectsWith(SKRect.Inflate(_clip, ReachPixels, ReachPixels)))
            return true;

        // From the tree to a picture of it lying flat, its top left at (0, 0) and y down as on the screen.
        var flatly = Matrix4x4.CreateTranslation(-rect.Min.X, -rect.Max.Y, 0) * Matrix4x4.CreateScale(scale, -scale, 1);
        var (look, bounds) = (default(HashCode), SKRect.Empty);
        look.Add(scale);
        if (!Describe(at, flatly, alpha, Unclipped, ref look, ref bounds) || bounds.IsEmpty)
            return false;

        var origin = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        var size = new SKSizeI((int)MathF.Ceiling(bounds.Right) - origin.X, (int)MathF.Ceiling(bounds.Bottom) - origin.Y);
        if ((long)size.Width * size.Height > LargestFlatPixels)
            return false;

        var placed = flatly * Matrix4x4.CreateTranslation(-origin.X, -origin.Y, 0);
        var lookCode = look.ToHashCode();
        var isCurrent = flat.Picture is not null && flat.Look == lookCode && flat.Placed == placed;
        flat.StillFrames = lookCode == flat.LastLook ? flat.StillFrames + 1 : 0;
        flat.LastLook = lookCode;
        if (!isCurrent && _isPaced && !flat.CannotBake)
        {
            flat.UsedInFrame = _frame;
            isCurrent = TakeBaked(flat) && flat.Look == lookCode && flat.Placed == placed;
            if (!isCurrent)
            {
                BakeWhenResting(at, flat, new FlatBakeOrder(lookCode, placed, origin, size, IsCut: false), alpha, isReshaped: false);
                return DrawStandIn(at, flat, toPixels, alpha);
            }
        }
        else if (!isCurrent)
        {
            if ((flat.StillFrames < 2 && flat.Picture is not null) || IsOverBudget)
                return false;

            Make(at, flat, new FlatBakeOrder(lookCode, placed, origin, size, IsCut: false), alpha);
        }

        flat.UsedInFrame = _frame;
        ClearScreen();
        if (Probe is not null && IsSkipped("kept", at, PixelBounds(rect, toPixels)))
            return true;

        // From the picture's pixels back to the tree's rectangle, measured from its top left, and on to the screen.
        var onScreen = toPixels.Flatten(rect)
            .PreConcat(SKMatrix.CreateScale(1 / scale, 1 / scale))
            .PreConcat(SKMatrix.CreateTranslation(origin.X, origin.Y));
        Canvas.SetMatrix(onScreen);
        Canvas.DrawImage(flat.Picture, flat.Inset.X, flat.Inset.Y, Painter.Smooth);
        return true;
    }

    /// <summary>Pixels a unit, enough for the longest edge of the rectangle on the screen; none when it is out of sight.</summary>
    private static float? PictureScale(Rect rect, in Matrix4x4 toPixels)
    {
        Span<Vector4> corners =
        [
            Vector4.Transform(new Vector3(rect.Min.X, rect.Min.Y, 0), toPixels),
            Vector4.Transform(new Vector3(rect.Max.X, rect.Min.Y, 0), toPixels),
            Vector4.Transform(new Vector3(rect.Max.X, rect.Max.Y, 0), toPixels),
            Vector4.Transform(new Vector3(rect.Min.X, rect.Max.Y, 0), toPixels),
        ];
        for (var i = 0; i < corners.Length; i++)
        {
            if (corners[i].W <= 1e-3f)
                return null;
        }

        var across = Math.Max(Distance(corners[0], corners[1]), Distance(corners[3], corners[2])) / rect.Width;
        var up = Math.Max(Distance(corners[0], corners[3]), Distance(corners[1], corners[2])) / rect.Height;
        var pixels = Math.Max(across, up);
        if (!float.IsFinite(pixels) || pixels <= 1e-4f)
            return null;

        return MathF.Pow(2, MathF.Ceiling(MathF.Log2(pixels) * ScaleStepsPerOctave) / ScaleStepsPerOctave);
    }

    private static float Distance(Vector4 a, Vector4 b) => Vector2.Distance(a.AsVector2() / a.W, b.AsVector2() / b.W);
}
