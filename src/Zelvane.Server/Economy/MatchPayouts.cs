using Zelvane.Core.Records.Content;
using Zelvane.Server.Data;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Economy;

/// <summary>
/// What a finished match leaves each player: the rewards the result screen shows, arena tokens and their bonuses,
/// story wins, objective progress, card statistics and the win rate against bots. Runs inside the match's own
/// write, so all of it is stored before the players hear the result.
/// </summary>
public sealed class MatchPayouts(IEconomyStores server) : IMatchResults
{
    /// <summary>The built-in tutorial season: not published, and every match of it pays one scroll.</summary>
    public const string TutorialSeason = "FTUE";

    public IReadOnlyDictionary<string, ArenaBonusType[]> Record(Change change, MatchOutcome outcome)
    {
        var bonuses = new Dictionary<string, ArenaBonusType[]>();
        foreach (var seat in outcome.Seats)
        {
            // A bot earns nothing, nor does a player who deleted the account mid-match: their rows are gone, and
            // writing to them would undo the other player's payout too.
            if (seat.UserId is not { } userId || server.Users.Find(change, userId, asOwner: false) is null)
            {
                continue;
            }

            var book = PlayerBook.Open(change, server, userId);
            var result = outcome.ResultOf(seat.Side);
            book.Wallet.GamesPlayed++;
            book.Wallet.Wins += result == PlayerResult.Victory ? 1 : 0;
            Rewards.Pay(book, RewardsOf(book, outcome, result));
            var earned = ArenaLadder.Bonuses(book, outcome, seat, result);
            bonuses[userId] = [.. earned];
            MatchActions.Count(book, seat, result);
            MatchRecords.Write(server, book, outcome, seat, result, ArenaLadder.Advance(book, earned));
            book.Save();
        }

        return bonuses;
    }

    /// <summary>The same rewards, in the same order, that the result screen lists for this match.</summary>
    public static List<Reward> RewardsOf(PlayerBook book, MatchOutcome outcome, PlayerResult result)
    {
        // A tutorial match may be asked for again and again, and given up at once, so each pays its scroll only once.
        if (outcome.StorySeasonId == TutorialSeason)
        {
            var tutorialMatch = outcome.StoryMatchId ?? "";
            if (book.Ledger.TutorialMatchesPaid.Contains(tutorialMatch))
            {
                return [];
            }

            book.Ledger.TutorialMatchesPaid.Add(tutorialMatch);
            book.Touch(BookPart.Ledger);
            return [new Reward { Type = RewardType.Booster, Count = 1 }];
        }

        if (outcome.Kind == MatchKind.Practice)
        {
            return [];
        }

        if (outcome.StorySeasonId is not { Length: > 0 } seasonId || outcome.StoryMatchId is not { Length: > 0 } matchId)
        {
            return [.. (result == PlayerResult.Victory ? book.Content.Gameplay.VictoryRewards : book.Content.Gameplay.DefeatRewards) ?? []];
        }

        // A locked season, or a match whose predecessor is not won yet, pays nothing.
        if (result != PlayerResult.Victory || StoryOrder.Playable(book, seasonId, matchId) is not { } match)
        {
            return [];
        }

        var progress = book.Story.Seasons![seasonId]!.Progress ??= [];
        var wonBefore = progress.GetValueOrDefault(matchId);
        progress[matchId] = true;
        book.Touch(BookPart.StorySeasons);
        return [.. wonBefore ? [] : match.FirstTimeRewards ?? [], .. match.Rewards ?? []];
    }
}
