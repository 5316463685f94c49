/*
 * Tests the opening scene as it is drawn and animated: title, consent button, fade from black,
 * effect warm-up, margins and loading bar. xUnit creates the class anew for each test, so every
 * test starts from a freshly loaded scene that has run a single frame. Tests move time on with Run
 * or Step, then read scene objects, the log or pixel colours. Elapsed times therefore count from
 * that first frame.
 */
using Zelvane.Art;
using Zelvane.Client.Arena.Skills;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Startup;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using Zelvane.Testing.Game;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Scenes;

public sealed class StartScreenTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new ArtLibrary(), Album = "start" });

    public StartScreenTests()
    {
        // The test device goes in before the scene loads, so that the scene finds it in place from
        // its first frame.
        new TestDevice().InstallIn(Injector.Get<DeviceServices>());
        GameScenes.Register();
        Engine.Scenes.Load(0);
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_scene_is_the_title_over_the_dusk_asking_consent_before_anything_else()
    {
        Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);
        Assert.True(_stage.Shows("Zelvane"));
        Assert.True(_stage.CanTap("Accept"));
        // A full second passes without a tap on Accept, and loading must not have begun in that
        // time.
        _stage.Run(1);
        Assert.DoesNotContain(_stage.Log, line => line.StartsWith("[Loading]", StringComparison.Ordinal));
        _stage.Picture("title");
        _stage.Picture("title-small", 405, 720);
    }

    [Fact]
    public void The_title_bursts_in_past_its_size_and_settles()
    {
        var title = Engine.Scenes.Objects.First(at => at.Name == "Title");
        // Only the frame from the constructor has run, so the title is still nearly invisible.
        Assert.True(title.Scale.X < 0.1f);
        // Half a second in, the title is beyond its final size; 0.2 seconds later it must rest at
        // exactly 1.
        _stage.Run(0.5f);
        Assert.True(title.Scale.X > 1.1f);
        _stage.Run(0.2f);
        Assert.Equal(1, title.Scale.X, 0.001f);
    }

    [Fact]
    public void A_run_opens_out_of_black_in_under_a_second()
    {
        var first = Brightness();
        _stage.Run(1);
        var lit = Brightness();
        // Compares with the first frame, not a fixed level, so the scenery may change without
        // breaking the test.
        Assert.True(lit > 5 * first, $"The screen brightens out of black: {first:F1} at first, {lit:F1} a second later.");
        Assert.True(_stage.CanTap("Accept"), "The veil lets taps through while it lifts.");
    }

    /// <summary>The mean of every channel over a grid of points of the screen.</summary>
    private float Brightness()
    {
        float sum = 0;
        for (var x = 30; x < 540; x += 60)
        {
            for (var y = 30; y < 960; y += 60)
            {
                var at = _stage.ColorAt(x, y);
                sum += at.Red + at.Green + at.Blue;
            }
        }

        // The loops visit 9 columns (30 to 510) and 16 rows (30 to 930), with three channels at
        // each point. A change to the grid must change these factors too.
        return sum / (9 * 16 * 3);
    }

    [Fact]
    public void Behind_the_title_every_skill_effect_is_shown_once_and_not_heard()
    {
        var warmUp = Engine.Scenes.Objects.First(at => at.Name == "Effect warm-up");
        var shown = new HashSet<string>();
        // Reads before each step, so the frame already run by the constructor is included and one
        // look more is taken than there are skills.
        for (var frame = 0; frame <= SkillEffects.Library.Skills.Count; frame++)
        {
            // The impact frame that a heavy hit calls on is stood in for while the effects show; it is no effect itself.
            shown.UnionWith(warmUp.Children.Select(effect => effect.Name).Where(name => name != "Impact frame stand-in"));
            _stage.Step();
        }

        // Each template is built once just to learn its name. Comparing sets shows both a missing
        // effect and an unexpected one.
        Assert.Equal(SkillEffects.Library.GetTemplates().Select(template => template().Name).ToHashSet(), shown);
        Assert.Equal(0, Zelvane.Engine.Audio.Mixer.Current.ListenerVolume);
    }

    [Fact]
    public void The_margins_of_a_wide_window_show_the_scenery_not_the_void()
    {
        // A landscape window is wider than the portrait screen, so the point at (40, 100) lies in
        // the left margin. The three channels there must add up to more than 60 out of 765.
        using var picture = _stage.Draw(960, 540);
        using var pixels = picture.PeekPixels();
        var margin = pixels.GetPixelColor(40, 100);
        Assert.True(margin.Red + margin.Green + margin.Blue > 60, $"The margin is {margin}.");
    }

    [Fact]
    public void The_loading_bar_glides_to_the_last_progress_and_never_shows_more_than_a_hundred_percent()
    {
        var bar = new ProgressBar(Tone.Gold);
        var percent = Theme.Number();
        var loading = new AppLoadingScreen(bar, percent);
        // The loading screen has to be on the stage before progress is dispatched, so that it
        // hears the signal.
        _stage.Add(Layer(0, bar.Sized(700, 36), percent).With(loading));
        var progress = Injector.Get<UpdateLoadingProgress>();

        progress.Dispatch(4 / 9f);
        _stage.Run(0.5f);
        // After half a second the bar has moved but not passed its target of about 0.44, so it
        // glides and does not jump.
        Assert.InRange(loading.Fill, 0.1f, 4 / 9f);
        Assert.Equal($"{Math.Round(loading.Fill * 100, MidpointRounding.ToEven)}%", percent.Text);

        // The last two steps go beyond the whole: 11/9 would read 122%. Label and bar must both
        // stop at 100%.
        foreach (var step in (ReadOnlySpan<int>)[9, 10, 11])
            progress.Dispatch(step / 9f);
        _stage.Run(15);
        Assert.Equal("100%", percent.Text);
        Assert.Equal(1, bar.Value, 3);
    }
}
