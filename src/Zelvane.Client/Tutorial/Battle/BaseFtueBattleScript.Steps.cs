/*
 * Turns each step of a scripted battle into a coroutine that Run, the course's loop, plays in
 * order. ExecuteStep picks the action by the step's type; actions without a pause of their own go
 * through Now, while PlayerSummon is a coroutine because it waits partway. A step holds the course
 * by setting _currentState to something other than Proceed, and Run goes on once TriggerNextSteps
 * or a base hit sets it back. A step that leaves the state alone is followed by the next at once.
 * Run must have resolved the injected fields and looked up _hand before any step plays.
 */
using Zelvane.Client.Arena.Board;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Simulation;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Lobby;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Tutorial.Battle;

public abstract partial class BaseFtueBattleScript
{
    private const float SummonGestureLaneOffsetPixels = 200;
    private const float SummonDropShare = 0.4f;
    private const float ZoomFov = 10;
    private const float ZoomSeconds = 0.7f;
    private const float ZoomBackSeconds = 0.4f;
    /// <summary>
    /// Delays the way back of a zoom step without text; one with text stays zoomed in until a
    /// ZoomOut step.
    /// </summary>
    private const float ZoomHoldSeconds = 3;
    private const float LaneBlockerSeconds = 0.4f;

    /// <summary>The HUD pieces a step may reveal, by the name the record gives them.</summary>
    private static readonly Dictionary<string, SceneObjectRef> Reveals = new(StringComparer.Ordinal)
    {
        ["next_card"] = SceneObjectRef.MatchNextCard,
        ["hand"] = SceneObjectRef.PlayerHand,
        ["energy"] = SceneObjectRef.PlayerEnergy,
        ["winningBar"] = SceneObjectRef.WinningBar,
    };

    /// <summary>Performs one step; a step that waits leaves its state for the course to wait on.</summary>
    public IEnumerator ExecuteStep(FtueStep step, LocalMatchRunner runner) => step.Type switch
    {
        BattleFtueStepType.PromptOnly => Now(() => PromptOnly(step, runner)),
        BattleFtueStepType.PlayerSummon => PlayerSummon(step, runner),
        BattleFtueStepType.BotSummon => Now(() => BotSummon(step, runner)),
        BattleFtueStepType.Observe => Now(() => Observe()),
        BattleFtueStepType.RevealUI => Now(() => RevealUI(step.Text)),
        BattleFtueStepType.Deathmatch => Now(() =>
        {
            // The match enters deathmatch before the signal goes out, so listeners find it already
            // begun.
            runner.StartDeatchMatch();
            _arena.DeathmatchStarted.Dispatch();
        }),
        BattleFtueStepType.UnlockHand => Now(() => UnlockHand(runner)),
        BattleFtueStepType.FastForward => Now(() => runner.FastForward(true)),
        BattleFtueStepType.ZoomIn => Now(() => ZoomIn(step, runner)),
        BattleFtueStepType.ZoomOut => Now(ZoomOut),
        BattleFtueStepType.AddCard => Now(() => AddCard(step, runner)),
        BattleFtueStepType.NormalSpeed => Now(() => runner.FastForward(false)),
        BattleFtueStepType.WaitUntilBaseHit => Now(() => _currentState = ProgressState.WaitUntilBaseHit),
        BattleFtueStepType.ShowLaneBlockers => Now(() => ScaleLaneBlocker(1)),
        BattleFtueStepType.HideLaneBlockers => Now(() => ScaleLaneBlocker(5)),
        BattleFtueStepType.ShowHint => Now(() => runner.ShowHint(step.Text ?? "", step.Duration)),
        BattleFtueStepType.ShowZone => Now(() => ShowZone(step, runner)),
        _ => Now(() => Log.Warning($"Unhandled FTUE step type: {step.Type}")),
    };

    /// <summary>
    /// Wraps a plain action as a coroutine. The action runs when the course first advances it, not
    /// when ExecuteStep returns it.
    /// </summary>
    private static IEnumerator Now(Action act)
    {
        act();
        yield break;
    }

    /// <summary>
    /// Without a cutout the prompt gets null rather than an empty list of holes.
    /// </summary>
    private void PromptOnly(FtueStep step, LocalMatchRunner runner)
    {
        var hole = GetCutoutRect(step.Cutout);
        Prompt(step, 0.3f, blocking: false, GetHighlightPositions(step.Highlight, runner), gesture: null,
            hole is { } one ? [one] : null);
        Hold(step, runner);
    }

