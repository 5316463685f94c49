using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Services.Decks;

namespace Zelvane.Client.Collection.Decks;

/// <summary>
/// One visit to the deck builder: the deck as it was when editing began, so that leaving it saves exactly when the
/// server would otherwise hold another deck than the lobby shows, and going back restores what the player had.
/// </summary>
[Singleton]
public sealed class DeckEditing : InjectableObject
{
    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckEditModeModel _deckEditMode = null!;
    [Inject] private DeckService _deckService = null!;

    private int _startIndex;
    private int _startDeckCount;
    private string? _startName;
    private bool _savedMeanwhile;

    /// <summary>Starts editing the deck at the index, which becomes the current one.</summary>
    public void Begin(int index)
    {
        Remember();
        if (_decks.CurrentDeckIndex != index)
            _decks.SetCurrentIndex(index);
        Open();
    }

    /// <summary>Starts editing a new, empty deck.</summary>
    public void BeginNewDeck()
    {
        Remember();
        _decks.AddDeck();
        Open();
    }

    /// <summary>Says that the decks were saved while editing, as a rename does.</summary>
    public void NoteSaved() => _savedMeanwhile = true;

    /// <summary>Whether the current deck, its name or which deck is current differs from when editing began.</summary>
    public bool Changed
    {
        get
        {
            var deck = _decks.GetCurrentDeck();
            var snapshot = _deckEditMode.DeckSnapshot ?? [];
            return _decks.CurrentDeckIndex != _startIndex || (_decks.Get()?.Decks.Count ?? 0) != _startDeckCount
                || deck?.Name != _startName || !(deck?.CardIds ?? []).SequenceEqual(snapshot);
        }
    }

    /// <summary>Keeps the edit, saving it when anything changed.</summary>
    public void Save()
    {
        var mustSave = Changed;
        _deckEditMode.Set(false);
        if (mustSave)
            _deckService.SaveDecks().Forget();
    }

    /// <summary>
    /// Puts the deck back as it was. Which deck is current may still have changed, and a rename may have been saved
    /// meanwhile, so the server is told whenever it would hold something else.
    /// </summary>
    public void Back()
    {
        _decks.SetCurrentDeckCards([.. _deckEditMode.DeckSnapshot ?? []]);
        if (_startName is not null && _decks.GetCurrentDeck()?.Name != _startName && _decks.CurrentDeckIndex == _startIndex)
            _decks.SetCurrentDeckName(_startName);
        var mustSave = _savedMeanwhile || _decks.CurrentDeckIndex != _startIndex || (_decks.Get()?.Decks.Count ?? 0) != _startDeckCount;
        _deckEditMode.Set(false);
        if (mustSave)
            _deckService.SaveDecks().Forget();
    }

    /// <summary>Deletes the deck being edited and stores what is left.</summary>
    public void RemoveCurrentDeck()
    {
        _decks.RemoveCurrentDeck();
        _deckEditMode.Set(false);
        _deckService.SaveDecks().Forget();
    }

    private void Remember()
    {
        _startIndex = _decks.CurrentDeckIndex;
        _startDeckCount = _decks.Get()?.Decks.Count ?? 0;
        _savedMeanwhile = false;
    }

    private void Open()
    {
        var deck = _decks.GetCurrentDeck();
        _startName = deck?.Name;
        _deckEditMode.SetSnapshot([.. deck?.CardIds ?? []]);
        _deckEditMode.Set(true);
    }
}
