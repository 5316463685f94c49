/*
 * Lays out the card details view: a scrim, the large card, a panel of texts and buttons at the
 * foot of the screen, a keyword tooltip and a closing hint. The fields create the labels, icons
 * and containers along with the instance, while Build makes the buttons, the tooltip and the
 * panel, nests everything and returns the root with this component attached. The fields that Build
 * assigns are null until then, so it has to run before anything touches them. Build takes no card
 * and leaves the labels and icons without card data.
 */
using Zelvane.Client.Collection.Keywords;
using Zelvane.Client.Framework.SceneReferences;

namespace Zelvane.Client.Collection.Cards;

public sealed partial class DisplayCardDetails
{
    private readonly DisplayLayeredCard _layeredCard = new();
    private readonly SceneObject _container = Box().Named("CardHolder");
    /// <summary>
    /// Spans the whole screen and only holds _panel, which is the visible box 1000 wide.
    /// </summary>
    private readonly SceneObject _descriptionPanel = Group().Named("Details");
    private readonly Label _idLabel = Theme.Caption().Lines(1);
    private readonly Label _nameLabel = Theme.Heading().TextSize(52).Tinted(Palette.Gold).AlignedLeft();
    private readonly Label _rarityLabel = Theme.Caption().Lines(1).Aligned(Align.End);
    private readonly Label _descriptionLabel = Theme.Body().TextSize(30).Tinted(Palette.Mist).AlignedLeft();
    private readonly Label _referenceInfo = Theme.Caption().TextSize(26).AlignedLeft();
    private readonly SceneObject _skillContainer = Column(Space.Tiny).Named("Skill");
    private readonly Label _skillName = Theme.Strong().TextSize(40).AlignedLeft();
    private readonly Label _skillRank = Theme.Caption().Lines(1);
    private readonly Label _skillDescription = Theme.Body().AlignedLeft();
    private readonly SceneObject _skillIconContainer = Group().Named("Keyword");
    /// <summary>
    /// The cast picks the Sprite overload of Picture, which also accepts a path; the icon starts
    /// without a picture.
    /// </summary>
    private readonly Image _skillIcon = Picture((Sprite?)null);
    /// <summary>
    /// Kept as a field, like _variantsLabel, so that the button's wording can change after Build
    /// has placed it.
    /// </summary>
    private readonly Label _detailedButtonLabel = Theme.Strong().TextSize(28);
    private readonly SceneObject _gameMechanicsContainer = Column(Space.Tiny).Named("Mechanics");
    /// <summary>
    /// An upgrade's price has two parts: this number stands beside the shard icon, and
    /// _upgradeTokenCost beside the token icon. _currentTokensTxt is not part of the price and sits
    /// in the mechanics block.
    /// </summary>
    private readonly Label _upgradeCost = Theme.Strong().TextSize(30);
    private readonly Label _upgradeTokenCost = Theme.Strong().TextSize(30);
    private readonly Image _upgradeTokenIcon = Picture((Sprite?)null);
    private readonly Label _currentTokensTxt = Theme.Strong().TextSize(28);
    private readonly Image _currentTokensIcon = Picture((Sprite?)null);
    private readonly Label _variantsLabel = Theme.Strong().TextSize(28);
    private readonly SceneObject _variantsPanel = Column(Space.Small).Named("Variants");
    private readonly SceneObject _variantsList = Column(Space.Small).Named("VariantList");
    private readonly Label _keywordText = Theme.Body().TextSize(30).AlignedLeft();
    /// <summary>
    /// A field initializer cannot call an instance method, so TapHint has to stay static.
    /// </summary>
    private readonly SceneObject _tapHint = TapHint();
    /// <summary>
    /// Null until Build assigns it, as are the four fields below, although their types say
    /// otherwise.
    /// </summary>
    private SceneObject _keywordTooltip = null!;
    private SceneObject _panel = null!;
    private Button _upgradeButton = null!;
    private Button _duplicatesButton = null!;
    private Button _variantsButton = null!;

