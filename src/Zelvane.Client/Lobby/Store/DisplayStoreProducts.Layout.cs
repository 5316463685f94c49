/*
 * Builds the shop screen's objects and the tree that holds them. The constructor makes the tabs,
 * the sign board, the shelves and the two pages, and ties each page's visibility to its tab; Build
 * then stacks them under the top area. What is shown is decided later by OnStoreUpdated, which
 * fills the shelves and offers, and by OnCurrentScreenUpdated, which picks the tab and scrolls.
 */
namespace Zelvane.Client.Lobby.Store;

public sealed partial class DisplayStoreProducts
{
    /// <summary>
    /// Equal to the height of a wide DisplayShopProduct tile, which fills the carousel.
    /// </summary>
    private const float CarouselHeight = 440;
    private const float SignBoardHeight = 230;

    private readonly ToggleGroup _tabToggleGroup = new();
    private readonly Toggle[] _tabs;
    private readonly SceneObject _rotatingCarousel = DisplayRotatingOfferHighlight.Build();
    private readonly SceneObject _signBoard;
    /// <summary>
    /// Shelves and titles share the index of ProductKind.Shelves; filling, hiding and scrolling all
    /// rely on that.
    /// </summary>
    private readonly SceneObject[] _shelves = new SceneObject[ProductKind.Shelves.Count];
    private readonly SceneObject[] _shelfTitles = new SceneObject[ProductKind.Shelves.Count];
    private readonly SceneObject _essentials;
    private readonly SceneObject _noWares =
        Theme.Panel(Theme.EmptyNote("Shop", "The stalls are bare for now: the market's wares could not be fetched. Come back in a moment."))
            .Named("NoWares");
    private readonly ScrollView _scrollRect;
    private readonly SceneObject _shopOffersContainer = Column(Space.Medium).Named("Offers");
    private readonly SceneObject _offersPage;
    /// <summary>
    /// Set in Build, before the screen is attached to the tree, because OnStoreUpdated changes its
    /// height.
    /// </summary>
    private SceneObject _top = null!;

    private DisplayStoreProducts()
    {
        // The order must follow the values of ShopTab, which are used as indexes into this array.
        _tabs = [Theme.Tab("Offers", _tabToggleGroup), Theme.Tab("Essentials", _tabToggleGroup)];
        _signBoard = Theme.On(Surfaces.Panel, 32,
                Row(Space.Large,
                    Theme.Icon("Shop", 180).Tinted(Palette.Gold),
                    Column(Space.Small, Theme.Title("The Market"), Theme.Body("No special offer today. The stalls below are always open.").Tinted(Palette.Mist))
                        .Across(Align.Start).Growing()))
            .Named("SignBoard");

        // ScrollTo adds Space.Medium for each visible item it passes, so this column's gap must
        // stay the same as the one used there.
        var page = Column(Space.Medium).Named("Shelves");
        for (var i = 0; i < _shelves.Length; i++)
        {
            _shelfTitles[i] = Theme.Section(ProductKind.Shelves[i].Title).Named(ProductKind.Shelves[i].Title + "Title");
            _shelves[i] = Grid(3, Space.Medium).Named(ProductKind.Shelves[i].Kind);
            page.Add(_shelfTitles[i]);
            page.Add(_shelves[i]);
        }

        // Comes after the shelves, so it never counts towards the distance to a shelf's title.
        page.Add(_noWares);
        _scrollRect = Scroll(page.Padded(0, Space.Small));
        _essentials = Box(_scrollRect.Fill()).With(new Mask(24)).Named("Essentials");
        _offersPage = Box(Scroll(_shopOffersContainer.Padded(0, Space.Small)).Fill()).With(new Mask(24)).Named("OffersPage");
        _tabs[(int)ShopTab.Offers].Showing(isOn => _offersPage.Show(isOn));
        _tabs[(int)ShopTab.Essentials].Showing(isOn => _essentials.Show(isOn));
    }

    /// <summary>The shop page: the highlighted offer, then the two tabs over the offers list and the essentials' shelves.</summary>
    public static SceneObject Build()
    {
        var screen = new DisplayStoreProducts();
        return Box(
                Column(Space.Medium,
                        screen._top = Box(screen._rotatingCarousel.Fill(), screen._signBoard.Fill()).Tall(CarouselHeight),
                        Row(Space.Small, screen._tabs),
                        Box(screen._offersPage.Fill(), screen._essentials.Fill()).Growing())
                    .Fill(new Insets(Space.Gutter, Space.Header + Space.Small, Space.Gutter, Space.Footer + Space.Small)),
                DisplayStoreWelcome.Build())
            .Fill().Named("ShopScreen").With(screen);
    }
}
