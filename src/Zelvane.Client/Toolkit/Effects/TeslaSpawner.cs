namespace Zelvane.Client.Toolkit;

/// <summary>Throws lightning arcs at whatever lies around it: every so often a ray in a random direction, and an arc where it strikes.</summary>
/// <param name="fxGraph">Makes one arc; its tree carries a <see cref="TeslaFXController"/>.</param>
public sealed class TeslaSpawner(Func<SceneObject> fxGraph) : Component
{
    private float _timeMissing;

    /// <summary>How far a ray looks for something to strike.</summary>
    public float SpawnRange { get; set; } = 5;

    /// <summary>How far an arc may stretch before it breaks.</summary>
    public float MaxDistance { get; set; } = 8;

    public float SpawnRateSeconds { get; set; } = 0.3f;

    /// <summary>The shortest and the longest life of an arc.</summary>
    public Vector2 DurationMinMax { get; set; } = new(0.4f, 1);

    protected override void OnUpdate()
    {
        _timeMissing += Time.Delta;
        if (_timeMissing < SpawnRateSeconds)
            return;

        SpawnLightning();
        _timeMissing = 0;
    }

    /// <summary>A ray that meets nothing makes no arc.</summary>
    public void SpawnLightning()
    {
        var space = this.GetAbove<WorldSpace>();
        var ray = new Ray(Object.WorldPosition, Chance.Direction);
        if (Raycasts.Cast(ray, maxDistance: SpawnRange, space: space) is not { } hit)
            return;

        var duration = Chance.Between(DurationMinMax.X, DurationMinMax.Y);
        var arc = fxGraph();
        (space?.Object ?? Object).Add(arc);
        arc.GetBelow<TeslaFXController>()?.InitializeEffect(Object, hit.Point, MaxDistance, duration);
    }
}
