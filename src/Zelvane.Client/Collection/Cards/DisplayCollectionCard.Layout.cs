namespace Zelvane.Client.Collection.Cards;

public sealed partial class DisplayCollectionCard
{
    private const float SkillStripHeight = 64;

    private readonly DisplayLayeredCard _layeredCard = new();
    private readonly Label _nameLabel = Theme.Heading().TextSize(40);
    private readonly Image _namePanel = Picture(Surfaces.Lozenge, Fit.Stretch);
    private readonly SceneObject _empty = Theme.Well().Named("Empty");
    private readonly SceneObject _collectionCardGroup = Box().Named("Card");
    private readonly SceneObject _selectedMarker = Picture(Surfaces.Outline, Fit.Stretch).Tinted(Palette.Gold).Object.Named("Selected");
    private readonly SceneObject _upgradeableMarker = Theme.Icon("Plus", 52).Tinted(Palette.Gold).Object.Named("Upgradable");
    private readonly SceneObject _lockIcon = Theme.Icon("Lock", 96).Object.Named("Locked");
    private readonly SceneObject _skillContainer = Row(Space.Tiny).Named("Skill");
    private readonly Label _skillName = Theme.Strong().TextSize(28);
    private readonly Label _skillRank = Theme.Caption().TextSize(26).Lines(1);
    private readonly SceneObject _skillIconContainer = Group().Named("Keyword");
    private readonly Image _skillIcon = Picture((Sprite?)null);
    private readonly SceneObject? _skillTooltip;
    private readonly ColumnLayout? _skillTooltipLayout;
    private readonly Label _skillTooltipName = Theme.Strong().TextSize(30).Tinted(Palette.Gold);
    private readonly Label _skillTooltipDescription = Theme.Body().TextSize(28);
    private readonly SceneObject _sorvelChargeContainer = Group().Named("Charge");
    private readonly Label _sorvelChargeLabel = Theme.Number();
    private readonly Label _invocationCostLabel = Theme.Number();

    /// <param name="withSkillTooltip">
    /// Whether a long press shows the skill's tooltip. Such a tile lets the player pick only cards they own.
    /// </param>
    public DisplayCollectionCard(bool withSkillTooltip = true)
    {
        if (withSkillTooltip)
        {
            var text = Column(-30, _skillTooltipName.Object.Tall(94), _skillTooltipDescription.Object.Tall(40));
            _skillTooltipLayout = text.Get<ColumnLayout>();
            _skillTooltip = Theme.On(Surfaces.Raised, Space.Medium, text).Wide(520).Named("SkillTooltip").Hide();
        }
    }

    protected override void OnAttach()
    {
        // The layered card writes its own cost and charge; the tile keeps the ones it was asked to write beside it.
        _layeredCard.ShowStats(true);
        _sorvelChargeContainer.Hide().Holding(_sorvelChargeLabel.Object, _invocationCostLabel.Object);
        _skillIconContainer.Sized(44).Holding(_skillIcon.Object.Fill());
        // The strip stands on a dark capsule of its own: under a card it may fall across a bright sky.
        var skillButton = _skillContainer.Holding(_skillIconContainer, _skillName.AlignedLeft().Growing(), _skillRank)
            .Padded(new Insets(Space.Tiny, 0, Space.Small, 0)).With(new Image(Surfaces.Pill))
            .Tall(SkillStripHeight).Along(Align.Center).Clickable(OnSkillClick);

        _collectionCardGroup.Growing().Holding(
            _layeredCard.Object.Fill(),
            _namePanel.Tinted(Color.White).Object.Stretched(new Vector2(0.3f, 0), new Vector2(0.7f, 0)).Tall(4).Moved(0, 24),
            _nameLabel.Lines(1).Object.AlongBottom(34, 16).Tall(48),
            _upgradeableMarker.On(Anchor.Top, 0, -6).Hide(),
            _lockIcon.On(Anchor.Center).Hide(),
            _selectedMarker.Fill(new Insets(-6, -6)).Hide());

        // Only two children, so that an empty slot shows nothing but its placeholder.
        Object.Holding(
            _empty.Fill().Hide(),
            Group(Column(Space.Tiny, _collectionCardGroup, skillButton).Fill(), _sorvelChargeContainer, _skillTooltip?.On(Anchor.Top, 0, 160))
                .Fill().Named("Content"));
    }
}
