namespace Zelvane.Core.Records.Skills;

/// <summary>A test on the targets (or the caster, or the player) that a rule must pass.</summary>
public enum SkillCondition
{
    NoSkillCondition = 0,
    SorvelHigherThanTarget = 1,
    SorvelLowerThanTarget = 2,
    TargetSorvelHigherThanX = 3,
    TargetSorvelLowerThanX = 4,
    CountLimit = 5,
    Random = 6,
    HasTag = 7,
    HasNoTag = 8,
    CardInDeck = 9,
    BoolCheck = 10,
    CasterHasTag = 11,
    CasterHasNoTag = 12,
    CardNotInDeck = 13,
    AnyCardInDeck = 14,
    NoCardInDeck = 15,
    HasPassiveEffect = 16,
    PlayerHasEnergy = 17,
    NameContains = 18,
}
