using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Services.Store;

namespace Zelvane.Client.Lobby.Store;

/// <summary>
/// The shop: rotating offers under one tab, the essentials' four shelves under the other. Other screens send the
/// player to a shelf by the shop's sub-state.
/// </summary>
public sealed partial class DisplayStoreProducts : InjectableBehaviour
{
    public enum ShopTab
    {
        Offers = 0,
        Essentials = 1,
    }

    private const float ScrollDelaySeconds = 0.2f;
    private const float ScrollSeconds = 0.2f;

    [Inject] private StoreModel _store = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private StoreService _storeService = null!;

    private (int Screen, int Substate)? _shown;

    public IReadOnlyList<Toggle> Tabs => _tabs;

    public bool ShowsCarousel => _rotatingCarousel.Active;

    public bool ShowsSignBoard => _signBoard.Active;

    public ScrollView Essentials => _scrollRect;

    /// <summary>Whether the page says that the market has nothing to sell.</summary>
    public bool ShowsEmptyNote => _noWares.Active;

    /// <summary>The products on a shelf of <see cref="ProductKind.Shelves"/>.</summary>
    public IReadOnlyList<DisplayShopProduct> Shelf(int shelf) => _shelves[shelf].GetAllBelow<DisplayShopProduct>();

    public IReadOnlyList<DisplayShopOffer> Offers => _shopOffersContainer.GetAllBelow<DisplayShopOffer>();

    protected override void OnStart()
    {
        Listen(_store.Updated, OnStoreUpdated);
        Listen(_currentScreen.Updated, OnCurrentScreenUpdated);
        OnCurrentScreenUpdated();
    }

    protected override void OnEnable() => OnStoreUpdated();

    public void OnStoreUpdated()
    {
        foreach (var shelf in _shelves)
            shelf.Clear();
        _shopOffersContainer.Clear();

        foreach (var product in _store.Products)
            if (ProductKind.ShelfOf(product.ID) is >= 0 and var shelf)
                _shelves[shelf].Add(DisplayShopProduct.Build()).Get<DisplayShopProduct>()!.SetData(product.ID!);

        // A shelf with nothing on it takes no room, not even for its title.
        var stocked = false;
        for (var i = 0; i < _shelves.Length; i++)
        {
            var hasWares = _shelves[i].Children.Count > 0;
            _shelves[i].Show(hasWares);
            _shelfTitles[i].Show(hasWares);
            stocked |= hasWares;
        }

        _noWares.Show(!stocked);

        var (offers, highlighted) = (0, 0);
        foreach (var offer in _store.RotatingProducts)
        {
            offers++;
            if (offer.Highlight)
                highlighted++;
            else if (offer.Product?.ID is { } id)
                _shopOffersContainer.Add(DisplayShopOffer.Build()).Get<DisplayShopOffer>()!.SetData(id);
        }

        _tabs[(int)ShopTab.Offers].Object.Show(offers > 0);
        _rotatingCarousel.Show(highlighted > 0);
        _signBoard.Show(highlighted == 0);
        _top.Tall(highlighted > 0 ? CarouselHeight : SignBoardHeight);
    }

    public void OnCurrentScreenUpdated()
    {
        // The model also speaks when a popup opens or closes: only a new screen or sub-state picks the tab, so that
        // a purchase's popups leave the player on the tab they chose.
        var (screen, substate) = _currentScreen.Get();
        if (_shown == (screen, substate))
            return;
        _shown = (screen, substate);
        if (screen != (int)LobbyScreen.Shop)
            return;

        // A catalogue that could not be fetched when the game started is asked for again as the player comes to it.
        if (!_store.Products.Any() && !_store.RotatingProducts.Any())
            _storeService.Initialize().Forget();

        if (substate == (int)ShopStates.Offers && _store.RotatingProducts.Any())
        {
            _tabs[(int)ShopTab.Offers].IsOn = true;
            return;
        }

        _tabs[(int)ShopTab.Essentials].IsOn = true;
        var shelf = 0;
        for (var i = 0; i < ProductKind.Shelves.Count; i++)
            if ((int)ProductKind.Shelves[i].State == substate)
                shelf = i;
        StartRoutine(ScrollTo(_shelfTitles[shelf]));
    }

    /// <summary>Brings a shelf's title to the top of the page once the page has its layout.</summary>
    private IEnumerator ScrollTo(SceneObject title)
    {
        yield return Wait.Seconds(ScrollDelaySeconds);
        var to = 0f;
        foreach (var item in _scrollRect.Content.Children)
        {
            if (item == title)
                break;
            if (item.Active)
                to += item.Size.Y + Space.Medium;
        }

        _scrollRect.Object.KillTweens();
        _scrollRect.Object.TweenValue(() => _scrollRect.Offset, offset => _scrollRect.Offset = offset,
            Math.Min(to, _scrollRect.MaxOffset), ScrollSeconds);
    }
}
