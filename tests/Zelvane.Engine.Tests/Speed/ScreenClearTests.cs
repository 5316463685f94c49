/*
 * Checks that a frame drawn onto a used surface replaces its old pixels and that a board view
 * stays inside its own area. The test paints the surface in a colour the scene does not use, draws
 * a frame over it, and samples the result for leftovers and for anything drawn outside the view.
 * It does this for four frames, so that later frames, which may reuse earlier work, are held to
 * the same rule as the first.
 */
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

/// <summary>A window keeps the last frame's pixels, so a frame that spares the clear must still cover every one of them.</summary>
public sealed class ScreenClearTests : IDisposable
{
    private static readonly SKColor Stale = new(255, 0, 255);
    /// <summary>
    /// The colour expected wherever the window shows neither the view nor anything else.
    /// </summary>
    private static readonly SKColor Void = new(0x08, 0x07, 0x0e);
    private static readonly Sprite Sky = new("Sky", 1080, 1920, canvas =>
    {
        using var paint = new SKPaint { Color = new SKColor(40, 30, 90) };
        canvas.DrawRect(0, 0, 1080, 1920, paint);
    });

    private readonly Stage _stage = new();
    private readonly Camera _eye = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The cases are a view that fills the window, a small view with empty space around it, and a
    /// full view in a window wider than the stage, which leaves a bar on each side.
    /// </summary>
    [Theory]
    [InlineData(true, 540)]
    [InlineData(false, 540)]
    [InlineData(true, 700)]
    public void A_live_layer_opening_with_a_board_view_leaves_none_of_the_last_frame_behind_nor_draws_beyond_the_view(bool fillsScreen, int windowWidth)
    {
        var view = new SceneObject("View").With(new CameraView(_eye) { Backdrop = Sky });
        _stage.Add(Ui.Group(
            new SceneObject("Board").With(new WorldSpace()).Holding(
                new SceneObject("Eye").With(_eye).Moved(0, 8, -9).Turned(40, 0, 0),
                new SceneObject("Slab").With(new MeshGraphic(Mesh.Box(new System.Numerics.Vector3(8, 0.2f, 6))) { Color = Color.Grey }, new Sorting(-2)),
                new SceneObject("Tower").With(new MeshGraphic(Mesh.Box(new System.Numerics.Vector3(30, 3, 1))) { Color = Color.Red }).Moved(0, 1.5f, 0)),
            Ui.Layer(0, fillsScreen ? view.Fill() : view.Sized(400, 600).On(Anchor.Center))));

        // The view in the window's pixels, half the screen's units, a pixel wider for its smoothed edge.
        var left = (windowWidth - 540) / 2;
        // A window 700 wide leaves 80 pixels on each side of the stage. The small view of 400 by
        // 600 units is 200 by 300 pixels starting at 170, 330, and one more pixel on each side
        // gives 169, 329, 202, 302.
        var panel = fillsScreen ? SKRectI.Create(left, 0, 540, 960) : SKRectI.Create(left + 169, 329, 202, 302);
        using var surface = SKSurface.Create(new SKImageInfo(windowWidth, 960, SKImageInfo.PlatformColorType));
        for (var frame = 0; frame < 4; frame++)
        {
            surface.Canvas.Clear(Stale);
            _stage.DrawOnto(surface);
            using var shot = surface.Snapshot();
            using var pixels = shot.PeekPixels();
            var (stale, spilled) = (0, 0);
            // Looks at one pixel in nine, each third column of each third row.
            for (var y = 0; y < pixels.Height; y += 3)
            {
                for (var x = 0; x < pixels.Width; x += 3)
                {
                    var color = pixels.GetPixelColor(x, y);
                    stale += color == Stale ? 1 : 0;
                    // A leftover pixel outside the view counts here as well as in the stale total,
                    // since it is not the empty colour either.
                    spilled += !panel.Contains(x, y) && color != Void ? 1 : 0;
                }
            }

            Assert.True((stale, spilled) == (0, 0), $"frame {frame}: {stale} stale pixels, {spilled} drawn beyond the view");
        }
    }
}
