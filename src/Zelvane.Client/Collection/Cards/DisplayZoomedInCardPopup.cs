/*
 * Shows one card at large size over a dimmed screen and lets a drag tilt it. Build makes the tree
 * and the DragRotate, both SetData overloads store the id and variant, and Redraw fills the card
 * and labels from them before starting the entrance.
 */
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.Tracking;

namespace Zelvane.Client.Collection.Cards;

/// <summary>One card filling the screen, with its name and rarity, turned by dragging anywhere.</summary>
public sealed class DisplayZoomedInCardPopup : InjectableBehaviour
{
    private const float CardWidth = 760;

    [Inject] private ContentModel _content = null!;
    [Inject] private TrackingService _tracking = null!;

    private readonly DisplayLayeredCard _layeredCard = new();
    private readonly Label _nameLabel = Theme.Title().TextSize(72);
    private readonly Label _descriptionLabel = Theme.Heading().TextSize(40);
    private string? _id;
    private string? _variant;

    public DragRotate? DragRotate { get; private set; }

    /// <summary>The popup's tree; <paramref name="onClose"/> runs when the player taps the close control.</summary>
    public SceneObject Build(Action? onClose = null)
    {
        // 760 wide gives 1064 tall; the card scales its face to fit this room.
        var card = _layeredCard.Object.Sized(CardWidth, CardWidth * 1.4f);
        DragRotate = new DragRotate(card);
        // DragRotate sits on the root, so its Show reveals the whole popup while only the card
        // scales and turns.
        return Group(
                Theme.Scrim(0.86f),
                Column(Space.Large, card, _nameLabel.Object.Tall(96), _descriptionLabel.Object.Tall(56)).Along(Align.Center).On(Anchor.Center, 0, 40),
                Theme.IconButton("Close", onClose).Object.On(Anchor.TopRight, -70, -90))
            .Fill().Named("CardZoomed").With(this, DragRotate);
    }

    /// <summary>Opened by the popup manager with the card's id and variant.</summary>
    public void SetData(object data)
    {
        (_id, _variant) = data is ValueTuple<string, string?> pair ? pair : (data as string, null);
        Redraw();
        // Tracked even if Redraw found no content; the two-argument overload draws without
        // tracking.
        if (_id is not null)
            _tracking.CardFullScreen(_id);
    }

    public void SetData(string id, string? variant)
    {
        (_id, _variant) = (id, variant);
        Redraw();
    }

    protected override void OnStart()
    {
        if (_id is not null)
            Redraw();
    }

    private void Redraw()
    {
        // Without content, the previous card and texts stay and no entrance plays.
        if (_content.GetCardContent(_id) is not { } card)
            return;

        // A null variant falls back to the owned card's selected effect, then to the rarity's
        // default.
        _layeredCard.SetData(_id, frameOnly: false, _variant);
        _nameLabel.Text = DisplayCollectionCard.FirstWord(card.Name);
        _descriptionLabel.Text = CardRarityLook.NameOf(card.Rarity);
        _descriptionLabel.Color = CardRarityLook.ColorOf(card.Rarity);
        // Null until Build has run, in which case the entrance is skipped.
        DragRotate?.Show();
    }
}
