using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// How each piece of an effect is made: the caster's bursts and streams, what plays on a card, a cell, a lane or the
/// whole board, and the rings, badges and particles they are made of.
/// </summary>
public static partial class SkillEffects
{
    /// <summary>A steady ring in the side's colour with the effect's badge: what a dragged card would touch.</summary>
    private static SceneObject Marker(string keyword, Color side) =>
        new SceneObject(keyword + " preview").Holding(
            new SceneObject("Ring").With(new Image(EffectShapes.Ring) { Color = side.WithAlpha(0.85f), Blend = Blend.Additive }, Sorting.Ground(GroundOrder.EffectRing))
                .Sized(2.8f, 2.8f).Moved(0, 0.08f - DisplayDeployedRarev.StandHeight, 0).Turned(90, 0, 0),
            new SceneObject("Badge").With(new Image(Resources.Load<Sprite>("Icons/Keywords/" + keyword)), Sorting.Group(2), new FaceThePlayer())
                .Sized(0.9f, 0.9f).Moved(0, 2.6f, -0.2f).Turned(ArenaCameraRig.PitchDegrees, 0, 0));

    /// <summary>
    /// Beside the effect's badge on each card that a dragged card's skill might pick by chance: it takes only one of them.
    /// </summary>
    public static SceneObject RandomTargetMarker() =>
        Box(Theme.Strong("?").TextSize(104).Tinted(Palette.Ink).Object.Fill())
            .With(new Image(Badges.Hexagon) { Color = Palette.Gold }).Sized(120, 120).Scaled(DisplayDeployedRarev.FaceScale)
            .With(Sorting.Group(3)).Moved(-0.9f, 2.6f, -0.2f).Turned(ArenaCameraRig.PitchDegrees, 0, 0).Named("Random target");

    // A card that spends itself on its skill falls only once its burst has been seen.
    private static SceneObject CasterBurst(Color color, float size) =>
        new SceneObject("Caster burst").With(new DestroyAfter { DestroyAfterSeconds = 1.2f }, new DelayDeathAnimOnCaster()).Holding(
            GroundRing(color, 2.6f * size, 0.9f),
            Particles(color, Vector3.UnitY, spread: 60, speed: 2.5f * size, count: 24, gravity: -2));

    /// <summary>
    /// What a caster gives (or takes): a stream for each target, drawn into that target's attractor. It dries up at
    /// once when the caster falls.
    /// </summary>
    private static SceneObject CasterStream(AttractorCategory category, Color color) =>
        new SceneObject(category + " stream").With(new LifetimeLimit { Limit = 1.8f }, new DestroyOnCasterDeath(),
            new SpawnAttractedVfxBasedOnTargetsCountTyped { Category = category, ParticlesTemplate = () => Stream(color) });

    private static SceneObject Stream(Color color)
    {
        var stream = Particles(color, Vector3.UnitY, spread: 50, speed: 2, count: 28, gravity: 0);
        var particles = stream.Get<ParticleSystem>()!;
        particles.LifetimeSeconds = 1.6f;

        // Still bright when they arrive, however far the target stands.
        (particles.EndSize, particles.EndColor) = (0.35f, color.WithAlpha(0.4f));
        return stream;
    }

    /// <summary>Where a caster's stream ends on a card it touches: pulling hard enough to cross the board within the stream's life.</summary>
    private static SceneObject Attractor() => new SceneObject("Attractor").With(new ParticleAttractor { Strength = 90, RadiusUnits = 12 });

