using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Collection.Decks;

/// <summary>The player's decks, one row each, and the way to a new one.</summary>
public sealed class DisplayDeckList : InjectableBehaviour
{
    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;
    [Inject] private DeckEditing _editing = null!;

    private readonly SceneObject _deckListContainer = Column(Space.Medium).Named("Decks")
        .With(new RegisterSceneObjectReference(SceneObjectRef.DeckListContainer));
    private SceneObject _addButton = null!;

    public static SceneObject Build()
    {
        var list = new DisplayDeckList();
        list._addButton = Theme.Button("New deck", list.OnAddDeck, Tone.Violet).Named("New deck")
            .With(new RegisterSceneObjectReference(SceneObjectRef.AddDeckButton)).Object;
        return Group(
                Column(Space.Medium,
                    Theme.Hint("Tap a deck to play it; tap the current one to see it.").Lines(2).AlignedLeft().Tall(90),
                    Scroll(list._deckListContainer.Padded(0, Space.Tiny)).Object.Growing(),
                    list._addButton).Fill(),
                DisplayDeckPreview.Build())
            .Fill().Named("DeckList").With(list);
    }

    public void RedrawDeckList()
    {
        _deckListContainer.Clear();
        var count = _decks.Get()?.Decks.Count ?? 0;
        for (var i = 0; i < count; i++)
            _deckListContainer.Add(DisplayDeckItem.Build(i).Object);
    }

    public void OnAddDeck() => _editing.BeginNewDeck();

    protected override void OnStart()
    {
        if (_deckEditMode.IsEditing)
            _deckEditMode.Set(false);
        Follow(RedrawDeckList, _decks.Updated);
    }
}
