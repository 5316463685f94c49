using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Server.Matches;

/// <summary>
/// What one side's skills did over a match, by objective action number: the skills that went off on each trigger,
/// and the keyword effects they put on cards, one count per card reached.
/// </summary>
public sealed class SkillTally
{
    private const int TriggerBase = (int)MissionActionType.ActivateSkillOnTrigger;
    private const int KeywordBase = (int)MissionActionType.ActivateApplyKeyword;

    /// <summary>The effect each keyword names; effects without a keyword count for no objective.</summary>
    private static readonly Dictionary<SkillEffect, SkillKeyword> KeywordOf = new()
    {
        [SkillEffect.AddSorvel] = SkillKeyword.KeywordSorvel,
        [SkillEffect.RemoveSorvel] = SkillKeyword.KeywordWeaken,
        [SkillEffect.PushCard] = SkillKeyword.KeywordPush,
        [SkillEffect.StopMovement] = SkillKeyword.KeywordPin,
        [SkillEffect.Rush] = SkillKeyword.KeywordRush,
        [SkillEffect.Slow] = SkillKeyword.KeywordSlow,
        [SkillEffect.InvokeCard] = SkillKeyword.KeywordSummon,
        [SkillEffect.Teleport] = SkillKeyword.KeywordTeleport,
    };

    private readonly int[] _byAction = new int[KeywordBase + (int)SkillKeyword.KeywordTeleport + 1];

    /// <summary>
    /// Triggers from 20 on would read as keywords, so objectives cannot name them and they are not counted.
    /// </summary>
    public void Activated(SkillTrigger trigger)
    {
        var action = TriggerBase + (int)trigger;
        if (trigger != SkillTrigger.NoTrigger && action < KeywordBase)
            _byAction[action]++;
    }

    public void Applied(SkillEffect effect, int targets)
    {
        if (targets > 0 && KeywordOf.TryGetValue(effect, out var keyword))
            _byAction[KeywordBase + (int)keyword] += targets;
    }

    /// <summary>The actions that happened at least once, with their counts.</summary>
    public IReadOnlyDictionary<MissionActionType, int> Counts()
    {
        var counts = new Dictionary<MissionActionType, int>();
        for (var action = TriggerBase + 1; action < _byAction.Length; action++)
        {
            if (_byAction[action] > 0)
                counts[(MissionActionType)action] = _byAction[action];
        }

        return counts;
    }
}
