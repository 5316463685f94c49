/*
 * Checks how particles are emitted, moved, drawn and attracted. Place centres a system on the
 * stage, which then runs frames; the tests read the outcome either from the system's count and
 * positions or from the drawn picture, where Lit collects the bright pixels. The stage is 1080 by
 * 1920 units and its picture 540 by 960 pixels, so a pixel is two units and the centre lies at
 * (270, 480).
 */
using System.Numerics;
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Graphics;

public sealed class ParticleTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_rate_emits_steadily_a_burst_at_once_and_each_particle_dies_at_the_end_of_its_life()
    {
        // Half a second at 30 a second makes 15 particles, give or take one. The burst shows that
        // the capacity of 8 is no upper limit, and the spread of 0 gives each particle exactly one
        // second to live.
        var system = Place(new ParticleSystem(capacity: 8) { RatePerSecond = 30, LifetimeSeconds = 1, LifetimeSpread = 0 });
        _stage.Run(0.5f);
        Assert.InRange(system.Count, 14, 16);

        system.Burst(100);
        Assert.InRange(system.Count, 114, 116);
        // Emission has to stop first, or new particles would keep the count above zero.
        system.IsPlaying = false;
        _stage.Run(1.05f);
        Assert.Equal(0, system.Count);
    }

    [Theory]
    [InlineData(true, 270)]
    [InlineData(false, 520)]
    public void Particles_in_world_space_stay_behind_when_the_emitter_moves_and_local_ones_go_with_it(bool inWorld, float pixelX)
    {
        var system = Place(new ParticleSystem { Speed = 0, LifetimeSeconds = 5, InWorldSpace = inWorld });
        system.Burst(1);
        // The move of 500 units is 250 pixels, which takes a local particle from 270 to 520.
        system.Object.Position += new Vector3(500, 0, 0);

        Assert.Equal(pixelX, Lit().Average(point => point.X), tolerance: 2.0);
    }

    [Fact]
    public void Gravity_pulls_every_particle_its_way_whichever_way_it_set_off()
    {
        var system = Place(new ParticleSystem { Speed = 100, SpreadDegrees = 180, Gravity = new Vector3(0, -2000, 0), LifetimeSeconds = 5 });
        system.Burst(50);
        // The speed lifts a particle by at most 50 units in this time, so it ends at least 200
        // units, or 100 pixels, below the emitter. The check asks for 50 pixels, which leaves room
        // for the particle's size.
        _stage.Run(0.5f);

        // Half a second of that gravity takes a particle 250 units down, more than its speed can take it up.
        Assert.All(Lit(), point => Assert.True(point.Y > 480 + 50));
    }

    [Theory]
    [InlineData(64, 64)]
    [InlineData(64, 32)]
    public void A_pictured_particle_is_drawn_in_its_tint_at_its_size_about_its_place(float width, float height)
    {
        // The picture is white, so the tint shows as it is.
        var white = new Sprite("white", width, height, canvas => canvas.Clear(SKColors.White));
        var system = Place(new ParticleSystem
        {
            Sprite = white,
            Speed = 0,
            LifetimeSeconds = 5,
            StartSize = 40,
            EndSize = 40,
            StartColor = new Color(1, 0, 0),
            EndColor = new Color(1, 0, 0),
        });
        system.Burst(3);

        using var picture = _stage.Draw();
        using var pixels = picture.PeekPixels();
        // A size of 40 units reaches 10 pixels from the centre, so the point 30 pixels out must
        // stay dark, whatever the picture's own size and proportions.
        var (middle, beside) = (pixels.GetPixelColor(270, 480), pixels.GetPixelColor(270 + 30, 480));
        Assert.True(middle is { Red: > 200, Green: < 40, Blue: < 40 }, $"{middle}");
        Assert.True(beside.Red < 100, $"{beside}");
    }

    [Theory]
    [InlineData("ParticleTestPull", true)]
    [InlineData("ParticleTestOther", false)]
    public void External_forces_pull_particles_toward_the_attractors_of_their_layer_only(string attractorLayer, bool pulled)
    {
        var listened = ParticleLayers.Declare("ParticleTestPull");
        var system = Place(new ParticleSystem { Speed = 0, LifetimeSeconds = 5, InWorldSpace = true });
        system.ExternalForces = true;
        // In the first case the attractor declares the same name again and must get the same
        // layer, or this mask would miss it.
        system.InfluenceMask = ParticleLayers.MaskOf(listened);
        // The radius of 400 reaches the particles from 300 units away, so the layer alone decides
        // whether they are pulled.
        var attractor = new ParticleAttractor { Layer = ParticleLayers.Declare(attractorLayer), Strength = 2000, RadiusUnits = 400 };
        _stage.Add(Ui.Layer(0, new SceneObject("Attractor").With(attractor).On(Anchor.Center, 300, 0)));
        system.Burst(20);
        _stage.Run(0.4f);

        // Pulled, the still particles have gone a good way toward the attractor, 300 units to the emitter's right.
        Assert.Equal(20, system.Count);
        for (var i = 0; i < system.Count; i++)
            Assert.Equal(pulled, system.WorldPositionOf(i).X - system.Object.WorldPosition.X > 100);
    }

    [Fact]
    public void An_attractor_pulls_only_the_particles_of_its_own_game()
    {
        // Games run side by side on their own threads; one must never read the other's scene while it changes.
        var layer = ParticleLayers.Declare("ParticleTestPull");
        var system = Place(new ParticleSystem { Speed = 0, LifetimeSeconds = 5, InWorldSpace = true });
        (system.ExternalForces, system.InfluenceMask) = (true, ParticleLayers.MaskOf(layer));
        using (var other = new Stage())
        {
            var attractor = new ParticleAttractor { Layer = layer, Strength = 2000, RadiusUnits = 400 };
            other.Add(Ui.Layer(0, new SceneObject("Attractor").With(attractor).On(Anchor.Center, 300, 0)));
            other.Step();
            system.Burst(20);
            // The run stays inside the block so that the other stage and its attractor still exist
            // while the particles move.
            _stage.Run(0.4f);
        }

        for (var i = 0; i < system.Count; i++)
            Assert.Equal(system.Object.WorldPosition.X, system.WorldPositionOf(i).X, tolerance: 1);
    }

    [Fact]
    public void An_unknown_layer_name_has_no_layer_and_no_mask()
    {
        Assert.Equal(-1, ParticleLayers.IndexOf("NoSuchParticleLayer"));
        // The -1 of an unknown name needs its own answer: C# takes a shift count modulo 32, so 1u
        // << -1 would set the highest bit.
        Assert.Equal(0u, ParticleLayers.MaskOf(-1));
    }

    private ParticleSystem Place(ParticleSystem system)
    {
        _stage.Add(Ui.Layer(0, system.On(Anchor.Center)));
        return system;
    }

    private List<Vector2> Lit()
    {
        using var picture = _stage.Draw();
        using var pixels = picture.PeekPixels();
        var lit = new List<Vector2>();
        for (var y = 0; y < pixels.Height; y += 2)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                // Red above 200 counts as lit, and coordinates are in pixels with y growing
                // downward.
                if (pixels.GetPixelColor(x, y).Red > 200)
                    lit.Add(new Vector2(x, y));
            }
        }

        // Assert.All passes on an empty list, so a picture without particles has to fail here.
        Assert.NotEmpty(lit);
        return lit;
    }
}
