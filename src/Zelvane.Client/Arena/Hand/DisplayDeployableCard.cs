/*
 * Turns one card id into a face, a price and a live readiness state. SetData looks up the content
 * and skill; from then on UpdateStatus answers player and interaction updates, while UpdateFill
 * recomputes the shade, glint and scale from the clock. Both set the same dimmer. A press on a
 * hand card writes its id to the shared DeploymentInteractionModel, which hides that card and sets
 * the dragged copy running UpdateDrag. The copy writes the lane under the pointer back to the
 * model, where DisplayCardDeployment reads it on release.
 */
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Hand;

/// <summary>
/// A card of the hand: its face, how near it is to being affordable, and a dimmer while it is not. The copy that
/// follows the pointer also tilts with the drag and chooses the lane under it.
/// </summary>
public sealed partial class DisplayDeployableCard : InjectableBehaviour, IPressHandler
{
    public const float ScaleWhenNotReady = 0.9f;

    /// <summary>A shade that has held still so many frames is laid back into the front's picture.</summary>
    private const int ShadeRestFrames = 2;

    [Inject] private ContentModel _content = null!;
    [Inject] private DeploymentInteractionModel _interaction = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly bool _isDraggedCard;
    private readonly List<DisplaySorvelUnit> _costPips = [];
    private CardContent? _card;
    private NewSkill? _skill;
    private Vector2 _prevPointerPosition;
    private Vector3 _targetRotation;
    private bool _blocked;
    /// <summary>
    /// Starts at -1, outside the 0 to 1 of Fill, so that the first pass sets the glint as well.
    /// </summary>
    private float _shownFill = -1;
    private int _fillStillFrames;

    public DisplayDeployableCard(bool isDraggedCard = false)
    {
        _isDraggedCard = isDraggedCard;
        BuildLayout();
    }

    public string? CardId { get; private set; }

    public bool IsBlocked => _blocked;

    /// <summary>How far the card is from ready: 1 not ready at all, 0 ready.</summary>
    public float Fill => _movingShade.FillAmount;

    public bool IsDimmed => _dimmer.Active;