    /// <summary>The panel's tree: the card above, its details in a panel that rises from the foot of the screen.</summary>
    public SceneObject Build(Action? onClose = null)
    {
        // Made before the skill block, because the click handler there copies this reference when
        // it is created; made later, the handler would receive null.
        _keywordTooltip = Theme.On(Surfaces.Raised, Space.Medium, Column(0, _keywordText.Object.Wide(560))).Named("KeywordTooltip")
            .Pivoted(Anchor.Bottom).Hide();
        _upgradeButton = Theme.Button(Column(0,
                Theme.ButtonLabel("Upgrade", Tone.Gold, 80).Object.Tall(60),
                Row(Space.Tiny, Theme.Icon("Shard", 36), _upgradeCost.Object, _upgradeTokenIcon.Object.Sized(36), _upgradeTokenCost.Object)
                    .Along(Align.Center).Tall(40)).Along(Align.Center), ShowCardUpgrade, Tone.Gold, 120)
            .Named("Upgrade").With(new RegisterSceneObjectReference(SceneObjectRef.UpgradeButton));
        _duplicatesButton = Theme.SmallButton("Duplicates", ShowDuplicatesToShard).Named("Duplicates");
        _variantsButton = Theme.Button(_variantsLabel.Object, ToggleVariantsPanel, Tone.Violet, 80).Named("VariantsButton");
        _variantsPanel.Holding(_variantsList).Hide();
        _skillIconContainer.Sized(56).Holding(_skillIcon.Object.Fill());
        // The handler shares _keywordText and the tooltip with this class. It is given GetCardId
        // because no card is known yet while the tree is built.
        _skillContainer.Holding(
            Row(Space.Small, _skillIconContainer, _skillName.Object.Growing(), _skillRank.Object).Along(Align.Center).Tall(60),
            _skillDescription.Object.With(new SkillKeywordClickHandler
            {
                Text = _skillDescription,
                TooltipText = _keywordText,
                TooltipContainer = _keywordTooltip,
                CardId = GetCardId,
            }));
        // These three share one container, so hiding it takes the description, the reference text
        // and the token count away together.
        _gameMechanicsContainer.Holding(_descriptionLabel.Object, _referenceInfo.Object,
            Row(Space.Small, Theme.Caption("Tokens").Lines(1), _currentTokensIcon.Object.Sized(40), _currentTokensTxt.Object).Tall(44));
        // The holder alone sets the card's size, twice the face size, and the layered card
        // stretches to fill it.
        _container.Sized(DisplayLayeredCard.FaceSize * 2).Holding(_layeredCard.Object.Fill());

        // Rows run from top to bottom. The panel is pinned by its lower edge, so opening the
        // variants row makes it grow upwards and leaves the bottom buttons in place.
        _panel = Theme.Panel(Column(Space.Medium,
                Row(Space.Small, _nameLabel.Lines(1).Object.Growing(), _rarityLabel.Object).Tall(64),
                _idLabel.Object.Tall(36),
                _skillContainer,
                _gameMechanicsContainer,
                Row(Space.Small, _variantsButton.Object.Growing(), _duplicatesButton.Object, Theme.Button(_detailedButtonLabel.Object, ToggleGameMechanics, Tone.Violet, 80)
                    .Named("Mechanics")),
                _variantsPanel,
                Row(Space.Medium,
                    Theme.Button("Preview", ShowSkillPreview, Tone.Violet).Named("Preview")
                        .With(new RegisterSceneObjectReference(SceneObjectRef.SkillPreviewButton)).Growing(),
                    Theme.Button("Zoom", ShowZoomedCard, Tone.Violet).Named("Zoom").Growing(),
                    _upgradeButton.Growing(1.4f))))
            .Wide(1000);

        // Children go from back to front: the scrim comes first so that it lies behind the card
        // and panel, and the tooltip follows the panel to show over it. The card starts 150 below
        // the top edge, and the hint at 75 sits halfway down that free band.
        return Group(
                Theme.Scrim(0.6f).Clickable(onClose ?? Hide).Object.Fill(),
                _container.Pivoted(Anchor.Top).On(Anchor.Top, 0, -150),
                _descriptionPanel.Holding(_panel.Pivoted(Anchor.Bottom).On(Anchor.Bottom, 0, 40)).Fill(),
                _keywordTooltip,
                _tapHint.On(Anchor.Top, 0, -75))
            .Fill().Named("CardDetails").With(this);
    }

    /// <summary>
    /// Where the details are shown to close, in the free band above the card; it only shows, so a tap on it reaches
    /// the scrim that closes them. Hidden until a lesson needs it.
    /// </summary>
    private static SceneObject TapHint()
    {
        var hint = Theme.Pill(Theme.Hint("Tap outside the card to close")).Named("CloseHint").Hide();
        hint.Interactive = false;
        return hint;
    }
}
