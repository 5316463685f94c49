/*
 * Lays out the signed-in player's card as four panels sharing one box: home, journey, and the two
 * selectors for a picture and a card. The constructor builds them once and BuildOwn wraps them in
 * the popup; after that they are only shown, hidden and refilled. SetData writes the name field
 * and the journey figures, while a tap on a featured slot runs FillCardSelector before the card
 * selector opens, so the tiles match the current collection and report to that slot.
 */
using Zelvane.Client.Collection.Cards;

namespace Zelvane.Client.Lobby.Profile;

public sealed partial class EditProfile
{
    private const float PanelHeight = 1180;

    private readonly TextField _nameInput = Field(TextStyles.Strong.At(40), "Your name");
    private readonly SceneObject _homeContainer;
    private readonly SceneObject _journeyContainer;
    private readonly SceneObject _avatarSelectorPanel;
    private readonly SceneObject _cardSelector;
    private readonly SceneObject _cardSelectorContainer = Grid(3, Space.Small).Named("OwnedCards");
    private readonly SceneObject _noCards = Theme.EmptyNote("Cards", "Cards you own can be featured here. Open a scroll to win some.");
    /// <summary>
    /// Tiles are kept between openings and only ever added; the tile at index i shows the i-th
    /// owned card, and those past the owned count are hidden.
    /// </summary>
    private readonly List<DisplayCollectionCard> _cardSelectorTiles = [];
    private readonly Label _wins = Theme.Number("0").TextSize(72);
    private readonly Label _cards = Theme.Number("0/0").TextSize(72);
    private readonly ProgressBar _cardsBar = Theme.Bar(Tone.Blue, 28);

    /// <summary>
    /// Being editable leaves the base class's NameText null, which is why the name field takes its
    /// place here. The base constructor runs first, so FeatureContainer already holds its clickable
    /// slots when the home panel is composed.
    /// </summary>
    private EditProfile()
        : base(initAsOwn: true, editable: true)
    {
        _nameInput.MaxLength = 32;
        // Submitting only marks the card as modified. Save reads the field again on closing, so a
        // name typed but not submitted is still compared and sent.
        _nameInput.Submitted += OnUserNameEditEnd;

        _homeContainer = Column(Space.Medium,
                Box(AvatarImage.Fill()).Sized(260).Clickable(ShowAvatarSelector).Object.Named("Avatar"),
                Theme.Caption("Tap your picture, name or a card to change it").Aligned(Align.Center),
                Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), _nameInput.Object.Growing()).Tall(96).Wide(640).Named("Name"),
                LevelText,
                Theme.Section("Featured cards"),
                FeatureContainer,
                Spacer(),
                Theme.Button("Journey", () => ShowJourney(true), Tone.Violet).Wide(520))
            .Across(Align.Center).Fill().Named("Home");

        _journeyContainer = Column(Space.Medium,
                Theme.Section("Journey"),
                Spacer(),
                Milestone("Trophy", Palette.Gold, "Matches won", _wins),
                Milestone("Cards", Palette.Blue, "Cards collected", _cards, _cardsBar),
                Spacer(),
                Theme.Button("Back", () => ShowJourney(false), Tone.Quiet))
            .Across(Align.Stretch).Fill().Named("JourneyPanel").Hide();

        _avatarSelectorPanel = ProfileOverlay.Build("Choose a picture", HideAvatarSelector, AvatarChoices.Build(OnAvatarChosen))
            .Named("AvatarSelector");
        _cardSelector = ProfileOverlay.Build("Choose a card", HideCardSelector,
            Box(Scroll(_cardSelectorContainer).Fill(), _noCards.On(Anchor.Center)).Growing()).Named("CardSelector");
    }

    /// <summary>The card as a popup, always the signed-in player's.</summary>
    public static (SceneObject Face, EditProfile Card) BuildOwn()
    {
        var card = new EditProfile();
        var face = Theme.Popup("Your card", card.OnClose,
                Box(card._homeContainer, card._journeyContainer, card._avatarSelectorPanel, card._cardSelector).Tall(PanelHeight))
            .On(Anchor.Center).Named("OwnCard").With(card);
        return (face, card);
    }

    /// <summary>The cards the player owns, in the collection's order, each choosing itself for the slot.</summary>
    private void FillCardSelector(Action<string?> onChosen)
    {
        // A collection that is not loaded, or has no cards, gives an empty list: every tile is
        // then hidden and the note shows instead.
        var owned = _collection.Get()?.Cards?.Keys.ToList() ?? [];
        while (_cardSelectorTiles.Count < owned.Count)
        {
            var tile = new DisplayCollectionCard(withSkillTooltip: false);
            _cardSelectorContainer.Add(new SceneObject("Card").Sized(250, 360).With(tile));
            _cardSelectorTiles.Add(tile);
        }

        // With five tiles from an earlier opening and three cards owned, tiles 0 to 2 are refilled
        // and tiles 3 and 4 hidden.
        for (var i = 0; i < _cardSelectorTiles.Count; i++)
        {
            var shown = i < owned.Count;
            _cardSelectorTiles[i].Object.Show(shown);
            if (!shown)
                continue;
            _cardSelectorTiles[i].Object.Name = owned[i];
            // Reused tiles need the callback again each time, since it captures the tapped slot;
            // an old one would put the card in the slot chosen before.
            _cardSelectorTiles[i].SetData(owned[i], onChosen);
        }

        _noCards.Show(owned.Count == 0);
    }

    private void HideAvatarSelector() => _avatarSelectorPanel.Hide();

    private void HideCardSelector() => _cardSelector.Hide();

    /// <summary>One of the journey's big figures: its mark, its number and what it counts.</summary>
    private static SceneObject Milestone(string icon, Color tint, string caption, Label value, ProgressBar? bar = null) =>
        Theme.Well(Row(Space.Large,
                Theme.Icon(icon, 120).Tinted(tint),
                Column(Space.Tiny, value.AlignedLeft(), Theme.Caption(caption).TextSize(30).AlignedLeft(), bar).Across(Align.Stretch).Growing())
            .Along(Align.Center).Padded(Space.Medium)).Named(caption);
}
