using System.Text.Json.Serialization;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Rpc;

/// <summary>
/// Claims the next level the player's experience has reached, one level a call. Asked at every lobby start, so
/// with nothing due it answers the level already claimed and no rewards.
/// </summary>
public sealed class ClaimLevelRpc : IRpc
{
    public string Id => Procedures.ClaimLevel;

    public Task<string> RunAsync(RpcCall call) => EconomyCall.Run(call, book =>
    {
        var reached = LevelLadder.LevelFor(book.Content.Levels, book.Wallet.Xp);
        if (reached <= book.ClaimedLevel)
        {
            return new LevelAnswer(book.ClaimedLevel, []);
        }

        book.ClaimedLevel++;
        book.Touch(BookPart.Metadata);
        var rewards = LevelLadder.RewardsOf(book.Content.Levels, book.ClaimedLevel);
        Rewards.Pay(book, rewards);
        Objectives.Reach(book, MissionActionType.ReachLevel, book.ClaimedLevel);
        book.Save();
        WriteCasualRecord(call, book);
        return new LevelAnswer(book.ClaimedLevel, [.. rewards]);
    });

    // The casual ranking shows the deck the player has chosen, until a match shows the one they played.
    private static void WriteCasualRecord(RpcCall call, PlayerBook book)
    {
        var decks = call.Server.Storage.Own<DecksData>(book.Change, book.UserId, StorageCollections.Decks);
        MatchRecords.WriteCasual(call.Server.Leaderboards, book, call.Caller.Username, decks?.Decks.ElementAtOrDefault(decks.CurrentDeck)?.CardIds ?? []);
    }

    private sealed record LevelAnswer(
        [property: JsonPropertyName("newLevel")] int NewLevel,
        [property: JsonPropertyName("rewards")] Reward[] Rewards);
}
