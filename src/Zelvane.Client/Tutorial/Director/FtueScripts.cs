/*
 * Builds one script object per tutorial step when the singleton is constructed, by running the
 * maker functions for the steps that FtueFlows lists. The lobby director, the scripted battle's
 * director and the real-battle runner then look the current step up in the resulting dictionaries
 * and run what they find. They share these objects, so a script run again after ending is the same
 * instance, with any state it kept.
 */
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Client.Tutorial.Scripts;

namespace Zelvane.Client.Tutorial.Director;

/// <summary>
/// The script of each tutorial step, made once for the running game, which the directors run; a step left out has
/// none yet.
/// </summary>
[Singleton]
public sealed class FtueScripts
{
    /// <summary>
    /// Makers are functions so that nothing is built until the constructor asks. A BattleKeys
    /// lookup also happens only then, and a missing key would throw there. FtueMatchScript accepts
    /// only a BaseFtueBattleScript and otherwise loads scene 0.
    /// </summary>
    private static readonly Dictionary<FtueSteps, Func<IFTUEScript>> StepMakers = new()
    {
        [FtueSteps.HookBattle] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattle]),
        [FtueSteps.HookBattleV1] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattleV1]),
        [FtueSteps.HookBattle1V3] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattle1V3]),
        [FtueSteps.HookBattle2V3] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattle2V3]),
        [FtueSteps.Booster1] = () => new Booster1OpeningScript(),
        [FtueSteps.Booster1V1] = () => new Booster1ScriptV1(),
        [FtueSteps.CollectionV1] = () => new CollectionTutorialScriptV1(),
        [FtueSteps.MissionClaimV1] = () => new MissionClaimScriptV1(),
        [FtueSteps.Booster2V1] = () => new Booster2ScriptV1(),
        [FtueSteps.DeckBuildingV1] = () => new DeckBuildingTutorialScriptV1(),
        [FtueSteps.Progression] = () => new ProgressionTutorialScript(),
        [FtueSteps.RealBattleV1] = () => new BattleInitiationScriptV1(),
        [FtueSteps.Booster1V3] = () => new Booster1OpeningScriptV3(),
        [FtueSteps.Booster2V3] = () => new Booster2OpeningScriptV3(),
        [FtueSteps.Booster3V3] = () => new Booster3OpeningScriptV3(),
        [FtueSteps.DeckBuildingV3] = () => new DeckBuildingScriptV3(),
        [FtueSteps.RanksIntroV3] = () => new RanksIntroScript(),
        [FtueSteps.CardUpgradeV3] = () => new CardUpgradeScriptV3(),
        [FtueSteps.RanksPromoV3] = () => new RanksPromoScript(),
        [FtueSteps.StoryMode1V3] = () => new SoloQuestBattleIntroScript("FTUE_003", FtueSteps.StoryMode1V3),
        [FtueSteps.StoryMode2V3] = () => new SoloQuestBattleIntroScript("FTUE_004", FtueSteps.StoryMode2V3),
        [FtueSteps.RealBattle1V3] = () => new RealBattleScript(FtueSteps.RealBattle1V3),
        [FtueSteps.RealBattle2V3] = () => new RealBattleScript(FtueSteps.RealBattle2V3),
        [FtueSteps.ArenaIntroV3] = () => new ArenaIntroV3(),
    };

    private static readonly Dictionary<LatentTutorialSteps, Func<IFTUEScript>> LatentMakers = new()
    {
        [LatentTutorialSteps.CardUpgrade] = () => new CardUpgradeScript(),
        [LatentTutorialSteps.SoloQuest] = () => new SoloQuestScript(),
    };

    public FtueScripts()
    {
        // The list decides which makers run: a maker whose step is not listed is never invoked. A
        // listed step without a maker is stored as null, which the directors' pattern checks treat
        // like an absent key.
        foreach (var step in FtueFlows.Scripted)
            Steps[step] = StepMakers.GetValueOrDefault(step)?.Invoke();
        foreach (var step in FtueFlows.ScriptedLatent)
            Latent[step] = LatentMakers.GetValueOrDefault(step)?.Invoke();
    }

    /// <summary>Every step that has a script, with the object that drives it.</summary>
    public Dictionary<FtueSteps, IFTUEScript?> Steps { get; } = [];

    /// <summary>
    /// CheckTriggers passes over null entries here, and a step with a script still needs its own
    /// case in HookTrigger, whose default is false.
    /// </summary>
    public Dictionary<LatentTutorialSteps, IFTUEScript?> Latent { get; } = [];
}
