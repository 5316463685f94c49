/*
 * Checks that the update button opens the address held in ReviewManager.StorePage.
 */
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Services.Store;
using Zelvane.Engine;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Lobby.Settings;

public sealed class UpdateAppTests
{
    [Fact]
    public void The_update_control_opens_the_games_page_that_the_settings_name()
    {
        using var stage = new LobbyStage();
        LobbyStage.Get<ReviewManager>().StorePage = "https://zelvane.test/download";
        stage.Open();
        // The button gets a layer of its own over the lobby, and a step follows before the tap.
        Engine.Scenes.Add(Ui.Layer(1000, UpdateApp.Button().On(Anchor.Center)).Fill());
        stage.Step();
        stage.Tap("Update");
        Assert.Equal(new Uri("https://zelvane.test/download"), stage.Platform.OpenedAddresses[^1]);
    }
}
