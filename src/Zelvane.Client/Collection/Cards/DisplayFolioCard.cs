using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// One variant of one card in the album: its art when owned (or when the album shows what is missing), its number and
/// variant, and how many copies the player holds.
/// </summary>
public sealed class DisplayFolioCard : InjectableBehaviour, IClickHandler
{
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;

    private readonly bool _displayIfNotOwned;
    private readonly bool _named;
    private readonly DisplayLayeredCard _layeredCard = new();
    private readonly SceneObject _emptyContainer = Theme.Well(Theme.Icon("Lock", 64).Tinted(Palette.PanelEdge).Object.On(Anchor.Center))
        .Named("Missing");
    private readonly Label _cardIndex = Theme.Caption().TextSize(26).Lines(1);
    private readonly Label _count = Theme.Number().TextSize(30).Tinted(Palette.Gold);
    private string? _id;
    private string? _variant;
    private Action<string, string?>? _clickCallback;

    /// <param name="displayIfNotOwned">Whether a variant the player lacks still shows its art, dimmed.</param>
    /// <param name="named">Whether the caption gives the card's name rather than its album number, as a reveal's cards do.</param>
    public DisplayFolioCard(bool displayIfNotOwned = false, bool named = false)
    {
        (_displayIfNotOwned, _named) = (displayIfNotOwned, named);
        // A reveal's names stand over its scenery, sun and all: inked, they read over anything.
        if (named)
            _cardIndex.Style = TextStyles.Caption with { Size = 30, Color = Palette.Paper, Outline = 0.14f, EdgeColor = Palette.Ink };
    }

    public string? Id => _id;

    /// <summary>Whether the shown variant is owned more than once, so that its duplicates can be traded.</summary>
    public bool HasDuplicates { get; private set; }

    // The copies go beside the number, under the art, where they cover none of the card's badges.
    // The tile is kept as one picture with its card, so that a scrolling album lays pictures rather than drawing layers.
    protected override void OnAttach() => Object.Holding(
        Column(Space.Tiny,
            Box(_emptyContainer.Fill(), _layeredCard.Object.Fill()).Growing(),
            Row(Space.Small, _cardIndex.Object.Growing(), _count.Object).Along(Align.Center).Tall(34)).Fill())
        .With(new Flattened());

    /// <summary>Shows one variant of a card; a null variant means the one the player has chosen.</summary>
    public void SetData(string id, Action<string, string?>? clickCallback, string? variant)
    {
        _id = id;
        _variant = variant ?? _collection.Get()?.Cards?.GetValueOrDefault(id)?.SelectedEffect;
        _clickCallback = clickCallback;
        Redraw();
    }

    public void Redraw()
    {
        var card = _content.GetCardContent(_id);
        var rarity = card?.Rarity ?? CardRarity.Common;
        var index = _id is null ? "+" : _named && card is not null ? DisplayCollectionCard.ShortName(card) : NumberOf(_id);
        var variants = CardEffect.GetVariantsForRarity(rarity);
        // A card asked for in the player's own variant that the player lacks shows as its plainest.
        var shown = _variant ?? (variants.Length > 0 ? variants[0] : null);
        if (variants.Length > 0 && shown != variants[0])
            index += " " + CardEffect.GetEffectName(shown);
        _cardIndex.Text = index;
        if (_named)
            _cardIndex.Color = CardRarityLook.ColorOf(rarity);

        var copies = Copies();
        var owned = copies > 0;
        _emptyContainer.Show(!owned);
        _layeredCard.Object.Show(owned || _displayIfNotOwned);
        _layeredCard.Object.Alpha = owned ? 1 : 0.35f;
        HasDuplicates = copies > 1;
        _count.Object.Show(HasDuplicates);
        _count.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", copies);
        if ((owned || _displayIfNotOwned) && card is not null)
            _layeredCard.SetData(_id, frameOnly: false, shown);
    }

    public void OnClick() => OnInfoClick();

    /// <summary>A tap opens an owned variant's details; a missing one has none to show.</summary>
    public void OnInfoClick()
    {
        if (_id is not null && Copies() > 0)
            _clickCallback?.Invoke(_id, _variant);
    }

    protected override void OnStart() => Redraw();

    private int Copies() =>
        _id is not null && _variant is not null && _collection.Get()?.Cards?.GetValueOrDefault(_id)?.Effects?.GetValueOrDefault(_variant) is { } copies
            ? Math.Max(1, copies.Length)
            : 0;

    /// <summary>The number part of an id such as "S1_012".</summary>
    private static string NumberOf(string id) => id.Split('_') is [_, var number, ..] ? number : id;
}
