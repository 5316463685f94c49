/*
 * Checks that the selected deck row follows the deck model. The row is built before any decks are
 * set, then the decks arrive, then the current index changes, and the stage runs briefly after
 * each step before the row's index and text are read.
 */
using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Core.Records.Decks;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Decks;

public sealed class SelectedDeckTests
{
    [Fact]
    public void The_selected_deck_row_waits_for_the_decks_and_then_follows_the_current_one()
    {
        using var stage = new CardStage();
        var decks = Injector.Get<DecksModel>();
        var root = stage.Add(Layer(0, DisplaySelectedDeck.Build().Wide(1000).Tall(400).On(Anchor.Center)));
        var selected = root.GetAllBelow<DisplaySelectedDeck>()[0];
        stage.Run(0.1f);
        // An index of -1 marks a row that has no deck yet.
        Assert.Equal(-1, selected.DeckItem!.Index);

        decks.Set(new DecksData
        {
            Decks = [new DeckData { Name = "Dawn Patrol", CardIds = ["S1_001"] }, new DeckData { Name = "Night Watch", CardIds = [] }],
            CurrentDeck = 1,
        });
        stage.Run(0.1f);
        // The data names index 1 as current, so the row must take Night Watch and not simply the
        // first deck.
        Assert.Equal(1, selected.DeckItem.Index);
        Assert.Contains("Night Watch", stage.Texts);

        decks.SetCurrentIndex(0);
        stage.Run(0.1f);
        Assert.Equal(0, selected.DeckItem.Index);
        Assert.Contains("Dawn Patrol", stage.Texts);
        // The old name must be gone as well, which shows the row was updated and not drawn twice.
        Assert.DoesNotContain("Night Watch", stage.Texts);
    }
}
