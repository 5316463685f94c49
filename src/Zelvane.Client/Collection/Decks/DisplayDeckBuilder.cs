/*
 * Lets the player change the current deck through DecksModel, with DeckEditing deciding what is
 * saved or put back on leaving. Redraw fills the grid from the filtered collection and records
 * each tile by card id; RedrawSelection then only updates the marks on those tiles. Taps change
 * the model alone, and its Updated signal brings the marks up to date. Filter and collection
 * changes redraw the whole grid. DeckEditing must have begun a visit before Save or Back, as both
 * compare with what it remembered.
 */
using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Decks;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Decks;

/// <summary>
/// Edits the current deck: the player's cards, filtered and sorted, with the deck's own marked; a tap puts a card in
/// or takes it out under the deck's rules. Leaving keeps the edit or puts the deck back as it was.
/// </summary>
public sealed partial class DisplayDeckBuilder : InjectableBehaviour
{
    private const float SkillTooltipDuration = 3;

    [Inject] private CollectionModel _collection = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private CardTiles _tiles = null!;
    [Inject] private DeckService _deckService = null!;
    [Inject] private DeckEditing _editing = null!;
    [Inject] private ShowPopup _showPopup = null!;
    [Inject] private ShowPopupWithPayload _showPopupWithPayload = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private CollectionFilterModel _filter = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private ShowUIBlocker _showUIBlocker = null!;

    /// <summary>
    /// The tiles now in the grid by card id, rebuilt by each Redraw; a card that is filtered out
    /// has no entry.
    /// </summary>
    private readonly Dictionary<string, DisplayCollectionCard> _cards = [];
    /// <summary>
    /// The latest dealing routine, kept so that a new one can stop it.
    /// </summary>
    private Routine? _filling;

    /// <param name="overlay">Where a card's details open: over the whole page.</param>
    public static SceneObject Build(SceneObject overlay) => new DisplayDeckBuilder().Layout(overlay);