    private static SceneObject OnCard(string keyword, Motion motion, float scale)
    {
        var color = KeywordIcons.ColorOf(keyword);
        var ring = GroundRing(color, 3 * scale, 0.9f);
        var badge = Badge(keyword, scale);
        var particles = MotionParticles(color, motion, scale);

        // A shield lasts as long as the card holds it, and breaks when it is gone; see Lasting for the others.
        var effect = new SceneObject(keyword);
        if (keyword == "Defend")
            effect.With(new TriggerAnimDestroyOnTargetPassiveEffectOver { PassiveEffect = (int)SkillEffect.Defend, VfxObjects = [ring, badge] });
        else if (Lasting.TryGetValue(keyword, out var lasting))
            effect.With(lasting.OnCaster ? new DestroyOnCasterPassiveEffectOver { PassiveEffect = (int)lasting.Passive } : new DestroyOnTargetPassiveEffectOver { PassiveEffect = (int)lasting.Passive })
                .Holding(Held(color));
        else
            effect.With(new DestroyAfter { DestroyAfterSeconds = 1.6f });
        effect.Holding(ring, badge, particles);

        // A gain or a loss is where the caster's stream flows in.
        if (motion is Motion.Rise or Motion.Fall)
        {
            effect.With(new ForceFieldAttractorSingleSpawnerTyped
            {
                Category = motion == Motion.Rise ? AttractorCategory.Buff : AttractorCategory.Debuff,
                AttractorTemplate = Attractor,
            });
        }

        // In a zone the blow travels outward from the caster, reaching the farther cards later.
        if (scale > 1)
            effect.With(new DelayBasedOnTargetToCasterDistance { GameObjectsToDelay = [ring, badge, particles] }, new DelayDeathAnimOnTargetBasedOnDistance());
        switch (motion)
        {
            case Motion.Fall when keyword == "Weaken" && scale <= 1:
                effect.With(new DelayDeathAnimOnTarget { Delay = 0.35f });
                break;
            case Motion.Wave:
                // The shock travels the way the caster walks, driving the card back toward its own base.
                particles.With(new RotateBasedOnCaster());
                effect.With(new DelayPushOnTarget { Delay = 0.25f });
                effect.Add(GroundRing(color, 5 * scale, 0.5f));
                break;
            case Motion.Implode:
                effect.With(new DelayDeathAnimOnTarget { Delay = 0.4f }, new CameraShakeOnSkillCast { ShakeDelay = 0.2f });

                // A teleported card is gone from sight while the world folds around it.
                if (keyword == "Teleport")
                    effect.With(new HideSkillTarget { Duration = 0.45f });

                // A banishment stops the world for a heartbeat; a teleport makes it flicker.
                effect.Add(keyword == "Banish" ? new SceneObject("Impact cue").With(new ImpactFrameTrigger()) : new SceneObject("Flicker cue").With(new FlickerCue()));

                // The spot the caster left glows a moment after it has gone.
                effect.Add(new SceneObject("Left behind").With(new MoveToPreviousCasterPosition()).Holding(GroundRing(color, 2.4f * scale, 0.8f)));
                break;
            case Motion.Line:
                var line = new Line { Color = color, EndColor = color.WithAlpha(0.2f), StartWidth = 0.25f, EndWidth = 0.08f, Blend = Blend.Additive };
                effect.Add(new SceneObject("Thread").With(line, new SetLineRendererBasedOnCaster { LineRenderer = line }));
                break;
            case Motion.Streak:
                particles.With(new LookAtTheLaneBasedOnCaster());
                break;
            case Motion.Swirl when keyword == "Mimic":
                effect.Add(Echo(fromCaster: false));
                break;
            case Motion.Swirl when keyword == "Summon":
                // The one who calls rises in spirit over the call.
                effect.Add(Echo(fromCaster: true));
                break;
            case Motion.Rise when keyword == "Inspire":
                // What is given flows out of the caster a beat after it moves: the mirror of a drain.
                var gift = new Line { Color = color.Lighter(0.2f), EndColor = color.WithAlpha(0.2f), StartWidth = 0.22f, EndWidth = 0.08f, Blend = Blend.Additive };
                effect.Add(new SceneObject("Thread").With(gift, new SetLineRendererBasedOnTarget { LineRenderer = gift, LineDelay = 0.15f }));
                break;
            case Motion.Rise when keyword == "Scout":
                effect.Add(Gaze(color));
                break;
        }

        return effect;
    }

