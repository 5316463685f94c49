/*
 * Builds the popup that turns spare copies into tokens and holds the controls that the state logic
 * writes to. Build joins four sections (selection, confirmation, effect and results), all of them
 * hidden at first. Enter then shows the one that matches the current State, so the popup has no
 * section to show until SetData has run. The buttons call back into the class, which changes the
 * state or closes the popup.
 */
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Collection.Duplicates;

public sealed partial class DisplayDuplicatesToShards
{
    /// <summary>
    /// The order must follow the numeric values of CardRarity. ShowTotals adds up the copies by
    /// (int)rarity and writes sum i to label i, while TokenRow puts the icon of entry i above that
    /// label. A card whose rarity has the value 2 is thus counted under the UpgradeTokenEpic icon;
    /// swapping two entries would show counts under the wrong token.
    /// </summary>
    private static readonly RewardType[] TokenTypes =
        [RewardType.UpgradeTokenCommon, RewardType.UpgradeTokenRare, RewardType.UpgradeTokenEpic, RewardType.UpgradeTokenLegendary];

    private readonly Label _amountAvailable = Theme.Body().Aligned(Align.Center);
    private readonly Label _amountSelected = Theme.Number().TextSize(72).Tinted(Palette.Gold);
    private readonly Label _tokensPrediction = Theme.Number().TextSize(44);
    /// <summary>
    /// Has no sprite until UpdateDuplicatesSelected loads the one for the first entry's rarity.
    /// </summary>
    private readonly Image _tokensPredictionIcon = Picture((Sprite?)null);
    /// <summary>
    /// The confirmation and the results each need a set of their own, because TokenRow places every
    /// label into a column of its row.
    /// </summary>
    private readonly Label[] _totalTokens = NewCounts();
    private readonly Label[] _tokensReceived = NewCounts();
    private readonly Label _duplicatesRemoved = Theme.Heading().TextSize(48);
    private readonly ParticleSystem _sparks = new(160)
    {
        RatePerSecond = 70,
        LifetimeSeconds = 1.1f,
        SpreadDegrees = 180,
        Speed = 260,
        Radius = 220,
        StartColor = Palette.Gold,
        EndColor = Palette.Paper.WithAlpha(0),
        StartSize = 20,
        EndSize = 2,
    };

    /// <summary>
    /// The section methods called from Build assign these fields. Enter uses the containers without
    /// a null check, so an instance has to come from Build before SetData is called on it.
    /// </summary>
    private SceneObject _duplicatesSelectionContainer = null!;
    private SceneObject _confirmationContainer = null!;
    private SceneObject _vfxContainer = null!;
    private SceneObject _resultsContainer = null!;
    private SceneObject _skipBtn = null!;
    private Button _increaseButton = null!;
    private Button _decreaseButton = null!;
    private Button _convertButton = null!;

    public static SceneObject Build()
    {
        var popup = new DisplayDuplicatesToShards();
        return Theme.Popup("Duplicates", popup.CloseConfirmation, popup.Selection(), popup.Confirmation(), popup.Effect(), popup.Results())
            .On(Anchor.Center).Named("DuplicatesPopup").With(popup);
    }

    private SceneObject Selection()
    {
        // Both amount buttons end in UpdateDuplicatesSelected, which keeps the amount in range and
        // turns off the button that has reached its end.
        _increaseButton = Theme.IconButton("Plus", IncreaseAmountSelected, Tone.Violet).Named("More");
        _decreaseButton = Theme.Button("–", DecreaseAmountSelected, Tone.Violet, 92).Named("Fewer");
        _convertButton = Theme.MainButton("Convert", ConvertAmountSelected).Named("Convert");
        return _duplicatesSelectionContainer = Column(Space.Medium,
                _amountAvailable.Object,
                Row(Space.Large, _decreaseButton.Wide(92), _amountSelected.Object.Wide(160), _increaseButton).Along(Align.Center),
                Row(Space.Small, Theme.Caption("You get").Lines(1), _tokensPredictionIcon.Object.Sized(56), _tokensPrediction.Object).Along(Align.Center),
                _convertButton)
            .Along(Align.Center).Named("Selection").Hide();
    }

    /// <summary>
    /// Cancel shares CloseConfirmation with the popup's close control: it goes back to the
    /// selection if the payload allowed one, and otherwise closes the popup.
    /// </summary>
    private SceneObject Confirmation() => _confirmationContainer = Column(Space.Medium,
            Theme.Body("Turn every spare copy of these cards into upgrade tokens?").Aligned(Align.Center),
            TokenRow(_totalTokens),
            Row(Space.Medium, Theme.Button("Cancel", CloseConfirmation, Tone.Quiet).Growing(), Theme.MainButton("Confirm", Confirm).Named("Confirm").Growing()))
        .Along(Align.Center).Named("ConvertAll").Hide();

    private SceneObject Effect()
    {
        // OnUpdate shows this button once the conversion has succeeded, so a skip shortens the
        // effect and never the request.
        _skipBtn = Theme.SmallButton("Skip", SkipVFX, Tone.Quiet).Named("SkipConversion").Object;
        return _vfxContainer = Column(Space.Medium,
                Box(Theme.Glow(Palette.Gold, 420).Object.On(Anchor.Center), _sparks.Object.On(Anchor.Center),
                    Theme.Icon("Rewards/UpgradeTokenLegendary", 180).Object.On(Anchor.Center).With(new Spin())).Sized(460),
                Theme.Hint("Converting…").Object, _skipBtn)
            .Along(Align.Center).Named("Converting").Hide();
    }

    private SceneObject Results() => _resultsContainer = Column(Space.Medium,
            _duplicatesRemoved.Object, TokenRow(_tokensReceived), Theme.MainButton("Done", Close).Named("Done"))
        .Along(Align.Center).Named("Results").Hide();

    /// <summary>One count for each rarity, each in a holder of its own that hides when the rarity has none.</summary>
    private static SceneObject TokenRow(Label[] counts)
    {
        // Each label must sit directly in its column: ShowTotals hides a rarity through the
        // label's Parent, and a holder in between would leave the icon standing without a count.
        var row = Row(Space.Large).Along(Align.Center);
        for (var i = 0; i < counts.Length; i++)
            row.Add(Column(Space.Tiny, Theme.Icon("Rewards/" + TokenTypes[i], 96), counts[i].Object).Along(Align.Center).Named(TokenTypes[i] + "Total"));
        return row;
    }

    /// <summary>
    /// Four labels, to match the entries of TokenTypes and the four sums in ShowTotals.
    /// </summary>
    private static Label[] NewCounts() => [Theme.Number().TextSize(44), Theme.Number().TextSize(44), Theme.Number().TextSize(44), Theme.Number().TextSize(44)];

    /// <summary>Turns the token round while the conversion runs.</summary>
    private sealed class Spin : Component
    {
        /// <summary>
        /// The angle wraps at 360 so that it stays small: a Time.Now of 3 gives 540, which becomes
        /// 180. One full turn takes 2 on that clock.
        /// </summary>
        protected override void OnUpdate() => Object.Angles = new Vector3(0, (Time.Now * 180) % 360, 0);
    }
}
