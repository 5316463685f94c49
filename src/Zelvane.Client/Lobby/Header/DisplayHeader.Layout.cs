/*
 * Lays out the lobby's top bar and maps its containers to the HeaderContent flags that show or
 * hide them. The constructor puts the count labels, created in the class's other half, into their
 * pills, so a redraw only has to change the labels' text. Build then sets the containers beside
 * the player badge and attaches the header to the row.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Toasts;

namespace Zelvane.Client.Lobby.Header;

public sealed partial class DisplayHeader
{
    private readonly SceneObject _shardsContainer;
    private readonly SceneObject _coinsContainer;
    private readonly SceneObject _basicBoosterContainer;
    private readonly SceneObject _settingsContainer;
    private readonly SceneObject _friendsContainer;
    private readonly SceneObject _infoContainer;

    private DisplayHeader()
    {
        _shardsContainer = Theme.ResourcePill("Shard", _shardsCountLabel, 210);
        _coinsContainer = Theme.ResourcePill("Mirt", _coinsCountLabel, 180);
        _basicBoosterContainer = Theme.ResourcePill("Scroll", _basicBoosterCountLabel, 140);
        _settingsContainer = Theme.IconButton("Settings", size: 72).With(new PopupCTA(PopupType.Settings)).Object;
        // The same dot is placed on the button's corner and handed to DisplayOnNotifications, so
        // both must refer to this one object.
        var friendsNews = Theme.Dot().Scaled(0.6f);
        _friendsContainer = Box(Theme.IconButton("Friends", size: 72).With(new PopupCTA(PopupType.Friends)).Fill(),
            friendsNews.On(Anchor.TopRight, 4, 4)).Sized(72).With(new DisplayOnNotifications(friendsNews));
        // The button is bound to the method rather than to the stored callback, so a callback set
        // or replaced later takes effect without rebuilding the button.
        _infoContainer = Theme.IconButton("Info", InfoCallback, size: 72).Object;
    }

    /// <summary>
    /// Settings stands here twice, so the friends button comes and goes with the settings button. A
    /// container left out of this list would never be switched by ShowHeaderContent.
    /// </summary>
    private (HeaderContent Flag, SceneObject Container)[] Containers =>
    [
        (HeaderContent.Shards, _shardsContainer), (HeaderContent.Mirt, _coinsContainer),
        (HeaderContent.BasicBoosters, _basicBoosterContainer), (HeaderContent.Settings, _settingsContainer),
        (HeaderContent.Settings, _friendsContainer),
        (HeaderContent.Info, _infoContainer),
    ];

    /// <summary>The bar across the top: who is playing at the left, what they hold at the right.</summary>
    public static SceneObject Build()
    {
        var header = new DisplayHeader();
        // The badge is the growing part of the row and takes up the width that hidden containers
        // leave free.
        return Row(Space.Small,
                DisplayPlayerBadge.Build().Growing(),
                header._shardsContainer,
                header._coinsContainer,
                header._basicBoosterContainer,
                header._friendsContainer,
                header._settingsContainer,
                header._infoContainer)
            .Padded(Space.Gutter, 0).Tall(Space.Header)
            .Named("Header").With(header, new RegisterSceneObjectReference(SceneObjectRef.Header));
    }
}
