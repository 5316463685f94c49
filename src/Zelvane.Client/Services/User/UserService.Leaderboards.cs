using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Services.User;

/// <summary>The rankings. A ranking that cannot be read starts the game again.</summary>
public sealed partial class UserService
{
    public enum LeaderboardType
    {
        Casual = 0,
        Clans = 1,

        /// <summary>A tier's board of the arena ladder, named by the tier: it ranks by tokens, beside the streak.</summary>
        Arena = 2,
    }

    public Task<LeaderboardPage?> GetLeaderboard(LeaderboardType type, string ownerID, int limit) =>
        GetLeaderboard(type.ToString(), ownerID, limit);

    public Task<LeaderboardPage?> GetLeaderboard(string type, string ownerID, int limit) => Request<LeaderboardPage?>(async client =>
    {
        var page = await client.ListLeaderboardAsync(CurrentSession, type.ToLowerInvariant(), ownerID, limit);
        foreach (var record in page.Records)
            _leaderboardModel.Set(record.OwnerId, record);

        // The owner asked about may rank below the page, as every clan but the leading one does in a page of one.
        if (page.OwnerRecord is { } owner)
            _leaderboardModel.Set(owner.OwnerId, owner);
        return page;
    }, Failure.Fatal, fallback: null, blocker: false);

    public Task<LeaderboardPage?> GetLeaderboardAroundOwner(LeaderboardType type, string ownerID, int limit) =>
        GetLeaderboardAroundOwner(type.ToString(), ownerID, limit);

    public Task<LeaderboardPage?> GetLeaderboardAroundOwner(string type, string ownerID, int limit) => Request<LeaderboardPage?>(
        async client => await client.ListLeaderboardAroundOwnerAsync(CurrentSession, type.ToLowerInvariant(), ownerID, limit),
        Failure.Fatal, fallback: null, blocker: false);
}
