using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>On a target's effect: its parts appear later the farther the target stands from the caster, as if sent down the lane.</summary>
public sealed class DelayBasedOnTargetToCasterDistance : Component, ISkillContent
{
    public float DelayPerCell { get; init; } = 0.06f;

    public required SceneObject[] GameObjectsToDelay { get; init; }

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        if (target is null || skill.Caster is not { } caster)
            return;

        // Off at once, so that nothing bursts in the frame before the wait begins.
        foreach (var part in GameObjectsToDelay)
            part.Active = false;
        StartRoutine(Reveal(DelayPerCell * Math.Abs(target.CellIndex - caster.CellIndex)));
    }

    private IEnumerator Reveal(float delaySeconds)
    {
        while (!Object.IsActiveInScene)
            yield return null;
        foreach (var part in GameObjectsToDelay)
            part.Active = false;

        // Whole milliseconds of real time, so that a slowed match does not hold the effect back.
        var until = Time.RealNow + (MathF.Truncate(delaySeconds * 1000) / 1000);
        while (Time.RealNow < until)
            yield return null;
        foreach (var part in GameObjectsToDelay)
            part.Active = true;
    }
}
