/*
 * Turns one seat's match statistics into objective progress. Count totals the card statistics
 * first, then passes each total to Objectives.Count, which drops zero amounts, so nothing here
 * checks for them. Changes stay in the book until its caller saves it.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Economy;

/// <summary>What a player did in a match, counted into their objectives by action number.</summary>
public static class MatchActions
{
    public static void Count(PlayerBook book, MatchSeat seat, PlayerResult result)
    {
        Objectives.Count(book, MissionActionType.MatchStart);
        if (result == PlayerResult.Victory)
        {
            Objectives.Count(book, MissionActionType.MatchWin);
        }

        var summons = 0;
        var kills = 0;
        var energy = 0;
        var byRank = new int[6];
        foreach (var (cardId, stats) in seat.CardStats)
        {
            summons += stats.Summons;
            kills += stats.Kills;
            // A card the content does not know still counts towards summons and kills, but has no
            // rank to count energy or rank summons by.
            if (book.Content.Cards.GetValueOrDefault(cardId) is { } card)
            {
                // A rank 3 card summoned twice adds 6; a negative rank adds nothing.
                energy += stats.Summons * Math.Max(0, card.Rank);
                if (card.Rank is >= 1 and <= 6)
                {
                    byRank[card.Rank - 1] += stats.Summons;
                }
            }
        }

        Objectives.Count(book, MissionActionType.InvokeAny, summons);
        Objectives.Count(book, MissionActionType.DestroyCards, kills);
        Objectives.Count(book, MissionActionType.HitBase, seat.BaseHits);
        Objectives.Count(book, MissionActionType.SpendEnergy, energy);
        for (var rank = 0; rank < byRank.Length; rank++)
        {
            // Index 0 holds rank 1, so the six InvokeRank actions must stay consecutive in the
            // enum.
            Objectives.Count(book, MissionActionType.InvokeRank1 + rank, byRank[rank]);
        }

        foreach (var (action, count) in seat.SkillActions)
        {
            Objectives.Count(book, action, count);
        }
    }
}
