using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Footer;

/// <summary>The footer's tabs in pager order: the screen each opens, its glyph and its caption.</summary>
public static class FooterTabs
{
    public static readonly IReadOnlyList<(LobbyScreen Screen, string Icon, string Caption)> All =
    [
        (LobbyScreen.Shop, "Shop", "Shop"),
        (LobbyScreen.Boosters, "Scrolls", "Scrolls"),
        (LobbyScreen.Arena, "Arena", "Arena"),
        (LobbyScreen.Collection, "Cards", "Cards"),
        (LobbyScreen.Missions, "Missions", "Missions"),
    ];
}
