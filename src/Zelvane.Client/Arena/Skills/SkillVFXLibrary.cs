using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Who places a skill effect: the target card's view, or the board on cells, on a lane or once for all.</summary>
public enum SkillVFXType
{
    Target = 0,
    Cell = 1,
    Arena = 2,
    Lane = 3,
}

/// <summary>
/// One effect of the library: a visuals id and what it makes. A reused effect starts over each time it is shown, so
/// that it can be kept and lent out again once it ends.
/// </summary>
public sealed record SkillVFX(int ID, Func<SceneObject> Template, SkillVFXType Type, bool SpawnInParent = false, bool Reused = false);

/// <summary>The markers that a skill preview puts on target cards and cells, for one effect.</summary>
public sealed record SkillPreviewVFX(
    SkillEffect SkillEffectID,
    Func<SceneObject>? AllyTargetTemplate,
    Func<SceneObject>? EnemyTargetTemplate,
    Func<SceneObject>? AllyCellTemplate,
    Func<SceneObject>? EnemyCellTemplate);

/// <summary>The skill effects by visuals id (ids must be above 0: 0 means no effect), and the preview markers.</summary>
public sealed class SkillVFXLibrary(IReadOnlyList<SkillVFX> skills, IReadOnlyList<SkillPreviewVFX> skillsPreview) : IEffectTemplates
{
    public IReadOnlyList<SkillVFX> Skills => skills;

    // Every card and cell view asks on every firing: an indexed loop keeps the list's enumerator from being boxed.
    public SkillVFX? GetVFX(int id)
    {
        for (var i = 0; i < skills.Count; i++)
        {
            if (skills[i].ID == id)
                return skills[i];
        }

        return null;
    }

    public SkillPreviewVFX? GetPreviewVFX(SkillEffect effect)
    {
        for (var i = 0; i < skillsPreview.Count; i++)
        {
            if (skillsPreview[i].SkillEffectID == effect)
                return skillsPreview[i];
        }

        return null;
    }

    public List<SkillVFX> GetArenaVFXs() => [.. skills.Where(entry => entry.Type == SkillVFXType.Arena)];

    public Func<SceneObject>[] GetTemplates() => [.. skills.Select(entry => entry.Template)];

    IReadOnlyList<Func<SceneObject>> IEffectTemplates.GetTemplates() => GetTemplates();
}
