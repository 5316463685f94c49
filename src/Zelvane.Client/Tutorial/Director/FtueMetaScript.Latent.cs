using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Scripts;

namespace Zelvane.Client.Tutorial.Director;

public sealed partial class FtueMetaScript
{
    private const int UpgradeShards = 100;
    private const int UpgradeCommonTokensAbove = 34;

    /// <summary>Starts a later tutorial on request, when the flow is done, none runs and this one is not done.</summary>
    private void StartLatentTutorial(LatentTutorialSteps step)
    {
        if (!_ftue.IsAllDone() || IsScriptRunning || _ftue.IsDone(step) ||
            _scripts.Latent.GetValueOrDefault(step) is not { } script)
            return;
        _currentlyExecutedCoroutine = StartRoutine(RunScript(script, canSkip: true));
    }

    /// <summary>Starts the first later tutorial whose condition holds; one runs at a time.</summary>
    public void CheckTriggers()
    {
        if (!_ftue.IsAllDone() || IsScriptRunning || _currentScreen.OpenedPopup is not null)
            return;
        foreach (var step in Enum.GetValues<LatentTutorialSteps>())
        {
            if (step == LatentTutorialSteps.None || _ftue.IsDone(step) ||
                _scripts.Latent.GetValueOrDefault(step) is null || !HookTrigger(step))
                continue;
            _lastStartedLatentStep = step;
            _ftue.LatentStepStart.Dispatch(step);
            return;
        }
    }

    /// <summary>Whether a later tutorial's moment has come.</summary>
    public bool HookTrigger(LatentTutorialSteps step) => step switch
    {
        LatentTutorialSteps.SoloQuest =>
            (_user.Get()?.Progression?.MilestoneIndex ?? 0) >= 1 &&
            (_metadata.Get()?.ClaimedLevel ?? 0) >= _remote.GetInt(RemoteConfigModel.StoryModeLevelGateKey),
        // The lesson upgrades a card start to end, so its moment comes only once one is within the wallet's reach.
        LatentTutorialSteps.CardUpgrade =>
            _wallet.Get() is { Shards: >= UpgradeShards, UpgradeTokensCommon: > UpgradeCommonTokensAbove } &&
            _user.MaxCardLevel() == 1 && CardUpgradeScript.AffordableCard(_user, _wallet, _content) is not null,
        _ => false,
    };
}
