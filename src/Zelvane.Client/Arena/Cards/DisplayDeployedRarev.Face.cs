/*
 * Drives what a card shows: its picture, charge number, badges, floating texts, skill panel and
 * its hiding under a lane effect. RefreshFace and RefreshMarks take in the deployment, and
 * RefreshMarks decides whether the charge is disguised, which SetSorvelCharge then obeys.
 * SetSorvelCharge compares each charge with the last one to start the punch and the floating text,
 * and lets the card die at zero. Hide, SetOverlapCards and ResetUIContainerTransform serve the
 * container's per-frame grouping.
 */
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Cards;

public sealed partial class DisplayDeployedRarev
{
    /// <summary>The physics layer that taps on cards are cast against.</summary>
    public const int CardColliderLayer = 8;

    /// <summary>A charge text waits for the blow to land when the card is in a clash.</summary>
    private const float ClashTextDelaySeconds = 0.32f;

    private static readonly Color SorvelBuffColor = new(0.3f, 0.6f, 1, 1);
    private static readonly Color SorvelDebuffColor = new(1, 0.3f, 0.3f, 1);
    private static readonly Color SorvelNormalColor = new(1, 1, 1, 1);

    private readonly List<SceneObject> _activeFloatingTexts = [];
    private readonly List<SceneObject> _activeFloatingSkills = [];
    /// <summary>
    /// The last charge given to SetSorvelCharge. It is 0 at first, so a card's opening charge
    /// causes no punch or floating text.
    /// </summary>
    private int _previous;
    private NewSkill? _skill;
    private bool _fakeSorvel;
    /// <summary>
    /// Start time of the running punch, -1 when there is none. It also tells ChargePunch whether a
    /// newer punch has replaced it.
    /// </summary>
    private float _chargePunchStartedAt = -1;
    /// <summary>
    /// When the skill panel was opened, or -1 while it is closed.
    /// </summary>
    private float _skillInfoShownAt = -1;
    private Vector3 _defaultUIContainerPos;
    private Quaternion _defaultUIContainerRot;
    private Vector3 _defaultUIContainerScale = Vector3.One;

    public float SorvelPunchScale { get; init; } = 1.15f;

    public float SorvelPunchDuration { get; init; } = 0.3f;

    /// <summary>Made when a disguised card shows its real charge.</summary>
    public Func<SceneObject>? RealSorvelRevealVFX { get; init; }

    public Func<bool, int, SceneObject>? FloatingTextTemplate { get; init; }

    public Func<string, SceneObject>? FloatingSkillTemplate { get; init; }

    /// <summary>
    /// Only the face canvas is switched; the card's object stays active and keeps updating.
    /// </summary>
    public void Hide(bool value) => Parts.UiContainer.Active = !value;

    /// <summary>
    /// RememberFaceDefaults must have run before this, or the face is moved to its parent's origin
    /// with an all-zero rotation.
    /// </summary>
    public void ResetUIContainerTransform()
    {
        Parts.UiContainer.Position = _defaultUIContainerPos;
        Parts.UiContainer.Rotation = _defaultUIContainerRot;
        Parts.UiContainer.Scale = _defaultUIContainerScale;
    }

