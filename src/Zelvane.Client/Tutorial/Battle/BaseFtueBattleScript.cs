using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Simulation;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Lobby;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Rules.Lanes;

namespace Zelvane.Client.Tutorial.Battle;

/// <summary>
/// A scripted battle on the device's own match: a list of steps that hand the player the right cards, play the
/// opponent's, reveal the HUD piece by piece and pause the match while a prompt explains. A subclass gives only the
/// data; each run starts afresh from it.
/// </summary>
public abstract partial class BaseFtueBattleScript : IFTUEScript
{
    [Inject] private ArenaService _arena = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private ShowFtuePrompt _showFtue = null!;
    [Inject] private HideFtuePrompt _hideFtue = null!;
    [Inject] private DeploymentModel _deployment = null!;
    [Inject] private SceneObjectRefModel _refs = null!;
    [Inject] private ForceDisableObjectModel _forceDisable = null!;
    [Inject] private SkillModel _skill = null!;

    private LocalMatchRunner? _matchRunner;
    private ProgressState _currentState = ProgressState.Proceed;
    private Camera? _camera;
    private float _defaultFov;
    private Vector3 _defaultCamPos;
    private bool _unlocked;
    private UISlideIn? _hand;

    public ProgressState CurrentState => _currentState;

    public IEnumerator Run()
    {
        Injector.Instance.Resolve(this);
        _unlocked = false;
        _currentState = ProgressState.Proceed;
        yield return Wait.Until(() => Engine.Scenes.OpenName == SceneNames.ArenaFtue);

        _hand = _refs.Get(SceneObjectRef.PlayerHand)?.Get<UISlideIn>();
        _matchRunner = _refs.Get(SceneObjectRef.LocalMatchRunner)?.Get<LocalMatchRunner>();
        if (_matchRunner is not { } runner)
        {
            Log.Error("The scripted battle has no match to play on.");
            yield break;
        }

        runner.BaseHitCallback = OnBaseHit;
        runner.CardDeployedCallback = OnPlayerDeployed;
        _camera = Camera.Main;
        if (_camera is not null)
            (_defaultFov, _defaultCamPos) = (_camera.FieldOfViewDegrees, _camera.Object.WorldPosition);
        PlaceInitialDeployments(runner);

        var steps = GetSteps();
        foreach (var step in steps)
        {
            if (step.Delay > 0)
            {
                var tick = step.Delay * runner.State.TicksPerSecond + runner.State.Tick;
                yield return Wait.Until(() => runner.State.Tick >= tick || runner.GameEnded);
            }

            yield return ExecuteStep(step, runner);
            if (runner.GameEnded)
                break;
            yield return Wait.Until(() => _currentState == ProgressState.Proceed || runner.GameEnded);

            // A zone shown for a lesson goes once the lesson is read, so it does not linger over the battle.
            if (step.Type == BattleFtueStepType.ShowZone)
                _skill.SetSkillPreviews(null);
        }

        if (steps.Count > 1)
            yield return Wait.Until(() => runner.GameEnded);
        else
            yield return Wait.Seconds(1);
        Complete();
    }

    public virtual void TriggerNextSteps()
    {
        if (_currentState != ProgressState.Waiting)
            return;
        _currentState = ProgressState.Proceed;
        Log.Info("TriggerNextSteps");
        _matchRunner?.Pause(false);
    }

    public virtual void Complete()
    {
        _hideFtue.Dispatch();
        _matchRunner?.FastForward(false);
        _forceDisable.Set(ForceDisableObjectType.SorvelCharge, true);
    }

    public virtual Dictionary<string, int> RankOverrides() => [];

    public virtual Dictionary<string, int> LevelOverrides() => [];

    public abstract List<FtueStep> GetSteps();

    /// <summary>The player's side: a new one each call, so that a battle played again starts from its first hand.</summary>
    public abstract PlayerData GetPlayerData();

    /// <summary>The cards already on the board, by side.</summary>
    public virtual Dictionary<int, List<FtueDeployment>> GetInitialDeployments() => [];

    private void OnBaseHit()
    {
        if (_currentState == ProgressState.WaitUntilBaseHit)
            _currentState = ProgressState.Proceed;
    }

    private void OnPlayerDeployed()
    {
        if (!_unlocked && _hand is not null)
            SetHandInteractible([], _hand);
    }

    private void PlaceInitialDeployments(LocalMatchRunner runner)
    {
        foreach (var (side, cards) in GetInitialDeployments())
        {
            foreach (var entry in cards)
            {
                var card = PlayedCards.Create(runner.State, entry.CardId, side, entry.Lane,
                    $"ftue_bot_temp_{entry.CardId}_{runner.State.Tick}");
                if (card is null)
                    continue;
                card.CellIndex = entry.Cell;
                card.Sorvel = entry.SorvelOverride > 0 ? entry.SorvelOverride : card.Sorvel;
                card.StartTick = 0;
                runner.Place(card);
            }
        }
    }

    /// <summary>Lets the player play only these cards; none given frees them all. The first card left usable, if any.</summary>
    public static DisplayDeployableCard? SetHandInteractible(IReadOnlyCollection<string>? approvedCardIds, Node hand)
    {
        DisplayDeployableCard? first = null;
        foreach (var card in hand.GetAllBelow<DisplayDeployableCard>())
        {
            if (!card.Object.IsActiveInScene)
                continue;
            var usable = approvedCardIds is null || (card.CardId is { } id && approvedCardIds.Contains(id));
            card.BlockDeployment(!usable);
            if (usable)
                first ??= card;
        }

        return first;
    }
}
