using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// The pile of cards on a scroll's reveal, the card just revealed on top: its name flies in as the last one flies out,
/// its rarity is named in its colour, its skill fades in, and a glow of its rarity rises behind it. A legendary card's
/// glow waits for the screen's own flourish to end.
/// </summary>
public sealed partial class DisplayCardStack : InjectableBehaviour
{
    private const float LegendaryPauseSeconds = 1.1f;
    private const float LegendaryStatsDelaySeconds = 2.5f;

    [Inject] private ContentModel _content = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private SceneObjectRefModel _references = null!;

    private string[]? _ids;
    private FtueSteps? _ftueStep;
    private Routine? _rarityVFXCoroutine;
    private Routine? _delayedStatsCoroutine;
    private Vector2 _nameLabelOriginalPosition;
    private bool _isLegendaryVFXDone;
    private bool _areStarsDisplayed;

    /// <summary>Raised when a legendary card begins to wait for the screen's flourish.</summary>
    public event Action? OnLegendaryVFXTriggered;

    public float RarityVFXRevealDelay { get; set; } = 0.3f;

    public float RarityVFXScaleAnimation { get; set; } = 1.2f;

    public float NameLabelAnimationDelay { get; set; } = 0.3f;

    /// <summary>How far behind each other the cards of the pile lie.</summary>
    public float Gap { get; set; } = 50;

    public Vector3? StackScale { get; set; }

    /// <summary>The cards of the pile, top first.</summary>
    public IReadOnlyList<DisplayLayeredCard> Cards => _cards;

    public SceneObject? CurrentRarityVFX { get; private set; }

    /// <summary>The pile itself, without its texts.</summary>
    public SceneObject Pile => _cardsStackContainer;

    /// <summary>The pile's flight out toward the player and back, which the screen plays for a legendary card.</summary>
    public CardStackRotationTween Flight => _flight;

    /// <summary>Whether the name, rarity and skill texts are up; the tutorial's tap hint waits on them.</summary>
    public bool DescriptionsShown => _descriptionsAlpha.Object.Active;

    public void SetData(string[]? ids, FtueSteps? step)
    {
        (_ids, _ftueStep) = (ids, step);
        Redraw();
    }

    public void NotifyLegendaryVFXFinished() => _isLegendaryVFXDone = true;

    public DisplayLayeredCard? GetCard(string id) => _cards.Find(card => card.Id == id);

    protected override void OnStart()
    {
        _nameLabelOriginalPosition = NameTarget.AnchoredPosition;
        foreach (var effect in _rarityEffects)
            effect.Hide();
        if (_ids is not null)
            Redraw();
    }

    protected override void OnDestroy() => StopRoutines();

    public void Redraw()
    {
        _rarityVFXCoroutine?.Stop();
        _delayedStatsCoroutine?.Stop();
        _areStarsDisplayed = false;
        foreach (var effect in _rarityEffects)
            effect.Hide();

        if (_nameLabel.Text.Length > 0)
            FlyOut(NameTarget, destroy: false);
        foreach (var card in _cards)
        {
            _leaving.Add(card.Object);
            FlyOut(card.Object, destroy: true);
        }

        _cards.Clear();
        var top = DrawPile();
        if (top is null)
            return;

        FlyNameIn(DisplayCollectionCard.ShortName(top));
        _rarityLabel.Markup = top.Rarity == CardRarity.Legendary ? "Legendary                    <size=1>.</size>" : CardRarityLook.NameOf(top.Rarity);
        _rarityLabel.Color = CardRarityLook.ColorOf(top.Rarity);
        _rarityVFXCoroutine = StartRoutine(RevealRarity(top.Rarity));

        var skill = top.NewSkillIDs is [var first, ..] ? _content.GetNewSkill(first) : null;
        _skillNameLabel.Text = skill?.Name ?? "";
        _descriptionLabel.Markup = skill?.Description ?? "";
        _descriptionsAlpha.Animate();
    }

