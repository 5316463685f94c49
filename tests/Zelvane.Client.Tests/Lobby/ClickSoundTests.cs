/*
 * Checks which sound clips the lobby's controls play. Each test opens a lobby, starts recording
 * the names of played clips, taps a control and counts the clips that match a sound. Recording
 * starts only after the setup taps, so their sounds are left out of the counts.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Engine.Graphics;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby;

/// <summary>The lobby's controls that are heard by a sound of their own rather than the common click.</summary>
public sealed class ClickSoundTests
{
    [Theory]
    [InlineData("Shop", SoundID.SfxMacroNavigationFooterShop)]
    [InlineData("Scrolls", SoundID.SfxMacroNavigationFooter)]
    [InlineData("Cards", SoundID.SfxMacroNavigationFooterCollection)]
    [InlineData("Missions", SoundID.SfxMacroNavigationFooter)]
    [InlineData("Quick Match", SoundID.SfxMacroQuickMatchButton)]
    public void A_footer_tab_and_quick_match_each_sound_their_own_and_not_the_common_click(string control, SoundID sound)
    {
        using var stage = new LobbyStage().Open();
        var played = Listen();
        stage.Tap(control);
        Assert.Equal(1, Count(played, sound));
        Assert.Equal(0, Count(played, SoundID.SfxMacroNavigationClassic));
    }

    [Fact]
    public void The_arena_tab_is_heard_when_it_takes_the_player_back_and_silent_once_it_is_the_tab_shown()
    {
        using var stage = new LobbyStage().Open();
        stage.Tap("Cards");
        stage.Run(0.5f);
        // Starts after the move to Cards, so only the way back to the arena is heard.
        var played = Listen();
        stage.Tap("Arena");
        stage.Run(0.5f);
        Assert.Equal(1, Count(played, SoundID.SfxMacroNavigationFooterBattle));

        // A raw press, as the tab no longer takes taps.
        var arenaTab = Engine.Scenes.Find<DisplayFooter>()!.Toggles[(int)LobbyScreen.Arena].Object;
        stage.Press(arenaTab.ScreenPosition());
        stage.Step();
        stage.Release();
        // The count is still one from the first tap, so the second press added nothing.
        Assert.Equal(1, Count(played, SoundID.SfxMacroNavigationFooterBattle));
    }

    [Fact]
    public void With_sound_effects_off_the_tabs_are_silent()
    {
        using var stage = new LobbyStage();
        // Flips the setting, so it relies on effects being on in a fresh stage.
        Get<SettingsModel>().Toggle(SettingTypes.SFX);
        stage.Open();
        var played = Listen();
        stage.Tap("Shop");
        Assert.Equal(0, Count(played, SoundID.SfxMacroNavigationFooterShop));
    }

    [Fact]
    public void Stepping_back_out_of_a_profile_picker_is_heard_as_a_close()
    {
        using var stage = new LobbyStage().Open();
        stage.Tap("Player");
        stage.Tap("Avatar");
        stage.Run(0.3f);
        var played = Listen();
        stage.Tap("Back");
        Assert.Equal(1, Count(played, SoundID.SfxMacroNavigationClose));
    }

    /// <summary>
    /// The returned list keeps growing as clips play, so one list can be counted again after later
    /// taps.
    /// </summary>
    private static List<string> Listen()
    {
        var played = new List<string>();
        Zelvane.Engine.Audio.Mixer.Current.Played += clip => played.Add(clip.Name);
        return played;
    }

    /// <summary>
    /// Matches the end of the clip's name, so a path in front does no harm and
    /// SfxMacroNavigationFooter does not also count SfxMacroNavigationFooterShop.
    /// </summary>
    private static int Count(List<string> played, SoundID sound) =>
        played.Count(name => name.EndsWith(sound.ToString(), StringComparison.Ordinal));
}
