/*
 * Paints sprites into a grid on one page and saves the page as a test artifact. Save takes the
 * largest width and height as the cell for the whole grid, sizes the page from it, then paints row
 * by row.
 */
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;

namespace Zelvane.Art.Tests;

/// <summary>Lays pictures out in rows on one page, for people to look at.</summary>
internal static class Sheets
{
    public static void Save(string name, IReadOnlyList<Sprite> pictures, int columns, float scale, Color background)
    {
        var cell = pictures.Aggregate(Vector(0, 0), (most, p) => Vector(Math.Max(most.X, p.Size.X), Math.Max(most.Y, p.Size.Y)));
        const float gap = 12;
        // Rounds up, so nine pictures in eight columns take (9 + 7) / 8 = 2 rows; columns must be
        // above zero.
        var rows = (pictures.Count + columns - 1) / columns;
        var width = (int)((cell.X + gap) * columns * scale + gap);
        var height = (int)((cell.Y + gap) * rows * scale + gap);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType));
        surface.Canvas.Clear(background);
        for (var i = 0; i < pictures.Count; i++)
        {
            // Saving and restoring keeps one picture's shift and scale from adding to the next
            // one's.
            surface.Canvas.Save();
            surface.Canvas.Translate(gap + (i % columns) * (cell.X + gap) * scale, gap + (i / columns) * (cell.Y + gap) * scale);
            surface.Canvas.Scale(scale);
            pictures[i].Paint(surface.Canvas);
            surface.Canvas.Restore();
        }

        using var image = surface.Snapshot();
        Artifacts.Save(image, "art", name);
    }

    private static System.Numerics.Vector2 Vector(float x, float y) => new(x, y);
}
