/*
 * Teaches a first battle by running a local match and its lessons from one coroutine. Run looks up
 * the hand, the lane blocker and the match runner, waits until the match is ready, then alternates
 * prompts, bot cards and timed waits, handing over to ChargeLesson and Finale along the way. The
 * waits meet the outside only in _currentState: a wait sets it to Waiting, and TriggerNextSteps
 * turns it to Proceed.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Simulation;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Lobby;

namespace Zelvane.Client.Tutorial.Legacy;

/// <summary>
/// The first scripted battle as it was once written, in code: one fixed course of prompts, summons and waits. No step
/// runs it; a wait for the player ends only when something calls <see cref="TriggerNextSteps"/>.
/// </summary>
public sealed partial class V1MatchScriptOldRef
{
    private readonly ShowFtuePrompt _showFtue = Injector.Get<ShowFtuePrompt>();
    private ProgressState _currentState = ProgressState.Waiting;
    /// <summary>
    /// Null until Run has found the runner; the fast-forward steps use it unchecked, so they may
    /// only follow that point.
    /// </summary>
    private LocalMatchRunner _runner = null!;
    /// <summary>
    /// Stays null if the scene registers no hand; the card locks then do nothing and the lessons
    /// show no finger.
    /// </summary>
    private SceneObject? _hand;

    public ProgressState CurrentState => _currentState;

    /// <summary>
    /// Releases one wait at most: a second call while the state is already Proceed changes nothing,
    /// and the next wait starts from Waiting again.
    /// </summary>
    public void TriggerNextSteps()
    {
        if (_currentState == ProgressState.Waiting)
            _currentState = ProgressState.Proceed;
    }

    public IEnumerator Run(SceneObjectRefModel refs)
    {
        _hand = refs.Get(SceneObjectRef.PlayerHand);
        var blocker = refs.Get(SceneObjectRef.MatchSideLanesBlocker);
        blocker?.Scaled(10);
        // Without a runner the course ends here silently, before any prompt, with the blocker left
        // at scale 10.
        if (refs.Get(SceneObjectRef.LocalMatchRunner)?.Get<LocalMatchRunner>() is not { } runner)
            yield break;
        _runner = runner;
        yield return Wait.Until(() => runner.Ready);

        blocker?.ScaleTo(1, 0.5f);
        Reveal(refs, SceneObjectRef.PlayerHP);
        Reveal(refs, SceneObjectRef.OpponentHP);
        // All three prompts go out in one dispatch and share the single wait below; the player
        // taps from one to the next inside the overlay.
        Show(new FtuePrompt
        {
            PromptText = "Welcome to the dojo! Here you learn to fight with cards.",
            ExtraImage = "welcome",
            SpeechBubbleText = "Tobren",
            PromptPosition = new Vector2(0, 0.15f * Screen.Height),
        }, Said("This is your rival's base. Break it to win.", Base(own: false)), Said("And this is yours. Guard it well.", Base(own: true)));
        yield return WaitForPlayer();

        Waiting();
        // Locks every card before the hand slides in, so that none can be played until the summon
        // lesson approves one.
        Hand([]);
        Reveal(refs, SceneObjectRef.PlayerHand);
        yield return Wait.Seconds(1);
        Show(Said("These are your cards. Each one is a fighter.", y: 800));
        yield return WaitForPlayer();

        Waiting();
        yield return SummonLesson("S1_009", "Drag Moravi onto a lane to summon her.");

        Waiting();
        Reveal(refs, SceneObjectRef.PlayerEnergy);
        yield return Wait.Seconds(1);
        // The summon lesson left its card approved, so the hand is locked again while energy is
        // explained.
        Hand([]);
        Show(Said("Summoning costs energy, and energy fills up again with time.",
            refs.Get(SceneObjectRef.PlayerEnergy) is { } energy ? [energy.ScreenPosition()] : []));
        yield return WaitForPlayer();
        yield return Wait.Seconds(1);

        yield return FastFor(8);
        runner.DeployBotCard("S1_005", 0, noSkill: false);
        yield return Wait.Seconds(1);
        Show(Said("Your rival has summoned a card of their own!"));
        yield return WaitForPlayer();

        yield return ChargeLesson(runner);

        yield return Wait.Seconds(1);
        runner.DeployBotCard("S1_036", 0, noSkill: false);
        yield return Wait.Seconds(3);
        // The half-second growth fits into the one-second wait below, so the blocker is meant to
        // be gone before the bot plays its next two cards.
        blocker?.ScaleTo(10, 0.5f).OnComplete(() => blocker.Active = false);
        yield return Wait.Seconds(1);

        runner.DeployBotCard("S1_059", 1, noSkill: false);
        runner.DeployBotCard("S1_060", 2, noSkill: false);
        // No prompt precedes this wait, so only a TriggerNextSteps call made after the two cards
        // are deployed moves the course on.
        yield return WaitForPlayer();
        yield return Wait.Seconds(5);
        Show(Said("Now your rival comes on every lane."), Said("But cards have abilities too. Let us use one."));
        yield return WaitForPlayer();

        yield return Finale(runner);
    }

    private IEnumerator ChargeLesson(LocalMatchRunner runner)
    {
        yield return FastFor(6);
        // The badge position is read once, when the prompt is built, so the arrow does not follow
        // a card that moves later; with no own card on the board there is no arrow.
        Show(Said("This is your card's charge.", Badge(runner, own: true)));
        yield return WaitForPlayer();
        Show(Said("And this is the enemy's. The stronger charge wins, and loses the weaker one's.", Badge(runner, own: false)));
        yield return WaitForPlayer();
        yield return Wait.Seconds(1);
        Show(Said("Your card won, but it is weaker now."));
        yield return WaitForPlayer();
    }

    private IEnumerator Finale(LocalMatchRunner runner)
    {
        yield return SummonLesson("S1_077", "Tavrin makes shadow clones of himself on the other lanes. Summon him!");
        Hand([]);
        yield return Wait.Seconds(2);
        // Runs fast for as long as the trigger takes, then returns to normal speed before the
        // nine-second wait.
        yield return FastUntilProceed();
        yield return Wait.Seconds(9);

        runner.DeployBotCard("S1_063", 0, noSkill: false);
        runner.FastForward(false);
        yield return Wait.Seconds(2);
        yield return WaitForPlayer();
        Show(Said("A stronger card blocks the way."), Said("Salvek grants charge to his allies. Help them through!"));
        yield return WaitForPlayer();
        yield return SummonLesson("S1_016", "Drag Salvek onto the lane.");

        Hand([]);
        yield return Wait.Seconds(1);
        yield return WaitForPlayer();
        yield return Wait.Seconds(1);
        Show(Said("The enemy base is open!"));
        yield return WaitForPlayer();
        yield return Wait.Seconds(0.4f);
        yield return WaitForPlayer();
        Show(Said("Hit it twice to win the battle."));
        yield return WaitForPlayer();
        yield return Wait.Seconds(0.2f);
        // The course ends with this last trigger, and fast-forward is switched off before Run
        // finishes.
        yield return FastUntilProceed();
    }
}
