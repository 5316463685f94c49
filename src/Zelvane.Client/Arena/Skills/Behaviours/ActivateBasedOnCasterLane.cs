/*
 * Switches on at most one of three scene objects, chosen from the caster's lane and player index
 * when the skill content is set.
 */
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Shows the one of three parts that points along the caster's lane, as the player sees the lanes.</summary>
public sealed class ActivateBasedOnCasterLane : InjectableBehaviour, ISkillContent
{
    public required SceneObject MidGo { get; init; }

    public required SceneObject LeftGo { get; init; }

    public required SceneObject RightGo { get; init; }

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        // All go off first, so a missing caster or a lane other than 0 to 2 shows none.
        MidGo.Active = LeftGo.Active = RightGo.Active = false;
        if (skill.Caster is not { } caster)
            return;
        // Lanes 1 and 2 swap sides for the other player: lane 2 is right for index 0, left for
        // index 1.
        var side = caster.PlayerIndex;
        switch (caster.LaneIndex)
        {
            case 0:
                MidGo.Active = true;
                break;
            case 1:
                (side == 0 ? LeftGo : RightGo).Active = true;
                break;
            case 2:
                (side == 0 ? RightGo : LeftGo).Active = true;
                break;
        }
    }
}
