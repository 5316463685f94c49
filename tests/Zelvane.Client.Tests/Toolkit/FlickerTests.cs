/*
 * Checks the black-and-white flicker, the impact flash and the second camera that captures the
 * world for the flicker. The flicker controller and the capture get no reference to the effect
 * object: the tests name it "DistorEffect (1)" and switch it on or off, and the components react
 * within a short run. Results are read from the controller's Shown values, the colour grade, the
 * log, or pixels of the drawn stage. Waits after a switch are deliberate, because the reaction
 * need not come in the same frame.
 */
using SkiaSharp;
using Zelvane.Art;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class FlickerTests
{
    [Fact]
    public void The_flicker_switches_on_within_a_tenth_of_its_effect_and_flips_from_zero()
    {
        using var stage = new ToolkitStage();
        var controller = new BWFlickerController_GrabTexture(FlickerShaders.NewFlickerMaterial());
        // The controller is never handed this object, so the name is the link between them;
        // changing it would leave the flicker off.
        var effect = Group().Named("DistorEffect (1)").Hide();
        stage.Add(Group(effect, Group().With(controller)));
        // Time passes with the effect hidden, to show that the controller alone does not start the
        // flicker.
        stage.Run(0.3f);
        Assert.Equal((false, false), (controller.Shown.AlphaFlip, controller.Shown.FastMode));

        effect.Active = true;
        stage.Run(0.1f);
        Assert.True(controller.Shown.AlphaFlip && controller.Shown.FastMode);
        Assert.InRange(controller.Shown.Flip, 0, 0.9f);

        var peak = 0f;
        // Twelve frames are a fifth of a second, one full flip, so the highest value seen must
        // come near 1 wherever in the cycle the loop begins.
        for (var i = 0; i < 12; i++)
        {
            stage.Step();
            peak = MathF.Max(peak, controller.Shown.Flip);
        }

        Assert.True(peak > 0.8f, "one full flip every fifth of a second");
        effect.Active = false;
        stage.Run(0.15f);
        Assert.False(controller.Shown.FastMode);
    }

    [Fact]
    public void While_its_effect_shows_the_match_flickers_in_two_inks()
    {
        using var stage = new ToolkitStage();
        var material = FlickerShaders.NewFlickerMaterial();
        var controller = new BWFlickerController_GrabTexture(material);
        controller.SetThresholds(0.55f, 0.1f);
        // The overlay draws the camera's picture through the same material the controller drives,
        // so the flicker can be read from the screen.
        var effect = Group().With(new ScreenTextureOverlay(ScreenTextures.CameraOpaque, material)).Named("DistorEffect (1)").Hide();
        stage.Add(Group(Fixtures.Scenery(), Group().With(new BWFlickerFeature(), controller), effect));
        // The point is the centre of the sun, 300 above the middle. Its colour is kept to prove at
        // the end that the screen returns exactly.
        var sun = stage.ColorAt(540, 1260);

        effect.Active = true;
        var inks = new HashSet<bool>();
        for (var i = 0; i < 12; i++)
        {
            stage.Step();
            var shown = stage.ColorAt(540, 1260);
            // Red and blue close together mean a near-grey ink. The 128 split then sorts light
            // from dark, and the set reaches two entries only if both were seen.
            Assert.True(Math.Abs(shown.Red - shown.Blue) < 60, $"{shown} is one of the inks");
            inks.Add(shown.Red > 128);
            if (i == 2)
                stage.Picture("flicker");
        }

        Assert.Equal(2, inks.Count);
        effect.Active = false;
        stage.Run(0.2f);
        Assert.Equal(sun, stage.ColorAt(540, 1260));
    }

    [Fact]
    public void Settings_are_kept_within_their_ranges()
    {
        using var stage = new ToolkitStage();
        var controller = new BWFlickerController_GrabTexture();

        controller.SetFlickerSpeed(10);
        controller.SetThresholds(-1, 2);
        controller.SetFlickerIntensity(3);

        // Each value is pulled to its nearest limit: speed 10 to 5, minimum threshold -1 to 0,
        // width 2 to 1 and intensity 3 to 1.
        Assert.Equal((5f, 0f, 1f, 1f), (controller.FlickerSpeed, controller.MinThreshold, controller.WidthThreshold, controller.FlickerIntensity));
    }

    [Fact]
    public void Without_time_based_flicker_the_inks_never_swap_and_the_flip_stays_at_the_intensity()
    {
        using var stage = new ToolkitStage();
        var controller = new BWFlickerController_GrabTexture(FlickerShaders.NewFlickerMaterial()) { UseTimeBasedFlicker = false };
        controller.SetFlickerIntensity(0.7f);
        stage.Add(Group(Group().Named("DistorEffect (1)"), Group().With(controller)));

        stage.Run(0.5f);

        Assert.False(controller.Shown.AlphaFlip);
        Assert.True(controller.Shown.FastMode);
        // With time-based flicker off, the flip is the intensity itself, so it can be compared
        // exactly; fast mode still follows the effect.
        Assert.Equal(0.7f, controller.Shown.Flip);
    }

    [Fact]
    public void A_test_flicker_lasts_two_seconds()
    {
        using var stage = new ToolkitStage();
        var controller = new BWFlickerController_GrabTexture(FlickerShaders.NewFlickerMaterial());
        // The effect stays hidden, so any activity comes from TestFlicker alone.
        stage.Add(Group(Group().Named("DistorEffect (1)").Hide(), Group().With(controller)));

        controller.TestFlicker();
        stage.Run(1.9f);
        Assert.True(controller.IsEffectCurrentlyActive);
        stage.Run(0.2f);
        Assert.False(controller.IsEffectCurrentlyActive || controller.Shown.FastMode);
    }

    [Fact]
    public void An_impact_flashes_white_black_red_and_white_then_puts_the_screen_back()
    {
        using var stage = new ToolkitStage();
        var grade = new ColorGrade { Strength = 0 };
        var sparks = Group().Hide();
        // TriggerOnEnable is off so that adding the impact does not play it; the flash has to come
        // from the AttackImpactController added later.
        var impact = new ImpactFrameEffect(grade, sparks) { TriggerOnEnable = false, DisableAfterEffect = true };
        var holder = stage.Add(Group(Fixtures.Scenery(), sparks,
            Group().With(grade), Group().With(impact).Named("Impact"))).Find("Impact")!;

        var hit = new AttackImpactController();
        // Adding the controller is enough to trigger the impact, though neither was given a
        // reference to the other.
        stage.Add(Group().With(hit));
        Assert.Contains("[AttackImpactController] Impact frame triggered", stage.Log);
        Assert.True(sparks.Active);
        stage.Run(0.05f);
        // The sparks show at once, but the grade is still untouched after 0.05 seconds, so the
        // flash starts after a short wait.
        Assert.Equal(0, grade.Strength);

        var seen = new List<(float, float)>();
        // Sampling each frame keeps a brief flash from being missed. A flash counts only when its
        // profile's brightness appears at full strength.
        for (var i = 0; i < 30; i++)
        {
            stage.Step();
            seen.Add((grade.Brightness, grade.Strength));
            if (grade.Brightness == ImpactProfile.Red.Brightness && grade.Strength == 1)
                stage.Picture("impact-red");
        }

        Assert.Contains((ImpactProfile.White.Brightness, 1f), seen);
        Assert.Contains((ImpactProfile.Black.Brightness, 1f), seen);
        Assert.Contains((ImpactProfile.Red.Brightness, 1f), seen);
        Assert.Equal(0, grade.Strength);
        Assert.False(sparks.Active);
        Assert.False(holder.Active);
    }

    [Fact]
    public void A_trigger_with_no_impact_in_the_scene_warns()
    {
        using var stage = new ToolkitStage();
        stage.Add(Group().With(new ImpactFrameTrigger()));
        Assert.Contains("[ImpactFrameTrigger] ImpactFrameEffect not found!", stage.Log);
    }

    [Fact]
    public void The_second_camera_draws_the_world_without_the_overlay_only_while_the_effect_shows()
    {
        using var stage = new ToolkitStage();
        var material = FlickerShaders.NewFlickerMaterial();
        var capture = new BWFlickerRenderTargetOptimized([material], []);
        var main = new Camera();
        var overlay = new Solid(Palette.Gold).Object.Sized(200, 200).Moved(150, 0, 0);
        // The layer is what sets the gold square apart: the main camera draws it and the capture
        // camera leaves it out.
        overlay.Layer = BWFlickerRenderTargetOptimized.OverlayLayer;
        var effect = Group().Named("DistorEffect (1)").Hide();
        stage.Add(Group(
            Group(Group().With(main).Moved(0, 0, -1000), new Solid(Palette.Red).Object.Sized(200, 200), overlay).With(new WorldSpace()),
            Layer(0, new CameraView(main).Fill()),
            effect,
            Group().With(capture)));
        stage.Run(0.2f);
        Assert.True(Near(Palette.Gold, stage.ColorAt(930, 960)), "the main camera shows the overlay");

        var target = capture.RenderTarget!;
        Assert.Equal(("BWFlicker_Optimized_RT", 960, 540), (target.Name, target.Width, target.Height));
        // The capture hands its target to the material, so whatever draws with that material
        // samples the copy.
        Assert.Same(target, material.GetTexture("_MainTex"));
        Assert.False(capture.CaptureCamera!.Enabled);
        stage.Draw();
        // Drawing while the effect is hidden must leave the target without an image, so an idle
        // capture costs no drawing.
        Assert.Null(target.Image);

        effect.Active = true;
        stage.Run(0.15f);
        Assert.True(capture.CaptureCamera.Enabled);
        // The capture camera must not take over as the main one when it is enabled.
        Assert.Same(main, Camera.Main);
        stage.Draw();
        using (var pixels = target.Image!.PeekPixels())
        {
            Assert.True(Near(Palette.Red, pixels.GetPixelColor(480, 270)), "the world is in the copy");
            Assert.False(Near(Palette.Gold, pixels.GetPixelColor(620, 270)), "the overlay is left out");
        }

        // The effect is still active here, yet the capture camera has switched itself off.
        stage.Run(0.6f);
        Assert.False(capture.CaptureCamera.Enabled);

        // The camera's object is kept before disabling, so its destruction can still be checked.
        // Disabling the capture also releases the target by the next frame.
        var holder = capture.CaptureCamera.Object;
        capture.Enabled = false;
        stage.Step();
        Assert.False(target.IsCreated);
        Assert.True(holder.IsDestroyed);
    }

    /// <summary>Within what five, six and five bits of colour keep.</summary>
    private static bool Near(SKColor expected, SKColor shown) =>
        Math.Abs(expected.Red - shown.Red) < 10 && Math.Abs(expected.Green - shown.Green) < 10 && Math.Abs(expected.Blue - shown.Blue) < 10;
}
