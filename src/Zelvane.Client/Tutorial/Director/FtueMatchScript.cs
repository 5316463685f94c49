using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Simulation;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Tutorial.Director;

/// <summary>
/// The director of a scripted battle's scene: it starts the current step's battle on the device's match, runs its
/// script, and when the script is over marks the step and ends the match as won, whatever the board says.
/// </summary>
public sealed class FtueMatchScript : InjectableBehaviour
{
    /// <summary>The match's count-in, which the script lets finish before it speaks.</summary>
    public const float CountInSeconds = 5.3f;

    [Inject] private HideFtuePrompt _hideFtue = null!;
    [Inject] private DeploymentInteractionModel _deploymentInteraction = null!;
    [Inject] private GameCompletedNotification _gameCompleted = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private FtueScripts _scripts = null!;
    [Inject] private SceneObjectRefModel _refs = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private ArenaService _arena = null!;

    private LocalMatchRunner? _matchRunner;
    private bool _gameEnded;
    private BaseFtueBattleScript? _script;
    private FtueSteps _ftueStep;

    public bool GameEnded => _gameEnded;

    protected override void OnStart()
    {
        if (_ftue.GetLastUncompletedStep() is not { } step ||
            _scripts.Steps.GetValueOrDefault(step) is not BaseFtueBattleScript script ||
            _refs.Get(SceneObjectRef.LocalMatchRunner)?.Get<LocalMatchRunner>() is not { } runner)
        {
            Engine.Scenes.Load(0);
            return;
        }

        HandleFtuePrompt.Ensure();
        _ftueStep = step;
        _ftue.TryStart(step);
        _script = script;
        _matchRunner = runner;
        Listen(_hideFtue, OnFtuePromptHidden);
        Listen(_deploymentInteraction.Deployed, OnCardDeployed);

        // A skipped tutorial ends the lesson where it stands; the start-up that follows leads to the lobby.
        Listen(_ftue.Completed, StopRoutines);
        WhenDestroyed(() =>
        {
            _content.SetRankOverrides(null);
            _deploymentInteraction.SetAvailableLanes([0, 1, 2]);
        });

        _content.SetRankOverrides(script.RankOverrides());
        _arena.LoadArenaCells().Forget();
        runner.SetLevelOverrides(script.LevelOverrides());
        runner.Initialise(script.GetPlayerData()).Forget();
        runner.FightCallback = TriggerNextStep;
        StartRoutine(Battle(runner, script));
    }

    private IEnumerator Battle(LocalMatchRunner runner, BaseFtueBattleScript script)
    {
        yield return Wait.Until(() => runner.Ready);
        runner.Pause(true);
        yield return Wait.Seconds(CountInSeconds);
        runner.Pause(false);
        yield return script.Run();
        OnGameEnd();
    }

    public void TriggerNextStep() => _script?.TriggerNextSteps();

    private void OnFtuePromptHidden() => TriggerNextStep();

    // Every card the player plays closes the prompt that asked for it, which moves the script on.
    private void OnCardDeployed() => _hideFtue.Dispatch();

    public void OnGameEnd()
    {
        if (_gameEnded)
            return;
        _gameEnded = true;
        _matchRunner?.FastForward(false);
        _ftue.MarkAsDone(_ftueStep);
        _gameCompleted.Dispatch(MatchResult.Victory, new MatchEndedPayload());
    }
}
