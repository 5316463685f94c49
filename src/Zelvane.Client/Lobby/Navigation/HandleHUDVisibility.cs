using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Navigation;

/// <summary>
/// Puts the header and footer away while something has the whole screen: a popup, the card details, a booster being
/// opened, a legend chapter, the deck editor.
/// </summary>
public sealed class HandleHUDVisibility : InjectableBehaviour
{
    private const float FadeSeconds = 0.15f;

    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;

    /// <summary>Whether the HUD is meant to show; it fades out before it goes.</summary>
    public bool Shown { get; private set; } = true;

    protected override void OnStart()
    {
        Listen(_currentScreen.Updated, Redraw);
        Listen(_deckEditMode.Updated, Redraw);
    }

    public void Redraw()
    {
        var shown = !HasScreen();
        if (shown == Shown)
            return;
        Shown = shown;
        var hud = Object;
        hud.KillTweens();
        if (shown)
            hud.Show().FadeTo(1, FadeSeconds);
        else
            hud.FadeTo(0, FadeSeconds).OnComplete(() => hud.Hide());
    }

    private bool HasScreen()
    {
        var (screen, substate) = _currentScreen.Get();
        return _currentScreen.CardDetailsOpen || _currentScreen.OpenedPopup.HasValue
            || (screen == (int)LobbyScreen.Boosters && substate != (int)BoostersStates.Cta)
            || (screen == (int)LobbyScreen.Collection && substate == (int)CollectionStates.Legends && _currentScreen.CurrentChapterId.HasValue)
            || (screen == (int)LobbyScreen.Collection && substate == (int)CollectionStates.Decks && _deckEditMode.IsEditing);
    }
}
