using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Screen;

/// <summary>
/// The player's cards, filtered and sorted, or the album of every card in every variant, owned or not, where newly
/// drawn ones are revealed one by one. A tap opens a card's details, or while a deck is edited puts it in or out.
/// </summary>
public sealed partial class DisplayCollectionCards : InjectableBehaviour
{
    private const float NewCardEffectSeconds = 2;

    [Inject] private CollectionModel _model = null!;
    [Inject] private CardTiles _tiles = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private DecksModel _decksModel = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;
    [Inject] private CollectionFilterModel _filter = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private UnseenCardsModel _unseenCards = null!;
    [Inject] private ShowToastNotification _showToastNotification = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly List<SceneObject> _toReveal = [];

    // The first album cell of each season, where a season picked in the selector scrolls to.
    private readonly Dictionary<int, SceneObject> _seasonsMap = [];
    private bool _displayDetails = true;
    private bool _revealing;
    private Routine? _reveal;

    /// <param name="overlay">Where the card's details open: over the whole page, not only the grid.</param>
    public static SceneObject Build(SceneObject overlay) => new DisplayCollectionCards().Layout(overlay);

    public void Redraw()
    {
        if (_currentScreen.Get().Screen != (int)LobbyScreen.Collection || !Object.IsActiveInScene)
            return;

        // A redraw replaces the album's tiles, so a reveal under way would leave the new ones invisible.
        StopReveal();
        _tiles.DropDestroyed();
        foreach (var child in _cardsContainer.Children)
            child.Hide();
        _portfolioContainer.Clear();

        var folio = _currentScreen.ShowFolio;
        _gameMechanicsMarker.Show(_displayDetails);
        _collectionParent.Show(!folio);
        _portfolioParent.Show(folio);
        _albumButtonLabel.Text = folio ? "My cards" : "All cards";
        if (folio)
            DrawAlbum();
        else
            DrawGrid();

        ShowCount(_model.GetOwnedCardsCount(folio));
        _seasonsContainer.Hide();
        _filterButton.Object.Show(!folio);
        _sortingButton.Object.Show(!folio);
        _search.Object.Show(!folio);
        RedrawSelection();
    }

    public void RedrawSelection()
    {
        var editing = _deckEditMode.IsEditing;
        foreach (var (id, tile) in _tiles.All)
            tile.SetSelected(editing && _decksModel.CurrentDeckContains(id));
    }

    public void FiltersUpdated()
    {
        Redraw();
        _collectionScroll.ResetScroll();
        _collectionScroll.RefreshContentBounds();
    }

    /// <summary>Whether a card's details open with its skill and mechanics, or with its story alone.</summary>
    public void ToggleDetails()
    {
        _displayDetails = !_displayDetails;
        Redraw();
    }

    /// <summary>Back to a bare view: no card's details, no filter panel open, the cards drawn again.</summary>
    public void ResetView()
    {
        _cardDetails.Hide();
        _filterContainer.Hide();
        if (IsCreated && _model.Get() is not null)
            Redraw();
    }

    public void ToggleFilter() => TogglePanel(_filterContainer, _sortingContainer);

    public void ToggleSorting() => TogglePanel(_sortingContainer, _filterContainer);

    public void ToggleSeasonSelector() => TogglePanel(_seasonsContainer, _filterContainer);

    /// <summary>Opens the album, if need be, at the first card of the season.</summary>
    public void ScrollToSeason(int season)
    {
        if (!_currentScreen.ShowFolio)
        {
            _currentScreen.ShowFolio = true;
            Redraw();
        }

        _seasonsContainer.Hide();
        StartRoutine(DoScrollTo(season));
    }

    private IEnumerator DoScrollTo(int season)
    {
        yield return Wait.Seconds(0.5f);
        if (_seasonsMap.TryGetValue(season, out var section) && !section.IsDestroyed)
            _albumScroll.GlideTo(_albumScroll.OffsetOf(section));
    }

    public void ToggleShowFolio()
    {
        _currentScreen.ShowFolio = !_currentScreen.ShowFolio;
        _filterContainer.Hide();
        _sortingContainer.Hide();
        _filter.Reset();
        Redraw();
    }

    public void OnInfoRequest(string id, string? variant)
    {
        _cardDetails.VariantsControlEnabled = !_currentScreen.ShowFolio;
        _cardDetails.SetData(id, _displayDetails, variant);
        _cardDetails.Show(true);
        _playSfx.Dispatch(SoundID.SfxMacroCollectionCardSelection);
    }

    public void OnSelect(string? id)
    {
        if (id is null)
            return;
        if (!_deckEditMode.IsEditing)
            OnInfoRequest(id, null);
        else if (_decksModel.CurrentDeckContains(id))
            _decksModel.RemoveFromCurrentDeck(id);
        else if (_decksModel.CanAdd(id))
            _decksModel.AddToCurrentDeck(id);
        RedrawSelection();
    }

    protected override void OnStart()
    {
        Listen(_model.Updated, Redraw);
        Listen(_deckEditMode.Updated, RedrawSelection);
        Listen(_filter.Updated, FiltersUpdated);
        Redraw();
    }

    protected override void OnEnable()
    {
        if (IsStarted)
            Redraw();
    }

