using Zelvane.Client.Collection.Screen;
using Zelvane.Client.Lobby.Avatar;

namespace Zelvane.Client.Lobby.Profile;

public sealed partial class DisplayPlayerProfile
{
    private const float PanelHeight = 1440;

    private readonly SceneObject _homeContainer;
    private readonly SceneObject _myJourneyContainer;
    private readonly SceneObject _avatarContainer;
    private readonly SceneObject _avatarSelector;
    private readonly SceneObject _featuredCardSelector;
    private readonly SceneObject _featuredCardSelectorContainer = Grid(4, Space.Small).Named("Cards");
    private readonly TextField _nameInput = Field(TextStyles.Strong.At(40), "Your name");
    private readonly Image _avatar = Picture((Sprite?)null);
    private readonly Label _levelTxt = Theme.ButtonLabel("1", Tone.Gold, 96);
    private readonly Label _title = Theme.Heading().TextSize(38);
    private readonly Image _rankIcon = Picture((Sprite?)null);
    private readonly Image _arenaIcon = Picture((Sprite?)null);
    private readonly Label _arenaName = Theme.Strong();
    private readonly Label _clanName = Theme.Caption("No Clan").Lines(1);
    private readonly Label _wins = Theme.Number("0");
    private readonly Label _played = Theme.Number("0");
    private readonly Label _cardsUnlocked = Theme.Number("0/0");
    private readonly Label _legendsUnlocked = Theme.Number("0/0");
    private readonly Label[] _variantCounts = Array.ConvertAll(CollectionStats.VariantLines, _ => Theme.Strong("0/0"));
    private readonly FeaturedSlot[] _featuredSlots = new FeaturedSlot[ProfileMetadata.FeaturedSlots];
    private readonly List<DisplayFolioCard> _selectorTiles = [];

    private DisplayPlayerProfile()
    {
        _nameInput.MaxLength = 32;
        _nameInput.Submitted += OnEditNameEnd;
        var slots = new SceneObject[_featuredSlots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var index = i;
            (slots[i], _featuredSlots[i]) = FeaturedSlot.Build("Featured" + (i + 1), () => ToggleCardSelectorForFeaturedIdx(index));
        }

        _homeContainer = Column(Space.Medium,
                Row(Space.Medium,
                    Box(_avatar.Fill()).Sized(220).Clickable(ToggleAvatarSelector).Object.Named("Avatar"),
                    Column(Space.Small,
                        Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), _nameInput.Object.Growing()).Tall(96).Named("Name"),
                        Row(Space.Small, _rankIcon.Sized(64), _title.AlignedLeft().Object.Growing()),
                        Row(Space.Small, Theme.Icon("Clan", 44).Tinted(Palette.Mist), _clanName.AlignedLeft().Object.Growing()))
                        .Across(Align.Stretch).Growing()),
                Row(Space.Small,
                    StatButton("Level", Box(_levelTxt.On(Anchor.Center)).With(new Image(Badges.Hexagon)).Sized(80), Theme.Caption("Level"), OpenLevelPopup),
                    StatButton("Rank", Theme.Icon("Trophy", 80).Tinted(Palette.Gold), Theme.Caption("Rank"), OpenRankPopup),
                    StatButton("Arena", _arenaIcon.Sized(80), _arenaName.TextSize(26), OpenArenaPopup)),
                Theme.Section("Featured cards"),
                Row(Space.Medium, slots).Along(Align.Center),
                Theme.Section("Matches"),
                Row(Space.Medium, Figure("Wins", _wins).With(new DisplayWinRate(_wins)), Figure("Played", _played)),
                Spacer(),
                Row(Space.Medium,
                    Theme.Button("Journey", TogglePlayerJourney, Tone.Violet).Growing(),
                    Theme.Button("Ranking", OpenLeaderboard, Tone.Violet).Growing(),
                    Theme.Button("Customize", ToggleAvatarCustomization, Tone.Blue).Growing()))
            .Across(Align.Stretch).Fill().Named("Home");

        _myJourneyContainer = Column(Space.Medium,
                Theme.Section("Collection"),
                Row(Space.Medium, Figure("Cards", _cardsUnlocked), Figure("Legends", _legendsUnlocked)),
                Theme.Well(Column(Space.Tiny, VariantRows())).Named("Variants"),
                Spacer(),
                Theme.Button("Back", TogglePlayerJourney, Tone.Quiet))
            .Across(Align.Stretch).Fill().Named("Journey");

        _avatarContainer = DisplayAvatarCustomization.Build(ToggleAvatarCustomization).Fill().Named("Customization");

        _avatarSelector = Overlay("Choose a picture", ToggleAvatarSelector, AvatarGrid()).Named("AvatarSelector");
        _featuredCardSelector = Overlay("Choose a card", HideCardSelector,
            Scroll(_featuredCardSelectorContainer).Growing()).Named("CardSelector");
    }

    public static SceneObject Build()
    {
        var popup = new DisplayPlayerProfile();
        return Theme.Popup("Profile", popup.Close,
                Box(popup._homeContainer, popup._myJourneyContainer, popup._avatarContainer, popup._avatarSelector,
                    popup._featuredCardSelector).Tall(PanelHeight))
            .On(Anchor.Center).Named("Profile").With(popup);
    }

    /// <summary>Every card of the game, as the album shows them; only those the player owns can be chosen.</summary>
    private void FillCardSelector(Action<string> onChosen)
    {
        var ids = _content.GetCardList();
        while (_selectorTiles.Count < ids.Count)
        {
            var tile = new DisplayFolioCard(displayIfNotOwned: true);
            _featuredCardSelectorContainer.Add(new SceneObject("Card").Sized(200, 300).With(tile));
            _selectorTiles.Add(tile);
        }

        for (var i = 0; i < _selectorTiles.Count; i++)
        {
            var shown = i < ids.Count;
            _selectorTiles[i].Object.Show(shown);
            if (!shown)
                continue;
            _selectorTiles[i].Object.Name = ids[i];
            _selectorTiles[i].SetData(ids[i], (id, _) => onChosen(id), null);
        }
    }

    private void HideCardSelector() => _featuredCardSelector.Hide();

    private SceneObject AvatarGrid()
    {
        var grid = Grid(4, Space.Medium);
        foreach (var name in ArtCatalogue.Avatars)
            grid.Add(Picture("Avatars/" + name).Sized(180).Clickable(() => OnAvatarChosen(name)).Object.Named(name));
        return grid;
    }

    private IEnumerable<SceneObject> VariantRows()
    {
        for (var i = 0; i < _variantCounts.Length; i++)
            yield return Row(Space.Small, Theme.Body(CollectionStats.VariantLines[i].Name).AlignedLeft().Object.Growing(), _variantCounts[i]);
    }

    private static SceneObject StatButton(string name, Node icon, Label caption, Action onClick) =>
        Theme.Well(Column(Space.Tiny, icon, caption.Aligned(Align.Center)).Along(Align.Center))
            .Tall(170).Clickable(onClick).Object.Named(name).Growing();

    private static SceneObject Figure(string caption, Label value) =>
        Theme.Well(Column(Space.Tiny, value, Theme.Caption(caption))).Named(caption).Growing();

    private static SceneObject Overlay(string title, Action onClose, Node content) =>
        Theme.Panel(Column(Space.Medium,
                Row(Space.Medium, Theme.Heading(title).AlignedLeft().Object.Growing(), Theme.IconButton("Back", onClose, size: 72)),
                content).Across(Align.Stretch).Fill())
            .Fill().Blocking().Hide();
}
