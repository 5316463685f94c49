/*
 * Recounts the guards on its own cell whenever the deployments change, and shows as many shields,
 * using the lane position that SetCellContent looked up.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Board;

/// <summary>On a lane hex: one shield for each card that stands guard on it.</summary>
public sealed class DisplayDefenceCell : InjectableBehaviour, ICellContent
{
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private ArenaLayoutModel _layout = null!;

    private int _laneIdx = -1;
    private int _cellIdx = -1;

    public required SceneObject[] Sides { get; init; }

    public void SetCellContent(int x, int y, CellContentType value) => (_laneIdx, _cellIdx) = _layout.GetLaneAndCellIndex(x, y);

    protected override void OnStart() => Follow(Redraw, _deployments.Updated);

    private void Redraw()
    {
        var guards = 0;
        foreach (var card in _deployments.Get())
        {
            // A guard must stand still and have a defence skill; a card without NewSkill compares
            // as null and is not counted.
            if (card.LaneIndex == _laneIdx && card.CellIndex == _cellIdx && !card.CanMove && card.NewSkill?.IsDefence() == true)
                guards++;
        }

        // Shields fill from the first, and extra guards add none: 3 guards over 2 shields show 2.
        for (var i = 0; i < Sides.Length; i++)
            Sides[i].Active = i < guards;
    }
}
