/*
 * Narrows the collection by skill, rarity, cost and charge. The controls write their choices to
 * CollectionFilterModel and keep none themselves; its Updated signal runs Redraw, which sets
 * chips, sliders and numbers from the model. Build creates the controls and fills the button lists
 * that Redraw walks. The filters and the keyword list share one place in the panel, and
 * ToggleKeywords keeps exactly one of them active.
 */
using System.Globalization;
using Zelvane.Client.Collection.Keywords;
using Zelvane.Client.Model.Collection;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Collection.Filters;

/// <summary>
/// The filter panel: one skill effect, one rarity, and the highest cost and charge to show; in their place, on demand,
/// what each skill keyword does.
/// </summary>
public sealed class DisplayCollectionFilter : InjectableBehaviour
{
    /// <summary>
    /// The top of the slider, which is also where ShowLimit puts it when the model holds no cost
    /// limit.
    /// </summary>
    private const int HighestCost = 10;
    private const int HighestCharge = 10;
    private const float KeywordsHeight = 500;

    /// <summary>
    /// Each row becomes one chip, and an effect without a row cannot be chosen here. The text is
    /// what the player reads and may differ from the enum name, as "Pin" does for StopMovement.
    /// </summary>
    private static readonly (string Text, SkillEffect Effect)[] s_skills =
    [
        ("Rush", SkillEffect.Rush), ("Slow", SkillEffect.Slow), ("Pin", SkillEffect.StopMovement), ("Push", SkillEffect.PushCard),
        ("Strengthen", SkillEffect.AddSorvel), ("Weaken", SkillEffect.RemoveSorvel), ("Teleport", SkillEffect.Teleport),
    ];

    private static readonly CardRarity[] s_rarities = [CardRarity.Common, CardRarity.Rare, CardRarity.Epic, CardRarity.Legendary];

    [Inject] private CollectionFilterModel _model = null!;

    /// <summary>
    /// Pairs each chip with its value, so that Redraw can compare that value with the model's
    /// choice.
    /// </summary>
    private readonly List<(Toggle Button, SkillEffect Effect)> _skillButtons = [];
    private readonly List<(Toggle Button, CardRarity Rarity)> _rarityButtons = [];
    private readonly Slider _energyCostSlider = Theme.Slider(0, HighestCost);
    private readonly Label _energyCostValue = Theme.Number().TextSize(36);
    private readonly Slider _sorvelSlider = Theme.Slider(0, HighestCharge);
    private readonly Label _sorvelValue = Theme.Number().TextSize(36);
    private SceneObject _controls = null!;
    private SceneObject _keywords = null!;
    private Toggle _keywordsToggle = null!;
    /// <summary>
    /// True while Redraw moves the sliders, so that a Changed event raised by the move is not taken
    /// for the player's choice. With no cost limit, Redraw puts the slider at 10; unguarded, that
    /// could store 10 as a real limit.
    /// </summary>
    private bool _redrawing;

    /// <summary>Whether the list of skill keywords is open in the filters' place.</summary>
    public bool ShowsKeywords => _keywords.Active;

    public static SceneObject Build()
    {
        var filter = new DisplayCollectionFilter();
        var skills = Grid(4, Space.Small);
        foreach (var (text, effect) in s_skills)
        {
            // The loop variable is new on each pass, so each handler keeps the effect of its own
            // chip.
            var chip = Theme.Chip(text).OnClick(() => filter.SetSkillProperty(effect));
            filter._skillButtons.Add((chip, effect));
            skills.Add(chip);
        }

        var rarities = Row(Space.Small);
        foreach (var rarity in s_rarities)
        {
            var chip = Theme.Chip(rarity.ToString()).Growing().OnClick(() => filter.SetRarityProperty(rarity));
            filter._rarityButtons.Add((chip, rarity));
            rarities.Add(chip);
        }

        // Steps of 1 from a minimum of 0 keep the values whole, so the casts to int in the
        // handlers below drop no fraction.
        filter._energyCostSlider.Step = 1;
        filter._sorvelSlider.Step = 1;
        filter._energyCostSlider.Changed += value => filter.SetEnergyCostProperty((int)value);
        filter._sorvelSlider.Changed += value => filter.SetSorvelProperty((int)value);
        var glossary = Theme.Body().TextSize(30).AlignedLeft();
        // Starts hidden while the filters start visible, which is the state ToggleKeywords flips
        // from.
        filter._keywords = Scroll(glossary.Object.With(new DisplaySkillKeywordsDictionary(glossary))).Object
            .Tall(KeywordsHeight).Named("Keywords").Hide();
        filter._controls = Column(Space.Small,
            Theme.Caption("Skill").Lines(1).AlignedLeft(), skills,
            Theme.Caption("Rarity").Lines(1).AlignedLeft(), rarities,
            Limit("Highest cost", filter._energyCostSlider, filter._energyCostValue),
            Limit("Highest charge", filter._sorvelSlider, filter._sorvelValue)).Named("Filters");
        filter._keywordsToggle = Theme.Chip("Keywords").Growing().OnClick(filter.ToggleKeywords);

        // Its own controls come first: the deck builder's lower buttons stand over the panel's foot.
        return Theme.Panel(Column(Space.Small,
                Row(Space.Small,
                    Theme.SmallButton("Clear filters", filter.Reset, Tone.Quiet).Named("Clear filters").Growing(),
                    filter._keywordsToggle.Named("KeywordsToggle")),
                filter._controls,
                filter._keywords))
            .Blocking().Named("FilterPanel").With(filter);
    }

    /// <summary>
    /// Choosing the current effect again clears it: with Rush set, Rush gives null, while Slow
    /// replaces Rush.
    /// </summary>
    public void SetSkillProperty(SkillEffect effect) => _model.SetSkillProperty(_model.SkillProperty == effect ? null : effect);

    /// <summary>
    /// The same rule as for skills: the current rarity chosen again becomes null, and another one
    /// replaces it.
    /// </summary>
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

    /// <summary>Puts the list of what each skill keyword does in the filters' place, or the filters back.</summary>
    public void ToggleKeywords()
    {
        // The keyword list is flipped first, and the filters and the chip take their state from
        // it, so the three agree even when the call does not come from a click.
        _keywords.Active = !_keywords.Active;
        _controls.Active = !_keywords.Active;
        _keywordsToggle.SetQuietly(_keywords.Active);
    }

    protected override void OnStart() => Follow(Redraw, _model.Updated);

    // The panel opens again on its filters.
    protected override void OnDisable()
    {
        // Going through ToggleKeywords brings back the filters and the chip along with hiding the
        // list. Without the check, closing the panel on its filters would open the keywords
        // instead.
        if (_keywords.Active)
            ToggleKeywords();
    }

    private void Redraw()
    {
        _redrawing = true;
        // A null SkillProperty equals no effect, so every chip goes dark when no skill is chosen.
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
        // No limit is shown as the slider's maximum: null on a slider up to 10 reads "10", and a
        // limit of 3 reads "3".
        var shown = limit ?? (int)slider.Max;
        slider.Value = shown;
        value.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    private static SceneObject Limit(string text, Slider slider, Label value) =>
        Row(Space.Medium, Theme.Caption(text).Lines(1).AlignedLeft().Wide(260), slider.Object.Growing(), value.Object.Wide(70)).Tall(44);
}
