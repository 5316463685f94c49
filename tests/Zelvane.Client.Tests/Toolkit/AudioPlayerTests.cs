/*
 * Checks which sounds are heard and when. Listen collects the names of clips as the mixer plays
 * them, and Player sets up a small audio player with one start track and two effects; the tests
 * then send notifications or change settings and compare the names. The later tests use the real
 * art library or a whole match, to see that sound ids and skill keywords lead to clips.
 */
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Tests.Arena;
using Zelvane.Client.Tests.Arena.Hud;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Engine;
using Zelvane.Engine.Audio;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class AudioPlayerTests
{
    /// <summary>
    /// The clips are filled with nothing, since the tests tell them apart by name only.
    /// </summary>
    private static readonly AudioClip s_click = new("click", 0.1f, _ => { });
    private static readonly AudioClip s_other = new("other", 0.1f, _ => { });
    private static readonly AudioClip s_lobby = new("lobby", 1f, _ => { });

    [Fact]
    public void Sounds_play_by_id_unless_their_kind_is_switched_off()
    {
        using var stage = new Stage();
        // Listening has to start before the player is added, or the start track would be missed.
        var played = Listen();
        var (player, source) = Player(stage);
        var sfx = Injector.Get<PlaySfxNotification<SoundID>>();

        Assert.Equal(["lobby"], played); // the play-on-start track
        // Two definitions share this id and only the first is played, so "click" is heard and
        // "other" is not.
        sfx.Dispatch(SoundID.SfxMacroOpenPopup);
        sfx.Dispatch(SoundID.SfxMacroShopBuy); // no definition
        // Skill sounds have their own notification type, so the same number sent there does not
        // reach this player.
        Injector.Get<PlaySfxNotification<SkillSoundID>>().Dispatch(new SkillSoundID((int)SoundID.SfxMacroOpenPopup));
        Assert.Equal(["lobby", "click"], played);

        // From here effects are silent both by notification and on a given source. Music has its
        // own switch, so the last "lobby" is still heard.
        Injector.Get<SettingsModel>().Toggle(SettingTypes.SFX);
        sfx.Dispatch(SoundID.SfxMacroOpenPopup);
        player.OnPlaySFXOnSource(SoundID.SfxMacroOpenPopup, source);
        Injector.Get<PlayMusicNotification<SoundID>>().Dispatch(SoundID.MusicLobby);
        Assert.Equal(["lobby", "click", "lobby"], played);
    }

    [Fact]
    public void With_music_off_the_start_track_stays_silent()
    {
        using var stage = new Stage();
        // Music is switched off before the player exists, because the start track plays as soon as
        // the player is on the stage.
        Injector.Get<SettingsModel>().Toggle(SettingTypes.Music);
        var played = Listen();
        Player(stage);
        Assert.Empty(played);
    }

    [Fact]
    public void The_pitch_is_drawn_around_the_sources_own_pitch_and_never_drifts()
    {
        using var stage = new Stage();
        var (_, source) = Player(stage);
        source.Pitch = 1.5f;
        var sound = new SoundDefinition<SoundID>
        {
            Id = SoundID.SfxMatchCardDraw,
            SoundClips = [s_click],
            SoundSource = source,
            PitchRandomizer = 0.2f,
        };

        var pitches = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            sound.PlaySound();
            pitches.Add(source.Pitch);
        }

        // The source's own pitch of 1.5 with a spread of 0.2 allows 1.3 to 1.7. If each draw
        // started from the previous one, 300 plays would wander out of that range.
        Assert.All(pitches, pitch => Assert.InRange(pitch, 1.3f, 1.7f));
        // Rules out a pitch that stays in range only because it is never varied.
        Assert.True(pitches.Distinct().Count() > 10);
    }

    [Fact]
    public void The_art_has_a_clip_for_every_sound_id_and_every_keyword_of_the_skill_texts()
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary() });
        var (effects, music) = (new AudioSource(), new AudioSource());
        var keywords = ShippedContent.Read<SkillDescriptions>("keywords.json");

        var player = AudioPlayer.WithSounds(effects, music, startMusic: SoundID.MusicLobby);
        var skills = SkillAudioPlayer.WithSounds(keywords, effects);

        // Effects and music are counted together, so a new sound id without a definition in either
        // makes the totals differ.
        Assert.Equal(Enum.GetValues<SoundID>().Length, player.SfxSounds.Length + player.MusicSounds.Length);
        Assert.All(player.MusicSounds, track => Assert.True(track.Loop));
        // Just the track asked for as start music may play by itself; a second one would sound
        // over it.
        Assert.Single(player.MusicSounds, track => track.PlayOnAwake);
        Assert.Equal(keywords.Default!.Count, skills.SfxSounds.Length);
        Assert.Equal("Sounds/Keywords/Rush", skills.SfxSounds.Single(sound => sound.Id == new SkillSoundID(5)).SoundClips[0].Name);
    }

    [Fact]
    public void A_skill_fired_in_a_match_is_heard_through_the_match_s_skill_sounds()
    {
        using var game = new BoardStage();
        game.Content.SetSkillDescriptions(ShippedContent.Read<SkillDescriptions>("keywords.json"));
        game.ShowServerMatch(localSide: 0);
        GameSounds.Ensure();
        game.Deployments.Set([BoardStage.Card("a", "S1_005", 0, 0, 3, 3)]);
        game.Stage.Step();

        // Listening starts only after the match is up and has run a frame, so the names come from
        // the firing and what follows it.
        var played = Listen();
        var firing = game.Firing("a", "a", [302]);
        // 5 is the id that the keyword sounds give to the Rush clip.
        firing.SFXsID = [5];
        game.Skills.Set([firing]);
        game.Stage.Step();

        Assert.Contains("Sounds/Keywords/Rush", played);
    }

    [Fact]
    public void A_match_plays_its_own_music()
    {
        using var game = new ArenaStage();
        var played = Listen();
        game.Open(["S1_005"], []);

        // The expected name is looked up through the same path as the game's own sounds, so
        // renaming the clip does not break the test.
        Assert.Contains(Resources.Load<AudioClip>(SoundPaths.Of(SoundID.MusicMatch))!.Name, played);
    }

    /// <summary>
    /// Returns a live list that goes on growing as clips play, and holds nothing from before the
    /// call. The stage must be created first, as the callers do, since the current mixer is used.
    /// </summary>
    private static List<string> Listen()
    {
        var played = new List<string>();
        Mixer.Current.Played += clip => played.Add(clip.Name);
        return played;
    }

    /// <summary>
    /// Builds an audio player with its two sources on one scene object; adding that to the stage
    /// starts the lobby track unless music is off. The source returned is the one for effects, not
    /// for music.
    /// </summary>
    private static (AudioPlayer, AudioSource) Player(Stage stage)
    {
        var source = new AudioSource();
        var music = new AudioSource();
        var player = new AudioPlayer
        {
            SfxSounds =
            [
                new() { Id = SoundID.SfxMacroOpenPopup, SoundClips = [s_click], SoundSource = source },
                new() { Id = SoundID.SfxMacroOpenPopup, SoundClips = [s_other], SoundSource = source },
            ],
            MusicSounds = [new() { Id = SoundID.MusicLobby, SoundClips = [s_lobby], SoundSource = music, Loop = true, PlayOnAwake = true }],
        };
        var root = new SceneObject("Audio");
        root.Attach(source);
        root.Attach(music);
        root.Attach(player);
        stage.Add(root);
        return (player, source);
    }
}
