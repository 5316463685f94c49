namespace Zelvane.Engine.Animation;

/// <summary>One thing that an <see cref="Animator"/> can be doing.</summary>
public sealed class AnimatorState(string name, Func<Animator, Tween?> play)
{
    /// <summary>A state that shows nothing of its own, and lasts until a transition leaves it.</summary>
    public AnimatorState(string name)
        : this(name, _ => null)
    {
    }

    /// <param name="pose">Poses the objects for a share of the state's time, from 0 to 1.</param>
    public AnimatorState(string name, float seconds, Action<float> pose)
        : this(name, animator => animator.Progress(seconds, pose).From(0))
    {
    }

    public string Name => name;

    public bool Loops { get; init; }

    /// <summary>The state that follows when this one has played. Without one, the last pose is held.</summary>
    public string? Next { get; init; }

    public IReadOnlyList<IStateHook> Hooks { get; init; } = [];

    internal Tween? Play(Animator animator) => Loops ? play(animator)?.Loop() : play(animator);
}

/// <summary>Something that happens as an animator enters or leaves a state.</summary>
public interface IStateHook
{
    void OnEnter(Animator animator)
    {
    }

    void OnExit(Animator animator)
    {
    }
}
