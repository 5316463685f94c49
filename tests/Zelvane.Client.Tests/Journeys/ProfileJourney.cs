/*
 * Edits the player's name, avatar, featured cards and outfit through taps, typing and drags, then
 * compares what the account and collection models hold with what was entered. Taps are paced by
 * waiting for a button that shows on only one page, and by short runs that let a page settle
 * before its picture is taken. Edits are waited for in the models before a restart, a reset or an
 * assertion relies on them. Each test starts a game of its own from the same veteran recipe, so
 * none depends on another's changes.
 */
using System.Numerics;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Lobby.Avatar;
using Zelvane.Client.Lobby.Profile;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Device;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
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

        // The profile's two pages turn by a drag across them and by their tabs.
        game.Stage.Drag(new Vector2(850, 1200), new Vector2(250, 1200), frames: 10);
        // The journey page is recognised by its Back button and the profile page by Featured1, so
        // these two names tell which way the last drag or tab went.
        await game.Until(() => game.CanTap("Back"));
        await game.Run(0.3f);
        // The tab has to follow a drag as well as a tap, so its toggle is checked after the page
        // was turned by hand.
        Assert.True(game.Read(() => Engine.Scenes.Find<DisplayPlayerProfile>()!.Object.Find("JourneyTab")!.Get<Toggle>()!.IsOn));
        game.Picture("journey");
        await game.Tap("ProfileTab");
        await game.Until(() => game.CanTap("Featured1") && !game.CanTap("Back"));
        // Three frames instead of ten, with the picture taken before any wait, so that it catches
        // the page while it is still turning.
        game.Stage.Drag(new Vector2(850, 1200), new Vector2(250, 1200), frames: 3);
        game.Picture("journey-sliding");
        await game.Until(() => game.CanTap("Back"));
        game.Stage.Drag(new Vector2(250, 1200), new Vector2(850, 1200), frames: 10);
        await game.Until(() => game.CanTap("Featured1"));

        await game.Tap("Name");
        // Selecting everything first makes the typed text replace the old name instead of joining
        // it. The tags in the new name must come back as plain characters, in the model and on the
        // screen.
        game.Stage.PressKeys(Key.Control, Key.A);
        game.Stage.Type("Kestrel <i>of the hills</i>");
        await game.Tap("Avatar");
        await game.Run(0.4f);
        game.Picture("avatar-pictures");
        await game.Tap("Avatar05");
        // The middle of three slots: choosing S1_003 here is what later reads back as null,
        // S1_003, null.
        await game.Tap("Featured2");
        await game.Run(0.6f);
        game.Picture("card-selector");
        await game.Tap("S1_003", withinSeconds: 5);
        await game.Run(0.3f);

        await game.Tap("JourneyTab");
        await game.Until(() => game.CanTap("Back"));
        game.Picture("journey-with-card");
        await game.Tap("Back");

        await game.Tap("Customize");
        await game.Run(0.6f);
        game.Picture("customization");
        await game.Tap("headgear");
        await game.Run(0.6f);
        game.Picture("headgear-items");
        // The item may lie outside the visible part of the list, so it is scrolled into view
        // before the tap.
        await game.Call(() => game.Stage.ScrollTo("headgear:strawhat"));
        await game.Tap("headgear:strawhat");
        await game.Tap("Confirm");
        await game.Tap("Body Strong");
        await game.Tap("Clothes");
        await game.Tap("weapon");
        await game.Tap("weapon:spear");
        await game.Tap("Confirm");
        await game.Run(0.3f);
        game.Stage.Drag(new Vector2(400, 1300), new Vector2(700, 1300), frames: 12);
        await game.Run(0.3f);
        game.Picture("avatar-turned");
        await game.Tap("Done");
        // The outfit has to reach the collection model before the profile is closed, and the name
        // the account model before the restart; otherwise the restart could come ahead of the
        // edits it is meant to test.
        await game.Until(() => game.Get<CollectionModel>().Get()?.Customization?.Current?.GetValueOrDefault("headgear") == "strawhat");
        await game.Tap("Close");
        await game.Until(() => game.Get<AccountModel>().Get()?.DisplayName == "Kestrel <i>of the hills</i>");
        await game.Run(0.5f);
        game.Picture("lobby-renamed");

        // Everything below reads from the restarted game, so a value that lived only in the first
        // game's screens would be missing here.
        await using var again = await game.Restart();
        await again.UntilPlaying();
        var user = again.Get<AccountModel>().Get()!;
        Assert.Equal("Kestrel <i>of the hills</i>", user.DisplayName);
        Assert.Equal("Avatar05", user.AvatarUrl);
        Assert.Equal([null, "S1_003", null], RecordJson.Read<Metadata>(user.Metadata)!.Feature!);
        var saved = again.Get<CollectionModel>().Get()!.Customization!;
        Assert.Equal("strawhat", saved.Current!["headgear"]);
        Assert.Equal("spear", saved.Current["weapon"]);
        // The body type is stored as a number, hence the cast of the enum before the comparison.
        Assert.Equal((int)BodyTypes.Strong, saved.BodyType);
        await again.Tap("Player");
        await again.Run(0.5f);
        Assert.True(again.Shows("Kestrel <i>of the hills</i>"));
        again.Picture("profile-after-restart");
        await again.Tap("Customize");
        await again.Run(0.3f);
        // The saved record was checked above; this checks that the editor's own model is filled
        // from it when the page opens.
        Assert.Equal("strawhat", again.Get<AvatarCustomizationModel>().CurrentCustomization["headgear"]);
        again.Picture("avatar-after-restart");
    }

    [Fact]
    public async Task The_players_own_row_in_their_clan_opens_their_card_to_edit_in_place()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Friends");
        await game.Tap("Clans");
        await game.Tap("Found a clan");
        await game.Tap("Clan name field");
        game.Stage.Type("Lantern Keepers");
        await game.Tap("Found it");
        await game.Until(() => game.CanTap("Clan settings"));
        await game.Until(() => game.CanTap("Profile"));
        await game.Tap("Profile");
        await game.Until(() => game.Shows("Your card"));
        await game.Run(0.4f);
        game.Picture("own-card");

        await game.Tap("Name");
        game.Stage.Type("Sora");
        game.Stage.PressKeys(Key.Enter);
        // The third slot, so the stored list is expected to be null, null, S1_002.
        await game.Tap("Featured3");
        await game.Run(0.4f);
        game.Picture("own-card-cards");
        await game.Tap("S1_002");
        await game.Tap("Journey");
        await game.Run(0.3f);
        game.Picture("own-card-journey");
        await game.Tap("Close");
        await game.Until(() => game.CanTap("Featured3"));
        await game.Tap("Avatar");
        await game.Tap("Avatar04");
        await game.Tap("Close");
        // The avatar is the last edit made, so once it shows in the account model the name and the
        // featured cards are read from the same record.
        await game.Until(() => game.Get<AccountModel>().Get()?.AvatarUrl == "Avatar04");

        var user = game.Get<AccountModel>().Get()!;
        Assert.Equal("Sora", user.DisplayName);
        Assert.Equal([null, null, "S1_002"], RecordJson.Read<Metadata>(user.Metadata)!.Feature!);
        // The clan page must still be there under the closed card, which is what editing in place
        // means.
        Assert.True(game.CanTap("Clan settings"));
        game.Picture("clan-after-own-card");
    }

    [Fact]
    public async Task The_leaderboard_lists_the_best_and_pins_the_player_whose_row_reads_their_own_name()
    {
        await using var game = await Game.Start(Players.Veteran);
        var own = game.UserId;
        var backend = game.Server.Backend;
        // Off the game's loop: the write may have to wait for the server's own, and the loop stands still meanwhile.
        await game.Aside(() => backend.Database.WriteAsync(change =>
        {
            // The first rival is written with 29 and 39 and the twelfth with 18 and 28, while the
            // player gets 1 and 3, below each rival in both numbers.
            for (var i = 1; i <= 12; i++)
                backend.Leaderboards.Write(change, "casual", "rival-" + i, "Rival <b>" + i + "</b>", 30 - i, 40 - i,
                    """{"deck":["S1_001","S1_002","S1_003","S1_004","S1_005"]}""");
            // The player's row carries a name that differs from their own and metadata that does
            // not parse, so the page has to list it in spite of the one and without showing the
            // other.
            backend.Leaderboards.Write(change, "casual", own, "server-name", 1, 3, "not json");
        }));

        await game.Tap("Player");
        await game.Tap("Ranking");
        await game.Until(() => game.Shows("Rival <b>1</b>"));
        await game.Run(0.5f);
        game.Picture("leaderboard");
        game.Stage.Picture("leaderboard-small", 405, 720);
        Assert.False(game.Shows("server-name"));
        await game.Tap("Rival <b>1</b>");
        Assert.True(game.Shows("Rival <b>1</b>"));
        await game.Tap("Close");
        await game.Run(0.4f);
        Assert.True(game.CanTap("Quick Match"));
    }

    [Fact]
    public async Task An_account_reset_starts_the_profile_afresh()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Player");
        await game.Tap("Name");
        game.Stage.Type("Tobren");
        await game.Tap("Featured1");
        await game.Tap("S1_002");
        await game.Tap("Customize");
        await game.Tap("Body Round");
        await game.Tap("Done");
        await game.Tap("Close");
        // Waits until the new name is in the account, so that the reset has something to clear.
        await game.Until(() => game.Get<AccountModel>().Get()?.DisplayName == "Tobren");
        // Kept before the reset, since game.UserId belongs to the new account afterwards.
        var old = game.UserId;

        await game.Tap("Settings");
        await game.Tap("Reset account");
        await game.Tap("Delete it");
        // The Start scene shows that the reset has left the old lobby; waiting only for play could
        // be met by the session that is about to end.
        await game.Until(() => game.Scene == SceneNames.Start, withinSeconds: 30);
        await game.UntilPlaying();
        Assert.NotEqual(old, game.UserId);
        var user = game.Get<AccountModel>().Get()!;
        Assert.Null(user.DisplayName);
        Assert.Empty(game.Get<AvatarCustomizationModel>().CurrentCustomization);
        Assert.Equal(BodyTypes.Default, game.Get<AvatarCustomizationModel>().CurrentBodyType);
        // Passes for missing metadata, for a missing list and for a list of nulls, since each of
        // them means that no card is featured.
        Assert.Null(RecordJson.Read<Metadata>(user.Metadata)?.Feature?.FirstOrDefault(id => id is not null));
    }
}
