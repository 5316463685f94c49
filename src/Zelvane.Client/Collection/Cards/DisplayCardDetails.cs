/*
 * Draws one card's details from the content, collection and wallet models and moves the view on
 * and off screen. SetData stores the id, the variant and the game mechanics switch, and Redraw
 * rebuilds the texts, icons and buttons from those three and the models. Collection and wallet
 * updates call Redraw too, so a change made elsewhere appears without a new SetData. Showing is a
 * separate step: Show and Hide only animate and toggle the object, and do not choose the card. The
 * buttons' methods open popups for the stored id or, for a variant, go through the user service
 * and then back into SetData.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.User;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;
using static Zelvane.Client.Services.User.UserService;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// One card in full: its art, number, name and story, the skill it has at the player's level, what upgrading it costs,
/// its variants, and the ways on to the upgrade, the zoom, the duplicates and the skill's preview.
/// </summary>
public sealed partial class DisplayCardDetails : InjectableBehaviour
{
    private static readonly Vector3 DefaultScale = new(0.7f);

    [Inject] private ContentModel _content = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private HideCardDetails _hideCardDetails = null!;
    [Inject] private ShowToastNotification _toast = null!;
    [Inject] private SceneObjectRefModel _refs = null!;

    private string? _id;
    /// <summary>
    /// Set by Redraw and read by ShowSkillPreview, so the preview button acts on the skill that was
    /// last drawn.
    /// </summary>
    private NewSkill? _skillContent;
    private string? _variant;
    private bool _showGameMechanics = true;

    /// <summary>Whether the variants control may be used; the collection grid allows it, its folio does not.</summary>
    public bool VariantsControlEnabled { get; set; }

    public string? GetCardId() => _id;

    /// <summary>Where the card and its details panel stand on screen once the panel has risen into place.</summary>
    public (Rect Card, Rect Details) ShownRects()
    {
        var details = _panel.ScreenRect();
        // Taking away the panel's current offset gives its resting place even while it is still
        // sliding: at an offset of (0, -650), 650 is added back to Y.
        return (_container.ScreenRect(), details with { Min = details.Min - _descriptionPanel.AnchoredPosition });
    }

    public void SetData(string? value, bool detailed, string? variant)
    {
        (_id, _showGameMechanics, _variant) = (value, detailed, variant);
        // A variant named by the caller wins. With null or an empty one, an owned card falls back
        // on the effect selected in the collection, while an unowned card keeps what was passed.
        if (string.IsNullOrEmpty(variant) && value is not null && _user.Get()?.Cards?.GetValueOrDefault(value) is { } owned)
            _variant = owned.SelectedEffect;
        Redraw();
    }

    public void Show(bool animate)
    {
        // A Hide that is still shrinking the card would otherwise reach its end and hide the
        // object just after it was shown here.
        _descriptionPanel.KillTweens();
        _container.KillTweens();
        if (animate)
        {
            _descriptionPanel.AnchoredPosition = new Vector2(0, -1300);
            _descriptionPanel.SlideYTo(0, 0.2f);

            // A panel that is showing already grows from where it is, not from nothing.
            if (!Object.Active)
                _container.Scale = Vector3.Zero;
            _container.ScaleTo(DefaultScale, 0.1f);
        }
        else
        {
            _descriptionPanel.AnchoredPosition = Vector2.Zero;
            _container.Scale = DefaultScale;
        }

        // Comes after the poses are set, because the test of Active above has to see whether the
        // panel was already showing before this call.
        Object.Show();
        RefreshContentSize();
    }

    /// <summary>Lays the panel out afresh, for content whose size changed without its texts changing.</summary>
    public void RefreshContentSize() => _descriptionPanel.InvalidateLayout();

    /// <summary>
    /// The object stays active during the shrink and is hidden when the tween completes; a Show in
    /// between kills that tween.
    /// </summary>
    public void Hide() => _container.ScaleTo(Vector3.Zero, 0.1f).OnComplete(() => Object.Hide());

    public void ToggleGameMechanics()
    {
        _showGameMechanics = !_showGameMechanics;
        Redraw();
    }

    /// <summary>
    /// The list inside is already filled, since Redraw populates it. Redraw also closes the panel
    /// for an owned card, so a wallet or collection update shuts it while it is open.
    /// </summary>
    public void ToggleVariantsPanel() => _variantsPanel.Show(!_variantsPanel.Active);

    public void ShowCardUpgrade() => _showPopup.Dispatch(PopupType.CardUpgrade, _id ?? "");

    public void ShowZoomedCard() => _showPopup.Dispatch(PopupType.CardZoomed, (_id ?? "", _variant));

    public void ShowDuplicatesToShard() => _showPopup.Dispatch(PopupType.ShardsDuplicates,
        new DuplicatesToShardsData([new CardVariantDuplicate(_id ?? "", _variant ?? "", 0)], SkipAmountSelection: false));

    /// <summary>
    /// Without a drawn skill, or with one that has no preview setup, the player gets a toast
    /// instead of the popup.
    /// </summary>
    public void ShowSkillPreview()
    {
        if (_skillContent?.PreviewSetup is not null)
            _showPopup.Dispatch(PopupType.SkillPreview, _id ?? "");
        else
            _toast.Dispatch(new ToastNotification("Skill preview coming soon!"));
    }

    public async Task EquipCardVariant(string variant)
    {
        if (_id is null)
            return;
        await _userService.EquipCardVariant(_id, variant);
        // Passing null makes SetData read the selected effect from the collection, so the view
        // shows what is stored there and not simply what was asked for.
        SetData(_id, _showGameMechanics, null);
    }

    protected override void OnStart()
    {
        if (!Object.Active)
            _container.Scale = Vector3.Zero;
        // Covers a card that was set before the start; without an id there is nothing to draw yet.
        if (_id is not null)
            Redraw();
        Listen(_user.Updated, Redraw);
        Listen(_wallet.Updated, Redraw);
        Listen(_hideCardDetails, Hide);
    }

    protected override void OnEnable()
    {
        _currentScreen.CardDetailsOpen = true;
        // The way out of the details that shows now is the one a lesson points at, not another screen's.
        _refs.Set(SceneObjectRef.ContinueButtonTapHint, _tapHint);
    }

    protected override void OnDisable() => _currentScreen.CardDetailsOpen = false;

    public void Redraw()
    {
        // With no id, or no content for it, the view keeps whatever it showed before.
        if (_content.GetCardContent(_id) is not { } card || _id is null)
            return;

        _layeredCard.SetData(_id, frameOnly: false, _variant);
        // The number is the id's second part: "a_007" splits into "a" and "007", which parses to 7
        // and reads "Card No. 7".
        if (_id.Split('_') is [_, var number, ..] && int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            _idLabel.Text = string.Format(CultureInfo.InvariantCulture, "Card No. {0}", n);
        _nameLabel.Text = card.Name ?? "";
        _rarityLabel.Text = $"{CardRarityLook.NameOf(card.Rarity)} · {CardEffect.GetEffectName(_variant ?? CardVariantDrawing.DefaultFor(card.Rarity))}";
        _descriptionLabel.Text = card.Description ?? "";
        _referenceInfo.Text = string.Format(CultureInfo.InvariantCulture, "Episode: {0} Volume: {1}\n", card.Episode, card.Volume);

        var collection = _user.Get();
        var skillId = card.GetNewSkillID(collection);
        _skillContainer.Show(_showGameMechanics && skillId > 0);
        _skillContent = _content.GetNewSkill(skillId);
        _skillName.Text = _skillContent?.Name ?? "";
        var keyword = card.MainSkillKeyword;
        _skillIconContainer.Show(!string.IsNullOrEmpty(keyword));
        _skillIcon.Sprite = string.IsNullOrEmpty(keyword) ? null : Resources.Load<Sprite>("Icons/Keywords/" + keyword);

        var (tokens, tokenType) = UpgradeTokens.Of(_wallet.Get(), card.Rarity);
        _currentTokensTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}", tokens);
        _currentTokensIcon.Sprite = Resources.Load<Sprite>("Icons/Rewards/" + tokenType);
        var level = _user.GetCardLevel(_id);
        _skillRank.Text = string.Format(CultureInfo.InvariantCulture, "Tier {0}", level);
        DrawUpgrade(card.Rarity, level, tokens, tokenType);

        _skillDescription.Markup = _skillContent?.Description ?? "";
        _detailedButtonLabel.Text = _showGameMechanics ? "NL" : "NC";
        _gameMechanicsContainer.Show(_showGameMechanics);
        // Hidden before the ownership test, so that the early return for an unowned card leaves no
        // duplicates button behind.
        _duplicatesButton.Object.Hide();
        _keywordTooltip.Hide();

        var owned = collection?.Cards?.GetValueOrDefault(_id);
        if (owned is null)
        {
            _variantsButton.Object.Hide();
            return;
        }

        // Counts the entries held for the shown variant, a missing one as zero: two entries show
        // the button, one does not.
        _duplicatesButton.Object.Show((owned.Effects?.GetValueOrDefault(_variant ?? "")?.Length ?? 0) > 1);
        _variantsLabel.Text = CardEffect.GetEffectName(_variant);
        _variantsButton.Object.Show();
        // VariantsControlEnabled is read during a redraw, so a change to it shows at the next one.
        _variantsButton.Interactable = VariantsControlEnabled && CardEffect.GetVariantsForRarity(card.Rarity).Length > 1;
        PopulateVariantsPanel(card, owned);
        _variantsPanel.Hide();
    }

    private void DrawUpgrade(CardRarity rarity, int level, int tokens, RewardType tokenType)
    {
        // Upgrading is offered below level 2, and during the tutorial only at its card upgrade
        // step.
        var shown = level < 2 && (_ftue.IsAllDone() || _ftue.CurrentStep == FtueSteps.CardUpgradeV3);
        _upgradeButton.Object.Show(shown);
        if (!shown)
            return;

        var (shardCost, tokenCost) = _content.GetMonetizationConfig()?.GetUpgradeCost((int)rarity) ?? (0, 0);
        _upgradeCost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", shardCost);
        // A balance equal to the cost is enough: 50 shards against 50 stay white, 49 turn red. A
        // missing wallet counts as zero shards. The colour only informs and does not disable the
        // button.
        _upgradeCost.Color = (_wallet.Get()?.Shards ?? 0) >= shardCost ? Color.White : new Color(1, 0, 0);
        _upgradeTokenCost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", tokenCost);
        _upgradeTokenCost.Color = tokens >= tokenCost ? Color.White : new Color(1, 0, 0);
        _upgradeTokenIcon.Sprite = Resources.Load<Sprite>("Icons/Rewards/" + tokenType);
    }

    /// <summary>One button for each other variant of the rarity; only the variants the player owns can be worn.</summary>
    private void PopulateVariantsPanel(CardContent card, Core.Records.Player.OwnedCard owned)
    {
        // Cleared before the early return, or a card with a single variant would keep the previous
        // card's buttons.
        _variantsList.Clear();
        var variants = CardEffect.GetVariantsForRarity(card.Rarity);
        if (variants.Length < 2)
            return;

        foreach (var variant in variants)
        {
            // The variant on show gets no button, so three variants with one of them showing give
            // two.
            if (variant == _variant)
                continue;
            var button = Theme.SmallButton(CardEffect.GetEffectName(variant), () => EquipCardVariant(variant).Forget());
            button.Interactable = owned.Effects?.GetValueOrDefault(variant) is { Length: > 0 };
            _variantsList.Add(button.Object.Named(variant));
        }
    }
}
