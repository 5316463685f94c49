namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// Puts an attractor on a target's effect, on the layer of its place among the attractors of its category, so that
/// the caster's k-th stream flows into the k-th target.
/// </summary>
public sealed class ForceFieldAttractorSingleSpawnerTyped : Component
{
    private static readonly Vector3 LocalPosition = new(1, 2.5f, 0.09f);
    private static readonly Vector3 LocalAngles = new(90, -180, 0);

    public AttractorCategory Category { get; init; }

    public required Func<SceneObject> AttractorTemplate { get; init; }

    private SceneObject? _attractor;
    private bool _isPlaced;

    // A lent effect takes its place among the spawners anew each time it is shown, once all of its firing are out.
    protected override void OnEnable() => _isPlaced = false;

    protected override void OnUpdate()
    {
        if (_isPlaced)
            return;
        _isPlaced = true;
        Place();
    }

    private void Place()
    {
        var layerName = AttractorLayers.NameOf(Category, PlaceAmongSpawners());
        var layer = ParticleLayers.IndexOf(layerName);
        if (layer < 0)
        {
            Log.Warning($"[ForceFieldAttractorSingleSpawnerTyped] There is no layer '{layerName}': add it to the project's layers.");
            return;
        }

        var attractor = _attractor ??= Object.Add(AttractorTemplate());
        attractor.Position = LocalPosition;
        attractor.Angles = LocalAngles;
        foreach (var each in attractor.Tree())
        {
            if (each.Get<ParticleAttractor>() is { } pull)
                pull.Layer = layer;
        }
    }

    /// <summary>This spawner's index among the scene's spawners of its category, ordered by their objects' names.</summary>
    private int PlaceAmongSpawners()
    {
        var spawners = new List<ForceFieldAttractorSingleSpawnerTyped>();
        foreach (var each in Engine.Scenes.Objects)
        {
            if (each.IsActiveInScene && each.Get<ForceFieldAttractorSingleSpawnerTyped>() is { } spawner && spawner.Category == Category)
                spawners.Add(spawner);
        }

        spawners.Sort((a, b) => string.CompareOrdinal(a.Object.Name, b.Object.Name));
        return Math.Max(0, spawners.IndexOf(this));
    }
}
