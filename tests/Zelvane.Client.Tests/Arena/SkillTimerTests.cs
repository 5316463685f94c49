/*
 * Checks when the timer bar of a board card runs, restarts and disappears. Place lays a single
 * card carrying a hand-made skill and returns its bar, then the tests run the stage's clock and
 * send firings to see how the bar answers.
 */
using Zelvane.Client.Arena.Hud;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using Zelvane.Engine.Interface;

namespace Zelvane.Client.Tests.Arena;

/// <summary>The bar on a board card whose skill fires by the clock.</summary>
public sealed class SkillTimerTests : IDisposable
{
    private readonly BoardStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The clock takes 4 seconds. A LifeCycle of 0 sets no limit on firings, as the default skill
    /// still shows its bar.
    /// </summary>
    private static NewSkill Skill(SkillTrigger trigger, int lifeCycle = 0, int timesTriggered = 0) => new()
    {
        Id = 321,
        Rules = [new NewSkillRule { Trigger = trigger, TriggerValue = 4, LifeCycle = lifeCycle, TimesTriggered = timesTriggered }],
    };

    private DisplaySkillTimer Place(NewSkill skill)
    {
        _game.ShowServerMatch(localSide: 0);
        var card = BoardStage.Card("a", "S1_005", 0, 0, 3, 3);
        (card.CanMove, card.NewSkill) = (false, skill);
        _game.Deployments.Set([card]);
        return _game.View("a").Parts.SkillTimerFill;
    }

    [Fact]
    public void A_timed_skill_s_bar_fills_toward_its_firing_and_starts_over_when_the_card_fires_near_the_end()
    {
        var timer = Place(Skill(SkillTrigger.OnTimer));
        var fill = timer.Object.Find("Fill")!.Get<Image>()!;

        Assert.True(timer.Object.IsActiveInScene);
        _game.Stage.Run(2);
        // Two of four seconds have passed, hence half full.
        Assert.Equal(0.5f, fill.FillAmount, 0.05f);

        // A firing more than a second from the end is another trigger of the card: the clock runs on.
        _game.Skills.Set([_game.Firing("a", "a", [101])]);
        Assert.Equal(2, timer.Timer, 0.1f);

        _game.Stage.Run(1.2f);
        _game.Stage.Picture("skill-timer");
        // At 2 + 1.2 = 3.2 seconds only 0.8 remain, so this firing counts as the clock's own and
        // resets it.
        _game.Skills.Set([_game.Firing("a", "a", [101])]);
        Assert.Equal(0, timer.Timer);
    }

    [Fact]
    public void A_falling_card_takes_its_bar_down_at_once_rather_than_fading_with_it()
    {
        var timer = Place(Skill(SkillTrigger.OnTimer));
        var card = _game.View("a");
        _game.Stage.Run(1);

        _game.Deployments.Set([]);
        _game.Stage.Step();
        // The view outlives the card's death for its fall, so the bar has to be switched off
        // separately.
        Assert.True(card.IsDead() && !card.IsDestroyed);
        Assert.False(timer.Object.Active);
    }

    /// <summary>
    /// The second row is a timed skill that has used up both of its two firings.
    /// </summary>
    [Theory]
    [InlineData(SkillTrigger.OnInvoke, 0, 0)]
    [InlineData(SkillTrigger.OnTimer, 2, 2)]
    public void A_card_whose_skill_does_not_fire_by_the_clock_or_is_spent_shows_no_bar(SkillTrigger trigger, int lifeCycle, int timesTriggered)
    {
        var timer = Place(Skill(trigger, lifeCycle, timesTriggered));

        Assert.False(timer.Object.Active);
        Assert.False(timer.Initialised);
    }
}
