/*
 * Maps a tutorial step to a function that makes its script, and hands out the result through two
 * overloads, one per kind of step. No instance is kept here, so a caller that needs a script's
 * state must hold on to the object it got.
 */
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Client.Tutorial.Scripts;

namespace Zelvane.Client.Tutorial;

/// <summary>The script of each tutorial step, made once when the tutorial's model is; a step left out has none yet.</summary>
public static class FtueScripts
{
    /// <summary>
    /// Holds makers, not scripts, so each BattleKeys lookup waits until its step is requested.
    /// </summary>
    private static readonly Dictionary<FtueSteps, Func<IFTUEScript>> Steps = new()
    {
        [FtueSteps.HookBattle] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattle]),
        [FtueSteps.HookBattleV1] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattleV1]),
        [FtueSteps.HookBattle1V3] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattle1V3]),
        [FtueSteps.HookBattle2V3] = () => new DynamicBattleScriptBattle(FtueFlows.BattleKeys[FtueSteps.HookBattle2V3]),
        [FtueSteps.Booster1V3] = () => new Booster1OpeningScriptV3(),
        [FtueSteps.Booster2V3] = () => new Booster2OpeningScriptV3(),
        [FtueSteps.Booster3V3] = () => new Booster3OpeningScriptV3(),
    };

    private static readonly Dictionary<LatentTutorialSteps, Func<IFTUEScript>> Latent = [];

    /// <summary>
    /// A step without a maker gives null; a repeated call for the same step gives a new script.
    /// </summary>
    public static IFTUEScript? For(FtueSteps step) => Steps.GetValueOrDefault(step)?.Invoke();

    /// <summary>
    /// With no makers registered, this returns null for every later tutorial.
    /// </summary>
    public static IFTUEScript? For(LatentTutorialSteps step) => Latent.GetValueOrDefault(step)?.Invoke();
}
