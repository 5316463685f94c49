using Zelvane.Core.Protocol;

namespace Zelvane.Client.Model.Social;

/// <summary>The leaderboard record read last for each owner: a user, or a clan for the clans board.</summary>
[Singleton]
public sealed class LeaderboardModel
{
    private readonly Dictionary<string, LeaderboardRecord> _data = [];

    public void Set(string ownerId, LeaderboardRecord record) => _data[ownerId] = record;

    public LeaderboardRecord? Get(string ownerId) => _data.GetValueOrDefault(ownerId);

    public void Reset() => _data.Clear();
}
