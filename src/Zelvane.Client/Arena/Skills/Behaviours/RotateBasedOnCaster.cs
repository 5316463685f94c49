using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Turns an effect one way for the player's own caster and the other way for the opponent's.</summary>
public class RotateBasedOnCaster : InjectableBehaviour, ISkillContent
{
    [Inject] private PlayerModel _player = null!;

    public Vector3 OwnRotation { get; init; }

    public Vector3 OpponentRotation { get; init; } = new(0, 180, 0);

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        var who = Chosen(skill, target);
        Object.Angles = who?.PlayerIndex == (_player.Get()?.SpawnPointIndex ?? -1) ? OwnRotation : OpponentRotation;
    }

    protected virtual SkillTarget? Chosen(TriggeredSkill skill, SkillTarget? target) => skill.Caster;
}

/// <summary>The same turn, by the bound target's side.</summary>
public sealed class RotateBasedOnTarget : RotateBasedOnCaster
{
    protected override SkillTarget? Chosen(TriggeredSkill skill, SkillTarget? target) => target;
}
