/*
 * Covers how a skill finds its cells and targets: zones, teleports, target choice, conditions,
 * previews and keywords. The constructor loads the board, parses its three lanes into the layout
 * and gives each cell a view at a made-up position. Most tests then call the skill model directly
 * with cards of their own. The preview tests first put cards on the board with Place, because a
 * preview matches the positions of card views against those of cell views.
 */
using System.Numerics;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;

namespace Zelvane.Client.Tests.Simulation;

public sealed class SkillModelTests : IDisposable
{
    private readonly DeviceMatchStage _game = new();

    public SkillModelTests()
    {
        _game.LoadBoard();
        var layout = ArenaLayoutParser.ParseLanes(Injector.Get<ArenaModel>().Get()!.Cells!);
        // The layout is set before its cell views, which are built from the parsed lanes' cell
        // counts.
        _game.Layout.Set(layout);
        _game.Layout.SetCells(Enumerable.Range(0, 3).ToDictionary(lane => lane,
            lane => Enumerable.Range(0, layout.CellCount(lane)).Select(cell => (ICellView)new CellAt(At(lane, cell))).ToArray()));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A lane is split into short, middle and long parts, counted from the end where the caster
    /// stands. Lane 1 has 11 cells, so its long part starts at 7 from cell 0, and at 10 - 7 = 3
    /// from cell 10. Lane 0 has 9, which gives 6 from cell 0, and 8 - 3 = 5 for the middle seen
    /// from cell 8. The opponent's spawn is the opposite end, with the direction turned round.
    /// </summary>
    [Theory]
    [InlineData(SkillEffectSource.LongZone, 1, 0, 7, 1)]
    [InlineData(SkillEffectSource.LongZone, 1, 10, 3, -1)]
    [InlineData(SkillEffectSource.LongZone, 0, 0, 6, 1)]
    [InlineData(SkillEffectSource.MidZone, 0, 8, 5, -1)]
    [InlineData(SkillEffectSource.FromOpponentSpawn, 1, 0, 10, -1)]
    [InlineData(SkillEffectSource.FromSpawn, 2, 10, 10, -1)]
    [InlineData(SkillEffectSource.FromSelf, 2, 6, 6, -1)]
    public void A_zone_starts_from_the_end_its_source_names(SkillEffectSource source, int lane, int cell, int start, int direction) =>
        Assert.Equal((start, direction), _game.Skills.GetZoneStartingCellAndDirection(source, lane, cell));

    /// <summary>
    /// A range of 0 means the source's own length: three cells for the short part of lane 0, four
    /// for that of lane 1. FromSelf has no such length and yields nothing without a range. Cell 5
    /// is the exact middle of lane 1 and counts towards the high end, so two cells from there are 5
    /// and 4.
    /// </summary>
    [Theory]
    [InlineData(SkillEffectSource.MidZone, 0, 0, 0, new[] { 3, 4, 5 })]
    [InlineData(SkillEffectSource.ShortZone, 0, 0, 0, new[] { 0, 1, 2 })]
    [InlineData(SkillEffectSource.ShortZone, 0, 1, 10, new[] { 10, 9, 8, 7 })]
    [InlineData(SkillEffectSource.FromSelf, 0, 1, 5, new int[0])]
    [InlineData(SkillEffectSource.FromSelf, 2, 1, 5, new[] { 5, 4 })]
    public void Zone_cells_run_from_the_start_for_the_range_or_the_source_s_default(
        SkillEffectSource source, int range, int lane, int cell, int[] cells) =>
        Assert.Equal(cells, _game.Skills.GetZoneCells(source, range, lane, cell));

    /// <summary>
    /// A named reach lands on the first cell of that part of the lane, and a number is counted in
    /// cells from the caster's end. Names are case-sensitive, so "MID" finds no cell.
    /// </summary>
    [Theory]
    [InlineData("mid", 0, 0, new[] { 3 })]
    [InlineData("MID", 0, 0, new int[0])]
    [InlineData("long", 1, 10, new[] { 3 })]
    [InlineData("short", 1, 10, new[] { 10 })]
    [InlineData("2", 2, 0, new[] { 2 })]
    public void A_teleport_lands_a_reach_from_the_end(string reach, int lane, int cell, int[] cells) =>
        Assert.Equal(cells, _game.Skills.GetTeleportCells(new NewSkillRule { Values = [reach] }, lane, cell));

    [Fact]
    public void Between_two_enemies_as_near_the_one_that_moves_sooner_is_closest_but_any_card_takes_the_first()
    {
        // Both enemies stand 4 cells from the caster. The later one comes first in the list, so
        // list order and move order give different answers.
        var caster = new Deployment { UID = "me", SpawnPointIndex = 1, LaneIndex = 1, CellIndex = 10 };
        var later = new Deployment { UID = "later", SpawnPointIndex = 0, LaneIndex = 1, CellIndex = 6, TicksTillNextMove = 3 };
        var sooner = new Deployment { UID = "sooner", SpawnPointIndex = 0, LaneIndex = 1, CellIndex = 6, TicksTillNextMove = 1 };

        List<Deployment> Targets(SkillTargetType type) => _game.Skills.GetTargetsFromDeployments(caster,
            new NewSkillRule { Target = type, EffectSource = SkillEffectSource.FromSpawn }, 1, 0, [caster, later, sooner]);

        Assert.Same(sooner, Assert.Single(Targets(SkillTargetType.ClosestEnemy)));
        // The caster is in the list too, at distance 0, but is not offered as its own closest
        // card.
        Assert.Same(later, Assert.Single(Targets(SkillTargetType.ClosestCard)));
        Assert.Same(later, Assert.Single(Targets(SkillTargetType.FurthestEnemy)));
        Assert.Equal([later, sooner], Targets(SkillTargetType.AllEnemies));
        // Self is not picked from the list of deployments, so this method returns nothing for it.
        Assert.Empty(Targets(SkillTargetType.Self));
    }

    /// <summary>
    /// The targets have Sorvel 1, 3 and 4, and the caster 4. Chances of 100 and -1 make the random
    /// draw certain either way. A limit above 2 keeps 3 and 4, and the caster outranks 1 and 3 but
    /// not its equal. For Inspire, "&lt;=3" keeps two, a bare "4" keeps one, and a limit that
    /// cannot be read keeps none.
    /// </summary>
    [Theory]
    [InlineData(SkillCondition.Random, "100", null, 3)]
    [InlineData(SkillCondition.Random, "-1", null, 0)]
    [InlineData(SkillCondition.TargetSorvelHigherThanX, "2", null, 2)]
    [InlineData(SkillCondition.CountLimit, "2", null, 2)]
    [InlineData(SkillCondition.BoolCheck, "1", null, 3)]
    [InlineData(SkillCondition.BoolCheck, "False", null, 0)]
    [InlineData(SkillCondition.SorvelHigherThanTarget, null, null, 2)]
    [InlineData(SkillCondition.NoSkillCondition, null, "<=3", 2)]
    [InlineData(SkillCondition.NoSkillCondition, null, "4", 1)]
    [InlineData(SkillCondition.NoSkillCondition, null, "many", 0)]
    public void Conditions_narrow_the_targets(SkillCondition condition, string? value, string? inspireLimit, int kept)
    {
        var caster = new Deployment { UID = "me", Sorvel = 4 };
        List<Deployment> targets = [new() { Sorvel = 1 }, new() { Sorvel = 3 }, new() { Sorvel = 4 }];
        var rule = new NewSkillRule { Condition = condition, ConditionValue = value };
        // Inspire carries its limit as the third of its values, not in ConditionValue, so the
        // effect has to be set along with it.
        if (inspireLimit is not null)
            (rule.Effect, rule.Values) = (SkillEffect.Inspire, ["1", "1", inspireLimit]);

        Assert.Equal(kept, _game.Skills.FilterByTargetCondition(caster, rule, targets, null).Count);
    }

    [Fact]
    public void A_condition_value_reads_as_the_type_asked_and_an_unknown_type_is_refused()
    {
        var skill = new NewSkill { Buffer = "a,,b" };
        // The word "buffer" is not the value itself; it points to the skill's Buffer, here "a,,b".
        var rule = new NewSkillRule { ConditionValue = "buffer" };

        // Empty entries are dropped from a list. Text that is no number reads as 0 for int and as
        // null for float?, and only an unsupported type throws.
        Assert.Equal(["a", "b"], _game.Skills.GetSkillConditionValue<List<string>>(skill, rule));
        Assert.Equal(0, _game.Skills.GetSkillConditionValue<int>(skill, rule));
        Assert.Null(_game.Skills.GetSkillConditionValue<float?>(skill, rule));
        Assert.Throws<NotSupportedException>(() => _game.Skills.GetSkillConditionValue<double>(skill, rule));
    }

    [Fact]
    public void A_rule_s_preview_sees_the_tags_that_an_earlier_rule_would_add()
    {
        var ally = Place(new Deployment { UID = "ally", SpawnPointIndex = 1, LaneIndex = 1, CellIndex = 8 });
        Place(new Deployment { UID = "enemy", SpawnPointIndex = 0, LaneIndex = 1, CellIndex = 3 });
        var tag = new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.AddTag,
            Values = ["x"],
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.AllAllies,
        };
        var tagged = new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.AddSorvel,
            Values = ["1"],
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.AllCards,
            Condition = SkillCondition.HasTag,
            ConditionValue = "x",
        };
        var player = new PlayerData { SpawnPointIndex = 1 };

