using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena;

/// <summary>Hides the face of the card it lands on for a while, as a veil or a disguise takes hold.</summary>
public sealed class HideSkillTarget : InjectableBehaviour, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    private SkillTarget? _target;

    public float Duration { get; init; } = 0.5f;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target) => _target = target;

    protected override void OnStart()
    {
        if (_target is null)
            return;
        foreach (var view in _deployments.DeployedNinjas.Values)
        {
            if (view is DisplayDeployedRarev { Data: { } data } card && data.CardId == _target.CardId &&
                data.LaneIndex == _target.LaneIndex && data.SpawnPointIndex == _target.PlayerIndex)
            {
                StartRoutine(HideFor(card));
                return;
            }
        }
    }

    private IEnumerator HideFor(DisplayDeployedRarev card)
    {
        card.Hide(true);
        var until = Time.RealNow + Duration;
        while (Time.RealNow < until)
            yield return null;
        if (!card.IsDestroyed)
            card.Hide(false);
    }
}