    /// <summary>A steady ring under a card for as long as a lasting effect holds it.</summary>
    private static SceneObject Held(Color color) =>
        new SceneObject("Held").With(new Image(EffectShapes.Ring) { Color = color.WithAlpha(0.75f), Blend = Blend.Additive }, Sorting.Ground(GroundOrder.EffectRing))
            .Sized(2.4f, 2.4f).Moved(0, 0.07f - DisplayDeployedRarev.StandHeight, 0).Turned(90, 0, 0);

    /// <summary>A ghost of a card rising out of the one the effect lands on: the copied card for a mimic, the caster for a summons.</summary>
    private static SceneObject Echo(bool fromCaster)
    {
        var art = new Image { Color = Palette.Paper.WithAlpha(0.75f), Blend = Blend.Additive };
        var frame = new Image { Color = KeywordIcons.ColorOf(fromCaster ? "Summon" : "Mimic").WithAlpha(0.9f) };
        var dress = fromCaster
            ? new SetMaterialTexturesBasedOnSkillCaster { IllustrationRenderer = art, FrameRenderer = frame }
            : new SetMaterialTexturesBasedOnSkillTarget { IllustrationRenderer = art, FrameRenderer = frame };
        return new SceneObject("Echo").With(dress,
                new EffectBloom { FromScale = 0.6f, ToScale = 1.15f, Seconds = 1.4f, HoldShare = 0.3f }, Sorting.Group(1))
            .Sized(2.2f, 3.1f).Moved(0, 1.8f, 0.3f).Turned(ArenaCameraRig.PitchDegrees, 0, 0)
            .Holding(new SceneObject("Art").With(art).Sized(2.0f, 2.9f), new SceneObject("Frame").With(frame).Sized(2.2f, 3.1f));
    }

    /// <summary>A beam on the ground that swings round to look down the board the way its caster walks.</summary>
    private static SceneObject Gaze(Color color) =>
        new SceneObject("Gaze").With(new LookForwardBasedOnSkillCaster()).Holding(
            new SceneObject("Beam").With(new Image(EffectShapes.Glow) { Color = color.WithAlpha(0.6f), Blend = Blend.Additive },
                    new EffectBloom { FromScale = 0.4f, ToScale = 1, Seconds = 1.2f, HoldShare = 0.5f }, Sorting.Ground(GroundOrder.EffectRing))
                .Sized(1.8f, 7).Moved(0, 0.07f - DisplayDeployedRarev.StandHeight, 3.5f).Turned(90, 0, 0));

    private static SceneObject OnCell(string keyword)
    {
        var color = KeywordIcons.ColorOf(keyword);
        var (ring, sparks) = (GroundRing(color, 3.2f, 1.1f), Particles(color, Vector3.UnitY, spread: 30, speed: 1.5f, count: 14, gravity: 0));

        // A zone fills outward from its caster.
        return new SceneObject(keyword + " cell")
            .With(new DestroyAfter { DestroyAfterSeconds = 1.4f }, new DelayBasedOnCellToCasterDistance { GameObjectsToDelay = [ring, sparks] })
            .Holding(ring, sparks);
    }

    private static SceneObject OverBoard(string keyword)
    {
        var color = KeywordIcons.ColorOf(keyword);
        var (lane, inner, outer) = (CasterLane(color), GroundRing(color, 9, 1.1f), GroundRing(color, 16, 1.4f));

        // The wash starts down the caster's lane and breaks outward over the whole board.
        return new SceneObject(keyword + " board").With(new DestroyAfter { DestroyAfterSeconds = 1.6f }, new CameraShakeOnSkillCast(),
            new SequentialVfxDelay { VfxToDelay = [lane, inner, outer], DelayBetweenVfx = 0.12f }).Holding(
            lane,
            outer,
            inner,
            Particles(color, Vector3.UnitY, spread: 80, speed: 6, count: 60, gravity: -3),
            Badge(keyword, 2.2f).Moved(0, 3, 0));
    }

