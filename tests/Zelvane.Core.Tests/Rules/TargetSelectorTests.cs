/*
 * Checks which cards each skill target type picks on a small real board. Pick narrows the board to
 * one lane and calls the selector that the skill system's SelectorMap holds for the type, so no
 * zone is involved; the stored-id test calls GetSkillTargets instead and has to set one. Cast
 * builds the context that both ways need, with the user as the caster's owner and the bot as
 * opponent.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Skills;

namespace Zelvane.Core.Tests.Rules;

public sealed class TargetSelectorTests
{
    /// <summary>
    /// The caster (side 1) stands on cell 6 of lane 1 among allies on cells 3 and 8 and enemies on cells 5 and 2;
    /// the cells of the cards picked are listed.
    /// </summary>
    [Theory]
    [InlineData(SkillTargetType.Self, new[] { 6 })]
    [InlineData(SkillTargetType.AllAllies, new[] { 3, 8 })]
    [InlineData(SkillTargetType.AllEnemies, new[] { 5, 2 })]
    [InlineData(SkillTargetType.AllCards, new[] { 3, 8, 5, 2 })]
    [InlineData(SkillTargetType.ClosestEnemy, new[] { 5 })]
    [InlineData(SkillTargetType.FurthestEnemy, new[] { 2 })]
    [InlineData(SkillTargetType.ClosestAlly, new[] { 8 })]
    [InlineData(SkillTargetType.MostRecentAlly, new[] { 8 })]
    [InlineData(SkillTargetType.FurthestAlly, new[] { 3 })]
    [InlineData(SkillTargetType.ClosestCard, new[] { 5 })]
    [InlineData(SkillTargetType.FurthestCard, new[] { 2 })]
    [InlineData(SkillTargetType.NoSkillTarget, new int[0])]
    [InlineData(SkillTargetType.LowestSorvelEnemy, new int[0])]
    [InlineData(SkillTargetType.ContextTarget, new int[0])]
    public void Each_target_type_picks_its_cards_in_the_zone(SkillTargetType type, int[] cells)
    {
        var board = new TestBoard();
        var caster = board.Own(6, 1);
        // From cell 6 the distances are 3 to cell 3, 2 to cell 8, 1 to cell 5 and 4 to cell 2, so
        // nothing ties. The order of these calls matters: the picked lists are compared in it, and
        // cell 8 is the most recent ally because it is placed after cell 3.
        board.Own(3, 1);
        board.Own(8, 1);
        board.Enemy(5, 1);
        board.Enemy(2, 1);

        var picked = Pick(board, caster, type);

        Assert.Equal(cells, picked.Select(card => card.CellIndex));
    }

    [Fact]
    public void On_another_lane_every_card_is_as_far_so_closest_and_furthest_both_pick_the_first()
    {
        var board = new TestBoard();
        var caster = board.Own(6, 1, lane: 1);
        // Counted by cells alone, cell 4 would be closer to cell 6 than cell 2, so picking this
        // card as the closest shows that the cell is ignored across lanes.
        var first = board.Enemy(2, 1, lane: 2);
        board.Enemy(4, 1, lane: 2);

        Assert.Same(first, Assert.Single(Pick(board, caster, SkillTargetType.ClosestCard, lane: 2)));
        Assert.Same(first, Assert.Single(Pick(board, caster, SkillTargetType.FurthestCard, lane: 2)));
    }

    [Fact]
    public void A_specific_card_can_be_the_one_whose_id_a_rule_stored()
    {
        var board = new TestBoard();
        var caster = board.Own(6, 1);
        var marked = board.Enemy(3, 1);
        board.Enemy(2, 1);
        // This stores the marked card's id, which the target id "buffer" below reads back; the
        // second enemy shows that the zone alone does not decide.
        board.Apply(SkillEffect.BufferCardUID, caster, marked);
        var rule = new NewSkillRule { Target = SkillTargetType.SpecificCard, TargetCardID = "buffer", Zone = SkillZone.ThisLane };

        var picked = board.Skills.GetSkillTargets(Cast(board, caster, rule));

        Assert.Same(marked, Assert.Single(picked));
    }

    [Fact]
    public void A_random_pick_with_nobody_to_pick_draws_no_number()
    {
        var board = new TestBoard(seed: 42);
        var caster = board.Own(6, 1);
        board.Own(3, 1);

        Assert.Empty(Pick(board, caster, SkillTargetType.RandomEnemy));
        // The board's generator must still stand at its first number, so neither the setup nor the
        // empty pick may draw one.
        Assert.Equal(new Random(42).Next(), board.State.Random.Next());
    }

    [Fact]
    public void A_random_pick_is_one_of_the_kind_and_the_seed_decides_which()
    {
        int[] PickWithSeed(int seed)
        {
            var board = new TestBoard(seed);
            var caster = board.Own(6, 1);
            for (var cell = 0; cell < 5; cell++)
                board.Enemy(cell, 1);
            board.Own(9, 1);
            return [.. Enumerable.Range(0, 8).Select(_ => Assert.Single(Pick(board, caster, SkillTargetType.RandomEnemy)).CellIndex)];
        }

        Assert.Equal(PickWithSeed(3), PickWithSeed(3));
        // Enemies fill cells 0 to 4 and the user's cards stand on 6 and 9, so the range proves the
        // kind.
        Assert.All(PickWithSeed(4), cell => Assert.InRange(cell, 0, 4));
    }

    private static List<Deployment> Pick(TestBoard board, Deployment caster, SkillTargetType type, int lane = 1)
    {
        var rule = new NewSkillRule { Target = type };
        var candidates = board.State.Deployments.FindAll(card => card.LaneIndex == lane);
        // A type without an entry in the map gives an empty list.
        return board.Skills.SelectorMap.TryGetValue(type, out var select) ? select(Cast(board, caster, rule), candidates) : [];
    }

    private static SkillCast Cast(TestBoard board, Deployment caster, NewSkillRule rule) =>
        new(board.Skills, board.State, SkillTrigger.OnInvoke, caster, board.User1, board.Bot0,
            caster.NewSkill ?? new NewSkill(), rule, null, null);
}
