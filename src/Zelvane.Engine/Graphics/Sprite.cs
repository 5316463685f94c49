namespace Zelvane.Engine.Graphics;

/// <summary>
/// A picture made by code. It holds only its recipe: the renderer bakes it at the size that the window needs.
/// </summary>
/// <param name="paint">
/// Draws the picture from (0, 0) at the top left to <paramref name="size"/>. It may run on any thread and more than
/// once, so it must draw the same thing every time and share no mutable state.
/// </param>
public sealed class Sprite(string name, Vector2 size, Action<SKCanvas> paint)
{
    public Sprite(string name, float width, float height, Action<SKCanvas> paint)
        : this(name, new Vector2(width, height), paint)
    {
    }

    public string Name { get; } = name;

    /// <summary>The picture's natural size, in units of the screen.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The margins that keep their size when the picture is stretched, as a frame's corners do.</summary>
    public Insets Border { get; init; }

    /// <summary>A short-lived picture, such as a line of text: baked the moment it is needed, and soon forgotten.</summary>
    public bool IsTransient { get; init; }

    /// <summary>Runs the recipe on a canvas: how the picture is baked, and how one picture becomes part of another.</summary>
    public void Paint(SKCanvas canvas)
    {
        var depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        paint(canvas);
        canvas.RestoreToCount(depth);
    }

    /// <summary>Draws the picture into new memory, at <paramref name="scale"/> pixels a unit.</summary>
    public SKImage Bake(float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(Size.X * scale));
        var height = Math.Max(1, (int)MathF.Round(Size.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        Paint(surface.Canvas);
        return surface.Snapshot();
    }

    public override string ToString() => Name;
}
