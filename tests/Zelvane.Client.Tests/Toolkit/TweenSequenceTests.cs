/*
 * Checks when a TweenSequence starts its entries, how long it takes and which callbacks it raises.
 * Sequence and Fade build the components under one panel and hook their Started events to Mark,
 * which logs a name and a time in _events. The tests start the sequence, let game time pass and
 * compare that log, or the returned task, with what they expect.
 */
using Zelvane.Client.Toolkit.Tweens;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class TweenSequenceTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<(string What, float At)> _events = [];
    private readonly SceneObject _stageObject;

    public TweenSequenceTests() => _stageObject = _stage.Add(new SceneObject("Panel"));

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0f, new[] { "sequence 0", "a 0", "c 0.2", "b 1.5" })]
    [InlineData(1f, new[] { "a 0", "c 0.2", "sequence 1", "b 1.5" })]
    public void Entries_start_at_their_time_or_after_what_came_before_and_the_delay_holds_back_only_the_appended(
        float delay, string[] expected)
    {
        var sequence = Sequence(delay, (0, "a", 1.5f), (-1, "b", 0.5f), (0.2f, "c", 0.1f));
        sequence.StartSequence().Forget();
        _stage.Run(3.5f);

        // OrderBy is stable, so events with the same time stay in the order they were raised, and
        // rounding to tenths absorbs differences of a frame.
        Assert.Equal(expected, _events.OrderBy(e => e.At).Select(e => $"{e.What} {MathF.Round(e.At * 10) / 10}"));
    }

    [Fact]
    public void A_wanted_length_sets_the_speed_from_the_length_and_the_delay()
    {
        // Three seconds with the delay counted twice, over two: 1.75 times as fast, so done after 1.71 s.
        var sequence = Sequence(0.5f, (-1, "a", 2.5f));
        sequence.DurationOverride = 2;
        var done = sequence.StartSequence();

        // At 1.5 times the speed, with the delay counted once, the three seconds would take 2 s
        // and the task would still be open at 1.75 s.
        _stage.Run(1.65f);
        Assert.False(done.IsCompleted);
        _stage.Run(0.1f);
        Assert.True(done.IsCompleted);
    }

    [Fact]
    public void Kept_timelines_replay_as_built_and_entries_added_since_do_not_play()
    {
        var sequence = Sequence(0, (0, "a", 0.2f));
        sequence.AutoDestroy = false;
        _stage.Finish(sequence.StartSequence());
        // The new entry joins after the first play has built the timeline, so the second play logs
        // the same two names and no "late".
        sequence.AddTween(0, Fade("late", 0.2f));
        _stage.Finish(sequence.StartSequence());

        Assert.Equal(["sequence", "a", "sequence", "a"], _events.Select(e => e.What));
    }

    [Fact]
    public void An_entry_whose_component_is_gone_still_raises_its_callbacks()
    {
        var gone = Fade("gone", 1);
        // Destroyed before the sequence starts, so the fade's own Started never logs "gone"; only
        // the entry's two callbacks do.
        gone.Object.DestroyNow();
        var sequence = Sequence(0);
        sequence.SequencedTweens.Add(new TimeTween(0.5f, gone, () => Mark("entry start"), () => Mark("entry end")));
        _stage.Finish(sequence.StartSequence());

        Assert.Equal(["sequence", "entry start", "entry end"], _events.Select(e => e.What));
    }

    private TweenSequence Sequence(float delay, params (float Time, string Name, float Seconds)[] entries)
    {
        var sequence = new TweenSequence { Delay = delay };
        sequence.Started += () => Mark("sequence");
        _stageObject.Add(new SceneObject("Sequence").With(sequence));
        foreach (var (time, name, seconds) in entries)
            sequence.AddTween(time, Fade(name, seconds));
        return sequence;
    }

    private TweenCanvasGroupAlpha Fade(string name, float seconds)
    {
        var fade = new TweenCanvasGroupAlpha { Time = seconds, From = 1, Alpha = 0 };
        fade.Started += _ => Mark(name);
        _stageObject.Add(new SceneObject(name).With(fade));
        return fade;
    }

    /// <summary>
    /// Takes off one frame, so an event in the first stepped frame is logged as 0.
    /// </summary>
    private void Mark(string what) => _events.Add((what, Time.Now - 1 / 60f));
}
