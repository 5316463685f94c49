/*
 * Shows one place of a deck in one of four states: a known card, a card the content lacks, a free
 * place or a locked place. SetData stores the id and tap callback and has Redraw choose among the
 * first three; SetLocked then turns a free place into a locked one. Redraw reads the injected
 * models for a card, so they must be set before SetData gets an id. DeckSlots follows this order,
 * adding an empty place to its row, then calling SetData and, past the limit, SetLocked.
 */
using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Decks;

/// <summary>A card in small, with its charge and cost; without a card, an empty place, or a locked one past the deck's limit.</summary>
public sealed class DisplayCardThumbnailUI : InjectableBehaviour, IClickHandler
{
    public const float Width = 84;
    public const float Height = 118;

    private static readonly Color s_grey = new(0.5f, 0.5f, 0.5f);

    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;

    private readonly Image _borderImage = new Image(Surfaces.Outline) { Fit = Fit.Stretch };
    private readonly Image _illustration = Picture((Sprite?)null, Fit.Cover);
    private readonly Label _sorvelChargeLabel = Theme.Number().TextSize(26);
    private readonly Label _invocationCostLabel = Theme.Number().TextSize(26);
    private readonly SceneObject _stats;
    private readonly SceneObject _lockIcon = Theme.Icon("Lock", 48).Tinted(Palette.Mist).Object.Named("Locked");
    private readonly SceneObject _plus = Theme.Icon("Plus", 36).Tinted(Palette.PanelEdge).Object.Named("Free");
    private string? _id;
    private Action<string>? _callback;

    /// <summary>
    /// Built in the constructor because a C# field initialiser can't refer to the other instance
    /// fields, here the two labels.
    /// </summary>
    public DisplayCardThumbnailUI() => _stats = Group(
        _invocationCostLabel.Tinted(Palette.Blue).Object.Sized(40, 34).On(Anchor.BottomLeft, 22, 20),
        _sorvelChargeLabel.Tinted(Palette.Red).Object.Sized(40, 34).On(Anchor.BottomRight, -22, 20));

    public string? Id => _id;

    protected override void OnAttach() => Object.Sized(Width, Height).Holding(
        Theme.Well().Fill(),
        _illustration.Object.Fill(new Insets(5, 5)),
        _plus.On(Anchor.Center),
        _lockIcon.On(Anchor.Center).Hide(),
        _stats,
        _borderImage.Object.Fill());

    public void SetData(string? id, Action<string>? callback)
    {
        (_id, _callback) = (id, callback);
        // Without a callback the thumbnail takes no taps itself, as in the deck list, where
        // DeckSlots passes null.
        Object.Interactive = callback is not null;
        Object.Name = id is null ? "EmptySlot" : "Slot " + id;
        Redraw();
    }

    /// <summary>
    /// Call it after SetData, since Redraw hides the lock again. It swaps only the icons, so it
    /// suits a place without a card.
    /// </summary>
    public void SetLocked()
    {
        _lockIcon.Show();
        _plus.Hide();
    }

    public void OnClick()
    {
        if (_id is not null)
            _callback?.Invoke(_id);
    }

    private void Redraw()
    {
        // Every state starts from here, so a thumbnail that is given new data keeps nothing from
        // its last state, such as the lock.
        _lockIcon.Hide();
        _stats.Show(_id is not null);
        _plus.Show(_id is null);
        _illustration.Object.Show(_id is not null);
        if (_id is null)
        {
            _borderImage.Color = Palette.PanelEdge;
            return;
        }

        // A stored deck may name a card that the content no longer has: it keeps its place, drawn blank.
        if (_content.GetCardContent(_id) is not { } card)
        {
            (_illustration.Sprite, _borderImage.Color) = (null, s_grey);
            // The stats were shown above because there is an id; without content there are no
            // numbers to put in them.
            _stats.Hide();
            return;
        }

        _illustration.Sprite = Resources.Load<Sprite>("Cards/" + card.ID);
        // Common and any rarity not listed get the same grey as a card missing from the content.
        _borderImage.Color = card.Rarity switch
        {
            CardRarity.Rare => Palette.Rare,
            CardRarity.Epic => Palette.Epic,
            CardRarity.Legendary => Palette.Legendary,
            _ => s_grey,
        };
        _sorvelChargeLabel.Text = card.Rank.ToString(CultureInfo.InvariantCulture);
        _invocationCostLabel.Text = _content.GetInvocationCost(_id, _user.Get()).ToString(CultureInfo.InvariantCulture);
    }
}
