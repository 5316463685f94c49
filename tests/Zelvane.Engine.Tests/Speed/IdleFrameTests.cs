/*
 * Checks that stepping and drawing a settled scene allocates no managed memory. Each test runs 30
 * frames to warm up, reads the thread's allocation counter, runs 60 more frames and expects the
 * counter not to have moved. The first test leaves its scenes alone, while the second moves the
 * camera so that the world must be drawn anew. Both draw onto one surface made before counting
 * starts.
 */
using System.Numerics;
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Tests.Showcase;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

public sealed class IdleFrameTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new Samples.Library() });

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_busy_screen_in_which_nothing_changes_steps_and_draws_without_allocating()
    {
        _stage.Add(new ControlsScene().Build());
        _stage.Add(new WorldScene().Build());
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
        for (var frame = 0; frame < 30; frame++)
            StepAndDraw(surface);

        // This counter grows with each allocation on this thread and does not fall when garbage is
        // collected, so a difference of zero means that nothing was allocated here in between.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            StepAndDraw(surface);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Solids_seen_by_a_shaking_camera_are_drawn_anew_each_frame_without_allocating()
    {
        var world = new WorldScene();
        _stage.Add(world.Build());
        // Read before the first shake, since Shake overwrites the camera's position.
        var rest = world.Eye.Object.Position;
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
        Shake(world.Eye, rest, surface, frames: 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Shake(world.Eye, rest, surface, frames: 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The offset runs through 0, 0.05 and 0.1, so the camera differs from the frame before, even
    /// where the 60 counted frames follow the 30 of the warm-up. These loops are inside the
    /// measured span, so they must not allocate either.
    /// </summary>
    private void Shake(Camera eye, Vector3 rest, SKSurface surface, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            eye.Object.Position = rest + new Vector3(0.05f * (frame % 3), 0, 0);
            StepAndDraw(surface);
        }
    }

    private void StepAndDraw(SKSurface surface)
    {
        _stage.Step();
        _stage.DrawOnto(surface);
    }
}
