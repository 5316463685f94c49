/*
 * Feeds token counts to the arena progress bar and reads back its text, step fills and visible
 * prize. Bar puts the tiers into the content model before it builds the display, and each test
 * then calls UpdateProgress and runs the stage to let the fills move.
 */
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Tests.Services;
using Zelvane.Core.Records.Content;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.Progression;

/// <summary>A Boar tier of steps at 0, 100 and 250 tokens, each paying its own prize, below a Ram tier that starts at 400.</summary>
public sealed class ArenaProgressBarTests
{
    private static ArenaProgressionReward Prize(int mirt) => new() { Rewards = [new Reward { Type = RewardType.Mirt, Count = mirt }] };

    private static DisplayArenaProgressBar Bar(ServiceStage stage)
    {
        Get<ContentModel>().SetArenaProgression(new ArenaProgression
        {
            TierRewards = new()
            {
                [ArenaTier.Boar] = new() { [0] = Prize(10), [100] = Prize(20), [250] = Prize(30) },
                [ArenaTier.Ram] = new() { [400] = Prize(40) },
            },
        });
        var bar = new DisplayArenaProgressBar();
        stage.Add(bar.Build());
        return bar;
    }

    /// <summary>
    /// A step fills from its own threshold to the next. At 180 the first is full and the second is
    /// (180 - 100) / 150 = 0.533. At 260 the last Boar step runs on to Ram's 400, giving 10 / 150 =
    /// 0.067, and no Boar prize is left to show.
    /// </summary>
    [Theory]
    [InlineData(180, 30, "180/250", new[] { 1, 0.533f, 0 })]
    [InlineData(260, 0, "260/400", new[] { 1, 1, 0.067f })]
    [InlineData(50, 20, "50/100", new[] { 0.5f, 0, 0 })]
    public void Each_step_fills_its_own_stretch_and_only_the_next_prize_shows(int tokens, int nextPrize, string text, float[] fills)
    {
        using var stage = new ServiceStage();
        var bar = Bar(stage);
        bar.UpdateProgress(ArenaTier.Boar, tokens, animate: false);
        stage.Run(0.1f);

        Assert.Equal(text, bar.TokensText);
        Assert.Equal(fills, bar.Steps.Select(step => MathF.Round(step.Fill, 3)));
        var shown = bar.Steps.Select(step => step.ShownReward).OfType<Reward>().ToList();
        Assert.Equal(nextPrize == 0 ? [] : [nextPrize], shown.Select(reward => reward.Count));
    }

    [Fact]
    public void Rising_steps_fill_one_after_another_and_the_next_tier_fills_its_own_steps_from_empty()
    {
        using var stage = new ServiceStage();
        var bar = Bar(stage);
        bar.UpdateProgress(ArenaTier.Boar, 0, animate: false);
        stage.Run(0.1f);

        bar.UpdateProgress(ArenaTier.Boar, 300, animate: true);
        // Just over half a second fills the first step and barely starts the second, so the steps
        // do not rise together.
        stage.Run(0.55f);
        Assert.Equal(1, bar.Steps[0].Fill, 0.001f);
        Assert.True(bar.Steps[1].Fill < 0.2f);
        stage.Run(1.1f);
        Assert.Equal([1, 1, 0.333f], bar.Steps.Select(step => MathF.Round(step.Fill, 3)));

        // Climbing into the next tier fills its steps from empty.
        bar.UpdateProgress(ArenaTier.Ram, 420, animate: true);
        // Read before any time runs, so the Ram step is seen empty although 420 is already past
        // its start.
        Assert.Equal(0, Assert.Single(bar.Steps).Fill);
        stage.Run(0.6f);
        Assert.Equal(1, bar.Steps[0].Fill, 0.001f);
        Assert.Equal("420", bar.TokensText);
    }
}
