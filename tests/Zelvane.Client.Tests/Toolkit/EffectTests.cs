/*
 * Checks the visual effects: booster rubbing and its burst, electric arcs, scale wobble, timed
 * removal, mesh merging, effect warm-up and billboards. Each test builds a small scene on a
 * ToolkitStage, moves the pointer or the clock, and reads the results from components, counters or
 * lists filled by callbacks. The two rubbing tests share the Wrapper scene, whose animator passes
 * from Idle through Opening to Reveal.
 */
using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Animation;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class EffectTests
{
    /// <summary>
    /// Counts the calls to Next, so the burst test can see that the opening was moved on exactly
    /// once.
    /// </summary>
    private sealed class Booster : Component, IBoosterOpening
    {
        public int Advanced { get; private set; }

        public void Next() => Advanced++;
    }

    private static (touchTrailController Rub, Animator Animator, Graphic Glow) Wrapper(ToolkitStage stage)
    {
        var animator = new Animator(
            new AnimatorState("Idle"), new AnimatorState("Opening") { Hooks = [new ExplosionAnimBehaviour()] }, new AnimatorState("Reveal"));
        // Opening waits for the StartExplosion flag, while the route to Reveal has no condition,
        // so the animator leaves Opening by itself.
        animator.Route("Opening", from: "Idle", when: a => a.GetBool("StartExplosion"));
        animator.Route("Reveal", from: "Opening");
        var glow = Theme.Glow(Color.White, 900).Glowing();
        var trail = Group().With(new ParticleSystem { RatePerSecond = 60 }).Named("Trail");
        // Centred on a point at (540, 960), the zone spans x from 240 to 840. The pointer
        // positions in the rubbing tests depend on this.
        var zone = Theme.Panel(Theme.Title("Rub to open")).Sized(600, 800).On(Anchor.Center).Named("Wrapper");
        var rub = new touchTrailController(trail, zone, animator, glow.Object);
        // Animator, trail controller and Booster sit on one object, which lets the burst test
        // reach the Booster through the animator.
        stage.Add(Layer(0, Group(zone, glow.Object.On(Anchor.Center), trail).Fill().With(animator, rub, new Booster())));
        return (rub, animator, glow);
    }

    [Fact]
    public void Rubbing_half_the_way_glows_at_half_strength_and_leaving_the_wrapper_starts_over()
    {
        using var stage = new ToolkitStage();
        var (rub, animator, glow) = Wrapper(stage);

        stage.Press(new Vector2(400, 960));
        // Six moves of 25 add up to 150, including the first one away from the point of the press.
        for (var i = 1; i <= 6; i++)
            stage.Hover(new Vector2(400 + 25 * i, 960));
        Assert.Equal(150, rub.TotalDistance, 0.01f);
        Assert.Equal(2.5f, rub.EmissionIntensity, 0.01f);
        Assert.True(animator.GetBool("IsTouching"));
        stage.Run(0.5f);
        Assert.True(glow.Color.A > 0.99f);
        stage.Picture("booster-rub");

        // x = 1000 is outside the zone, which clears the distance. Coming back with the pointer
        // still held and moving 100 adds nothing, so leaving ends the rub and not just the tally.
        stage.Hover(new Vector2(1000, 960));
        Assert.Equal(0, rub.TotalDistance);
        stage.Hover(new Vector2(500, 960));
        stage.Hover(new Vector2(600, 960));
        Assert.Equal(0, rub.TotalDistance);

        stage.Release();
        Assert.False(animator.GetBool("IsTouching"));
    }

    [Fact]
    public void One_long_jump_bursts_the_wrapper_and_the_animation_hands_over_to_the_reveal()
    {
        using var stage = new ToolkitStage();
        var (rub, animator, _) = Wrapper(stage);

        stage.Press(new Vector2(300, 960));
        // A hover on the pressed point adds no distance, so the burst comes entirely from the
        // single jump of 400.
        stage.Hover(new Vector2(300, 960));
        stage.Hover(new Vector2(700, 960));
        Assert.True(rub.HasExploded);
        Assert.True(animator.GetBool("StartExplosion"));

        // Three frames give the animator time to pass through Opening into Reveal.
        stage.Step(3);
        Assert.Equal("Reveal", animator.State);
        Assert.Equal(1, animator.Get<Booster>()!.Advanced);
    }

    [Fact]
    public void A_spawner_whose_rays_meet_nothing_makes_no_arc_and_an_arc_out_of_reach_dies()
    {
        using var stage = new ToolkitStage();
        var arcs = 0;
        SceneObject Arc()
        {
            // Counting inside the factory shows whether the spawner asked for an arc at all, not
            // just whether one is visible.
            arcs++;
            var (start, end) = (Group(), Group());
            return Group(start, end).Named("Arc").With(new TeslaFXController(start, end));
        }

        var spawner = new TeslaSpawner(Arc) { SpawnRange = 5 };
        var space = stage.Add(Group(Group().With(spawner).Named("Spawner")).With(new WorldSpace()));
        stage.Run(1);
        Assert.Equal(0, arcs);

        // The ball sits at the spawner's own place, so the rays now have a collider to meet.
        var ball = Group().With(new BoxCollider(new Vector3(40))).Named("Ball");
        space.Add(ball);
        stage.Run(0.5f);
        Assert.True(arcs > 0);

        var arc = space.Find("Arc")!;
        var controller = arc.Get<TeslaFXController>()!;
        // The target is 100 away with a range of 8, so the arc must shut down after one frame. Its
        // ten-second duration has not run out when it is destroyed, so distance is the cause.
        controller.InitializeEffect(ball, new Vector3(100, 0, 0), maxRange: 8, durationSeconds: 10);
        stage.Step();
        Assert.False(controller.Active);
        stage.Run(2.1f);
        Assert.True(arc.IsDestroyed);
    }

    [Fact]
    public void A_wobble_visits_its_scales_in_order_and_resets_to_its_own()
    {
        using var stage = new ToolkitStage();
        var wobble = new ScaleRandom();
        var target = stage.Add(Group().Scaled(2).With(wobble));

        stage.Run(0.51f);
        // The wobble sets absolute scales: the object's own scale is 2, yet it reads 1.05 and not
        // 2.1. The next scale follows half a second later.
        Approx.Equal(new Vector3(1.05f, 1.05f, 1), target.Scale);
        stage.Run(0.5f);
        Approx.Equal(new Vector3(0.95f, 0.95f, 1), target.Scale);

        wobble.ResetScale(false);
        stage.Run(0.3f);
        Assert.Equal(new Vector3(2), target.Scale);
    }

    [Fact]
    public void A_timed_effect_ends_itself_or_goes_back_to_its_pool()
    {
        using var stage = new ToolkitStage();
        // One effect keeps the default of destroying itself; the other reports its id through
        // Destroyed and leaves its object alive for reuse.
        var (doomed, pooled) = (new DestroyAfter(), new DestroyAfter { ShouldDestroy = false, VisualsId = 7 });
        var returned = new List<int>();
        pooled.Destroyed += (id, _) => returned.Add(id);
        stage.Add(Group(Group().With(doomed), Group().With(pooled)));

        // The two runs place the end of the effect between 2.9 and 3.1 seconds.
        stage.Run(2.9f);
        Assert.False(doomed.IsDestroyed);
        stage.Run(0.2f);

        Assert.True(doomed.Object.IsDestroyed);
        Assert.Equal([7], returned);
        Assert.False(pooled.Object.IsDestroyed);
    }

    [Fact]
    public void Merged_solids_keep_their_places_and_the_pieces_hide()
    {
        using var stage = new ToolkitStage();
        var merge = new CombineMesh();
        var pieces = new[] { Group().With(new MeshGraphic(Mesh.Box(Vector3.One))).Moved(0, 0, 3), Group().With(new MeshGraphic(Mesh.Box(Vector3.One))) };
        pieces[1].Position = new Vector3(2, 0, 0);
        stage.Add(Group(Group(pieces).With(merge).Moved(0, 0, 10)).With(new WorldSpace()));

        Assert.All(pieces, piece => Assert.False(piece.Active));
        var corners = merge.Combined!.Mesh.Corners;
        // Two boxes of 8 corners make 16, and two of 12 triangles with 3 indices each make 72.
        Assert.Equal(16, corners.Count);
        Assert.Equal(72, merge.Combined.Mesh.Triangles.Count);
        // Corners are relative to the merging object: 3 - 0.5 gives 2.5, without the parent's own
        // offset of 10. The second box starts at corner 8, where 2 - 0.5 gives 1.5.
        Assert.Equal(new Vector3(-0.5f, -0.5f, 2.5f), corners[0]);
        Assert.Equal(new Vector3(1.5f, -0.5f, -0.5f), corners[8]);
    }

    [Fact]
    public void The_warm_up_shows_each_effect_once_a_frame_and_only_once_a_game()
    {
        using var stage = new ToolkitStage();
        var made = new List<string>();
        // Returns a factory that notes its name only when called, so the list shows when each
        // effect is really made.
        Func<SceneObject> Effect(string name) => () =>
        {
            made.Add(name);
            return Group().With(new ParticleSystem()).Named(name);
        };

        var holder = stage.Add(Group().With(new FXWarmup(null, Effect("Spark"), Effect("Smoke"))));
        // The first effect is made as the holder is added and the second a frame later. The
        // listener is muted meanwhile, so warming up is not heard.
        Assert.Equal(["Spark"], made);
        Assert.Equal(0, Zelvane.Engine.Audio.Mixer.Current.ListenerVolume);
        stage.Step();
        Assert.Equal(["Spark", "Smoke"], made);
        stage.Run(1.1f);
        Assert.Empty(holder.Children);

        // A second warm-up in the same game must make nothing, so the count stays at 2.
        stage.Add(Group().With(new FXWarmup(null, Effect("Again"))));
        stage.Step();
        Assert.Equal(2, made.Count);
    }

    [Fact]
    public void A_heavy_hit_warms_up_without_a_board_to_flash_and_warns_of_nothing()
    {
        using var stage = new ToolkitStage();
        // On its own, an ImpactFrameTrigger with no ImpactFrameEffect in the scene logs a message;
        // during warm-up the same situation has to stay quiet.
        var holder = stage.Add(Group().With(new FXWarmup(null, () => Group(Group().With(new ImpactFrameTrigger())).Named("Banish"))));
        stage.Run(1.1f);

        Assert.Empty(stage.Warnings);
        Assert.Empty(holder.Children);
    }

    [Fact]
    public void A_billboard_faces_the_way_the_camera_looks()
    {
        using var stage = new ToolkitStage();
        var camera = new Camera();
        var board = Group().With(new LookAtCamera());
        // Only the camera is turned, so matching directions must come from LookAtCamera. Both
        // share one place, so this tests copying the camera's direction, not pointing at it.
        stage.Add(Group(Group().With(camera).Turned(20, 30, 0), board).With(new WorldSpace()));
        stage.Step();

        Approx.Equal(camera.Object.Forward, board.Forward, 0.001f);
    }
}
