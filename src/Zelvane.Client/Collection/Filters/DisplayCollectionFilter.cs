using System.Globalization;
using Zelvane.Client.Collection.Keywords;
using Zelvane.Client.Model.Collection;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Collection.Filters;

/// <summary>
/// The filter panel: one skill effect, one rarity, and the highest cost and charge to show. Beside the skills it turns
/// over to the list of every keyword and what it does.
/// </summary>
public sealed class DisplayCollectionFilter : InjectableBehaviour
{
    private const int HighestCost = 10;
    private const int HighestCharge = 10;

    private static readonly (string Text, SkillEffect Effect)[] s_skills =
    [
        ("Rush", SkillEffect.Rush), ("Slow", SkillEffect.Slow), ("Pin", SkillEffect.StopMovement), ("Push", SkillEffect.PushCard),
        ("Strengthen", SkillEffect.AddSorvel), ("Weaken", SkillEffect.RemoveSorvel), ("Teleport", SkillEffect.Teleport),
    ];

    private static readonly CardRarity[] s_rarities = [CardRarity.Common, CardRarity.Rare, CardRarity.Epic, CardRarity.Legendary];

    [Inject] private CollectionFilterModel _model = null!;

    private readonly List<(Toggle Button, SkillEffect Effect)> _skillButtons = [];
    private readonly List<(Toggle Button, CardRarity Rarity)> _rarityButtons = [];
    private readonly Slider _energyCostSlider = Theme.Slider(0, HighestCost);
    private readonly Label _energyCostValue = Theme.Number().TextSize(36);
    private readonly Slider _sorvelSlider = Theme.Slider(0, HighestCharge);
    private readonly Label _sorvelValue = Theme.Number().TextSize(36);
    private readonly SceneObject _filters;
    private readonly SceneObject _keywords;
    private bool _redrawing;

    private DisplayCollectionFilter()
    {
        var keywordText = Theme.Body().TextSize(32).AlignedLeft();
        _keywords = Column(Space.Medium,
                Row(Space.Medium, Theme.Caption("Keywords").Lines(1).AlignedLeft().Growing(),
                    Theme.SmallButton("Filters", ShowFilters, Tone.Quiet).Wide(240)),
                Scroll(keywordText).Object.Tall(480))
            .Named("KeywordList").With(new DisplaySkillKeywordsDictionary(keywordText)).Hide();
        _filters = Column(Space.Small).Named("Filters");
    }

    public static SceneObject Build()
    {
        var filter = new DisplayCollectionFilter();
        var skills = Grid(4, Space.Small);
        foreach (var (text, effect) in s_skills)
        {
            var chip = Theme.Chip(text).OnClick(() => filter.SetSkillProperty(effect));
            filter._skillButtons.Add((chip, effect));
            skills.Add(chip);
        }

        skills.Add(Theme.Button("Keywords", filter.ShowKeywords, Tone.Quiet, 80));

        var rarities = Row(Space.Small);
        foreach (var rarity in s_rarities)
        {
            var chip = Theme.Chip(rarity.ToString()).Growing().OnClick(() => filter.SetRarityProperty(rarity));
            filter._rarityButtons.Add((chip, rarity));
            rarities.Add(chip);
        }

        filter._energyCostSlider.Step = 1;
        filter._sorvelSlider.Step = 1;
        filter._energyCostSlider.Changed += value => filter.SetEnergyCostProperty((int)value);
        filter._sorvelSlider.Changed += value => filter.SetSorvelProperty((int)value);
        // Short enough to stand whole over the deck builder's cards, above its Back and Save.
        filter._filters.Holding(
            Row(Space.Medium, Theme.Caption("Skill").Lines(1).AlignedLeft().Growing(),
                Theme.SmallButton("Clear filters", filter.Reset, Tone.Quiet).Named("Clear filters").Wide(320)),
            skills,
            Theme.Caption("Rarity").Lines(1).AlignedLeft(), rarities,
            Limit("Highest cost", filter._energyCostSlider, filter._energyCostValue),
            Limit("Highest charge", filter._sorvelSlider, filter._sorvelValue));
        return Theme.Panel(Box(filter._filters, filter._keywords)).Blocking().Named("FilterPanel").With(filter);
    }

    public void ShowKeywords()
    {
        _filters.Hide();
        _keywords.Show();
    }

    public void ShowFilters()
    {
        _keywords.Hide();
        _filters.Show();
    }

    public void SetSkillProperty(SkillEffect effect) => _model.SetSkillProperty(_model.SkillProperty == effect ? null : effect);

    public void SetRarityProperty(CardRarity rarity) => _model.SetRarityProperty(_model.RarityProperty == rarity ? null : rarity);

    public void SetEnergyCostProperty(int limit)
    {
        if (!_redrawing)
            _model.SetEnergyCostProperty(limit);
    }

    public void SetSorvelProperty(int limit)
    {
        if (!_redrawing)
            _model.SetSorvelProperty(limit);
    }

    public void Reset() => _model.Reset();

    protected override void OnStart() => Follow(Redraw, _model.Updated);

    /// <summary>A panel opened again opens on its filters.</summary>
    protected override void OnDisable() => ShowFilters();

    private void Redraw()
    {
        _redrawing = true;
        foreach (var (button, effect) in _skillButtons)
            button.SetQuietly(_model.SkillProperty == effect);
        foreach (var (button, rarity) in _rarityButtons)
            button.SetQuietly(_model.RarityProperty == rarity);
        ShowLimit(_energyCostSlider, _energyCostValue, _model.EnergyCostProperty);
        ShowLimit(_sorvelSlider, _sorvelValue, _model.SorvelProperty);
        _redrawing = false;
    }

    private static void ShowLimit(Slider slider, Label value, int? limit)
    {
        var shown = limit ?? (int)slider.Max;
        slider.Value = shown;
        value.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    private static SceneObject Limit(string text, Slider slider, Label value) =>
        Row(Space.Medium, Theme.Caption(text).Lines(1).AlignedLeft().Wide(260), slider.Object.Growing(), value.Object.Wide(70)).Tall(64);
}
