using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Overlay;

namespace Zelvane.Client.Tutorial.Director;

/// <summary>Runs the current step's script in a match scene: how the tutorial watches its real battles to their end.</summary>
public sealed class FtueRealBattleScriptRunner : InjectableBehaviour
{
    [Inject] private FtueModel _ftue = null!;
    [Inject] private FtueScripts _scripts = null!;

    protected override void OnStart()
    {
        // Only a step played as a real match watches it; a lesson of the lobby has nothing to do here.
        if (_ftue.GetLastUncompletedStep() is not { } step || _ftue.GetStepScene(step) != SceneNames.ArenaLoading ||
            _scripts.Steps.GetValueOrDefault(step) is not { } script)
            return;
        HandleFtuePrompt.Ensure();
        _ftue.TryStart(step);
        StartRoutine(script.Run());
    }
}
