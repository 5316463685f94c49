/*
 * Supplies the small steps the scripted battle is put together from: locking hand cards, showing
 * prompts, waiting for the player and running the match fast. The waiting steps are coroutines;
 * the others act at once and return. They work on _runner, _hand and _currentState, so Run must
 * have set the first two before it uses them.
 */
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Client.Tutorial.Lobby;

namespace Zelvane.Client.Tutorial.Legacy;

public sealed partial class V1MatchScriptOldRef
{
    /// <summary>Each hand card is usable exactly when its id is in the list.</summary>
    public static void SetHandInteractible(IReadOnlyCollection<string> approvedCardIds, Node hand)
    {
        // A card with no id is blocked too, and an empty list blocks every card.
        foreach (var card in hand.GetAllBelow<DisplayDeployableCard>())
            card.BlockDeployment(card.CardId is not { } id || !approvedCardIds.Contains(id));
    }

    private void Hand(IReadOnlyCollection<string> approved)
    {
        if (_hand is not null)
            SetHandInteractible(approved, _hand);
    }

    private void Waiting() => _currentState = ProgressState.Waiting;

    private IEnumerator WaitForPlayer()
    {
        // Resetting here discards a trigger that came before the wait, so each wait needs its own
        // TriggerNextSteps call.
        _currentState = ProgressState.Waiting;
        yield return Wait.Until(() => _currentState == ProgressState.Proceed);
    }

    private IEnumerator SummonLesson(string cardId, string text)
    {
        Hand([cardId]);
        Vector2[]? gesture = null;
        // The finger drags from the first card found to mid-screen at 40% of the height, 768 on a
        // screen 1920 high; with no card, gesture stays null and no finger shows.
        if (_hand?.GetAllBelow<DisplayDeployableCard>() is [var first, ..])
            gesture = [first.ScreenPosition(), new Vector2(Screen.Width / 2, 0.4f * Screen.Height)];
        Show(new FtuePrompt { PromptText = text, PromptPosition = new Vector2(0, 0.6f * Screen.Height), Blocking = true, Gesture = gesture });
        yield return WaitForPlayer();
    }

    private IEnumerator FastFor(float seconds)
    {
        _runner.FastForward(true);
        yield return Wait.Seconds(seconds);
        _runner.FastForward(false);
    }

    private IEnumerator FastUntilProceed()
    {
        _runner.FastForward(true);
        yield return WaitForPlayer();
        _runner.FastForward(false);
    }

    /// <summary>
    /// The overlay replaces its whole list on each dispatch, so prompts meant to follow one another
    /// go in one call.
    /// </summary>
    private void Show(params FtuePrompt[] prompts) => _showFtue.Dispatch(prompts);

    private static FtuePrompt Said(string text, Vector2[]? arrows = null, float y = 0.3f * Screen.Height) =>
        new() { PromptText = text, ArrowPositions = arrows, PromptPosition = new Vector2(0, y) };

    private static FtuePrompt Said(string text, float y) => Said(text, null, y);

    private static void Reveal(SceneObjectRefModel refs, SceneObjectRef piece) => refs.Get(piece)?.Get<UISlideIn>()?.Animate();

    private static Vector2[] Base(bool own) => [.. BoardPoints.Bases(own)];

    /// <summary>The charge badge of the first card of a side on the board.</summary>
    private static Vector2[] Badge(Simulation.LocalMatchRunner runner, bool own) =>
        BoardPoints.Badges(runner, card => card.IsOwn == own) is [var first, ..] ? [first] : [];
}
