/*
 * Checks that layout work is redone after a real change and skipped otherwise. Each test steps and
 * draws a stage until its layout has settled, zeroes the counters, changes one setting, then steps
 * and draws again before looking. Two private helpers count calls to their measuring methods,
 * while for labels the identity of the Layout object shows whether the text was shaped again.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

public sealed class ChangedLayoutTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_changed_text_is_shaped_again_and_nothing_in_the_column_beside_it_is_measured_or_shaped_again()
    {
        var (score, title) = (new Label(TestFonts.Style(), "Score 1"), new Label(TestFonts.Style(), "Unchanged"));
        var (near, far) = (new Gauge(), new Gauge());
        _stage.Add(Ui.Layer(0, Ui.Row(20, Ui.Column(10, score, near), Ui.Column(10, title, far)).On(Anchor.Center)));
        StepAndDraw();
        Assert.True(near.Measures > 0 && far.Measures > 0, "the gauges are measured when they are first laid out");

        var (scoreShaped, titleShaped) = (score.Layout, title.Layout);
        (near.Measures, far.Measures) = (0, 0);
        // Nothing has changed before this frame, and the next one only sets the title to the text
        // it has, so both labels must still hold the same Layout objects.
        StepAndDraw();
        title.Text = "Unchanged";
        StepAndDraw();
        Assert.Same(scoreShaped, score.Layout);
        Assert.Same(titleShaped, title.Layout);

        // The wider score pushes the other column aside, which moves it but neither resizes nor reshapes it.
        var titleLeftBefore = title.ScreenRect().Min.X;
        score.Text = "Score 1000";
        StepAndDraw();

        Assert.NotSame(scoreShaped, score.Layout);
        Assert.NotEqual(titleLeftBefore, title.ScreenRect().Min.X);
        Assert.Same(titleShaped, title.Layout);
        // The far gauge shares the title's column, so a count of zero shows that the column was
        // moved without measuring its content.
        Assert.Equal(0, far.Measures);
    }

    [Fact]
    public void A_layout_given_the_settings_it_has_is_not_laid_out_again_and_one_given_new_settings_is()
    {
        var tally = new Tally();
        _stage.Add(Ui.Layer(0, new SceneObject("Tally").With(tally).On(Anchor.Center)));
        StepAndDraw();

        tally.Measures = 0;
        (tally.Gap, tally.Padding) = (tally.Gap, tally.Padding);
        StepAndDraw();
        Assert.Equal(0, tally.Measures);

        // Content width goes from 120 to 150 here, since the gap is added to it.
        tally.Gap = 30;
        StepAndDraw();
        Assert.True(tally.Measures > 0);
    }

    private void StepAndDraw()
    {
        _stage.Step();
        _stage.Draw().Dispose();
    }

    /// <summary>A layout that counts how often it measures its content.</summary>
    private sealed class Tally : LayoutGroup
    {
        public int Measures { get; set; }

        /// <summary>
        /// Goes through Change, as the test relies on an equal value causing no new measuring.
        /// </summary>
        public float Gap { get; set => Change(ref field, value); }

        protected override Vector2 MeasureContent(float maxWidth)
        {
            Measures++;
            return new Vector2(120 + Gap, 40);
        }

        protected override void ArrangeContent(Rect area)
        {
        }
    }

    /// <summary>Content of a fixed size that counts how often it is asked for it.</summary>
    private sealed class Gauge : Graphic, IMeasurable
    {
        public int Measures { get; set; }

        public Vector2 Measure(float maxWidth)
        {
            Measures++;
            return new Vector2(120, 40);
        }

        protected override void Draw(Painter painter)
        {
        }
    }
}
