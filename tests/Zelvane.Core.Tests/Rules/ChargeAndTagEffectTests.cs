/*
 * Checks the effects that change a card's charge, its tags and its lasting defences, and the
 * shuffling of a hand. Each test builds its own TestBoard and runs effects through Apply, whose
 * trailing strings become the rule's values. Some effects act at once; Inspire is only stored on
 * the target by Apply and does its work when TryTriggerPassiveEffect runs.
 */
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Tests.Rules;

public sealed class ChargeAndTagEffectTests
{
    /// <summary>
    /// The change is value times multiplier: 5 + 3 × 2 = 11. A missing multiplier or a multiplier
    /// of 0 counts as 1, while -1 turns a gain into a loss, 5 - 3 = 2. A value that is missing or
    /// not a number changes nothing. Results stop at 0 and at 2147483647 instead of wrapping, even
    /// when the most negative integer is removed.
    /// </summary>
    [Theory]
    [InlineData(SkillEffect.AddSorvel, new[] { "3", "2" }, 5, 11)]
    [InlineData(SkillEffect.AddSorvel, new[] { "3" }, 5, 8)]
    [InlineData(SkillEffect.AddSorvel, new[] { "3", "1" }, 5, 8)]
    [InlineData(SkillEffect.AddSorvel, new[] { "3", "0" }, 5, 8)]
    [InlineData(SkillEffect.AddSorvel, new[] { "3", "-1" }, 5, 2)]
    [InlineData(SkillEffect.AddSorvel, new[] { "three" }, 5, 5)]
    [InlineData(SkillEffect.AddSorvel, new string[0], 5, 5)]
    [InlineData(SkillEffect.AddSorvel, new[] { "2147483647", "2147483647" }, 5, 2147483647)]
    [InlineData(SkillEffect.RemoveSorvel, new[] { "5" }, 2, 0)]
    [InlineData(SkillEffect.RemoveSorvel, new[] { "2", "2" }, 9, 5)]
    [InlineData(SkillEffect.RemoveSorvel, new[] { "-2147483648" }, 1, 2147483647)]
    public void Charge_effects_change_the_target_by_value_times_multiplier_and_never_below_zero(
        SkillEffect effect, string[] values, int before, int after)
    {
        var board = new TestBoard();
        var target = board.Enemy(3, before);

        board.Apply(effect, board.Own(6, 1), target, values);

        Assert.Equal(after, target.Sorvel);
    }

    /// <summary>
    /// The two sides are not balanced: the caster goes from 2 to 2 + 4 = 6, although the target had
    /// only 1 to lose and stops at 0.
    /// </summary>
    [Fact]
    public void A_transfer_gives_the_caster_the_whole_amount_even_from_a_poor_target()
    {
        var board = new TestBoard();
        var (caster, target) = (board.Own(6, 2), board.Enemy(3, 1));

        board.Apply(SkillEffect.TransferSorvel, caster, target, "4");

        Assert.Equal((6, 0), (caster.Sorvel, target.Sorvel));
    }

    /// <summary>
    /// The first call stores the source's 7 with the caster, and the second reads it back for
    /// another target, 1 + 7 = 8. Both calls need the same caster, and the storing one has to come
    /// first.
    /// </summary>
    [Fact]
    public void A_value_of_buffer_reads_what_an_earlier_rule_stored()
    {
        var board = new TestBoard();
        var (caster, source, target) = (board.Own(6, 2), board.Enemy(3, 7), board.Enemy(2, 1));

        board.Apply(SkillEffect.BufferSorvel, caster, source);
        board.Apply(SkillEffect.AddSorvel, caster, target, "buffer");

        Assert.Equal(8, target.Sorvel);
    }

