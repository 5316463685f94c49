/*
 * Takes scrolls from the player's wallet and turns them into cards in their collection. Open
 * checks the request, then gets each scroll's cards from the scripted list or from Draw, which
 * asks Pick for each slot's rarity, and hands them to CardCollection. Chance comes from the book's
 * change, so a seeded server repeats its draws only while the calls keep their order.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Server.Data;

namespace Zelvane.Server.Economy;

/// <summary>Opening scrolls: each slot's rarity by its weights, then any card of that rarity in one of its variants.</summary>
public static class Boosters
{
    public const string Basic = "basic";
    public const int MaxAtOnce = 10;

    public static List<NewCard> Open(PlayerBook book, int amount, Func<int, IReadOnlyList<string>?>? scripted = null)
    {
        if (amount < 1 || amount > MaxAtOnce)
        {
            throw Refusals.Invalid($"Between 1 and {MaxAtOnce} scrolls may be opened at once.");
        }

        if (book.Wallet.BasicBoosters < amount)
        {
            throw Refusals.Invalid($"You have {book.Wallet.BasicBoosters} scrolls, not {amount}.");
        }

        book.Wallet.BasicBoosters -= amount;
        var drawn = new List<NewCard>();
        for (var scroll = 0; scroll < amount; scroll++)
        {
            // A scripted function that returns null for a scroll leaves that one to chance.
            foreach (var (cardId, variant) in scripted?.Invoke(scroll) is { } cards ? Fixed(book.Content, cards) : Draw(book.Content, Basic, book.Change.Chance))
            {
                // Added at once, so a second copy within the same opening is reported as not new.
                var isNew = CardCollection.Add(book, cardId, variant);
                drawn.Add(new NewCard { ID = cardId, Effect = variant, IsNew = isNew });
            }
        }

        Objectives.Count(book, MissionActionType.BoosterOpen, amount);
        return drawn;
    }

    // A scripted scroll shows each card in its rarity's plainest variant.
    private static IEnumerable<(string CardId, string Variant)> Fixed(EconomyContent content, IReadOnlyList<string> cards) =>
        cards.Select(cardId => (cardId, CardEffect.GetVariantsForRarity(content.Card(cardId).Rarity)[0]));

    private static IEnumerable<(string CardId, string Variant)> Draw(EconomyContent content, string kind, Chance chance)
    {
        var table = content.DropRates.GetValueOrDefault(kind) ?? throw new InvalidOperationException($"There are no drop rates \"{kind}\".");
        foreach (var slot in table.DropRates ?? [])
        {
            var rarity = Pick(slot, chance);
            var cards = content.Cards.Values.Where(card => card.Rarity == rarity).ToList();
            // The content must hold at least one card of the picked rarity, since indexing an
            // empty list throws.
            var card = cards[chance.Below(cards.Count)];
            var variants = CardEffect.GetVariantsForRarity(rarity);
            yield return (card.ID!, variants[chance.Below(variants.Length)]);
        }
    }

    private static CardRarity Pick(DropRateEntry slot, Chance chance)
    {
        var total = slot.Values.Sum(entry => entry?.Weight ?? 0);
        // Weights are shares of their sum: with 70, 25 and 5, a roll of 72 drops to 2 after the
        // first entry and to -23 after the second, which is picked. An entry that is null or
        // weighs 0 is not picked, as it leaves the roll where it was.
        var roll = chance.Below(total);
        foreach (var (name, entry) in slot)
        {
            roll -= entry?.Weight ?? 0;
            if (roll < 0)
            {
                return Enum.Parse<CardRarity>(name);
            }
        }

        // Reached when the weights sum to 0, since the roll is then 0 and nothing takes it below.
        throw new InvalidOperationException("A drop-rate slot has no weight.");
    }
}
