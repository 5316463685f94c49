using Zelvane.Core.Records.Match;

namespace Zelvane.Core.Rules.Skills.Effects;

public static partial class CardManipulationEffects
{
    /// <summary>Turns a card into another one, remembering only the first card it was, or turns it back.</summary>
    public static void ProcessChangeAppearance(in SkillCast cast, Deployment target)
    {
        if (cast.Rule.Values is not { Length: > 0 })
        {
            Restore(target);
            return;
        }

        if (NewCardId(cast) is not { } cardId || cast.State.Content.GetCard(cardId) is not { } card)
            return;
        if (string.IsNullOrEmpty(target.OriginalCardId))
            (target.OriginalCardId, target.OriginalSorvel) = (target.CardId, target.Sorvel);
        target.CardId = cardId;
        target.Sorvel = Math.Max(0, card.Rank);
    }

    private static void Restore(Deployment target)
    {
        if (string.IsNullOrEmpty(target.OriginalCardId))
            return;
        (target.CardId, target.Sorvel) = (target.OriginalCardId, target.OriginalSorvel);
        (target.OriginalCardId, target.OriginalSorvel) = ("", 0);
    }

    /// <summary>A number picks the first card of the owner's deck, then hand, of at most that rank.</summary>
    private static string? NewCardId(in SkillCast cast)
    {
        if (!cast.Int(0, out var highestRank))
            return cast.Text(0, out var named) && named.Length > 0 ? named : null;
        foreach (var cards in (List<string>?[])[cast.Player.Deck, cast.Player.Cards])
        {
            foreach (var cardId in cards ?? [])
            {
                if (cast.State.Content.GetCard(cardId) is { } card && card.Rank <= highestRank)
                    return cardId;
            }
        }

        return null;
    }
}
