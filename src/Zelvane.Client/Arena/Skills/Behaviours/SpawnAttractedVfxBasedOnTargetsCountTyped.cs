/*
 * Binding a skill adds one particle stream under this object per target, the i-th tuned to the
 * layer AttractorLayers names for index i. ForceFieldAttractorSingleSpawnerTyped puts its
 * attractor on a layer named the same way, from its place by object name, so stream and attractor
 * meet only where both indices agree. A target whose layer is missing or taken is logged and
 * skipped, and the rest keep their own indices.
 */
using System.Globalization;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// On the caster's effect: one stream of particles for each target of the activation, each listening only to the
/// layer of that target's attractor, so that what the caster gives or takes visibly flows to every card it touches.
/// </summary>
public sealed class SpawnAttractedVfxBasedOnTargetsCountTyped : Component, ISkillContent
{
    public AttractorCategory Category { get; init; }

    public required Func<SceneObject> ParticlesTemplate { get; init; }

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        var count = skill.Targets?.Length ?? 0;
        var baseName = AttractorLayers.BaseName(Category);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SpawnAttractedVfx] Spawning VFX for {0} targets in category '{1}'", count, baseName));
        for (var i = 0; i < count; i++)
        {
            var layerName = AttractorLayers.NameOf(Category, i);
            var layer = ParticleLayers.IndexOf(layerName);
            if (layer < 0)
            {
                Log.Warning($"[SpawnAttractedVfx] There is no layer '{layerName}': add it to the project's layers.");
                continue;
            }

            // Checked before the stream is added, or its own mask could count as the other user.
            if (LayerInUse(layer))
            {
                Log.Warning($"[SpawnAttractedVfx] Another particle system already uses layer '{layerName}' for its external forces; the effect for target {i} is skipped.");
                continue;
            }

            var stream = ParticlesTemplate();
            Object.Add(stream);
            stream.Active = true;
            if (FirstSystem(stream) is not { } particles)
            {
                Log.Warning("[SpawnAttractedVfx] The particles template has no particle system.");
                // The stream already hangs on this object, so skipping it without destroying it
                // would leave it there.
                stream.Destroy();
                continue;
            }

            particles.RatePerSecond = 0;
            particles.ExternalForces = true;
            // Replaces the template's mask with this one layer; a wider mask would let other
            // targets' attractors pull the stream too.
            particles.InfluenceMask = ParticleLayers.MaskOf(layer);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[SpawnAttractedVfx] Spawned VFX for target #{0} on layer '{1}'.", i, layerName));
        }
    }

    private static bool LayerInUse(int layer)
    {
        // Any shared bit counts as use, so a system listening to several layers blocks each of
        // them; one with external forces off blocks none.
        var mask = ParticleLayers.MaskOf(layer);
        foreach (var each in Engine.Scenes.Objects)
        {
            if (each.Get<ParticleSystem>() is { ExternalForces: true } other && (other.InfluenceMask & mask) != 0)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Gives the first system in tree order; further ones in the template keep their own settings.
    /// </summary>
    private static ParticleSystem? FirstSystem(SceneObject root)
    {
        foreach (var each in root.Tree())
        {
            if (each.Get<ParticleSystem>() is { } particles)
                return particles;
        }

        return null;
    }
}
