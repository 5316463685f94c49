namespace Zelvane.Client.Model.Match;

/// <summary>A hand card on its way to the board: which card, which lane, and which lanes may be chosen.</summary>
[Singleton]
public sealed class DeploymentInteractionModel
{
    private string? _deployedCard;
    private int _laneSelected = -1;
    private int[]? _availableLanes;

    public Signal Updated { get; } = new();

    public Signal Deployed { get; } = new();

    public Signal TryDeploy { get; } = new();

    public Signal LaneSelectedUpdated { get; } = new();

    /// <summary>Real seconds since start-up of the last deploy request.</summary>
    public float LastDeployedAt { get; private set; }

    public string? DeployedCard
    {
        get => _deployedCard;
        set
        {
            _deployedCard = value;
            Updated.Dispatch();
        }
    }

    /// <summary>-1 for none. A lane that may not be chosen gives way to the first lane that may.</summary>
    public int LaneSelected
    {
        get => _laneSelected;
        set
        {
            if (value >= 0 && _availableLanes is { } lanes && Array.IndexOf(lanes, value) < 0)
                value = lanes.Length > 0 ? lanes[0] : -1;
            if (value == _laneSelected)
                return;
            _laneSelected = value;
            LaneSelectedUpdated.Dispatch();
        }
    }

    public void SetAvailableLanes(int[]? lanes) => _availableLanes = lanes;

    /// <summary>Asks for the dragged card to be played, on the given lane when there is one.</summary>
    public void Deploy(int? laneOverride = null)
    {
        if (laneOverride is { } lane)
            _laneSelected = lane;
        LastDeployedAt = Time.RealNow;
        TryDeploy.Dispatch();
    }
}
