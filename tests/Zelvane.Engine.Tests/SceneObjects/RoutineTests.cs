/*
 * These tests pin down when a waiting routine or task resumes, measured against the frames a Stage
 * steps by hand. The constructor adds one Recorder as host, and the routines run on it; its
 * callbacks and the routines' own lines land in the same list, which shows their order. Disposing
 * the stage ends each test.
 */
using System.Collections;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.SceneObjects;

public sealed class RoutineTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _log = [];
    private readonly Recorder _host;

    public RoutineTests() => _host = _stage.Add(new Recorder("host", _log));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_routine_waits_a_frame_for_null_and_for_the_frame_end_after_the_late_updates()
    {
        _host.StartRoutine(Steps());
        _log.Add("started");
        _stage.Step();

        // The last five entries leave out what the host logged when it was added. "started" comes
        // first because the routine's body logs nothing before its first yield.
        Assert.Equal(["started", "host update", "after a frame", "host late", "at the frame's end"], _log[^5..]);

        IEnumerator Steps()
        {
            yield return null;
            _log.Add("after a frame");
            yield return Wait.EndOfFrame;
            _log.Add("at the frame's end");
        }
    }

    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(false, 0.5f, 4)]
    [InlineData(true, 0.5f, 2)]
    public void Seconds_follow_the_time_scale_and_real_seconds_do_not(bool real, float scale, float secondsTaken)
    {
        Time.Scale = scale;
        var routine = _host.StartRoutine(Steps());

        // At half speed two scaled seconds take 2 / 0.5 = 4 seconds: the routine is still waiting
        // at 3.9 and done by 4.05. With real seconds the scale drops out and the same check falls
        // at 1.9 and 2.05.
        _stage.Run(secondsTaken - 0.1f);
        Assert.False(routine.IsDone);
        _stage.Run(0.15f);
        Assert.True(routine.IsDone);

        IEnumerator Steps()
        {
            yield return real ? Wait.RealSeconds(2) : Wait.Seconds(2);
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_condition_and_for_another_routine()
    {
        var gate = false;
        var inner = _host.StartRoutine(Inner());
        var outer = _host.StartRoutine(Outer());
        // With the gate shut the inner routine cannot end, so however many frames pass the outer
        // one must still wait.
        _stage.Step(5);
        Assert.False(outer.IsDone);

        gate = true;
        _stage.Step(3);
        Assert.True(inner.IsDone);
        Assert.True(outer.IsDone);
        // The filter drops the host's callbacks. The order matters: the outer line may come only
        // after the routine it waits for has ended.
        Assert.Equal(["inner done", "outer done"], _log.Where(line => line.EndsWith("done")));

        IEnumerator Inner()
        {
            yield return Wait.Until(() => gate);
            _log.Add("inner done");
        }

        IEnumerator Outer()
        {
            yield return inner;
            _log.Add("outer done");
        }
    }

    [Fact]
    public void A_task_continues_on_the_frame_loop_in_the_next_frame()
    {
        var thread = Environment.CurrentManagedThreadId;
        var continuedOn = -1;
        long continuedIn = -1;

        // Started by the game, as a component would, on the thread that runs the frames.
        _stage.Step();
        var answer = new TaskCompletionSource();
        // Called while the answer is still open, so the await really suspends; on a completed task
        // it would run straight on, and nothing about the frame loop would be tested.
        Run().Forget();
        var socket = new Thread(answer.SetResult);
        socket.Start();
        // Joining makes sure the result is set before the frame number is read, so a later number
        // proves that the continuation waited for another frame.
        socket.Join();
        var started = Time.Frame;
        _stage.Until(() => continuedIn >= 0, 2);

        Assert.Equal(thread, continuedOn);
        Assert.True(continuedIn > started);

        async Task Run()
        {
            await answer.Task;
            (continuedOn, continuedIn) = (Environment.CurrentManagedThreadId, Time.Frame);
        }
    }
}
