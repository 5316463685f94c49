/*
 * Drives an animator on a stage through a conditional route, a timed return and a trigger, and
 * checks both its state and what the hooks hear. The hooks write to one shared log, so its order
 * shows that a state is left before the next is entered.
 */
using Zelvane.Engine.Animation;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _log = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Triggers_lead_to_states_whose_hooks_hear_them_begin_and_end_and_a_played_state_moves_on()
    {
        var animator = new Animator(
            new AnimatorState("Idle") { Hooks = [new Hook("idle", _log)] },
            new AnimatorState("Clash", 0.5f, _ => { }) { Next = "Idle", Hooks = [new Hook("clash", _log)] },
            new AnimatorState("Die", 0.3f, _ => { }) { Hooks = [new Hook("die", _log)] });
        animator.Route("Die", trigger: "Kill").Route("Clash", from: "Idle", when: a => a.GetInt("ClashIndex") > 0);
        _stage.Add(new SceneObject("Card").With(animator));

        animator.SetInt("ClashIndex", 2);
        _stage.Step(2);
        Assert.Equal("Clash", animator.State);
        // Cleared while Clash still plays, since the route from Idle would otherwise start it
        // again as soon as its 0.5 seconds are over.
        animator.SetInt("ClashIndex", 0);
        _stage.Run(0.6f);
        Assert.Equal("Idle", animator.State);

        animator.SetTrigger("Kill");
        // Die lasts 0.3 seconds but names no next state, so after a full second it still holds and
        // the log has no exit for it.
        _stage.Run(1);
        Assert.Equal("Die", animator.State);
        Assert.Equal(
            ["enter idle", "exit idle", "enter clash", "exit clash", "enter idle", "exit idle", "enter die"], _log);
    }

    private sealed class Hook(string name, List<string> log) : IStateHook
    {
        public void OnEnter(Animator animator) => log.Add($"enter {name}");

        public void OnExit(Animator animator) => log.Add($"exit {name}");
    }
}
