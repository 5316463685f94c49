using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;

namespace Zelvane.Core.Rules.Skills;

/// <summary>What a firing tells the views: the cells it covered and the cards it touched.</summary>
public partial class SkillSystem
{
    /// <summary>What the views show of a firing: the zone's cells on each of its lanes and the cards it touched.</summary>
    public TriggeredSkill AddDisplayData(LanesMatchState state, NewSkill skill, NewSkillRule rule, Deployment caster,
        List<Deployment> affected, bool displayName)
    {
        var range = rule.Range > 0 ? rule.Range : Zones.DefaultRange(rule.EffectSource, caster.LaneIndex);
        var lanes = new List<TriggeredSkillLane>();
        var targets = new List<SkillTarget>();
        foreach (var lane in GetZoneLanes(state, caster, rule))
        {
            var (start, direction) = ZoneStart(state, rule.EffectSource, caster, lane);
            var cells = range > 0 ? Zones.Cells(start, direction, range) : [];
            lanes.Add(new TriggeredSkillLane { Lane = lane, Cells = [.. cells] });
            foreach (var card in affected)
            {
                if (card.LaneIndex == lane)
                    targets.Add(AsTarget(card));
            }
        }

        return new TriggeredSkill
        {
            NewSkillID = skill.Id,
            Caster = AsTarget(caster),
            Targets = [.. targets],
            CasterVisualsID = [.. rule.CasterVisualsID],
            TargetsVisualsID = [.. rule.TargetsVisualsID],
            SFXsID = [.. rule.SFXsID],
            DisplayName = displayName,
            Lanes = [.. lanes],
        };
    }

    public static SkillTarget AsTarget(Deployment card) => new()
    {
        PlayerIndex = card.SpawnPointIndex,
        LaneIndex = card.LaneIndex,
        CellIndex = card.CellIndex,
        CardId = card.CardId,
        UID = card.UID,
    };
}
