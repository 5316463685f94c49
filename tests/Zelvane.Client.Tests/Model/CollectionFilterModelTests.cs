/*
 * Checks how the collection screen's filter model narrows and orders a list of card ids. Most
 * tests share a stage of four owned cards with different ranks, costs, effects and names, then
 * change one setting at a time and compare what Sort returns. The settings stay in the model
 * between calls, so a test clears one with null before trying the next. Two tests build their own
 * cards to make a search pattern backtrack, and the last counts the notifications that the setters
 * raise.
 */
using Zelvane.Client.Model.Collection;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Tests.Model;

public sealed class CollectionFilterModelTests
{
    private static readonly string[] s_shuffled = ["S1_003", "S1_001", "S1_004", "S1_002"];

    [Fact]
    public void Without_settings_the_cards_are_sorted_by_id_and_the_input_is_left_alone()
    {
        using var stage = Stage(out var filter);
        // A copy is passed so that the second assertion can show that Sort returns a new order
        // without rearranging the caller's list.
        var input = s_shuffled.ToList();
        Assert.Equal(["S1_001", "S1_002", "S1_003", "S1_004"], filter.Sort(input));
        Assert.Equal(s_shuffled, input);
    }

    [Fact]
    public void Filters_keep_cards_by_skill_effect_rarity_cost_and_rank()
    {
        using var stage = Stage(out var filter);

        filter.SetSkillProperty(SkillEffect.Rush);
        Assert.Equal(["S1_001", "S1_002"], filter.Sort(s_shuffled));
        filter.SetSkillProperty(SkillEffect.Defend); // not offered by the panel: filters nothing
        Assert.Equal(4, filter.Sort(s_shuffled).Count);
        filter.SetSkillProperty(null);

        // The cost is an upper limit: cards costing 1 and 3 stay and the one costing 4 goes.
        filter.SetEnergyCostProperty(3);
        Assert.Equal(["S1_001", "S1_002"], filter.Sort(s_shuffled)); // the skill-less card drops out
        filter.SetEnergyCostProperty(null);

        filter.SetRarityProperty(CardRarity.Epic);
        Assert.Equal(["S1_003"], filter.Sort(s_shuffled));
        filter.SetRarityProperty(null);

        // This is an upper limit too, compared with the rank: ranks 3, 1 and 3 stay and rank 5
        // goes. The skill-less card stays this time, since its rank is known.
        filter.SetSorvelProperty(3);
        Assert.Equal(["S1_001", "S1_002", "S1_004"], filter.Sort(s_shuffled));
    }

    [Fact]
    public void Descending_order_keeps_equal_cards_in_their_input_order_and_a_skill_less_card_costs_its_rank()
    {
        using var stage = Stage(out var filter);
        filter.SetOrder(FilterOrder.Descending);

        // S1_001 and S1_004 both have rank 3. They come out in the order they went in, so swapping
        // them in the second input swaps them in the result; reversing an ascending sort would
        // break this.
        filter.SetOrderProperty(FilterOrderProperty.Sorvel);
        Assert.Equal(["S1_003", "S1_001", "S1_004", "S1_002"], filter.Sort(s_shuffled));
        Assert.Equal(["S1_003", "S1_004", "S1_001", "S1_002"], filter.Sort(["S1_004", "S1_003", "S1_001", "S1_002"]));

        // S1_004 has no skill and is priced by its rank of 3, which ties with the cost of S1_002.
        // It comes first because it stands first in the input.
        filter.SetOrder(FilterOrder.Ascending);
        filter.SetOrderProperty(FilterOrderProperty.EnergyCost);
        Assert.Equal(["S1_001", "S1_004", "S1_002", "S1_003"], filter.Sort(s_shuffled));
    }

