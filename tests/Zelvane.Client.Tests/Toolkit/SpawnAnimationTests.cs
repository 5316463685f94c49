/*
 * Checks the pop-in of SpawnAnimation by attaching it to a named group on a headless ToolkitStage,
 * stepping frames to chosen game times and reading the object's scale, angles and position.
 * RunUntil measures from the stage's start while Run adds to the current time, so the RunUntil
 * checks have to go forward in time. Each test makes and disposes its own stage.
 */
using System.Numerics;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class SpawnAnimationTests
{
    [Fact]
    public void A_pop_in_swells_twists_and_settles_on_its_timeline()
    {
        using var stage = new ToolkitStage();
        var spawn = new SpawnAnimation();
        // Nothing calls PlayAnimation here: adding the group to the stage is enough to start it,
        // which the next test turns off with PlayOnStart.
        var badge = stage.Add(Layer(0, Group().Sized(120, 120).With(spawn).Named("Badge"))).Find("Badge")!;

        stage.RunUntil(0.09f);
        Approx.Equal(Vector3.Zero, badge.Scale);
        stage.RunUntil(0.34f);
        Approx.Equal(new Vector3(2), badge.Scale);
        stage.RunUntil(0.45f);
        Approx.Equal(new Vector3(25, -20, -15), badge.Angles, 0.05f);
        Assert.True(spawn.IsAnimating());
        stage.RunUntil(0.64f);
        Approx.Equal(Vector3.One, badge.Scale);
        Approx.Equal(Vector3.Zero, badge.Angles, 0.05f);
        Assert.False(spawn.IsAnimating());
        Assert.Equal(0.51f, spawn.GetTotalAnimationDuration(), 3);
    }

    [Fact]
    public void With_the_slide_on_the_pop_in_waits_for_the_slide_but_reports_the_same_length()
    {
        using var stage = new ToolkitStage();
        var spawn = new SpawnAnimation { UsePositionAnimation = true, PlayOnStart = false };
        var row = stage.Add(Layer(0, Group().Sized(300, 100).With(spawn).Named("Row"))).Find("Row")!;
        spawn.PlayAnimation();

        // Read before any frame is stepped, so PlayAnimation itself must move the row to the
        // slide's start.
        Approx.Equal(new Vector2(-2203, 126), row.AnchoredPosition);
        stage.RunUntil(0.47f);
        Approx.Equal(new Vector2(109.793f, 126), row.AnchoredPosition, 0.5f);
        Assert.Equal(Vector3.Zero, row.Scale);
        // The first test's checks come back 0.44 s later (0.34 becomes 0.78, 0.64 becomes 1.08),
        // yet the reported length stays 0.51.
        stage.RunUntil(0.78f);
        Approx.Equal(new Vector3(2), row.Scale);
        stage.RunUntil(1.08f);
        Approx.Equal(Vector3.One, row.Scale);
        Assert.Equal(0.51f, spawn.GetTotalAnimationDuration(), 3);
    }

    [Fact]
    public void A_second_showing_puts_it_at_rest_and_a_play_during_a_play_only_warns()
    {
        using var stage = new ToolkitStage();
        var spawn = new SpawnAnimation();
        var badge = stage.Add(Layer(0, Group().Sized(120, 120).With(spawn).Named("Badge"))).Find("Badge")!;
        stage.Run(0.2f);
        var midway = badge.Scale;
        spawn.PlayAnimation();
        Assert.Contains("SpawnAnimation: Animation already playing!", stage.Log);
        // No frame runs between the two reads, so only the second PlayAnimation call could have
        // changed the scale.
        Assert.Equal(midway, badge.Scale);

        stage.Run(1);
        badge.Active = false;
        badge.Active = true;
        Assert.Equal(Vector3.One, badge.Scale);
        Assert.False(spawn.IsAnimating());
    }

    [Fact]
    public void Completing_early_settles_it_and_still_restarts_its_sparks()
    {
        using var stage = new ToolkitStage();
        var sparks = new ParticleSystem { IsPlaying = false };
        var spawn = new SpawnAnimation();
        // The sparks start out not playing, on a hidden child, so IsPlaying turns true below only
        // if something starts them.
        var badge = stage.Add(Layer(0, Group(Group().With(sparks).Hide()).Sized(120, 120).With(spawn).Named("Badge")))
            .Find("Badge")!;
        stage.Run(0.15f);

        spawn.CompleteAnimation();

        Assert.Equal((Vector3.One, Vector3.Zero), (badge.Scale, badge.Angles));
        Assert.True(sparks.IsPlaying);
        Assert.False(spawn.IsAnimating());
    }
}
