/*
 * Overlays two canvases of different sort order and checks that the higher one is both seen and
 * tapped. Each square adds its name to a shared click log, and the centre pixel tells which was
 * drawn last.
 */
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Interface;

public sealed class CanvasOrderTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_canvas_of_the_higher_sort_order_draws_on_top_and_takes_the_tap_whichever_came_first(bool topFirst)
    {
        var top = Layer(5, "top", Color.Hex(0xff0000));
        var below = Layer(0, "below", Color.Hex(0x0000ff));
        // Both orders of adding are tried, so a result that hung on the order of the children
        // would fail one case.
        _stage.Add(topFirst ? Ui.Group(top, below) : Ui.Group(below, top));

        using var picture = _stage.Draw();
        using var pixels = SKBitmap.FromImage(picture);
        _stage.Tap(Screen.Center);

        Assert.Equal(new SKColor(0xff, 0, 0), pixels.GetPixel(picture.Width / 2, picture.Height / 2));
        Assert.Equal(["top"], _clicks);
    }

    /// <summary>
    /// Both squares have the same size and place, so the sort order alone decides between them.
    /// </summary>
    private SceneObject Layer(int sortOrder, string name, Color color) =>
        Ui.Layer(sortOrder, new Solid(color).Sized(400).Clickable(() => _clicks.Add(name)).On(Anchor.Center));
}
