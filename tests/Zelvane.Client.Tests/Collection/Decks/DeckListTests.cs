/*
 * Drives the deck list on a lobby stage: choosing a deck, previewing it, entering the builder,
 * deleting a deck and closing the list. OpenDecks sets up the decks and taps through to the list,
 * and the tests then read the deck, edit mode and screen models next to what can be tapped.
 * Tapping depends on state: a deck that is not current becomes current, while the current one
 * opens its preview. Tests that expect a write run the stage before they count it.
 */
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Tests.Collection.Screen;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Collection.Decks;

/// <summary>The list of decks: choosing the deck to play, previewing it, and the way into the builder.</summary>
public sealed class DeckListTests
{
    /// <summary>
    /// Fills the model before the lobby opens, then goes to the list through Cards and Decks. No
    /// deck is named as current, so the tests begin with the one at index 0. The caller disposes
    /// the stage.
    /// </summary>
    private static LobbyStage OpenDecks(params DeckData[] decks)
    {
        var stage = new LobbyStage();
        OwnedCards.Give(12);
        Get<DecksModel>().Set(new DecksData { Decks = [.. decks] });
        stage.Open();
        stage.Tap("Cards");
        stage.Tap("Decks");
        stage.Run(0.3f);
        return stage;
    }

    /// <summary>
    /// Counts storage writes since the stage was made, so a count of one also shows that opening
    /// the list wrote nothing.
    /// </summary>
    private static int Saves(LobbyStage stage) => stage.Rpcs.Sent.Count(sent => sent.Route == Routes.WriteStorage.Name);

    [Fact]
    public void Tapping_another_deck_makes_it_current_and_saves_and_tapping_the_current_one_previews_it()
    {
        using var stage = OpenDecks(
            new DeckData { Name = "Dawn Patrol", CardIds = [.. LobbyStage.DawnPatrol] },
            new DeckData { Name = "Six of them", CardIds = ["S1_001", "S1_002", "S1_003", "S1_004", "S1_005", "S1_006"] });
        Assert.True(stage.Shows("6 / 10 cards"));
        Assert.True(stage.Shows("Unfinished"));
        stage.Pictures("deck-list");

        stage.Tap("Deck 1");
        stage.Run(0.5f);
        Assert.Equal(1, Get<DecksModel>().CurrentDeckIndex);
        Assert.Equal(1, Saves(stage));

        // Deck 1 is now current, so the same tap that selected it opens its preview.
        stage.Tap("Deck 1");
        Assert.True(stage.CanTap("Edit deck"));
        stage.Pictures("deck-preview");
        stage.Tap("Edit deck");
        Assert.True(Get<DeckEditModeModel>().IsEditing);
        // The snapshot holds the six cards of deck 1, which shows that the preview opened the
        // builder on the deck it was showing.
        Assert.Equal(["S1_001", "S1_002", "S1_003", "S1_004", "S1_005", "S1_006"], Get<DeckEditModeModel>().DeckSnapshot);
        Assert.True(stage.CanTap("Save deck"));
    }

    [Fact]
    public void While_the_game_hands_out_fixed_decks_no_deck_offers_an_edit_and_none_can_be_added()
    {
        using var stage = OpenDecks(new DeckData { Name = "Dawn Patrol", CardIds = [.. LobbyStage.DawnPatrol] });
        Assert.True(stage.CanTap("Edit 0") && stage.CanTap("New deck"));

        // The config changes while the list is open, and the buttons must go without the list
        // being opened again.
        Get<ContentModel>().SetConfig(new GameConfig { UseStaticDecks = true });
        Assert.False(stage.CanTap("Edit 0") || stage.CanTap("New deck"));
        // Deck 0 is still current, so its preview opens even with fixed decks; just the way to
        // edit is missing.
        stage.Tap("Deck 0");
        stage.Run(0.3f);
        Assert.False(stage.CanTap("Edit deck"));
        Assert.True(stage.Shows("Dawn Patrol"));
        stage.Pictures("deck-preview-fixed-decks");

        // The preview is still open here and must offer its edit again as soon as the config
        // changes back.
        Get<ContentModel>().SetConfig(new GameConfig { UseStaticDecks = false });
        Assert.True(stage.CanTap("Edit deck"));
    }

    [Fact]
    public void Editing_another_deck_makes_it_current_and_leaving_saves_that_even_without_a_card_changed()
    {
        using var stage = OpenDecks(
            new DeckData { Name = "Dawn Patrol", CardIds = [.. LobbyStage.DawnPatrol] },
            new DeckData { Name = "Second", CardIds = ["S1_001"] });
        // Deck 0 was current, so the edit moves the current index to 1. That index is stored too,
        // which is why saving with the same cards still makes one write.
        stage.Tap("Edit 1");
        stage.Tap("Save deck");
        stage.Run(0.5f);
        Assert.Equal(1, Get<DecksModel>().CurrentDeckIndex);
        Assert.Equal(1, Saves(stage));
    }

    [Fact]
    public void Deleting_the_only_deck_leaves_one_empty_default_deck()
    {
        using var stage = OpenDecks(new DeckData { Name = "Dawn Patrol", CardIds = ["S1_001"] });
        stage.Tap("Edit 0");
        stage.Tap("Delete deck");
        stage.Tap("Confirm");
        stage.Run(0.5f);
        var deck = Assert.Single(Get<DecksModel>().Get()!.Decks);
        // The list never becomes empty: the deck that remains has the default name and no cards,
        // and the deletion is written once.
        Assert.Equal((DeckData.DefaultName, 0), (deck.Name, deck.CardIds.Count));
        Assert.Equal(1, Saves(stage));
    }

    [Fact]
    public void The_close_arrow_goes_back_to_the_cards_but_not_over_an_open_preview_and_the_list_returns_with_its_tab()
    {
        using var stage = OpenDecks(new DeckData { Name = "Dawn Patrol", CardIds = [.. LobbyStage.DawnPatrol] });
        var list = Zelvane.Engine.Scenes.Find<Zelvane.Client.Collection.Decks.DisplayDeckList>()!;
        stage.Tap("Deck 0");
        // Called directly while the preview is open. It must do nothing: the preview stays and the
        // screen remains in its Decks state.
        list.TryClose();
        Assert.True(stage.CanTap("Edit deck"));
        Assert.Equal((int)CollectionStates.Decks, Get<CurrentScreenModel>().Get().Substate);

        // The preview has to be closed first; after that the list's own arrow works and the screen
        // goes back to its Collection state.
        stage.Tap("Close");
        stage.Tap("Close decks");
        stage.Run(0.2f);
        Assert.Equal((int)CollectionStates.Collection, Get<CurrentScreenModel>().Get().Substate);
        Assert.False(stage.CanTap("Deck 0"));

        stage.Tap("Decks");
        stage.Run(0.2f);
        // The deck and the close arrow must both be within reach again, so closing the list has
        // not left either of them hidden.
        Assert.True(stage.CanTap("Deck 0"));
        Assert.True(stage.CanTap("Close decks"));
    }
}
