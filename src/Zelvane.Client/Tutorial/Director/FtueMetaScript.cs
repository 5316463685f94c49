using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Overlay;

namespace Zelvane.Client.Tutorial.Director;

/// <summary>
/// The tutorial's director in the lobby: it plays the first unfinished step of the flow, in its own scene or here,
/// goes on when a script ends, and, once the flow is done, starts the later tutorials whose time has come.
/// </summary>
public sealed partial class FtueMetaScript : InjectableBehaviour
{
    /// <summary>How long the short flow waits after its last step before it looks for a later tutorial.</summary>
    private const float ScanDelaySeconds = 2;

    [Inject] private HideFtuePrompt _hideFtue = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private FtueScripts _scripts = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private RemoteConfigModel _remote = null!;
    [Inject] private ContentModel _content = null!;

    private readonly SceneObject _skipButton;
    private IFTUEScript? _script;
    private LatentTutorialSteps? _lastStartedLatentStep;
    private bool _canSkip;
    private Routine? _currentlyExecutedCoroutine;

    /// <summary>The step whose start this lobby has reported: a script that waits by ending is restarted quietly.</summary>
    private FtueSteps? _reportedStep;

    /// <summary>Whether a script runs now.</summary>
    public bool IsScriptRunning => _currentlyExecutedCoroutine is { IsDone: false };

    /// <summary>The script most recently run.</summary>
    public IFTUEScript? Script => _script;

    protected override void OnStart()
    {
        HandleFtuePrompt.Ensure();
        _skipButton.Hide();
        Listen(_hideFtue, TriggerNextStep);
        Listen(_user.Updated, OnUpdated);
        Listen(_wallet.Updated, OnUpdated);
        Listen(_metadata.Updated, OnUpdated);
        Listen(_currentScreen.Updated, OnUpdated);
        Listen(_ftue.LatentStepStart, StartLatentTutorial);
        Listen(_ftue.Completed, OnFlowCompleted);
        WhenDestroyed(_hideFtue.Dispatch);
        StartRoutine(Proceed());
    }

    protected override void OnLateUpdate() => _skipButton.Active = IsScriptRunning && _canSkip;

    /// <summary>Goes to the first unfinished step of the flow.</summary>
    public IEnumerator Proceed()
    {
        if (_ftue.GetLastUncompletedStep() is { } step)
        {
            if (_ftue.GetStepScene(step) is SceneNames.ArenaFtue or SceneNames.Arena)
            {
                Engine.Scenes.Load(_ftue.GetStepScene(step)!);
                yield break;
            }

            if (IsScriptRunning || _scripts.Steps.GetValueOrDefault(step) is not { } script)
                yield break;
            if (_reportedStep != step)
            {
                _reportedStep = step;
                _ftue.TryStart(step);
            }

            _currentlyExecutedCoroutine = StartRoutine(RunScript(script, canSkip: false));
            yield break;
        }

        if (_remote.GetInt(RemoteConfigModel.FtueFlowKey) == FtueFlows.LongFlow)
            yield break;
        yield return Wait.Seconds(ScanDelaySeconds);
        CheckTriggers();
    }

    /// <summary>Runs one script to its end, then looks again at what comes next.</summary>
    public IEnumerator RunScript(IFTUEScript value, bool canSkip)
    {
        _script = value;
        yield return null;
        _canSkip = canSkip;
        try
        {
            yield return value.Run();
        }
        finally
        {
            _skipButton.Hide();
            _currentlyExecutedCoroutine = null;
        }

        OnUpdated();
    }

    /// <summary>The player's collection, wallet, level or screen changed: with no script running, look again.</summary>
    private void OnUpdated()
    {
        if (!IsScriptRunning)
            StartRoutine(Proceed());
    }

    private void TriggerNextStep() => _script?.TriggerNextSteps();

    /// <summary>
    /// A skipped tutorial stops the step under way at once, so that it says no more. The skip forgets the current
    /// step first; a last step that completes the flow itself keeps it and goes on to its last words.
    /// </summary>
    private void OnFlowCompleted()
    {
        if (!IsScriptRunning || _canSkip || _ftue.CurrentStep is not null)
            return;
        var running = _currentlyExecutedCoroutine;
        _currentlyExecutedCoroutine = null;
        running?.Stop();
    }

    /// <summary>The skip button: ends the running later tutorial.</summary>
    public void SkipTutorial()
    {
        if (_lastStartedLatentStep is { } latent)
            _ftue.LatentStepSkip.Dispatch(latent);
        _skipButton.Hide();
        _script?.Complete();
        var running = _currentlyExecutedCoroutine;
        _currentlyExecutedCoroutine = null;
        running?.Stop();
        _hideFtue.Dispatch();
    }
}
