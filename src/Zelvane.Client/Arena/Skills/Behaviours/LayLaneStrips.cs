using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// Lays a wash's three lane strips hex by hex on the lanes they stand for, as the caster sees the board, so that each
/// bends wherever its lane does. <see cref="ActivateBasedOnCasterLane"/> then shows the caster's own.
/// </summary>
public sealed class LayLaneStrips : InjectableBehaviour, ISkillContent
{
    [Inject] private ArenaLayoutModel _layout = null!;

    public required SceneObject Middle { get; init; }

    public required SceneObject Left { get; init; }

    public required SceneObject Right { get; init; }

    /// <summary>Makes one hex's light; a strip makes as many as its longest lane has needed, and reuses them.</summary>
    public required Func<SceneObject> Glow { get; init; }

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        if (skill.Caster is not { } caster || !_layout.Loaded || (_layout.Get()!.Lanes?.Length ?? 0) < 3)
            return;

        // The strips hang in the caster's frame, which faces the other way for side 1: its left is lane 2.
        var fromFar = caster.PlayerIndex == 1;
        Lay(Middle, 0, fromFar);
        Lay(Left, fromFar ? 2 : 1, fromFar);
        Lay(Right, fromFar ? 1 : 2, fromFar);
    }

    private void Lay(SceneObject strip, int lane, bool fromFar)
    {
        var cells = _layout.GetLane(lane).Cells ?? [];
        var middleLane = _layout.GetLane(0).Cells ?? [];
        if (cells.Length == 0 || middleLane.Length == 0)
            return;

        // A board-wide effect stands on the middle lane's middle hex; a strip stands on its own lane's middle hex.
        var origin = MiddleOf(middleLane);
        var stands = Seen(MiddleOf(cells) - origin, fromFar);
        strip.Position = strip.Position with { X = stands.X, Z = stands.Z };
        while (strip.Children.Count < cells.Length)
            strip.Add(Glow());
        for (var i = 0; i < strip.Children.Count; i++)
        {
            var glow = strip.Children[i];
            glow.Active = i < cells.Length;
            if (!glow.Active)
                continue;
            var along = Seen(BoardGrid.GetWorldCoord(cells[i].X, cells[i].Y) - origin, fromFar) - stands;
            glow.Position = glow.Position with { X = along.X, Z = along.Z };
        }
    }

    private static Vector3 MiddleOf(Cell[] cells) => BoardGrid.GetWorldCoord(cells[cells.Length / 2].X, cells[cells.Length / 2].Y);

    private static Vector3 Seen(Vector3 offset, bool fromFar) => fromFar ? -offset : offset;
}
