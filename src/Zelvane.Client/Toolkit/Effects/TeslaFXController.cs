namespace Zelvane.Client.Toolkit;

/// <summary>One lightning arc: it follows its source, and dies when it has lasted its time or its end has drifted out of reach.</summary>
public sealed class TeslaFXController : Component
{
    private const float LingerSeconds = 2;

    private SceneObject? _spherePos;
    private float _timeActive;

    /// <param name="start">The end of the arc that stays on its source.</param>
    /// <param name="end">The end that stays where the arc struck.</param>
    /// <param name="disableController">What is switched off when the arc ends.</param>
    public TeslaFXController(SceneObject start, SceneObject end, SceneObject? disableController = null) =>
        (Start, End, DisableController) = (start, end, disableController);

    public SceneObject Start { get; }

    public SceneObject End { get; }

    public SceneObject? DisableController { get; }

    public bool Active { get; private set; } = true;

    public float MaxDistance { get; set; } = 12;

    public float Duration { get; set; }

    public void InitializeEffect(SceneObject source, Vector3 endPoint, float maxRange, float durationSeconds)
    {
        _spherePos = source;
        Start.WorldPosition = source.WorldPosition;
        End.WorldPosition = endPoint;
        (MaxDistance, Duration) = (maxRange, durationSeconds);
    }

    protected override void OnUpdate()
    {
        if (!Active)
            return;

        if (_spherePos is { IsDestroyed: false } source)
            Start.WorldPosition = source.WorldPosition;
        _timeActive += Time.Delta;
        if (Vector3.Distance(Start.WorldPosition, End.WorldPosition) <= MaxDistance && _timeActive <= Duration)
            return;

        DisableController?.Show(false);
        Active = false;
        After(LingerSeconds, Object.Destroy);
    }
}