    /// <summary>
    /// The kept cards come back in id order whatever the pattern. An alternation can match several
    /// names, and anchors apply to the whole name, so "^n.*r$" finds "Nemi, Rooftop Runner".
    /// </summary>
    [Theory]
    [InlineData("fox", new[] { "S1_001" })]
    [InlineData("^b", new[] { "S1_003" })]
    [InlineData("RUNNER|woodcutter", new[] { "S1_002", "S1_003" })]
    [InlineData("(", new[] { "S1_004" })] // not a pattern: looked for as text
    [InlineData("^n.*r$", new[] { "S1_002" })]
    public void The_search_is_a_pattern_on_the_name_without_regard_to_case(string search, string[] kept)
    {
        using var stage = Stage(out var filter);
        filter.SetSearch(search);
        Assert.Equal(kept, filter.Sort(s_shuffled));
    }

    [Fact]
    public void A_search_that_would_take_too_long_falls_back_to_plain_text()
    {
        using var stage = new ModelStage();
        const string search = "^(a|aa)+$";
        stage.Card("S1_001", rank: 1, name: new string('a', 5_000) + "!" + search);
        // This name neither matches the pattern, because of its final exclamation mark, nor
        // contains the pattern's text, so it drops out either way.
        stage.Card("S1_002", rank: 1, name: "aaaa!");
        var filter = ModelStage.Get<CollectionFilterModel>();

        // The pattern would backtrack for ever on the long name; as text, that name holds it.
        filter.SetSearch(search);
        Assert.Equal(["S1_001"], filter.Sort(["S1_001", "S1_002"]));
    }

    [Fact]
    public void A_search_too_slow_for_the_names_waits_once_for_the_whole_collection()
    {
        using var stage = new ModelStage();
        var ids = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            // Padding to three digits keeps the ids in numeric order when sorted as text. Only
            // card 7 carries the search text in its name, and no name has the digit the pattern
            // asks for.
            ids.Add($"S1_{i:000}");
            stage.Card(ids[^1], rank: 1, name: i == 7 ? "Brann, Woodcutter's Son (^(.*.*)*\\d)" : "Brann, Woodcutter's Son xx");
        }
        var filter = ModelStage.Get<CollectionFilterModel>();

        // Every name makes the pattern backtrack past its time limit; waiting that long for each card froze the screen.
        filter.SetSearch("(^(.*.*)*\\d)");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(["S1_007"], filter.Sort(ids));
        // Forty separate waits would have to average under 75 ms to fit in three seconds, so a
        // time limit paid again for each card shows up here.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 3);
    }

    [Fact]
    public void Every_setter_and_reset_raise_updated()
    {
        using var stage = Stage(out var filter);
        var raised = 0;
        // The count of four includes the second SetSearch with the same text: setters notify even
        // when nothing changes, and Reset notifies once for everything it clears.
        filter.Updated.Add(() => raised++);

        filter.SetSearch("a");
        filter.SetSearch("a");
        filter.SetOrder(FilterOrder.Descending);
        filter.Reset();

        Assert.Equal(4, raised);
        Assert.Equal(("", FilterOrder.Ascending, null), (filter.Search, filter.Order, filter.SkillProperty));
    }

    /// <summary>
    /// Registers the cards and owns each at level 1, so a card's first skill sets its cost. Costs
    /// are 1, 3, 4 and none; ranks are 3, 1, 5 and 3. The caller disposes the stage.
    /// </summary>
    private static ModelStage Stage(out CollectionFilterModel filter)
    {
        var stage = new ModelStage();
        stage.Card("S1_001", rank: 3, name: "Pip, the Paper Fox", skills: [(1, SkillEffect.Rush)]);
        stage.Card("S1_002", rank: 1, name: "Nemi, Rooftop Runner", skills: [(3, SkillEffect.Rush)]);
        stage.Card("S1_003", rank: 5, name: "Brann, Woodcutter's Son", rarity: CardRarity.Epic, skills: [(4, SkillEffect.Slow)]);
        stage.Card("S1_004", rank: 3, name: "Odd (reprint)");
        var collection = ModelStage.Get<CollectionModel>();
        collection.Set(ModelStage.Owning(("S1_001", 1), ("S1_002", 1), ("S1_003", 1), ("S1_004", 1)));
        filter = ModelStage.Get<CollectionFilterModel>();
        return stage;
    }
}
