/*
 * Destroys an intro while the task from its Show is still pending and checks that the task then
 * completes successfully, so whoever awaits it is neither left hanging nor thrown an exception.
 */
using Zelvane.Client.Lobby.Intro;
using Zelvane.Client.Tests.Services;
using Zelvane.Engine;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Lobby.Intro;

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
        stage.Run(0.1f);
        Assert.True(shown.IsCompletedSuccessfully);
    }
}
