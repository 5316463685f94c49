/*
 * Draws the current deck from the models and keeps no copy of its own. DrawDeck does all the
 * drawing: it fills the thumbnails, counts the costs into bars, then writes the count and the
 * name. OnStart ties it to the deck model's Updated signal, so a tap on a thumbnail only changes
 * the model and leaves the drawing to that signal.
 */
using System.Globalization;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;

namespace Zelvane.Client.Collection.Decks;

/// <summary>The deck being built: its name, its cards and free places, its count against the limit and its cost curve.</summary>
public sealed class DisplayCurrentDeck : InjectableBehaviour
{
    /// <summary>
    /// Places drawn whatever the limit is: with a limit of 8, the last two of the 10 are locked.
    /// </summary>
    private const int Slots = 10;

    [Inject] private DecksModel _decks = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;

    // A deck's name is the player's own, shown as typed.
    private readonly Label _deckName = Theme.Heading().TextSize(40).AlignedLeft();
    private readonly Label _cardCountLabel = Theme.Number().TextSize(40).Tinted(Palette.Gold);
    private readonly SceneObject _deckContainer = Row(Space.Tiny).Named("Deck")
        .With(new RegisterSceneObjectReference(SceneObjectRef.DeckPreviewContainer));
    private readonly SceneObject _deckCompositionContainer = Row(Space.Tiny).Named("Curve");
    /// <summary>
    /// How many cards have each cost. Being sorted by key, it yields the bars from the cheapest
    /// cost to the dearest.
    /// </summary>
    private readonly SortedDictionary<int, int> _costs = [];

    public static SceneObject Build(Action rename)
    {
        var strip = new DisplayCurrentDeck();
        return Theme.Panel(Column(Space.Small,
                Row(Space.Small, strip._deckName.Object.Growing(), Theme.SmallButton("Rename", rename, Tone.Violet).Named("Rename").Wide(200)).Tall(72),
                strip._deckContainer.Along(Align.Center).Tall(DisplayCardThumbnailUI.Height),
                Row(Space.Medium, strip._deckCompositionContainer.Growing(), strip._cardCountLabel.Object.Wide(160)).Tall(140)))
            .Named("CurrentDeckStrip").With(strip);
    }

    public void DrawDeck()
    {
        var deck = _decks.GetCurrentDeck();
        // With no current deck the list is empty: free places, no bars, a count of 0 and the
        // fallback name.
        var cards = deck?.CardIds ?? [];
        var most = _decks.DeckMaxCount;
        DeckSlots.Fill(_deckContainer, cards, most, Slots, OnThumbnailTap);

        _costs.Clear();
        var user = _user.Get();
        foreach (var id in cards)
        {
            var cost = _content.GetInvocationCost(id, user);
            // A cost not seen yet counts from 0, so costs 2, 3, 2 end as 2:2 and 3:1. Costs that
            // no card has get no bar, so the curve can skip numbers.
            _costs[cost] = _costs.GetValueOrDefault(cost) + 1;
        }

        _deckCompositionContainer.Clear();
        foreach (var (cost, count) in _costs)
        {
            var bar = new DeckCompositionItem();
            _deckCompositionContainer.Add(bar.Object);
            bar.SetData(cost, count);
        }

        _cardCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", cards.Count, most);
        _deckName.Text = string.IsNullOrEmpty(deck?.Name) ? "Unnamed deck" : deck.Name;
    }

    public void OnThumbnailTap(string id)
    {
        // The thumbnail may be older than the model, so the card is looked up again before it is
        // taken out.
        if (_decks.CurrentDeckContains(id))
            _decks.RemoveFromCurrentDeck(id);
    }

    protected override void OnStart() => Follow(DrawDeck, _decks.Updated);
}
