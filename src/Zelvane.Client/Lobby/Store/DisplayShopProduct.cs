/*
 * Draws one product, either as a narrow shelf tile or as a wide carousel tile; the two differ only
 * in layout and size. SetData stores the id, and Redraw looks the product up and fills title,
 * price, background and contents. The contents take one of two forms: a single picture with a
 * quantity, or a row of rewards. Buying goes through the confirmation popup, which receives the
 * id.
 */
using System.Globalization;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Store;

namespace Zelvane.Client.Lobby.Store;

/// <summary>One product on a shelf or in the carousel: what it is, how much of it, and its price on the buy button.</summary>
public sealed class DisplayShopProduct : InjectableBehaviour
{
    public const float Width = 316;
    public const float Height = 540;

    [Inject] private StoreModel _store = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;
    [Inject] private WalletModel _wallet = null!;

    private readonly Label _title = Theme.Heading().TextSize(38).Lines(2).Aligned(Align.Center);
    private readonly PriceTag _price = new();
    private readonly Image _icon = Picture((Sprite?)null);
    private readonly Image _background = Picture((Sprite?)null, Fit.Cover);
    private readonly Label _quantity = Theme.Number().TextSize(48);
    private readonly SceneObject _multipleRewardsContainer = Row(Space.Tiny).Named("Rewards");
    private Button _purchaseButton = null!;
    private string _productId = "";

    public string ProductId => _productId;

    public string TitleText => _title.Text;

    /// <summary>
    /// Reads as empty while the label is hidden, since the label may still hold the text of a
    /// product drawn earlier.
    /// </summary>
    public string QuantityText => _quantity.Object.Active ? _quantity.Text : "";

    public PriceTag Price => _price;

    /// <summary>
    /// Gives an empty list while the row is hidden, so callers see rewards only when the player
    /// does.
    /// </summary>
    public IReadOnlyList<SceneObject> RewardRows => _multipleRewardsContainer.Active ? _multipleRewardsContainer.Children : [];

    /// <summary>A tile of a shelf, or with <paramref name="wide"/> a broad one that fills the carousel.</summary>
    public static SceneObject Build(bool wide = false)
    {
        var tile = new DisplayShopProduct();
        // Set after construction because the button needs the tile's own Purchase method and price
        // node.
        tile._purchaseButton = Theme.Button(tile._price.Node, tile.Purchase, Tone.Violet, Theme.SmallButtonHeight);
        var face = wide
            ? Row(Space.Large,
                Box(tile._icon.Fill(), tile._multipleRewardsContainer.On(Anchor.Center)).Sized(360),
                Column(Space.Medium, tile._title.Object, tile._quantity.Object, tile._purchaseButton.Wide(300)).Across(Align.Center).Growing())
              .Padded(Space.Large, Space.Medium)
            : Column(Space.Small,
                tile._title.Object,
                Box(tile._icon.Fill(), tile._multipleRewardsContainer.On(Anchor.Center)).Sized(190),
                tile._quantity.Object,
                tile._purchaseButton.Wide(Width - 2 * Space.Medium))
              .Across(Align.Center).Padded(Space.Medium, Space.Medium);
        return Box(
                Picture(Surfaces.Raised, Fit.Stretch).Fill(),
                tile._background.Fill(6).Faded(0.55f),
                face.Fill())
            .With(new Mask(24)).Sized(wide ? 1000 : Width, wide ? 440 : Height).Named("Product").With(tile);
    }

    public void SetData(string productId)
    {
        _productId = productId;
        Redraw();
    }

    public void Redraw()
    {
        // The fixed catalogue is asked first, then the rotating offers, so the same tile serves
        // the shelves and the carousel. If an id is in both, the catalogue's product is drawn.
        var product = _store.GetProduct(_productId) ?? _store.GetRotatingProduct(_productId)?.Product;
        // An id found in neither leaves the tile as it was.
        if (product is null)
            return;

        _title.Text = product.DefaultDescription?.Title ?? "";
        _purchaseButton.Object.Named("Buy " + _title.Text);
        _price.Draw(product, _wallet);
        var background = ShopArt.BackgroundOf(product);
        _background.Object.Show(background is not null);
        _background.Sprite = background;

        var payouts = product.Payouts ?? [];
        var icon = ShopArt.IconOf(product);
        // The row of rewards is only for a product without a picture of its own. Three payouts and
        // no icon give three rewards and no quantity; three payouts with an icon give that icon
        // and the quantity of the first payout.
        var several = icon is null && payouts.Count > 1;
        // All three are set on every redraw, so a tile given another product switches form
        // completely.
        _multipleRewardsContainer.Show(several);
        _quantity.Object.Show(!several);
        _icon.Object.Show(!several);
        _multipleRewardsContainer.Clear();
        if (several)
        {
            foreach (var payout in payouts)
                _multipleRewardsContainer.Add(DisplayReward.Build(payout.ToReward(), 130));
            return;
        }

        // A product without payouts shows the count of a new Reward, and no picture unless it has
        // its own icon.
        var first = payouts.Count > 0 ? payouts[0].ToReward() : new Reward();
        _quantity.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", first.Count);
        // The product's own icon wins; otherwise the picture follows from the type of the first
        // payout.
        _icon.Sprite = icon ?? (payouts.Count > 0 ? ShopArt.RewardIcon(Reward.PayoutToRewardType(payouts[0])) : null);
    }

    /// <summary>Asks the player to confirm; the popup sends the purchase.</summary>
    public void Purchase()
    {
        if (_productId.Length > 0)
            _showPopup.Dispatch(PopupType.PurchaseConfirmation, _productId);
    }
}
