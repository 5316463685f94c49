/*
 * Builds the widget tree of the collection page and holds the widgets that the rest of the class
 * fills. DrawGrid places the player's cards in one container and DrawAlbum every card variant in
 * another; both areas take the same space, with the album hidden at first. Layout has to run
 * before those methods, since the fields without a starting value get theirs here.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Collection.Filters;
using Zelvane.Client.Collection.Legends;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Screen;

public sealed partial class DisplayCollectionCards
{
    /// <summary>
    /// PlaceTile gives this height to the grid's tiles, three to a row; the album's cells are
    /// lower, as four share a row.
    /// </summary>
    private const float TileHeight = 500;
    private const float FolioTileHeight = 340;

    private readonly SceneObject _cardsContainer = Grid(3, Space.Medium).Named("Cards");
    private readonly SceneObject _portfolioContainer = Grid(4, Space.Small).Named("FolioCards");
    private readonly DisplayCardDetails _cardDetails = new();
    private readonly Label _cardCountText = Theme.Number().TextSize(40).Tinted(Palette.Gold);
    private readonly Label _albumButtonLabel = Theme.ButtonLabel("All cards", Tone.Violet, 84);
    private readonly Label _emptyText = Theme.Body().Tinted(Palette.Paper);
    private readonly SceneObject _filterContainer = DisplayCollectionFilter.Build().Hide();
    private readonly SceneObject _sortingContainer = DisplayCollectionSorting.Build().Hide();
    private readonly DisplaySeasonsProgress _seasons = new();
    private SceneObject _seasonsContainer = null!;
    private SceneObject _collectionParent = null!;
    private SceneObject _portfolioParent = null!;
    private SceneObject _emptyNote = null!;
    private ScrollView _albumScroll = null!;
    private FastVerticalScroll _collectionScroll = null!;
    private Button _filterButton = null!;
    private Button _sortingButton = null!;
    private SceneObject _search = null!;
    private SceneObject _gameMechanicsMarker = null!;

    private SceneObject Layout(SceneObject overlay)
    {
        // The details go into the caller's overlay and not into the tree returned below, so the
        // page's own layout does not confine them.
        overlay.Add(_cardDetails.Build().Hide());
        _search = DisplayCollectionSearch.Build();
        _filterButton = Theme.SmallButton("Filter", ToggleFilter, Tone.Violet).Named("Filter");
        _sortingButton = Theme.SmallButton("Sort", ToggleSorting, Tone.Violet).Named("Sort");
        _seasonsContainer = Theme.Panel(Column(Space.Small, Theme.Heading("Seasons"), _seasons.Build())).Named("SeasonSelector").Hide();
        // Each call subscribes once more, so a second Layout would start two scrolls for one
        // picked season.
        _seasons.SeasonClicked += ScrollToSeason;
        var seasons = Theme.SmallButton("Seasons", ToggleSeasonSelector, Tone.Violet).Named("Seasons");
        var album = Theme.Button(_albumButtonLabel.Object, ToggleShowFolio, Tone.Violet, 84).Named("Album")
            .With(new RegisterSceneObjectReference(SceneObjectRef.FolioToggle));

        // Lit while a card's details open with its skill and mechanics.
        _gameMechanicsMarker = Theme.Glow(Palette.Gold, 36).Object.On(Anchor.TopRight, 4, 4).Named("MechanicsOn");
        var details = Theme.IconButton("Info", ToggleDetails, Tone.Violet, 84).Named("DetailsToggle");
        // As a child of the button, the marker keeps to its corner wherever the row puts it.
        details.Object.Add(_gameMechanicsMarker);

        // On a panel, so that the note reads as well over the sun as over the ridges.
        _emptyNote = Theme.Panel(Column(Space.Medium, Theme.Icon("Cards", 120).Tinted(Palette.PanelEdge), _emptyText.Object).Along(Align.Center))
            .On(Anchor.Top, 0, -200).Wide(900).Tall(330).Hide();
        // The note shares the viewport with the grid, so it shows in the space that an empty grid
        // leaves.
        var viewport = Group(_cardsContainer.AlongTop(0, Space.Tiny), _emptyNote).With(new Mask(20)).Growing();
        _collectionScroll = new FastVerticalScroll(_cardsContainer, viewport);
        _collectionParent = viewport.With(_collectionScroll, new RegisterSceneObjectReference(SceneObjectRef.MainCollectionContainer)).Named("Grid");

        _albumScroll = Scroll(_portfolioContainer.Padded(Space.Tiny, 0));
        // The album holds a cell for each variant of each card, so the cells out of view are left
        // undrawn.
        _portfolioParent = _albumScroll.Object.Growing().Named("Folio")
            .With(new DrawOnlyInView(_albumScroll.Object, _portfolioContainer)).Hide();

        // The panels for filters, sorting and seasons come last in the box, so they open over the
        // cards without moving them.
        return Group(
                Column(Space.Medium,
                    Row(Space.Medium, _search.Growing(), details, _cardCountText.Object.Wide(180)).Tall(84),
                    Row(Space.Small, _filterButton.Growing(), _sortingButton.Growing(), seasons.Growing(), album.Growing()),
                    Box(_collectionParent.Fill(), _portfolioParent.Fill(),
                        _filterContainer.AlongTop(), _sortingContainer.AlongTop(), _seasonsContainer.AlongTop()).Growing()).Fill())
            .Fill().Named("CollectionCards").With(this);
    }
}
