/*
 * Tests the tutorial flow, the settings, the remote configuration, the current screen and the
 * selected match. Most of the tutorial tests call Initialise with a flow number first, then mark
 * steps as done and watch FtueStepStarted, FtueStepDone and Completed. Where the order of events
 * matters, listeners write to a shared list or read the stored preference at the moment they are
 * called. Stored values are read through PreferenceStore.Current.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Model;

public sealed class TutorialAndSettingsTests
{
    [Fact]
    public void The_long_flow_starts_in_its_battle_scene_and_resumes_at_the_first_step_not_done()
    {
        using var stage = new ModelStage();
        var ftue = ModelStage.Get<FtueModel>();
        // Before Initialise the tutorial as a whole is unfinished, yet a step without a script
        // already reads as done.
        Assert.False(ftue.IsAllDone());
        Assert.True(ftue.IsDone(FtueSteps.Booster2)); // no script: nothing to do

        ftue.Initialise(2);
        Assert.Equal(FtueSteps.HookBattle1V3, ftue.GetLastUncompletedStep());
        Assert.Equal(SceneNames.ArenaFtue, ftue.GetStepScene(FtueSteps.HookBattle1V3));

        // Seven steps are done, so the eighth of the long flow is the one to resume at. Its scene
        // is the loading scene, not the battle scene the flow began in, and a step may also have
        // no scene at all.
        foreach (var step in FtueFlows.Long.Take(7))
            ftue.MarkAsDone(step);
        Assert.Equal(FtueSteps.RealBattle1V3, ftue.GetLastUncompletedStep());
        Assert.Equal(SceneNames.ArenaLoading, ftue.GetStepScene(FtueSteps.RealBattle1V3));
        Assert.Null(ftue.GetStepScene(FtueSteps.Booster3V3));

        // After a reset no flow is left to finish, so everything reads as done, unlike the state
        // before Initialise.
        ftue.Reset();
        Assert.True(ftue.IsAllDone());
    }

    [Fact]
    public void Starting_and_finishing_steps_raise_their_signals_in_order()
    {
        using var stage = new ModelStage();
        var ftue = ModelStage.Get<FtueModel>();
        var heard = new List<string>();
        ftue.FtueStepStarted.Add(step => heard.Add($"start {step}"));
        ftue.FtueStepDone.Add(step => heard.Add($"done {step}"));
        ftue.Completed.Add(() => heard.Add("completed"));
        ftue.Initialise(1);

        Assert.True(ftue.TryStart(FtueSteps.HookBattleV1));
        Assert.Equal(FtueSteps.HookBattleV1, ftue.CurrentStep);
        // Leaves only the last step of the short flow open, so that the next call finishes the
        // step and the flow together.
        foreach (var step in FtueFlows.Short.SkipLast(1))
            ftue.MarkAsDone(step);
        // Drops the start and done entries collected so far, leaving only what the last step
        // raises.
        heard.Clear();
        ftue.MarkAsDone(FtueSteps.Progression);
        Assert.Equal(["done Progression", "completed"], heard);
        // A finished step cannot start again, and the refusal raises nothing: the list still holds
        // two entries.
        Assert.False(ftue.TryStart(FtueSteps.Progression));
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Finishing_everything_marks_every_scripted_step_and_completes_twice()
    {
        using var stage = new ModelStage();
        // The listener below throws on purpose, and the stage has to accept the error that this
        // logs.
        stage.AllowError("listener failed");
        var ftue = ModelStage.Get<FtueModel>();
        ftue.Initialise(2);
        var done = new List<FtueSteps>();
        var completed = 0;
        ftue.FtueStepDone.Add(step =>
        {
            // Recorded before the throw, so the failing step is counted too.
            done.Add(step);
            if (step == FtueSteps.Booster1)
                throw new InvalidOperationException("listener failed");
        });
        ftue.Completed.Add(() => completed++);

        ftue.MarkAllAsDone();

        // All 24 steps are announced although one listener call failed, in ascending enum order.
        // Booster2 has no script and is left out.
        Assert.Equal(24, done.Count);
        Assert.Equal(done.Order(), done);
        Assert.DoesNotContain(FtueSteps.Booster2, done);
        Assert.Equal(2, completed);
        Assert.Null(ftue.CurrentStep);
        Assert.True(ftue.IsAllDone());
    }

    [Fact]
    public void Latent_tutorials_start_once_until_done()
    {
        using var stage = new ModelStage();
        var ftue = ModelStage.Get<FtueModel>();
        // Latent steps need no Initialise. Progress is written to a preference of its own as soon
        // as the step is done.
        Assert.True(ftue.TryStart(LatentTutorialSteps.Legends));
        ftue.MarkAsDone(LatentTutorialSteps.Legends);
        Assert.False(ftue.TryStart(LatentTutorialSteps.Legends));
        Assert.Equal(2, PreferenceStore.Current.GetInt(FtueModel.LatentTutorialPrefKey));
    }

    [Fact]
    public void Settings_start_all_on_and_toggle_as_a_group()
    {
        using var stage = new ModelStage();
        var settings = ModelStage.Get<SettingsModel>();
        int? storedWhenRaised = null;
        // The fallback of -1 tells a setting that was never stored from any stored value.
        settings.Updated.Add(() => storedWhenRaised = PreferenceStore.Current.GetInt(SettingsModel.SettingsPrefKey, -1));

        Assert.True(settings.IsOn(SettingTypes.All));
        settings.Toggle(SettingTypes.Music);
        Assert.Equal(13, PreferenceStore.Current.GetInt(SettingsModel.SettingsPrefKey));
        // A listener that reads the preference sees the old state, so it should ask the model
        // instead.
        Assert.Equal(-1, storedWhenRaised); // raised before it is written

        // Music is off and SFX on at this point. After the toggle the pair no longer reads as on,
        // and VFX, outside the pair, is untouched.
        settings.Toggle(SettingTypes.Music | SettingTypes.SFX);
        Assert.False(settings.IsOn(SettingTypes.Music | SettingTypes.SFX));
        Assert.True(settings.IsOn(SettingTypes.VFX));
    }

    /// <summary>
    /// Forcing flow 2 replaces both the flow and the user tag. Forcing 0 means no forcing, so the
    /// remote values come through.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "pve_ftue_legendary")]
    [InlineData(0, 1, "server")]
    public void A_forced_tutorial_flow_wins_over_the_remote_one(int forced, int flow, string tag)
    {
        using var stage = new ModelStage();
        var remote = ModelStage.Get<RemoteConfigModel>();
        remote.Set(new Dictionary<string, string> { ["FTUE_FLOW"] = "1", ["USER_TAG"] = "server", ["BAD"] = "x" });
        remote.SetForcedFtueFlow(forced);

        Assert.Equal((flow, tag, forced > 0), (remote.GetInt("FTUE_FLOW"), remote.GetString("USER_TAG"), remote.IsForcedFtue()));
        // A value that is not a number reads as 0 and a missing key as an empty string; neither
        // throws.
        Assert.Equal((0, ""), (remote.GetInt("BAD"), remote.GetString("MISSING")));
        // The map keeps the remote values even while a flow is forced.
        Assert.Equal("server", remote.GetMap()["USER_TAG"]);
    }

    [Fact]
    public void The_screen_pair_raises_only_on_change_and_the_popups_always()
    {
        using var stage = new ModelStage();
        var screen = ModelStage.Get<CurrentScreenModel>();
        var raised = 0;
        screen.Updated.Add(() => raised++);

        // Arena with 0 is already the starting pair, so setting it raises nothing unless forced.
        screen.Set(LobbyScreen.Arena, 0);
        Assert.Equal(0, raised);
        screen.Set(LobbyScreen.Arena, 0, force: true);
        screen.Set(LobbyScreen.Shop, 0);
        // Raises even though no popup was open. With the forced set and the change to the shop
        // that makes three.
        screen.OpenedPopup = null;
        Assert.Equal(3, raised);
        Assert.Equal(((int)LobbyScreen.Shop, 0), screen.Get());
    }

    [Fact]
    public void The_tutorial_story_matches_are_preset_against_the_mentor()
    {
        using var stage = new ModelStage();
        var match = ModelStage.Get<SelectedMatchTypeModel>();

        match.PresetFor(FtueSteps.StoryMode2V3);
        Assert.Equal(("FTUE", "FTUE_004", "FTUEBot_Tobren", "Tobren-sensei", "story"),
            (match.StorySeasonId, match.StoryMatchId, match.BotType, match.BotName, match.Target));
        Assert.True(match.IsBot);

        // A null name keeps the mentor's name and the story target; only the bot type is replaced.
        match.Set("moravi", null, practice: true);
        Assert.Equal(("moravi", "Tobren-sensei", "story"), (match.BotType, match.BotName, match.Target));

        // A step without a story match must clear the preset, or the next match would still be
        // played against the mentor.
        match.PresetFor(FtueSteps.Booster1V3);
        Assert.Equal((null, null, false, "quick_match"), (match.BotType, match.StoryMatchId, match.IsBot, match.Target));
    }
}
