/*
 * Checks the skill effects that bring in, remove, disguise or copy cards, and those that store a
 * value for later rules. Most tests put a caster and a target on a new TestBoard, run one effect
 * through Apply and read the changed deployments; Fire instead starts a card's own rules by
 * trigger. Own places a card on side 1, whose player is User1, and Enemy places one on side 0. New
 * cards are appended to State.Deployments, so the last entry is the latest summon.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Tests.Rules;

public sealed class CardEffectTests
{
    /// <summary>
    /// S1_005 is both in the deck and in the hand. Only the deck loses its copy, and the summoned
    /// card arrives without a skill and not as a preview.
    /// </summary>
    [Fact]
    public void A_summon_takes_the_deck_copy_first_and_enters_the_summoner_s_side_of_lane_one()
    {
        var board = new TestBoard();
        board.User1.Deck = ["S1_004", "S1_005"];
        board.User1.Cards = ["S1_005"];
        var caster = board.Own(8, 1, lane: 0);

        board.Apply(SkillEffect.InvokeCard, caster, caster, "S1_005", "3");

        var summoned = board.State.Deployments[^1];
        Assert.Equal(("S1_005", 1, 1, 8, 5), (summoned.CardId, summoned.SpawnPointIndex, summoned.LaneIndex,
            summoned.CellIndex, summoned.Sorvel));
        Assert.Equal(["S1_004"], board.User1.Deck);
        Assert.Equal(["S1_005"], board.User1.Cards);
        Assert.Null(summoned.NewSkill);
        Assert.False(summoned.Preview);
    }

    /// <summary>
    /// With "1" the cheapest card fits the limit, with "0" nothing does. An unknown id or an empty
    /// value summons nothing either, and no exception is thrown.
    /// </summary>
    [Theory]
    [InlineData("1", "S1_001")]
    [InlineData("0", null)]
    [InlineData("S1_404", null)]
    [InlineData("", null)]
    public void A_numeric_summon_brings_the_cheapest_card_only_when_it_is_cheap_enough(string value, string? cardId)
    {
        var board = new TestBoard();
        var caster = board.Own(8, 1, lane: 0);

        board.Apply(SkillEffect.InvokeCard, caster, caster, value);

        // A failed summon leaves the caster as the only deployment, so the count has to be checked
        // before the last entry is taken for the summoned card.
        Assert.Equal(cardId, board.State.Deployments.Count > 1 ? board.State.Deployments[^1].CardId : null);
    }

    /// <summary>
    /// A summoned card takes its charge from its rank, so a rank of -4 would enter below zero if it
    /// were not raised to 0.
    /// </summary>
    [Fact]
    public void A_summoned_card_of_a_rank_below_zero_enters_with_no_charge_and_not_less()
    {
        var board = new TestBoard();
        board.Content.Cards["S1_009"] = board.Content.Cards["S1_009"] with { Rank = -4 };
        var caster = board.Own(8, 1, lane: 0);

        board.Apply(SkillEffect.InvokeFromDeckOrDefault, caster, caster, "x", "S1_009");

        Assert.Equal(("S1_009", 0), (board.State.Deployments[^1].CardId, board.State.Deployments[^1].Sorvel));
    }

    [Fact]
    public void Two_copies_of_a_card_never_share_an_id()
    {
        var board = new TestBoard();
        var caster = board.Own(8, 1, lane: 0);

        board.Apply(SkillEffect.InvokeToken, caster, caster, "x", "S1_003");
        board.Apply(SkillEffect.InvokeToken, caster, caster, "x", "S1_003");
        board.Apply(SkillEffect.InvokeFromDeckOrDefault, caster, caster, "x", "S1_003");
        board.Apply(SkillEffect.InvokeFromDeckOrDefault, caster, caster, "x", "S1_003");

        var uids = board.State.Deployments.Select(card => card.UID).ToList();
        // Seven cards are the caster, four tokens from the two token calls and two cards from the
        // other two calls. Ids must differ across both effects, since active effects refer to
        // their caster by UID.
        Assert.Equal(7, uids.Count);
        Assert.Equal(uids.Count, uids.Distinct().Count());
        Assert.Contains("temp_S1_003_clone_1", uids);
        // Tokens enter with a charge of 1, whatever the card's rank is.
        Assert.All(board.State.Deployments.Skip(1).Take(4), token => Assert.Equal(1, token.Sorvel));
    }

    [Fact]
    public void Destroying_empties_a_card_and_banishing_also_seals_it()
    {
        var board = new TestBoard();
        var caster = board.Own(8, 1);
        var (destroyed, banished) = (board.Enemy(2, 5), board.Enemy(3, 5));

        board.Apply(SkillEffect.DestroyCard, caster, destroyed);
        board.Apply(SkillEffect.BanishCard, caster, banished);

        Assert.Equal((0, false, 0, true), (destroyed.Sorvel, destroyed.Sealed, banished.Sorvel, banished.Sealed));
    }

    /// <summary>
    /// The second change must not overwrite the remembered first card. S1_002 with charge 5 becomes
    /// S1_007 with 7, then S1_003 with 3; the unknown S1_404 changes nothing; and a call without a
    /// value brings back S1_002 with 5 and clears OriginalCardId.
    /// </summary>
    [Fact]
    public void Changing_appearance_twice_and_back_restores_the_first_card_and_its_charge()
    {
        var board = new TestBoard();
        var caster = board.Own(8, 1);
        var target = board.Enemy(2, 5);
        target.CardId = "S1_002";

        board.Apply(SkillEffect.ChangeAppearance, caster, target, "S1_007");
        Assert.Equal(("S1_007", 7), (target.CardId, target.Sorvel));
        board.Apply(SkillEffect.ChangeAppearance, caster, target, "S1_003");
        board.Apply(SkillEffect.ChangeAppearance, caster, target, "S1_404");
        Assert.Equal(("S1_003", 3), (target.CardId, target.Sorvel));
        board.Apply(SkillEffect.ChangeAppearance, caster, target);

        Assert.Equal(("S1_002", 5, ""), (target.CardId, target.Sorvel, target.OriginalCardId));
    }

    /// <summary>
    /// With a limit of 6, S1_008 is passed over and S1_006 is taken. The lower S1_002 in the hand
    /// is not considered, because the deck is searched first and the first match wins.
    /// </summary>
    [Fact]
    public void A_numeric_appearance_takes_the_first_card_of_the_deck_then_hand_of_at_most_that_rank()
    {
        var board = new TestBoard();
        board.User1.Deck = ["S1_008", "S1_006"];
        board.User1.Cards = ["S1_002"];
        var caster = board.Own(8, 1);
        var target = board.Enemy(2, 5);

        board.Apply(SkillEffect.ChangeAppearance, caster, target, "6");

        Assert.Equal("S1_006", target.CardId);
    }

    /// <summary>
    /// The copier targets all allies, among them another copier. If copied skills that copy were
    /// played too, the two could set each other off without end.
    /// </summary>
    [Fact]
    public void A_copier_plays_the_copied_skill_at_once_and_two_copiers_never_fire_each_other()
    {
        var board = new TestBoard();
        var copy = TestBoard.OnSelf(SkillTrigger.OnInvoke, SkillEffect.CopyVorsa);
        copy.Target = SkillTargetType.AllAllies;
        var copier = board.Own(8, 1, rules: copy);
        var grower = board.Own(6, 1, rules: TestBoard.Rule(SkillEffect.AddSorvel, "2"));
        // The clone gives the second copier a rule object of its own, so the two do not share
        // counters such as TimesTriggered.
        var otherCopier = board.Own(4, 1, rules: copy.Clone());

        board.Fire(copier, SkillTrigger.OnInvoke);

        // The copier ends up holding the same skill object as the grower, not an equal one. The
        // copied rule adds its 2 to the copier, 1 + 2 = 3, and leaves the others at 1.
        Assert.Same(grower.NewSkill, copier.NewSkill);
        Assert.Equal((3, 1, 1), (copier.Sorvel, grower.Sorvel, otherCopier.Sorvel));
    }

    /// <summary>
    /// The buffer is a single string on the caster's skill, so each store replaces the one before:
    /// first the card id, then the number of targets as text, then the UID.
    /// </summary>
    [Fact]
    public void Buffers_keep_the_last_target_s_value_in_the_caster_s_skill()
    {
        var board = new TestBoard();
        var caster = board.Own(8, 1);
        var target = board.Enemy(2, 5);

        board.Apply(SkillEffect.BufferCardID, caster, target);
        Assert.Equal("S1_002", caster.NewSkill!.Buffer);
        board.Apply(SkillEffect.BufferTargetCount, caster, target);
        Assert.Equal("1", caster.NewSkill!.Buffer);
        board.Apply(SkillEffect.BufferCardUID, caster, target);
        Assert.Equal(target.UID, caster.NewSkill!.Buffer);
    }

    [Fact]
    public void Fired_again_by_another_card_a_rule_makes_no_display_record()
    {
        var board = new TestBoard();
        var shown = TestBoard.Rule(SkillEffect.AddSorvel, "1");
        // Gives the rule something to display, so that the empty list at the end comes from the
        // indirect firing and not from a rule without visuals.
        shown.CasterVisualsID = [3];
        var target = board.Own(6, 1, rules: shown);
        var caster = board.Own(8, 1);

        board.Apply(SkillEffect.TriggerSkill, caster, target);

        Assert.Equal(2, target.Sorvel);
        Assert.Empty(board.Display);
    }
}
