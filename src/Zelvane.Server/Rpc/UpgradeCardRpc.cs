/*
 * Finds the caller's card named by the payload, checks that it is below its top level and
 * affordable, then takes the price, raises the level and saves the book. Both refusals come before
 * the first change to the wallet.
 */
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Rpc;

/// <summary>Raises a card one level, to its next skill, for the shards and tokens of its rarity.</summary>
public sealed class UpgradeCardRpc : IRpc
{
    public string Id => Procedures.UpgradeCard;

    public Task<string> RunAsync(RpcCall call) => EconomyCall.Run(call, book =>
    {
        var card = CardCollection.Owned(book, call.Payload);
        var content = book.Content.Card(call.Payload);
        // The cap is the number of new skills, or 1 without a list: with three skills, level 2 may
        // still rise and level 3 is refused.
        if (card.Level >= (content.NewSkillIDs?.Length ?? 1))
        {
            throw Refusals.Invalid($"{call.Payload} is at its highest level.");
        }

        var (shards, tokens) = book.Content.Monetization.GetUpgradeCost((int)content.Rarity);
        if (book.Wallet.Shards < shards || Rewards.TokensOf(book.Wallet, content.Rarity) < tokens)
        {
            throw Refusals.Invalid($"Upgrading {call.Payload} takes {shards} shards and {tokens} tokens.");
        }

        book.Wallet.Shards -= shards;
        Rewards.AddTokens(book.Wallet, content.Rarity, -tokens);
        card.Level++;
        book.Touch(BookPart.Cards);
        Objectives.Count(book, MissionActionType.UpgradeCard);
        return book.Save();
    });
}
