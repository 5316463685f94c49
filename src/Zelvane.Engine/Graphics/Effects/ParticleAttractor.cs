namespace Zelvane.Engine.Graphics;

/// <summary>
/// A point that pulls the particles of every system whose external forces listen to its layer, harder the closer they
/// come, so that a stream bends toward it and gathers there.
/// </summary>
public sealed class ParticleAttractor : Component
{
    /// <summary>The layer this attractor pulls on; -1 pulls nothing.</summary>
    public int Layer { get; set; } = -1;

    /// <summary>The pull in units a second squared, felt in full within <see cref="RadiusUnits"/>.</summary>
    public float Strength { get; set; } = 40;

    /// <summary>Inside this distance the pull stays at full strength; beyond it, it fades with the distance.</summary>
    public float RadiusUnits { get; set; } = 1;

    /// <summary>
    /// The attractors that are enabled now in the game on this thread, for its systems to read each frame. Each game
    /// keeps its own: one game's particles must never read another's scene while that game changes it.
    /// </summary>
    internal static IReadOnlyList<ParticleAttractor> Pulling => InThisGame;

    private static List<ParticleAttractor> InThisGame => Runtime.Current.Service<AttractorList>().Items;

    /// <summary>The acceleration that this attractor gives a particle at a world position.</summary>
    public Vector3 PullAt(Vector3 worldPosition)
    {
        var toward = Object.WorldPosition - worldPosition;
        var distance = toward.Length();
        if (distance < 1e-4f)
            return Vector3.Zero;
        var fade = distance <= RadiusUnits ? 1 : RadiusUnits / distance;
        return toward / distance * Strength * fade;
    }

    protected override void OnEnable() => InThisGame.Add(this);

    protected override void OnDisable() => InThisGame.Remove(this);

    protected override void OnDestroy() => InThisGame.Remove(this);

    private sealed class AttractorList
    {
        public List<ParticleAttractor> Items { get; } = [];
    }
}
