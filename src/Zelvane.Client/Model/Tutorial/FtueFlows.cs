using Zelvane.Client.Framework.Navigation;

namespace Zelvane.Client.Model.Tutorial;

/// <summary>The two tutorial flows, their steps in order, and the scenes that their battle steps need.</summary>
public static class FtueFlows
{
    /// <summary>The remote flow number of the long flow; every other number plays the short one.</summary>
    public const int LongFlow = 2;

    public static IReadOnlyList<FtueSteps> Long { get; } =
    [
        FtueSteps.HookBattle1V3, FtueSteps.Booster1V3, FtueSteps.HookBattle2V3, FtueSteps.Booster2V3,
        FtueSteps.DeckBuildingV3, FtueSteps.RanksIntroV3, FtueSteps.StoryMode1V3, FtueSteps.RealBattle1V3,
        FtueSteps.Booster3V3, FtueSteps.CardUpgradeV3, FtueSteps.StoryMode2V3, FtueSteps.RealBattle2V3,
        FtueSteps.RanksPromoV3, FtueSteps.ArenaIntroV3,
    ];

    public static IReadOnlyList<FtueSteps> Short { get; } =
    [
        FtueSteps.HookBattleV1, FtueSteps.Booster1V1, FtueSteps.CollectionV1, FtueSteps.MissionClaimV1,
        FtueSteps.Booster2V1, FtueSteps.DeckBuildingV1, FtueSteps.Progression,
    ];

    /// <summary>Steps not listed run in the lobby.</summary>
    public static IReadOnlyDictionary<FtueSteps, string> StepScenes { get; } = new Dictionary<FtueSteps, string>
    {
        [FtueSteps.HookBattle] = SceneNames.ArenaFtue,
        [FtueSteps.HookBattleV1] = SceneNames.ArenaFtue,
        [FtueSteps.HookBattle1V3] = SceneNames.ArenaFtue,
        [FtueSteps.HookBattle2V3] = SceneNames.ArenaFtue,
        [FtueSteps.RealBattle1V3] = SceneNames.ArenaLoading,
        [FtueSteps.RealBattle2V3] = SceneNames.ArenaLoading,
    };

    /// <summary>
    /// The steps that have a script; every other step counts as done. The key of a scripted battle names its record
    /// in the tutorial content; the story steps name their story match.
    /// </summary>
    public static IReadOnlyList<FtueSteps> Scripted { get; } =
    [
        FtueSteps.Booster1, FtueSteps.HookBattle, FtueSteps.Progression, FtueSteps.HookBattleV1, FtueSteps.Booster1V1,
        FtueSteps.CollectionV1, FtueSteps.MissionClaimV1, FtueSteps.Booster2V1, FtueSteps.DeckBuildingV1,
        FtueSteps.RealBattleV1, FtueSteps.RealBattle1V3, FtueSteps.Booster1V3, FtueSteps.Booster2V3,
        FtueSteps.DeckBuildingV3, FtueSteps.CardUpgradeV3, FtueSteps.RanksPromoV3, FtueSteps.RanksIntroV3,
        FtueSteps.ArenaIntroV3, FtueSteps.Booster3V3, FtueSteps.RealBattle2V3, FtueSteps.StoryMode1V3,
        FtueSteps.StoryMode2V3, FtueSteps.HookBattle1V3, FtueSteps.HookBattle2V3,
    ];

    private static readonly HashSet<FtueSteps> ScriptedSteps = [.. Scripted];

    public static bool IsScripted(FtueSteps step) => ScriptedSteps.Contains(step);

    /// <summary>The record keys of the scripted battles in the tutorial content.</summary>
    public static IReadOnlyDictionary<FtueSteps, string> BattleKeys { get; } = new Dictionary<FtueSteps, string>
    {
        [FtueSteps.HookBattle] = "hook",
        [FtueSteps.HookBattleV1] = "hook_simple",
        [FtueSteps.HookBattle1V3] = "pve_ftue1",
        [FtueSteps.HookBattle2V3] = "pve_ftue2",
    };

    public static IReadOnlyList<LatentTutorialSteps> ScriptedLatent { get; } =
        [LatentTutorialSteps.CardUpgrade, LatentTutorialSteps.SoloQuest];
}
