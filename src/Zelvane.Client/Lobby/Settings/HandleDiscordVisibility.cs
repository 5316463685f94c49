using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Lobby.Settings;

/// <summary>Shows the community button on the missions screen until the invitation was accepted; never during the tutorial.</summary>
public sealed class HandleDiscordVisibility(SceneObject discordButton) : InjectableBehaviour
{
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;

    protected override void OnStart()
    {
        // Gone for this visit of the lobby, even if the tutorial ends while it is open.
        if (!_ftue.IsAllDone())
        {
            discordButton.Destroy();
            return;
        }

        Follow(UpdateVisibility, _hidePopups, _currentScreen.Updated);
    }

    private void UpdateVisibility()
    {
        if (discordButton.IsDestroyed)
            return;
        discordButton.Active = !PreferenceStore.Current.Has(DiscordPopup.PrefKeyDiscordShown)
            && _currentScreen.Get().Screen == (int)LobbyScreen.Missions;
    }
}
