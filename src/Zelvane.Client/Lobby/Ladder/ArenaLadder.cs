using System.Globalization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>
/// The arithmetic of the twelve-tier ladder. Token counts and thresholds run on over the whole ladder: a tier is
/// entered at its first step's threshold and left at the next tier's.
/// </summary>
public static class ArenaLadder
{
    public const float ShortestRowHeight = 1200;
    public const float TallestRowHeight = 3000;

    public static string Title(ArenaTier tier) => string.Format(CultureInfo.InvariantCulture, "{0} Arena", tier);

    /// <summary>The tier above; the top tier has none above it and is its own next.</summary>
    public static ArenaTier Next(ArenaTier tier) => tier < ArenaTier.Dragon ? tier + 1 : ArenaTier.Dragon;

    /// <summary>The tier's steps in the order the content lists them; none for a tier it leaves out.</summary>
    public static IReadOnlyDictionary<int, ArenaProgressionReward> Steps(ArenaProgression? ladder, ArenaTier tier) =>
        ladder?.TierRewards?.GetValueOrDefault(tier) ?? (IReadOnlyDictionary<int, ArenaProgressionReward>)EmptySteps;

    /// <summary>The threshold at which the tier is entered: its first step's; null for a tier without steps.</summary>
    public static int? Entry(ArenaProgression? ladder, ArenaTier tier)
    {
        foreach (var threshold in Steps(ladder, tier).Keys)
            return threshold;
        return null;
    }

    /// <summary>Where a count stands between two thresholds, 0 to 1; 0 when the span is empty.</summary>
    public static float Share(int tokens, int from, int to) => from == to ? 0 : Math.Clamp((float)(tokens - from) / (to - from), 0, 1);

    /// <summary>
    /// How far the player has climbed through a tier toward the next one. The top tier leads nowhere, so its fill is
    /// always empty, as is one whose next tier has no steps.
    /// </summary>
    public static float Fill(ArenaProgression? ladder, ArenaTier tier, int tokens)
    {
        if (tier == ArenaTier.Dragon || Entry(ladder, tier) is not { } from || Entry(ladder, Next(tier)) is not { } to)
            return 0;
        return Share(tokens, from, to);
    }

    /// <summary>
    /// A tier's row grows with its number of steps, from the lowest tier's height to the height of the tier below the
    /// top one, so that its markers stay apart.
    /// </summary>
    public static float RowHeight(ArenaProgression? ladder, ArenaTier tier)
    {
        var (lowest, highest) = (Steps(ladder, ArenaTier.Rat).Count, Steps(ladder, ArenaTier.Tiger).Count);
        var share = lowest == highest ? 0 : Math.Clamp((float)(Steps(ladder, tier).Count - lowest) / (highest - lowest), 0, 1);
        return ShortestRowHeight + (TallestRowHeight - ShortestRowHeight) * share;
    }

    private static readonly Dictionary<int, ArenaProgressionReward> EmptySteps = [];
}
