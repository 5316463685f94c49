using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Tracking;
using Zelvane.Client.Services.User;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using static Zelvane.Client.Services.User.UserService;

namespace Zelvane.Client.Collection.Boosters;

/// <summary>
/// The scrolls page: the scrolls the player holds and the free ones to claim, then the opening of one or ten, the
/// cards revealed one by one, and the recap of all of them, from which a card's details or the duplicates open.
/// </summary>
public sealed partial class DisplayBoosterOpening : InjectableBehaviour, IBoosterOpening
{
    public const float LegendaryLockSeconds = 5;
    private const int Ten = 10;
    private const int RecapRowsWithoutScroll = 6;

    // A lesson that teaches the rub points within a moment of the opening; the page's own hand waits longer, so that
    // the two never take turns.
    private const float RubHintDelaySeconds = 1;

    [Inject] private UserService _service = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private ShowNewCards _onBoosterOpened = null!;
    [Inject] private PauseMusic _pauseMusic = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private InteractionModel _interaction = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private UnseenCardsModel _unseenCards = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private StoreModel _store = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private SettingsModel _settings = null!;
    [Inject] private ShowFtuePrompt _showFtuePrompt = null!;
    [Inject] private HideFtuePrompt _hideFtuePrompt = null!;

    private List<NewCard>? _cards;
    private float _lockUntil;
    private bool _newCards;
    private bool _openMultiple;
    private Task? _opening;
    private int? _enteredSubstate;
    private float _nextRefresh;
    private Routine? _musicFade;
    private bool _guided;
    private float _cutsceneSince;

    // While a lesson's finger or arrow points, the page's own hands stay away: one pointer at a time.
    private bool _lessonPoints;

    // The films of the cards of an opening that have one, in the order of the reveal.
    private readonly List<(string Id, string Video)> _videoQueue = [];

    /// <summary>The cards of the last opening, in the order they are revealed; none before the answer.</summary>
    public IReadOnlyList<NewCard>? Cards => _cards;

    /// <summary>Whether the opening shows its own Skip, at the top right.</summary>
    public bool OffersSkip => _skipButton.IsActiveInScene;

    public static SceneObject Build() => new DisplayBoosterOpening().Layout();

    public void Next()
    {
        var substate = _currentScreen.Get().Substate;
        _currentScreen.Set(LobbyScreen.Boosters, substate < (int)BoostersStates.Recap ? substate + 1 : 0);
    }

    public void OpenBasicBooster(bool multiple)
    {
        // A second click on a button that is fading out opens nothing more.
        if (_currentScreen.Get() != ((int)LobbyScreen.Boosters, (int)BoostersStates.Cta))
            return;
        (_cards, _openMultiple) = (null, multiple);
        Next();
    }

    public void Skip()
    {
        _tracking.SkipButtonPressed("scroll");
        Next();
    }

    public void ClaimDailyBooster() => Claim().Forget();

    public void GoToShop()
    {
        _currentScreen.Set(LobbyScreen.Shop, (int)ShopStates.Boosters);
        if (_account.AccountAgeInDays() > 2)
            PurchaseOffer.Later(_showPopup, _store.GetCheapestProductWithPayout("booster", "basic", 1));
    }

    public void ShowDuplicatesToShard()
    {
        var cards = new List<CardVariantDuplicate>();
        foreach (var card in _cards ?? [])
            cards.Add(new CardVariantDuplicate(card.ID ?? "", card.Effect ?? "", 0));
        _showPopup.Dispatch(PopupType.ShardsDuplicates, new DuplicatesToShardsData(cards, SkipAmountSelection: true));
    }

    public void ToggleDropRatesPopup() => _dropRatesPopup.Show(!_dropRatesPopup.Active);

    public void ToggleDailyInfoPopup() => _dailyBoosterInfoContainer.Show(!_dailyBoosterInfoContainer.Active);

    public void OnCardSelected(string id, string? variant)
    {
        if (!_ftue.IsAllDone() || _ftue.CurrentStep is not null)
            return;
        _cardDetails.SetData(id, detailed: true, variant);
        _cardDetails.Show(true);
    }

    protected override void OnStart()
    {
        Listen(_onBoosterOpened, OnNewCards);
        Listen(_user.Updated, Refresh);
        Listen(_wallet.Updated, Refresh);
        Listen(_metadata.Updated, Refresh);
        Listen(_currentScreen.Updated, UpdateState);
        Listen(_showFtuePrompt, prompts => _lessonPoints = Array.Exists(prompts ?? [], Points));
        Listen(_hideFtuePrompt, () => _lessonPoints = false);
        _legendaryVideo.LoopPointReached = OnLegendaryVideoEnd;
        Refresh();

        // The screen model outlives the lobby: a lobby opened again mid-opening starts at the page's start rather than
        // opening another scroll.
        if (_currentScreen.Get() is ((int)LobbyScreen.Boosters, > (int)BoostersStates.Cta))
            _currentScreen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        UpdateState();
    }

