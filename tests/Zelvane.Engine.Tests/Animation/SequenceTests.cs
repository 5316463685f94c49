/*
 * Checks the easing curves and the timing of tween sequences. Step makes tweens that note their
 * start in _starts as the stage runs its frames, and AssertStarts compares those notes with the
 * expected timeline.
 */
using System.Reflection;
using Zelvane.Engine.Animation;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Animation;

public sealed class SequenceTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly SceneObject _owner;
    private readonly List<(string Name, float At)> _starts = [];

    public SequenceTests() => _owner = _stage.Add(new SceneObject("Owner"));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Lists the eases by reflection over the public static fields, so a newly added one is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Eases() =>
        [.. typeof(Ease).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.Name)];

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_nothing_and_ends_at_all(string name)
    {
        var ease = (Ease)typeof(Ease).GetField(name)!.GetValue(null)!;
        Assert.Equal((0f, 1f), (ease.At(0), ease.At(1)));
        // The middle may leave the range 0 to 1, which gives room to curves that overshoot.
        Assert.InRange(ease.At(0.5f), -0.5f, 1.5f);
    }

    [Fact]
    public void Appending_joining_inserting_and_a_tween_s_own_delay_place_steps_where_they_belong()
    {
        // First fills 0 to 1 and second 1 to 1.5, with joined starting beside second. Delayed is
        // appended at 1.5, waits its own 0.25 and ends at 2.25; the wait of 0.5 then puts the
        // callback at 2.75.
        var sequence = _owner.Sequence()
            .Then(Step("first", 1))
            .Then(Step("second", 0.5f))
            .And(Step("joined", 0.2f))
            .At(0.2f, Step("inserted", 1))
            .Then(Step("delayed", 0.5f).Delay(0.25f))
            .Wait(0.5f)
            .Then(() => _starts.Add(("callback", Time.Now)));

        _stage.Run(4);

        Assert.True(sequence.IsDone);
        Assert.Equal(2.75f, sequence.Seconds, 0.01f);
        AssertStarts(("first", 0), ("inserted", 0.2f), ("second", 1), ("joined", 1), ("delayed", 1.75f), ("callback", 2.75f));
    }

    [Fact]
    public void A_sequence_s_delay_shifts_only_what_was_placed_before_it()
    {
        var sequence = _owner.Sequence().Then(Step("early", 0.5f)).Delay(1).Then(Step("late", 0.5f));
        _stage.Run(3);

        Assert.Equal(2, sequence.Seconds, 0.01f);
        AssertStarts(("early", 1), ("late", 1.5f));
    }

    [Fact]
    public void A_step_that_loops_for_ever_makes_its_sequence_endless_and_a_kill_with_completion_leaves_it_be()
    {
        var sequence = _owner.Sequence().Then(Step("pulse", 0.5f).Yoyo());
        _stage.Run(2);
        sequence.Kill(complete: true);

        Assert.True(sequence.Seconds > 1e6);
        Assert.True(sequence.IsDone);
        // The pulse goes on for two seconds in steps of half a second, yet its start is noted
        // once.
        Assert.Single(_starts);
    }

    /// <summary>
    /// A frame is 1/60 second, and one is taken off the time at which the start is heard.
    /// </summary>
    private Tween Step(string name, float seconds) =>
        _owner.Progress(seconds, _ => { }).OnStart(() => _starts.Add((name, Time.Now - 1 / 60f)));

    private void AssertStarts(params (string Name, float At)[] expected)
    {
        // Steps that start together keep the order in which they were noted, because OrderBy is
        // stable.
        var starts = _starts.OrderBy(start => start.At).ToList();
        Assert.Equal(expected.Select(start => start.Name), starts.Select(start => start.Name));
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i].At, starts[i].At, 1 / 30f);
    }
}
