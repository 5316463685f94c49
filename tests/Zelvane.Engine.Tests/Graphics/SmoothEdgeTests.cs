using System.Numerics;
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Graphics;

public sealed class SmoothEdgeTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Smoothing is left out only where an edge is all but clear: a hard edge must not turn into steps.</summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(40, 0, 0)]
    public void A_turned_or_leaning_picture_with_a_hard_edge_keeps_it_smooth(float pitch, float yaw, float roll)
    {
        var square = new Sprite("Hard square", 64, 64, canvas => canvas.Clear(SKColors.White));
        var image = new Image(square).Sized(400);
        image.Object.Angles = new Vector3(pitch, yaw, roll);
        _stage.Add(Ui.Layer(0, new Solid(Color.Black).Fill(), image.On(Anchor.Center)));

        using var picture = _stage.Draw();
        using var pixels = picture.PeekPixels();
        var (white, between) = (0, 0);
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                var red = pixels.GetPixelColor(x, y).Red;
                white += red > 250 ? 1 : 0;
                between += red is > 20 and < 235 ? 1 : 0;
            }
        }

        Assert.True(white > 20_000, $"{white}");
        // A smoothed edge has a pixel or so of grey all along it.
        Assert.True(between > 300, $"{between}");
    }
}
