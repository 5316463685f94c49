/*
 * Turns a rule into the lanes, cells and cards it reaches on the board. GetSkillRuleTargets runs
 * the search in three steps: cards in the zone, then those that fit the rule's target, then those
 * that pass its conditions. The zone's start, direction and cells come from the shared Zones
 * rules, while the layout model supplies lane sizes and cell views. Whether a card is inside is
 * judged by its view's world position, so results follow the board's last redraw.
 */
using System.Globalization;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;
using Zelvane.Core.Rules.Skills;
using Zelvane.Core.Rules.Skills.Placement;

namespace Zelvane.Client.Model.Skills;

/// <summary>The zones of rules on the drawn board, where a cell stands for the side whose end it is.</summary>
public sealed partial class SkillModel
{
    private readonly Random _random = new();

    /// <summary>
    /// The direction is derived from the cell index alone; no side is passed in, so the caller's
    /// choice of end cell decides which way the zone runs.
    /// </summary>
    public (int Start, int Direction) GetZoneStartingCellAndDirection(SkillEffectSource source, int laneIdx, int cellIdx) =>
        Zones.StartAndDirection(source, laneIdx, CellCount(laneIdx), Zones.DirectionFromCell(cellIdx), cellIdx);

    /// <summary>
    /// A range of 0 or less means the default for this source and lane.
    /// </summary>
    public List<int> GetZoneCells(SkillEffectSource source, int skillRange, int laneIdx, int cellIdx)
    {
        var range = skillRange > 0 ? skillRange : Zones.DefaultRange(source, laneIdx);
        var (start, direction) = GetZoneStartingCellAndDirection(source, laneIdx, cellIdx);
        return Zones.Cells(start, direction, range);
    }

    /// <summary>Where a teleport would land: a number of cells, or the named reaches, from the given end.</summary>
    public List<int> GetTeleportCells(NewSkillRule rule, int laneIdx, int cellIdx)
    {
        if (rule.Values is not { Length: > 0 } values)
            return [];
        var (_, direction) = GetZoneStartingCellAndDirection(rule.EffectSource, laneIdx, cellIdx);
        var middle = laneIdx == 0;
        // Numbers are tried before names, and unknown text gives no cells. From cell 6 with
        // direction -1, "mid" lands on 6 - 4 = 2 on lane 1, but on 6 - 3 = 3 on lane 0. The clamp
        // keeps a huge number from overflowing the sum.
        return values[0] switch
        {
            var text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) =>
                [cellIdx + direction * Math.Clamp(n, -Zones.LongestZone, Zones.LongestZone)],
            "short" => [cellIdx],
            "mid" => [cellIdx + direction * (middle ? 3 : 4)],
            "long" => [cellIdx + direction * (middle ? 6 : 7)],
            _ => [],
        };
    }

    /// <summary>The lanes a rule covers on the board; a random zone is never previewed.</summary>
    public List<int> GetZoneLanes(NewSkillRule rule, int laneIdx)
    {
        var zone = rule.Zone;
        // Inspire names its zone in its first value instead of the Zone field; when that cannot be
        // read, no lane is covered and the preview is empty.
        if (rule.Effect == SkillEffect.Inspire)
            zone = EffectHelpers.GetSkillRuleValueInt(null, rule, 0, out var asked) ? (SkillZone)asked : SkillZone.NoSkillZone;
        // Without a layout the count is 0, so OtherLanes and AllLanes are empty while ThisLane
        // still returns the given lane.
        var count = _layout.Get()?.LaneCount ?? 0;
        return zone switch
        {
            SkillZone.ThisLane => [laneIdx],
            SkillZone.OtherLanes => [.. Enumerable.Range(0, count).Where(lane => lane != laneIdx)],
            SkillZone.AllLanes => [.. Enumerable.Range(0, count)],
            _ => [],
        };
    }

    /// <summary>The cards on a lane that are drawn inside the rule's zone.</summary>
    public List<Deployment> GetDeploymentsInSkillZone(NewSkillRule rule, Deployment caster, int laneIdx)
    {
        var range = rule.Range >= 1 ? rule.Range : Zones.DefaultRange(rule.EffectSource, laneIdx);
        // Null means no limit by cell, unlike an empty list, which would match no card. It stays
        // null when the default range is 0 or less, and then the whole lane counts, including
        // cards without a view.
        List<int>? cells = null;
        if (range > 0)
        {
            var (start, direction) = GetZoneStartingCellAndDirection(rule.EffectSource, laneIdx, caster.CellIndex);
            cells = Zones.Cells(start, direction, range);
        }

        return _deployments.Get().FindAll(card =>
            card.LaneIndex == laneIdx && (cells is null || IsInsideRange(cells, card, laneIdx)));
    }

    /// <summary>Whether a card is drawn on one of the cells: the zone follows the pictures, not the records.</summary>
    public bool IsInsideRange(List<int> cells, Deployment deployment, int laneIdx)
    {
        // A card with no UID, or not yet drawn by the board, counts as outside.
        if (deployment.UID is null || !_deployments.DeployedNinjas.TryGetValue(deployment.UID, out var view))
            return false;
        foreach (var cell in cells)
        {
            // GetCell gives null for an index beyond the lane, so such cells are passed over.
            if (_layout.GetCell(laneIdx, cell) is { } cellView && cellView.Contains(view.WorldPosition))
                return true;
        }

        return false;
    }

    public List<Deployment> GetTargetsFromDeployments(Deployment caster, NewSkillRule rule, int playerSpawnPointIndex,
        int otherPlayerSpawnPointIndex, List<Deployment> candidates)
    {
        // The start cell is worked out on the caster's own lane, whichever lane the candidates
        // stand on.
        var (start, _) = GetZoneStartingCellAndDirection(rule.EffectSource, caster.LaneIndex, caster.CellIndex);
        return PlacementTargets.List(caster, rule, caster.NewSkill, playerSpawnPointIndex, otherPlayerSpawnPointIndex,
            candidates, start);
    }

    public List<Deployment> FilterByTargetCondition(Deployment caster, NewSkillRule rule, List<Deployment> targets,
        NewSkill? skill) => TargetConditions.Filter(caster, rule, targets, skill, _random);

    public T GetSkillConditionValue<T>(NewSkill? skill, NewSkillRule rule) => ConditionValue.Get<T>(skill, rule);

    /// <summary>
    /// The lane searched is laneIdx, not the caster's, which lets one caster be tried against each
    /// lane a rule covers.
    /// </summary>
    public List<Deployment> GetSkillRuleTargets(NewSkillRule rule, Deployment caster, int playerSpawnPointIndex,
        int otherPlayerSpawnPointIndex, int laneIdx)
    {
        var inZone = GetDeploymentsInSkillZone(rule, caster, laneIdx);
        var targets = GetTargetsFromDeployments(caster, rule, playerSpawnPointIndex, otherPlayerSpawnPointIndex, inZone);
        return FilterByTargetCondition(caster, rule, targets, caster.NewSkill);
    }

    /// <summary>
    /// Gives 0 without a layout, so callers that subtract 1 for the last cell get -1.
    /// </summary>
    private int CellCount(int lane) => _layout.Get()?.CellCount(lane) ?? 0;
}
