using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Lanes;

/// <summary>Cards that a player puts on the board: on their entry cell, with their own copy of their skill.</summary>
public static class PlayedCards
{
    /// <summary>
    /// A card for a side, not yet on the board, that spends its first period on its entry cell. Null for a card id
    /// without a definition. The level picks the skill among the card's levels; a level it lacks plays the first.
    /// </summary>
    public static Deployment? Create(LanesMatchState state, string cardId, int side, int lane, string uid, int levelIndex = 0,
        bool withSkill = true)
    {
        if (state.Content.GetCard(cardId) is not { } card)
            return null;
        return new Deployment
        {
            SpawnPointIndex = side,
            CardId = cardId,
            LaneIndex = lane,
            Sorvel = Math.Max(0, card.Rank),
            UID = state.UniqueUid(uid),
            TicksTillNextMove = 1,
            MovementDuration = state.CardMovementDuration,
            MovementDurationMultp = 1,
            Direction = side == 1 ? -1 : 1,
            CellIndex = side == 1 ? state.CellCount(lane) - 1 : 0,
            Preview = true,
            NewSkill = withSkill ? SkillOf(state, card.NewSkillIDs, levelIndex) : null,
            ActiveEffects = [],
            StartTick = state.Tick,
        };
    }

    /// <summary>A fresh copy of the skill of a card level, so its counters are the card's own.</summary>
    public static NewSkill? SkillOf(LanesMatchState state, int[]? skillIds, int levelIndex)
    {
        if (skillIds is not { Length: > 0 })
            return null;
        var id = levelIndex >= 0 && levelIndex < skillIds.Length ? skillIds[levelIndex] : skillIds[0];
        return state.Content.GetSkill(id)?.Clone();
    }
}
