using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Store;

namespace Zelvane.Client.Lobby.Store;

/// <summary>A product's price with its currency's icon, in red while the wallet cannot pay it.</summary>
public sealed class PriceTag
{
    public static readonly Color Unaffordable = new(1, 0, 0);

    private readonly Label _price = Theme.ButtonLabel("", Tone.Violet, 96);
    private readonly Image _priceIcon = Picture((Sprite?)null).Sized(56);

    public Node Node => Row(Space.Tiny, _priceIcon, _price.Object).Across(Align.Center).Named("Price");

    public Label Price => _price;

    public Image Icon => _priceIcon;

    /// <summary>Shows the first price, or nothing when the product has none.</summary>
    public void Draw(StoreProduct product, WalletModel wallet)
    {
        var first = product.Prices is { Count: > 0 } prices ? prices[0] : null;
        _priceIcon.Object.Show(first is not null);
        if (first is null)
        {
            _price.Text = "";
            return;
        }

        var currency = Reward.StringToRewardType(first.Currency);
        _price.Text = first.Amount.ToString(CultureInfo.InvariantCulture);
        _price.Color = wallet.HasEnough(currency, first.Amount) ? Palette.Paper : Unaffordable;
        _priceIcon.Sprite = ShopArt.RewardIcon(currency);
    }
}
