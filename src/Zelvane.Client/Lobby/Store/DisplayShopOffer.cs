/*
 * Draws one tile of the offers list from a product id. The shop adds the built tile to its list
 * and then calls SetData, which stores the id and redraws from the store. The tile does not listen
 * to the store: DisplayStoreProducts replaces the tiles when the store updates. The buy button
 * only opens the confirmation popup, with the id as its payload.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Store;

/// <summary>A rotating offer in the offers list: everything it gives, its price, and how long it has left.</summary>
public sealed class DisplayShopOffer : InjectableBehaviour
{
    /// <summary>
    /// Four payouts already get the smaller scale, because the test is "fewer than": three are
    /// drawn at 1, four at 0.8.
    /// </summary>
    private const int RowsAtFullSize = 4;

    [Inject] private StoreModel _store = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;
    [Inject] private WalletModel _wallet = null!;

    private readonly Label _title = Theme.Heading().AlignedLeft();
    private readonly PriceTag _price = new();
    private readonly Image _icon = Picture((Sprite?)null);
    private readonly Image _background = Picture((Sprite?)null, Fit.Cover);
    private readonly Label _timer = Theme.Caption().Lines(1).Tinted(Palette.Gold);
    private readonly SceneObject _rewardsContainer = Row(Space.Small).Named("Rewards");
    private Button _purchaseButton = null!;
    /// <summary>
    /// Empty until SetData is called, which Purchase takes as having nothing to sell.
    /// </summary>
    private string _productId = "";

    public string ProductId => _productId;

    public string TimerText => _timer.Text;

    public PriceTag Price => _price;

    public IReadOnlyList<SceneObject> RewardRows => _rewardsContainer.Children;

    public static SceneObject Build()
    {
        var tile = new DisplayShopOffer();
        // The price tag's node is the button's face, so drawing the price in Redraw also changes
        // the button.
        tile._purchaseButton = Theme.Button(tile._price.Node, tile.Purchase, Tone.Violet, Theme.SmallButtonHeight);
        return Box(
                Picture(Surfaces.Raised, Fit.Stretch).Fill(),
                tile._background.Fill(6).Faded(0.5f),
                Row(Space.Medium,
                        Box(tile._icon.Fill()).Sized(200),
                        Column(Space.Small,
                                tile._title.Object,
                                Row(Space.Tiny, Theme.Icon("Timer", 36).Tinted(Palette.Gold), tile._timer.Object),
                                tile._rewardsContainer)
                            .Across(Align.Start).Growing(),
                        tile._purchaseButton.Wide(250))
                    .Padded(Space.Medium, Space.Medium).Fill())
            .With(new Mask(24)).Tall(340).Named("Offer").With(tile);
    }

    public void SetData(string productId)
    {
        _productId = productId;
        Redraw();
    }

    public void Redraw()
    {
        _rewardsContainer.Clear();
        // The pattern needs both the offer and its product. If either is missing, the rewards stay
        // cleared and the rest of the tile keeps what it last showed.
        if (_store.GetRotatingProduct(_productId) is not { Product: { } product } offer)
            return;

        var payouts = product.Payouts ?? [];
        foreach (var payout in payouts)
            _rewardsContainer.Add(DisplayReward.Build(payout.ToReward(), 120));
        _rewardsContainer.Scale = new Vector3(payouts.Count < RowsAtFullSize ? 1 : 0.8f);

        _title.Text = product.DefaultDescription?.Title ?? "";
        _purchaseButton.Object.Named("Buy " + _title.Text);
        _price.Draw(product, _wallet);
        var background = ShopArt.BackgroundOf(product);
        // The picture is hidden when the product has no background, which leaves the plain raised
        // surface behind it.
        _background.Object.Show(background is not null);
        _background.Sprite = background;
        _icon.Sprite = Resources.Load<Sprite>($"Store/{product.ID}/Icon");

        // Time left is start plus duration in hours, less the present UTC time: an offer of 24
        // hours begun at 10:00 has 14 hours left at midnight... see the label only when OfferTimer
        // gives a text; on null it keeps its former one.
        if (OfferTimer.Text(offer.Start.AddHours(offer.Duration) - Time.UtcNow) is { } left)
            _timer.Text = left;
    }

    public void Purchase()
    {
        if (_productId.Length > 0)
            _showPopup.Dispatch(PopupType.PurchaseConfirmation, _productId);
    }
}
