using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Lobby.Arena;

/// <summary>
/// Brings a player back from a story match to where they left the story: the arena screen opens with a story code in
/// its sub-state, and this opens the story popup at it.
/// </summary>
public sealed class BattleScreenNavigation : InjectableBehaviour
{
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;
    [Inject] private FtueModel _ftue = null!;

    protected override void OnStart() => StartRoutine(AfterTheFirstFrame());

    public void TryNavigate()
    {
        var (screen, code) = _currentScreen.Get();
        if (screen == (int)LobbyScreen.Arena && code > 0 && _ftue.IsAllDone())
            _showPopup.Dispatch(PopupType.StoryMode, code);
    }

    /// <summary>The popups are placed by then.</summary>
    private IEnumerator AfterTheFirstFrame()
    {
        yield return Wait.EndOfFrame;
        TryNavigate();
    }
}
