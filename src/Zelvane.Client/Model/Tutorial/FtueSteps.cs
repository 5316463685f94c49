namespace Zelvane.Client.Model.Tutorial;

/// <summary>The steps of the first-time tutorial, one bit each, as they are stored in the done mask.</summary>
[Flags]
public enum FtueSteps
{
    None = 0,
    Booster1 = 1,
    HookBattle = 2,
    Booster2 = 4,
    Progression = 8,
    HookBattleV1 = 32,
    Booster1V1 = 64,
    CollectionV1 = 128,
    MissionClaimV1 = 256,
    Booster2V1 = 512,
    DeckBuildingV1 = 1024,
    RealBattleV1 = 2048,
    RealBattle1V3 = 8192,
    Booster1V3 = 16384,
    Booster2V3 = 32768,
    DeckBuildingV3 = 65536,
    CardUpgradeV3 = 131072,
    RanksPromoV3 = 262144,
    RanksIntroV3 = 524288,
    ArenaIntroV3 = 1048576,
    Booster3V3 = 2097152,
    RealBattle2V3 = 4194304,
    StoryMode1V3 = 8388608,
    StoryMode2V3 = 16777216,
    HookBattle1V3 = 33554432,
    HookBattle2V3 = 67108864,
}

/// <summary>The tutorials that start later, when their conditions hold.</summary>
[Flags]
public enum LatentTutorialSteps
{
    None = 0,
    CardUpgrade = 1,
    Legends = 2,
    ThirdBooster = 4,
    Decks = 8,
    SoloQuest = 16,
}
