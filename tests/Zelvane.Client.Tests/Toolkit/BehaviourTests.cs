/*
 * Checks toolkit behaviours one at a time: the tutorial gate, lobby navigation, music and sound,
 * dimmer, splash, profile prompt and clip player. Each test opens a ToolkitStage first, adds a
 * small tree holding the behaviour, then drives it by a model, a signal, a tap or the passing of
 * time. Models and signals come from Injector, so the test and the behaviour meet through shared
 * instances rather than direct references. Asserts with no Step or Run before them show that a
 * change takes effect at once.
 */
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Animation;
using Zelvane.Engine.Audio;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class BehaviourTests
{
    /// <summary>
    /// The clip does nothing when played; the sound tests recognise it by the name that the mixer's
    /// Played event reports.
    /// </summary>
    private static readonly AudioClip Knock = new("Knock", 0.2f, _ => { });

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void A_tutorial_gate_hides_its_object_until_the_tutorial_is_done(bool invert, bool shownDuring, bool shownAfter)
    {
        using var stage = new ToolkitStage();
        var ftue = Injector.Get<FtueModel>();
        ftue.Initialise(1);
        var gated = stage.Add(Layer(0, Group().With(new DisableInFtue { Invert = invert }).Named("Gated"))).Find("Gated")!;
        Assert.Equal(shownDuring, gated.Active);

        // No frame runs between the last step and the assert, so the gate has to follow the
        // model's change directly and not wait for an update.
        foreach (var step in FtueFlows.Short)
            ftue.MarkAsDone(step);

        Assert.Equal(shownAfter, gated.Active);
    }

    [Fact]
    public void A_tutorial_gate_shows_during_its_excepted_steps()
    {
        using var stage = new ToolkitStage();
        var ftue = Injector.Get<FtueModel>();
        ftue.Initialise(1);
        var gated = stage.Add(Layer(0, Group().With(new DisableInFtue(FtueSteps.Booster1V1)).Named("Gated"))).Find("Gated")!;
        Assert.False(gated.Active);

        // Finishing HookBattleV1 brings the flow to the excepted step, so the object shows.
        // Finishing Booster1V1 leaves that step and hides it again.
        ftue.MarkAsDone(FtueSteps.HookBattleV1);
        Assert.True(gated.Active);
        ftue.MarkAsDone(FtueSteps.Booster1V1);
        Assert.False(gated.Active);
    }

    [Fact]
    public void The_collection_button_opens_the_folio_only_once_the_tutorial_is_done_and_cards_wait()
    {
        using var stage = new ToolkitStage();
        var navigate = new NavigateTo(LobbyScreen.Collection, 1);
        stage.Add(Layer(0, Group().With(navigate)));
        var screen = Injector.Get<CurrentScreenModel>();
        // The unseen card waits during both navigations, so the tutorial's state is the one thing
        // that can change the outcome between them.
        Injector.Get<UnseenCardsModel>().Append([new UnseenCard { CardId = "c1", Variant = "1" }]);

        Injector.Get<FtueModel>().Initialise(1);
        navigate.OnNavigate();
        Assert.Equal(((int)LobbyScreen.Collection, 1), screen.Get());
        Assert.False(screen.ShowFolio);

        // Reset takes the model out of the tutorial without marking steps one by one; the same
        // button then opens the folio.
        Injector.Get<FtueModel>().Reset();
        navigate.OnNavigate();
        Assert.True(screen.ShowFolio);
    }

    [Fact]
    public void The_music_falls_silent_at_once_and_comes_back_over_two_seconds()
    {
        using var stage = new ToolkitStage();
        var music = new AudioSource { Volume = 1 };
        stage.Add(Group().With(music, new HandleMusicPause(music)));
        var pause = Injector.Get<PauseMusic>();

        pause.Dispatch(true);
        // Read before any frame runs, so a pause that faded down would fail here.
        Assert.Equal(0, music.Volume);
        pause.Dispatch(false);
        stage.Run(1);
        // One second into a two-second return gives 1/2 of the volume; the tolerance allows for
        // whole frames.
        Assert.Equal(0.5f, music.Volume, 0.02f);

        // Pausing halfway through the return must cut 0.5 to 0 at once, and the next return then
        // starts again from silence.
        pause.Dispatch(true);
        Assert.Equal(0, music.Volume);
        pause.Dispatch(false);
        // Slightly more than two seconds, so the fade has ended and the volume can be compared
        // exactly.
        stage.Run(2.1f);
        Assert.Equal(1, music.Volume);

        Injector.Get<SettingsModel>().Toggle(SettingTypes.Music);
        stage.Step();
        Assert.Equal(0, music.Volume);
        Assert.False(music.Enabled);
    }

    [Fact]
    public void A_click_sound_and_a_state_sound_are_silent_while_sound_effects_are_off()
    {
        using var stage = new ToolkitStage();
        var played = new List<string>();
        Mixer.Current.Played += clip => played.Add(clip.Name);
        var button = Theme.Button("Knock");
        // The hook belongs to the Open state, so entering that state plays the clip with no button
        // involved.
        var animator = new Animator(new AnimatorState("Idle"), new AnimatorState("Open") { Hooks = [new PlaySoundOnState(Knock)] });
        stage.Add(Layer(0, button.With(new ClickSFX(Knock)).On(Anchor.Center), Group().With(animator)));

        stage.Tap("Knock");
        animator.Play("Open");
        // One entry comes from the tap and one from entering Open.
        Assert.Equal(["Knock", "Knock"], played);

        Injector.Get<SettingsModel>().Toggle(SettingTypes.SFX);
        // Going back to Idle first makes the later Play("Open") a real entry into the state;
        // otherwise its silence would prove little.
        animator.Play("Idle");
        stage.Tap("Knock");
        animator.Play("Open");
        Assert.Equal(2, played.Count);
    }

    [Fact]
    public void A_sound_on_showing_waits_its_delay_and_a_hidden_object_never_plays_it()
    {
        using var stage = new ToolkitStage();
        var played = new List<string>();
        Mixer.Current.Played += clip => played.Add(clip.Name);
        var source = new AudioSource { Clip = Knock };
        var holder = stage.Add(Group().With(source, new PlayAudioOnEnable(source)));

        // The two runs bracket the delay: nothing by 0.5 seconds, one sound by 0.7.
        stage.Run(0.5f);
        Assert.Empty(played);
        stage.Run(0.2f);
        Assert.Equal(["Knock"], played);

        // Showing the object again starts a new delay. Hiding it after 0.3 seconds, before the
        // sound is due, must cancel it, and the extra second proves that nothing was left pending.
        holder.Active = false;
        holder.Active = true;
        stage.Run(0.3f);
        holder.Active = false;
        stage.Run(1);
        Assert.Single(played);
    }

    [Fact]
    public void The_audio_switches_flip_their_settings_and_markers()
    {
        using var stage = new ToolkitStage();
        var (sfx, music) = (Group(), Group());
        var controls = new DisplayAudioControls(sfx, music);
        stage.Add(Layer(0, sfx, music, Group().With(controls)));
        Assert.True(sfx.Active && music.Active);

        controls.ToggleMusic();

        Assert.Equal((true, false), (sfx.Active, music.Active));
        // Read from the preference store and not from the model, so the test also covers the
        // switch saving its change.
        Assert.Equal(13, PreferenceStore.Current.GetInt(SettingsModel.SettingsPrefKey));
    }

    [Fact]
    public void A_dimmer_fades_out_by_a_fifth_of_the_way_each_twelfth()
    {
        using var stage = new ToolkitStage();
        var veil = new Solid(Color.White);
        stage.Add(Layer(0, Group().Fill().With(veil, new Dimmer())));
        // Adding the tree has already run one frame, which leaves 11/12 of the veil's opacity.
        // That is why the count below starts at 1.
        Assert.Equal(0.917f, veil.Color.A, 0.002f);
        var frames = 1;
        // Each frame keeps 11/12 of what is left, so the fade slows as it goes: the 52nd power is
        // about 0.0108 and the 53rd about 0.0099, the first below 0.01.
        for (; veil.Color.A >= 0.01f; frames++)
            stage.Step();
        Assert.InRange(frames, 52, 54);

        // Visible is static, so it is set on the type and not on this dimmer. Sixty frames at the
        // same rate leave about 0.005 of the way, hence more than 0.99.
        Dimmer.Visible = true;
        stage.Run(1);
        Assert.True(veil.Color.A > 0.99f);
    }

    [Fact]
    public void The_splash_plays_once_a_run_and_fades()
    {
        using var stage = new ToolkitStage();
        var (video, image) = (Group().Hide(), new Image(Surfaces.Panel));
        image.Object.Hide();
        stage.Add(Layer(0, video, image.Object, Group().With(new DisplaySplashVideo(video, image))));
        // Both objects were hidden before being added, so it is the behaviour that shows them.
        Assert.True(video.Active && image.Object.Active);
        stage.Run(2.5f);
        Assert.Equal(0.25f, image.Color.A, 0.05f);
        stage.Run(0.6f);
        Assert.False(video.Active || image.Object.Active);

        // Fresh objects and a fresh behaviour in the same run stay hidden, so the memory of having
        // played must outlive the first instance.
        var (again, againImage) = (Group().Hide(), new Image(Surfaces.Panel));
        againImage.Object.Hide();
        stage.Add(Layer(0, again, againImage.Object, Group().With(new DisplaySplashVideo(again, againImage))));
        Assert.False(again.Active);
    }

    [Fact]
    public void The_profile_name_opens_the_profile_editor_with_the_account()
    {
        using var stage = new ToolkitStage();
        var opened = new List<(PopupType, object)>();
        // The listener records the popup request, so the test needs no real popup.
        Injector.Get<ShowPopupWithPayload>().Add((type, payload) => opened.Add((type, payload)));
        var user = new Zelvane.Core.Protocol.User { Id = "u1", Username = "Hoshi" };
        Injector.Get<AccountModel>().Set(user);
        var name = Theme.Strong("Hoshi");
        stage.Add(Layer(0, name.With(new UsernamePrompt()).On(Anchor.Center)));

        stage.Tap("Hoshi");

        Assert.Equal([(PopupType.EditProfile, (object)user)], opened);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_clip_number_out_of_range_plays_nothing(int index)
    {
        using var stage = new ToolkitStage();
        var clips = new PlayAnimation(
            new AnimationClip("Pulse", at => at.PunchScale(0.1f, 0.3f)), new AnimationClip("Wave", at => at.PunchAngles(new(0, 0, 10), 0.3f)));
        stage.Add(Group().With(clips));

        clips.Play(index);
        Assert.Null(clips.Current);
        // A refused number must leave the player usable, so a valid one still plays afterwards.
        clips.Play(1);
        Assert.Equal("Wave", clips.Current);
    }
}
