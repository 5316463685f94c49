/*
 * Compares the progress kept in the player's book with the objectives of the rank after the
 * current one, and moves up one rank a call within a single write.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Rpc;

/// <summary>Climbs to the next rank once each of its objectives is met, and pays its rewards.</summary>
public sealed class ClaimMilestoneRpc : IRpc
{
    public string Id => Procedures.ClaimMilestone;

    public Task<string> RunAsync(RpcCall call) => EconomyCall.Run(call, book =>
    {
        var milestones = book.Content.Progression.Milestones ?? [];
        // With four milestones, index 3 gives next 4, which is past the end and is refused.
        var next = book.Progression.MilestoneIndex + 1;
        if (next >= milestones.Length)
        {
            throw Refusals.NotYet("You hold the highest rank already.");
        }

        if (!Objectives.Met(book.Progression.MilestoneProgress, milestones[next].Objectives))
        {
            throw Refusals.NotYet("The next rank's objectives are not met yet.");
        }

        book.Progression.MilestoneIndex = next;
        // Progress starts again from empty, so what was counted for this rank does not carry over
        // to the following one.
        book.Progression.MilestoneProgress = [];
        book.Touch(BookPart.Progression);
        Rewards.Pay(book, milestones[next].Rewards);
        return book.Save();
    });
}
