/*
 * Picks one sprite for a hex from its content type and from whether the local player's side owns
 * it. SetCellContent finds the owner through the layout model, with IsSide settling spawn points,
 * and everything that is neither spawn nor deployment becomes a lane.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Board;

/// <summary>Colours a hex by what it is and whose end of the board it lies at.</summary>
public sealed class HexFace : InjectableBehaviour, ICellContent
{
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private PlayerModel _player = null!;

    public required Image Top { get; init; }

    public void SetCellContent(int x, int y, CellContentType value)
    {
        // With no player loaded, the board is coloured as seen from side 0.
        var side = _player.Get()?.SpawnPointIndex ?? 0;
        var own = value switch
        {
            CellContentType.SpawnPoint => _layout.GetSpawnPointByLocation(x, y) is var spawn && IsSide(spawn, side),
            CellContentType.Deployment => _layout.GetDeploymentPointIndex(side, x, y) >= 0,
            _ => false,
        };
        Top.Sprite = HexTiles.Of(value switch
        {
            CellContentType.SpawnPoint => own ? HexKind.Own : HexKind.Enemy,
            CellContentType.Deployment => own ? HexKind.OwnDeploy : HexKind.EnemyDeploy,
            _ => HexKind.Lane,
        });
    }

    /// <summary>
    /// Sides are matched by coordinates. A missing layout or a side outside the array, such as -1,
    /// gives false, so the hex is drawn as the enemy's.
    /// </summary>
    private bool IsSide(SpawnPoint spawn, int side)
    {
        var spawns = _layout.Get()?.SpawnPoints ?? [];
        return side >= 0 && side < spawns.Length && spawns[side].X == spawn.X && spawns[side].Y == spawn.Y;
    }
}