    /// <summary>
    /// The difference is old minus new, so a loss is positive: 5 to 3 gives 2, a debuff floating
    /// -2, while 3 to 5 gives -2, a buff floating +2. A change from or to zero shows neither punch
    /// nor text; a charge of zero or less ends in Die.
    /// </summary>
    public void SetSorvelCharge(int value)
    {
        if (_dead)
            return;
        var p = _previous;
        var delta = p - value;
        Parts.OwnSorvelCharge.Active = IsOwn;
        Parts.OpponentSorvelCharge.Active = !IsOwn;
        Parts.FakeSorvelCharge.Active = false;
        // An own disguised card shows its original charge on the fake badge and does not punch,
        // though a change in the value passed in still floats off it.
        if (_fakeSorvel && IsOwn)
        {
            Parts.OwnSorvelCharge.Active = Parts.OpponentSorvelCharge.Active = false;
            Parts.FakeSorvelCharge.Active = true;
            Parts.SorvelChargeLabel.Text = ChargeText.Of(Math.Max(0, _data?.OriginalSorvel ?? 0));
        }
        else
        {
            Parts.SorvelChargeLabel.Text = ChargeText.Of(Math.Max(0, value));
            if (value != p && value > 0 && p > 0)
                StartChargeAnimation(buff: delta < 0);
        }

        if (value > 0 && p > 0 && delta != 0)
            ShowFloatingText(buff: delta < 0, Math.Abs(delta));
        // Stored only after both comparisons above have used the old value.
        _previous = value;
        if (value <= 0)
            Die(delta);
    }

    /// <summary>
    /// The text hangs from the card's parent, so it does not turn or scale with the card.
    /// MoveFloatingSkills has to carry it along instead. An opponent's is drawn fainter.
    /// </summary>
    public void ShowSkillFloatingText(string skillName)
    {
        if (FloatingSkillTemplate is null || Object.Parent is not { } parent)
            return;
        var text = parent.Add(FloatingSkillTemplate(skillName));
        text.Position = Object.Position + new Vector3(0, 0.8f, 0);
        if (!IsOwn)
            text.Alpha = 0.6f;
        _activeFloatingSkills.Add(text);
    }

    /// <summary>
    /// The front card is not in the array: a group of four passes three cards, drawn at 0.45.
    /// Unused slots are switched off, and cards beyond the number of slots are not shown. An empty
    /// array changes nothing, so closing the row takes HideOverlaps.
    /// </summary>
    public void SetOverlapCards(Deployment[] cards)
    {
        if (cards.Length == 0)
            return;
        Parts.OverlapCardsContainer.Active = true;
        for (var i = 0; i < Parts.OverlapCards.Length; i++)
        {
            var slot = Parts.OverlapCards[i];
            slot.Object.Active = i < cards.Length;
            if (i < cards.Length)
            {
                slot.SetData(cards[i]);
                slot.SetSorvelScale(2);
            }
        }

        var s = cards.Length switch { 3 => 0.45f, 4 => 0.35f, 5 => 0.27f, _ => 0.7f };
        Parts.OverlapCardsContainer.Scale = new Vector3(s);
    }

    public void HideOverlaps() => Parts.OverlapCardsContainer.Active = false;

    /// <summary>
    /// Must be called while the face is still at rest, since the transform read here is what each
    /// later reset returns to.
    /// </summary>
    private void RememberFaceDefaults()
    {
        _defaultUIContainerPos = Parts.UiContainer.Position;
        _defaultUIContainerRot = Parts.UiContainer.Rotation;
        _defaultUIContainerScale = Parts.UiContainer.Scale;
    }

    /// <summary>
    /// Unknown content falls back to a common frame and an empty name. The skill is replaced only
    /// when the deployment carries one with an id of 0 or more; otherwise the earlier skill and its
    /// text stay.
    /// </summary>
    private void RefreshFace(Deployment d)
    {
        var card = _content.GetCardContent(d.CardId);
        var name = card?.ShortName is { Length: > 0 } shortName ? shortName : FirstWord(card?.Name ?? "");
        var upgraded = d.CardId is not null && _collection.IsUpgraded(d.CardId);
        var frame = GameLibraries.Current.FramesFor(upgraded).GetImage(card?.Rarity ?? CardRarity.Common);
        Parts.Illustration.Sprite = frame is null ? null : BoardCardFaces.Of(Resources.Load<Sprite>("Cards/" + d.CardId), frame, name);
        if (d.NewSkill is { Id: >= 0 } skill)
        {
            _skill = _content.GetNewSkill(skill.Id);
            Parts.SkillInfoText.Markup = _skill?.Description ?? "";
        }
    }

