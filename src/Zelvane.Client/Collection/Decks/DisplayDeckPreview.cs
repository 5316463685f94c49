/*
 * Shows the cards of one deck in a popup whenever a DisplayDeckPreviewNotification arrives with
 * that deck's index. Build makes the object tree and attaches the component to the popup's own
 * container. OnStart subscribes Redraw and hides the container; Redraw fills and shows it, and the
 * scrim, the close control and the edit button hide it again. The index kept by the last Redraw is
 * the one the edit button hands to DeckEditing.
 */
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Decks;

/// <summary>The current deck's cards at a glance, with the way into the builder while players build their own decks.</summary>
public sealed class DisplayDeckPreview : InjectableBehaviour
{
    [Inject] private DecksModel _decks = null!;
    [Inject] private DisplayDeckPreviewNotification _displayDeckPreview = null!;
    [Inject] private DeckEditing _editing = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private readonly Label _title = Theme.Title().TextSize(54);
    private readonly SceneObject _preview = Grid(5, Space.Small).Named("Cards");
    private SceneObject _previewContainer = null!;
    private int _index;

    public static SceneObject Build()
    {
        var preview = new DisplayDeckPreview();
        var edit = Theme.MainButton("Edit deck", preview.OnEditClick, 110).Named("Edit deck");
        preview._previewContainer = Group(
                Theme.Scrim(0.7f).Clickable(preview.Close).Object.Fill(),
                Theme.Popup(preview._title, preview.Close,
                    preview._preview,
                    edit).Wide(900).On(Anchor.Center))
            .Fill().Named("DeckPreview").With(new EnableOnFixedDeck(edit.Object) { Invert = true });
        return preview._previewContainer.With(preview);
    }

    public void Redraw(int index)
    {
        // Kept for OnEditClick, which runs later and is given no index of its own.
        _index = index;
        var deck = _decks.GetDeckByIndex(index);
        _title.Text = string.IsNullOrEmpty(deck?.Name) ? "Unnamed deck" : deck.Name;
        // The grid is reused between openings, so without this the cards of the last deck would
        // stay in front of the new ones.
        _preview.Clear();
        // A null deck counts as one without cards: the popup still opens, with an empty grid under
        // "Unnamed deck".
        foreach (var id in deck?.CardIds ?? [])
        {
            var thumbnail = new DisplayCardThumbnailUI();
            _preview.Add(thumbnail.Object);
            thumbnail.SetData(id, null);
        }

        _previewContainer.Show();
    }

    public void OnEditClick()
    {
        _previewContainer.Hide();
        _currentScreen.Set(LobbyScreen.Collection, (int)CollectionStates.Decks);
        _editing.Begin(_index);
    }

    protected override void OnStart()
    {
        Listen(_displayDeckPreview, Redraw);
        // The component sits on the container it hides here, so the subscription has to keep
        // working while hidden for a later signal to open the popup.
        _previewContainer.Hide();
    }

    private void Close() => _previewContainer.Hide();
}
