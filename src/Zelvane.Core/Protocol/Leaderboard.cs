namespace Zelvane.Core.Protocol;

/// <summary>The place of a player or a clan on a leaderboard. The metadata is JSON.</summary>
public sealed record LeaderboardRecord(
    string OwnerId, string Username, int Rank, long Score, long Subscore, string Metadata);

/// <summary>A run of a leaderboard, and the record of the owner who was asked about, wherever it ranks.</summary>
public sealed record LeaderboardPage(IReadOnlyList<LeaderboardRecord> Records, LeaderboardRecord? OwnerRecord);
