/*
 * Runs a pop-in as one sequence on the target: an optional slide, a swell with a twist, a pause,
 * then the settling. Enabling the component starts it if so set, and callers may also start it
 * themselves. A flag remembers that it has played, and under the once-only setting later plays
 * just apply the final state. The end of the sequence calls the hook for subclasses and then
 * restarts the particles. The final scale and end position are read both by the sequence and by
 * the jump to rest, so the two agree.
 */
namespace Zelvane.Client.Toolkit;

/// <summary>
/// The pop-in of a reward or a badge: it swells past its size with a twist, then settles, and may slide in first.
/// By default it plays once; later showings put it straight at rest.
/// </summary>
public class SpawnAnimation : Component
{
    private Sequence? _sequence;
    /// <summary>
    /// Set when a pop-in starts, not when it ends, so one stopped halfway still counts as played.
    /// </summary>
    private bool _hasPlayedOnce;

    /// <summary>What is animated: the component's own object unless set.</summary>
    public SceneObject? Target { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public bool PlayOnceOnly { get; set; } = true;

    public bool ResetScaleOnStart { get; set; } = true;

    public bool UsePositionAnimation { get; set; }

    public bool UseFromPosition { get; set; } = true;

    public Vector2 FromPosition { get; set; } = new(-2203, 126);

    public Vector2 EndPosition { get; set; } = new(109.793f, 126);

    public float PositionDelay { get; set; } = 0.2f;

    public float PositionTime { get; set; } = 0.25f;

    public Ease PositionEase { get; set; } = Ease.OutCubic;

    /// <summary>Whether the slide counts as part of the pop-in's length, which is all that it changes.</summary>
    public bool PositionWithScale { get; set; } = true;

    public float FirstScaleDelay { get; set; } = 0.1f;

    public float FirstScaleTime { get; set; } = 0.21f;

    public float FirstScaleValue { get; set; } = 2;

    public Ease FirstScaleEase { get; set; } = Ease.OutBounce;

    public Vector3 FirstRotation { get; set; } = new(25, -20, -15);

    public Ease FirstRotationEase { get; set; } = Ease.OutBounce;

    public float SecondScaleDelay { get; set; } = 0.1f;

    public float SecondScaleTime { get; set; } = 0.1f;

    public float SecondScaleValue { get; set; } = 1;

    public Ease SecondScaleEase { get; set; } = Ease.InOutCubic;

    public Ease SecondRotationEase { get; set; } = Ease.InOutCubic;

    /// <summary>Restarts the particle systems under the target when the pop-in ends.</summary>
    public bool PlayParticlesOnSpawn { get; set; } = true;

    public bool HasPlayed() => _hasPlayedOnce;

    public bool IsAnimating() => _sequence is { IsDone: false };

    /// <summary>
    /// With the default times this is 0.1 + 0.21 + 0.1 + 0.1 = 0.51 seconds; a slide that is
    /// counted adds 0.2 + 0.25, making 0.96.
    /// </summary>
    public float GetTotalAnimationDuration() =>
        FirstScaleDelay + FirstScaleTime + SecondScaleDelay + SecondScaleTime
        + (UsePositionAnimation && !PositionWithScale ? PositionDelay + PositionTime : 0);

    public void PlayAnimation()
    {
        // Tested before the once-only rule, because the flag is already set during the first
        // pop-in and a second call would otherwise snap the target to rest in mid-motion.
        if (IsAnimating())
        {
            Log.Warning("SpawnAnimation: Animation already playing!");
            return;
        }

        if (PlayOnceOnly && _hasPlayedOnce)
        {
            Log.Info("SpawnAnimation: Animation already played once, skipping.");
            SetToFinalState();
            return;
        }

        _hasPlayedOnce = true;
        var target = TargetObject;
        // Without this reset the swell starts from whatever scale and turn the target has now.
        if (ResetScaleOnStart)
            (target.Scale, target.Angles) = (Vector3.Zero, Vector3.Zero);
        if (UsePositionAnimation && UseFromPosition)
            target.AnchoredPosition = FromPosition;

        var sequence = _sequence = this.Sequence();
        // As a step of its own the slide comes first, and the swell's delay begins only after it
        // has ended.
        if (UsePositionAnimation)
            sequence.Then(target.SlideTo(EndPosition, PositionTime).Delay(PositionDelay).Ease(PositionEase));
        // Swell and twist share delay and length, so they move together: by default up to scale 2,
        // a wait of 0.1 seconds, then back to scale 1 and no turn.
        sequence
            .Then(target.ScaleTo(FirstScaleValue, FirstScaleTime).Delay(FirstScaleDelay).Ease(FirstScaleEase))
            .And(target.TurnTo(FirstRotation, FirstScaleTime).Delay(FirstScaleDelay).Ease(FirstRotationEase))
            .Wait(SecondScaleDelay)
            .Then(target.ScaleTo(SecondScaleValue, SecondScaleTime).Ease(SecondScaleEase))
            .And(target.TurnTo(Vector3.Zero, SecondScaleTime).Ease(SecondRotationEase))
            .OnComplete(Completed);
    }

    /// <summary>
    /// Lifts only the once-only rule: a pop-in that is still running is not restarted.
    /// </summary>
    public void ForcePlayAnimation()
    {
        _hasPlayedOnce = false;
        PlayAnimation();
    }

    /// <summary>
    /// The values are stored in the properties, so they also hold for later plays and for the final
    /// state.
    /// </summary>
    public void PlayAnimationWithParams(float finalScale, Vector3 rotationTarget)
    {
        (SecondScaleValue, FirstRotation) = (finalScale, rotationTarget);
        PlayAnimation();
    }

    public void PlayAnimationWithParams(float finalScale, Vector3 rotationTarget, Vector2 startPos, Vector2 finalPos)
    {
        (FromPosition, EndPosition, UsePositionAnimation) = (startPos, finalPos, true);
        PlayAnimationWithParams(finalScale, rotationTarget);
    }

    public void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>Jumps to the end; what the end does, such as restarting particles, still happens.</summary>
    public void CompleteAnimation()
    {
        _sequence?.Complete();
        _sequence = null;
        // Needed when no sequence is running, as the target must end at rest in that case too.
        SetToFinalState();
    }

    public void SetToFinalState()
    {
        var target = TargetObject;
        (target.Scale, target.Angles) = (new Vector3(SecondScaleValue), Vector3.Zero);
        if (UsePositionAnimation)
            target.AnchoredPosition = EndPosition;
    }

    /// <summary>
    /// Leaves the target as it stands; only the next play or jump to rest changes it.
    /// </summary>
    public void ResetAnimation()
    {
        _hasPlayedOnce = false;
        StopAnimation();
    }

    public void SetPositionAnimation(Vector2 from, Vector2 to, float delay, float duration, Ease ease)
    {
        (FromPosition, EndPosition, PositionDelay, PositionTime, PositionEase) = (from, to, delay, duration, ease);
        (UsePositionAnimation, UseFromPosition) = (true, true);
    }

    public void SetPositionAnimationEnabled(bool enabled) => UsePositionAnimation = enabled;

    /// <summary>Every particle system under the target, hidden ones too, starts afresh.</summary>
    public void PlayAllVFX()
    {
        foreach (var particles in TargetObject.GetAllBelow<ParticleSystem>())
        {
            particles.Clear();
            particles.IsPlaying = true;
        }
    }

    /// <summary>Called at the end of every pop-in.</summary>
    protected virtual void OnAnimationComplete()
    {
    }

    protected override void OnCreate()
    {
        var rested = TargetObject.AnchoredPosition;
        // Without a starting point of its own, or with an end of zero, the slide ends where the
        // target was laid out.
        if (EndPosition == Vector2.Zero || !UseFromPosition)
            EndPosition = rested;
    }

    protected override void OnEnable()
    {
        if (!PlayOnStart)
            return;
        if (PlayOnceOnly && _hasPlayedOnce)
            SetToFinalState();
        else
            PlayAnimation();
    }

    protected override void OnDestroy() => StopAnimation();

    private SceneObject TargetObject => Target ?? Object;

    private void Completed()
    {
        // Cleared before the hook runs, so that an override which plays again is not turned away
        // as already animating.
        _sequence = null;
        OnAnimationComplete();
        if (PlayParticlesOnSpawn)
            PlayAllVFX();
    }
}
