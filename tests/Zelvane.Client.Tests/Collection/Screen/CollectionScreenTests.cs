/*
 * Plays the cards page through the whole lobby: cards are given to the player, the lobby is
 * opened, and the test taps its way to the grid, album, details or deck builder. Content and owned
 * cards are set before the lobby opens, while later changes go through the models to see whether
 * the page follows them. Tiles live in one shared table, which the grid and the deck builder both
 * use, so several tests check what state a tile keeps between screens. After a tap the stage is
 * usually run for a moment before the result is read.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Collection.Screen;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Collection.Screen;

/// <summary>The collection grid and album: searching, filtering, opening a card, and revealing new cards.</summary>
public sealed class CollectionScreenTests
{
    /// <summary>
    /// Opens the lobby on the cards tab with the first owned cards in ordinal order. Skills are
    /// loaded only on request and before the lobby opens; tests that look at skills or at their tap
    /// callback need them. The caller disposes the stage.
    /// </summary>
    private static LobbyStage OpenCollection(int owned = 38, bool withSkills = false)
    {
        var stage = new LobbyStage();
        if (withSkills)
        {
            foreach (var skill in ShippedContent.Read<NewSkill[]>("skills.json"))
                Get<ContentModel>().AddNewSkill(skill);
        }

        OwnedCards.Give(owned);
        stage.Open();
        stage.Tap("Cards");
        stage.Run(0.3f);
        return stage;
    }

    /// <summary>
    /// Counts the tiles a player can see. The destroyed check comes first, so the object of a
    /// destroyed tile is never asked for its state.
    /// </summary>
    private static int ShownTiles() =>
        Get<CardTiles>().All.Values.Count(tile => !tile.IsDestroyed && tile.Object.IsActiveInScene);

    /// <summary>
    /// The second value is only a lower bound: "pip" must find a card in either case, while the odd
    /// inputs may find none. Each input has to hide at least one of the 38 cards, and the "No card
    /// matches" text must appear exactly when no tile is left.
    /// </summary>
    [Theory]
    [InlineData("pip", 1)]
    [InlineData("PIP", 1)]
    [InlineData("^zz", 0)]
    [InlineData("<b>[", 0)]
    [InlineData("(a+)+$", 0)]
    [InlineData("🦊🦊🦊", 0)]
    public void A_search_narrows_the_grid_by_name_whatever_is_typed(string typed, int least)
    {
        using var stage = OpenCollection();
        stage.Tap("Search");
        stage.Type(typed);
        stage.Run(0.2f);
        Assert.True(ShownTiles() >= least);
        Assert.True(ShownTiles() < 38);
        Assert.Equal(ShownTiles() == 0, stage.Shows("No card matches"));
        if (least == 0)
            stage.Pictures("collection-no-match");
    }

    [Fact]
    public void The_rarity_filter_toggles_and_leaving_the_tab_clears_it()
    {
        using var stage = OpenCollection();
        stage.Tap("Filter");
        stage.Tap("Common");
        stage.Run(0.2f);
        Assert.Equal(CardRarity.Common, Get<CollectionFilterModel>().RarityProperty);
        var commons = ShownTiles();
        // Between 1 and 37 means that the filter hid some of the 38 cards but not all of them.
        Assert.InRange(commons, 1, 37);
        stage.Pictures("collection-filter");
        stage.Tap("Common");
        Assert.Null(Get<CollectionFilterModel>().RarityProperty);

        // Set once more, because the second tap above had already cleared it; otherwise leaving
        // the tab would have nothing to clear.
        stage.Tap("Common");
        stage.Tap("Arena");
        stage.Tap("Cards");
        Assert.Null(Get<CollectionFilterModel>().RarityProperty);
    }

    [Fact]
    public void The_filter_panel_turns_over_to_every_keyword_and_what_it_does()
    {
        // The stage is built here and not by OpenCollection, because the descriptions have to be
        // in the content before the lobby opens.
        using var stage = new LobbyStage();
        Get<ContentModel>().SetSkillDescriptions(ShippedContent.Read<SkillDescriptions>("keywords.json"));
        OwnedCards.Give(38);
        stage.Open();
        stage.Tap("Cards");
        stage.Tap("Filter");
        Assert.False(stage.Shows("The card cannot move for X seconds."));

        stage.Tap("Keywords");
        stage.Run(0.3f);
        Assert.True(stage.Shows("Pin - The card cannot move for X seconds."));
        Assert.True(stage.Shows("Shift - Moves the card sideways to another lane."));
        // While the keywords are up, the controls of the filter side must not take taps.
        Assert.False(stage.CanTap("Clear filters"));
        stage.Pictures("collection-keywords");

        stage.Tap("Filters");
        Assert.True(stage.CanTap("Clear filters"));

        // Closed on its keywords, the panel opens again on its filters.
        stage.Tap("Keywords");
        stage.Tap("Filter");
        stage.Tap("Filter");
        Assert.True(stage.CanTap("Clear filters"));
    }

    [Fact]
    public void Tapping_a_card_opens_its_details_and_the_preview_opens_from_there()
    {
        using var stage = OpenCollection();
        stage.Tap("S1_001");
        stage.Run(0.4f);
        Assert.True(stage.CanTap("Preview"));
        stage.Pictures("collection-details");
        stage.Tap("Zoom");
        stage.Run(0.4f);
        Assert.Equal(PopupType.CardZoomed, Get<CurrentScreenModel>().OpenedPopup);
        // This closes only the zoomed card; the details beneath it stay open and need the tap that
        // follows.
        stage.Tap("Close");
        stage.Run(0.4f);

        // A tap beside the details, between the card and its text, closes them.
        stage.Tap(new System.Numerics.Vector2(540, 820));
        stage.Run(0.4f);
        Assert.False(stage.Shows("Pip, the Paper Fox"));
        Assert.True(stage.CanTap("Album"));
    }

    [Fact]
    public void The_album_reveals_new_cards_one_by_one_and_a_redraw_during_it_leaves_them_all_visible()
    {
        using var stage = new LobbyStage();
        var owned = OwnedCards.Give(10);
        // The first three of the ten owned cards are marked as unseen, which gives the "3 new
        // cards" text.
        Get<UnseenCardsModel>().Append(owned.Take(3).Select(id => new UnseenCard { CardId = id, Variant = OwnedCards.FirstVariant(id) }));
        stage.Open();
        // New cards lead straight to the album.
        stage.Tap("Cards");
        stage.Run(0.3f);
        Assert.True(stage.Shows("My cards"));
        Assert.True(stage.Shows("You got 3 new cards!"));
        stage.Run(1.2f);
        stage.Pictures("album-reveal");

        // The collection changes in the middle of the reveal.
        Get<CollectionModel>().Set(Get<CollectionModel>().Get()!);
        stage.Run(0.5f);
        // The redraw must not leave a card half faded: half a second later nothing is unseen and
        // every active folio card is fully opaque.
        Assert.False(Get<UnseenCardsModel>().Any());
        Assert.All(Zelvane.Engine.Scenes.Objects.Where(at => at.IsActiveInScene && at.Get<DisplayFolioCard>() is not null),
            tile => Assert.Equal(1, tile.Alpha));
        stage.Run(3);
        Assert.True(stage.Shows("10/136"));
    }

    [Fact]
    public void After_the_lobby_is_opened_again_the_grid_builds_new_tiles_for_the_destroyed_ones()
    {
        using var stage = OpenCollection(12);
        stage.Open();
        stage.Tap("Cards");
        stage.Run(0.3f);
        Assert.Equal(12, ShownTiles());
        // The table must hold live tiles only, so the ones destroyed with the first lobby have to
        // be replaced and not just hidden.
        Assert.All(Get<CardTiles>().All.Values, tile => Assert.False(tile.Object.IsDestroyed));
    }

    [Fact]
    public void A_tile_back_from_the_deck_builder_or_from_an_upgrade_is_drawn_afresh()
    {
        using var stage = OpenCollection(12, withSkills: true);
        stage.Tap("Decks");
        stage.Tap("Edit 0");
        stage.Run(0.3f);
        // The deck builder puts a skill callback on the shared tile. The collection has to take it
        // off again, or a tap on a skill would still act as it did in the builder.
        Assert.NotNull(Get<CardTiles>().Live("S1_001")!.SkillTapCallback);
        stage.Tap("Back");
        stage.Tap("Collection");
        stage.Run(0.3f);
        var tile = Get<CardTiles>().Live("S1_001")!;
        Assert.Null(tile.SkillTapCallback);

        var collection = Get<CollectionModel>().Get()!;
        // Changing the level in place tells no one; the Set that follows announces it. The tile
        // was fetched before the change, so "Tier 2" must appear on that same tile.
        collection.Cards!["S1_001"]!.Level = 2;
        Get<CollectionModel>().Set(collection);
        stage.Run(0.2f);
        Assert.Contains("Tier 2", tile.Object.GetAllBelow<Zelvane.Engine.Interface.Label>().Select(label => label.Text));
    }

    [Fact]
    public void The_details_toggle_opens_cards_without_their_mechanics_and_back()
    {
        using var stage = OpenCollection(12, withSkills: true);
        // Looks only at skills below the card details, as other objects may carry the same name.
        // It searches the scene anew on each call, so it can be asked before and after the toggle.
        bool SkillShown() => Zelvane.Engine.Scenes.Objects.Any(at => at is { Name: "Skill", IsActiveInScene: true } && at.GetAbove<DisplayCardDetails>() is not null);
        stage.Tap("DetailsToggle");
        stage.Tap("S1_001");
        stage.Run(0.4f);
        Assert.False(SkillShown());
        stage.Pictures("collection-details-plain");

        stage.Tap(new System.Numerics.Vector2(540, 820));
        stage.Run(0.4f);
        stage.Tap("DetailsToggle");
        stage.Tap("S1_001");
        stage.Run(0.4f);
        Assert.True(SkillShown());
    }

    [Fact]
    public void Resetting_the_view_puts_away_the_details_and_the_filter_and_draws_the_grid_again()
    {
        using var stage = OpenCollection(12);
        var cards = Zelvane.Engine.Scenes.Find<DisplayCollectionCards>()!;
        stage.Tap("Filter");
        // Asked for directly and not by a tile tap, so that the details and the filter panel are
        // open together before the reset.
        cards.OnInfoRequest("S1_001", null);
        stage.Run(0.4f);
        Assert.True(stage.Shows("Pip, the Paper Fox"));
        // With each tile hidden by hand, the 12 tiles counted at the end can only come from
        // ResetView showing them again.
        foreach (var tile in Get<CardTiles>().All.Values)
            tile.Object.Hide();

        cards.ResetView();
        stage.Run(0.3f);
        Assert.False(stage.Shows("Pip, the Paper Fox"));
        Assert.False(stage.CanTap("Common"));
        Assert.Equal(12, ShownTiles());
    }
}
