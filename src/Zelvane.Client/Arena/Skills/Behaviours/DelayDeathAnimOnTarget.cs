using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Holds the fall of the bound card back, so that the blow is seen landing before it goes.</summary>
public class DelayDeathAnimOnTarget : InjectableBehaviour, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    public float Delay { get; init; } = 0.3f;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        if (CardViews.Find(_deployments, target?.UID) is { } view)
            view.DeathAnimDelay = Delay;
    }
}

/// <summary>The same hold, on an effect placed on the caster.</summary>
public sealed class DelayDeathAnimOnCaster : DelayDeathAnimOnTarget;