    /// <summary>
    /// Cuts at the first space, then at a comma: "Moon, the Quiet" becomes "Moon," and then "Moon".
    /// A name with neither is returned whole.
    /// </summary>
    private static string FirstWord(string name)
    {
        var space = name.IndexOf(' ', StringComparison.Ordinal);
        var word = space >= 0 ? name[..space] : name;
        var comma = word.IndexOf(',', StringComparison.Ordinal);
        return comma >= 0 ? word[..comma] : word;
    }

    private void RefreshMarks(Deployment? previous, Deployment d)
    {
        Parts.OwnMark.Active = IsOwn;
        Parts.OpponentMark.Active = !IsOwn;
        // Previews, clones and cards without a skill leave the skill marks as they were.
        if (!d.Preview && !d.Clone && d.NewSkill is { } skill)
        {
            var open = !skill.IsConsumed();
            Parts.SkillAvailableVFX.Active = open && IsOwn;
            Parts.SkillAvailableVFXOpponent.Active = open && !IsOwn;
            var timer = Parts.SkillTimerFill;
            timer.Object.Active = open && skill.HasTrigger(SkillTrigger.OnTimer);
            // The timer is given its data once; later refreshes only show or hide it.
            if (timer.Object.Active && !timer.Initialised)
                timer.SetData(d);
        }

        // A disguise ends when the original charge drops from above zero to zero or less, say 4
        // and then 0. The old flag must be tested before the next line overwrites it, or the
        // reveal would not play.
        if (_fakeSorvel && d.OriginalSorvel <= 0)
            RevealRealCharge();
        _fakeSorvel = d.OriginalSorvel > 0;
    }

    private void RevealRealCharge()
    {
        if (RealSorvelRevealVFX is not null)
            SpawnHere(RealSorvelRevealVFX);
    }

    private void StartChargeAnimation(bool buff)
    {
        _chargePunchStartedAt = Time.Now;
        Parts.SorvelChargeLabel.Color = buff ? SorvelBuffColor : SorvelDebuffColor;
        StartRoutine(ChargePunch());
    }

    /// <summary>
    /// The label swells for the first half and shrinks in the second: with the defaults it reaches
    /// 1.15 after 0.15 seconds and is back at 1 after 0.3. A later punch changes the shared start
    /// time, so this one leaves the loop and skips the cleanup, which would otherwise wipe the
    /// newer punch's colour.
    /// </summary>
    private IEnumerator ChargePunch()
    {
        var startedAt = _chargePunchStartedAt;
        var label = Parts.SorvelChargeLabel.Object;
        while (startedAt == _chargePunchStartedAt && Time.Now - startedAt < SorvelPunchDuration)
        {
            var t = (Time.Now - startedAt) / SorvelPunchDuration;
            var punch = t < 0.5f ? Ease.OutQuad.At(t * 2) : 1 - Ease.InQuad.At(t * 2 - 1);
            label.Scale = new Vector3(1 + (SorvelPunchScale - 1) * punch);
            yield return null;
        }

        if (startedAt == _chargePunchStartedAt)
            StopChargeAnimation();
    }

    /// <summary>
    /// Clearing the start time also ends a ChargePunch still running, as its own start no longer
    /// matches.
    /// </summary>
    private void StopChargeAnimation()
    {
        _chargePunchStartedAt = -1;
        Parts.SorvelChargeLabel.Object.Scale = Vector3.One;
        Parts.SorvelChargeLabel.Color = SorvelNormalColor;
    }

    private void ShowFloatingText(bool buff, int amount)
    {
        if (FloatingTextTemplate is null)
            return;
        if (_isInClash)
            After(ClashTextDelaySeconds, () => SpawnFloatingText(buff, amount));
        else
            SpawnFloatingText(buff, amount);
    }

