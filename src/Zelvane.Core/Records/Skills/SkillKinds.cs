namespace Zelvane.Core.Records.Skills;

/// <summary>The keyword a card is known by, which names its main skill effect.</summary>
public enum SkillKeyword
{
    KeywordNone = 0,
    KeywordSorvel = 1,
    KeywordWeaken = 2,
    KeywordPush = 3,
    KeywordPin = 4,
    KeywordRush = 5,
    KeywordSlow = 6,
    KeywordSummon = 7,
    KeywordTeleport = 8,
}

public enum NewSkillType
{
    Normal = 0,
    Vorsa = 1,
}

/// <summary>The kind of a skill target, which picks the colour of its marker.</summary>
public enum TargetType
{
    Positive = 0,
    Negative = 1,
    Sexy = 2,
    Ice = 3,
}
