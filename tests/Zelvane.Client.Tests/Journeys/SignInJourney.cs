/*
 * Covers the sign-in screen reached from the settings: playing on as a guest, going back, and
 * cancelling an account sign-in. With no identity provider set, the account button is closed and a
 * text says why; the last test sets one before it opens the screen. Leaving by Guest or Back must
 * land in the lobby under the user id noted earlier.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Startup;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class SignInJourney
{
    [Fact]
    public async Task Without_a_provider_the_account_button_says_so_and_guest_play_goes_back_into_the_game()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Settings");
        await game.Tap("Sign in");
        await game.Until(() => game.Scene == SceneNames.SignIn);
        // Guest must not take taps as the scene opens, only within the two seconds that follow.
        Assert.False(game.CanTap("Guest"));

        await game.Until(() => game.CanTap("Guest"), withinSeconds: 2);
        await game.Run(0.5f);
        game.Picture("sign-in");
        Assert.True(game.Shows(DisplayAuth.NoProviderText));
        Assert.False(game.CanTap("Account"));

        var user = game.UserId;
        await game.Tap("Guest");
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
        Assert.Equal(user, game.UserId);
    }

    [Fact]
    public async Task Back_from_the_choice_returns_to_the_lobby_on_the_same_account()
    {
        await using var game = await Game.Start(Players.Veteran);
        var user = game.UserId;
        await game.Tap("Settings");
        await game.Tap("Sign in");
        await game.Until(() => game.Scene == SceneNames.SignIn);

        // The button stood above the top of the screen with only its foot showing.
        var back = game.Read(() => Engine.Scenes.Objects.Single(at => at.IsActiveInScene && at.Name == "Back").ScreenRect());
        // All four edges are checked, since a button partly off the screen can still be found by
        // name.
        Assert.True(back.Min.X >= 0 && back.Min.Y >= 0 && back.Max.X <= Screen.Size.X && back.Max.Y <= Screen.Size.Y, $"{back}");
        await game.Tap("Back");
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
        Assert.Equal(user, game.UserId);
    }

    [Fact]
    public async Task A_cancelled_account_sign_in_leaves_the_player_on_the_choice()
    {
        await using var game = await Game.Start(Players.Veteran);
        game.Get<IdentityProviderSetting>().Provider =
            new IdentityProvider("zelvane-journey", new Uri("https://identity.test/authorize"), new Uri("https://identity.test/token"));
        await game.Tap("Settings");
        await game.Tap("Sign in");
        await game.Tap("Account");
        await game.Until(() => game.CanTap("Cancel"));
        // Exactly one opened address means the tap started the provider's page once, with no
        // second attempt.
        Assert.Single(game.Stage.Platform.OpenedAddresses);
        game.Picture("signing-in");

        await game.Tap("Cancel");
        // The second of play gives a late scene change time to show before the checks.
        await game.Run(1);
        Assert.Equal(SceneNames.SignIn, game.Scene);
        Assert.True(game.CanTap("Guest"));
        // Guest back and Cancel gone together show that the screen has left its waiting state.
        Assert.False(game.CanTap("Cancel"));
    }
}
