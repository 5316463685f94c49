using Zelvane.Core.Records.Content;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Economy;

/// <summary>
/// Arena tokens: quick matches and story bosses earn bonuses, each worth its tokens. A tier's steps pay as the
/// tokens pass them, and its last step opens the next tier with the tokens left over.
/// </summary>
public static class ArenaLadder
{
    public static readonly TimeSpan QuickMatch = TimeSpan.FromMinutes(2);

    public static List<ArenaBonusType> Bonuses(PlayerBook book, MatchOutcome outcome, MatchSeat seat, PlayerResult result)
    {
        var bonuses = new List<ArenaBonusType>();
        var won = result == PlayerResult.Victory;
        var storyBoss = outcome.Kind == MatchKind.Story && won && IsBoss(book, outcome);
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
        Add(bonuses, book.Arena.CurrentStreak >= 5, ArenaBonusType.HotStreakLargeBonus);
        Add(bonuses, book.Arena.CurrentStreak is 3 or 4, ArenaBonusType.HotStreakMediumBonus);
        Add(bonuses, book.Arena.CurrentStreak == 2, ArenaBonusType.HotStreakSmallBonus);
        Add(bonuses, outcome.Duration < QuickMatch, ArenaBonusType.QuickMatchBonus);
        Add(bonuses, storyBoss, ArenaBonusType.SoloQuestBossBonus);
        Add(bonuses, seat.BaseHits > 0, ArenaBonusType.BaseHitBonus);
        return bonuses;
    }

    public static void Advance(PlayerBook book, IEnumerable<ArenaBonusType> bonuses)
    {
        var values = book.Content.Arena.BonusValues ?? [];
        var gained = bonuses.Sum(bonus => values.GetValueOrDefault(bonus));
        if (gained == 0)
        {
            return;
        }

        var arena = book.Arena;
        var before = arena.Tokens;
        arena.Tokens += gained;
        book.Touch(BookPart.ArenaProgression);
        while (book.Content.Arena.TierRewards?.GetValueOrDefault(arena.CurrentTier) is { Count: > 0 } steps)
        {
            foreach (var (step, reward) in steps.OrderBy(entry => entry.Key))
            {
                if (before < step && arena.Tokens >= step)
                {
                    Rewards.Pay(book, reward.Rewards);
                }
            }

            var top = steps.Keys.Max();
            if (arena.Tokens < top || arena.CurrentTier == ArenaTier.Dragon)
            {
                return;
            }

            arena.CurrentTier++;
            arena.Tokens -= top;
            before = 0;
        }
    }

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
