namespace Zelvane.Client.Toolkit;

/// <summary>The flight of the card stack while boosters are revealed: six legs out and back, then a shake and a punch.</summary>
public sealed class CardStackRotationTween : Component
{
    /// <summary>Each leg: where the stack goes, how it turns on the way there, and how long it takes.</summary>
    private static readonly (Vector3 Position, Vector3 Degrees, float Seconds)[] FirstPart =
    [
        (new(-210.9f, 114.3f, -650), new(-26.4f, 28.2f, 0), 0.14f),
        (new(-95.5f, -30.9f, -1200), new(13.2f, -9.124f, 8.42f), 0.24f),
    ];

    private static readonly (Vector3 Position, Vector3 Degrees, float Seconds)[] SecondPart =
    [
        (new(50.53108f, 152.8425f, -1380), new(1.199f, 11.768f, 9.384f), 0.64f),
        (new(112.2123f, 66.2f, -1100), new(-1.625f, 15.34f, 12.5f), 0.18f),
    ];

    private static readonly (Vector3 Position, Vector3 Degrees, float Seconds) Turn =
        (new(-34, -18, -1400), new(13.2f, -3.7f, 9.2f), 0.154f);

    private CardLayers? _layers;
    private Sequence? _sequence;
    private Action? _onFirstPartComplete;
    private Action? _onAnimationComplete;

    public float DelayBeforePlay { get; set; } = 0.05f;

    public Ease EaseCurve { get; set; } = Ease.Smooth;

    public float ShakeStrength { get; set; } = 15;

    public float ShakeRotationStrength { get; set; } = 5;

    public float PunchScaleAmount { get; set; } = 0.15f;

    /// <summary>Where the stack rests between flights.</summary>
    public Vector3 InitialPosition { get; set; } = new(0, 150, -700);

    public Vector3 InitialScale { get; set; } = new(0.68f);

    public bool IsInverted => _layers?.IsInverted ?? false;

    public void PlayCardRotationAnimation(Action? onFirstPartComplete, Action? onAnimationComplete)
    {
        (_onFirstPartComplete, _onAnimationComplete) = (onFirstPartComplete, onAnimationComplete);
        _sequence?.Kill();

        // The stack's cards change between flights, so their layers are taken anew each time.
        var layers = _layers = new CardLayers(Object);
        Object.WorldRotation = Quaternion.Identity;
        Object.Position = InitialPosition;
        Object.Scale = InitialScale;
        layers.Set(false);

        var sequence = _sequence = this.Sequence().Delay(DelayBeforePlay)
            .OnStart(() => layers.Set(true))
            .OnUpdate(layers.FollowFacing);
        foreach (var leg in FirstPart)
            Leg(sequence, leg);
        sequence.Then(() => _onFirstPartComplete?.Invoke());
        Leg(sequence, Turn);
        sequence.Then(static () => { });
        foreach (var leg in SecondPart)
            Leg(sequence, leg);
        Leg(sequence, (InitialPosition, Vector3.Zero, 0.22f));

        sequence.Then(Settle).And(this.PunchScale(PunchScaleAmount, 0.4f, vibrato: 8, elasticity: 0.5f));
        sequence.OnComplete(() =>
        {
            layers.Set(false);
            _onAnimationComplete?.Invoke();
        });
    }

    /// <summary>The stack is never paused, so there is nothing to resume.</summary>
    public void ResumeAnimation()
    {
    }

    public void ReorderCardsForAnimation(bool invert) => Layers().Set(invert);

    /// <summary>Ends a flight where it is, without its callbacks; the caller puts the stack back.</summary>
    public void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnDestroy() => Stop();

    private void Leg(Sequence sequence, (Vector3 Position, Vector3 Degrees, float Seconds) leg) => sequence
        .Then(this.MoveTo(leg.Position, leg.Seconds).Ease(EaseCurve))
        .And(this.TurnWorldTo(leg.Degrees, leg.Seconds).Ease(EaseCurve));

    /// <summary>The landing: the shakes run on their own, beside the punch of the sequence.</summary>
    private void Settle()
    {
        this.Shake(new Vector3(ShakeStrength), 0.3f, vibrato: 20);
        this.ShakeAngles(new Vector3(ShakeRotationStrength), 0.25f, vibrato: 15);
    }

    private CardLayers Layers() => _layers ??= new CardLayers(Object);
}
