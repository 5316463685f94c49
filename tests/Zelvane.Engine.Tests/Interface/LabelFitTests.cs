/*
 * Checks how a one-line label gives way as its width shrinks: first smaller letters, then an
 * ellipsis. A second label with the same text and style keeps its natural size and serves as the
 * measure.
 */
using System.Numerics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Interface;

public sealed class LabelFitTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1.2f, false, false)]
    [InlineData(0.9f, true, false)]
    [InlineData(0.3f, true, true)]
    public void A_line_that_does_not_fit_shrinks_a_little_before_it_ends_in_an_ellipsis(
        float shareOfItsWidth, bool shrinks, bool isCut)
    {
        var style = TestFonts.Style(40);
        var natural = new Label(style, "Summon the lantern keeper").Lines(1);
        var label = new Label(style, natural.Text).Lines(1);
        _stage.Add(Ui.Layer(0, natural.Object.On(Anchor.Center, 0, 300), label.Object.On(Anchor.Center)));
        // Only the width is scaled. At 0.9 smaller letters are enough; at 0.3 they are not, and
        // the text is cut as well.
        label.Object.Size = natural.Object.Size * new Vector2(shareOfItsWidth, 1);
        _stage.Step();

        var layout = label.Layout;
        Assert.Equal(shrinks, layout.LineHeight < natural.Layout.LineHeight - 0.01f);
        Assert.Equal(isCut, layout.IsTruncated);
        Assert.Equal(1, layout.LineCount);
        // Half a unit is allowed for rounding in the measured width.
        Assert.True(layout.Size.X <= label.Object.Size.X + 0.5f, $"{layout.Size.X} fits in {label.Object.Size.X}");
    }
}
