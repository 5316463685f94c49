using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Holds an effect where its caster stood before its last move: the spot a card leapt or was swapped from.</summary>
public sealed class MoveToPreviousCasterPosition : InjectableBehaviour, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    private Vector3? _spot;

    /// <summary>Without the caster on the board there is no spot to mark, and the effect stays off.</summary>
    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        Object.Active = false;
        if (CardViews.Find(_deployments, skill.Caster?.UID) is not { } caster)
            return;
        _spot = caster.GetPreviousPosition();
        Object.Active = true;
        Object.WorldPosition = _spot.Value;
    }

    protected override void OnLateUpdate()
    {
        if (_spot is { } spot)
            Object.WorldPosition = spot;
    }
}
