/*
 * Shows the marker and highlight of a deployment hex during a drag. SetCellContent must store the
 * coordinates before OnStart, which looks up this hex's index for the local side and listens to
 * the interaction model only if there is one. Selection passes through SetDeploymentSelected,
 * which updates the highlight, starts the scaling that OnUpdate carries out, and writes the lane
 * back to the model.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Board;

/// <summary>
/// A lane's entry hex by the player's base: it shows where a dragged card may go, and lights and grows when the
/// drag is over its lane.
/// </summary>
public sealed class DisplayDeploymentPoint : InjectableBehaviour, ICellContent
{
    /// <summary>The highlight's turn, in degrees, by deployment point and local side.</summary>
    private static readonly float[,] HighlightDegrees = { { 0, 180 }, { -60, 240 }, { 60, 120 } };

    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private DeploymentInteractionModel _interaction = null!;
    [Inject] private PlayerModel _player = null!;

    private int _index = -1;
    private bool _deploymentSelected;
    private int _x;
    private int _y;
    private float _scaleFrom = 1;
    private float _scaleTo = 1;
    /// <summary>
    /// When the running scale change began; -1 means that none is running.
    /// </summary>
    private float _scaleStartedAt = -1;

    public SceneObject? DeploymentPoint { get; init; }

    public required SceneObject DeploymentHighlight { get; init; }

    public SceneObject[] ArrowByLane { get; init; } = [];

    public int Index => _index;

    public void SetCellContent(int x, int y, CellContentType value) => (_x, _y) = (x, y);

    protected override void OnStart()
    {
        var side = _player.Get()?.SpawnPointIndex ?? -1;
        // A negative index means the hex is not an entry point for this side: it does not listen,
        // and its marker and highlight stay hidden.
        _index = _layout.GetDeploymentPointIndex(side, _x, _y);
        if (_index >= 0)
        {
            Listen(_interaction.Updated, OnDeploymentUpdated);
            Listen(_interaction.LaneSelectedUpdated, OnLaneSelected);
        }

        if (DeploymentPoint is not null)
            DeploymentPoint.Active = false;
        DeploymentHighlight.Active = false;
        // The check keeps both indices inside the 3 by 2 table, and an unknown player, side -1,
        // leaves the angle alone.
        if (_index is >= 0 and < 3 && side is 0 or 1)
            DeploymentHighlight.Angles = new Vector3(0, HighlightDegrees[_index, side], 0);
        // For a side other than 0 the arrows are mirrored: index 1 lights arrow 2, index 2 lights
        // arrow 1, and 0 stays 0.
        var arrow = _index < 0 ? -1 : side == 0 ? _index : _index switch { 1 => 2, 2 => 1, _ => 0 };
        for (var i = 0; i < ArrowByLane.Length; i++)
            ArrowByLane[i].Active = i == arrow;
    }

    protected override void OnUpdate()
    {
        if (_scaleStartedAt < 0)
            return;
        // The change lasts 0.1 seconds; clamping makes the last step land exactly on the target
        // scale.
        var t = Math.Clamp((Time.Now - _scaleStartedAt) / 0.1f, 0, 1);
        Object.Scale = new Vector3(_scaleFrom + (_scaleTo - _scaleFrom) * Ease.OutQuad.At(t));
        if (t >= 1)
            _scaleStartedAt = -1;
    }

    private void OnDeploymentUpdated()
    {
        var deploying = _interaction.DeployedCard is not null;
        if (DeploymentPoint is not null)
            DeploymentPoint.Active = deploying && _index >= 0;
        if (!deploying)
            SetDeploymentSelected(false);
    }

    private void OnLaneSelected() => SetDeploymentSelected(_interaction.LaneSelected == _index);

    private void SetDeploymentSelected(bool value)
    {
        // Writing LaneSelected below may lead back here through OnLaneSelected; the flag is
        // already set by then, so the second call ends at once. The scale starts from its present
        // value, so a drag that leaves midway shrinks without a jump.
        if (value == _deploymentSelected)
            return;
        _deploymentSelected = value;
        DeploymentHighlight.Active = value;
        (_scaleFrom, _scaleTo, _scaleStartedAt) = (Object.Scale.X, value ? 1.2f : 1, Time.Now);
        // On leaving, the lane is cleared only if it is still this one, so a neighbour that has
        // just been chosen keeps its selection.
        if (value)
            _interaction.LaneSelected = _index;
        else if (_interaction.LaneSelected == _index)
            _interaction.LaneSelected = -1;
    }
}
