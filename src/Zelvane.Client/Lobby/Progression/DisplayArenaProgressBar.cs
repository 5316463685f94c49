using System.Globalization;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>
/// The arena ladder's bar: the tier's icon, one segment per step of the tier with the next prize standing on its own
/// segment, the tokens against that prize, and the icon of the tier that follows.
/// </summary>
public sealed class DisplayArenaProgressBar : InjectableBehaviour
{
    private const float FillSeconds = 0.5f;
    private const float RewardSize = 120;

    [Inject] private ContentModel _content = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly Image _tierIcon = Picture((Sprite?)null);
    private readonly Image _nextTierIcon = Picture((Sprite?)null);
    private readonly Label _tierName = Theme.Heading();
    private readonly Label _tokens = Theme.Number().TextSize(40).Tinted(Palette.Gold);
    private readonly SceneObject _rewardsContainer = Row(Space.Tiny).Named("Steps");
    private readonly List<ArenaBarStep> _steps = [];
    private int _shownSteps;
    private ArenaTier? _drawnTier;

    public ArenaTier Tier { get; private set; }

    public int Tokens { get; private set; }

    public string TokensText => _tokens.Text;

    /// <summary>The segments of the tier shown, in ladder order.</summary>
    public IReadOnlyList<ArenaBarStep> Steps => _steps.GetRange(0, _shownSteps);

    public SceneObject Build() =>
        Row(Space.Medium,
                _tierIcon.Sized(150),
                Column(Space.Small,
                        Row(Space.Medium, _tierName.AlignedLeft().Growing(), _tokens),
                        _rewardsContainer.Tall(RewardSize + Space.Tiny + 36))
                    .Wide(600),
                _nextTierIcon.Sized(100))
            .Across(Align.Center).Named("ArenaProgress").With(this);

    /// <summary>Draws the bar for a standing; with <paramref name="animate"/> the segments that rise fill one after another.</summary>
    public void UpdateProgress(ArenaTier tier, int tokens, bool animate)
    {
        // A new tier's steps start empty, so that a climb into it fills them rather than jumping from the old tier's.
        if (_drawnTier != tier)
        {
            foreach (var step in _steps)
                step.Jump(0);
        }

        _drawnTier = Tier = tier;
        Tokens = tokens;
        var next = ArenaLadder.Next(tier);
        var tiers = GameLibraries.Current.ArenaTiers;
        _tierIcon.Sprite = tiers.Get(tier).Icon;
        _nextTierIcon.Sprite = tiers.Get(next).Icon;
        _nextTierIcon.Object.Active = next != tier;
        _tierName.Text = ArenaLadder.Title(tier);

        var ladder = _content.GetArenaProgression();
        var steps = ArenaLadder.Steps(ladder, tier);
        var nextStart = next != tier ? ArenaLadder.Entry(ladder, next) : null;
        while (_steps.Count < steps.Count)
            _steps.Add(_rewardsContainer.Add(ArenaBarStep.Build(RewardSize)).Get<ArenaBarStep>()!);
        for (var i = steps.Count; i < _steps.Count; i++)
            _steps[i].Object.Active = false;
        _shownSteps = steps.Count;

        // Each step's stretch runs to the next step, and the last one's to where the next tier begins.
        int? nextReward = null;
        var (index, rising) = (0, 0);
        ArenaBarStep? previous = null;
        var previousStart = 0;
        foreach (var (threshold, reward) in steps)
        {
            if (previous is not null)
                Draw(previous, previousStart, threshold, animate, ref rising);
            var row = _steps[index++];
            row.Object.Active = true;
            var isNext = nextReward is null && tokens < threshold;
            if (isNext)
                nextReward = threshold;
            row.ShowReward(isNext ? reward.Rewards?.FirstOrDefault() : null);
            (previous, previousStart) = (row, threshold);
        }

        if (previous is not null)
            Draw(previous, previousStart, nextStart ?? 0, animate, ref rising);

        // At the top of the ladder there is no tier to count toward: the tokens stand alone.
        _tokens.Text = (nextReward ?? nextStart) is { } target
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tokens, target)
            : tokens.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The thresholds of a tier's steps, in the order the content lists them.</summary>
    public IEnumerable<int> ThresholdsOf(ArenaTier tier) => ArenaLadder.Steps(_content.GetArenaProgression(), tier).Keys;

    private void Draw(ArenaBarStep row, int start, int end, bool animate, ref int rising)
    {
        var fill = start < end ? ArenaLadder.Share(Tokens, start, end) : Tokens < end ? 0 : 1;
        if (animate && fill > row.Fill)
            row.FillTo(fill, FillSeconds, delaySeconds: FillSeconds * rising++, () => _playSfx.Dispatch(SoundID.SfxPostMatchMilestoneFill));
        else
            row.Jump(fill);
    }
}
