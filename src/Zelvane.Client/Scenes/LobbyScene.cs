/*
 * Assembles the lobby's object tree: the paged screens, the HUD, the popups, and the behaviours
 * that watch notifications, the connection and reminders. Build turns the page list into two
 * arrays with matching indexes and hands both to DisplayScreens, which moves between pages. Popups
 * builds the popup layer and its manager. The order of the children matters, since it decides what
 * starts first, while the layer numbers 100 and 500 lift the HUD and the popups over the screens.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Lobby.Header;
using Zelvane.Client.Lobby.Navigation;
using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Lobby.Survey;
using Zelvane.Client.Lobby.Toasts;
using Zelvane.Client.Social.Invites;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Scenes;

/// <summary>The lobby: five screens side by side under one header and footer, with the popups over them all.</summary>
public static class LobbyScene
{
    public static SceneObject Build()
    {
        GameSounds.Ensure();
        var pages = LobbyScreens.Pages;
        var screens = new SceneObject[pages.Count];
        var header = new HeaderContent[pages.Count];
        // Index i must mean the same page in both arrays, as DisplayScreens receives them side by
        // side. Each page takes the full screen width as it is at build time.
        for (var i = 0; i < pages.Count; i++)
        {
            screens[i] = Box(pages[i].Build().Fill()).Wide(Screen.Width).Named(pages[i].Screen + "Page");
            header[i] = pages[i].Header;
        }

        // With no gap between pages, page i begins i screen widths from the strip's left edge: on
        // a screen 1080 wide, page 2 begins at 2160. The Mask on the group around the strip hides
        // the pages beside the current one.
        var strip = Row(0, screens).Across(Align.Stretch).Stretched(Anchor.BottomLeft, Anchor.TopLeft).Pivoted(Anchor.Left);
        // The header starts before the pager, so that it hears which balances the first screen wants.
        var hud = Layer(100,
                DisplayHeader.Build().AlongTop(),
                DisplayFooter.Build().AlongBottom())
            .Fill().Named("HUD").With(new HandleHUDVisibility());

        return Layer(0,
                Picture(StartScenery.Dusk, Fit.Cover).Fill(),
                hud,
                Group(strip).Fill().Named("Screens").With(new Mask(), new DisplayScreens(strip, screens, header)),
                Popups(),
                DisplaySurvey.Build(),
                DisplayPvpInvites.Build(),
                new SceneObject("ServerNotifications").With(new Services.Notifications.HandleServerNotification()),
                new SceneObject("ConnectionWatcher").With(new Services.Connection.ConnectionWatcher()),
                new SceneObject("Reminders").With(new Services.Notifications.LocalNotificationScheduler()),
                ShowUIBlock.Build(),
                ShowOnConnectionLost.Build(),
                DisplayToastNotification.Build(),
                DevTools.DeveloperOverlay.Build(),
                FtueMetaScript.Build(),
                SceneMusic.Build(SoundID.MusicLobby))
            .Named(SceneNames.Lobby).With(new AndroidBackButtonHandler());
    }

    /// <summary>The popups two levels under their manager, as it expects, behind them the veil.</summary>
    private static SceneObject Popups()
    {
        // All popups are built together with the lobby, not when first opened. Should a type occur
        // twice in Builders, the later one replaces the earlier here, and only the one kept
        // reaches the tree and the manager.
        var built = new Dictionary<PopupType, SceneObject>();
        foreach (var (type, build) in LobbyPopups.Builders)
            built[type] = build();
        var dimmer = Theme.Scrim(PopupCatalogue.DefaultDimmerAlpha);
        // No popup is open at the start, so the veil begins hidden; PopupManager receives it along
        // with the popups.
        dimmer.Object.Hide();
        return Layer(500, dimmer, Group(built.Values).Fill().Named("Popups"))
            .Named("PopupManager").With(new PopupManager(built, dimmer));
    }
}
