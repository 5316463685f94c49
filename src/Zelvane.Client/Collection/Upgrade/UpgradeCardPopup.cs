/*
 * Shows the price and effect of upgrading one card, then either requests the upgrade or leads to
 * the shop. SetData must come first: it stores the card id, rarity and costs that the HasEnough
 * checks and DoUpgrade read. Confirming closes the popup, and DoUpgrade then checks the wallet
 * again. If the player can pay, it awaits the server and opens the result popup on success;
 * otherwise it switches to the shop tab for what is missing and may pass on a pack to offer.
 */
using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Services.User;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Upgrade;

/// <summary>
/// Asks whether to upgrade a card, with what it costs and how its skill changes; a player who is short is sent to the
/// shop's tab for what is missing, and offered the cheapest pack that covers it.
/// </summary>
public sealed class UpgradeCardPopup : InjectableBehaviour, IPopup
{
    [Inject] private ShowPopupWithPayload _showPopup = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private UserService _user = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private StoreModel _store = null!;

    private readonly Label _upgradeCost = Theme.Number().TextSize(44);
    private readonly Label _upgradeTokenCost = Theme.Number().TextSize(44);
    private readonly Image _upgradeTokenIcon = Picture((Sprite?)null);
    private readonly Label _upgradeLabel = Theme.Heading().TextSize(48).Aligned(Align.Center);
    private readonly Label _oldDescriptionLabel = Theme.Body().AlignedLeft();
    private readonly Label _newDescriptionLabel = Theme.Body().AlignedLeft();
    private readonly Label _ctaLabel = Theme.ButtonLabel("Confirm", Tone.Gold, 132);
    private string? _id;
    private CardRarity _rarity;
    /// <summary>
    /// Both costs are 0 when there is no monetization config, and the shard check then passes even
    /// with an empty wallet.
    /// </summary>
    private int _shardCost;
    private int _tokenCost;

    public static SceneObject Build()
    {
        var popup = new UpgradeCardPopup();
        var cta = Theme.Button(popup._ctaLabel.Object, popup.UpgradeCard, Tone.Gold, 132).Named("UpgradeConfirm")
            .With(new RegisterSceneObjectReference(SceneObjectRef.UpgradeButtonConfirmation));
        var shards = Row(Space.Small, Theme.Icon("Shard", 64), popup._upgradeCost.Object).Along(Align.Center).Named("ShardCost")
            .With(new RegisterSceneObjectReference(SceneObjectRef.UpgradeConfirmationShards));
        return Theme.Popup("Upgrade", popup.Close,
                popup._upgradeLabel.Object,
                Row(Space.Huge, shards, Row(Space.Small, popup._upgradeTokenIcon.Object.Sized(64), popup._upgradeTokenCost.Object).Along(Align.Center))
                    .Along(Align.Center),
                Theme.Well(Column(Space.Medium, popup._oldDescriptionLabel.Object, Theme.Rule(), popup._newDescriptionLabel.Object)),
                cta)
            .On(Anchor.Center).Named("UpgradePopup").With(popup);
    }

    /// <summary>
    /// A wallet that is not there yet counts as 0 shards.
    /// </summary>
    public bool HasEnoughShards => (_wallet.Get()?.Shards ?? 0) >= _shardCost;

    /// <summary>
    /// Tokens are counted per rarity, so the answer depends on the _rarity that SetData stored
    /// last.
    /// </summary>
    public bool HasEnoughTokens => UpgradeTokens.Of(_wallet.Get(), _rarity).Held >= _tokenCost;

    /// <exception cref="InvalidCastException">The payload is not a card id.</exception>
    public void SetData(object data)
    {
        _id = (string)data;
        // For an unknown id the labels and costs stay as they were; DoUpgrade looks the id up
        // again and stops there too.
        if (_content.GetCardContent(_id) is not { } card)
            return;

        // Rarity and costs are stored before the colours and the button label are chosen below,
        // because HasEnoughShards and HasEnoughTokens read these fields.
        _rarity = card.Rarity;
        (_shardCost, _tokenCost) = _content.GetMonetizationConfig()?.GetUpgradeCost((int)card.Rarity) ?? (0, 0);
        _upgradeCost.Text = _shardCost.ToString(CultureInfo.InvariantCulture);
        _upgradeTokenCost.Text = _tokenCost.ToString(CultureInfo.InvariantCulture);
        // Only the token's type is needed to name the icon, so no wallet is passed; a rarity
        // outside Common to Legendary gets no icon.
        _upgradeTokenIcon.Sprite = card.Rarity is >= CardRarity.Common and <= CardRarity.Legendary
            ? Resources.Load<Sprite>("Icons/Rewards/" + UpgradeTokens.Of(null, card.Rarity).Type)
            : null;
        _upgradeCost.Color = HasEnoughShards ? Color.White : new Color(1, 0, 0);
        _upgradeTokenCost.Color = HasEnoughTokens ? Color.White : new Color(1, 0, 0);

        var (_, level2) = UpgradeSkillTexts.Skills(_content, card);
        // The title uses the name of the level-2 skill, or the card's own name if it has no second
        // skill.
        _upgradeLabel.Text = "Upgrade " + (level2?.Name ?? card.Name) + "?";
        // The label reflects the wallet at the time of SetData, while DoUpgrade decides by the
        // wallet at the time of the press.
        _ctaLabel.Text = HasEnoughShards && HasEnoughTokens ? "Confirm" : "Go to Shop";
        (_oldDescriptionLabel.Markup, _newDescriptionLabel.Markup) = UpgradeSkillTexts.Of(_content, card);
    }

    public void UpgradeCard()
    {
        if (_id is not null)
            DoUpgrade().Forget();
    }

    public void Close() => _hidePopups.Dispatch();

    private async Task DoUpgrade()
    {
        // The id is copied first, so the result popup shows the card that was confirmed even if
        // SetData stores another during the await.
        var id = _id!;
        Close();
        if (_content.GetCardContent(id) is null)
            return;

        if (HasEnoughShards && HasEnoughTokens)
        {
            // The celebration is for an upgrade the server made.
            if (await _user.UpgradeCard(id, _shardCost, _tokenCost))
                _showPopup.Dispatch(PopupType.CardUpgradeResult, id);
            return;
        }

        // Shards take precedence: a player short of both is sent to the shards tab, and the tokens
        // tab is chosen only when shards suffice.
        var shardsShort = !HasEnoughShards;
        _currentScreen.Set(LobbyScreen.Shop, (int)(shardsShort ? ShopStates.Shards : ShopStates.UpgradeTokens));
        // Accounts up to two days old are still taken to the shop, but get no pack offered.
        if (_account.AccountAgeInDays() <= 2)
            return;

        // The pack has to cover only the shortfall: with a cost of 500 shards and 320 held, it is
        // looked up for 180.
        var product = shardsShort
            ? _store.GetCheapestProductWithPayout("currency", "shard", _shardCost - (_wallet.Get()?.Shards ?? 0))
            : _store.GetCheapestProductWithPayout("upgrade_token", _rarity.ToString().ToLowerInvariant(), _tokenCost - UpgradeTokens.Of(_wallet.Get(), _rarity).Held);
        PurchaseOffer.Later(_showPopup, product);
    }
}
