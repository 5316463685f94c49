using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Server.Economy;

/// <summary>Owned cards: copies kept per visual variant, the first of each variant the card, the rest duplicates.</summary>
public static class CardCollection
{
    /// <summary>Adds one copy; true when the card was not owned before. A duplicate drawn also pays its shards.</summary>
    public static bool Add(PlayerBook book, string cardId, string? variant)
    {
        var card = book.Content.Card(cardId);
        variant ??= CardEffect.GetVariantsForRarity(card.Rarity)[0];
        book.Touch(BookPart.Cards);
        if (!book.Cards.TryGetValue(cardId, out var owned))
        {
            book.Cards[cardId] = new ExternalCard
            {
                Id = cardId,
                Level = 1,
                Effects = new() { [variant] = [new CardEffect { Effect = variant }] },
                SelectedEffect = variant,
            };
            return true;
        }

        owned.Effects ??= [];
        var copies = owned.Effects.GetValueOrDefault(variant) ?? [];
        if (copies.Length > 0)
        {
            book.Wallet.Shards += book.Content.Gameplay.GetShardCount((int)card.Rarity);
        }

        owned.Effects[variant] = [.. copies, new CardEffect { Effect = variant }];
        return false;
    }

    public static ExternalCard Owned(PlayerBook book, string? cardId) =>
        cardId is not null && book.Cards.TryGetValue(cardId, out var card) ? card : throw Refusals.Invalid($"You do not own the card {cardId}.");

    public static int Copies(ExternalCard card, string? variant) =>
        variant is not null && card.Effects?.GetValueOrDefault(variant) is { } copies ? copies.Length : 0;
}
