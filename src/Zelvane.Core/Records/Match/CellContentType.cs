namespace Zelvane.Core.Records.Match;

/// <summary>What a hex cell of the board holds.</summary>
public enum CellContentType
{
    None = -1,
    Lane = 0,
    SpawnPoint = 1,
    Deployment = 2,
    SorvelSource1 = 4,
    SorvelSource2 = 5,
    SorvelSource3 = 6,
    SorvelSource4 = 7,
}

/// <summary>A lasting effect on a lane.</summary>
public enum LaneEffectType
{
    Frozen = 0,
    HideCards = 1,
}
