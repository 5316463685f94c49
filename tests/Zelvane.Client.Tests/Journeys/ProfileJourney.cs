using Zelvane.Client.Lobby.Avatar;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Scenes;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class ProfileJourney
{
    [Fact]
    public async Task Name_featured_cards_and_avatar_survive_a_restart()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Player");
        await game.Run(0.5f);
        game.Picture("profile");
        game.Stage.Picture("profile-small", 405, 720);

        await game.Tap("Name");
        game.Stage.PressKeys(Key.Control, Key.A);
        game.Stage.Type("Kestrel <i>of the hills</i>");
        await game.Tap("Avatar");
        await game.Run(0.4f);
        game.Picture("avatar-pictures");
        await game.Tap("Avatar05");
        await game.Tap("Featured2");
        await game.Run(0.6f);
        game.Picture("card-selector");
        await game.Tap("S1_003", withinSeconds: 5);
        await game.Run(0.3f);

        await game.Tap("Journey");
        await game.Run(0.4f);
        game.Picture("journey");
        await game.Tap("Back");

        await game.Tap("Customize");
        await game.Run(0.6f);
        game.Picture("customization");
        await game.Tap("headgear");
        await game.Run(0.6f);
        game.Picture("headgear-items");
        await game.Call(() => game.Stage.ScrollTo("headgear:strawhat"));
        await game.Tap("headgear:strawhat");
        await game.Tap("Confirm");
        await game.Tap("Body Strong");
        await game.Tap("Clothes");
        await game.Tap("weapon");
        await game.Tap("weapon:spear");
        await game.Tap("Confirm");
        await game.Run(0.3f);
        game.Stage.Drag(new System.Numerics.Vector2(400, 1300), new System.Numerics.Vector2(700, 1300), frames: 12);
        await game.Run(0.3f);
        game.Picture("avatar-turned");
        await game.Tap("Done");
        await game.Until(() => game.Get<CollectionModel>().Get()?.Customization?.Current?.GetValueOrDefault("headgear") == "strawhat");
        await game.Tap("Close");
        await game.Until(() => game.Get<AccountModel>().Get()?.DisplayName == "Kestrel <i>of the hills</i>");
        await game.Run(0.5f);
        game.Picture("lobby-renamed");

        await using var again = await game.Restart();
        await again.UntilPlaying();
        var user = again.Get<AccountModel>().Get()!;
        Assert.Equal("Kestrel <i>of the hills</i>", user.DisplayName);
        Assert.Equal("Avatar05", user.AvatarUrl);
        Assert.Equal([null, "S1_003", null], RecordJson.Read<Metadata>(user.Metadata)!.Feature!);
        var saved = again.Get<CollectionModel>().Get()!.Customization!;
        Assert.Equal("strawhat", saved.Current!["headgear"]);
        Assert.Equal("spear", saved.Current["weapon"]);
        Assert.Equal((int)BodyTypes.Strong, saved.BodyType);
        await again.Tap("Player");
        await again.Run(0.5f);
        Assert.True(again.Shows("Kestrel <i>of the hills</i>"));
        again.Picture("profile-after-restart");
    }
}
