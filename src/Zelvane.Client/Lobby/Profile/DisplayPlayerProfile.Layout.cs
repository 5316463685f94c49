/*
 * Builds the scene tree of the profile popup and holds the widgets that Redraw and its helpers
 * fill. The constructor puts two pages side by side in a snapping scroller with a tab for each,
 * and makes three layers: avatar customization, picture chooser and card chooser. Build wraps the
 * pages and layers in the popup frame, and Redraw resets which of them shows. Tabs and scroller
 * drive each other: a tab calls ShowPage, and a finished snap calls ShowTabOf, which uses
 * SetQuietly. FillCardSelector makes the card tiles only when the picker is opened.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Lobby.Avatar;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Profile;

public sealed partial class DisplayPlayerProfile
{
    private const float PanelHeight = 1440;
    private const float PageWidth = Theme.PopupWidth - 2 * 52;
    private const float TabHeight = 84;

    /// <summary>
    /// The order must match HomePage and JourneyPage and the order in which the pages are added to
    /// their row, since the index of a tab is the page it asks for.
    /// </summary>
    private static readonly string[] PageNames = ["Profile", "Journey"];

    private readonly SceneObject _homeContainer;
    private readonly SceneObject _myJourneyContainer;
    private readonly SceneObject _panels;
    private readonly SnapHorisontal _panelsScroll;
    private readonly Toggle[] _pageTabs;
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
    private readonly ProgressBar _cardsBar = Theme.Bar(Tone.Blue, 24);
    private readonly ProgressBar _legendsBar = Theme.Bar(Tone.Gold, 24);
    /// <summary>
    /// Labels and bars have one entry per variant line, in the same order; VariantRows and
    /// DrawCollection pair them by index.
    /// </summary>
    private readonly Label[] _variantCounts = Array.ConvertAll(CollectionStats.VariantLines, _ => Theme.Strong("0/0").TextSize(30));
    private readonly ProgressBar[] _variantBars = Array.ConvertAll(CollectionStats.VariantLines, line => Theme.Bar(ToneOf(line.Rarity), 22));
    /// <summary>
    /// DrawFeatured reads the saved list at each of these indexes, so that list must be at least as
    /// long as this array.
    /// </summary>
    private readonly FeaturedSlot[] _featuredSlots = new FeaturedSlot[ProfileMetadata.FeaturedSlots];
    /// <summary>
    /// Tiles are kept between openings of the picker and reused; the list only grows.
    /// </summary>
    private readonly List<DisplayFolioCard> _selectorTiles = [];

    /// <summary>
    /// The constructor lays out widgets and wires handlers but reads no injected model; the
    /// player's data comes in when Redraw runs on enable.
    /// </summary>
    private DisplayPlayerProfile()
    {
        _nameInput.MaxLength = 32;
        // Submitting only marks the profile as modified. Save makes the same check on closing, so
        // a name typed but not submitted is caught too.
        _nameInput.Submitted += OnEditNameEnd;
        var slots = new SceneObject[_featuredSlots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            // A for loop shares one variable among its closures. Without this copy each slot would
            // open the picker with the final value of i, which is past the last slot.
            var index = i;
            (slots[i], _featuredSlots[i]) = FeaturedSlot.Build("Featured" + (i + 1), () => ToggleCardSelectorForFeaturedIdx(index), width: 230);
        }

        var (figure, _) = Display3DAvatar.Build(turnable: false, figureScale: 0.8f);
        _homeContainer = Column(Space.Medium,
                Row(Space.Medium,
                    Box(_avatar.Fill()).Sized(200).Clickable(ToggleAvatarSelector).Object.Named("Avatar"),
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
                Row(Space.Medium,
                    figure.Clickable(ToggleAvatarCustomization).Object.Named("Figure").Growing(),
                    Column(Space.Medium, ProfileFigure.Build("Wins", _wins).With(new DisplayWinRate(_wins)), ProfileFigure.Build("Played", _played))
                        .Across(Align.Stretch).Wide(280))
                    .Across(Align.Stretch).Growing(),
                Row(Space.Medium,
                    Theme.Button("Ranking", OpenLeaderboard, Tone.Violet).Growing(),
                    Theme.Button("Customize", ToggleAvatarCustomization, Tone.Blue).Growing()))
            .Across(Align.Stretch).Wide(PageWidth).Named("Home");

        // Back uses the same toggle that leads here: with the journey as the current page it goes
        // to the first one.
        _myJourneyContainer = Column(Space.Medium,
                Theme.Section("Collection"),
                Row(Space.Medium, ProfileFigure.Build("Cards", _cardsUnlocked, _cardsBar), ProfileFigure.Build("Legends", _legendsUnlocked, _legendsBar)),
                Theme.Section("Variants"),
                Theme.Well(Column(Space.Small, VariantRows()).Across(Align.Stretch).Padded(Space.Small)).Named("Variants"),
                Spacer(),
                Theme.Button("Back", TogglePlayerJourney, Tone.Quiet))
            .Across(Align.Stretch).Wide(PageWidth).Named("JourneyPage");

        var tabs = new ToggleGroup();
        _pageTabs = Array.ConvertAll(PageNames, name => Theme.Tab(name, tabs, TabHeight));
        for (var i = 0; i < _pageTabs.Length; i++)
        {
            // Copied for the same reason as the slot index: the handler runs after the loop has
            // ended.
            var page = i;
            _pageTabs[i].Object.Name = name(page);
            _pageTabs[i].OnChanged(isOn =>
            {
                // A tab turning off is ignored, so only the newly chosen tab moves the pages.
                if (isOn)
                    ShowPage(page);
            });
        }

        // The height is what the column leaves after the tab row and the gap below it. The row
        // hangs from its left edge, so the zero position that Redraw restores is the first page.
        var pages = Row(0, _homeContainer, _myJourneyContainer).Across(Align.Stretch).Pivoted(Anchor.Left).On(Anchor.Left).Tall(PanelHeight - TabHeight - Space.Medium)
            .Named("Pages");
        _panelsScroll = new SnapHorisontal(pages);
        // Turning a page without touching a tab must still move the tab mark, so the scroller
        // reports each snap.
        _panelsScroll.Snapped += ShowTabOf;
        // Both pages lie in one row wider than the panel, and the mask cuts off the one not in
        // view.
        _panels = Column(Space.Medium,
                Row(Space.Small, _pageTabs),
                Group(pages).Growing().With(new Mask(), _panelsScroll).Named("Panels"))
            .Across(Align.Stretch).Fill();

        // Its closing action is the toggle that opened it, which brings the pages back.
        _avatarContainer = DisplayAvatarCustomization.Build(ToggleAvatarCustomization).Fill().Named("Customization");

        // The picture grid is filled once, here, from the avatar library as it is when the popup
        // is built.
        _avatarSelector = ProfileOverlay.Build("Choose a picture", ToggleAvatarSelector, AvatarChoices.Build(OnAvatarChosen)).Named("AvatarSelector");
        _featuredCardSelector = ProfileOverlay.Build("Choose a card", HideCardSelector,
            Scroll(_featuredCardSelectorContainer).Growing()).Named("CardSelector");

        // Gives the tab objects the names ProfileTab and JourneyTab.
        static string name(int page) => PageNames[page] + "Tab";
    }

    public static SceneObject Build()
    {
        var popup = new DisplayPlayerProfile();
        return Theme.Popup("Profile", popup.Close,
                Box(popup._panels, popup._avatarContainer, popup._avatarSelector, popup._featuredCardSelector).Tall(PanelHeight))
            .On(Anchor.Center).Named("Profile").With(popup);
    }

    /// <summary>Every card of the game, as the album shows them; only those the player owns can be chosen.</summary>
    private void FillCardSelector(Action<string> onChosen)
    {
        var ids = _content.GetCardList();
        // Only missing tiles are made: with 40 tiles and 43 cards, three are added.
        while (_selectorTiles.Count < ids.Count)
        {
            var tile = new DisplayFolioCard(displayIfNotOwned: true);
            _featuredCardSelectorContainer.Add(new SceneObject("Card").Sized(200, 300).With(tile));
            _selectorTiles.Add(tile);
        }

        // The loop runs over tiles, not ids, so that spare tiles are hidden: with 43 tiles and 40
        // ids, the tiles 40 to 42.
        for (var i = 0; i < _selectorTiles.Count; i++)
        {
            var shown = i < ids.Count;
            _selectorTiles[i].Object.Show(shown);
            if (!shown)
                continue;
            _selectorTiles[i].Object.Name = ids[i];
            // Each shown tile is given the new callback even when its card is unchanged, because
            // the callback carries the slot the picker was opened for; an old one would fill the
            // earlier slot.
            _selectorTiles[i].SetData(ids[i], (id, _) => onChosen(id), null);
        }
    }

    private void HideCardSelector() => _featuredCardSelector.Hide();

    /// <summary>
    /// Runs lazily while the constructor builds the journey page. The label and bar arrays exist by
    /// then, because field initialisers run before the constructor body.
    /// </summary>
    private IEnumerable<SceneObject> VariantRows()
    {
        for (var i = 0; i < _variantCounts.Length; i++)
            yield return Column(Space.Tiny,
                Row(Space.Small, Theme.Body(CollectionStats.VariantLines[i].Name).TextSize(32).AlignedLeft().Object.Growing(), _variantCounts[i]),
                _variantBars[i]).Across(Align.Stretch);
    }

    /// <summary>A variant's bar takes the colour its rarity has everywhere else.</summary>
    private static Tone ToneOf(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => Tone.Green,
        CardRarity.Epic => Tone.Violet,
        CardRarity.Legendary => Tone.Gold,
        _ => Tone.Blue,
    };

    /// <summary>
    /// The click is set on the whole well, so the caption and the space around the icon respond as
    /// well.
    /// </summary>
    private static SceneObject StatButton(string name, Node icon, Label caption, Action onClick) =>
        Theme.Well(Column(Space.Tiny, icon, caption.Aligned(Align.Center)).Along(Align.Center))
            .Tall(150).Clickable(onClick).Object.Named(name).Growing();
}
