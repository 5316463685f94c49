/*
 * Checks the combined pop effect and the floating text by running a Stage for set times and
 * reading the object's transform, colour and active state. Early readings catch a tween in
 * mid-flight, and later ones its exact end values.
 */
using System.Numerics;
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class CompositeEffectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests do not share a stage, and
    /// Dispose closes it afterwards.
    /// </summary>
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_pop_resets_when_enabled_then_scales_turns_and_moves_into_place_by_its_usual_times()
    {
        var pop = _stage.Add(new SceneObject("Pop").With(new CombinedTweenEffect()).Moved(3, 4, 5));
        Assert.Equal(new Vector3(0.4461f), pop.Scale);

        _stage.Run(0.5f);
        Assert.InRange(pop.Scale.X, 0.5f, 1.6f);
        _stage.Run(0.33f);

        // By 0.83 seconds scale, turn and move have all ended; the position went from (3, 4, 5) to
        // zero.
        Assert.Equal(1.634243f, pop.Scale.X, 3);
        Assert.Equal(new Vector3(90, 0, 0), pop.Angles);
        Assert.Equal(Vector3.Zero, pop.Position);
        // The log rounds 0.4461 to two decimals.
        Assert.Contains(_stage.Log, line => line == "Scale reset to: (0.45, 0.45, 0.45)");
    }

    [Fact]
    public void Axes_with_their_own_times_arrive_apart()
    {
        // The targets are equal on all axes, so X arriving before Y can only come from their
        // separate times.
        var effect = new CombinedTweenEffect { UseSeparateAxisTiming = true, TargetPosition = new Vector3(10, 10, 10) };
        var pop = _stage.Add(new SceneObject("Pop").With(effect));

        _stage.Run(0.55f);

        Assert.Equal(10, pop.Position.X, 3);
        Assert.InRange(pop.Position.Y, 1, 9.9f);
    }

    [Fact]
    public void Switched_off_before_it_begins_the_pop_never_plays()
    {
        var pop = new SceneObject("Pop").With(new CombinedTweenEffect());
        Engine.Scenes.Add(pop);
        // The object is switched off before the first Run, and the effect is disabled while it is
        // inactive. Showing the object again therefore leaves the scale at its reset value and
        // starts no pop.
        pop.Active = false;
        _stage.Run(1);
        pop.Get<CombinedTweenEffect>()!.Enabled = false;
        pop.Active = true;
        _stage.Run(1);

        Assert.Equal(new Vector3(0.4461f), pop.Scale);
    }

    [Fact]
    public void A_floating_text_fades_in_rises_fades_out_and_switches_itself_off()
    {
        var label = new Label(TestFonts.Style(), "+3");
        var floating = new TweenFloatingText();
        var number = new SceneObject("Number").With(label, floating);
        _stage.Add(Ui.Layer(0, number.On(Anchor.Center)));

        _stage.Run(0.2f);
        Assert.InRange(label.Color.A, 0.01f, 0.7f);
        _stage.Run(0.7f);
        Assert.Equal(3, number.AnchoredPosition.Y, 1);
        Assert.Equal(0, label.Color.A, 2);
        // Fully faded at 0.9 seconds but still active; the object switches itself off only later,
        // by 1.2 seconds.
        Assert.True(number.Active);
        _stage.Run(0.3f);

        Assert.False(number.Active);
    }
}
