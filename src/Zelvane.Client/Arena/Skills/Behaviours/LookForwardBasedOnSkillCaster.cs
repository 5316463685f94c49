using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Turns an effect, bit by bit, to look the way its caster walks: up the board for the player, down for the opponent.</summary>
public class LookForwardBasedOnSkillCaster : InjectableBehaviour, ISkillContent
{
    [Inject] private PlayerModel _player = null!;

    private Quaternion? _goal;

    /// <summary>The share of the remaining turn made each second.</summary>
    public float Speed { get; init; } = 1.5f;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        var own = skill.Caster?.PlayerIndex == (_player.Get()?.SpawnPointIndex ?? -1);
        _goal = own ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    protected override void OnUpdate()
    {
        if (_goal is { } goal)
            Object.Rotation = Quaternion.Normalize(Quaternion.Lerp(Object.Rotation, goal, Math.Clamp(Speed * Time.Delta, 0, 1)));
    }
}

/// <summary>The same turn, made faster.</summary>
public sealed class SpeedUpLookForwardBasedOnSkillCaster : LookForwardBasedOnSkillCaster
{
    public SpeedUpLookForwardBasedOnSkillCaster() => Speed = 3.5f;
}
