using System.Globalization;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>The arena ladder's bar: the tier's banner and how far its tokens have come toward the tier's next reward.</summary>
public sealed class DisplayArenaProgressBar : InjectableBehaviour
{
    private const float FillSeconds = 0.5f;

    [Inject] private ContentModel _content = null!;

    private readonly Image _banner = Picture((Sprite?)null).Sized(220);
    private readonly Label _tierName = Theme.Heading();
    private readonly Label _tokens = Theme.Number().TextSize(40);
    private readonly ProgressBar _fill = Theme.Bar(Tone.Gold, 40);

    public ArenaTier Tier { get; private set; }

    public int Tokens { get; private set; }

    public SceneObject Build() =>
        Row(Space.Medium,
                _banner,
                Column(Space.Small, _tierName.Object, _fill.Wide(520), _tokens.Object).Along(Align.Start))
            .Across(Align.Center).Named("ArenaProgress").With(this);

    /// <summary>Shows the tier and its tokens against the first of the tier's thresholds not yet reached.</summary>
    public void UpdateProgress(ArenaTier tier, int tokens, bool animate)
    {
        Tier = tier;
        Tokens = tokens;
        _banner.Sprite = GameLibraries.Current.ArenaTiers.Get(tier).Banner;
        _tierName.Text = tier + " Arena";
        var (floor, next) = Span(tier, tokens);
        _tokens.Text = next > floor
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tokens, next)
            : tokens.ToString(CultureInfo.InvariantCulture);
        var share = next > floor ? (float)(tokens - floor) / (next - floor) : 1;
        _fill.KillTweens();
        if (animate)
            _fill.TweenValue(() => _fill.Value, value => _fill.Value = value, share, FillSeconds);
        else
            _fill.Value = share;
    }

    /// <summary>The token counts between which this tier's standing lies: the last threshold passed and the next.</summary>
    private (int Floor, int Next) Span(ArenaTier tier, int tokens)
    {
        var floor = 0;
        foreach (var threshold in ThresholdsOf(tier))
        {
            if (threshold > tokens)
                return (floor, threshold);
            floor = threshold;
        }

        return (floor, floor);
    }

    public IEnumerable<int> ThresholdsOf(ArenaTier tier) =>
        _content.GetArenaProgression()?.TierRewards?.GetValueOrDefault(tier)?.Keys.Order() ?? Enumerable.Empty<int>();
}
