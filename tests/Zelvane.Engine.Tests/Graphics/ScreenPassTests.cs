/*
 * Checks the passes that work on the whole frame: the colours they leave, the order in which they
 * apply, and when they spare drawing what lies beneath. Each test adds its passes to a red square
 * on grey and reads pixels back from the stage. The private Curtain and Copier passes isolate the
 * two properties, hiding the frame and keeping a copy, that decide whether the frame is drawn.
 */
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Graphics;

public sealed class ScreenPassTests : IDisposable
{
    private readonly Stage _stage = new();

    public ScreenPassTests() => _stage.Add(Ui.Layer(0,
        new Solid(Color.Grey).Fill(),
        new Solid(Color.Red).Sized(400).On(Anchor.Center)));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each entry is a function, so every case gets passes of its own. A lower order applies first.
    /// </summary>
    private static readonly Dictionary<string, Func<ScreenPass[]>> Kinds = new()
    {
        ["grey grade"] = () => [new ColorGrade { Saturation = 0 }],
        ["white wash"] = () => [WhiteWash()],
        ["half a red flash, then white wash"] = () => [new Flash(Color.Red, order: -1) { Strength = 0.5f }, WhiteWash()],
        ["half a white flash"] = () => [new Flash(Color.White) { Strength = 0.5f }],
        ["blur"] = () => [new Blur { Radius = 40 }],
        // A grade drawn as the frame is made must still leave what comes after it ungraded, and grade what comes before.
        ["grey grade, then half a red flash"] = () => [new ColorGrade(order: 0) { Saturation = 0 }, new Flash(Color.Red, order: 1) { Strength = 0.5f }],
        ["half a red flash, then grey grade"] = () => [new Flash(Color.Red, order: -1) { Strength = 0.5f }, new ColorGrade(order: 0) { Saturation = 0 }],
    };

    /// <summary>
    /// Red graded to grey is about 54, and half a red flash over that gives (155, 27, 27). The
    /// other way round, the flash turns the grey beside the square into (192, 64, 64), which the
    /// grade makes 91, so the last two rows tell the orders apart.
    /// </summary>
    [Theory]
    [InlineData("nothing", new byte[] { 255, 0, 0, 128, 128, 128 })]
    [InlineData("grey grade", new byte[] { 54, 54, 54, 128, 128, 128 })]
    [InlineData("white wash", new byte[] { 255, 255, 255, 255, 255, 255 })]
    [InlineData("half a red flash, then white wash", new byte[] { 255, 255, 255, 255, 255, 255 })]
    [InlineData("half a white flash", new byte[] { 255, 128, 128, 192, 192, 192 })]
    [InlineData("blur", new byte[] { 255, 0, 0, 184, 70, 70 })]
    [InlineData("grey grade, then half a red flash", new byte[] { 155, 27, 27, 192, 64, 64 })]
    [InlineData("half a red flash, then grey grade", new byte[] { 54, 54, 54, 91, 91, 91 })]
    public void A_pass_changes_the_finished_frame(string what, byte[] insideThenBeside)
    {
        // "nothing" has no entry, so that case shows the bare scene.
        if (Kinds.TryGetValue(what, out var make))
            _stage.Add(new SceneObject(what).With(make()));

        // The square reaches 200 units from the centre, so the second point is on the grey, 10
        // units past its edge and within reach of the blur.
        var (inside, beside) = (_stage.ColorAt(540, 960), _stage.ColorAt(540 + 210, 960));

        byte[] seen = [inside.Red, inside.Green, inside.Blue, beside.Red, beside.Green, beside.Blue];
        Assert.All(seen.Zip(insideThenBeside), pair => Assert.InRange(pair.First, pair.Second - 12, pair.Second + 12));
    }

    [Fact]
    public void A_vignette_darkens_the_corners_and_leaves_the_middle()
    {
        _stage.Add(new SceneObject("Vignette").With(new Vignette()));

        Assert.Equal(255, _stage.ColorAt(540, 960).Red);
        // The grey here is 128 without the pass.
        Assert.True(_stage.ColorAt(10, 10).Red < 60);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_pass_that_hides_the_frame_spares_drawing_it_unless_a_pass_before_keeps_a_copy(bool copied, int draws)
    {
        var counted = new Speed.CountingGraphic { Color = Color.White };
        _stage.Add(Ui.Layer(1, counted.Sized(200).On(Anchor.Center)));
        _stage.Add(new SceneObject("Curtain").With(new Curtain(order: 1), new Copier(order: 0) { Enabled = copied }));

        Assert.Equal((0, 0, 255), (_stage.ColorAt(540, 960).Red, _stage.ColorAt(540, 960).Green, _stage.ColorAt(540, 960).Blue));
        // The count covers all three colour reads above, so 1 also means that the unchanged
        // graphic is not drawn again for each.
        Assert.Equal(draws, counted.Draws);
    }

    [Fact]
    public void A_grade_brightens_the_screen_and_leaves_the_window_s_margins_as_they_are()
    {
        _stage.Add(new SceneObject("Grade").With(new ColorGrade { Brightness = 0.5f }));

        // At this height the screen is 540 pixels wide, which leaves a margin of 30 on either
        // side.
        using var frame = _stage.Draw(600, 960);
        using var pixels = frame.PeekPixels();

        Assert.True(pixels.GetPixelColor(300, 100).Green > 180, "the grey of the screen is brightened");
        Assert.True(pixels.GetPixelColor(5, 100).Green < 40, "the margin stays dark");
    }

    [Fact]
    public void A_grade_that_leaves_one_colour_spares_drawing_the_frame()
    {
        var counted = new Speed.CountingGraphic { Color = Color.White, Describes = false };
        _stage.Add(Ui.Layer(1, counted.Sized(200).On(Anchor.Center)));
        var grade = new ColorGrade { Saturation = 0, Brightness = -0.75f, Contrast = 2.2f };
        _stage.Add(new SceneObject("Grade").With(grade));

        // Inked black, the frame still shows where it is light; washed white, it is not drawn at all.
        _stage.ColorAt(540, 960);
        var drawnUnderInk = counted.Draws;
        (grade.Brightness, grade.Contrast) = (0.85f, 0.4f);

        Assert.Equal(255, _stage.ColorAt(540, 960).Green);
        // One comparison checks two things: the frame was drawn once under the ink, and the count
        // has not risen since.
        Assert.Equal((1, drawnUnderInk), (drawnUnderInk, counted.Draws));
    }

    /// <summary>
    /// These values turn any colour beneath into white, so the result does not depend on the frame.
    /// </summary>
    private static ColorGrade WhiteWash() => new() { Saturation = 0, Brightness = 0.85f, Contrast = 0.4f };

    /// <summary>Covers the screen in blue.</summary>
    private sealed class Curtain(int order) : ScreenPass(order)
    {
        protected override bool HidesFrame => true;

        protected override void Apply(Painter painter) => painter.Canvas.DrawRect(painter.Bounds, painter.Fill(new Color(0, 0, 1)));
    }

    /// <summary>Would keep a copy of the frame: it must be drawn.</summary>
    private sealed class Copier(int order) : ScreenPass(order)
    {
        protected override bool KeepsCopy => true;

        /// <summary>
        /// Draws nothing, so only the property above can make a difference.
        /// </summary>
        protected override void Apply(Painter painter)
        {
        }
    }
}
