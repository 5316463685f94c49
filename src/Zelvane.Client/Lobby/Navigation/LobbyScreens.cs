using Zelvane.Client.Collection.Screen;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.Arena;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Navigation;

/// <summary>
/// The lobby's five pages, in pager order, with what each builds and what the header shows over it. A screen takes
/// its page by naming its builder here.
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
}
