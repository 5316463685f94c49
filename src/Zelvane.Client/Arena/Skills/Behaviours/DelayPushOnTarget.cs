using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Holds the bound card's push back until the effect's wave has reached it.</summary>
public sealed class DelayPushOnTarget : InjectableBehaviour, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    public float Delay { get; init; } = 0.25f;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        if (CardViews.Find(_deployments, target?.UID) is { } view)
            view.PushDelay = Delay;
    }
}
