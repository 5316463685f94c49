namespace Zelvane.Client.Tutorial.Battle;

/// <summary>What one step of a scripted battle does.</summary>
public enum BattleFtueStepType
{
    PromptOnly = 0,
    PlayerSummon = 1,
    BotSummon = 2,
    Observe = 3,
    RevealUI = 4,
    Deathmatch = 5,
    UnlockHand = 6,
    FastForward = 7,
    ZoomIn = 8,
    ZoomOut = 9,
    AddCard = 10,
    NormalSpeed = 11,
    WaitUntilBaseHit = 12,
    ShowLaneBlockers = 13,
    HideLaneBlockers = 14,
    ShowHint = 15,
    ShowZone = 16,
}

/// <summary>Where a step's prompt points its arrows.</summary>
public enum MatchHighlight
{
    None = 0,

    /// <summary>The charge badges of the cards on the board.</summary>
    Sorvel = 1,
    OpponentBase = 2,
    OwnBase = 3,
}

/// <summary>The hole a step's prompt opens in the dimmer.</summary>
public enum Cutout
{
    None = 0,
    EnergyBar = 1,
}
