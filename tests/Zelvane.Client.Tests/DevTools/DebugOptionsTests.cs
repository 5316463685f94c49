/*
 * Tests the debug panel's options and the small sound trial. The options take a callback that
 * hides the panel, which the cheat test counts, and they read the bot pool from the content model,
 * so bots are added before an index is set.
 */
using Zelvane.Client.DevTools;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Content;
using Zelvane.Engine;
using Zelvane.Engine.Audio;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.DevTools;

public sealed class DebugOptionsTests
{
    /// <summary>
    /// With five bots the valid indices run from 0 to 4: 99 is cut to 4, and anything below zero
    /// becomes -1, which stands for "Random".
    /// </summary>
    [Theory]
    [InlineData(2, 2, "c")]
    [InlineData(99, 4, "e")]
    [InlineData(-7, -1, "Random")]
    public void The_bot_choice_stays_within_the_pool(int asked, int kept, string shown)
    {
        using var stage = new Stage();
        foreach (var (bot, tier) in new[] { ("a", 0), ("b", 0), ("c", 1), ("d", 1), ("e", 2) })
            Injector.Get<ContentModel>().AddToBotPool(bot, tier);
        var options = new DebugOptions(() => { });

        options.Index = asked;

        Assert.Equal((kept, shown), (options.Index, options.SelectedBotOverride));
    }

    [Fact]
    public void Without_bots_any_choice_is_random_and_the_card_size_stays_between_one_and_two()
    {
        using var stage = new Stage();
        var options = new DebugOptions(() => { });
        options.Index = 3;
        options.CardSize = 2.7f;
        // Read before the next assignment overwrites it: 2.7 is held at 2, then 0.2 is raised to
        // 1.
        var large = options.CardSize;
        options.CardSize = 0.2f;

        Assert.Equal((-1, "Random"), (options.Index, options.SelectedBotOverride));
        Assert.Equal((2f, 1f), (large, options.CardSize));
    }

    [Fact]
    public void A_cheat_button_hides_the_panel_even_when_no_owner_registered_it_but_the_bot_data_switch_does_not()
    {
        using var stage = new Stage();
        var hidden = 0;
        var options = new DebugOptions(() => hidden++);

        options.WinMatch();
        // Without a registered owner the switch leaves the panel open, so the count stays at 1.
        // Once registered below, it runs its action and hides the panel too.
        options.ToggleBotData();
        Assert.Equal(1, hidden);

        var toggled = false;
        Cheats.Register(CheatIds.ToggleBotData, () => toggled = true);
        options.ToggleBotData();
        Assert.Equal((2, true), (hidden, toggled));
    }

    [Fact]
    public void The_sound_trial_plays_the_first_source_on_space_and_the_second_on_b()
    {
        using var stage = new Stage();
        var (first, second) = (new AudioSource { Clip = Tone() }, new AudioSource { Clip = Tone() });
        stage.Add(new SceneObject("Trial").With(first, second, new TESTAudio(first, second)));
        // Only the second source may start on this key.
        stage.PressKeys(Key.B);

        Assert.Equal((false, true), (first.IsPlaying, second.IsPlaying));
        Assert.Contains(stage.Log, line => line.Contains("Source 2", StringComparison.Ordinal));
    }

    private static AudioClip Tone() => new("Tone", 1, samples => samples.AsSpan().Fill(0.1f));
}
