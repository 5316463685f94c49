using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Graphics;

public sealed class RehearsalTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A page out of sight, with a part of it still faded out, is drawn ahead so that its pictures are baked at the
    /// size at which it will show them, yet no pixel of it reaches the frame.
    /// </summary>
    [Fact]
    public void A_rehearsed_page_has_its_faded_pictures_baked_unseen()
    {
        var bakes = 0;
        var red = new Sprite("Red square", 64, 64, canvas =>
        {
            bakes++;
            canvas.Clear(SKColors.Red);
        });
        var fading = new Image(red).Sized(400).Object.On(Anchor.Center);
        fading.Alpha = 0;
        var page = Ui.Group(fading).Fill().Hide();
        _stage.Add(Ui.Layer(0, new Solid(Color.Black).Fill(), page));

        Display.Current.Rehearse(page);
        using (var frame = _stage.Draw())
        {
            using var pixels = frame.PeekPixels();
            Assert.Equal(SKColors.Black, pixels.GetPixelColor(270, 480));
        }

        Assert.Equal(1, bakes);
        page.Show();
        fading.Alpha = 1;
        _stage.Step();
        Assert.Equal(SKColors.Red, _stage.ColorAt(Screen.Width / 2, Screen.Height / 2));
        Assert.Equal(1, bakes);
    }
}
