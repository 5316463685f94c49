/*
 * Checks how the intro ends and how it takes taps. Each test builds the intro, puts it on a layer
 * of the stage, calls Show and then moves time by hand.
 */
using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Startup.Intro;
using Zelvane.Client.Tests.Services;
using Zelvane.Engine;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Startup.Intro;

public sealed class IntroTests
{
    [Fact]
    public void An_intro_torn_down_while_it_shows_lets_start_up_go_on()
    {
        using var stage = new ServiceStage();
        var root = DisplayIntro.Build();
        stage.Add(Ui.Layer(1, root));
        var shown = root.Get<DisplayIntro>()!.Show();
        stage.Run(0.3f);
        Assert.False(shown.IsCompleted);

        root.Destroy();
        // The task completes on a later frame, not inside Destroy. Start-up waits for this task,
        // so one left open would hold it there.
        stage.Run(0.1f);
        Assert.True(shown.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_tap_while_the_name_scene_slides_in_by_itself_does_not_pass_it_by()
    {
        using var stage = new ServiceStage(options: new Testing.StageOptions { Resources = new ArtLibrary() });
        var root = DisplayIntro.Build();
        stage.Add(Ui.Layer(1, root));
        var intro = root.Get<DisplayIntro>()!;
        intro.Show();

        // The scenes before the name move on when their lines have been spoken; nothing is tapped meanwhile.
        for (var frame = 0; frame < 60 * 60 && intro.Index < 2; frame++)
            stage.Step();
        Assert.Equal(2, intro.Index);
        // The tap falls while the scene is still sliding in, so it must not count as a wish to
        // move on.
        stage.Tap(new Vector2(540, 1100));
        stage.Run(1.5f);
        Assert.Equal(2, intro.Index);
        Assert.True(intro.IsBlocked);
    }
}
