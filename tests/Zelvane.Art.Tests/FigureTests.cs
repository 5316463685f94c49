/*
 * Judges drawn figures by their ink, that is by the pixels that are more than half opaque. Picture
 * and Bake both go through Paint, so the sheets for people and the measured bitmaps share one
 * scale and one ground line. Inked counts the ink of a baked figure and LowestInk finds its bottom
 * row, and the tests compare those numbers between weapons, headgears, builds and poses.
 */
using SkiaSharp;
using Zelvane.Engine.Graphics;

namespace Zelvane.Art.Tests;

public class FigureTests
{
    private const float Size = 220;

    [Fact]
    public void Every_weapon_and_headgear_shows_on_the_figure_and_the_sheets_show_them()
    {
        var plain = new Figure(Pose.Guard, Build.Sturdy, Headgear.Crop, Weapon.None, Palette.Red);
        // The bow is shown in its own pose, which changes the ink by itself, so the comparison
        // below keeps to figures in Guard.
        var weapons = Enum.GetValues<Weapon>().Select(w => plain with { Weapon = w, Pose = w == Weapon.Bow ? Pose.Aim : Pose.Guard }).ToList();
        var headgears = Enum.GetValues<Headgear>().Select(h => plain with { Headgear = h }).ToList();
        Sheets.Save("figures-weapons", [.. weapons.Select(Picture)], 10, 1, Palette.PanelDark);
        Sheets.Save("figures-headgear", [.. headgears.Select(Picture)], 7, 1, Palette.PanelDark);

        var bare = Inked(plain);
        // Skip(1) relies on Weapon.None being the first value: the plain figure against itself
        // would differ by 0 and fail. The difference is taken without its sign, since a weapon can
        // cover ink as well as add it.
        foreach (var figure in weapons.Skip(1).Where(f => f.Pose == Pose.Guard))
            Assert.True(Math.Abs(Inked(figure) - bare) > 60, $"{figure.Weapon} hardly shows");
        var crop = Inked(plain);
        foreach (var figure in headgears.Skip(1))
            Assert.True(Math.Abs(Inked(figure) - crop) > 30, $"{figure.Headgear} hardly shows");
    }

    [Fact]
    public void Every_build_in_every_pose_stands_on_the_ground_and_heavier_builds_carry_more_ink()
    {
        var figures = Enum.GetValues<Build>().SelectMany(b => Enum.GetValues<Pose>().Select(p =>
            new Figure(p, b, Headgear.Spikes, Weapon.Sword, Palette.Red))).ToList();
        Sheets.Save("figures-builds", [.. figures.Select(Picture)], Enum.GetValues<Pose>().Length, 0.6f, Palette.PanelDark);

        // Pose, headgear and empty hands stay the same, so only the build can change the count.
        int Standing(Build build) => Inked(new Figure(Pose.Stand, build, Headgear.Crop, Weapon.None, Palette.Red));
        Assert.True(Standing(Build.Lithe) < Standing(Build.Sturdy));
        Assert.True(Standing(Build.Sturdy) < Standing(Build.Heavy));

        // The soles reach the ground line, whatever the build, unless the pose is in the air.
        foreach (var figure in figures.Where(f => f.Pose is not (Pose.Leap or Pose.Float or Pose.Run)))
            Assert.True(LowestInk(figure) >= Feet - 2, $"{figure.Build} {figure.Pose} floats above the ground");
    }

    /// <summary>
    /// The ground line lies at 189.2 of 220 from the top, so with two pixels' grace the lowest ink
    /// must be in row 188 or below.
    /// </summary>
    private const float Feet = Size * 0.86f;

    private static Sprite Picture(Figure figure) => new($"{figure.Pose} {figure.Build}", Size * 0.8f, Size, canvas => Paint(canvas, figure));

    private static void Paint(SKCanvas canvas, Figure figure)
    {
        // Moving before scaling keeps the offset in picture units; the figure is then drawn from
        // an origin on the ground line, enlarged 1.408 times.
        canvas.Translate(Size * 0.36f, Feet);
        canvas.Scale(Size * 0.0064f);
        figure.Paint(canvas, Palette.Gold.Lighter(0.4f));
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap Bake(Figure figure)
    {
        var bitmap = new SKBitmap((int)(Size * 0.8f), (int)Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Paint(canvas, figure);
        return bitmap;
    }

    private static int Inked(Figure figure)
    {
        using var bitmap = Bake(figure);
        var count = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                count += bitmap.GetPixel(x, y).Alpha > 128 ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Scans from the bottom row upwards, so the first hit is the lowest ink; an empty picture
    /// gives -1, which fails the ground check too.
    /// </summary>
    private static int LowestInk(Figure figure)
    {
        using var bitmap = Bake(figure);
        for (var y = bitmap.Height - 1; y >= 0; y--)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 128)
                    return y;
        return -1;
    }
}
