namespace Zelvane.Core.Protocol;

/// <summary>What the server says during a match.</summary>
public enum ServerOpCode : long
{
    PlayerData = 100,
    ArenaLayout = 101,
    Deployments = 102,
    Winner = 103,
    TurnReset = 104,
    DeathmatchStarted = 105,
    TriggeredSkills = 106,
    LaneEffectsUpdated = 107,
    BaseSorvelUpdated = 108,
    MatchReady = 109,
    CardStats = 110,
    BotData = 111,
    PlayerDataDiff = 150,
    DeploymentsDiff = 152,
}

/// <summary>What the player does during a match.</summary>
public enum ClientOpCode : long
{
    Deploy = 200,
    Ready = 201,
    Reset = 202,
    LoseMatch_Cheat = 298,
    WinMatch_Cheat = 299,
}
