/*
 * Checks the render passes that copy or recolour the frame, by drawing real frames of a test
 * scenery. Some tests count how often a pass makes its copy, and others read pixel colours or the
 * textures published in ScreenTextures. A pass does its work while a frame is drawn, so each check
 * needs a draw first; CopiesOver pairs a step with a draw for that reason.
 */
using Zelvane.Art;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class RenderingTests
{
    /// <summary>
    /// Returns the copies made during the given frames as a difference of the pass's running
    /// counter, so earlier frames do not matter. Each drawn frame is disposed at once.
    /// </summary>
    private static int CopiesOver(ToolkitStage stage, BWFlickerFeature pass, int frames)
    {
        var before = pass.Copies;
        for (var i = 0; i < frames; i++)
        {
            stage.Step();
            stage.Draw().Dispose();
        }

        return pass.Copies - before;
    }

    [Fact]
    public void Without_its_effect_object_the_flicker_copy_is_made_every_frame_and_every_second_one_under_a_still_camera()
    {
        using var stage = new ToolkitStage();
        var pass = new BWFlickerFeature();
        stage.Add(Group(Fixtures.Scenery(), Group().With(pass)));
        // Without a camera all six frames are copied. Adding one that does not move halves this to
        // three.
        Assert.Equal(6, CopiesOver(stage, pass, 6));

        stage.Add(Group(Group().With(new Camera())).With(new WorldSpace()));
        Assert.Equal(3, CopiesOver(stage, pass, 6));
        var copy = ScreenTextures.Current.Get(ScreenTextures.CameraOpaque)!;
        // The copy is a quarter of the 1080 by 1920 screen along each side.
        Assert.Equal((270, 480), (copy.Width, copy.Height));
    }

    /// <summary>
    /// Both times are counted from when the effect turned on, not off. After 0.3 seconds of effect
    /// the copying still runs at 0.55 and has ended by 0.75. After 2 seconds of effect it has ended
    /// by 2.15.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, 0.55f, 0.75f)]
    [InlineData(2, false, 2, 2.15f)]
    public void The_flicker_copy_goes_on_for_a_moment_after_its_effect_turned_on_but_not_after_a_long_one(
        float activeSeconds, bool copiesAfterEnd, float checkedAt, float stoppedBy)
    {
        using var stage = new ToolkitStage();
        var pass = new BWFlickerFeature();
        // The pass gets no reference to this object, so the name has to stay exactly as written
        // for the two to be connected.
        var effect = Group().Named("DistorEffect (1)").Hide();
        stage.Add(Group(Fixtures.Scenery(), effect, Group().With(pass)));
        // An effect that has not been on yet does not hold the copying back: three frames, three
        // copies.
        Assert.Equal(3, CopiesOver(stage, pass, 3));

        effect.Active = true;
        var on = Time.Now;
        while (Time.Now < on + activeSeconds)
            Assert.Equal(1, CopiesOver(stage, pass, 1));
        effect.Active = false;
        while (Time.Now < on + checkedAt)
            CopiesOver(stage, pass, 1);
        // The long case asserts nothing at this point, as its copying may stop at any moment up to
        // stoppedBy.
        if (copiesAfterEnd)
            Assert.Equal(1, CopiesOver(stage, pass, 1));
        while (Time.Now < on + stoppedBy)
            CopiesOver(stage, pass, 1);
        Assert.Equal(0, CopiesOver(stage, pass, 10));
    }

    [Fact]
    public void The_unified_pass_warns_without_a_material_and_otherwise_inks_the_whole_frame()
    {
        using var stage = new ToolkitStage();
        var pass = new UnifiedEffectsFeature(null);
        stage.Add(Group(Fixtures.Scenery(), Group().With(pass)));
        stage.Draw().Dispose();
        stage.Draw().Dispose();
        // The warning comes once per drawn frame, so two draws give two lines.
        Assert.Equal(2, stage.Log.Count(line => line == "Effect Material is missing!"));

        // The material is set on the pass already in the scene, which must pick it up in the next
        // frame.
        pass.EffectMaterial = FlickerShaders.NewFlickerMaterial().Set("_Min", 0.55f).Set("_Width", 0.1f);
        var sun = stage.ColorAt(540, 1260);
        var hill = stage.ColorAt(540, 200);
        Assert.NotNull(ScreenTextures.Current.Get(ScreenTextures.SceneWithUI));
        Assert.True(IsGrey(sun) && IsGrey(hill), $"{sun} and {hill} should be in the two inks");
        Assert.True(sun.Red > hill.Red + 100, "the sun is lighter than the hill");
        stage.Picture("black-and-white");
    }

    /// <summary>
    /// Red may differ from blue and from green by less than 40. That lets slightly tinted inks
    /// through but not the plain colours of the scenery.
    /// </summary>
    private static bool IsGrey(SkiaSharp.SKColor color) =>
        Math.Abs(color.Red - color.Blue) < 40 && Math.Abs(color.Red - color.Green) < 40;

    [Fact]
    public void An_empty_chain_leaves_the_frame_untouched_and_a_chain_of_two_runs_both()
    {
        using var stage = new ToolkitStage();
        var chain = new BlackWhiteOnRenderImage();
        stage.Add(Group(Fixtures.Scenery(), Group().With(chain)));
        // The switched-off chain gives the plain colour to compare with. Switched on but still
        // empty, it must give the very same pixel.
        chain.Enabled = false;
        var plain = stage.ColorAt(540, 1260);
        chain.Enabled = true;
        Assert.Equal(plain, stage.ColorAt(540, 1260));

        var flipped = FlickerShaders.NewFlickerMaterial().Set("_USE_ALPHA_FLIP", 1f);
        // The order counts: the first material turns the frame into two inks with a light sun, and
        // the second flips them. A red below 80 therefore shows that both ran.
        chain.BlackWhiteMaterials.AddRange([FlickerShaders.NewFlickerMaterial().Set("_Min", 0.55f).Set("_Width", 0.1f), flipped]);
        var twice = stage.ColorAt(540, 1260);
        Assert.True(twice.Red < 80, $"the light sun, inked and then flipped, turns dark: {twice}");
        stage.Picture("black-and-white-chain");
    }

    [Fact]
    public void The_grab_pass_publishes_the_finished_frame()
    {
        using var stage = new ToolkitStage();
        stage.Add(Group(Fixtures.Scenery(), Group().With(new GrabColorRenderFeature())));
        // The texture is published as part of drawing, so a frame has to be drawn before it can be
        // fetched.
        stage.Draw().Dispose();

        var grabbed = ScreenTextures.Current.Get(ScreenTextures.GrabColor)!;
        // This copy is half the screen's size along each side.
        Assert.Equal((540, 960), (grabbed.Width, grabbed.Height));
    }
}
