using System.Globalization;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Services.Decks;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Decks;

/// <summary>
/// One of the player's decks: its name, its cards in small, and marks for the current and an unfinished deck. A tap
/// makes it current, or previews the current one; its edit button opens the builder, and
/// is there only while players build their own decks.
/// </summary>
public sealed class DisplayDeckItem : InjectableBehaviour, IClickHandler
{
    private const int Slots = 10;

    [Inject] private DecksModel _decks = null!;
    [Inject] private DeckService _deckService = null!;
    [Inject] private DeckEditing _editing = null!;
    [Inject] private DisplayDeckPreviewNotification _displayDeckPreview = null!;

    // A deck's name is the player's own, shown as typed.
    private readonly Label _title = Theme.Heading().TextSize(40).AlignedLeft();
    private readonly Label _count = Theme.Caption().Lines(1).AlignedLeft();
    private readonly SceneObject _selectedMarker = Theme.Badge(Theme.Strong("Current").Tinted(Palette.Ink), Palette.Gold).Named("Current");
    private readonly SceneObject _incompleteMarker = Theme.Badge(Theme.Strong("Unfinished"), Palette.Red).Named("Unfinished");
    private readonly SceneObject _preview = Row(Space.Tiny).Named("Cards");
    private int _index = -1;

    public static DisplayDeckItem Build(int index)
    {
        var item = new DisplayDeckItem();
        var edit = Theme.SmallButton("Edit", item.OnEdit, Tone.Violet).Named("Edit " + index.ToString(CultureInfo.InvariantCulture)).Wide(170);
        Theme.Panel(Column(Space.Small,
                Row(Space.Small, item._title.Object.Growing(), item._selectedMarker, item._incompleteMarker,
                    edit).Tall(72),
                item._count.Object.Tall(36),
                item._preview.Along(Align.Start)))
            .With(item, new EnableOnFixedDeck(edit.Object) { Invert = true });
        item.SetIndex(index);
        return item;
    }

    /// <summary>The deck's place in the deck list, or -1 for none.</summary>
    public int Index => _index;

    public void SetIndex(int index)
    {
        _index = index;
        Redraw();
    }

    public void Redraw()
    {
        if (_decks.GetDeckByIndex(_index) is not { } deck)
            return;
        var most = _decks.DeckMaxCount;
        Object.Name = "Deck " + _index.ToString(CultureInfo.InvariantCulture);
        _title.Text = string.IsNullOrEmpty(deck.Name) ? "Unnamed deck" : deck.Name;
        _count.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1} cards", deck.CardIds.Count, most);
        _selectedMarker.Show(_index == _decks.CurrentDeckIndex);
        _incompleteMarker.Show(deck.CardIds.Count < most);
        DeckSlots.Fill(_preview, deck.CardIds, most, Slots, callback: null);
    }

    public void OnClick()
    {
        if (_index < 0)
            return;
        if (_index == _decks.CurrentDeckIndex)
        {
            _displayDeckPreview.Dispatch(_index);
            return;
        }

        // The choice of deck is the server's to remember: the next match plays it.
        _decks.SetCurrentIndex(_index);
        _deckService.SaveDecks().Forget();
    }

    public void OnEdit() => _editing.Begin(_index);
}
