namespace Zelvane.Core.Records.Skills;

/// <summary>Which lanes a rule covers.</summary>
public enum SkillZone
{
    NoSkillZone = 0,
    ThisLane = 1,
    AllLanes = 2,
    OtherLanes = 3,
    RandomLane = 4,
    OtherRandomLane = 5,
}

/// <summary>Where along a lane a rule's cells start.</summary>
public enum SkillEffectSource
{
    NoSkillEffectSource = 0,
    FromSelf = 1,
    FromSpawn = 2,
    FromOpponentSpawn = 3,
    ShortZone = 4,
    MidZone = 5,
    LongZone = 6,
    Caster = 7,
}
