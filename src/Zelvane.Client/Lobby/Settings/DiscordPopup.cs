/*
 * Builds the chat invitation and handles its two ways out. Both Join and closing dispatch
 * HidePopups, but only Join opens the link and stores the flag. HandleDiscordVisibility follows
 * that same signal and then reads the flag.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Lobby.Settings;

/// <summary>Invites the player to the community chat; accepting it opens the invite and makes its mission claimable.</summary>
public sealed class DiscordPopup : InjectableBehaviour
{
    public const string PrefKeyDiscordShown = "PrefKeyDiscordShown";

    [Inject] private ContentModel _content = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private RedrawMissions _redrawMissions = null!;

    public static SceneObject Build()
    {
        var popup = new DiscordPopup();
        return Theme.Popup("Join the community", popup.Close,
                Theme.Body("Meet other players, trade deck ideas and hear first about new cards in the community chat.")
                    .Aligned(Align.Center),
                Theme.MainButton("Join", popup.OnSubmit).Wide(480))
            .On(Anchor.Center).Named("Discord").With(popup);
    }

    public void OnSubmit()
    {
        Links.Open(_content.GetConfig()?.DiscordURL);
        // The flag must be stored before the two signals below: the lobby's button checks it as
        // HidePopups arrives, and would otherwise stay visible.
        PreferenceStore.Current.Set(PrefKeyDiscordShown, 1);
        _redrawMissions.Dispatch();
        _hidePopups.Dispatch();
    }

    private void Close() => _hidePopups.Dispatch();
}
