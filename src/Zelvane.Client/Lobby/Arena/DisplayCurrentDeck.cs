using System.Globalization;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Arena;

/// <summary>The deck the player will take into the match, card by card; a tap opens the decks to change it.</summary>
public sealed class DisplayCurrentDeck : InjectableBehaviour
{
    private const float CardWidth = 96;

    /// <summary>As many as fit beside the name; the count says how many more there are.</summary>
    private const int MostShown = 6;

    [Inject] private DecksModel _decks = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;

    // A deck's name is the player's own, shown as typed.
    private readonly Label _name = Theme.Strong().AlignedLeft();
    private readonly Label _count = Theme.Caption().Lines(1).AlignedLeft();
    private readonly SceneObject _cards = Row(Space.Tiny).Along(Align.End);

    public static SceneObject Build()
    {
        var deck = new DisplayCurrentDeck();
        return Theme.Panel(Row(Space.Medium,
                    Column(Space.Tiny, deck._name, deck._count).Across(Align.Start).Wide(250),
                    deck._cards.Growing()))
            .Tall(200).Clickable(deck.OpenDecks).Named("CurrentDeck")
            .With(deck, new RegisterSceneObjectReference(SceneObjectRef.ArenaDeckList)).Object;
    }

    protected override void OnStart() => Follow(Redraw, _decks.Updated);

    private void Redraw()
    {
        var deck = _decks.GetCurrentDeck();
        var size = deck?.CardIds.Count ?? 0;
        var most = _decks.DeckMaxCount;
        _name.Text = string.IsNullOrEmpty(deck?.Name) ? "No deck yet" : deck.Name;
        _count.Text = size >= most
            ? string.Create(CultureInfo.InvariantCulture, $"{size} / {most} cards")
            : string.Create(CultureInfo.InvariantCulture, $"{size} / {most} cards · tap to fill");
        _count.Color = size >= most ? Palette.Mist : Palette.Gold;

        _cards.Clear();
        var shown = deck?.CardIds ?? [];
        for (var i = 0; i < MostShown; i++)
            _cards.Add(i < shown.Count ? Thumbnail(shown[i]) : EmptySlot());
    }

    private static SceneObject Thumbnail(string cardId) =>
        Box(Picture("Cards/" + cardId, Fit.Cover).Fill(new Insets(4, 4))).Sized(CardWidth, CardWidth * 1.4f)
            .With(new Image(Surfaces.Outline).Tinted(Palette.PanelEdge)).Named(cardId);

    /// <summary>A place that a card could take, so that a short deck shows how much is missing.</summary>
    private static SceneObject EmptySlot() =>
        Box(Theme.Icon("Plus", 40).Tinted(Palette.PanelEdge).On(Anchor.Center)).Sized(CardWidth, CardWidth * 1.4f)
            .With(new Image(Surfaces.Outline).Tinted(Palette.PanelEdge.WithAlpha(0.7f))).Named("EmptySlot");

    private void OpenDecks() => _currentScreen.Set(LobbyScreen.Collection, (int)CollectionStates.Decks);
}
