using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Turns an effect to look down its caster's lane the way the caster walks, bends included.</summary>
public sealed class LookAtTheLaneBasedOnCaster : InjectableBehaviour, ISkillContent
{
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private PlayerModel _player = null!;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        if (skill.Caster is not { } caster || !_layout.Loaded || CardViews.Find(_deployments, caster.UID)?.Data is not { } card)
            return;
        var cells = _layout.GetLane(caster.LaneIndex).Cells ?? [];
        if (cells.Length < 2)
            return;
        var here = Math.Clamp(caster.CellIndex, 0, cells.Length - 1);
        var next = Math.Clamp(here + card.Direction, 0, cells.Length - 1);
        var along = BoardGrid.GetWorldCoord(cells[next].X, cells[next].Y) - BoardGrid.GetWorldCoord(cells[here].X, cells[here].Y);

        // The board is turned round for the second player, and so is everything placed on it.
        if (_player.Get()?.SpawnPointIndex == 1)
            along = -along;
        along.Y = 0;
        if (along.LengthSquared() > 1e-6f)
            Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
    }
}
