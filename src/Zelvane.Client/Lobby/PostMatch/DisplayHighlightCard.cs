/*
 * Shows a captioned picture of one card inside a rarity frame. Build lays out the empty pieces,
 * and Show then fills them for a card id and can be called again to replace it.
 */
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>A card the details single out, in the frame of its rarity, the upgraded frame once upgraded.</summary>
public sealed class DisplayHighlightCard(string caption) : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;

    private readonly Image _image = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _frame = Picture((Sprite?)null, Fit.Stretch);

    public string CardId { get; private set; } = "";

    public SceneObject Build() =>
        Column(Space.Small,
                Box(_image.Fill(14), _frame.Fill()).Sized(200, 280),
                Theme.Caption(caption).Tinted(Palette.Mist).Object)
            .Across(Align.Center).Named(caption).With(this);

    public void Show(string cardId)
    {
        CardId = cardId;
        _image.Sprite = Resources.Load<Sprite>("Cards/" + cardId);
        var rarity = _content.GetCardContent(cardId)?.Rarity;
        // The upgrade picks the set of frames and the rarity the one within it. A card without
        // known content has no rarity, so the frame is cleared rather than left from the card
        // before.
        _frame.Sprite = rarity is { } known ? GameLibraries.Current.FramesFor(_collection.IsUpgraded(cardId)).GetImage(known) : null;
    }
}