    /// <summary>
    /// Asks the player to put one of the step's cards on its lane. CardIds wins over CardId; with
    /// neither, or with one of the cards already on that lane, it ends without a prompt and the
    /// course moves on.
    /// </summary>
    private IEnumerator PlayerSummon(FtueStep step, LocalMatchRunner runner)
    {
        var cards = step.CardIds ?? (step.CardId is { } only ? [only] : []);
        if (cards.Count == 0 || cards[0] is null || IsOnLane(cards, step.Lane))
            yield break;
        var hand = _player.Get()?.Cards ?? [];
        foreach (var id in cards)
        {
            // Only what is in neither the hand nor on the board is added, so a card dealt earlier
            // is not given twice.
            if (!hand.Contains(id) && !IsOnBoard(id))
                runner.AddCardToHand(id);
        }

        // SetHandInteractible looks only at active card objects under the hand, so the cards just
        // added get a moment to appear before the hand is locked and the gesture measured.
        yield return Wait.Seconds(0.1f);
        Vector2[]? gesture = null;
        if (_hand is not null)
        {
            // An empty first id frees the whole hand and shows no gesture. Otherwise only the
            // listed cards stay playable, and the drag starts from the first of them found in the
            // hand; if none is found, there is no gesture.
            if (cards[0].Length == 0)
                SetHandInteractible(null, _hand);
            else if (SetHandInteractible(cards, _hand) is { } card)
                gesture = [card.ScreenPosition(), LaneTarget(step.Lane, runner)];
        }

        runner.EnableLane(step.Lane);
        Prompt(step, 0.6f, blocking: true, GetHighlightPositions(step.Highlight, runner), gesture, cutouts: null);
        Hold(step, runner);
    }

    /// <summary>
    /// Where a summon's drag ends: on the lane's cell that shows nearest the drop height, so that the finger lands on
    /// the lane itself however the board is drawn; off the board, beside the screen's middle.
    /// </summary>
    private static Vector2 LaneTarget(int lane, LocalMatchRunner runner)
    {
        // On a 1080 by 1920 screen the drop height is 768, and x is 740 for lane 1, 340 for lane 2
        // and 540 for any other.
        var target = new Vector2(
            MathF.Floor(Screen.Width / 2) + lane switch { 1 => SummonGestureLaneOffsetPixels, 2 => -SummonGestureLaneOffsetPixels, _ => 0 },
            SummonDropShare * Screen.Height);
        // Without an arena, or with a lane the match does not have, this screen point is the
        // answer.
        if (Engine.Scenes.Find<DisplayArena>() is not { } arena || lane < 0 || lane >= runner.State.LaneCount)
            return target;
        var nearest = float.PositiveInfinity;
        var onLane = target;
        for (var index = 0; index < runner.State.CellCount(lane); index++)
        {
            if (arena.GetCell(lane, index) is not { } cell)
                continue;
            var at = cell.ScreenPosition();
            // Only height counts. With the drop at 768, cells at 700 and 800 are 68 and 32 away,
            // so the second wins; on a tie the earlier cell stays.
            var distance = MathF.Abs(at.Y - target.Y);
            if (distance < nearest)
                (nearest, onLane) = (distance, at);
        }

        return onLane;
    }

    private void BotSummon(FtueStep step, LocalMatchRunner runner)
    {
        if (string.IsNullOrEmpty(step.CardId))
            Log.Warning("BotSummon step missing cardId.");
        else
            runner.DeployBotCard(step.CardId, step.Lane, step.NoSkill);
    }

    /// <summary>
    /// Unlike Hold, this waits without pausing the match, so the battle plays on until
    /// TriggerNextSteps.
    /// </summary>
    private void Observe()
    {
        Log.Info("Observe");
        _currentState = ProgressState.Waiting;
    }

    /// <summary>
    /// Names match by exact case. A known piece that is missing from the scene, or has no
    /// UISlideIn, is passed over silently; only an unknown or null name is logged.
    /// </summary>
    private void RevealUI(string? target)
    {
        if (target == "sorvel")
            _forceDisable.Set(ForceDisableObjectType.SorvelCharge, true);
        else if (target is not null && Reveals.TryGetValue(target, out var name))
            _refs.Get(name)?.Get<UISlideIn>()?.Animate();
        else
            Log.Warning("Unknown RevealUI target: " + target);
    }

