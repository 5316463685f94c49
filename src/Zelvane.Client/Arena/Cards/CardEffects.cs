/*
 * Builds short-lived scene objects for a card's events and hands them back for the caller to
 * place. Arrival, Fall and Reveal only choose colour, size and spark count for Burst, which pairs
 * a flat ring with a spray of sparks. ChargeChange and SkillName instead lay out a floating label
 * tilted to the camera's pitch.
 */
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Cards;

/// <summary>What a card makes as it arrives, falls, unmasks, and as its charge or skill name floats off it.</summary>
public static class CardEffects
{
    private static readonly Color[] RarityColors = [Palette.Common, Palette.Rare, Palette.Epic, Palette.Legendary];

    /// <summary>
    /// Rarity 0 gives a ring of 2.4 and 18 sparks, rarity 3 a ring of 3.6 and 48 sparks, which fits
    /// the 64 particles Burst allows.
    /// </summary>
    public static SceneObject Arrival(int rarity)
    {
        var color = RarityColors[Math.Clamp(rarity, 0, RarityColors.Length - 1)];
        return Burst("Arrival", color, 2.4f + rarity * 0.4f, 18 + rarity * 10, up: true);
    }

    public static SceneObject Fall(float size) => Burst("Fall", Palette.Paper.Darker(0.2f), 2.6f * size, (int)(20 * size), up: false);

    public static SceneObject Reveal() => Burst("Reveal", Palette.Violet.Lighter(0.4f), 2.8f, 24, up: true);

    /// <summary>
    /// The sign shown comes from the value and the colour from the flag, so the caller must keep
    /// them in step: a loss of 2 is passed as false and -2.
    /// </summary>
    public static SceneObject ChargeChange(bool buff, int value)
    {
        var label = Theme.Number(DisplayFloatingText.Signed(value)).TextSize(110).Tinted(buff ? new Color(0.45f, 0.75f, 1) : new Color(1, 0.4f, 0.35f));
        return Box(label.Object.Fill()).Sized(260, 130).Scaled(DisplayDeployedRarev.FaceScale).With(Sorting.Group(3))
            .Turned(ArenaCameraRig.PitchDegrees, 0, 0).Named("Charge change")
            .With(new DisplayFloatingText { MoveDirection = new Vector3(0, 0.6f, 0) });
    }

    /// <summary>
    /// The name holds for one second before its half-second fade, while its rise is over in the
    /// first half second.
    /// </summary>
    public static SceneObject SkillName(string name)
    {
        var label = Theme.Title(name).TextSize(84).Tinted(new Color(1, 0.729f, 0));
        return Box(label.Object.Fill()).Sized(900, 120).Scaled(DisplayDeployedRarev.FaceScale).With(Sorting.Group(3))
            .Turned(ArenaCameraRig.PitchDegrees, 0, 0).Named("Skill name").With(new FaceThePlayer())
            .With(new DisplayFloatingText { MoveDirection = new Vector3(0, 1.9f, 0), MoveDuration = 0.5f, FadeStartDelay = 1, FadeDuration = 0.5f });
    }

    /// <summary>
    /// The 1.5 second limit has to outlast both the sparks (0.8) and the ring (0.9), or they would
    /// be cut short.
    /// </summary>
    private static SceneObject Burst(string name, Color color, float size, int count, bool up)
    {
        var particles = new ParticleSystem(64)
        {
            Direction = up ? Vector3.UnitY : Vector3.Normalize(new Vector3(0, 0.3f, 1)),
            SpreadDegrees = up ? 50 : 120,
            Speed = up ? 3 : 2.2f,
            StartSize = 0.3f,
            EndSize = 0.05f,
            StartColor = color,
            EndColor = color.WithAlpha(0),
            Blend = Blend.Additive,
            LifetimeSeconds = 0.8f,
            Gravity = new Vector3(0, up ? -1 : -4, 0),
            Radius = 0.6f,
            Sprite = EffectShapes.Spark,
            InWorldSpace = true,
        };
        // The ring is lowered by the stand height, so a burst placed at a standing card's height
        // draws it 0.06 above the ground.
        return new SceneObject(name).With(new LifetimeLimit { Limit = 1.5f }).Holding(
            new SceneObject("Ring").With(new Image(EffectShapes.Ring) { Color = color, Blend = Blend.Additive },
                    new EffectBloom { FromScale = 0.2f, ToScale = 1, Seconds = 0.9f }, Sorting.Ground(GroundOrder.EffectRing))
                .Sized(size, size).Moved(0, 0.06f - DisplayDeployedRarev.StandHeight, 0).Turned(90, 0, 0),
            new SceneObject("Sparks").With(particles, new BurstOnEnable(particles, count)));
    }
}
