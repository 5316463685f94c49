using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.Tracking;
using Zelvane.Client.Services.User;
using Zelvane.Core.Records.Content;
using static Zelvane.Client.Services.User.UserService;

namespace Zelvane.Client.Collection.Duplicates;

/// <summary>
/// Turns spare copies into upgrade tokens of their rarity, one token a copy: from a card's details the player picks how
/// many, from a scroll's recap every spare copy goes after one confirmation. The effect plays while the server works.
/// </summary>
public sealed partial class DisplayDuplicatesToShards : InjectableBehaviour, IPopup
{
    public const string DuplicatesSelectionDescriptionFormat = "You have {0} extra copies.\nHow many copies do you want to convert?";
    public const string ResultsDescriptionFormat = "Converted {0} duplicates";
    private const float SfxDelay = 0.5f;

    public enum State
    {
        DuplicatesSelection = 0,
        ConvertAll = 1,
        VFX = 2,
        Results = 3,
    }

    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private UserService _userService = null!;

    private DuplicatesToShardsData? _data;
    private List<CardVariantDuplicate> _cards = [];
    private bool _convertTaskCompleted;
    private bool _convertSucceeded;
    private bool _skipPressed;

    /// <summary>How long the effect lasts at least, in seconds.</summary>
    public float VfxDuration { get; set; } = 2.2f;

    public State Current { get; private set; }

    /// <summary>The entries to convert, each card and variant once, with the copies chosen.</summary>
    public IReadOnlyList<CardVariantDuplicate> Entries => _cards;

    /// <exception cref="InvalidCastException">The payload is not a list of duplicates.</exception>
    public void SetData(object data)
    {
        _data = (DuplicatesToShardsData)data;
        _cards = [];
        foreach (var entry in _data.Cards)
        {
            // A card drawn twice in one opening is one entry: its spare copies are spent once.
            if (ExtraCopies(entry) < 1 || _cards.Exists(added => added.CardID == entry.CardID && added.Variant == entry.Variant))
                continue;
            _cards.Add(entry with { Count = ExtraCopies(entry) });
        }

        StopRoutines();
        Enter(_data.SkipAmountSelection ? State.ConvertAll : State.DuplicatesSelection);
    }

    public void IncreaseAmountSelected() => UpdateDuplicatesSelected((_cards is [var first, ..] ? first.Count : 0) + 1);

    public void DecreaseAmountSelected() => UpdateDuplicatesSelected((_cards is [var first, ..] ? first.Count : 0) - 1);

    public void ConvertAmountSelected() => Enter(State.VFX);

    public void Confirm() => Enter(State.VFX);

    public void ConvertAllAmount() => Enter(State.ConvertAll);

    /// <summary>
    /// Goes back from the question to the choice it came from; from anywhere else the popup closes, since a choice
    /// shown again after its copies were spent would offer copies that are gone.
    /// </summary>
    public void CloseConfirmation()
    {
        if (Current == State.ConvertAll && _data?.SkipAmountSelection == false)
            Enter(State.DuplicatesSelection);
        else
            _hidePopups.Dispatch();
    }

    public void Close() => _hidePopups.Dispatch();

    public void SkipVFX()
    {
        if (!_convertTaskCompleted || !_convertSucceeded)
            return;
        _tracking.SkipButtonPressed("duplicates");
        _skipPressed = true;
        Enter(State.Results);
    }

    protected override void OnUpdate()
    {
        if (Current == State.VFX)
            _skipBtn.Show(_convertTaskCompleted && _convertSucceeded);
    }

    private void Enter(State state)
    {
        Current = state;
        _duplicatesSelectionContainer.Show(state == State.DuplicatesSelection);
        _confirmationContainer.Show(state == State.ConvertAll);
        _vfxContainer.Show(state == State.VFX);
        _resultsContainer.Show(state == State.Results);
        switch (state)
        {
            case State.DuplicatesSelection:
                var extra = _cards is [var first, ..] ? ExtraCopies(first) : 0;
                _amountAvailable.Text = string.Format(CultureInfo.InvariantCulture, DuplicatesSelectionDescriptionFormat, extra);
                UpdateDuplicatesSelected(extra);
                _convertButton.Interactable = extra > 0;
                break;
            case State.ConvertAll:
                for (var i = 0; i < _cards.Count; i++)
                    _cards[i] = _cards[i] with { Count = ExtraCopies(_cards[i]) };
                ShowTotals(_totalTokens);
                break;
            case State.VFX:
                (_convertTaskCompleted, _convertSucceeded, _skipPressed) = (false, false, false);
                _skipBtn.Hide();
                After(SfxDelay, () => _playSfx.Dispatch(SoundID.SfxMacroDuplicateToShard));
                StartRoutine(Convert());
                break;
            case State.Results:
                var total = 0;
                foreach (var card in _cards)
                    total += card.Count;
                _duplicatesRemoved.Text = string.Format(CultureInfo.InvariantCulture, ResultsDescriptionFormat, total);
                ShowTotals(_tokensReceived);
                break;
        }
    }

    /// <summary>The chosen amount stays between one and all the spare copies of the first entry.</summary>
    public void UpdateDuplicatesSelected(int amount)
    {
        if (_cards is not [var first, ..])
            return;
        var extra = ExtraCopies(first);
        var selected = Math.Clamp(amount, 1, Math.Max(1, extra));
        _amountSelected.Text = selected.ToString(CultureInfo.InvariantCulture);
        _tokensPrediction.Text = selected.ToString(CultureInfo.InvariantCulture);
        var rarity = RarityOf(first);
        _tokensPredictionIcon.Sprite = Resources.Load<Sprite>("Icons/Rewards/" + UpgradeTokens.Of(null, rarity).Type);
        _increaseButton.Interactable = selected < extra;
        _decreaseButton.Interactable = selected > 1;
        _cards[0] = first with { Count = selected };
    }

    /// <summary>Waits for the server and for the effect's least time; the results show only for a conversion that went through.</summary>
    private IEnumerator Convert()
    {
        var minimum = Wait.Seconds(VfxDuration);
        var request = _userService.ConvertDuplicatesToTokens(_cards);
        while (!request.IsCompleted)
            yield return null;
        _convertSucceeded = request is { IsCompletedSuccessfully: true, Result: true };
        _convertTaskCompleted = true;
        if (!_convertSucceeded)
        {
            Log.Warning("The duplicates were not converted.");
            Close();
            yield break;
        }

        yield return minimum;
        if (!_skipPressed)
            Enter(State.Results);
    }

    private void ShowTotals(Label[] labels)
    {
        Span<int> sums = stackalloc int[4];
        Span<bool> seen = stackalloc bool[4];
        foreach (var card in _cards)
        {
            var rarity = (int)RarityOf(card);
            if (rarity is < 0 or > 3)
                continue;
            sums[rarity] += card.Count;
            seen[rarity] = true;
        }

        for (var i = 0; i < labels.Length; i++)
        {
            labels[i].Text = sums[i].ToString(CultureInfo.InvariantCulture);
            labels[i].Object.Parent?.Show(seen[i]);
        }
    }

    private CardRarity RarityOf(CardVariantDuplicate card) => _content.GetCardContent(card.CardID)?.Rarity ?? CardRarity.Common;

    /// <summary>Copies of the variant beyond the first; none when fewer than two are owned.</summary>
    private int ExtraCopies(CardVariantDuplicate card) =>
        Math.Max(0, (_user.Get()?.Cards?.GetValueOrDefault(card.CardID)?.Effects?.GetValueOrDefault(card.Variant)?.Length ?? 0) - 1);
}