    private void UnlockHand(LocalMatchRunner runner)
    {
        // From here OnPlayerDeployed no longer locks the hand after each card; Run clears the flag
        // for the next battle.
        _unlocked = true;
        if (_hand is not null)
            SetHandInteractible(null, _hand);
        runner.EnableLane();
    }

    /// <summary>
    /// Checks the board alone, where PlayerSummon also checks the hand.
    /// </summary>
    private void AddCard(FtueStep step, LocalMatchRunner runner)
    {
        if (step.CardId is { } id && !IsOnBoard(id))
            runner.AddCardToHand(id);
    }

    private void ShowZone(FtueStep step, LocalMatchRunner runner)
    {
        // TryParse also accepts numbers, so IsDefined turns away one that names no member. On a
        // bad or missing value the step shows nothing and does not wait.
        if (!Enum.TryParse<SkillEffectSource>(step.Extra, ignoreCase: false, out var source) || !Enum.IsDefined(source))
            return;
        Prompt(step, 0.3f, blocking: false, arrows: [], gesture: null, cutouts: null);
        var side = _player.Get()?.SpawnPointIndex ?? 1;
        // One preview for each of lanes 0 to 2, as seen from the player's side, or side 1 without
        // player data. Run clears them once the wait ends.
        var previews = new List<SkillPreview>(3);
        for (var lane = 0; lane < 3; lane++)
        {
            previews.Add(new SkillPreview
            {
                Lane = lane,
                EffectID = 1,
                CasterId = step.CardId,
                Cells = _skill.GetZoneCells(source, 0, lane, side),
            });
        }

        _skill.SetSkillPreviews(previews);
        // Pauses whatever NonInteruptiveFtue says, which is why Hold is not used here.
        runner.Pause(true);
        _currentState = ProgressState.Waiting;
    }

    /// <summary>A prompt that waits pauses the match until it is read, or until the player does what it asks.</summary>
    private void Hold(FtueStep step, LocalMatchRunner runner)
    {
        if (step.NonInteruptiveFtue)
            return;
        // TriggerNextSteps acts only in the Waiting state and then lifts the pause, so the two
        // must be set together.
        _currentState = ProgressState.Waiting;
        runner.Pause(true);
    }

    /// <summary>
    /// Places the text by share of the screen: a share of 0.3 on 1000 by 2000 pixels gives (500,
    /// 600), before the step's own offset is added.
    /// </summary>
    private void Prompt(FtueStep step, float heightShare, bool blocking, Vector2[] arrows, Vector2[]? gesture,
        List<Rect>? cutouts)
    {
        var offset = step.TextOffset ?? Vector2.Zero;
        _showFtue.Dispatch([new FtuePrompt
        {
            Character = FtuePrompt.DefaultCharacter,
            PromptText = step.Text,
            PromptPosition = new Vector2(0.5f * Screen.Width, heightShare * Screen.Height) + offset,
            Blocking = blocking,
            ArrowPositions = arrows,
            Gesture = gesture,
            Cutouts = cutouts,

            // The holes a battle asks for are bars: a round hole would spill over the hand.
            IsRectCutout = true,
        }]);
    }

    /// <summary>
    /// Stops the blocker's running tweens first, so a show soon after a hide does not have two
    /// tweens pulling at one scale.
    /// </summary>
    private void ScaleLaneBlocker(float scale) =>
        _refs.Get(SceneObjectRef.LanesBlocker)?.KillTweens().ScaleTo(scale, LaneBlockerSeconds);

    private bool IsOnBoard(string cardId)
    {
        foreach (var card in _deployment.Get())
        {
            if (card.CardId == cardId)
                return true;
        }

        return false;
    }

    /// <summary>
    /// One match is enough, and a card without an id never counts.
    /// </summary>
    private bool IsOnLane(List<string> cardIds, int lane)
    {
        foreach (var card in _deployment.Get())
        {
            if (card.LaneIndex == lane && card.CardId is { } id && cardIds.Contains(id))
                return true;
        }

        return false;
    }
}
