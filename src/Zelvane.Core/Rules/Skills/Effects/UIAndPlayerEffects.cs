using Zelvane.Core.Records.Match;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Effects on the players' hands and on how a card is shown, and one that fires another card's rules.</summary>
public static class UIAndPlayerEffects
{
    public static void ProcessHideCard(in SkillCast cast, Deployment target) => target.Hidden = true;

    /// <summary>Only the server knows the opponent's hand.</summary>
    public static void ProcessShowOpponentHand(in SkillCast cast, Deployment target)
    {
    }

    public static void ProcessShuffleHand(in SkillCast cast, Deployment target)
    {
        if (cast.Player.Cards is not { } hand)
            return;
        var shuffle = new Random(cast.State.Random.Next());
        var keyed = new List<(int Key, string Card)>(hand.Count);
        foreach (var card in hand)
            keyed.Add((shuffle.Next(), card));
        cast.Player.Cards = [.. keyed.OrderBy(entry => entry.Key).Select(entry => entry.Card)];
    }

    /// <summary>Energy is the server's; the device only reads the value.</summary>
    public static void ProcessAlterPlayerEnergyGeneration(in SkillCast cast, Deployment target) => cast.Int(0, out _);

    /// <summary>The target fires its own rules of this trigger, unless it is already firing them.</summary>
    public static void ProcessTriggerSkill(in SkillCast cast, Deployment target)
    {
        if (cast.Skills.IsFiring(cast.State, target, cast.Trigger))
            return;
        cast.Skills.TryTriggerSkill(cast.State, cast.Trigger, target, cast.Player, cast.OtherPlayer, null, null);
    }
}
