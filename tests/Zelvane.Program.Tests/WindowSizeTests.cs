/*
 * Checks how a window size is read from text and how the first window's size is chosen from the
 * usable area of a display. Reading is tested with accepted and refused texts on both sides of its
 * limits, fitting by properties that the result must have.
 */
using Zelvane.Desktop;

namespace Zelvane.Program.Tests;

public class WindowSizeTests
{
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("120x120", 120, 120)]
    public void A_size_is_read_as_width_by_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size));
        Assert.Equal(new WindowSize(width, height), size);
    }

    [Theory]
    [InlineData("540")]
    [InlineData("540x")]
    [InlineData("x960")]
    [InlineData("540x960x2")]
    [InlineData("-540x960")]
    [InlineData("+540x960")]
    [InlineData(" 540x960")]
    [InlineData("119x960")]
    [InlineData("540x16385")]
    [InlineData("5e2x960")]
    [InlineData("540,0x960")]
    [InlineData(null)]
    public void Anything_else_is_refused(string? text) => Assert.False(WindowSize.TryParse(text, out _));

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(800, 2400)]
    [InlineData(390, 844)]
    public void The_first_window_is_upright_and_fits_the_display_with_room_to_spare(int usableWidth, int usableHeight)
    {
        var size = WindowSize.Fitting(usableWidth, usableHeight);

        Assert.Equal(1080f / 1920, size.Width / (float)size.Height, 0.01f);
        Assert.InRange(size.Width, 1, usableWidth * 0.9f);
        Assert.InRange(size.Height, 1, usableHeight * 0.9f);
        // One side has to come close to its 90% limit. On 1920 by 1080 that is the height, between
        // 961.2 and 972; on 800 by 2400 it is the width, between 712 and 720.
        Assert.True(size.Width >= usableWidth * 0.89f || size.Height >= usableHeight * 0.89f, "It could be larger.");
    }
}
