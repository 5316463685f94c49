using Zelvane.Core.Records.Match;

namespace Zelvane.Core.Rules.Skills;

/// <summary>Cards that effects bring onto the board: at their side's entry cell, without a skill.</summary>
public static class NewCards
{
    /// <summary>A card for a player, not yet on the board; null for a card id without a definition.</summary>
    public static Deployment? DeployCard(LanesMatchState state, string cardId, int lane, string userId, bool instant)
    {
        if (state.Content.GetCard(cardId) is not { } card || !state.Players.TryGetValue(userId, out var owner))
            return null;
        var side = owner.SpawnPointIndex;
        var movementSeconds = state.CardMovementDuration;
        return new Deployment
        {
            SpawnPointIndex = side,
            CardId = cardId,
            LaneIndex = lane,
            Direction = side == 1 ? -1 : 1,
            CellIndex = EntryCell(state, side, lane),
            UID = state.UniqueUid($"{userId}_{cardId}_{RandomGuid(state)}"),
            MovementDuration = movementSeconds,
            TicksTillNextMove = instant ? 1 : MathF.Truncate(movementSeconds * state.TicksPerSecond),
            Sorvel = Math.Max(0, card.Rank),
        };
    }

    /// <summary>A one-charge copy for a player, not yet on the board.</summary>
    public static Deployment CreateTokenOnLane(LanesMatchState state, string cardId, PlayerData player, int lane,
        Deployment caster)
    {
        var side = player.SpawnPointIndex;
        return new Deployment
        {
            SpawnPointIndex = side,
            CardId = cardId,
            LaneIndex = lane,
            Sorvel = 1,
            UID = state.UniqueUid($"temp_{cardId}_clone_{lane}"),
            MovementDuration = caster.MovementDuration,
            Direction = side == 1 ? -1 : 1,
            CellIndex = EntryCell(state, side, lane),
            TicksTillNextMove = 1,
        };
    }

    /// <summary>Where a side enters a lane: side 0 at cell 0, side 1 at the last cell.</summary>
    public static int EntryCell(LanesMatchState state, int side, int lane) => side == 1 ? state.CellCount(lane) - 1 : 0;

    /// <summary>Drawn from the match's source, so that a seed replays the same ids.</summary>
    private static string RandomGuid(LanesMatchState state)
    {
        Span<byte> bytes = stackalloc byte[16];
        state.Random.NextBytes(bytes);
        return new Guid(bytes).ToString("D");
    }
}
