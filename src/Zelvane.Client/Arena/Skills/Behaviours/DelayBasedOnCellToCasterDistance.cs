using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Arena.Skills;

/// <summary>On a cell effect: its parts appear later the farther the cell is from the caster, so a zone fills outward.</summary>
public sealed class DelayBasedOnCellToCasterDistance : InjectableBehaviour, ISkillContent, ICellContent
{
    [Inject] private ArenaLayoutModel _layout = null!;

    private int _cellIndex = -1;

    public float DelayPerCell { get; init; } = 0.06f;

    public required SceneObject[] GameObjectsToDelay { get; init; }

    public void SetCellContent(int x, int y, CellContentType value) => _cellIndex = _layout.GetLaneAndCellIndex(x, y).Cell;

    public void SetSkillContent(TriggeredSkill skill, SkillTarget? target)
    {
        foreach (var part in GameObjectsToDelay)
            part.Active = false;
        var cells = Math.Abs(_cellIndex - (skill.Caster?.CellIndex ?? _cellIndex));
        After(DelayPerCell * cells, () =>
        {
            foreach (var part in GameObjectsToDelay)
                part.Active = true;
        });
    }
}
