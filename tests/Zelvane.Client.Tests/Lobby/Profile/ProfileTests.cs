/*
 * Checks how profiles are read, shown, edited and saved in a full lobby. Tapping "Player" opens
 * DisplayPlayerProfile, while dispatching ViewProfile with a user opens a read-only card for
 * someone else and EditProfile for the player's own id. Each test creates its LobbyStage first,
 * seeds the models, and then acts through taps and keys. Edits are sent when the view closes and
 * reach AccountModel later, so tests wait with Until before they read the saved account.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Profile;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.SignIn;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Lobby.Profile;

public sealed class ProfileTests
{
    /// <summary>
    /// Unreadable or wrongly shaped metadata gives three empty slots instead of an exception.
    /// Positions are kept: in the last row S9_999 and null leave slots one and two empty, S1_003
    /// stays third, and the entries after it are dropped.
    /// </summary>
    [Theory]
    [InlineData("{}", null, null, null)]
    [InlineData("", null, null, null)]
    [InlineData("{\"feature\": [", null, null, null)]
    [InlineData("{\"feature\": \"S1_001\"}", null, null, null)]
    [InlineData("{\"feature\": [\"S1_002\"]}", "S1_002", null, null)]
    [InlineData("{\"feature\": [\"S9_999\", null, \"S1_003\", \"S1_004\", \"S1_005\"]}", null, null, "S1_003")]
    public void A_profile_shows_three_slots_whatever_the_metadata_holds(string json, string? first, string? second, string? third)
    {
        using var stage = new LobbyStage();
        var metadata = ProfileMetadata.Read(json, LobbyStage.Get<ContentModel>());
        Assert.Equal([first, second, third], metadata.Feature!);
    }

    [Fact]
    public void Another_players_card_reads_their_own_level_and_the_players_own_the_local_one()
    {
        using var stage = new LobbyStage();
        stage.Open();
        // The stored level counts from zero and is shown one higher: 6 here reads "Level: 7" on
        // the player's own card, and the other player's 2 reads "Level: 3".
        LobbyStage.Get<MetadataModel>().Set(new Metadata { ClaimedLevel = 6 });
        var other = new User { Id = "other", Username = "moravi", Metadata = "{\"claimedLevel\": 2, \"feature\": [\"S1_009\"]}" };
        LobbyStage.Get<ShowPopupWithPayload>().Dispatch(PopupType.ViewProfile, other);
        stage.Run(0.5f);
        stage.Pictures("view-profile");
        Assert.True(stage.Shows("Level: 3"));
        Assert.True(stage.Shows("---"));
        Assert.Equal("S1_009", Engine.Scenes.Find<ViewProfile>()!.Metadata!.Feature![0]);

        // The player's own record, as a clan's member list carries it, opens the player's own card to edit.
        LobbyStage.Get<ShowPopupWithPayload>().Dispatch(PopupType.ViewProfile, new User { Id = stage.UserId, Username = "Kestrel" });
        stage.Run(0.3f);
        Assert.True(stage.Shows("Level: 7"));
        Assert.True(stage.CanTap("Name"));
        Assert.False(stage.Shows("---"));
    }

    [Fact]
    public void The_card_a_slot_already_holds_and_a_name_edited_back_leave_nothing_to_save()
    {
        using var stage = new LobbyStage();
        // Slot one must already hold S1_001, and the collection must own that card, or the picker
        // would have nothing unchanged to pick.
        LobbyStage.Get<AccountModel>().Set(new User
        {
            Id = stage.UserId,
            Username = "Kestrel",
            DisplayName = "Kes",
            Metadata = "{\"feature\": [\"S1_001\", null, null]}",
        });
        LobbyStage.Get<CollectionModel>().Set(new CollectionData
        {
            Cards = new()
            {
                ["S1_001"] = new OwnedCard
                {
                    Id = "S1_001",
                    Level = 1,
                    SelectedEffect = "1",
                    Effects = new() { ["1"] = [new CardEffect { Effect = "1" }] },
                }
            }
        });
        stage.Open().Tap("Player");
        stage.Run(0.4f);
        var profile = Engine.Scenes.Find<DisplayPlayerProfile>()!;

        stage.Tap("Featured1");
        stage.Run(0.3f);
        stage.Tap("S1_001");
        // The picker is gone after the pick, so the tap did register even though nothing was
        // modified.
        Assert.False(stage.CanTap("S1_001"));
        Assert.False(profile.IsModified);
        stage.Tap("Name");
        stage.Type("x");
        // Backspace takes the "x" off again and Enter finishes the edit. IsModified must therefore
        // depend on the resulting name, not on the field having been touched.
        stage.PressKeys(Key.Backspace, Key.Enter);
        Assert.False(profile.IsModified);

        stage.Tap("Featured2");
        stage.Run(0.3f);
        // The same card in an empty slot is a real change, which shows that IsModified does
        // respond to picks.
        stage.Tap("S1_001");
        Assert.True(profile.IsModified);
    }

    [Fact]
    public void A_name_left_blank_keeps_the_saved_one_while_the_rest_is_saved()
    {
        using var stage = new LobbyStage();
        // Gives the account a saved name first, so there is something for a blank field to leave
        // in place.
        stage.Finish(LobbyStage.Get<AccountService>().UpdateProfile("Kes", null, null));
        stage.Open().Tap("Player");
        stage.Run(0.4f);
        stage.Pictures("profile-empty");
        stage.Tap("Name");
        // Select all and delete empties the field. The avatar picked next is what gives closing
        // something to save.
        stage.PressKeys(Key.Control, Key.A);
        stage.PressKeys(Key.Backspace);
        stage.Tap("Avatar");
        stage.Run(0.3f);
        stage.Tap("Avatar07");
        stage.Tap("Close");
        // The new avatar arriving proves that the save went through, so the name checked next is
        // the one left after it.
        stage.Until(() => LobbyStage.Get<AccountModel>().Get()?.AvatarUrl == "Avatar07");
        Assert.Equal("Kes", LobbyStage.Get<AccountModel>().Get()!.DisplayName);
    }

    [Fact]
    public void The_own_card_offers_only_owned_cards_steps_back_from_its_journey_and_saves_as_it_closes()
    {
        using var stage = new LobbyStage();
        stage.Finish(LobbyStage.Get<AccountService>().UpdateProfile("Kes", "Avatar02", null));
        LobbyStage.Get<CollectionModel>().Set(new CollectionData
        {
            Cards = new()
            {
                ["S1_004"] = new OwnedCard
                {
                    Id = "S1_004",
                    Level = 1,
                    SelectedEffect = "1",
                    Effects = new() { ["1"] = [new CardEffect { Effect = "1" }] },
                }
            }
        });
        stage.Open();
        LobbyStage.Get<ShowPopupWithPayload>().Dispatch(PopupType.ViewProfile, new User { Id = stage.UserId, Username = "Kestrel" });
        stage.Run(0.4f);
        var card = Engine.Scenes.Find<EditProfile>()!;

        stage.Tap("Featured2");
        stage.Run(0.4f);
        stage.Pictures("own-card-cards");
        // Only S1_004 is in the collection, so a card that exists but is not owned cannot be
        // picked.
        Assert.False(stage.CanTap("S1_001"));
        stage.Tap("S1_004");
        Assert.True(card.IsModified);

        stage.Tap("Journey");
        stage.Run(0.2f);
        Assert.True(stage.Shows("1/85"));
        // Close leaves only the journey here. The card beneath comes back with its pick still
        // unsaved, and the next Close is the one that saves.
        stage.Tap("Close");
        stage.Until(() => stage.CanTap("Featured1"));
        Assert.Equal("Avatar02", LobbyStage.Get<AccountModel>().Get()!.AvatarUrl);

        stage.Tap("Avatar");
        stage.Run(0.3f);
        stage.Tap("Avatar06");
        stage.Pictures("own-card");
        stage.Tap("Close");
        stage.Until(() => LobbyStage.Get<AccountModel>().Get()?.AvatarUrl == "Avatar06");
        var saved = LobbyStage.Get<AccountModel>().Get()!;
        Assert.Equal("Kes", saved.DisplayName);
        // The card picked before the visit to the journey is saved along with the avatar, in the
        // second slot where it was put.
        Assert.Equal([null, "S1_004", null], ProfileMetadata.Read(saved.Metadata, LobbyStage.Get<ContentModel>()).Feature!);
        Assert.False(stage.CanTap("Featured1"));
    }

    [Fact]
    public void A_changed_name_is_sent_once_however_the_profile_closes()
    {
        using var stage = new LobbyStage();
        stage.Open().Tap("Player");
        stage.Run(0.4f);
        stage.Tap("Name");
        stage.Type("Tamsin");
        stage.Tap("Close");
        stage.Until(() => LobbyStage.Get<AccountModel>().Get()?.DisplayName == "Tamsin");

        LobbyStage.Get<ShowPopupWithPayload>().Dispatch(PopupType.ViewProfile, new User { Id = stage.UserId, Username = "Kestrel" });
        stage.Run(0.4f);
        stage.Tap("Name");
        // The field now holds "Tamsin", so it is selected first for the typing to replace it.
        stage.PressKeys(Key.Control, Key.A);
        stage.Type("Orla");
        stage.Tap("Close");
        stage.Until(() => LobbyStage.Get<AccountModel>().Get()?.DisplayName == "Orla");
        // Leaves time for a repeated send to turn up before the calls are counted.
        stage.Run(0.5f);
        // Two changes through two different views make two updates, one for each closing.
        Assert.Equal(2, stage.Rpcs.Sent.Count(sent => sent.Route.Contains("account.update", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_back_key_closes_the_profile_and_keeps_what_changed()
    {
        using var stage = new LobbyStage();
        stage.Open().Tap("Player");
        stage.Run(0.4f);
        stage.Tap("Name");
        stage.Type("Tamsin");
        // Escape comes straight after the typing, with no Enter, so closing itself has to take up
        // the unfinished edit.
        stage.PressKeys(Key.Escape);
        stage.Until(() => LobbyStage.Get<AccountModel>().Get()?.DisplayName == "Tamsin");
        Assert.False(stage.CanTap("Name"));
    }
}