    /// <summary>Lays the cards out top first, each further back; only the top card shows its art.</summary>
    private CardContent? DrawPile()
    {
        CardContent? top = null;
        foreach (var id in _ids ?? [])
        {
            if (_content.GetCardContent(id) is not { } card)
                continue;

            var isTop = top is null;
            top ??= card;
            var layered = new DisplayLayeredCard();
            _cardsStackContainer.Add(layered.Object.Sized(DisplayLayeredCard.FaceSize * 2));
            layered.SetData(id, frameOnly: card.ID != top.ID, null);

            var showStats = isTop && !(_ftueStep is { } step && (step != FtueSteps.Booster2 || _currentScreen.RevealCardIndex < 4));
            layered.ShowStats(showStats && card.Rarity != CardRarity.Legendary);
            if (isTop && showStats && card.Rarity == CardRarity.Legendary)
                _delayedStatsCoroutine = StartRoutine(ShowStatsLater(layered));
            if (isTop)
                RegisterBadges(layered);

            layered.Object.SiblingIndex = 0;
            layered.Object.Position = new Vector3(0, 0, Gap * _cards.Count);
            if (StackScale is { } scale)
                layered.Object.Scale = scale;
            _cards.Add(layered);
        }

        return top;
    }

    /// <summary>The tutorial points at the revealed card's cost and charge.</summary>
    private void RegisterBadges(DisplayLayeredCard card)
    {
        if (card.Object.Find("Stats") is { Children: [var cost, var charge, ..] })
        {
            _references.Set(SceneObjectRef.CardRevealInvocationCost, cost);
            _references.Set(SceneObjectRef.CardRevealSorvelCharge, charge);
        }
    }

    private static void FlyOut(SceneObject target, bool destroy)
    {
        target.KillTweens();
        target.TurnTo(new Vector3(0, 90, 0), 0.2f);
        var slide = target.SlideXTo(-1000, 0.3f);
        if (destroy)
            slide.OnComplete(target.Destroy);
    }

    private void FlyNameIn(string name) => After(NameLabelAnimationDelay, () =>
    {
        NameTarget.KillTweens();
        NameTarget.AnchoredPosition = new Vector2(1000, _nameLabelOriginalPosition.Y);
        NameTarget.Angles = new Vector3(0, -90, 0);
        _nameLabel.Text = name;
        NameTarget.TurnTo(Vector3.Zero, 0.2f);
        NameTarget.SlideTo(new Vector2(0, _nameLabelOriginalPosition.Y), 0.3f).Ease(Ease.OutQuad);
    });

    private IEnumerator RevealRarity(CardRarity rarity)
    {
        yield return Wait.Seconds(RarityVFXRevealDelay);
        if (rarity == CardRarity.Legendary)
        {
            _isLegendaryVFXDone = false;
            OnLegendaryVFXTriggered?.Invoke();
            while (!_isLegendaryVFXDone)
                yield return null;
            yield return Wait.Seconds(LegendaryPauseSeconds);
        }

        var effect = _rarityEffects[(int)rarity is >= 0 and < 4 ? (int)rarity : 0];
        effect.Show();
        CurrentRarityVFX = effect;
        effect.Scale = Vector3.Zero;
        this.Sequence()
            .Then(effect.ScaleTo(RarityVFXScaleAnimation, 0.2f).Ease(Ease.OutBack))
            .Then(effect.ScaleTo(1, 0.15f).Ease(Ease.OutQuad))
            .Then(() => _areStarsDisplayed = true);
        _rarityVFXCoroutine = null;
    }

    private IEnumerator ShowStatsLater(DisplayLayeredCard card)
    {
        while (!_areStarsDisplayed)
            yield return null;
        yield return Wait.Seconds(LegendaryStatsDelaySeconds);
        card.ShowStats(true);
    }
}