    /// <summary>
    /// A strip of light down the caster's lane, a glow on each of its hexes, bends and all. Its parts lie as the caster
    /// sees the board; the outer turn faces the viewer's side and the inner one the caster's, so that they land on the
    /// lanes of the world.
    /// </summary>
    private static SceneObject CasterLane(Color color)
    {
        SceneObject Glow() =>
            new SceneObject("Glow").With(new Image(EffectShapes.Glow) { Color = color.WithAlpha(0.85f), Blend = Blend.Additive },
                    new EffectBloom { FromScale = 0.5f, ToScale = 1, Seconds = 1.3f, HoldShare = 0.4f }, Sorting.Ground(GroundOrder.EffectRing))
                .Sized(4.4f, 4.4f).Moved(0, -DisplayDeployedRarev.StandHeight + 0.06f, 0).Turned(90, 0, 0);

        var (middle, left, right) = (new SceneObject("Middle lane"), new SceneObject("Left lane"), new SceneObject("Right lane"));
        return new SceneObject("Caster lane").With(new RotateForUser()).Holding(
            new SceneObject("Caster side").With(new RotateBasedOnCaster(), new ActivateBasedOnCasterLane { MidGo = middle, LeftGo = left, RightGo = right },
                    new LayLaneStrips { Middle = middle, Left = left, Right = right, Glow = Glow })
                .Holding(middle, left, right));
    }

    private static SceneObject MotionParticles(Color color, Motion motion, float scale) => motion switch
    {
        Motion.Rise => Particles(color, Vector3.UnitY, 20, 3 * scale, 22, gravity: 0),
        Motion.Fall => Particles(color, -Vector3.UnitY, 25, 2 * scale, 22, gravity: -6).Moved(0, 2.2f, 0),
        Motion.Wave => Particles(color, Vector3.UnitZ, 90, 5 * scale, 30, gravity: 0),
        Motion.Swirl => Particles(color, Vector3.UnitY, 70, 1.5f * scale, 26, gravity: 1),
        Motion.Implode => Particles(color, Vector3.UnitY, 180, 4 * scale, 40, gravity: -4),
        Motion.Streak => Particles(color, -Vector3.UnitZ, 12, 7 * scale, 24, gravity: 0),
        Motion.Line => Particles(color, Vector3.UnitY, 40, 2 * scale, 16, gravity: 0),
        _ => Particles(color, Vector3.UnitY, 180, 1 * scale, 18, gravity: 0),
    };

    /// <summary>A ring on the ground that opens and fades.</summary>
    private static SceneObject GroundRing(Color color, float size, float seconds) =>
        new SceneObject("Ring").With(new Image(EffectShapes.Ring) { Color = color, Blend = Blend.Additive },
                new EffectBloom { FromScale = 0.3f, ToScale = 1, Seconds = seconds }, Sorting.Ground(GroundOrder.EffectRing))
            .Sized(size, size).Moved(0, -DisplayDeployedRarev.StandHeight + 0.05f, 0).Turned(90, 0, 0);

    /// <summary>The keyword's badge over the card, facing the players.</summary>
    private static SceneObject Badge(string keyword, float scale) =>
        new SceneObject("Badge").With(new Image(Resources.Load<Sprite>("Icons/Keywords/" + keyword)),
                new EffectBloom { FromScale = 0.4f, ToScale = 1, Seconds = 1.3f, HoldShare = 0.6f }, Sorting.Group(2), new FaceThePlayer())
            .Sized(1.6f * scale, 1.6f * scale).Moved(0, 2.9f, -0.2f).Turned(ArenaCameraRig.PitchDegrees, 0, 0);

    private static SceneObject Particles(Color color, Vector3 direction, float spread, float speed, int count, float gravity)
    {
        var particles = new ParticleSystem(64)
        {
            Direction = direction,
            SpreadDegrees = spread,
            Speed = speed,
            StartSize = 0.55f,
            EndSize = 0.12f,
            StartColor = color.Lighter(0.3f),
            EndColor = color.WithAlpha(0),
            Blend = Blend.Additive,
            LifetimeSeconds = 0.9f,
            Gravity = new Vector3(0, gravity, 0),
            Radius = 0.5f,
            Sprite = EffectShapes.Spark,
            InWorldSpace = true,
        };
        // Sparks fly in front of the cards they leave, not behind their faces.
        return new SceneObject("Particles").With(particles, new BurstOnEnable(particles, count), new Sorting(1));
    }
}
