using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// One card in a grid or a deck strip: its art and short name, charge and cost, its skill, and marks for a chosen,
/// upgradable or locked card. A tap, a tap on the skill and a long press go to whoever owns the tile.
/// </summary>
public sealed partial class DisplayCollectionCard : InjectableBehaviour, IPressHandler, IClickHandler
{
    public const float HoldTimeToTrigger = 0.5f;
    public const float SkillTooltipHideTime = 0.5f;

    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private FtueModel _ftue = null!;

    private string? _id;
    private string? _variant;
    private bool _hasSkill;
    private float _touchHoldTimer = -0.1f;

    public string? Id => _id;

    public string? Variant => _variant;

    public Action<string?>? SelectionCallback { get; set; }

    public Action<string?>? SkillTapCallback { get; set; }

    public Action<string?>? LongTapCallback { get; set; }

    /// <summary>Whether a long press may open the skill's tooltip.</summary>
    public bool SkillTooltipEnabled { get; set; } = true;

    public bool IsSkillTooltipShown => _skillTooltip is { Active: true };

    /// <summary>Shows a card, or for a null id only the empty slot.</summary>
    public void SetData(string? id, Action<string?>? selectionCallback, string? variant = null)
    {
        _id = id;
        _variant = variant ?? (id is null ? null : _collection.Get()?.Cards?.GetValueOrDefault(id)?.SelectedEffect);
        foreach (var child in Object.Children)
            child.Show(id is null == (child == _empty));
        SelectionCallback = selectionCallback;
        Redraw();
    }

    public void Redraw()
    {
        if (_id is null)
            return;

        _lockIcon.Hide();
        if (_content.GetCardContent(_id) is not { } card)
            return;

        _nameLabel.Text = ShortName(card);
        _layeredCard.SetData(_id, frameOnly: false, _variant);
        var rarity = CardRarityLook.ColorOf(card.Rarity);
        _namePanel.Color = rarity;
        _nameLabel.Color = rarity;

        var allDone = _ftue.IsAllDone();
        var collection = _collection.Get();
        _hasSkill = card.GetNewSkillID(collection) > 0 || !allDone;
        _skillContainer.Show(_hasSkill);
        var cost = card.Rank;
        UpdateUpgradeableStatus();

        var skillId = allDone ? card.GetNewSkillID(collection) : card.NewSkillIDs is [var first, ..] ? first : 0;
        if (_hasSkill && _content.GetNewSkill(skillId) is { } skill)
        {
            var keyword = card.MainSkillKeyword;
            _skillIconContainer.Show(!string.IsNullOrEmpty(keyword));
            _skillIcon.Sprite = string.IsNullOrEmpty(keyword) ? null : Resources.Load<Sprite>("Icons/Keywords/" + keyword);
            cost = skill.InvocationCost;
            _skillName.Text = skill.Name;
            _skillRank.Text = string.Format(CultureInfo.InvariantCulture, "Tier {0}", _collection.GetCardLevel(_id));
            if (_skillTooltip is not null)
                (_skillTooltipName.Text, _skillTooltipDescription.Text) = (skill.Name, skill.Description ?? "");
        }

        _sorvelChargeLabel.Text = card.Rank.ToString(CultureInfo.InvariantCulture);
        _invocationCostLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", cost);
    }

    public void SetSelected(bool value)
    {
        _selectedMarker.Show(value);
        _collectionCardGroup.Alpha = value ? 0.5f : 1;
        _collectionCardGroup.Scale = new Vector3(value ? 0.9f : 1);
    }

    public void SetLocked() => _lockIcon.Show();

    public void UpdateUpgradeableStatus()
    {
        // Without the prices no upgrade can be offered.
        if (_id is not { } id || _content.GetCardContent(id) is not { } card || _content.GetMonetizationConfig() is not { } prices)
        {
            _upgradeableMarker.Hide();
            return;
        }

        // Only an owned card can be upgraded, and a season's grid also shows the ones the player still lacks.
        var (shards, tokens) = prices.GetUpgradeCost((int)card.Rarity);
        var wallet = _wallet.Get();
        var (held, _) = UpgradeTokens.Of(wallet, card.Rarity);
        _upgradeableMarker.Show(_collection.HasCard(id) && !_collection.IsUpgraded(id) && (wallet?.Shards ?? 0) >= shards
            && held >= tokens && _ftue.IsAllDone());
    }

    /// <summary>A tile with a tooltip lets only an owned card be picked, and not while its tooltip shows.</summary>
    public void OnClick()
    {
        if (_skillTooltip is null)
            SelectionCallback?.Invoke(_id);
        else if (_id is not null && !IsSkillTooltipShown && _collection.HasCard(_id))
            SelectionCallback?.Invoke(_id);
    }

    public void OnSkillClick() => (SkillTapCallback ?? SelectionCallback)?.Invoke(_id);

    public void ShowSkillTooltip() => StartRoutine(DoShowSkillTooltip());

    public IEnumerator DoShowSkillTooltip()
    {
        if (_skillTooltip is null)
            yield break;

        // Nudging the spacing makes the tooltip lay its texts out again once they are in place.
        _skillTooltip.Show();
        _skillTooltipLayout!.Spacing = -29;
        yield return null;
        _skillTooltipLayout.Spacing = -30;
    }

    public void HideSkillTooltip() => _skillTooltip?.Hide();

    public void HideSkillTooltipWithDelay() => After(SkillTooltipHideTime, HideSkillTooltip);

    public void OnPress() => _touchHoldTimer = 0;

    public void OnRelease()
    {
        _touchHoldTimer = -0.1f;
        if (IsSkillTooltipShown)
            HideSkillTooltipWithDelay();
    }

    public void SetSorvel(int sorvel, float scale)
    {
        _sorvelChargeLabel.Text = sorvel.ToString(CultureInfo.InvariantCulture);
        _sorvelChargeContainer.Scale = new Vector3(scale);
    }

    protected override void OnStart()
    {
        Redraw();
        SkillTooltipEnabled &= _skillTooltip is not null;
    }

    /// <summary>
    /// A tile hidden while it is pressed, as one is when it moves between the collection and the deck builder, never
    /// hears of the press's end: the press ends here, or the tile would hold it and long-press when shown again.
    /// </summary>
    protected override void OnDisable() => _touchHoldTimer = -0.1f;

    protected override void OnUpdate()
    {
        if (_touchHoldTimer < 0)
            return;

        _touchHoldTimer += Time.Delta;
        if (_touchHoldTimer < HoldTimeToTrigger)
            return;

        // A long press acts once, however long the finger stays.
        _touchHoldTimer = -0.1f;
        if (LongTapCallback is not null)
            LongTapCallback(_id);
        else if (SkillTooltipEnabled && _hasSkill && !IsSkillTooltipShown)
            ShowSkillTooltip();
    }

    /// <summary>The short name, or the name's first word cut before any comma.</summary>
    public static string ShortName(CardContent card) => !string.IsNullOrEmpty(card.ShortName) ? card.ShortName : FirstWord(card.Name);

    /// <summary>A name's first word, cut again before a comma in it.</summary>
    public static string FirstWord(string? name) => (name ?? "").Split(' ')[0].Split(',')[0];
}