    /// <summary>
    /// The first pass lifts the target from 1 to 3 and fires its own OnSorvelGain rule. The second
    /// pass leaves it at 3, so the bonus does not pile up.
    /// </summary>
    [Fact]
    public void Inspire_tops_up_a_weak_card_while_the_inspiring_card_is_on_the_board()
    {
        var board = new TestBoard();
        var gain = TestBoard.OnSelf(SkillTrigger.OnSorvelGain, SkillEffect.AddTagToCaster, "gained");
        var (caster, target) = (board.Own(10, 5, lane: 2), board.Own(8, 1, lane: 1, gain));
        target.Direction = 0;

        board.Apply(SkillEffect.Inspire, caster, target, "1", "2", ">=3");
        board.Skills.TryTriggerPassiveEffect(board.State, target, board.Display);
        Assert.Equal(3, target.Sorvel);
        Assert.True(target.HasTag("gained"));
        board.Skills.TryTriggerPassiveEffect(board.State, target, board.Display);
        Assert.Equal(3, target.Sorvel);

        // The charge is set back to 1 so that a top-up would be due again. Only the missing caster
        // prevents it, and the stored effect stays on the target with its values unchanged.
        target.Sorvel = 1;
        board.State.Deployments.Remove(caster);
        board.Skills.TryTriggerPassiveEffect(board.State, target, board.Display);
        Assert.Equal(1, target.Sorvel);
        Assert.Equal(["1", "2", ">=3"], Assert.Single(target.ActiveEffects!).Values);
    }

    /// <summary>
    /// Without a second value a tag is persistent, and "false" makes it temporary. Adding it again
    /// may raise a temporary tag to persistent, but a later "false" does not lower it.
    /// </summary>
    [Fact]
    public void A_tag_added_twice_stays_one_tag_and_becomes_persistent_but_never_less()
    {
        var board = new TestBoard();
        var (caster, target) = (board.Own(6, 2), board.Enemy(3, 1));

        board.Apply(SkillEffect.AddTag, caster, target, "mark", "false");
        Assert.False(Assert.Single(target.Tags!).Persistent);
        board.Apply(SkillEffect.AddTag, caster, target, "mark");
        board.Apply(SkillEffect.AddTag, caster, target, "mark", "false");
        Assert.True(Assert.Single(target.Tags!).Persistent);

        board.Apply(SkillEffect.AddTagToCaster, caster, target, "self");
        board.Apply(SkillEffect.RemoveTag, caster, target, "mark");
        // Removing an empty tag name is accepted and does nothing. The list is then empty, which
        // also shows that AddTagToCaster did not mark the target.
        board.Apply(SkillEffect.RemoveTag, caster, target, "");
        Assert.Empty(target.Tags!);
        Assert.True(caster.HasTag("self"));
        board.Apply(SkillEffect.RemoveTagFromCaster, caster, target, "self");
        Assert.Empty(caster.Tags!);
    }

    [Fact]
    public void Defences_last_on_the_card_and_hiding_marks_it()
    {
        var board = new TestBoard();
        var (caster, target) = (board.Own(6, 2), board.Enemy(3, 1));

        board.Apply(SkillEffect.Defend, caster, target);
        board.Apply(SkillEffect.AvoidEncounter, caster, target);
        board.Apply(SkillEffect.AvoidDamage, caster, target);
        board.Apply(SkillEffect.HideCard, caster, target);

        // The effects are listed in the order they were applied: Defend with -1 ticks, the two
        // avoidances with 1 each. HideCard adds no entry and sets the Hidden flag instead.
        Assert.Equal([(24, -1), (25, 1), (26, 1)], target.ActiveEffects!.Select(effect => (effect.Effect, effect.TicksRemaining)));
        Assert.All(target.ActiveEffects!, effect => Assert.Equal(caster.UID, effect.CasterUID));
        Assert.True(target.Hidden);
    }

    [Fact]
    public void A_shuffled_hand_keeps_its_cards_and_the_seed_decides_the_order()
    {
        // Builds a new board for each call, so the seed is the only thing that could make two
        // results differ.
        string[] Shuffle(int seed)
        {
            var board = new TestBoard(seed);
            board.User1.Cards = ["S1_001", "S1_002", "S1_003", "S1_004", "S1_005", "S1_006"];
            var caster = board.Own(6, 2);
            board.Apply(SkillEffect.ShuffleHand, caster, caster);
            return [.. board.User1.Cards];
        }

        Assert.Equal(Shuffle(5), Shuffle(5));
        // Sorting the shuffled hand must give back the starting ids, which shows that no card was
        // lost or doubled.
        Assert.Equal(["S1_001", "S1_002", "S1_003", "S1_004", "S1_005", "S1_006"], Shuffle(5).Order());
    }
}
