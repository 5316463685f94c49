/*
 * Draws one legend from the content and the player's collection, as a compact tile or, with a card
 * grid, as a full page. Build lays out the widgets once, SetData stores the id and callback, and
 * Redraw fills the widgets and sets the lock that Select later checks. Data given before the view
 * is created is only stored, and OnStart draws it.
 */
using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.Tracking;

namespace Zelvane.Client.Collection.Legends;

/// <summary>
/// A legend: its picture, in colour once every card of it is owned, how many of its cards the player has, and, on its
/// own page, the cards themselves. A legend with none of its cards is locked.
/// </summary>
public sealed class DisplayLegend : InjectableBehaviour, IClickHandler
{
    [Inject] private CollectionModel _collection = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Label _legendName = Theme.Heading().TextSize(40);
    private readonly Label _cardCount = Theme.Strong().TextSize(32);
    private readonly Image _illustration = Picture((Sprite?)null, Fit.Cover);
    private readonly ProgressBar _fill = Theme.Bar(Tone.Gold, 20);
    private readonly SceneObject _obtainedMark = Theme.Icon("Check", 56).Tinted(Palette.Gold).Object.Named("Obtained");
    private readonly SceneObject _lockedMark = Theme.Icon("Lock", 72).Object.Named("Locked");
    /// <summary>
    /// Null for a tile, which then gets a picture 260 high instead of 420 and makes no card tiles
    /// in Redraw.
    /// </summary>
    private readonly SceneObject? _cardsContainer;
    private string? _id;
    private Action<string>? _selectedCallback;

    /// <param name="withCards">Whether the legend's cards are laid out under it, as on its own page.</param>
    public DisplayLegend(bool withCards = false) => _cardsContainer = withCards ? Grid(3, Space.Medium).Named("Cards") : null;

    public bool IsLocked { get; private set; }

    public SceneObject Build()
    {
        var picture = Box(_illustration.Object.Fill(), _lockedMark.On(Anchor.Center).Hide(), _obtainedMark.On(Anchor.TopRight, -12, -12).Hide())
            .With(new Mask(20)).Tall(_cardsContainer is null ? 260 : 420);
        return Theme.Panel(Column(Space.Small,
                picture,
                Row(Space.Small, _legendName.AlignedLeft().Object.Growing(), _cardCount.Object).Tall(56),
                _fill.Object,
                _cardsContainer))
            .Named("Legend").With(this);
    }

    public void SetData(string? id, Action<string>? selectedCallback)
    {
        (_id, _selectedCallback) = (id, selectedCallback);
        if (IsCreated)
            Redraw();
    }

    public void OnClick() => Select();

    public void Select()
    {
        if (_id is null)
            return;
        // Reported before the lock is checked, so a tap on a locked legend is tracked too.
        _tracking.LegendOpened(_id);
        if (IsLocked)
            return;
        _playSfx.Dispatch(SoundID.SfxMacroJourneyIllustrationOpening);
        // The callback is null on the legend's own page, where a tap plays the sound and opens
        // nothing further.
        _selectedCallback?.Invoke(_id);
    }

    protected override void OnStart() => Redraw();

    public void Redraw()
    {
        // Without an id that the content knows, the widgets and IsLocked keep their last state.
        if (_id is null || !_content.GetLegends().TryGetValue(_id, out var legend))
            return;

        _legendName.Text = legend.Name ?? "";
        _illustration.Sprite = Resources.Load<Sprite>("Legends/" + _id);
        // Tiles are made anew on each draw, so the old ones must go first or the cards would
        // appear twice.
        _cardsContainer?.Clear();
        var ids = legend.CardIds ?? [];
        var owned = 0;
        foreach (var cardId in ids)
        {
            if (string.IsNullOrEmpty(cardId))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Card Id {0} not found. Legend content: {1}", cardId, legend));
                continue;
            }

            owned += _collection.HasCard(cardId) ? 1 : 0;
            if (_cardsContainer is null)
                continue;

            // Album tiles, so that a card still to be found shows as missing, faint behind its lock.
            var tile = new DisplayFolioCard(displayIfNotOwned: true, named: true);
            _cardsContainer.Add(tile.Object.Sized(300, 484));
            tile.SetData(cardId, null, null);
        }

        _cardCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, ids.Length);
        // With 3 of 4 cards owned the count reads 3/4 and the bar stands at 0.75, with the picture
        // grey and no check mark. The cast keeps the fraction that integer division would drop,
        // and an empty list gives 0 without dividing.
        var ratio = ids.Length == 0 ? 0 : owned / (float)ids.Length;
        _fill.Value = ratio;
        _obtainedMark.Show(ratio >= 1);
        _illustration.Greyscale = ratio < 1;
        // A legend with an empty card list has none owned either, so it is locked.
        IsLocked = owned == 0;
        _lockedMark.Show(IsLocked);
    }
}