        // The order of these two calls matters: the first preview writes its tag onto the deployed
        // ally, and the second finds its target by that tag. Swapped, the second would have no
        // targets.
        var first = Assert.Single(_game.Skills.BuildSkillPreview(tag, 1, player, "S1_003"));
        var second = Assert.Single(_game.Skills.BuildSkillPreview(tagged, 1, player, "S1_003"));

        Assert.Equal((1, true, "S1_003"), (first.Lane, first.TargetAllies, first.CasterId));
        Assert.Equal(["ally"], second.Targets.Select(target => target.UID));
        Assert.Equal(1, second.Lane);
        Assert.Equal("x", Assert.Single(ally.Tags!).Value);
    }

    [Fact]
    public void A_preview_covers_the_zone_s_lanes_and_reaches_only_cards_drawn_inside_it()
    {
        Place(new Deployment { UID = "near", SpawnPointIndex = 0, LaneIndex = 0, CellIndex = 7 });
        Place(new Deployment { UID = "far", SpawnPointIndex = 0, LaneIndex = 2, CellIndex = 2 });
        // Added without a view, so it is skipped although its cell 9 lies inside the short zone of
        // lane 2.
        _game.Deployments.Get().Add(new Deployment { UID = "unseen", SpawnPointIndex = 0, LaneIndex = 2, CellIndex = 9 });
        var rule = new NewSkillRule
        {
            Effect = SkillEffect.RemoveSorvel,
            Zone = SkillZone.AllLanes,
            EffectSource = SkillEffectSource.ShortZone,
            Target = SkillTargetType.RandomEnemy,
        };

        var previews = _game.Skills.BuildSkillPreview(rule, 1, new PlayerData { SpawnPointIndex = 1 }, "S1_005");

        Assert.Equal([0, 1, 2], previews.Select(preview => preview.Lane));
        // Side 1 plays from the high end, so the short zone of lane 0 is 8, 7 and 6. That takes in
        // "near" at 7, while "far" at cell 2 of lane 2 lies outside.
        Assert.Equal([8, 7, 6], previews[0].Cells);
        Assert.Equal(["near"], previews[0].Targets.Select(target => target.UID));
        Assert.True(previews[0].Targets[0].IsRandom);
        Assert.Empty(previews[2].Targets);
    }

    /// <summary>
    /// The match is case-sensitive: "rush" in lower case gives None, as does null, and neither
    /// throws.
    /// </summary>
    [Theory]
    [InlineData("Weaken", SkillEffect.RemoveSorvel)]
    [InlineData("Pin", SkillEffect.StopMovement)]
    [InlineData("Summon", SkillEffect.InvokeCard)]
    [InlineData("rush", SkillEffect.None)]
    [InlineData(null, SkillEffect.None)]
    public void A_keyword_names_its_effect_exactly(string? keyword, SkillEffect effect) =>
        Assert.Equal(effect, SkillModel.KeywordToSkillEffect(keyword));

    /// <summary>
    /// Puts a card on the board together with a view at its cell's position. The view dictionary is
    /// copied and assigned as a whole, which keeps the views placed earlier. The card needs a UID,
    /// as that is its key.
    /// </summary>
    private Deployment Place(Deployment card)
    {
        _game.Deployments.Get().Add(card);
        var views = new Dictionary<string, ICardView>(_game.Deployments.DeployedNinjas) { [card.UID!] = new CardAt(At(card.LaneIndex, card.CellIndex)) };
        _game.Deployments.DeployedNinjas = views;
        return card;
    }

    /// <summary>
    /// Gives each cell its own point, such as 209 for lane 2, cell 9. Lanes stay apart as long as
    /// they have fewer than 100 cells.
    /// </summary>
    private static Vector3 At(int lane, int cell) => new(lane * 100 + cell, 0, 0);

    private sealed record CellAt(Vector3 Position) : ICellView
    {
        /// <summary>
        /// Exact comparison works because card and cell positions both come from At, in whole
        /// numbers.
        /// </summary>
        public bool Contains(Vector3 worldPosition) => worldPosition == Position;
    }

    private sealed record CardAt(Vector3 WorldPosition) : ICardView;
}
