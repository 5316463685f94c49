/*
 * Rebuilds the details page from the match's card statistics, kept per player. The card rows and
 * the three standouts use the player's own figures, while the summon and withdrawal totals add up
 * those of all players.
 */
using System.Globalization;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>The match details: every card of the deck with what it did, the match in figures, and three standouts.</summary>
public sealed partial class DisplayPostMatch
{
    private void DrawDetails()
    {
        var own = _match.CardStats.GetValueOrDefault(OwnId) ?? [];
        _cardStatContainer.Clear();
        var deck = _deck.GetCurrentDeck()?.CardIds ?? [];
        // A deck card without statistics gets an empty record, so it still has its row.
        foreach (var cardId in deck)
            _cardStatContainer.Add(DisplayCardStats.Build(cardId, own.GetValueOrDefault(cardId) ?? new CardStats()));

        var (summoned, withdrawn) = (0, 0);
        foreach (var player in _match.CardStats.Values)
        {
            foreach (var stats in player.Values)
                (summoned, withdrawn) = (summoned + stats.Summons, withdrawn + stats.Deaths);
        }

        _cardsSummoned.Text = Whole(summoned);
        _cardsWithdrawed.Text = Whole(withdrawn);
        var duration = _match.Duration;
        // Minutes are not wrapped into hours: 65 minutes and 7 seconds read 65:07.
        _gameDuration.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)duration.TotalMinutes, duration.Seconds);

        var first = deck.Count > 0 ? deck[0] : "";
        _milestoneKiller.Show(Best(own, first, stats => stats.Kills));
        _milestoneStrong.Show(Best(own, first, stats => stats.MaxSorvel));
        _milestoneRunner.Show(Best(own, first, stats => stats.CellsProgressed));
    }

    /// <summary>The card with the strictly greatest value, the first of equals; the deck's first card without statistics.</summary>
    public static string Best(Dictionary<string, CardStats> stats, string first, Func<CardStats, int> value)
    {
        // Starting at -1 lets a card with a value of 0 win over the fallback. For the values 2, 5,
        // 5 in that order the second card wins, as the third is not greater.
        var (best, bestValue) = (first, -1);
        foreach (var (cardId, card) in stats)
        {
            if (value(card) > bestValue)
                (best, bestValue) = (cardId, value(card));
        }

        return best;
    }

    public (string Killer, string Strong, string Runner) Highlights => (_milestoneKiller.CardId, _milestoneStrong.CardId, _milestoneRunner.CardId);
}
