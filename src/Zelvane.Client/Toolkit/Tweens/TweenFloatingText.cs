namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>
/// Makes a label rise and fade out, a number or a word floating over what it is about, then switches its object off.
/// Switched on again, it plays again.
/// </summary>
public sealed class TweenFloatingText : Component
{
    private const float Zero = 1e-10f;
    private static readonly Vector3 Rise = new(0, 3, 0);

    private Sequence? _sequence;
    private Routine? _pending;
    private Color _originalColor = Color.White;

    public Label? Text { get; set; }

    /// <summary>Moved by anchored position when set; without it the object's position moves.</summary>
    public SceneObject? RectTransform { get; set; }

    public float ColorTweenDuration { get; set; } = 0.3f;

    /// <summary>The length of the rise and of the last fade.</summary>
    public float PositionTweenDuration { get; set; } = 0.5f;

    /// <summary>The wait before the rise, and before the last fade begins after it.</summary>
    public float PositionDelay { get; set; } = 0.3f;

    /// <summary>Zero means where the object is.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>Zero, or three units up, means three units above the start.</summary>
    public Vector3 EndPosition { get; set; } = Rise;

    public bool UseLocalPosition { get; set; } = true;

    public float StartAlpha { get; set; } = 1;

    /// <summary>The alpha that the first, quick fade reaches.</summary>
    public float EndAlpha { get; set; }

    public bool AutoPlayOnEnable { get; set; } = true;

    public TweenFloatingText PlayAnimation()
    {
        StopAnimation();
        var color = Text?.Color ?? _originalColor;
        var moved = RectTransform ?? Object;
        if (StartPosition.LengthSquared() < Zero)
            StartPosition = RectTransform is null ? Object.WorldPosition : new Vector3(RectTransform.AnchoredPosition, 0);
        if (EndPosition.LengthSquared() < Zero || (EndPosition - Rise).LengthSquared() < Zero)
            EndPosition = StartPosition + Rise;

        var sequence = _sequence = moved.Sequence();
        if (Text is { } label)
        {
            label.Color = color.WithAlpha(StartAlpha);
            sequence.At(0, label.ColorTo(color.WithAlpha(EndAlpha), ColorTweenDuration).Ease(Ease.OutQuad));
        }

        sequence.At(0, Move(moved).Ease(Ease.InQuad).Delay(PositionDelay));
        if (Text is { } fading)
            sequence.At(PositionDelay, fading.ColorTo(color.WithAlpha(0), PositionTweenDuration).Ease(Ease.InQuad).Delay(PositionDelay));
        sequence.OnComplete(() => Object.Active = false);
        return this;
    }

    public void StopAnimation()
    {
        if (_sequence is { IsDone: false })
            _sequence.Kill();
        _pending?.Stop();
    }

    public TweenFloatingText SetPositions(Vector3 start, Vector3 end)
    {
        (StartPosition, EndPosition) = (start, end);
        return this;
    }

    /// <summary>Starts at a point and ends an offset from it; a zero offset is three units up.</summary>
    public TweenFloatingText SetStartPosition(Vector3 start, Vector3 offset) =>
        SetPositions(start, start + (offset.LengthSquared() < Zero ? Rise : offset));

    public TweenFloatingText SetDurations(float colorDuration, float positionDuration, float delay)
    {
        (ColorTweenDuration, PositionTweenDuration, PositionDelay) = (colorDuration, positionDuration, delay);
        return this;
    }

    public TweenFloatingText SetAlphaRange(float start, float end)
    {
        (StartAlpha, EndAlpha) = (start, end);
        return this;
    }

    public TweenFloatingText SetUseLocalPosition(bool useLocal)
    {
        UseLocalPosition = useLocal;
        return this;
    }

    public TweenFloatingText SetAutoPlayOnEnable(bool autoPlay)
    {
        AutoPlayOnEnable = autoPlay;
        return this;
    }

    /// <summary>Rises by a height over a time, after a quick fade in. The fade's delay is always the usual one.</summary>
    public TweenFloatingText PlaySimpleAnimation(Vector3 fromPosition, float height, float duration, float fadeDelay)
    {
        SetStartPosition(fromPosition, Vector3.UnitY * height);
        (PositionTweenDuration, ColorTweenDuration, StartAlpha, EndAlpha, PositionDelay) = (duration, 0.1f, 1, 0, 0.3f);
        return PlayAnimation();
    }

    protected override void OnStart()
    {
        Text ??= this.Get<Label>();
        RectTransform ??= this.GetAbove<WorldSpace>() is null ? Object : null;
        _originalColor = Text?.Color ?? _originalColor;
    }

    protected override void OnEnable()
    {
        if (AutoPlayOnEnable)
            _pending = After(0.01f, () => PlayAnimation());
    }

    protected override void OnDisable() => StopAnimation();

    protected override void OnDestroy() => StopAnimation();

    private Tween Move(SceneObject moved)
    {
        if (RectTransform is not null)
        {
            moved.AnchoredPosition = StartPosition.AsVector2();
            return moved.SlideTo(EndPosition.AsVector2(), PositionTweenDuration);
        }

        if (UseLocalPosition)
        {
            moved.Position = StartPosition;
            return moved.MoveTo(EndPosition, PositionTweenDuration);
        }

        moved.WorldPosition = StartPosition;
        return moved.MoveWorldTo(EndPosition, PositionTweenDuration);
    }
}
