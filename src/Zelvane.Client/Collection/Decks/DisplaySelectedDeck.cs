using Zelvane.Client.Model.Decks;

namespace Zelvane.Client.Collection.Decks;

/// <summary>The current deck's row, shown away from the deck list; it follows whichever deck is current.</summary>
public sealed class DisplaySelectedDeck : InjectableBehaviour
{
    [Inject] private DecksModel _decks = null!;

    private readonly DisplayDeckItem? _deckItem;

    /// <param name="deckItem">The row that shows the current deck, or none.</param>
    public DisplaySelectedDeck(DisplayDeckItem? deckItem) => _deckItem = deckItem;

    public DisplayDeckItem? DeckItem => _deckItem;

    /// <summary>A holder with its own deck row, which draws nothing until the decks are loaded.</summary>
    public static SceneObject Build()
    {
        var selected = new DisplaySelectedDeck(DisplayDeckItem.Build(-1));
        return Group(selected._deckItem!.Object.Fill()).Named("SelectedDeck").With(selected);
    }

    protected override void OnStart() => Follow(Redraw, _decks.Updated);

    public void Redraw()
    {
        if (_decks.Loaded && _deckItem is not null)
            _deckItem.SetIndex(_decks.CurrentDeckIndex);
    }
}
