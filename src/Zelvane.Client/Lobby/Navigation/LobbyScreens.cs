using Zelvane.Client.Collection.Screen;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.Arena;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Navigation;

/// <summary>
/// The lobby's five pages, in pager order, with what each builds and what the header shows over it. A screen takes
/// its page by naming its builder here; a page whose screen is still to come stands empty over the lobby's dusk.
/// </summary>
public static class LobbyScreens
{
    private const HeaderContent Balances = HeaderContent.Shards | HeaderContent.Mirt | HeaderContent.BasicBoosters | HeaderContent.Settings;

    public static readonly IReadOnlyList<(LobbyScreen Screen, Func<SceneObject> Build, HeaderContent Header)> Pages =
    [
        (LobbyScreen.Shop, Store.DisplayStoreProducts.Build, Balances),
        (LobbyScreen.Boosters, Collection.Boosters.DisplayBoosterOpening.Build, Balances),
        (LobbyScreen.Arena, DisplayArenaScreen.Build, Balances),
        (LobbyScreen.Collection, DisplayCollectionScreen.Build, Balances),
        (LobbyScreen.Missions, Missions.DisplayMissionsScreen.Build, Balances),
    ];

    /// <summary>The root that a screen not yet built leaves in its page.</summary>
    private static SceneObject Slot(LobbyScreen screen) => new(screen.ToString());
}
