using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Decks;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// Locks the battle button while the current deck is short of cards, except for a new player's first game. A tap on
/// the locked button says why for two seconds.
/// </summary>
public sealed class DisableOnEmptyDeck(Button button, SceneObject emptyDeckTooltip) : InjectableBehaviour, IClickHandler
{
    private const float TooltipSeconds = 2;

    [Inject] private WalletModel _wallet = null!;
    [Inject] private DecksModel _decks = null!;

    public void OnClick()
    {
        if (_decks.GetCurrentDeckSize() >= _decks.DeckMaxCount || emptyDeckTooltip.Active)
            return;

        emptyDeckTooltip.Active = true;
        After(TooltipSeconds, HideTooltip);
    }

    public void HideTooltip() => emptyDeckTooltip.Active = false;

    protected override void OnStart() => Follow(Redraw, _decks.Updated);

    private void Redraw() => button.Interactable =
        (_decks.Loaded && _decks.GetCurrentDeckSize() >= _decks.DeckMaxCount) || _wallet.Get()?.GamesPlayed == 0;
}
