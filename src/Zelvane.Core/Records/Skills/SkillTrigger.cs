namespace Zelvane.Core.Records.Skills;

/// <summary>The moment in a card's life at which one of its rules fires.</summary>
public enum SkillTrigger
{
    NoTrigger = 0,
    OnInvoke = 1,
    OnEngage = 2,
    OnFight = 3,
    OnVictory = 4,
    OnDefeat = 5,
    OnSorvelGain = 6,
    OnSorvelLoss = 7,
    OnTimer = 8,
    OnHQThreat = 9,
    OnOtherAllyInvoke = 10,
    OnOtherEnemyInvoke = 11,
    OnAllyDefeat = 12,
    OnEnemyDefeat = 13,
    OnCardDefeat = 14,
    OnAllyIsAboutToDie = 15,
    OnDefend = 16,
    OnPreFight = 17,
    OnNearby = 18,
    OnEnemyIsAboutToDie = 19,
    OnAllyVictory = 20,
    OnEnemyVictory = 21,
}
