/*
 * Plays the settings popup through the running game: switches that must outlive a restart, and an
 * account reset that the server refuses or carries out. Each test starts its own game, taps
 * controls by name, and then checks models, storage or sent requests for what the taps left
 * behind. After a restart the checks go to the game that Restart returns.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.SignIn;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class SettingsJourney
{
    [Fact]
    public async Task Switches_turned_off_in_the_settings_stay_off_after_a_restart()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Run(0.5f);
        game.Picture("lobby");
        game.Stage.Picture("lobby-small", 405, 720);
        await game.Tap("Settings");
        await game.Run(0.5f);
        game.Picture("settings");
        game.Stage.Picture("settings-small", 405, 720);
        await game.Tap("Music");
        await game.Tap("Cut-ins");
        await game.Run(0.5f);
        game.Picture("switched-off");

        await using var again = await game.Restart();
        await again.UntilPlaying();
        var settings = again.Get<SettingsModel>();
        Assert.False(settings.IsOn(SettingTypes.Music));
        Assert.False(settings.IsOn(SettingTypes.Cutins));
        // The two switches left alone must still be on, so turning some off may not clear the
        // rest.
        Assert.True(settings.IsOn(SettingTypes.SFX | SettingTypes.VFX));
    }

    [Fact]
    public async Task A_reset_the_server_refuses_changes_nothing_and_says_so()
    {
        await using var game = await Game.Start(Players.Veteran);
        var user = game.UserId;
        await game.Tap("Settings");
        await game.Tap("Reset account");
        await game.Run(0.5f);
        game.Picture("reset-confirmation");
        game.Stage.Picture("reset-confirmation-small", 405, 720);
        // Armed before the confirming tap, because that tap sends the request; matching on the
        // route lets other requests through.
        game.Cable.RefuseOnce((route, _) => route.Contains("account.delete", StringComparison.Ordinal));
        await game.Tap("Delete it");
        await game.Until(() => game.Shows(SettingsPopup.ResetFailedText));
        game.Picture("reset-failed");

        Assert.Equal(SceneNames.Lobby, game.Scene);
        Assert.Equal(user, game.UserId);
        // The veteran has finished the tutorial and a new account has not, so this would catch a
        // local wipe.
        Assert.True(game.Get<FtueModel>().IsAllDone());

        await using var again = await game.Restart();
        await again.UntilPlaying();
        Assert.Equal(user, again.UserId);
    }

    [Fact]
    public async Task A_confirmed_reset_deletes_the_account_and_the_game_starts_afresh_with_a_new_one()
    {
        await using var game = await Game.Start(Players.Veteran);
        var user = game.UserId;
        // Planted so that the null check at the end proves a deletion instead of passing on a key
        // that was never written.
        game.Get<DeviceServices>().SecureStorage.Write(AuthService.GoogleRefreshTokenKey, "old-refresh-token");
        await game.Tap("Settings");
        await game.Tap("Cut-ins");
        await game.Tap("Reset account");
        await game.Tap("Delete it");

        await game.Until(() => game.Scene == SceneNames.Start, withinSeconds: 30);
        await game.UntilPlaying();
        Assert.NotEqual(user, game.UserId);
        Assert.False(game.Get<FtueModel>().IsAllDone());
        Assert.Null(game.Get<DeviceServices>().SecureStorage.Read(AuthService.GoogleRefreshTokenKey));
        // Cut-ins were switched off before the reset, so finding them on shows that settings
        // return to their defaults.
        Assert.True(game.Get<SettingsModel>().IsOn(SettingTypes.Cutins));
        Assert.Empty(game.Get<UnseenCardsModel>().Get());
        Assert.Contains(game.Cable.Sent, sent => sent.Route.Contains("account.delete", StringComparison.Ordinal));
    }
}
