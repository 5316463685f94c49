using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Records.Content;

/// <summary>
/// What an objective asks, in the words a player reads on a card or a mission row. {0} is the target, except in
/// the keyword and trigger texts, which also name the keyword or trigger in words a player knows.
/// </summary>
internal static class ObjectiveTexts
{
    public static readonly IReadOnlyDictionary<MissionActionType, string> Actions = new Dictionary<MissionActionType, string>
    {
        [MissionActionType.MatchStart] = "Play {0} games",
        [MissionActionType.MatchWin] = "Win {0} games",
        [MissionActionType.BoosterOpen] = "Open {0} booster(s)",
        [MissionActionType.InvokeAny] = "Summon {0} cards",
        [MissionActionType.InvokeRank1] = "Summon {0} Rank 1 cards",
        [MissionActionType.InvokeRank2] = "Summon {0} Rank 2 cards",
        [MissionActionType.InvokeRank3] = "Summon {0} Rank 3 cards",
        [MissionActionType.InvokeRank4] = "Summon {0} Rank 4 cards",
        [MissionActionType.InvokeRank5] = "Summon {0} Rank 5 cards",
        [MissionActionType.InvokeRank6] = "Summon {0} Rank 6 cards",
        [MissionActionType.DestroyCards] = "Destroy {0} cards",
        [MissionActionType.CompleteDailyMissions] = "Complete {0} missions",
        [MissionActionType.HitBase] = "Hit base {0} times",
        [MissionActionType.SpendEnergy] = "Spend {0} energy",
        [MissionActionType.UpgradeCard] = "Upgrade {0} card(s)",
        [MissionActionType.ReachLevel] = "Reach level {0}",
        [MissionActionType.ActivateSkillOnTrigger] = "Activate {0} skills",
        [MissionActionType.ActivateApplyKeyword] = "Activate {0} skills",
    };

    /// <summary>Filled with a skill keyword's name and the target.</summary>
    public const string KeywordText = "Apply {0} {1} times";

    /// <summary>Filled with the target and a trigger's name.</summary>
    public const string TriggerText = "Activate {0} {1} skills";

    /// <summary>A trigger's name as a player reads it: the label that skill descriptions open with.</summary>
    public static readonly IReadOnlyDictionary<SkillTrigger, string> Triggers = new Dictionary<SkillTrigger, string>
    {
        [SkillTrigger.OnInvoke] = "When summoned",
        [SkillTrigger.OnEngage] = "When a rival first comes near",
        [SkillTrigger.OnFight] = "In a fight",
        [SkillTrigger.OnVictory] = "After winning a fight",
        [SkillTrigger.OnDefeat] = "When defeated in a fight",
        [SkillTrigger.OnSorvelGain] = "When gaining sorvel",
        [SkillTrigger.OnSorvelLoss] = "When losing sorvel",
        [SkillTrigger.OnTimer] = "Every few seconds",
        [SkillTrigger.OnHQThreat] = "When your base is threatened",
        [SkillTrigger.OnOtherAllyInvoke] = "When another ally is summoned",
        [SkillTrigger.OnOtherEnemyInvoke] = "When a rival is summoned",
        [SkillTrigger.OnAllyDefeat] = "When an ally falls",
        [SkillTrigger.OnEnemyDefeat] = "When a rival falls",
        [SkillTrigger.OnCardDefeat] = "When a card falls",
        [SkillTrigger.OnAllyIsAboutToDie] = "When an ally is about to fall",
        [SkillTrigger.OnDefend] = "While defending",
        [SkillTrigger.OnPreFight] = "Before each fight",
        [SkillTrigger.OnNearby] = "While a rival is near",
        [SkillTrigger.OnEnemyIsAboutToDie] = "When a rival is about to fall",
        [SkillTrigger.OnAllyVictory] = "When an ally wins a fight",
        [SkillTrigger.OnEnemyVictory] = "When a rival wins a fight",
    };
}
