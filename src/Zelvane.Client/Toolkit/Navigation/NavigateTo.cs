using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Toolkit;

/// <summary>What a lobby button does to switch the screen. The collection opens on its new-card folio while cards wait to be seen.</summary>
public sealed class NavigateTo(LobbyScreen screen, int sectionIndex = 0) : InjectableBehaviour
{
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private UnseenCardsModel _unseenCards = null!;
    [Inject] private FtueModel _ftue = null!;

    public void OnNavigate()
    {
        if (screen == LobbyScreen.Collection)
            _currentScreen.ShowFolio = _unseenCards.Any() && _ftue.IsAllDone();
        _currentScreen.Set(screen, sectionIndex, force: false);
    }
}
