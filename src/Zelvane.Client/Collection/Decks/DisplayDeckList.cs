/*
 * Shows a row for each deck and leads on to editing, a deck's preview or back to the cards. Build
 * makes the page and attaches the list to it; from then on the deck model's Updated signal drives
 * RedrawDeckList. The rows handle their own taps and edit button, while the list handles only
 * closing and adding.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Decks;

/// <summary>The player's decks, one row each, and the way to a new one.</summary>
public sealed class DisplayDeckList : InjectableBehaviour
{
    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;
    [Inject] private DeckEditing _editing = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private readonly SceneObject _deckListContainer = Column(Space.Medium).Named("Decks")
        .With(new RegisterSceneObjectReference(SceneObjectRef.DeckListContainer));
    private SceneObject _addButton = null!;
    private SceneObject _arrow = null!;
    /// <summary>
    /// The preview lies over the list, and while it is active TryClose does nothing.
    /// </summary>
    private SceneObject _preview = null!;

    public static SceneObject Build()
    {
        var list = new DisplayDeckList();
        // These are made after the list exists because their callbacks are its own methods.
        list._addButton = Theme.Button("New deck", list.OnAddDeck, Tone.Violet).Named("New deck")
            .With(new RegisterSceneObjectReference(SceneObjectRef.AddDeckButton)).Object;
        list._arrow = Theme.IconButton("Back", list.TryClose).Named("Close decks").Object;
        list._preview = DisplayDeckPreview.Build();
        return Group(
                Column(Space.Medium,
                    Row(Space.Medium, list._arrow,
                        Theme.Hint("Tap a deck to play it; tap the current one to see it.").Lines(2).AlignedLeft().Growing()).Tall(92),
                    Scroll(list._deckListContainer.Padded(0, Space.Tiny)).Object.Growing(),
                    list._addButton).Fill(),
                list._preview)
            .Fill().Named("DeckList").With(list, new EnableOnFixedDeck(list._addButton) { Invert = true });
    }

    public void RedrawDeckList()
    {
        // Rows are rebuilt from scratch, as each is bound to an index, and removing a deck shifts
        // those after it: with decks 0, 1, 2, deleting 1 makes the last one 1.
        _deckListContainer.Clear();
        // Before the decks are loaded there is no data, which gives an empty list.
        var count = _decks.Get()?.Decks.Count ?? 0;
        for (var i = 0; i < count; i++)
            _deckListContainer.Add(DisplayDeckItem.Build(i).Object);
    }

    /// <summary>Puts the list away and goes back to the cards, unless a deck's preview is open over it.</summary>
    public void TryClose()
    {
        if (_preview.Active)
            return;
        // The arrow is hidden on its own as well as with the page, so OnEnable has to show it
        // again.
        _arrow.Hide();
        Object.Hide();
        _currentScreen.Set(LobbyScreen.Collection, (int)CollectionStates.Collection);
    }

    /// <summary>
    /// Adds the deck to the model and turns edit mode on in one call; nothing is saved until the
    /// player leaves the builder.
    /// </summary>
    public void OnAddDeck() => _editing.BeginNewDeck();

    protected override void OnStart()
    {
        // Edit mode may still be on when the list starts; it is turned off before the rows are
        // tied to the model.
        if (_deckEditMode.IsEditing)
            _deckEditMode.Set(false);
        Follow(RedrawDeckList, _decks.Updated);
    }

    protected override void OnEnable() => _arrow.Show();
}
