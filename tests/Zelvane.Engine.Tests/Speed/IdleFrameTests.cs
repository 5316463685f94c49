using SkiaSharp;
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

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            StepAndDraw(surface);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void StepAndDraw(SKSurface surface)
    {
        _stage.Step();
        _stage.DrawOnto(surface);
    }
}
