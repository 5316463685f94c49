using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Arena;

/// <summary>The deck the player will take into the match, card by card; a tap opens the decks to change it.</summary>
public sealed class DisplayCurrentDeck : InjectableBehaviour
{
    private const float CardWidth = 96;

    /// <summary>The width that a card's face is laid out for.</summary>
    private const float FullCardWidth = 320;

    /// <summary>As many as fit beside the name; the count says how many more there are.</summary>
    private const int MostShown = 6;

    [Inject] private DecksModel _decks = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private ContentModel _content = null!;

    // A deck's name is the player's own, shown as typed.
    private readonly Label _name = Theme.Strong().AlignedLeft().FittingNames();
    private readonly Label _count = Theme.Caption().Lines(1).AlignedLeft();
    private readonly SceneObject _cards = Row(Space.Tiny).Along(Align.End);

    public bool NameIsCutShort => _name.Layout.IsTruncated;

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

    /// <summary>The card as the collection shows it, cost, charge and frame included, made small, over its name.</summary>
    private SceneObject Thumbnail(string cardId)
    {
        var card = new DisplayLayeredCard();
        var face = card.Object.Sized(FullCardWidth, FullCardWidth * 1.4f).On(Anchor.Center);
        face.Scale = new Vector3(CardWidth / FullCardWidth);
        card.ShowStats(true);
        card.SetData(cardId);
        var content = _content.GetCardContent(cardId);
        var name = Theme.Caption(content?.ShortName ?? content?.Name ?? "").TextSize(22).Lines(1);
        return Column(2, Box(face).Sized(CardWidth, CardWidth * 1.4f), name.Object.Wide(CardWidth)).Named(cardId);
    }

    /// <summary>A place that a card could take, so that a short deck shows how much is missing.</summary>
    private static SceneObject EmptySlot() =>
        Column(2, Box(Theme.Icon("Plus", 40).Tinted(Palette.PanelEdge).On(Anchor.Center)).Sized(CardWidth, CardWidth * 1.4f)
            .With(new Image(Surfaces.Outline).Tinted(Palette.PanelEdge.WithAlpha(0.7f))), Group().Tall(26)).Named("EmptySlot");

    private void OpenDecks() => _currentScreen.Set(LobbyScreen.Collection, (int)CollectionStates.Decks);
}
