using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Holds the target's fall longer the farther it stands from the caster, so that the blow reaches it first.</summary>
public sealed class DelayDeathAnimOnTargetBasedOnDistance : InjectableBehaviour, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    public float DelayPerCell { get; init; } = 0.06f;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        if (target is null)
            return;
        if (CardViews.Find(_deployments, skill.Caster?.UID) is { Data: { } from } &&
            CardViews.Find(_deployments, target.UID) is { Data: { } to } view)
            view.DeathAnimDelay = DelayPerCell * Math.Abs(from.CellIndex - to.CellIndex);
    }
}
