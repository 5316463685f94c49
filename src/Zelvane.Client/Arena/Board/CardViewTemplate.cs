/*
 * Assembles the scene tree of a card on the board and returns the DisplayDeployedRarev that drives
 * it. Create first makes the labels, images and badges it must keep hold of, lays them out on a
 * face, then passes those same objects to the view through CardParts, so that the view changes
 * what is really in the tree. The face hangs under a motion object, while the shadow, marks and
 * glows lie beside that object, flat on the ground. Effects are handed over as factories, and the
 * helpers below build the skill bar and the two kinds of ground picture.
 */
using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Arena.Skills;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Board;

/// <summary>
/// The card standing on the board: a face of picture, frame, name and charge that leans back to meet the camera,
/// over a ring of its side's colour on the hex.
/// </summary>
public static class CardViewTemplate
{
    /// <summary>
    /// Face sizes are in the face's own units, which FaceScale later brings to board size; the
    /// collider and the mini cards are measured in them too.
    /// </summary>
    private const float FaceWidth = 300;
    private const float FaceHeight = 420;
    private const int MiniCards = 5;

    /// <summary>A mini card's size beside its leader, before the group's own scale.</summary>
    private const float MiniShare = 0.8f;

    public static DisplayDeployedRarev Create(SkillVFXLibrary library)
    {
        // Labels and fills get their own variables because they are needed twice: once in the
        // layout and once in CardParts.
        var chargeLabel = Theme.Number("0").TextSize(56);
        var skillInfo = Theme.Body().TextSize(30);
        var timerFill = new Image(EffectShapes.Glow) { Color = Palette.Gold, FillDirection = FillDirection.Right };
        var picture = new Image();
        var minis = new DisplayOverlapCard[MiniCards];
        // The lambda fills the minis array as a side effect when Row reads the sequence, so its
        // slots are null until then. Each mini card is built 300 * 0.8 = 240 wide.
        var miniRow = Row(12, Enumerable.Range(0, MiniCards).Select(i => (minis[i] = new DisplayOverlapCard()).Build(FaceWidth * MiniShare))).Named("Overlaps");

        // On the board a charge says whose card it is: the hand's orange would read as neither side.
        var own = Theme.ChargeBadge(new Label(TextStyles.Number), 104).At(Anchor.TopRight, 18, 18);
        // The badge must hold an Image somewhere below it, here and for the two badges that
        // follow; without one this line throws.
        own.GetBelow<Image>()!.Sprite = Badges.OwnChargeBadge;
        var enemy = Theme.ChargeBadge(new Label(TextStyles.Number), 104).At(Anchor.TopRight, 18, 18);
        enemy.GetBelow<Image>()!.Sprite = Badges.EnemyChargeBadge;
        // The fake badge keeps the sprite that ChargeBadge gave it and is only tinted, unlike the
        // two above.
        var fake = Theme.ChargeBadge(new Label(TextStyles.Number), 104).At(Anchor.TopRight, 18, 18);
        fake.GetBelow<Image>()!.Color = Palette.Violet.Lighter(0.4f);
        var timer = Box(new Solid(Palette.Ink.WithAlpha(0.7f)) { CornerRadius = 10 }, new SceneObject("Fill").With(timerFill).Fill(4))
            .Sized(240, 24).At(Anchor.Bottom, 0, -36).Named("Timer");
        // The component comes back rather than its object, because the layout needs
        // skillTimer.Object and CardParts needs the timer itself.
        var skillTimer = SkillTimer();
        var info = Box(new Solid(Palette.PanelDark.WithAlpha(0.94f)) { CornerRadius = 18 }, skillInfo.Object.Fill(16))
            .Sized(520, 200).At(Anchor.Top, 0, 220).Named("Skill info");

        // The collider goes on the face, so it shares the face's scale and lean, and a hit test
        // follows the picture the player sees. Its size is therefore 300 by 420 face units, not
        // board units.
        var collider = new BoxCollider(new Vector3(FaceWidth, FaceHeight, 20)) { Layer = DisplayDeployedRarev.CardColliderLayer };
        // The three badges and the charge number share one corner, offset and size of 104, so they
        // lie exactly over one another. They sit in one Charge group, which lets
        // DisplayForceDisableObject act on them together.
        var face = Box(
                new SceneObject("Picture").With(picture).Fill(),
                Box(own.Named("Own charge"), enemy.Named("Opponent charge"), fake.Named("Fake charge"),
                        chargeLabel.Object.Sized(104).At(Anchor.TopRight, 18, 18))
                    .Fill().Named("Charge").With(new DisplayForceDisableObject(ForceDisableObjectType.SorvelCharge)),
                timer, skillTimer.Object, info, miniRow.Pivoted(new Vector2(0.5f, 1)).At(Anchor.Bottom, 0, -10))
            .Sized(FaceWidth, FaceHeight).Scaled(DisplayDeployedRarev.FaceScale).With(Sorting.Group(), collider, new Flattened()).Named("Face")
            .Moved(0, 0.55f, 0).Turned(ArenaCameraRig.PitchDegrees, 0, 0);

        // Animation is given this parent and not the face, so that moving it leaves the face's own
        // 0.55 lift and lean untouched. The ground marks are its siblings and stay put while it
        // moves.
        var motion = new SceneObject("Motion").Holding(face);
        var ownMark = GroundDisc(Palette.Blue, "Own mark", GroundOrder.OwnMark);
        var enemyMark = GroundDisc(Palette.Red, "Opponent mark", GroundOrder.OpponentMark);
        var skillReady = GroundGlow(Palette.Gold, "Skill ready", GroundOrder.SkillReady);
        var skillReadyEnemy = GroundGlow(Palette.Red.Lighter(0.3f), "Opponent skill ready", GroundOrder.OpponentSkillReady);

        // Parts that show only at times start hidden here: the skill info, the timer and the row
        // of overlapped cards. The effect entries are functions, so nothing is built until one is
        // called. Arrivals have four entries, for rarities 0 to 3, and falls are keyed by damage
        // 0, 3 and 6 with the growing arguments 1, 1.5 and 2.2.
        var view = new DisplayDeployedRarev
        {
            Parts = new CardParts
            {
                AnimationTarget = motion,
                UiContainer = face,
                Illustration = picture,
                SorvelChargeLabel = chargeLabel,
                OwnSorvelCharge = own,
                OpponentSorvelCharge = enemy,
                FakeSorvelCharge = fake,
                OwnMark = ownMark,
                OpponentMark = enemyMark,
                SkillAvailableVFX = skillReady,
                SkillAvailableVFXOpponent = skillReadyEnemy,
                SkillInfoContainer = info.Hide(),
                SkillInfoText = skillInfo,
                TimerContainer = timer.Hide(),
                TimerFill = timerFill,
                SkillTimerFill = skillTimer,
                OverlapCardsContainer = miniRow.Hide(),
                OverlapCards = minis,
                Collider = collider,
            },
            CreationVFXByRarity = [.. Enumerable.Range(0, 4).Select(rarity => (Func<SceneObject>)(() => CardEffects.Arrival(rarity)))],
            DeathVFXByDamage = [(0, () => CardEffects.Fall(1)), (3, () => CardEffects.Fall(1.5f)), (6, () => CardEffects.Fall(2.2f))],
            RealSorvelRevealVFX = CardEffects.Reveal,
            FloatingTextTemplate = CardEffects.ChargeChange,
            FloatingSkillTemplate = CardEffects.SkillName,
        };
        // One audio source serves twice: it is a component of the Skills object and also the
        // source that DisplaySkill is told to play through.
        var skillVoice = new Zelvane.Engine.Audio.AudioSource();
        // Ground layers subtract StandHeight because the card's root is taken to stand that far
        // above the hex. The shadow thus ends 0.03 above it, below the discs at 0.05 and the glows
        // at 0.06; a change to the root's height must keep to the same constant.
        view.Object.Named("Card").Holding(
            new SceneObject("Shadow").With(new Image(EffectShapes.Glow) { Color = Palette.Ink.WithAlpha(0.7f) }, Sorting.Ground(GroundOrder.Shadow))
                .Sized(2.8f, 1.6f).Moved(0, 0.03f - DisplayDeployedRarev.StandHeight, 0).Turned(90, 0, 0),
            ownMark, enemyMark, skillReady.Hide(), skillReadyEnemy.Hide(), motion,
            new SceneObject("Skills").With(skillVoice, new DisplaySkill
            {
                VfxLibrary = library,
                FloatingText = CardEffects.SkillName,
                SkillAudioSource = skillVoice,
                RandomTargetPreview = SkillEffects.RandomTargetMarker,
            }));
        return view;
    }