    public void Redraw()
    {
        // Changes that arrive while the page is hidden are skipped here; OnEnable redraws when it
        // is shown again.
        if (!Object.IsActiveInScene)
            return;
        // Tiles come from CardTiles and are placed anew below, so the old ones are hidden and not
        // destroyed. Those the filter leaves out stay hidden.
        foreach (var child in _cardsContainer.Children)
            child.Hide();
        _cards.Clear();
        _tiles.DropDestroyed();

        var owned = _collection.Get()?.Cards;
        var ids = _filter.Sort(owned?.Keys ?? (IEnumerable<string>)[]);
        var allDone = _ftue.IsAllDone();
        foreach (var id in ids)
        {
            var tile = _tiles.PlaceIn(_cardsContainer, id, TileHeight);
            tile.SetData(id, OnSelect, null);
            tile.LongTapCallback = ShowCardDetails;
            // Until the tutorial is all done, a tap on the skill counts as a tap on the card and
            // puts it in or takes it out.
            tile.SkillTapCallback = allDone ? ShowSkillTooltip : OnSelect;
            _cards[id] = tile;
        }

        _emptyNote.Show(ids.Count == 0);
        _cardCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
            _collection.GetOwnedCardsCount(countVariants: false), _content.GetTotalCardCount(countVariants: false));
        // Tiles have just been given new data, so their marks are set last, once _cards is
        // complete.
        RedrawSelection();
    }

    public void FiltersUpdated()
    {
        // The redraw comes first, so that the scroll's bounds are taken from the new set of tiles.
        Redraw();
        _collectionScroll.ResetScroll();
        _collectionScroll.RefreshContentBounds();
    }

    public void ToggleFilter()
    {
        _sortingContainer.Hide();
        _filterContainer.Show(!_filterContainer.Active);
    }

    public void ToggleSorting()
    {
        _filterContainer.Hide();
        _sortingContainer.Show(!_sortingContainer.Active);
    }

    public void ToggleEditCurrentDeckName() => _showPopup.Dispatch(PopupType.DeckName);

    public void OnSelect(string? cardId)
    {
        if (cardId is null)
            return;
        // Removal is tried before CanAdd, so a card already in the deck can be taken out even when
        // the deck is full. A card that CanAdd refuses leaves the deck as it is.
        if (_decks.CurrentDeckContains(cardId))
            _decks.RemoveFromCurrentDeck(cardId);
        else if (_decks.CanAdd(cardId))
            _decks.AddToCurrentDeck(cardId);
    }

    public void ShowSkillTooltip(string? cardId)
    {
        if (cardId is null || !_cards.TryGetValue(cardId, out var tile))
            return;
        tile.ShowSkillTooltip();
        // The id is passed on instead of the tile, because a redraw in the meantime may have
        // replaced the entry or dropped it.
        HideSkillTooltipAfterDelay(cardId);
    }

    /// <summary>Hides the card's tooltip later, on whichever tile holds the card by then.</summary>
    public void HideSkillTooltipAfterDelay(string cardId) => After(SkillTooltipDuration, () =>
    {
        if (_cards.TryGetValue(cardId, out var shown))
            shown.HideSkillTooltip();
    });

    public void ShowCardDetails(string? cardId)
    {
        if (cardId is null)
            return;
        _cardDetails.SetData(cardId, true, null);
        _cardDetails.Show(false);
    }

    /// <summary>Empties the deck, and shows it so at once.</summary>
    public void RemoveAllCards() => _decks.SetCurrentDeckCards([]);

    /// <summary>
    /// Deletes nothing itself: the deletion is handed to the popup as a callback.
    /// </summary>
    public void RemoveCurrentDeck() => _showPopupWithPayload.Dispatch(PopupType.GenericConfirmation,
        new GenericConfirmationData(_editing.RemoveCurrentDeck, null, "Delete this deck? Its cards stay in your collection."));

    public void Save() => _editing.Save();

    /// <summary>
    /// Restores the cards from the snapshot taken when editing began. Without a snapshot
    /// DeckEditing would set an empty deck.
    /// </summary>
    public void Back() => _editing.Back();

    public void QuickAutofill()
    {
        var (archetype, cards) = _deckService.BuildRandomArchetypeDeck();
        // No cards means no deck could be built, and the current one keeps its cards and name.
        if (cards is null)
            return;
        _decks.SetCurrentDeckCards(cards);
        _decks.SetCurrentDeckName(archetype ?? "Random");
    }

    /// <summary>Deals the cards into the deck one at a time, the screen held still until the last is in.</summary>
    public Routine QuickAutofillAsync(IReadOnlyList<string> cards)
    {
        // Stopping comes first: the old routine lowers the blocker as it ends, and if the new one
        // had already raised it, the screen would be freed in the middle of dealing.
        _filling?.Stop();
        return _filling = StartRoutine(DealOneByOne(cards));
    }

    private IEnumerator DealOneByOne(IReadOnlyList<string> cards)
    {
        _showUIBlocker.Dispatch(true);
        // A routine stopped midway, or ended with the builder, still lowers the blocker on its way out.
        try
        {
            var dealt = new List<string>(cards.Count);
            foreach (var id in cards)
            {
                yield return Wait.Seconds(0.1f);
                dealt.Add(id);
                // Sets the whole deck each time, so the first step replaces the old cards with a
                // single one. Ten cards take about a second; an empty list leaves the deck
                // untouched.
                _decks.SetCurrentDeckCards(dealt);
            }
        }
        finally
        {
            _showUIBlocker.Dispatch(false);
        }
    }

    protected override void OnStart()
    {
        // A deck change alters only which cards are marked, so the tiles needn't be placed again.
        Listen(_decks.Updated, RedrawSelection);
        Listen(_filter.Updated, FiltersUpdated);
        Listen(_collection.Updated, Redraw);
        // OnEnable returns early while the builder is neither started nor running, so the first
        // drawing is asked for here.
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (!IsStarted && !IsRunning)
            return;
        _filterContainer.Hide();
        _sortingContainer.Hide();
        if (_decks.Loaded)
            _filter.Reset();
        // Called whether or not the filter was reset, so the grid is filled even before the decks
        // are loaded.
        Redraw();
    }

    private void RedrawSelection()
    {
        foreach (var (id, tile) in _cards)
            tile.SetSelected(_decks.CurrentDeckContains(id));
    }
}
