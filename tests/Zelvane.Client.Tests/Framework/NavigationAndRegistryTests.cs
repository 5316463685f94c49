/*
 * Checks two components against models and signals taken from the injector: one turns the back key
 * into a popup signal, the other keeps its scene object in a registry under a key. Each test opens
 * a stage, adds the component and drives it with key presses or a frame.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Scenes;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Framework;

public sealed class NavigationAndRegistryTests
{
    [Fact]
    public void The_back_key_closes_the_open_popup_or_asks_to_quit()
    {
        using var stage = new Stage();
        var heard = new List<string>();
        Injector.Get<HidePopups>().Add(() => heard.Add("hide"));
        Injector.Get<ShowPopup>().Add(popup => heard.Add($"show {popup}"));
        stage.Add(new SceneObject("Back").With(new AndroidBackButtonHandler()));

        // The model alone picks the branch: with Settings open the key sends the hide signal, with
        // null it asks for QuitConfirm.
        Injector.Get<CurrentScreenModel>().OpenedPopup = PopupType.Settings;
        stage.PressKeys(Key.Escape);
        Injector.Get<CurrentScreenModel>().OpenedPopup = null;
        stage.PressKeys(Key.Escape);

        Assert.Equal(["hide", "show QuitConfirm"], heard);
    }

    [Fact]
    public void A_screen_object_registers_itself_hides_when_asked_and_registers_again_when_shown()
    {
        using var stage = new Stage();
        var registry = Injector.Get<SceneObjectRefModel>();
        var panel = stage.Add(new SceneObject("Panel").With(new RegisterSceneObjectReference(SceneObjectRef.Header, autoDisable: true)));

        Assert.Same(panel, registry.Get(SceneObjectRef.Header));
        Assert.False(panel.Active);

        var other = stage.Add(new SceneObject("Other"));
        // Another object takes the entry first, so finding the panel there again proves a new
        // registration and not a leftover one.
        registry.Set(SceneObjectRef.Header, other);
        panel.Active = true;
        stage.Step();
        Assert.Same(panel, registry.Get(SceneObjectRef.Header));
    }
}
