using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Hides the face of the card it lands on for a while, as a veil or a disguise takes hold.</summary>
public sealed class HideSkillTarget : InjectableBehaviour, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;

    private SkillTarget? _target;
    private bool _pending;

    /// <summary>Seconds of real time the face stays hidden.</summary>
    public float Duration { get; init; } = 0.5f;

    /// <summary>Acts on the first frame the effect is shown, each time it is lent out again.</summary>
    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target) => (_target, _pending) = (target, target is not null);

    protected override void OnUpdate()
    {
        if (!_pending || _target is null)
            return;
        _pending = false;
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
        var until = Time.RealNow + (int)(Duration * 1000) / 1000f;
        while (Time.RealNow < until)
            yield return null;
        if (!card.IsDestroyed)
            card.Hide(false);
    }
}
