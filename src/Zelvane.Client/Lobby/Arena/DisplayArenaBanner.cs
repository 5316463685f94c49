/*
 * Draws the banner from two models: the player's tier and tokens come from the collection, the
 * tier's bounds from the content's reward steps. Build makes the instance and lays out its labels
 * and bar, and PopupCTA on the same object handles the tap. From OnStart on, the collection's
 * signal drives Redraw, which asks Span for the range that the text and bar are measured against.
 */
using System.Globalization;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Arena;

/// <summary>The arena the player stands in, and how far they are on the way to the next; a tap opens the ladder.</summary>
public sealed class DisplayArenaBanner : InjectableBehaviour
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII"];

    [Inject] private CollectionModel _collection = null!;
    [Inject] private ContentModel _content = null!;

    private readonly Label _tierNumber = Theme.ButtonLabel("I", Tone.Gold, 96);
    private readonly Label _tierName = Theme.Heading();
    private readonly Label _tokens = Theme.Number().TextSize(34).Tinted(Palette.Gold);
    private readonly ProgressBar _bar = Theme.Bar(Tone.Gold, 32);

    public static SceneObject Build()
    {
        var banner = new DisplayArenaBanner();
        return Theme.Panel(Row(Space.Medium,
                Box(banner._tierNumber.On(Anchor.Center)).With(new Image(Badges.Hexagon)).Sized(110),
                Column(Space.Small,
                    Row(Space.Medium, banner._tierName.AlignedLeft().Growing(), banner._tokens),
                    banner._bar).Growing()))
            .Named("ArenaBanner").With(banner, new PopupCTA(PopupType.ArenaProgression));
    }

    protected override void OnStart() => Follow(Redraw, _collection.Updated);

    private void Redraw()
    {
        var status = _collection.Get()?.ArenaProgression;
        var tier = status?.CurrentTier ?? ArenaTier.Rat;
        var tokens = status?.Tokens ?? 0;
        // The tier's number is the index, so 0 reads "I"; the clamp keeps a tier past the table at
        // "XII".
        _tierNumber.Text = Numerals[Math.Clamp((int)tier, 0, Numerals.Length - 1)];
        _tierName.Text = $"{tier} Arena";

        var (start, end) = Span(tier);
        _tokens.Text = end > start
            ? string.Create(CultureInfo.InvariantCulture, $"{tokens:N0} / {end:N0}")
            : tokens.ToString("N0", CultureInfo.InvariantCulture);
        // Tokens count from the tier's start: 150 between 100 and 300 fills (150 - 100) / 200 =
        // 0.25. The cast comes before the division, which would otherwise drop the fraction. An
        // empty range shows a full bar.
        _bar.Value = end > start ? (float)(tokens - start) / (end - start) : 1;
    }

    /// <summary>The tokens at which this tier begins, and those at which the next one does (or this one's last step).</summary>
    private (int Start, int End) Span(ArenaTier tier)
    {
        var rewards = _content.GetArenaProgression()?.TierRewards;
        // Without content or steps for the tier, the equal bounds make Redraw show the bare token
        // count.
        if (rewards?.GetValueOrDefault(tier) is not { Count: > 0 } steps)
            return (0, 0);
        var start = steps.Keys.Min();
        // Dragon has no tier after it, so its own highest step becomes the end.
        var next = tier < ArenaTier.Dragon ? rewards.GetValueOrDefault(tier + 1) : null;
        var end = next is { Count: > 0 } ? next.Keys.Min() : steps.Keys.Max();
        return (start, end);
    }
}
