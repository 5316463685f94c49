using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// The card that stands on the board: the same art by the same variant rules as the interface's card, in world space,
/// with no frame, numbers, fade or drift. Its foil keeps the shine of a card seen head on.
/// </summary>
public sealed class DisplayLayeredCard3D : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;

    private readonly CardArtStack _art = new();
    private string? _variant;

    /// <summary>The card shown. Setting it does not redraw.</summary>
    public string? Id { get; set; }

    public List<CardAssetTransformOverride> TransformOverrides { get; } = [];

    public CardArtStack Art => _art;

    public void SetData(string? value, string? variant = null)
    {
        (Id, _variant) = (value, variant);
        if (variant is null && value is not null && _collection.Get()?.Cards?.GetValueOrDefault(value) is { } owned)
            _variant = owned.SelectedEffect;
        Redraw();
    }

    protected override void OnAttach() => Object.Holding(_art.Window, _art.OutOfFrame.Fill());

    protected override void OnStart()
    {
        if (Id is not null)
            Redraw();
    }

    private void Redraw()
    {
        if (_content.GetCardContent(Id) is not { } card)
            return;

        _art.HideAll();
        CardVariantDrawing.Draw(_art, card, _variant ?? CardVariantDrawing.DefaultFor(card.Rarity));
        foreach (var entry in TransformOverrides)
        {
            if (entry.Matches(card.ID ?? ""))
                entry.ApplyTo(_art);
        }
    }
}
