using System.Globalization;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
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
        Tier = tier;
        Tokens = tokens;
        var next = tier < ArenaTier.Dragon ? tier + 1 : tier;
        var tiers = GameLibraries.Current.ArenaTiers;
        _tierIcon.Sprite = tiers.Get(tier).Icon;
        _nextTierIcon.Sprite = tiers.Get(next).Icon;
        _nextTierIcon.Object.Active = next != tier;
        _tierName.Text = tier + " Arena";

        var steps = StepsOf(tier);
        var nextStart = next != tier && StepsOf(next) is { Count: > 0 } following ? following[0].Threshold : (int?)null;
        _shownSteps = steps.Count;
        while (_steps.Count < steps.Count)
            _steps.Add(_rewardsContainer.Add(ArenaBarStep.Build(RewardSize)).Get<ArenaBarStep>()!);
        for (var i = steps.Count; i < _steps.Count; i++)
            _steps[i].Object.Active = false;

        var nextReward = steps.FindIndex(step => tokens < step.Threshold);
        var rising = 0;
        for (var i = 0; i < steps.Count; i++)
        {
            var row = _steps[i];
            row.Object.Active = true;
            var start = steps[i].Threshold;
            var end = i + 1 < steps.Count ? steps[i + 1].Threshold : nextStart ?? 0;
            row.ShowReward(i == nextReward ? steps[i].Reward.Rewards?.FirstOrDefault() : null);
            var fill = start < end ? Math.Clamp((float)(tokens - start) / (end - start), 0, 1) : tokens < end ? 0 : 1;
            if (animate && fill > row.Fill)
                row.FillTo(fill, FillSeconds, delaySeconds: FillSeconds * rising++, () => _playSfx.Dispatch(SoundID.SfxPostMatchMilestoneFill));
            else
                row.Jump(fill);
        }

        // At the top of the ladder there is no tier to count toward: the tokens stand alone.
        if (nextReward >= 0)
            _tokens.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tokens, steps[nextReward].Threshold);
        else if (nextStart is { } first)
            _tokens.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tokens, first);
        else
            _tokens.Text = tokens.ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerable<int> ThresholdsOf(ArenaTier tier) => StepsOf(tier).Select(step => step.Threshold);

    private List<(int Threshold, ArenaProgressionReward Reward)> StepsOf(ArenaTier tier) =>
        _content.GetArenaProgression()?.TierRewards?.GetValueOrDefault(tier) is { } steps
            ? [.. steps.Select(step => (step.Key, step.Value)).OrderBy(step => step.Key)]
            : [];
}
