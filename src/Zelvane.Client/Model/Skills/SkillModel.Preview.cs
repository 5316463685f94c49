/*
 * Works out what a dragged card's rule would hit before the card is played. BuildSkillPreview
 * stands a temporary caster on the side's entry cell, found by EntryCellOf, then goes through the
 * lanes the rule covers, taking cells and targets from the zone methods of the same class.
 * MarkTags then changes tags on the cards found, so the result depends on previewing a card's
 * rules in their order.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Model.Skills;

/// <summary>What one rule of a card being dragged over a lane would reach, lane by lane.</summary>
public sealed partial class SkillModel
{
    private static readonly SkillTargetType[] AllyTargets =
    [
        SkillTargetType.RandomAlly, SkillTargetType.AllAllies, SkillTargetType.ClosestAlly, SkillTargetType.FurthestAlly,
        SkillTargetType.MostRecentAlly, SkillTargetType.LastKillerAlly, SkillTargetType.LowestSorvelAlly,
        SkillTargetType.HighestSorvelAlly, SkillTargetType.AboutToDieAlly,
    ];

    /// <summary>
    /// The previews of one rule. Tags that the rule adds or removes are put on the live cards, so that the card's later
    /// rules see them; the caller saves the cards' tags before and restores them after.
    /// </summary>
    public List<SkillPreview> BuildSkillPreview(NewSkillRule rule, int lane, PlayerData playerData, string cardId)
    {
        var side = playerData.SpawnPointIndex;
        // The caster exists only for this call: it has no UID and does not join the model's
        // deployments.
        var caster = new Deployment
        {
            CardId = cardId,
            SpawnPointIndex = side,
            LaneIndex = lane,
            Direction = side == 1 ? -1 : 1,
            CellIndex = EntryCellOf(side, lane),
        };

        var previews = new List<SkillPreview>();
        foreach (var zoneLane in GetZoneLanes(rule, lane))
        {
            // Side 0 measures from cell 0, any other side from the last cell: on a lane of 7
            // cells, side 1 gets 6.
            var endCell = side != 0 ? CellCount(zoneLane) - 1 : 0;
            var cells = GetZoneCells(rule.EffectSource, rule.Range, zoneLane, endCell);
            var isSelfTeleport = rule.Effect == SkillEffect.Teleport && rule.Target == SkillTargetType.Self;
            // An empty landing list, as for a rule without values, leaves the zone's own cells in
            // place.
            if (isSelfTeleport && GetTeleportCells(rule, zoneLane, endCell) is { Count: > 0 } landing)
                cells = landing;

            var targets = GetSkillRuleTargets(rule, caster, side, side == 0 ? 1 : 0, zoneLane);
            // Tags change only after the search, so the rule's own tag cannot affect which cards
            // it finds on this lane.
            MarkTags(rule, targets);

            var preview = new SkillPreview
            {
                Lane = -1,
                EffectID = (int)rule.Effect,
                CasterId = cardId,
                TargetAllies = Array.IndexOf(AllyTargets, rule.Target) >= 0,
            };
            var isRandom = rule.Target is SkillTargetType.RandomAlly or SkillTargetType.RandomEnemy or SkillTargetType.RandomCard;
            foreach (var target in targets)
            {
                if (!preview.Targets.Exists(seen => seen.UID == target.UID))
                    preview.Targets.Add(new SkillTarget { UID = target.UID, IsRandom = isRandom });
            }

            // A rule on the caster itself shows cells only for a teleport. A RandomEnemy rule
            // whose source is none of the three zones shows them with 0 targets, but with 1 target
            // leaves Lane at -1 and marks just the card.
            var showsCells = rule.Target == SkillTargetType.Self
                ? rule.Effect == SkillEffect.Teleport
                : targets.Count == 0 ||
                  rule.EffectSource is SkillEffectSource.ShortZone or SkillEffectSource.MidZone or SkillEffectSource.LongZone ||
                  rule.Target is SkillTargetType.AllAllies or SkillTargetType.AllEnemies or SkillTargetType.AllCards;
            if (showsCells)
                (preview.Lane, preview.Cells) = (zoneLane, cells);
            previews.Add(preview);
        }

        return previews;
    }

    private static void MarkTags(NewSkillRule rule, List<Deployment> targets)
    {
        if (rule.Effect is not (SkillEffect.AddTag or SkillEffect.RemoveTag) || rule.Values is not { Length: > 0 } values)
            return;
        foreach (var target in targets)
        {
            // Adding does not check for the same tag, and removal takes the first match only, so a
            // card holding it twice keeps one.
            if (rule.Effect == SkillEffect.AddTag)
            {
                (target.Tags ??= []).Add(new DeploymentTag { Value = values[0] });
            }
            else if (target.Tags is { } tags && tags.FindIndex(tag => tag.Value == values[0]) is var index and >= 0)
            {
                tags.RemoveAt(index);
            }
        }
    }

    /// <summary>The lane cell of the side's deployment cell on that lane.</summary>
    private int EntryCellOf(int side, int lane)
    {
        if (_layout.Get()?.SpawnPoints is not { } spawns || side < 0 || side >= spawns.Length)
            return side == 1 ? CellCount(lane) - 1 : 0;
        foreach (var cell in spawns[side].Deployments ?? [])
        {
            // A deployment cell off the lanes comes back as lane -1 and so matches no real lane.
            var (cellLane, index) = _layout.GetLaneAndCellIndex(cell.X, cell.Y);
            if (cellLane == lane)
                return index;
        }

        return side == 1 ? CellCount(lane) - 1 : 0;
    }
}
