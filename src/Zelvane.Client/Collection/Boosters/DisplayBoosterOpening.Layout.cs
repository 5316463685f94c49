/*
 * Builds the object tree of the scrolls page and switches between its four parts. Build makes the
 * page and calls Layout at once, which fills the fields left null here, hangs the parts under one
 * root and attaches the page itself to it. From then on ShowOnly shows the part that fits the
 * sub-state, Refresh updates the counts, and the reveal code drives the pile, the film and the
 * bursts. Open, Skip and Continue move the shared screen model on, and its change brings up the
 * next part.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Collection.Keywords;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Collection.Boosters;

public sealed partial class DisplayBoosterOpening
{
    /// <summary>
    /// Sparks asked for in one burst by ShowRarityEffect, the same number for each rarity.
    /// </summary>
    private const int RarityBurst = 70;

    // What moves in every frame of a reveal lies on layers of its own over the lobby's, in the order in which it is
    // drawn: the lobby's layer, backdrop and dim, then holds still and is kept as one picture, not drawn again each frame.
    private const int RevealLayer = 1;
    /// <summary>
    /// Skip has a layer above the moving reveal, so the pile, the film and the flash do not cover
    /// it.
    /// </summary>
    private const int SkipLayer = 2;
    private static readonly Vector2 RecapTileSize = new(300, 440);

    // The hand that teaches the rub sweeps across the middle of the scroll.
    private static readonly Vector2 SwipeFrom = new(-150, 20);
    /// <summary>
    /// Swipe slides the hand from one point to the other in 1.2 seconds, then sets it back at the
    /// start and repeats.
    /// </summary>
    private static readonly Vector2 SwipeTo = new(150, 20);

    private readonly ScrollOpening _scrollOpening = new();
    private readonly AudioSource _openingMusic = new();
    private readonly DisplayCardStack _stack = new();
    private readonly CardVideoPlayer _legendaryVideo = new();
    private readonly DisplayCardDetails _cardDetails = new();
    /// <summary>
    /// Holds the tiles in the order of _cards: RedrawRecap pairs the two lists by index, so
    /// OnNewCards must clear and fill this one for each opening.
    /// </summary>
    private readonly List<DisplayFolioCard> _recapTiles = [];
    private readonly Label _dailyBoosterCountTxt = Theme.Number().TextSize(36);
    private readonly Label _timeRemainingLabel = Theme.Number().TextSize(34);
    private readonly Label _boosterCountLabel = Theme.Number().TextSize(64).Tinted(Palette.Gold);
    private readonly ProgressBar _dailyBoosterProgressFill = Theme.Bar(Tone.Gold, 28);
    private readonly SceneObject _recapContainer = CentredGrid(Grid(3, Space.Medium).Named("RecapGrid"));
    private readonly SceneObject _swipeGesture = Picture("Arenas/Rat/HandGesture").Sized(140).Object.Named("SwipeHint");
    /// <summary>
    /// Shared by two moments, the start of the reveal and the end of a film. Each sets it to full
    /// white, stops the running fade and starts a new one of half a second.
    /// </summary>
    private readonly SceneObject _revealFlash = new Solid(Color.White).Fill().Named("RevealFlash").Object;
    /// <summary>
    /// ShowRarityEffect uses the rarity's number as an index here, and ActivateLegendaryVFX takes
    /// the last entry. Both hold only while the rarities count up from 0 without gaps and the
    /// legendary one has the highest value.
    /// </summary>
    private readonly SceneObject[] _rarityVFX = Array.ConvertAll(Enum.GetValues<CardRarity>(), RarityBurstOf);
    /// <summary>
    /// This field and the others set to null! have no value until Layout has run, so nothing called
    /// before it may touch them.
    /// </summary>
    private SceneObject _cta = null!;
    private SceneObject _video = null!;
    private SceneObject _reveal = null!;
    private SceneObject _recap = null!;
    private SceneObject _opening3D = null!;
    private SceneObject _freeBoosterContainer = null!;
    private SceneObject _dailyBoosterProgress = null!;
    private SceneObject _dailyBoosterInfoContainer = null!;
    private SceneObject _dropRatesPopup = null!;
    private SceneObject _noBoosterMarker = null!;
    /// <summary>
    /// What Refresh shows only while the player holds at least one scroll.
    /// </summary>
    private SceneObject[] _disableOnNoBooster = [];
    private SceneObject _skipButton = null!;
    private SceneObject _newLabel = null!;
    private SceneObject _tapHint = null!;
    private readonly SceneObject _tapHintHand = Picture("Arenas/Rat/HandGesture").Sized(110).Object;
    private SceneObject _tapHintLabel = null!;
    private ScrollView _recapScroll = null!;
    private Button _claimDailyBoosterBtn = null!;
    private SceneObject _claimLabel = null!;
    private readonly SceneObject _claimNotification = Theme.Dot().Named("Notification");
    private Button _openBoosterButton = null!;
    private Button _openMultipleBoosterButton = null!;
    private Button _folioButton = null!;
    private Button _continueButton = null!;
    private Button _convertDuplicatesButton = null!;

    /// <summary>
    /// Runs once for each page. The parts must be built before the final Group, which reads the
    /// fields that they fill.
    /// </summary>
    private SceneObject Layout()
    {
        _openingMusic.Clip = Resources.Load<AudioClip>("Sounds/MusicScrollOpening");
        _opening3D = _scrollOpening.Build();
        _cta = CallToAction();
        _video = Group().Named("Cutscene");
        _reveal = Reveal();
        _recap = Recap();
        // Calls Next through Skip, so it ends whichever part is showing: the opening leads to the
        // reveal, the reveal to the recap.
        _skipButton = Theme.SmallButton("Skip", Skip, Tone.Quiet).Named("Skip").Object
            .Pivoted(Anchor.TopRight).On(Anchor.TopRight, -Space.Gutter, -(Space.Header + Space.Medium));
        // Only the scroll and the call to action start visible. The rest is hidden until ShowOnly,
        // OnNewCards, OnUpdate or a selected card brings it up.
        return Group(
                _opening3D.Fill(new Insets(0, 700, 0, 500)),
                _swipeGesture.On(Anchor.Center, SwipeFrom.X, SwipeFrom.Y).Hide(),
                _cta.Fill(), _video.Fill().Hide(), _reveal.Fill().Hide(), _recap.Hide(),
                Layer(SkipLayer, _skipButton.Hide()).Named("SkipLayer"),
                _cardDetails.Build().Hide())
            .Fill().Named("BoostersScreen").With(this, _openingMusic);
    }

    private SceneObject CallToAction()
    {
        // The opening sounds as the film starts, so the buttons that start it keep the common click out.
        _openBoosterButton = Theme.MainButton("Open", () => OpenBasicBooster(false)).Named("Open")
            .With(new RegisterSceneObjectReference(SceneObjectRef.OpenBoosterButton), new NeglectClickAudio());
        _openMultipleBoosterButton = Theme.Button("Open 10", () => OpenBasicBooster(true), Tone.Violet, 132).Named("Open10")
            .With(new NeglectClickAudio());
        // The word and the count are separate objects in one button, so that Refresh can hide the
        // word during a claim and leave the count in place.
        _claimLabel = Theme.ButtonLabel("Claim", Tone.Gold, 100).Named("Label").Object;
        _claimDailyBoosterBtn = Theme.Button(Row(Space.Small, _claimLabel, _dailyBoosterCountTxt.Object)
                .Along(Align.Center), ClaimDailyBooster, Tone.Gold, 100).Named("Claim")
            .With(new RegisterSceneObjectReference(SceneObjectRef.ClaimBoosterButton));
        _claimDailyBoosterBtn.Object.Add(_claimNotification.On(Anchor.TopRight, 10, 10));
        _dailyBoosterProgress = Column(Space.Tiny,
                Row(Space.Small, Theme.Caption("Next free scroll in").Lines(1).Object.Growing(), _timeRemainingLabel.Object), _dailyBoosterProgressFill.Object)
            .Named("DailyProgress");
        _dailyBoosterInfoContainer = Theme.Tooltip(Theme.Body("A free scroll comes every 12 hours. Claim it before the next one is due, or it waits for you.")
            .TextSize(30)).Named("DailyInfo").Hide();
        // Refresh hides this whole panel during the tutorial, except in the step Booster3V3.
        _freeBoosterContainer = Theme.Panel(Column(Space.Small,
                Row(Space.Small, Theme.Heading("Free scrolls").Object.Growing(),
                    Theme.IconButton("Info", ToggleDailyInfoPopup, Tone.Quiet, 72).Named("DailyInfoButton")).Along(Align.Center),
                _claimDailyBoosterBtn, _dailyBoosterProgress, _dailyBoosterInfoContainer))
            .Named("FreeScrolls");

        // The same four labels go to the rows and to DisplayDropRates, so both must list them in
        // one order: common, rare, epic, legendary.
        var rates = new Label[4];
        for (var i = 0; i < rates.Length; i++)
            rates[i] = Theme.Number().TextSize(34);
        _dropRatesPopup = Theme.Panel(Column(Space.Small,
                Theme.Heading("Chance for each card"),
                RateRow("Common", rates[0]), RateRow("Rare", rates[1]), RateRow("Epic", rates[2]), RateRow("Legendary", rates[3])))
            .With(new DisplayDropRates(rates[0], rates[1], rates[2], rates[3], accumulative: false)).Named("DropRates").Hide();

        _noBoosterMarker = Column(Space.Small, Theme.Body("No scrolls left. Win matches, wait for the free one, or find more in the shop.")
                    .Aligned(Align.Center).Tinted(Palette.Mist),
                Theme.Button("Shop", GoToShop, Tone.Violet).Named("ShopForScrolls"))
            .Along(Align.Center).Named("NoScrolls").Hide();
        // This pill is the sole entry of _disableOnNoBooster. The open buttons stay in view
        // without scrolls and are merely made non-interactable by Refresh.
        var count = Theme.Pill(Row(Space.Small, Theme.Icon("Scroll", 64), _boosterCountLabel.Object)).Named("ScrollCount");
        _disableOnNoBooster = [count];

        return Group(
                Column(Space.Medium, _freeBoosterContainer, _dropRatesPopup).AlongTop(Space.Header + Space.Small, Space.Gutter),
                Column(Space.Medium,
                        Row(Space.Medium, count, Spacer(), Theme.SmallButton("Drop rates", ToggleDropRatesPopup, Tone.Quiet).Named("DropRatesButton"))
                            .Along(Align.Center),
                        _noBoosterMarker,
                        Row(Space.Medium, _openBoosterButton.Growing(), _openMultipleBoosterButton.Wide(320)))
                    .AlongBottom(Space.Footer + Space.Large, Space.Gutter))
            .Named("Cta");
    }

    /// <summary>
    /// The text serves both as the caption and as the name parsed for the colour, so it must spell
    /// a member of CardRarity exactly; Enum.Parse throws on any other word.
    /// </summary>
    private static SceneObject RateRow(string rarity, Label value) =>
        Row(Space.Small, Theme.Strong(rarity).AlignedLeft().Tinted(CardRarityLook.ColorOf(Enum.Parse<CardRarity>(rarity))).Object.Growing(), value.Object).Tall(44);

    private SceneObject Reveal()
    {
        // The pile only shows; a tap anywhere on the reveal goes on to the next card.
        var tilt = Group(_stack.Build()).Fill().Named("RevealTilt");
        tilt.Interactive = false;
        // The flash stays over the reveal even when it has faded to nothing, so it must let taps
        // through to the area that calls ShowNextCard.
        _revealFlash.Interactive = false;
        var effects = Group(_rarityVFX).Fill().Named("RevealEffects");
        effects.Interactive = false;
        _newLabel = Theme.Badge(Theme.Strong("New card!").TextSize(40), Palette.Red).Named("NewCard").Hide();
        _tapHintLabel = Theme.Hint("Tap to reveal the next card").Object;
        // OnUpdate shows the hint as a whole only in the tutorial, once the lock has passed.
        // Inside it, the hand hides while a lesson points and the label hides while the card's
        // descriptions show.
        _tapHint = Column(Space.Small, _tapHintHand, _tapHintLabel).Along(Align.Center).Named("TapHint").Hide();
        // The tap that goes on lies with the pile, so that the tutorial's hold on the pile's parent keeps both still.
        return Group(
                new Solid(Palette.Ink.WithAlpha(0.55f)).Fill().Named("Dim").Object,
                Layer(RevealLayer,
                        Group().Fill().Clickable(ShowNextCard).Named("Reveal").Object.Fill(),
                        effects,
                        tilt.With(new DragRotate(tilt) { Animate = false }, new RegisterSceneObjectReference(SceneObjectRef.CardRevealStack)),
                        _newLabel.On(Anchor.Top, 0, -(Space.Header + 240)),
                        // Between the card and its descriptions, so that the hand stays clear of the skill's text.
                        _tapHint.On(Anchor.Center, 0, -380),
                        LegendaryVideoContainer(),
                        _revealFlash)
                    .Named("RevealMotion"))
            .Named("RevealPart");
    }

    /// <summary>The full-screen holder of a card's film; taps go through it to the reveal.</summary>
    private SceneObject LegendaryVideoContainer()
    {
        // The player is attached to this object and works on it directly: Prepare adds the film's
        // pictures as its children, Play shows and fades it in, and Stop hides it.
        var container = Group().Fill().Named("LegendaryVideo").With(_legendaryVideo).Hide();
        container.Interactive = false;
        return container;
    }

    /// <summary>
    /// UpdateRecapButtons decides which of the three buttons show. The grid inside the scroll view
    /// starts empty and gets its tiles from OnNewCards.
    /// </summary>
    private SceneObject Recap()
    {
        _folioButton = Theme.Button("See in album", SeeInAlbum, Tone.Violet).Named("SeeInAlbum");
        _convertDuplicatesButton = Theme.Button("Convert duplicates", ShowDuplicatesToShard, Tone.Violet).Named("ConvertDuplicates")
            .With(new RegisterSceneObjectReference(SceneObjectRef.ConvertDuplicatesButton));
        _continueButton = Theme.MainButton("Continue", Next).Named("Continue")
            .With(new RegisterSceneObjectReference(SceneObjectRef.ContinueButtonTapHint));
        _recapScroll = Scroll(_recapContainer.Padded(Space.Small));
        return Column(Space.Medium,
                Theme.Banner("Your cards").TextSize(88).Tinted(Palette.Gold).Object.Tall(120),
                _recapScroll.Object.Growing().With(new RegisterSceneObjectReference(SceneObjectRef.RecapCards)),
                Row(Space.Medium, _folioButton.Growing(), _convertDuplicatesButton.Growing()),
                _continueButton)
            .Fill(new Insets(Space.Gutter, Space.Header + Space.Small, Space.Gutter, Space.Footer + Space.Medium))
            .Named("Recap");
    }

    /// <summary>The album, where the new cards wait to be revealed.</summary>
    private void SeeInAlbum()
    {
        _currentScreen.ShowFolio = true;
        // The order matters. The step to Cta takes this page out of its recap through UpdateState,
        // and the last call leaves the album as the current screen.
        _currentScreen.Set(LobbyScreen.Collection, (int)CollectionStates.Collection);
        _currentScreen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        _currentScreen.Set(LobbyScreen.Collection, (int)CollectionStates.Collection);
    }

    /// <summary>A short last row of the recap sits in the middle, under the cards above it.</summary>
    private static SceneObject CentredGrid(SceneObject grid)
    {
        // The grid must carry a GridLayout, or this line fails on null. With three columns, ten
        // cards make three full rows and one card alone in the middle.
        grid.Get<GridLayout>()!.LastRow = Align.Center;
        return grid;
    }

    /// <summary>
    /// OnEnterState calls this first and then adds what the state needs. The scroll is shared by
    /// the start and the opening, so it stays in view when the opening begins.
    /// </summary>
    private void ShowOnly(BoostersStates state)
    {
        _cta.Show(state == BoostersStates.Cta);
        _video.Show(state == BoostersStates.Cutscene);
        _reveal.Show(state == BoostersStates.Reveal);
        _recap.Show(state == BoostersStates.Recap);
        _opening3D.Show(state is BoostersStates.Cta or BoostersStates.Cutscene);
        // Skip is only hidden here, never shown: OnNewCards shows it once the cards are in, and
        // the reveal leaves it as it is.
        if (state is BoostersStates.Cta or BoostersStates.Recap)
            _skipButton.Hide();
        // Skipping to the recap can cut a film short. Stop does not raise LoopPointReached, so the
        // flash and the burst that follow a finished film do not run.
        if (state != BoostersStates.Reveal)
            _legendaryVideo.Stop();
    }

    /// <summary>Sparks of a rarity's colour that burst behind a revealed card; a legendary's are more and golden-white.</summary>
    private static SceneObject RarityBurstOf(CardRarity rarity)
    {
        var color = CardRarityLook.ColorOf(rarity);
        // With a rate of 0 nothing is emitted until Burst is called. Life, speed and size grow
        // with the rarity's number: at 3 they are 2.1 seconds, 740 and 30, against 1.2, 380 and 18
        // at 0.
        var sparks = new ParticleSystem(160)
        {
            RatePerSecond = 0,
            LifetimeSeconds = 1.2f + 0.3f * (int)rarity,
            SpreadDegrees = 180,
            Speed = 380 + 120 * (int)rarity,
            Radius = 120,
            StartColor = color,
            EndColor = rarity == CardRarity.Legendary ? Palette.Paper.WithAlpha(0) : color.WithAlpha(0),
            StartSize = 18 + 4 * (int)rarity,
            EndSize = 3,
        };
        // ShowRarityEffect shows this group and looks for the particle systems below it, so the
        // sparks must stay inside.
        return Group(sparks.Object.On(Anchor.Center, 0, 180)).Fill().Named(rarity + "Burst").Hide();
    }
}
