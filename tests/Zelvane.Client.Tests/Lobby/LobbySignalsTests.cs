/*
 * Checks what the lobby does unasked on opening, such as claiming a level and starting music, and
 * how it answers signals for sound, connection, friends and reminders. Many tests turn on order:
 * preferences and listeners that concern the opening must be in place before Open, while listeners
 * that should hear only later sounds are added after it. Several open the lobby twice or pass
 * through another scene, so that a handler registered twice would show as a doubled effect. Sounds
 * are observed through the mixer's Played event, and requests through the list of those sent.
 */
using Zelvane.Art;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.Toasts;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Lobby.LobbyStage;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby;

/// <summary>What the lobby does on its own when it opens and when the server's news arrives.</summary>
public sealed class LobbySignalsTests
{
    /// <summary>
    /// Counts the claim requests sent rather than looking at records, because LobbyStage answers
    /// the claim with no new level and no rewards.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Opening_the_lobby_after_the_tutorial_claims_a_level_reached_while_away(bool tutorialDone, int claims)
    {
        using var stage = new LobbyStage();
        // The stage marks the tutorial as done when it is built, so only the other case needs a
        // change, and it must come before Open because the claim is made on opening.
        if (!tutorialDone)
            PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);
        stage.Open();
        Assert.Equal(claims, stage.Rpcs.Sent.Count(sent => sent.Body.Contains("\"claimLevel\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Clip names end with the name of their SoundID member, which is how the tests here recognise
    /// a sound.
    /// </summary>
    [Fact]
    public void The_lobby_plays_its_music_and_a_popup_is_heard_as_it_opens()
    {
        var played = new List<string>();
        using var stage = new LobbyStage();
        // Subscribed before the lobby opens, as the music begins during Open and would otherwise
        // be missed.
        Zelvane.Engine.Audio.Mixer.Current.Played += clip => played.Add(clip.Name);
        stage.Open();
        Assert.Contains(played, name => name.Contains("Music", StringComparison.Ordinal));

        stage.Tap("Cards");
        // Escape brings up the question about quitting, which serves here as the popup whose
        // opening must be heard.
        stage.PressKeys(Key.Escape);
        stage.Step();
        Assert.Contains(played, name => name.EndsWith(nameof(SoundID.SfxMacroOpenPopup), StringComparison.Ordinal));
        Assert.Contains(played, name => name.EndsWith(nameof(SoundID.SfxMacroNavigationFooterCollection), StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes the lobby a second time after a match scene that has set up sounds as well. If an
    /// earlier listener were left behind, one request would play its clip twice.
    /// </summary>
    [Fact]
    public void Back_from_a_match_each_sound_of_the_lobby_is_heard_once()
    {
        using var stage = new LobbyStage().Open();
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        stage.Step();
        GameSounds.Ensure(); // as every match scene does
        stage.Open();

        // The list starts only after the second opening, so each count covers just the one
        // dispatch and the one tap below.
        var played = new List<string>();
        Zelvane.Engine.Audio.Mixer.Current.Played += clip => played.Add(clip.Name);
        Get<PlaySfxNotification<SoundID>>().Dispatch(SoundID.SfxMacroOpenPopup);
        stage.Tap("Cards");
        Assert.Equal(1, played.Count(name => name.EndsWith(nameof(SoundID.SfxMacroOpenPopup), StringComparison.Ordinal)));
        Assert.Equal(1, played.Count(name => name.EndsWith(nameof(SoundID.SfxMacroNavigationFooterCollection), StringComparison.Ordinal)));
    }

    /// <summary>
    /// The pause is measured by the track's volume: down to exactly zero within one second, and
    /// back to the exact earlier value within 2.5 seconds of resuming.
    /// </summary>
    [Fact]
    public void A_pause_of_the_music_silences_the_lobby_s_track_until_it_is_resumed()
    {
        using var stage = new LobbyStage().Open();
        // Picks the only track set to play on awake. Single fails if the lobby ever holds none or
        // several.
        var track = Engine.Scenes.Find<AudioPlayer>()!.MusicSounds.Single(sound => sound.PlayOnAwake).SoundSource!;
        var volume = track.Volume;

        Get<PauseMusic>().Dispatch(true);
        stage.Run(1);
        Assert.Equal(0, track.Volume);
        Get<PauseMusic>().Dispatch(false);
        stage.Run(2.5f);
        Assert.Equal(volume, track.Volume);
    }

    [Fact]
    public void A_lost_connection_is_said_over_the_lobby_until_it_is_back()
    {
        using var stage = new LobbyStage().Open();
        var notice = Engine.Scenes.Find<ShowOnConnectionLost>()!;
        Assert.False(notice.IsShowing);

        // The client's own signals are dispatched by hand, so the connection to the test server is
        // not actually broken.
        Get<ServerClient>().ConnectionLost.Dispatch();
        stage.Run(0.3f);
        Assert.True(stage.Shows("Connection lost"));
        Assert.False(stage.CanTap("Quick Match"));
        stage.Pictures("connection-lost");

        Get<ServerClient>().Connected.Dispatch();
        stage.Run(0.3f);
        Assert.False(notice.IsShowing);
    }

    /// <summary>
    /// Uses a second account on the test server to send this player a friend request, so the dot is
    /// driven by the real list.
    /// </summary>
    [Fact]
    public void The_friends_dot_shows_once_the_list_holds_a_request_for_this_player()
    {
        using var stage = new LobbyStage().Open();
        var client = Get<ServerClient>().Get();
        var friend = stage.Finish(client.SignInWithDeviceAsync("a-friends-device"));
        stage.Finish(client.AddFriendsAsync(friend, [stage.UserId], []));

        var dot = Theme.Dot().Hide();
        // The component sits on the surrounding group and is handed the dot it is to switch, and
        // the dot starts hidden so that its appearance means something.
        stage.Add(Zelvane.Engine.Interface.Ui.Group(dot).With(new DisplayOnNotifications(dot)));
        // The request has to come back through the server, which takes no fixed time, so the test
        // waits for the dot for up to five seconds instead of running a set span.
        stage.Until(() => dot.Active, withinSeconds: 5);
    }

    [Fact]
    public void The_lobby_schedules_reminders_and_takes_them_down_when_the_window_comes_back()
    {
        using var stage = new LobbyStage();
        stage.Open();
        // The second opening is deliberate: one dispatched reminder must be scheduled once, even
        // after two lobbies have been built.
        stage.Open();

        Get<LocalNotification>().Dispatch(new NotificationData("Back soon", "body", Time.LocalNow.DateTime.AddHours(1)));
        Assert.Equal(["Back soon"], stage.Device.Scheduled.Select(n => n.Title));
        // Regaining focus must clear the schedule at once, as no step follows before the check.
        stage.Runtime.SetFocused(true);
        Assert.Empty(stage.Device.Scheduled);
    }
}
