/*
 * Builds the builder's page from top to bottom: the deck strip, the deck's actions, search with
 * filter and sort, the card grid, and the way out. The pieces that change later are fields, which
 * the redraw and toggle methods show, hide or fill. Layout must run before any of those methods
 * touches the scroll, which is made there. The builder itself is attached to the page's root, so
 * its Object is the whole page.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Collection.Filters;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Decks;

public sealed partial class DisplayDeckBuilder
{
    // Smaller than the collection's, so that the deck and two rows of cards share the page.
    private const float TileHeight = 390;

    /// <summary>
    /// Holds the card tiles, four to a row; Redraw fills it, and the scroll moves it inside the
    /// viewport.
    /// </summary>
    private readonly SceneObject _cardsContainer = Grid(4, Space.Small).Named("BuilderCards")
        .With(new RegisterSceneObjectReference(SceneObjectRef.DeckBuilderCollectionContainer));
    private readonly DisplayCardDetails _cardDetails = new();
    private readonly Label _cardCountText = Theme.Number().TextSize(36).Tinted(Palette.Gold);
    /// <summary>
    /// Filter and sorting panels start hidden and lie over the top of the grid in the same place,
    /// so the toggles open only one at a time.
    /// </summary>
    private readonly SceneObject _filterContainer = DisplayCollectionFilter.Build().Hide();
    private readonly SceneObject _sortingContainer = DisplayCollectionSorting.Build().Hide();
    /// <summary>
    /// Sits in the viewport beside the grid, not inside it, because Redraw hides all the grid's
    /// children.
    /// </summary>
    private readonly SceneObject _emptyNote = Theme.EmptyNote("Cards", "No card matches. Try another search or clear the filters.")
        .On(Anchor.Top, 0, -Space.Huge).Wide(900).Hide();
    /// <summary>
    /// Set in Layout, since it needs the viewport, which is itself put together there.
    /// </summary>
    private FastVerticalScroll _collectionScroll = null!;

    private SceneObject Layout(SceneObject overlay)
    {
        // The details go into the caller's overlay and not into the page returned below, so they
        // can cover more than the grid.
        overlay.Add(_cardDetails.Build().Hide());
        var viewport = Group(_cardsContainer.AlongTop(0, Space.Tiny), _emptyNote).With(new Mask(20)).Growing().Named("BuilderGrid");
        // The scroll takes the viewport as an argument, so the viewport is built first and
        // receives the scroll as a component afterwards.
        _collectionScroll = new FastVerticalScroll(_cardsContainer, viewport);
        viewport.With(_collectionScroll);

        return Group(
                Column(Space.Small,
                    DisplayCurrentDeck.Build(ToggleEditCurrentDeckName),
                    Row(Space.Small,
                        Theme.SmallButton("Quick fill", QuickAutofill, Tone.Violet).Named("Quick fill").Growing()
                            .With(new RegisterSceneObjectReference(SceneObjectRef.DeckOptionsButton), new RegisterSceneObjectReference(SceneObjectRef.DeckAutofillButton)),
                        Theme.SmallButton("Remove all", RemoveAllCards, Tone.Quiet).Named("Remove all").Growing(),
                        Theme.SmallButton("Delete", RemoveCurrentDeck, Tone.Quiet).Named("Delete deck").Growing())
                        .With(new RegisterSceneObjectReference(SceneObjectRef.DeckOptionsContainer)),
                    Row(Space.Small, DisplayCollectionSearch.Build().Growing(),
                        Theme.SmallButton("Filter", ToggleFilter, Tone.Violet).Named("Filter"),
                        Theme.SmallButton("Sort", ToggleSorting, Tone.Violet).Named("Sort"),
                        _cardCountText.Object.Wide(130)).Tall(84),
                    Box(viewport.Fill(), _filterContainer.AlongTop(), _sortingContainer.AlongTop()).Growing(),
                    Row(Space.Medium,
                        Theme.Button("Back", Back, Tone.Quiet).Named("Back").Wide(300),
                        // The tutorial's way out of the builder keeps the deck just built.
                        Theme.MainButton("Save deck", Save, 110).Named("Save deck").With(new RegisterSceneObjectReference(SceneObjectRef.DeckBackButton)).Growing())).Fill())
            .Fill().Named("DeckBuilder").With(this);
    }
}
