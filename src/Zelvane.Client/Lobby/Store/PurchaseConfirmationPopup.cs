/*
 * Asks about one purchase at a time, holding two panels that are built once: the question, with
 * the product and its price, and the note shown after a refusal. SetData has to run first, since
 * it stores the product id that a confirmation sends to the store service. It also shows the
 * question and hides the note, and OnCancel does the reverse. A tap on the note closes the popup.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Services.Store;

namespace Zelvane.Client.Lobby.Store;

/// <summary>Asks the player to confirm a purchase, showing what they get and what it costs.</summary>
public sealed class PurchaseConfirmationPopup : InjectableBehaviour, IPopup
{
    [Inject] private StoreModel _store = null!;
    [Inject] private StoreService _service = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private HidePopups _hidePopups = null!;

    private readonly SceneObject _contentContainer = Box().Named("Product");
    private readonly PriceTag _price = new();
    private readonly SceneObject _confirmationPopup;
    private readonly SceneObject _cancelPopup;
    private string _productId = "";

    private PurchaseConfirmationPopup()
    {
        // The product's box has a fixed height taken from DisplayShopProduct, so the popup keeps
        // its layout whichever tile SetData puts in it. The popup's own close action and the
        // Cancel button share OnCancel, so both lead to the note.
        _confirmationPopup = Theme.Popup("Buy", OnCancel,
                Box(_contentContainer.On(Anchor.Center)).Tall(DisplayShopProduct.Height + Space.Medium),
                Row(Space.Small, Theme.Strong("Price").Tinted(Palette.Mist), _price.Node).Along(Align.Center),
                Row(Space.Medium, Theme.Button("Cancel", OnCancel, Tone.Quiet).Growing(), Theme.MainButton("Confirm", OnSubmit).Growing()))
            .On(Anchor.Center);
        // The note covers the screen, so that a tap anywhere closes it.
        _cancelPopup = Box(
                new Solid(Color.Black.WithAlpha(0.01f)).Fill(),
                Theme.On(Surfaces.Frame, new Insets(64, 64),
                        Column(Space.Medium,
                            Theme.Title("Maybe later"),
                            Theme.Body("Nothing was bought. The stall keeps it for you.").Aligned(Align.Center),
                            Theme.Caption("Tap anywhere to close").Tinted(Palette.Mist).Aligned(Align.Center)).Across(Align.Center))
                    .Wide(Theme.PopupWidth).On(Anchor.Center))
            .Fill().Clickable(() => _hidePopups.Dispatch()).Named("CancelNote").Object;
    }

    public string ProductId => _productId;

    /// <summary>
    /// Read from the note itself, so there is no separate flag to keep in step; SetData makes it
    /// false again by hiding the note.
    /// </summary>
    public bool IsCancelled => _cancelPopup.Active;

    public PriceTag Price => _price;

    public static SceneObject Build()
    {
        var popup = new PurchaseConfirmationPopup();
        return Box(popup._confirmationPopup, popup._cancelPopup).Fill().Named("PurchaseConfirmation").With(popup);
    }

    /// <exception cref="InvalidCastException">The payload is not a product id.</exception>
    public void SetData(object data)
    {
        _productId = (string)data;
        // Undoes an earlier OnCancel, so the same popup can ask again about another product.
        _confirmationPopup.Show();
        _cancelPopup.Hide();
        // A new tile is built on each call, so the last one must go first or the two would share
        // the box.
        _contentContainer.Clear();

        // An id that GetProduct does not know is taken for a rotating offer, which has a tile of
        // its own.
        var product = _store.GetProduct(_productId);
        if (product is not null)
            _contentContainer.Add(DisplayShopProduct.Build().On(Anchor.Center)).Get<DisplayShopProduct>()!.SetData(_productId);
        else
            _contentContainer.Add(DisplayShopOffer.Build().Wide(1000).On(Anchor.Center).Scaled(0.8f)).Get<DisplayShopOffer>()!.SetData(_productId);

        // The price needs the product record, which for a rotating offer sits inside the offer;
        // when neither lookup finds one, Draw is not called.
        if ((product ?? _store.GetRotatingProduct(_productId)?.Product) is { } shown)
            _price.Draw(shown, _wallet);
    }

    /// <summary>
    /// A button's action cannot be awaited, so the task is let go here and the method returns
    /// before the purchase is answered.
    /// </summary>
    public void OnSubmit() => Buy().Forget();

    public void OnCancel()
    {
        _confirmationPopup.Hide();
        _cancelPopup.Show();
    }

    /// <summary>The rewards popup that a purchase opens takes this one's place; a refused one leaves it open.</summary>
    private async Task Buy()
    {
        // The id is the one set by the last SetData. The sound waits for the service's answer and
        // plays only when that is true.
        if (await _service.PurchaseProduct(_productId))
            _playSfx.Dispatch(SoundID.SfxMacroShopBuy);
    }
}
