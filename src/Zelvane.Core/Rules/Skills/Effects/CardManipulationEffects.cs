using System.Globalization;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Effects that bring cards into play, take them out, lend skills and store values in the caster's skill.</summary>
public static partial class CardManipulationEffects
{
    /// <summary>The card a numeric summon brings when it is cheap enough.</summary>
    public const string CheapestSummon = "S1_001";

    private const int SummonLane = 1;
    private const int DefaultSummonLane = 2;

    /// <summary>Brings a card from the owner's deck or hand into the summon lane.</summary>
    public static void ProcessInvokeCard(in SkillCast cast, Deployment target)
    {
        string? cardId;
        if (cast.Int(0, out var highestRank))
            cardId = cast.State.Content.GetCard(CheapestSummon) is { } cheapest && cheapest.Rank <= highestRank
                ? CheapestSummon
                : null;
        else
            cardId = cast.Text(0, out var named) && named.Length > 0 ? named : null;
        if (cardId is null || Summon(cast, cardId, SummonLane) is not { } card)
            return;
        if (cast.Int(1, out var cellsIn) && cellsIn > 0)
            card.CellIndex = MovementEffects.ClampToLane(cast.State, card.LaneIndex,
                card.CellIndex + (int)Math.Clamp((cellsIn - 1L) * card.Direction, -1000, 1000));
    }

    public static void ProcessInvokeFromDeckOrDefault(in SkillCast cast, Deployment target)
    {
        if (cast.Text(1, out var cardId) && cardId.Length > 0)
            Summon(cast, cardId, DefaultSummonLane);
    }

    /// <summary>Two one-charge copies, on the two outer lanes.</summary>
    public static void ProcessInvokeToken(in SkillCast cast, Deployment target)
    {
        var cardId = target.CardId;
        if (cast.Rule.Values is { Length: >= 2 } && !cast.Int(1, out _) && cast.Text(1, out var named))
            cardId = named;
        if (string.IsNullOrEmpty(cardId))
            return;
        foreach (var lane in (int[])[SummonLane, DefaultSummonLane])
        {
            if (lane >= cast.State.LaneCount)
                continue;
            var token = NewCards.CreateTokenOnLane(cast.State, cardId, cast.Player, lane, cast.Caster);
            Place(cast.State, token);
        }
    }

    public static void ProcessDestroyCard(in SkillCast cast, Deployment target) => target.AddSorvel(-target.Sorvel);

    public static void ProcessBanishCard(in SkillCast cast, Deployment target)
    {
        target.Sealed = true;
        target.AddSorvel(-target.Sorvel);
    }

    /// <summary>
    /// The caster takes the target's skill itself, counters and buffer included, and fires it at once. A copier is
    /// never copied, so two copiers cannot fire each other.
    /// </summary>
    public static void ProcessCopyVorsa(in SkillCast cast, Deployment target)
    {
        if (target.NewSkill is not { } skill || skill.HasEffect(SkillEffect.CopyVorsa))
            return;
        cast.Caster.NewSkill = skill;
        cast.Skills.TryTriggerSkill(cast.State, cast.Trigger, cast.Caster, cast.Player, cast.OtherPlayer, null, null);
    }

    public static void ProcessBufferSorvel(in SkillCast cast, Deployment target) =>
        cast.Skill.Buffer = target.Sorvel.ToString(CultureInfo.InvariantCulture);

    public static void ProcessBufferTargetCount(in SkillCast cast, Deployment target) => cast.Skill.Buffer = "1";

    public static void ProcessBufferCardUID(in SkillCast cast, Deployment target) => cast.Skill.Buffer = target.UID;

    public static void ProcessBufferCardID(in SkillCast cast, Deployment target) => cast.Skill.Buffer = target.CardId;

    /// <summary>Takes a card out of the owner's deck, else out of the hand, and puts it on a lane for them.</summary>
    private static Deployment? Summon(in SkillCast cast, string cardId, int lane)
    {
        var state = cast.State;
        lane = Math.Min(lane, state.LaneCount - 1);
        if (lane < 0)
            return null;
        var ownerKey = state.KeyOf(cast.Caster.SpawnPointIndex);
        if (NewCards.DeployCard(state, cardId, lane, ownerKey, instant: true) is not { } card)
            return null;
        var owner = state.Players[ownerKey];
        if (owner.Deck?.Remove(cardId) != true)
            owner.Cards?.Remove(cardId);
        Place(state, card);
        return card;
    }

    /// <summary>New cards start walking with their first period, at the normal pace.</summary>
    private static void Place(LanesMatchState state, Deployment card)
    {
        card.TicksTillNextMove = 1;
        card.MovementDurationMultp = 1;
        card.MovementDuration = state.Config.CardMovementDuration;
        state.Add(card);
    }
}
