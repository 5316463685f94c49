/*
 * Runs the tween components on bare scene objects in a headless stage and checks their end values,
 * their Ended events and their looping. A test sets up a component, attaches it to an object,
 * starts it by Animate or by an automatic start flag, then steps game time and reads the object.
 * The stage is shared by the helper-free tests only through the field, and xUnit builds a new
 * class instance for each test, so no scene carries over.
 */
using System.Numerics;
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Engine;
using Zelvane.Engine.Animation;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class TweenComponentTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Animating_again_completes_the_last_tween_first_and_its_end_destroys_the_object()
    {
        var ends = 0;
        var fade = new TweenCanvasGroupAlpha { Time = 1, From = 1, Alpha = 0.5f, AutoDestroySceneObject = true };
        fade.Ended += _ => ends++;
        var badge = _stage.Add(new SceneObject("Badge").With(fade));

        fade.Animate();
        _stage.Run(0.2f);
        fade.Animate();

        // The second Animate finishes the first tween, which raises Ended once, and then starts
        // afresh from From, so alpha reads 1 and not the end value 0.5.
        Assert.Equal(1, ends);
        Assert.Equal(1, badge.Alpha, 0.01f);
        // The destruction asked for by AutoDestroySceneObject is looked for only after a further
        // frame.
        _stage.Step();
        Assert.True(badge.IsDestroyed);
    }

    [Fact]
    public void A_component_with_no_target_animates_its_own_object_and_a_looping_one_never_ends()
    {
        var ended = false;
        var slide = new TweenAnchoredPosition { Time = 0.5f, End = new Vector2(100, 0), Loop = true, UseFrom = true, AutoStart = true };
        slide.Ended += _ => ended = true;
        var panel = _stage.Add(new SceneObject("Panel").With(slide));

        _stage.Run(0.5f);
        Assert.Equal(100, panel.AnchoredPosition.X, 1);
        // A loop that restarted would stand at 100 again after another 0.5 s; reading 0 shows that
        // it runs back the way it came.
        _stage.Run(0.5f);
        Assert.Equal(0, panel.AnchoredPosition.X, 1);
        _stage.Run(5);
        Assert.False(ended);
        // Target was left unset, and the component has filled in its own object.
        Assert.Same(panel, slide.Target);
    }

    [Fact]
    public void A_looping_full_turn_spins_on_and_a_partial_one_jumps_back_each_time()
    {
        var spin = new TweenRotate { Time = 1, EulerAngles = new Vector3(0, 0, 360), Loop = true, PlayOnEnable = true };
        var rock = new TweenRotate { Time = 1, EulerAngles = new Vector3(0, 0, 90), Loop = true, PlayOnEnable = true };
        var (wheel, lever) = (new SceneObject("Wheel").With(spin), new SceneObject("Lever").With(rock));
        _stage.Add(Engine.Interface.Ui.Group(wheel, lever));

        // Enabled as they were added, both have played in the frame of adding too.
        _stage.Run(1.25f - 1 / 60f);

        // After 1.25 turns of one second each, both are a quarter into the second: 360 / 4 = 90
        // for the wheel, and 90 / 4 = 22.5 for the lever, which would read 112.5 if it carried on
        // from its first end.
        Assert.Equal(90, wheel.Angles.Z, 2);
        Assert.Equal(22.5f, lever.Angles.Z, 2);
    }

    [Fact]
    public void A_curve_works_out_its_control_points_once_and_keeps_them()
    {
        var mark = _stage.Add(new SceneObject("Mark"));
        var curve = new CurveTo { Time = 0.5f, EndPosition = new Vector3(10, 0, 0), Target = mark };
        var thrown = _stage.Add(new SceneObject("Thrown").With(curve));

        curve.Animate();
        var (start, end) = (curve.StartControlPoint, curve.EndControlPoint);
        _stage.Run(0.6f);
        // Moving the target between the two plays would change the control points if they were
        // worked out again; the equal pairs below show that the first ones are kept.
        mark.Position = new Vector3(0, 50, 0);
        curve.Animate();

        Assert.Equal((new Vector3(10, 0, 0), new Vector3(10, 0, 0)), (start, end));
        Assert.Equal((start, end), (curve.StartControlPoint, curve.EndControlPoint));
        Assert.Equal(new Vector3(10, 0, 0), thrown.Position);
    }

    [Fact]
    public void Kill_puts_the_end_state_in_place_and_says_so()
    {
        var ends = 0;
        var grow = new TweenScale { Time = 2, Scale = new Vector3(3) };
        grow.Ended += _ => ends++;
        var seed = _stage.Add(new SceneObject("Seed").With(grow));
        grow.Animate();
        _stage.Run(0.5f);

        // Even with complete set to false, the scale goes to its end value a quarter of the way
        // through and Ended is raised.
        grow.Kill(complete: false);

        Assert.Equal(new Vector3(3), seed.Scale);
        Assert.Equal(1, ends);
        Assert.True(grow.Current!.IsDone);
    }

    [Fact]
    public void A_light_dims_and_changes_colour_over_its_time()
    {
        var light = new Light();
        var (dim, tint) = (new TweenLightIntesity { Time = 1, Intensity = 0.2f }, new TweenLightColor { Time = 1, End = Color.Red });
        _stage.Add(new SceneObject("Space").With(new WorldSpace()).Holding(new SceneObject("Sun").With(light, dim, tint)));

        dim.Animate();
        tint.Animate();
        _stage.Run(0.5f);
        Assert.InRange(light.Intensity, 0.3f, 0.9f);
        // The two runs add up to 1.05 s, just past the tweens' one second, so exact end values can
        // be compared.
        _stage.Run(0.55f);

        Assert.Equal((0.2f, Color.Red), (light.Intensity, light.Color));
        Assert.Same(light, Light.Of(light));
    }
}
