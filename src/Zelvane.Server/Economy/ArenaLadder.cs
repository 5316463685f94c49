/*
 * Turns a finished match into arena bonuses, and those into tokens, rewards and a tier. Bonuses
 * updates the win streak in the player's book and lists what the match earned; Advance takes such
 * a list, prices it from the content's bonus values and moves the player up. Both change the book,
 * so running either twice for one match counts it twice.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Economy;

/// <summary>
/// Arena tokens: quick matches and story bosses earn bonuses, each worth its tokens. Tokens only add up; every step
/// threshold passed pays its rewards, and the player stands in the highest tier whose first step they have reached.
/// </summary>
public static class ArenaLadder
{
    public const string LeaderboardPrefix = "arena_";
    public static readonly TimeSpan QuickMatch = TimeSpan.FromMinutes(2);

    public static List<ArenaBonusType> Bonuses(PlayerBook book, MatchOutcome outcome, MatchSeat seat, PlayerResult result)
    {
        var bonuses = new List<ArenaBonusType>();
        var won = result == PlayerResult.Victory;
        var storyBoss = outcome.Kind == MatchKind.Story && won && IsBoss(book, outcome);
        // A lost boss fight or another story match leaves here with the streak untouched, so only
        // quick matches can break it.
        if (outcome.Kind != MatchKind.Quick && !storyBoss)
        {
            return bonuses;
        }

        book.Arena.CurrentStreak = won ? book.Arena.CurrentStreak + 1 : 0;
        book.Touch(BookPart.ArenaProgression);
        if (!won)
        {
            return bonuses;
        }

        bonuses.Add(ArenaBonusType.SuccessBonus);
        Add(bonuses, seat.BaseHitsTaken == 0, ArenaBonusType.FlawlessBonus);
        // The streak already includes this win and earns at most one bonus: 1 gives none, 2 small,
        // 3 or 4 medium, 5 and up large.
        Add(bonuses, book.Arena.CurrentStreak >= 5, ArenaBonusType.HotStreakLargeBonus);
        Add(bonuses, book.Arena.CurrentStreak is 3 or 4, ArenaBonusType.HotStreakMediumBonus);
        Add(bonuses, book.Arena.CurrentStreak == 2, ArenaBonusType.HotStreakSmallBonus);
        Add(bonuses, outcome.Duration < QuickMatch, ArenaBonusType.QuickMatchBonus);
        Add(bonuses, storyBoss, ArenaBonusType.SoloQuestBossBonus);
        Add(bonuses, seat.BaseHits > 0, ArenaBonusType.BaseHitBonus);
        return bonuses;
    }

    /// <summary>Adds the bonuses' tokens; true when the player's tokens changed.</summary>
    public static bool Advance(PlayerBook book, IEnumerable<ArenaBonusType> bonuses)
    {
        var values = book.Content.Arena.BonusValues ?? [];
        var gained = bonuses.Sum(bonus => values.GetValueOrDefault(bonus));
        // An empty list, or bonuses without a value in the content, sum to 0 and change nothing.
        if (gained <= 0)
        {
            return false;
        }

        var arena = book.Arena;
        var before = arena.Tokens;
        arena.Tokens += gained;
        foreach (var (tier, steps) in book.Content.Arena.TierRewards ?? [])
        {
            foreach (var (threshold, reward) in steps)
            {
                // Comparing with the tokens from before pays a threshold only on the gain that
                // crosses it: going from 90 to 120 pays 100, and a later gain starting at 120 does
                // not. One large gain may pay several.
                if (before < threshold && arena.Tokens >= threshold)
                {
                    Rewards.Pay(book, reward.Rewards);
                }
            }

            // The count is tested first because Min throws on an empty set. The tier only rises,
            // so the order in which tiers are listed does not affect where the player ends.
            if (steps.Count > 0 && arena.Tokens >= steps.Keys.Min() && tier > arena.CurrentTier)
            {
                arena.CurrentTier = tier;
            }
        }

        arena.LeaderboardId = LeaderboardOf(arena.CurrentTier);
        book.Touch(BookPart.ArenaProgression);
        return true;
    }

    /// <summary>Each tier ranks its own players by their tokens.</summary>
    public static string LeaderboardOf(ArenaTier tier) => LeaderboardPrefix + tier.ToString().ToLowerInvariant();

    /// <summary>
    /// The boss is the season's last bot match; an unknown season or an empty list gives false.
    /// </summary>
    private static bool IsBoss(PlayerBook book, MatchOutcome outcome) =>
        book.Content.StorySeasons.Find(season => season.Id == outcome.StorySeasonId)?.BotMatches is [.., var last] && last.Id == outcome.StoryMatchId;

    private static void Add(List<ArenaBonusType> bonuses, bool earned, ArenaBonusType bonus)
    {
        if (earned)
        {
            bonuses.Add(bonus);
        }
    }
}
