/*
 * Drives the settings popup through the lobby as a player would: each test prepares the models,
 * opens the lobby, taps Settings and gives the popup half a second to appear. The legal links are
 * checked against the addresses the platform was asked to open, and the switches against both the
 * settings model and the stored preference.
 */
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Model.Account;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Lobby.Settings;

public sealed class SettingsPopupTests
{
    private const string Terms = "https://zelvane.test/terms";
    private const string Privacy = "https://zelvane.test/privacy";

    [Theory]
    [InlineData(null, null)]
    [InlineData(Terms, null)]
    [InlineData(null, Privacy)]
    [InlineData(Terms, Privacy)]
    public void Only_a_legal_page_with_an_address_is_offered_and_its_link_opens_that_address(string? terms, string? privacy)
    {
        using var stage = new LobbyStage();
        var links = LobbyStage.Get<LegalLinks>();
        links.TermsOfUse = terms is null ? null : new Uri(terms);
        links.Privacy = privacy is null ? null : new Uri(privacy);
        stage.Open().Tap("Settings");
        stage.Run(0.5f);
        // The picture is taken in the one case where both links are present.
        if (terms is not null && privacy is not null)
            stage.Pictures("settings-with-links");

        foreach (var (name, address) in (ReadOnlySpan<(string, string?)>)[("Terms of use", terms), ("Privacy", privacy)])
        {
            Assert.Equal(address is not null, stage.CanTap(name));
            if (address is null)
                continue;
            stage.Tap(name);
            Assert.Equal(new Uri(address), stage.Platform.OpenedAddresses[^1]);
        }
    }

    [Fact]
    public void Each_switch_opens_showing_its_saved_setting_and_a_tap_saves_only_its_own()
    {
        using var stage = new LobbyStage();
        // The cut-ins switch needs this flag; with "0" the popup leaves it out, and the tap on it
        // below would have no target.
        LobbyStage.Get<RemoteConfigModel>().Set(new Dictionary<string, string> { [RemoteConfigModel.CutinsKey] = "1" });
        var settings = LobbyStage.Get<SettingsModel>();
        // Music is turned off before the popup opens, so the tap below must turn it on, while the
        // tap on Cut-ins turns that one off.
        settings.Toggle(SettingTypes.Music);
        stage.Open().Tap("Settings");
        stage.Run(0.5f);

        stage.Tap("Music");
        stage.Tap("Cut-ins");
        stage.Step();

        Assert.True(settings.IsOn(SettingTypes.Music));
        Assert.False(settings.IsOn(SettingTypes.Cutins));
        Assert.True(settings.IsOn(SettingTypes.SFX | SettingTypes.VFX));
        // The settings are saved as one integer of combined flags, so comparing the whole number
        // also proves that the cut-ins flag is gone and the others are untouched.
        Assert.Equal((int)(SettingTypes.SFX | SettingTypes.Music | SettingTypes.VFX), PreferenceStore.Current.GetInt(SettingsModel.SettingsPrefKey));
    }

    [Fact]
    public void Cut_ins_switched_off_for_everyone_leave_no_switch_for_them()
    {
        using var stage = new LobbyStage();
        LobbyStage.Get<RemoteConfigModel>().Set(new Dictionary<string, string> { [RemoteConfigModel.CutinsKey] = "0" });
        stage.Open().Tap("Settings");
        stage.Run(0.5f);

        // Seeing another switch first proves that the popup is open, so the missing one is not
        // missing merely because nothing was drawn.
        Assert.True(stage.Shows("Visual effects"));
        Assert.False(stage.Shows("Cut-ins"));
    }
}
