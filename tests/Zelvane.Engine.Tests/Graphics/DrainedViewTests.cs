using System.Numerics;
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Graphics;

/// <summary>A camera view drained of colour: the world turns grey, what the interface draws over it does not.</summary>
public sealed class DrainedViewTests : IDisposable
{
    private static readonly Sprite Sky = new("Sky", 1080, 1920, canvas =>
    {
        using var paint = new SKPaint { Color = new SKColor(40, 120, 200) };
        canvas.DrawRect(0, 0, 1080, 1920, paint);
    });

    private readonly Stage _stage = new();
    private readonly Camera _eye = new();
    private readonly CameraView _view;

    public DrainedViewTests()
    {
        _view = new CameraView(_eye) { Backdrop = Sky };
        _stage.Add(Ui.Group(
            new SceneObject("Board").With(new WorldSpace()).Holding(
                new SceneObject("Eye").With(_eye).Moved(0, 8, -9).Turned(40, 0, 0),
                new SceneObject("Piece").With(new MeshGraphic(Mesh.Box(new Vector3(3, 3, 3))) { Color = Color.Red }).Moved(0, 1.5f, 0)),
            Ui.Layer(0, new SceneObject("View").With(_view).Fill()),
            Ui.Layer(1, new Solid(new Color(0.9f, 0.1f, 0.1f)).Sized(200).On(Anchor.Center))));
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>How far apart the strongest and weakest channels of a pixel are: 0 for a grey.</summary>
    private static int Spread(SKColor color) =>
        Math.Max(color.Red, Math.Max(color.Green, color.Blue)) - Math.Min(color.Red, Math.Min(color.Green, color.Blue));

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_world_loses_its_colour_by_the_saturation_and_the_interface_over_it_keeps_its_own(float saturation)
    {
        using (var full = _stage.Draw())
        {
            using var fullPixels = full.PeekPixels();
            _view.Saturation = saturation;
            for (var frame = 0; frame < 3; frame++)
            {
                using var drained = _stage.Draw();
                using var pixels = drained.PeekPixels();
                foreach (var (x, y) in new[] { (270, 700), (270, 900), (20, 600), (500, 100) })
                {
                    // The world: grey at 0, half as colourful at 0.5, as they were at 1.
                    var (before, after) = (Spread(fullPixels.GetPixelColor(x, y)), Spread(pixels.GetPixelColor(x, y)));
                    Assert.True(before > 60, $"({x}, {y}) is no colour to drain");
                    Assert.InRange(after, before * saturation - 4, before * saturation + 4);
                }

                // The interface's square over the world is as red as ever.
                Assert.Equal(fullPixels.GetPixelColor(270, 480), pixels.GetPixelColor(270, 480));
                Assert.True(Spread(pixels.GetPixelColor(270, 480)) > 150);
                Assert.NotEqual(0, pixels.GetPixelColor(539, 959).Alpha);
            }
        }
    }
}