    protected override void OnEnable()
    {
        _guided = !_ftue.IsAllDone() || _ftue.CurrentStep is not null;
        if (_guided)
            StartRoutine(Swipe());
    }

    protected override void OnUpdate()
    {
        // The page's own hand teaches the rub only while the scroll waits for it.
        _swipeGesture.Show(_guided && !_lessonPoints && _scrollOpening.Phase == ScrollOpening.RubPhase
            && Time.Now - _cutsceneSince > RubHintDelaySeconds);
        var inTutorial = _ftue.CurrentStep is not null;
        _tapHint.Show(inTutorial && _lockUntil < Time.Now && !_interaction.Locked);
        _tapHintHand.Show(!_lessonPoints);
        _tapHintLabel.Show(!_stack.DescriptionsShown);

        if (_currentScreen.Get() == ((int)LobbyScreen.Boosters, (int)BoostersStates.Cta) && Time.Now >= _nextRefresh)
        {
            _nextRefresh = Time.Now + 1;
            Refresh();
        }
    }

    /// <summary>Enters a sub-state once for each real change: a popup opening raises the screen model too.</summary>
    private void UpdateState()
    {
        var (screen, substate) = _currentScreen.Get();
        if (screen != (int)LobbyScreen.Boosters)
            return;
        if (substate == _enteredSubstate)
        {
            if (substate == (int)BoostersStates.Recap)
                Refresh();
            return;
        }

        _enteredSubstate = substate;
        OnEnterState((BoostersStates)substate);
    }

    /// <exception cref="ArgumentOutOfRangeException">The sub-state is not one of the page's four.</exception>
    private void OnEnterState(BoostersStates state)
    {
        ShowOnly(state);
        switch (state)
        {
            case BoostersStates.Cta:
                // The page's start is where the tutorial picks up its scroll lessons: it follows the first unfinished step.
                _ftue.CurrentStep = _ftue.GetLastUncompletedStep();
                _opening3D.Show();
                _scrollOpening.Stop();
                _freeBoosterContainer.Show(_ftue.IsAllDone() || _ftue.CurrentStep == FtueSteps.Booster3V3);
                _nextRefresh = 0;
                break;
            case BoostersStates.Cutscene:
                _cutsceneSince = Time.Now;
                _skipButton.Hide();
                _opening = _service.OpenBooster(_openMultiple ? Ten : 1);
                _scrollOpening.Play(AfterOpening);
                _playSfx.Dispatch(SoundID.SfxMacroJourneyIllustrationOpening);
                _musicFade?.Stop();
                if (_settings.IsOn(SettingTypes.Music))
                {
                    _openingMusic.Volume = 1;
                    _openingMusic.Play();
                }

                _pauseMusic.Dispatch(true);
                break;
            case BoostersStates.Reveal:
                if (_openingMusic.IsPlaying)
                    _musicFade = StartRoutine(FadeOutMusic());
                _pauseMusic.Dispatch(false);
                _opening3D.Hide();
                _revealFlash.Alpha = 1;
                _revealFlash.KillTweens().FadeTo(0, 0.5f);
                _currentScreen.RevealCardIndex = -1;
                ShowNextCard();
                break;
            case BoostersStates.Recap:
                Refresh();
                _musicFade?.Stop();
                _openingMusic.Stop();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "The scrolls page has no such part.");
        }
    }

    /// <summary>The flash of the opening has filled the screen: reveal the cards once they are in, or go back without them.</summary>
    private void AfterOpening() => StartRoutine(RevealWhenAnswered());

    private IEnumerator RevealWhenAnswered()
    {
        while (_cards is null && _opening is { IsCompleted: false })
            yield return null;
        if (_currentScreen.Get() != ((int)LobbyScreen.Boosters, (int)BoostersStates.Cutscene))
            yield break;
        if (_cards is null)
            _currentScreen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        else
            Next();
    }

    /// <summary>The opening's music dies away over the first card, in under a second from full volume.</summary>
    private IEnumerator FadeOutMusic()
    {
        while (_openingMusic.Volume > 1.2f * Time.Delta)
        {
            _openingMusic.Volume -= 1.2f * Time.Delta;
            yield return null;
        }

        _openingMusic.Stop();
    }

    private async Task Claim()
    {
        // One claim at a time: the button rests, without its call to action, until the answer is in.
        _claimDailyBoosterBtn.Interactable = false;
        Refresh();
        try
        {
            await _service.ClaimDailyBooster(showPopup: true);
        }
        finally
        {
            _claimDailyBoosterBtn.Interactable = true;
            Refresh();
        }
    }

    private static bool Points(FtuePrompt prompt) => prompt.Gesture is { Length: > 0 } || prompt.ArrowPositions is { Length: > 0 };

    private IEnumerator Swipe()
    {
        while (true)
        {
            _swipeGesture.AnchoredPosition = SwipeFrom;
            yield return _swipeGesture.SlideTo(SwipeTo, 1.2f);
        }
    }
}
