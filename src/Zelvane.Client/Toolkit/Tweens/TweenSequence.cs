namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>One entry of a <see cref="TweenSequence"/>.</summary>
/// <param name="Time">Where the entry starts, in seconds; a negative time means after everything placed before it.</param>
/// <param name="Tween">The component whose tween is placed; without one, only the entry's callbacks are.</param>
public readonly record struct TimeTween(float Time, ATweenComponent? Tween, Action? OnStart = null, Action? OnEnd = null);

/// <summary>
/// Plays several tween components on one timeline, with one delay, loop count, ease and total length for the whole.
/// The timeline is built once; unless <see cref="AutoDestroy"/> is off, it is built afresh after every complete run.
/// </summary>
public sealed class TweenSequence : Component
{
    private Sequence? _sequence;

    public event Action? Started;

    public event Action? Ended;

    /// <summary>A pause at the head of the timeline: it delays <see cref="Started"/> and the entries placed after others.</summary>
    public float Delay { get; set; }

    /// <summary>Starts the sequence whenever the component is enabled.</summary>
    public bool AutoStart { get; set; }

    public bool AutoDestroy { get; set; } = true;

    /// <summary>How many times the whole plays; 0 and 1 play it once, <see cref="Tween.Forever"/> for ever.</summary>
    public int NLoop { get; set; }

    public List<TimeTween> SequencedTweens { get; private set; } = [];

    /// <summary>When set, the ease of every entry's tween.</summary>
    public Ease? EaseOverride { get; set; }

    /// <summary>When above 0, the real length of the whole in seconds: the timeline runs faster or slower to fit.</summary>
    public float DurationOverride { get; set; } = -1;

    /// <summary>Builds the timeline, or plays the one built before from its start. Ends when the timeline completes.</summary>
    public Task StartSequence()
    {
        if (_sequence is { } built)
            built.Restart();
        else
            _sequence = built = Build();

        if (DurationOverride > 0)
            built.Speed = (built.Seconds + Delay) / DurationOverride;
        built.Loop(NLoop);
        return built.Task;
    }

    /// <summary>Adds an entry, which plays from the next time the timeline is built.</summary>
    public void AddTween(float time, ATweenComponent tween) => SequencedTweens.Add(new TimeTween(time, tween));

    /// <summary>Forgets the entries; a timeline that is already built plays on as it was.</summary>
    public void ClearSequence() => SequencedTweens = [];

    public void Pause() => _sequence?.Pause();

    public void Resume() => _sequence?.Resume();

    protected override void OnEnable()
    {
        if (AutoStart)
            StartSequence().Forget();
    }

    private Sequence Build()
    {
        var sequence = this.Sequence().Delay(Delay).At(Delay, () => Started?.Invoke());
        foreach (var entry in SequencedTweens)
        {
            if (entry.Tween is not { IsDestroyed: false } component)
            {
                if (entry.OnStart is { } onStart)
                    sequence.At(entry.Time, onStart);
                if (entry.OnEnd is { } onEnd)
                    sequence.At(entry.Time, onEnd);
                continue;
            }

            var tween = component.Animate();
            if (entry.OnStart is { } started)
                tween.OnStart(started);
            if (entry.OnEnd is { } ended)
                tween.OnComplete(ended);
            if (EaseOverride is { } ease)
                tween.Ease(ease);
            if (entry.Time < 0)
                sequence.Then(tween);
            else
                sequence.At(entry.Time, tween);
        }

        return sequence.OnComplete(End);
    }

    private void End()
    {
        if (AutoDestroy)
            _sequence = null;
        Ended?.Invoke();
    }
}
