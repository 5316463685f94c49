using Microsoft.Extensions.Time.Testing;
using Zelvane.Client.Simulation;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Simulation;

public sealed class BattlePaceTests
{
    /// <summary>
    /// Frames a quarter of a second long, as a busy machine gives: the eased time scale once overshot its target,
    /// swung further each frame and stuck at nothing, which froze every clock of the game from then on.
    /// </summary>
    [Fact]
    public void Fast_forward_eases_to_its_pace_and_back_however_long_the_frames()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        using var stage = new Stage(new StageOptions { Clock = (clock, clock.Advance) });
        var runner = new LocalMatchRunner();
        stage.Add(new SceneObject("Battle").With(runner));

        foreach (var (fast, pace) in new[] { (true, 8f), (false, 1f) })
        {
            runner.FastForward(fast);
            for (var frame = 0; frame < 20; frame++)
            {
                clock.Advance(TimeSpan.FromSeconds(0.25));
                stage.Step();
                Assert.InRange(Time.Scale, 1, 8);
            }

            Assert.Equal(pace, Time.Scale, 0.01f);
        }
    }
}