    protected override void OnDisable()
    {
        StopReveal();
        _cardDetails.Object.Hide();
        _filterContainer.Hide();
        _sortingContainer.Hide();
        _filter.Reset();
    }

    private void DrawGrid()
    {
        var owned = _model.Get()?.Cards;
        var ids = _filter.Sort(owned?.Keys ?? (IEnumerable<string>)[]);
        foreach (var id in ids)
        {
            var variant = owned![id]?.SelectedEffect;
            var tile = PlaceTile(id, variant);
            if (IsUnseen(id, variant))
                MarkNew(tile.Object, id);
        }

        _emptyNote.Show(ids.Count == 0);
        _emptyText.Text = owned is not { Count: > 0 } ? "No cards yet. Open a scroll to start your collection."
            : "No card matches. Try another search or clear the filters.";
    }

    /// <summary>
    /// Makes the grid's tiles while the page rests out of sight, so that its first showing only places them. The marks
    /// of new cards wait for that showing, where the player sees them glow.
    /// </summary>
    public void MakeTilesAhead()
    {
        if (_currentScreen.Get().Screen == (int)LobbyScreen.Collection || _model.Get()?.Cards is not { } owned)
            return;
        foreach (var id in _filter.Sort(owned.Keys))
            PlaceTile(id, owned[id]?.SelectedEffect);
    }

    private DisplayCollectionCard PlaceTile(string id, string? variant)
    {
        // A tile may come back from the deck builder or from before an upgrade: it is drawn afresh.
        var tile = _tiles.PlaceIn(_cardsContainer, id, TileHeight);
        tile.SetData(id, null, variant);
        tile.UpdateUpgradeableStatus();
        tile.SelectionCallback = OnSelect;
        tile.LongTapCallback = null;
        tile.SkillTapCallback = null;
        return tile;
    }

    private void DrawAlbum()
    {
        _toReveal.Clear();
        _seasonsMap.Clear();
        var ids = _content.GetCardList();
        ids.Sort(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            if (_content.GetCardContent(id) is not { } card)
                continue;
            foreach (var variant in CardEffect.GetVariantsForRarity(card.Rarity))
            {
                // Each tile sits in a cell of its own: the cell is left undrawn out of view, the tile fades in when revealed.
                var tile = new DisplayFolioCard(displayIfNotOwned: true);
                var cell = _portfolioContainer.Add(Group(tile.Object.Fill()).Tall(FolioTileHeight).Named("Cell"));
                _seasonsMap.TryAdd(card.Volume, cell);
                tile.SetData(id, OnInfoRequest, variant);
                if (!IsUnseen(id, variant))
                    continue;
                MarkNew(tile.Object, id);
                tile.Object.Alpha = 0;
                _toReveal.Add(tile.Object);
            }
        }

        if (_toReveal.Count == 0)
            return;
        _showToastNotification.Dispatch(new ToastNotification(
            string.Format(CultureInfo.InvariantCulture, "You got {0} new cards!", _toReveal.Count)));
        _revealing = true;
        _reveal = StartRoutine(RevealCards());
    }

    private IEnumerator RevealCards()
    {
        _revealing = true;
        yield return Wait.Seconds(0.5f);
        var folio = _currentScreen.ShowFolio;
        var owned = _model.GetOwnedCardsCount(folio);
        var running = owned - _toReveal.Count;
        _unseenCards.Reset();
        ShowCount(running);
        foreach (var tile in _toReveal)
        {
            _albumScroll.GlideTo(_albumScroll.OffsetOf(tile));
            yield return Wait.Seconds(0.3f);
            tile.FadeTo(1, 0.2f);
            NewCardEffect(tile);
            yield return Wait.Seconds(0.4f);
            ShowCount(++running);
        }

        ShowCount(owned);
        _revealing = false;
    }

    /// <summary>Ends a reveal at once, with every tile it was to show in sight.</summary>
    private void StopReveal()
    {
        if (!_revealing)
            return;
        _reveal?.Stop();
        _revealing = false;
        foreach (var tile in _toReveal)
            if (!tile.IsDestroyed)
                tile.Alpha = 1;
    }

    private bool IsUnseen(string id, string? variant)
    {
        foreach (var unseen in _unseenCards.Get())
            if (unseen.CardId == id && unseen.Variant == variant)
                return true;
        return false;
    }

    private void MarkNew(SceneObject tile, string id)
    {
        foreach (var child in tile.Children)
            if (child.Name == NewMarkerName)
                return;
        tile.Add(NewMarker());
        NewCardEffect(tile, id);
    }

    private void NewCardEffect(SceneObject tile, string? id = null)
    {
        var rarity = _content.GetCardContent(id ?? tile.Get<DisplayFolioCard>()?.Id)?.Rarity ?? CardRarity.Common;
        var glow = Theme.Glow(CardRarityLook.ColorOf(rarity), 420).Glowing().Object.On(Anchor.Center);
        tile.Add(glow);
        glow.FadeTo(0, NewCardEffectSeconds).OnComplete(glow.Destroy);
    }

    private void ShowCount(int owned) => _cardCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
        owned, _content.GetTotalCardCount(_currentScreen.ShowFolio));

    private static void TogglePanel(SceneObject panel, SceneObject other)
    {
        other.Hide();
        panel.Show(!panel.Active);
    }
}