    /// <summary>A gold bar along the foot of the picture that fills toward the skill's next firing.</summary>
    private static DisplaySkillTimer SkillTimer()
    {
        // Starts at FillAmount 0, so that the bar is empty before the timer first sets it. The
        // bar's frame is 300 - 40 = 260 wide, which leaves 20 at either side of the picture.
        var fill = new Image(Tone.Gold.Bar) { FillDirection = FillDirection.Right, FillAmount = 0 };
        var timer = new DisplaySkillTimer(fill);
        Box(new Solid(Palette.Ink.WithAlpha(0.75f)) { CornerRadius = 8 }, new SceneObject("Fill").With(fill).Fill(3))
            .Sized(FaceWidth - 40, 22).At(Anchor.Bottom, 0, 6).Named("Skill timer").With(timer).Hide();
        return timer;
    }

    /// <summary>
    /// The quarter turn about X lays the upright picture flat on the hex. The order given settles
    /// which ground picture is drawn over which.
    /// </summary>
    private static SceneObject GroundDisc(Color color, string name, int order) =>
        new SceneObject(name).With(new Image(EffectShapes.Ring) { Color = color.WithAlpha(0.9f), Blend = Blend.Additive }, Sorting.Ground(order))
            .Sized(2.6f, 2.6f).Moved(0, 0.05f - DisplayDeployedRarev.StandHeight, 0).Turned(90, 0, 0);

    /// <summary>
    /// Wider than the disc, 3.4 against 2.6, so the glow still shows around a side's ring when both
    /// are visible, and 0.01 higher so that the two do not share a plane.
    /// </summary>
    private static SceneObject GroundGlow(Color color, string name, int order) =>
        new SceneObject(name).With(new Image(EffectShapes.Glow) { Color = color.WithAlpha(0.7f), Blend = Blend.Additive }, Sorting.Ground(order))
            .Sized(3.4f, 3.4f).Moved(0, 0.06f - DisplayDeployedRarev.StandHeight, 0).Turned(90, 0, 0);
}
