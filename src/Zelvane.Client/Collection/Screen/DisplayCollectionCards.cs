using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Collection.Screen;

/// <summary>
/// The player's cards, filtered and sorted, or the album of every card in every variant, owned or not, where newly
/// drawn ones are revealed one by one. A tap opens a card's details, or while a deck is edited puts it in or out.
/// </summary>
public sealed partial class DisplayCollectionCards : InjectableBehaviour
{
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

    private bool _displayDetails = true;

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

    private void ShowCount(int owned) => _cardCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
        owned, _content.GetTotalCardCount(_currentScreen.ShowFolio));

    private static void TogglePanel(SceneObject panel, SceneObject other)
    {
        other.Hide();
        panel.Show(!panel.Active);
    }
}
