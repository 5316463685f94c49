namespace Zelvane.Core.Records.Content;

/// <summary>
/// What a mission or milestone counts. Above <see cref="ActivateSkillOnTrigger"/> the value is 20 plus a skill trigger;
/// above <see cref="ActivateApplyKeyword"/> it is 40 plus a skill keyword.
/// </summary>
public enum MissionActionType
{
    None = 0,
    MatchStart = 1,
    MatchWin = 2,
    BoosterOpen = 3,
    InvokeAny = 4,
    InvokeRank1 = 5,
    InvokeRank2 = 6,
    InvokeRank3 = 7,
    InvokeRank4 = 8,
    InvokeRank5 = 9,
    InvokeRank6 = 10,
    DestroyCards = 11,
    CompleteDailyMissions = 12,
    HitBase = 13,
    SpendEnergy = 14,
    UpgradeCard = 15,
    ReachLevel = 16,
    ActivateSkillOnTrigger = 20,
    ActivateApplyKeyword = 40,
}