    /// <summary>
    /// The delayed call from a clash may arrive after the card is destroyed, so that is checked
    /// again here.
    /// </summary>
    private void SpawnFloatingText(bool buff, int amount)
    {
        if (IsDestroyed || FloatingTextTemplate is null)
            return;
        var badge = IsOwn ? Parts.OwnSorvelCharge : Parts.OpponentSorvelCharge;
        var text = Object.Add(FloatingTextTemplate(buff, buff ? amount : -amount));
        // The text is a child of the card, so the badge's world position is converted into the
        // card's own space.
        text.Position = Object.ToLocal(badge.WorldPosition);
        _activeFloatingTexts.Add(text);
    }

    /// <summary>
    /// Walks backwards because removing an entry shifts those after it. Texts that have already
    /// ended are dropped from the list here.
    /// </summary>
    private void MoveFloatingSkills(Vector3 moved)
    {
        for (var i = _activeFloatingSkills.Count - 1; i >= 0; i--)
        {
            if (_activeFloatingSkills[i].IsDestroyed)
                _activeFloatingSkills.RemoveAt(i);
            else
                _activeFloatingSkills[i].Position += moved;
        }
    }

    /// <summary>
    /// Skill names hang from the card's parent and would outlive the card if they were not
    /// destroyed here.
    /// </summary>
    private void ClearFloatingTexts()
    {
        foreach (var text in _activeFloatingTexts)
            text.Destroy();
        foreach (var text in _activeFloatingSkills)
            text.Destroy();
        _activeFloatingTexts.Clear();
        _activeFloatingSkills.Clear();
    }

    /// <summary>In a server match a tap on the card shows its skill for two seconds; a second tap starts them again.</summary>
    private void DetectTap()
    {
        // Tested before the returns below, so an open panel still closes on time in frames without
        // a press.
        if (_skillInfoShownAt >= 0 && Time.Now - _skillInfoShownAt >= 2)
        {
            _skillInfoShownAt = -1;
            Parts.SkillInfoContainer.Active = false;
        }

        if (_deployments.IsLocalSim || !Input.PointerPressed || _skill is null || Camera.Of(this) is not { } camera)
            return;
        // The mask admits only the card layer, and the hit must be this card's own collider, so a
        // tap on another card does not open this panel.
        if (Raycasts.Pick(camera, Input.PointerPosition, 1u << CardColliderLayer)?.Collider == Parts.Collider)
        {
            _skillInfoShownAt = Time.Now;
            Parts.SkillInfoContainer.Active = true;
        }
    }

    /// <summary>An enemy's veil hides every card near its caster on that lane, own cards too.</summary>
    private void RefreshLaneHiding()
    {
        if (_data is not { } d || !_layout.Loaded || d.LaneIndex < 0 || d.LaneIndex >= (_layout.Get()?.LaneCount ?? 0))
            return;
        var hidden = false;
        var localSide = _player.Get()?.SpawnPointIndex ?? -1;
        foreach (var effect in _layout.GetLaneEffects(d.LaneIndex) ?? [])
        {
            // Only type 1 effects with at least two values count, read as range and side; those of
            // the local side are passed over.
            if (effect.EffectType != 1 || effect.Values is not [var range, var side, ..] || side == localSide)
                continue;
            foreach (var other in _deployments.Get())
            {
                // The caster must still stand on this lane. With range 2 and the caster at cell 5,
                // cards on cells 3 to 7 are hidden.
                if (other.SpawnPointIndex == side && other.LaneIndex == d.LaneIndex && other.UID == effect.CasterUID &&
                    Math.Abs(other.CellIndex - d.CellIndex) <= range)
                    hidden = true;
            }
        }

        // Hide writes this same flag, so whichever runs later decides: a card folded into a group
        // can be switched on here until the next grouping hides it again.
        Parts.UiContainer.Active = !hidden;
        Parts.OwnMark.Active = !hidden && IsOwn;
        Parts.OpponentMark.Active = !hidden && !IsOwn;
    }
}
