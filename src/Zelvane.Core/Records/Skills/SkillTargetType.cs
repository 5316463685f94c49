namespace Zelvane.Core.Records.Skills;

/// <summary>Whom a rule picks among the cards in its zone.</summary>
public enum SkillTargetType
{
    NoSkillTarget = 0,
    Self = 1,
    RandomAlly = 2,
    RandomEnemy = 3,
    RandomCard = 4,
    AllAllies = 5,
    AllEnemies = 6,
    AllCards = 7,
    ClosestEnemy = 8,
    ClosestAlly = 9,
    ClosestCard = 10,
    FurthestEnemy = 11,
    FurthestAlly = 12,
    FurthestCard = 13,
    SpecificCard = 14,
    MostRecentAlly = 15,
    MostRecentEnemy = 16,
    MostRecentCard = 17,
    LastKillerAlly = 18,
    LastKillerEnemy = 19,
    LowestSorvelAlly = 20,
    LowestSorvelEnemy = 21,
    LowestSorvelCard = 22,
    HighestSorvelAlly = 23,
    HighestSorvelEnemy = 24,
    HighestSorvelCard = 25,
    AboutToDieAlly = 26,
    Clones = 27,
    AboutToDieEnemy = 28,
    ContextTarget = 29,
}

/// <summary>A narrowing applied to the picked targets, in the rule's order.</summary>
public enum SkillTargetFilter
{
    Random = 0,
    CountLimit = 1,
    NotSelf = 2,
    Tagged = 3,
    NotTagged = 4,
}
