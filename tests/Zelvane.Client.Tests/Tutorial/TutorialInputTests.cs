/*
 * Checks that a tutorial script can hold one input layer of the lobby for a set time while the
 * layers under it keep working. The test makes Hurried the next step, opens the lobby, and asks
 * the hit test what a tap would meet, once during the hold and once after it.
 */
using System.Collections;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Lobby;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class TutorialInputTests
{
    /// <summary>Holds the header's layer still for a second, then waits on the lobby.</summary>
    private sealed class Hurried : BaseFtueLobbyScript
    {
        protected override IEnumerator Play()
        {
            yield return DisableInputFor(Refs.Get(SceneObjectRef.Header)!, 1);
            // Keeps the step from ending, since a finished but unmarked step would be played again
            // and hold the layer anew.
            yield return Wait.Until(() => false);
        }
    }

    private static bool Reaches(SceneObject control)
    {
        // The hit test may return a child of the control, so the walk goes up through the parents
        // until it meets the control. Hitting nothing, or something outside it, gives false.
        for (var at = HitTest.At(control.ScreenRect().Center); at is not null; at = at.Parent)
            if (at == control)
                return true;
        return false;
    }

    [Fact]
    public void A_held_layer_takes_no_tap_anywhere_on_it_while_the_screens_under_it_still_do_and_it_comes_back_after()
    {
        using var stage = new LobbyStage();
        var ftue = Get<FtueModel>();
        ftue.Initialise(FtueFlows.LongFlow);
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, (int)FtueSteps.HookBattle1V3);
        Get<FtueScripts>().Steps[FtueSteps.Booster1V3] = new Hurried();
        stage.Open();
        stage.Run(0.3f);

        // The footer shares the header's layer, so it is held too, while a page of the screens is not.
        var footer = Get<SceneObjectRefModel>().Get(SceneObjectRef.Footer)!;
        var tab = footer.Get<DisplayFooter>()!.Toggles[(int)LobbyScreen.Collection].Object;
        var shown = (LobbyScreen)Get<CurrentScreenModel>().Get().Screen;
        var onPage = stage.Find(shown + "Page")!.GetAllBelow<Button>().First(button => button.Object.IsActiveInScene && button.Interactable).Object;
        Assert.False(Reaches(tab));
        Assert.True(Reaches(onPage));

        // The first look came 0.3 seconds in, inside the one-second hold; this brings the total to
        // 1.3, past its end.
        stage.Run(1);
        Assert.True(Reaches(tab));
    }
}
