/*
 * Sets out one screen with two particle systems, a trail, a line and two full-screen passes over a
 * plain background with two cards. Build places them, and the test then drives what needs a
 * trigger: it bursts Sparks and calls Throw to move the comet. The particle systems and the trail
 * are fields so that their counts can be read while frames run.
 */
using System.Numerics;
using Zelvane.Engine.Animation;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Engine.Tests.Showcase;

/// <summary>Particles, a trail, a line and passes over the whole screen.</summary>
internal sealed class EffectsScene
{
    /// <summary>Warms the picture's colours a little, and strongest at the edges.</summary>
    public static readonly Shader Warmth = new("""
        uniform shader frame;
        uniform float strength;
        half4 main(float2 p) {
            half4 c = frame.eval(p);
            float edge = smoothstep(0.2, 0.8, distance(p, float2(0.5)));
            half3 warm = c.rgb * half3(1.15, 0.95, 0.75);
            return half4(mix(c.rgb, warm, strength * (0.4 + 0.6 * edge)), c.a);
        }
        """);

    /// <summary>
    /// No rate is set here; the test fires a burst of 220, which fits in the capacity of 512. A
    /// spark lives 1.4 seconds, so a test that expects none left must run longer than that after
    /// the burst.
    /// </summary>
    public readonly ParticleSystem Sparks = new(capacity: 512)
    {
        StartColor = Samples.Gold,
        EndColor = Samples.Rose.WithAlpha(0),
        StartSize = 26,
        EndSize = 6,
        Speed = 700,
        SpreadDegrees = 180,
        Gravity = new Vector3(0, -900, 0),
        LifetimeSeconds = 1.4f,
        Blend = Blend.Additive,
    };

    /// <summary>
    /// Has a rate of its own, so it needs no burst: 120 a second gives about 60 particles after
    /// half a second, as long as none has expired.
    /// </summary>
    public readonly ParticleSystem Fountain = new()
    {
        RatePerSecond = 120,
        Direction = Vector3.UnitY,
        SpreadDegrees = 12,
        Speed = 900,
        Gravity = new Vector3(0, -1200, 0),
        StartColor = Color.White,
        EndColor = Samples.Gold.WithAlpha(0),
        StartSize = 34,
        EndSize = 14,
        InWorldSpace = true,
        Sprite = Samples.Gem,
    };

    public readonly Trail Streak = new() { Width = 40, LifetimeSeconds = 0.5f, Color = Samples.Gold, Blend = Blend.Additive };
    /// <summary>
    /// Carries the Streak trail once Build has run. It is a field so that Throw can move it later.
    /// </summary>
    public readonly SceneObject Comet = new("Comet");

    public SceneObject Build() => Layer(0,
        new Solid(Samples.Ink).Fill(),
        new Label(Samples.Text(64), "Effects").At(Anchor.Top, 0, -120),
        Picture(Samples.Card(Samples.Rose)).Sized(250, 350).On(Anchor.Center, -250, 300),
        Picture(Samples.Card(Samples.Teal)).Sized(250, 350).On(Anchor.Center, 250, 300),
        Sparks.On(Anchor.Center, 0, 300),
        Fountain.On(Anchor.Bottom, 0, 300),
        new Line(new Vector3(-400, 0, 0), new Vector3(-200, 120, 0), new Vector3(0, -40, 0), new Vector3(200, 120, 0),
            new Vector3(400, 0, 0))
        { Color = Samples.Teal, EndColor = Samples.Rose, StartWidth = 6, EndWidth = 22 }
            .On(Anchor.Center, 0, -150),
        Comet.With(Streak, new Solid(Color.White) { CornerRadius = 18 }).Sized(36).On(Anchor.Center, -400, -450),
        new SceneObject("Passes").With(new Vignette { Reach = 0.35f }, new ShaderPass(new Material(Warmth), order: 1)));

    /// <summary>Sends the comet along an arc, so that its trail has a shape.</summary>
    public Tween Throw()
    {
        // Read at the moment of the throw, so the arc begins wherever the comet is. Build must
        // have placed it first.
        var start = Comet.WorldPosition;
        // The first point lies 800 to the right at the starting height, taking the comet from -400
        // to 400 across the centre. The other two are 500 higher, a quarter and three quarters of
        // the way along, and bend the path upwards.
        return Comet.CurveTo(start + new Vector3(800, 0, 0), start + new Vector3(200, 500, 0), start + new Vector3(600, 500, 0), 0.8f)
            .Ease(Ease.Linear);
    }
}
