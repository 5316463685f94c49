using System.Globalization;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills;

/// <summary>The lasting effects on a card, run down one tick at a time. Effects without an entry only last.</summary>
public static class PassiveEffects
{
    public const float RushedPace = 0.25f;
    public const float SlowedPace = 2f;

    public static Dictionary<SkillEffect, PassiveTick> Table() => new()
    {
        [SkillEffect.StopMovement] = (_, _, card, effect, _) =>
        {
            if (effect.TicksRemaining > 0)
                card.OverrideCanMove = 0;
        },
        // A rush bound to cells hurries the card only while it stands on one of them.
        [SkillEffect.Rush] = (_, _, card, effect, _) =>
        {
            if (IsLastTick(effect))
                card.MovementDurationMultp = 1;
            else if (effect.Cells.Count == 0 || effect.Cells.Contains(card.CellIndex))
                card.MovementDurationMultp = RushedPace;
        },
        [SkillEffect.Slow] = (_, _, card, effect, _) =>
            card.MovementDurationMultp = IsLastTick(effect) ? 1 : SlowedPace,
        [SkillEffect.Inspire] = TickInspire,
    };

    /// <summary>Runs the card's effects from the newest to the oldest; a spent one is dropped without running.</summary>
    public static void Tick(SkillSystem skills, LanesMatchState state, Deployment card, List<TriggeredSkill>? display)
    {
        if (card.ActiveEffects is not { } effects)
            return;
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            // An effect's own triggers may have taken entries away.
            if (i >= effects.Count)
                continue;
            var effect = effects[i];
            if (effect.TicksRemaining == 0)
            {
                effects.RemoveAt(i);
                EndPace(card, effect);
                continue;
            }

            if (effect.TicksRemaining > 0)
                effect.TicksRemaining--;
            if (skills.PassiveTicks.TryGetValue(effect.Kind, out var tick))
                tick(skills, state, card, effect, display);
        }
    }

    /// <summary>A rush or slow that ends, however it ends, gives the card back its own pace.</summary>
    public static void EndPace(Deployment card, PassiveEffect effect)
    {
        if (effect.Kind is SkillEffect.Rush or SkillEffect.Slow)
            card.MovementDurationMultp = 1;
    }

    /// <summary>Its last tick, or past it: a pace effect must not set its pace again on the way out.</summary>
    private static bool IsLastTick(PassiveEffect effect) => effect.TicksRemaining is 0 or 1;

    /// <summary>While the inspiring card is on the board, a weak card is topped up.</summary>
    private static void TickInspire(SkillSystem skills, LanesMatchState state, Deployment card, PassiveEffect effect,
        List<TriggeredSkill>? display)
    {
        if (effect.Values.Count < 2 || !TryInt(effect.Values[0], out _) || !TryInt(effect.Values[1], out var amount) ||
            state.FindCard(effect.CasterUID) is null || card.Sorvel > amount)
            return;
        card.AddSorvel(amount);
        var trigger = amount > 0 ? SkillTrigger.OnSorvelGain : SkillTrigger.OnSorvelLoss;
        skills.TryTriggerSkill(state, trigger, card, state.PlayerOf(card.SpawnPointIndex),
            state.PlayerOf(1 - card.SpawnPointIndex), null, display);
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
