using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Footer;

/// <summary>The footer's tabs in pager order: the screen each opens, its glyph, its caption and the sound of its tap.</summary>
public static class FooterTabs
{
    // The three big destinations each have a voice of their own; the lesser tabs share the footer's.
    public static readonly IReadOnlyList<(LobbyScreen Screen, string Icon, string Caption, SoundID Sound)> All =
    [
        (LobbyScreen.Shop, "Shop", "Shop", SoundID.SfxMacroNavigationFooterShop),
        (LobbyScreen.Boosters, "Scrolls", "Scrolls", SoundID.SfxMacroNavigationFooter),
        (LobbyScreen.Arena, "Arena", "Arena", SoundID.SfxMacroNavigationFooterBattle),
        (LobbyScreen.Collection, "Cards", "Cards", SoundID.SfxMacroNavigationFooterCollection),
        (LobbyScreen.Missions, "Missions", "Missions", SoundID.SfxMacroNavigationFooter),
    ];
}
