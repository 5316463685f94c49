using System.Globalization;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Collection.Keywords;

/// <summary>
/// The chance of each rarity in the basic scroll: for one card, or, when <paramref name="accumulative"/>, how many
/// cards of the rarity a scroll brings on average, in percent.
/// </summary>
public sealed class DisplayDropRates(Label common, Label rare, Label epic, Label legendary, bool accumulative) : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;

    protected override void OnStart()
    {
        if (_content.GetBasicBoosterDropRates() is not { } rates)
            return;

        foreach (var (label, rarity) in (ReadOnlySpan<(Label, string)>)[(common, "Common"), (rare, "Rare"), (epic, "Epic"), (legendary, "Legendary")])
        {
            var percent = accumulative ? rates.GetAccumulativePercentageForRarity(rarity) : rates.GetPercentageForRarity(rarity);
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0:F2}%", percent);
        }
    }
}