    /// <summary>How far the dragged copy leans after the pointer, in degrees: pitch, then yaw.</summary>
    public Vector2 TiltDegrees
    {
        get
        {
            var (x, y, z, w) = (_tile.Rotation.X, _tile.Rotation.Y, _tile.Rotation.Z, _tile.Rotation.W);
            // Rounding can push the sine slightly past 1, where Asin gives NaN, hence the clamp. A
            // pure pitch of 30 degrees has x = sin 15 and w = cos 15, so 2wx = 0.5 and the result
            // is 30.
            var pitch = MathF.Asin(Math.Clamp(2 * (w * x - y * z), -1, 1));
            var yaw = MathF.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y));
            return new Vector2(pitch, yaw) * (180 / MathF.PI);
        }
    }

    public int SorvelCharge => _card?.Rank ?? 0;

    /// <summary>
    /// A skill cost of 0 means that the skill sets no price, and the card's rank is used: skill
    /// cost 0 with rank 4 costs 4. Without a card or a priced skill it is 0.
    /// </summary>
    public int InvocationCost => _skill is { InvocationCost: not 0 } skill ? skill.InvocationCost : _card?.Rank ?? 0;

    /// <summary>
    /// Degrees of lean per unit the pointer moved since the last frame: 5 units give 15 degrees,
    /// while 20 would give 60 and are cut to the 45 of MinMaxYawEuler.
    /// </summary>
    public float YawSensitivity { get; init; } = 3;

    public float PitchSensitivity { get; init; } = 3;

    public Vector2 MinMaxYawEuler { get; init; } = new(-45, 45);

    public Vector2 MinMaxPitchEuler { get; init; } = new(-35, 35);

    public float RotationSpeedReturnToZero { get; init; } = 2;

    public float RotationSpeed { get; init; } = 5;

    protected override void OnStart()
    {
        Listen(_player.Updated, UpdateStatus);
        Listen(_interaction.Updated, UpdateStatus);
    }

    public void SetData(string cardId)
    {
        CardId = cardId;
        _card = _content.GetCardContent(cardId);
        if (_card is null)
            return;
        // Until the tutorial is done the card's first listed skill counts, whatever the collection
        // holds; an empty list gives id 0.
        var skillId = _ftue.IsAllDone() ? _card.GetNewSkillID(_collection.Get()) : _card.NewSkillIDs is [var first, ..] ? first : 0;
        _skill = _content.GetNewSkill(skillId);
        // InvocationCost reads _card and _skill, so both must be set before the face and the pips
        // are built from it.
        _face.Show(_card, InvocationCost);
        _held.Tinted(CardFace.RarityColor(_card.Rarity).WithAlpha(0.8f));
        _keyword.Show(_card.MainSkillKeyword is { Length: > 0 });
        if (_card.MainSkillKeyword is { Length: > 0 } keyword)
            _keywordIcon.Sprite = Resources.Load<Sprite>("Icons/Keywords/" + keyword);
        _tooltipText.Text = _skill?.Name ?? "";
        BuildCostPips(InvocationCost);
        // Comes after BuildCostPips, because the new pips are lit only here.
        UpdateStatus();
    }

    /// <summary>Locks or frees the card; the tutorial's scripts free the cards it wants played.</summary>
    public void BlockDeployment(bool value)
    {
        _blocked = value;
        UpdateFill();
        UpdateStatus();
        Enabled = !value;
    }

    /// <summary>Turns the card face down (true) or up.</summary>
    public void Hide(bool value)
    {
        _back.Active = value;
        _face.CostBadge.Active = !value;
        _face.ChargeBadge.Active = !value;
    }

    // A locked card ignores the press as well, so that the tutorial decides which cards are played.
    public void OnPress()
    {
        // The check on DeployedCard keeps a second card from being picked while one is still being
        // dragged.
        if (_isDraggedCard || _blocked || _interaction.DeployedCard is not null || CardId is null)
            return;
        _playSfx.Dispatch(SoundID.SfxMatchCardPick);
        _interaction.DeployedCard = CardId;
    }

    protected override void OnUpdate()
    {
        if (_isDraggedCard && _interaction.DeployedCard is not null)
            UpdateDrag();
        UpdateFill();
    }

    private void UpdateStatus()
    {
        // Missing player data counts as no energy, so a card with a cost is dimmed until the data
        // arrives.
        var sorvel = _player.Get()?.Sorvel ?? 0;
        Dim(_selectedMatch.Practice
            ? Time.RealNow - _interaction.LastDeployedAt < 1
            : _blocked || sorvel < InvocationCost);
        if (!_isDraggedCard)
            _cardObject.Active = _interaction.DeployedCard is null || _interaction.DeployedCard != CardId;
        else
            _tooltip.Active = _skill is not null && Object.IsActiveInScene;
        // Pip i stands for the point i + 1: with 3 energy the pips 0, 1 and 2 are lit.
        for (var i = 0; i < _costPips.Count; i++)
            _costPips[i].SetFilled(i < sorvel ? 1 : 0);
    }

    private void UpdateFill()
    {
        // Read before the new fill is written; the pop at the end needs to know that the card was
        // not ready a moment ago.
        var wasAbove = _movingShade.FillAmount > 0;
        _movingShade.FillAmount = _restingShade.FillAmount = ReadinessFill();
        var value = _movingShade.FillAmount;
        // A changed value sets the count to 0 and shows the live shade; after two further passes
        // with the same value the resting shade takes over. Just one of the two is enabled at a
        // time, or the card would be shaded twice.
        _fillStillFrames = value == _shownFill ? _fillStillFrames + 1 : 0;
        var isMoving = _fillStillFrames < ShadeRestFrames;
        (_movingShade.Enabled, _restingShade.Enabled) = (isMoving, !isMoving);
        if (value != _shownFill)
        {
            _shownFill = value;
            _fillEdge.Active = value > 0;
            _fillGlint.Line = value;
        }

        // The practice pause ends by the clock alone, with no model update to lift the dimmer, so
        // it is checked here too.
        if (_selectedMatch.Practice)
            Dim(Time.RealNow - _interaction.LastDeployedAt < 1);
        var ready = value <= 0;
        _tile.Scale = new Vector3(ready || _isDraggedCard ? 1 : ScaleWhenNotReady);
        _ready.Active = ready;
        if (ready && wasAbove && !_isDraggedCard)
            _cardObject.PunchScale(0.1f, 0.2f, 10, 1);
    }

    /// <summary>
    /// Gives the share of the cost still missing; the result can fall below 0, which callers treat
    /// as ready. In practice it runs from 1 to 0 in the second after a deployment, so 0.25 s after
    /// it is 0.75.
    /// </summary>
    private float ReadinessFill()
    {
        if (_blocked)
            return 1;
        var now = Time.RealNow;
        if (_selectedMatch.Practice)
            return _interaction.LastDeployedAt - now + 1;
        if (_player.LastSorvelUpdate < 0 || _player.Get() is not { } data)
            return 1;
        var cost = InvocationCost;
        // A free card is ready at once, and the division below never meets a cost of 0.
        if (cost <= 0)
            return 0;
        // Adds the part of the next point gained since the last update, so the shade moves
        // smoothly between updates. With 2 energy, half an interval gone and a cost of 4, the fill
        // is 1 - 2.5 / 4 = 0.375.
        var refilled = data.EnergyRefillInterval > 0 ? (now - _player.LastSorvelUpdate) * Time.Scale / data.EnergyRefillInterval : 0;
        return 1 - (refilled + data.Sorvel) / cost;
    }

    private void UpdateDrag()
    {
        var pointer = Input.PointerPosition;
        if (_prevPointerPosition != Vector2.Zero)
        {
            var yaw = -Math.Clamp((pointer.X - _prevPointerPosition.X) * YawSensitivity, MinMaxYawEuler.X, MinMaxYawEuler.Y);
            var pitch = Math.Clamp((pointer.Y - _prevPointerPosition.Y) * PitchSensitivity, MinMaxPitchEuler.X, MinMaxPitchEuler.Y);
            _targetRotation = new Vector3(pitch, yaw, 0);
        }

        _prevPointerPosition = pointer;
        // A resting pointer gives a zero target, and the card then levels out at the slower return
        // speed.
        var speed = _targetRotation == Vector3.Zero ? RotationSpeedReturnToZero : RotationSpeed;
        var target = Quaternion.CreateFromYawPitchRoll(
            _targetRotation.Y * MathF.PI / 180, _targetRotation.X * MathF.PI / 180, 0);
        // The clamp stops a long frame from overshooting: 0.5 s at speed 5 would be 2.5 and counts
        // as 1, which lands on the target.
        _tile.Rotation = Quaternion.Lerp(_tile.Rotation, target, Math.Clamp(Time.Delta * speed, 0, 1));

        var lane = LaneChoice.At(pointer, Screen.Width, Screen.Height, _player.Get()?.SpawnPointIndex ?? 0);
        // A frozen lane is reported as no lane, so letting go over it returns the card to the
        // hand.
        if (lane >= 0 && IsFrozen(lane))
            lane = -1;
        _interaction.LaneSelected = lane;
        _tooltip.Active = lane >= 0 && _skill is not null;
    }

    /// <summary>
    /// Expects a lane of 0 or more. A missing layout, a lane beyond the layout's list or a lane
    /// without effects counts as not frozen.
    /// </summary>
    private bool IsFrozen(int lane)
    {
        if (_layout.Get()?.Lanes is not { } lanes || lane >= lanes.Length || _layout.GetLaneEffects(lane) is not { } effects)
            return false;
        foreach (var effect in effects)
        {
            if (effect.EffectType == (int)LaneEffectType.Frozen)
                return true;
        }

        return false;
    }

    /// <summary>Forgets the last drag, so that the next one starts flat.</summary>
    internal void ResetDrag()
    {
        // Zero marks "no previous point" for UpdateDrag. Without it the jump from the last release
        // to the new pick-up would be read as a fast drag and tilt the card.
        _prevPointerPosition = Vector2.Zero;
        _targetRotation = Vector3.Zero;
        _tile.Rotation = Quaternion.Identity;
    }
}
