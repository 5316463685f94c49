/*
 * Looks up the rewards under the name in the payload and notes that name in the player's ledger in
 * the write that pays them, which is how a repeated call is recognised.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>The reward of a finished tutorial part, paid once per part; answered as the list of rewards.</summary>
public sealed class ClaimTutorialRewardRpc : IRpc
{
    public string Id => Procedures.ClaimTutorialReward;

    public Task<string> RunAsync(RpcCall call)
    {
        var kind = Input.Name(call.Payload, "tutorial", 64);
        return EconomyCall.Run(call, book =>
        {
            // A missing reward table is refused just like an unknown name.
            var rewards = book.Content.Tutorial.Rewards?.GetValueOrDefault(kind) ?? throw Refusals.Invalid($"There is no tutorial reward \"{kind}\".");
            if (book.Ledger.TutorialRewards.Contains(kind))
            {
                throw Refusals.NotYet($"The reward of \"{kind}\" was claimed already.");
            }

            book.Ledger.TutorialRewards.Add(kind);
            book.Touch(BookPart.Ledger);
            Rewards.Pay(book, rewards);
            // The result of saving is dropped here, because the answer is the reward list.
            book.Save();
            return rewards;
        });
    }
}
