namespace Zelvane.Engine.Animation;

/// <summary>
/// Plays one state at a time, beginning with the first, and moves between them as its parameters change.
/// A trigger that bears a state's name leads to that state from anywhere.
/// </summary>
public sealed class Animator(params AnimatorState[] states) : Component
{
    private readonly List<Transition> _transitions = [];
    private readonly Dictionary<string, int> _parameters = [];
    private readonly List<string> _triggers = [];
    private AnimatorState? _state;
    private Tween? _motion;

    /// <summary>The name of the state being played.</summary>
    public string? State => _state?.Name;

    /// <summary>Adds a way to a state. The first way whose terms are all met is taken.</summary>
    /// <param name="from">The state that it leaves; null means any.</param>
    /// <param name="trigger">A trigger that it waits for and uses up.</param>
    public Animator Route(string to, string? from = null, string? trigger = null, Func<Animator, bool>? when = null)
    {
        _transitions.Add(new Transition(Find(to), from, trigger, when));
        return this;
    }

    /// <summary>Raises a trigger, which stays up until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        if (!_triggers.Contains(name))
            _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public bool GetBool(string name) => GetInt(name) != 0;

    public void SetInt(string name, int value) => _parameters[name] = value;

    public int GetInt(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Enters a state now, from its start.</summary>
    public void Play(string state) => Enter(Find(state));

    protected override void OnEnable()
    {
        if (_state is null && states is [var first, ..])
            Enter(first);
    }

    protected override void OnUpdate()
    {
        if ((TakeTransition() ?? TakeNamedTrigger() ?? Successor()) is { } next)
            Enter(next);
    }

    /// <summary>Being switched off is not leaving a state, so no hook hears of it.</summary>
    protected override void OnDisable()
    {
        _motion?.Kill();
        (_state, _motion) = (null, null);
        _triggers.Clear();
    }

    private AnimatorState? TakeTransition()
    {
        foreach (var (to, from, trigger, when) in _transitions)
        {
            // A condition alone would restart its state in every frame for as long as it holds.
            var isOpen = from is null ? trigger is not null || to != _state : from == State;
            if (isOpen && when?.Invoke(this) != false && (trigger is null || _triggers.Remove(trigger)))
                return to;
        }

        return null;
    }

    private AnimatorState? TakeNamedTrigger()
    {
        foreach (var state in states)
        {
            if (_triggers.Remove(state.Name))
                return state;
        }

        return null;
    }

    private AnimatorState? Successor() => _state?.Next is { } next && _motion?.IsDone != false ? Find(next) : null;

    private void Enter(AnimatorState state)
    {
        var left = _state;
        _motion?.Kill();
        _state = state;
        foreach (var hook in left?.Hooks ?? [])
            hook.OnExit(this);

        // A hook may have switched the animator off, or sent it elsewhere.
        if (_state != state)
            return;

        _motion = state.Play(this);
        foreach (var hook in state.Hooks)
            hook.OnEnter(this);
    }

    private AnimatorState Find(string name) =>
        Array.Find(states, state => state.Name == name) ?? throw new ArgumentException($"No state is named {name}.");

    private sealed record Transition(AnimatorState To, string? From, string? Trigger, Func<Animator, bool>? When);
}
