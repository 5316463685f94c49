/*
 * Covers the player's decks in two parts: the deck model, with its size limit, membership rules
 * and list of decks, and the autofill selection that picks cards by rule. Deck size comes from the
 * game configuration unless the tutorial lowers it, so those tests set up the configuration and
 * tutorial state before asking. The autofill tests call the selection directly with a list of card
 * ids, the content and the player's collection, and need no deck.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Tests.Model;

public sealed class DecksModelTests
{
    [Theory]
    [InlineData("2", false, 8)]
    [InlineData("2", true, 12)]
    [InlineData("1", false, 12)]
    [InlineData(null, false, 12)]
    public void The_long_tutorial_plays_with_eight_cards_until_its_second_real_battle(string? flow, bool done, int size)
    {
        using var stage = new ModelStage();
        stage.Content.SetConfig(new GameConfig { MaxCardsInArena = 12 });
        // No flow: start-up has not chosen it yet, as when the decks load.
        ModelStage.Get<RemoteConfigModel>().Set(new Dictionary<string, string> { ["FTUE_FLOW"] = flow ?? "2" });
        if (flow is not null)
            ModelStage.Get<FtueModel>().Initialise(int.Parse(flow, System.Globalization.CultureInfo.InvariantCulture));
        // The smaller size depends on this one step. Marking it done restores the configured 12
        // even though the flow is still the long one.
        if (done)
            ModelStage.Get<FtueModel>().MarkAsDone(FtueSteps.RealBattle2V3);

        Assert.Equal(size, ModelStage.Get<DecksModel>().DeckMaxCount);
    }

    [Fact]
    public void A_deck_holds_one_card_per_character_up_to_its_size()
    {
        using var stage = new ModelStage();
        stage.Content.SetConfig(new GameConfig { MaxCardsInArena = 3 });
        stage.Card("pip", rank: 1, character: 1);
        stage.Card("pip-alt", rank: 2, character: 1);
        stage.Card("nemi", rank: 1, character: 2);
        stage.Card("crowd", rank: 1, character: 0);
        stage.Card("crowd-2", rank: 1, character: 0);
        var decks = ModelStage.Get<DecksModel>();
        // Starting with pip takes character 1, so its other version is refused although there is
        // room.
        decks.InitialiseDefaultDeck(["pip"]);

        Assert.False(decks.CanAdd("pip-alt"));
        // Character 0 is exempt from the one-per-character rule: both crowd cards fit. Adding the
        // same card twice still counts once, so the deck has two cards until crowd-2 fills it.
        Assert.True(decks.CanAdd("crowd"));
        decks.AddToCurrentDeck("crowd");
        decks.AddToCurrentDeck("crowd");
        Assert.Equal(2, decks.GetCurrentDeckSize());
        decks.AddToCurrentDeck("crowd-2");
        Assert.False(decks.CanAdd("nemi")); // full
    }

    [Fact]
    public void Removing_the_only_deck_leaves_an_empty_default_deck()
    {
        using var stage = new ModelStage();
        var decks = ModelStage.Get<DecksModel>();
        var raised = 0;
        decks.Updated.Add(() => raised++);

        decks.InitialiseDefaultDeck(["a", "b"]);
        Assert.True(decks.Loaded);
        Assert.Equal(["a", "b"], decks.GetCurrentDeck()!.CardIds);
        decks.RemoveCurrentDeck();

        Assert.Equal((1, 0, "Default"), (decks.Get()!.Decks.Count, decks.CurrentDeckIndex, decks.GetCurrentDeck()!.Name));
        Assert.Empty(decks.GetCurrentDeck()!.CardIds);
        // Renaming to the current name returns false and notifies nobody.
        Assert.False(decks.SetCurrentDeckName("Default"));
        Assert.True(decks.SetCurrentDeckName("Embers"));
        decks.AddDeck();
        Assert.Equal(1, decks.CurrentDeckIndex);
        // The renamed deck is selected and removed, so the deck that AddDeck made, with its
        // default name, becomes current.
        decks.SetCurrentIndex(0);
        decks.RemoveCurrentDeck();
        Assert.Equal("Default", decks.GetCurrentDeck()!.Name);
        // Six notifications: the initial deck, two removals, the successful rename, the added deck
        // and the change of index.
        Assert.Equal(6, raised);
    }

    /// <summary>
    /// Names may have spaces around them. Cost and rank values are ranges with both ends included,
    /// so "3,3" picks the card costing exactly 3; anything other than two numbers selects nothing.
    /// Card c is owned at level 2, so its second skill counts: it costs 4 and has Rush. The plain
    /// card costs its rank of 6 and misses the range 1 to 5. An undefined rule selects nothing.
    /// </summary>
    public static TheoryData<DeckAutofillRule, string?, string[]> Rules => new()
    {
        { DeckAutofillRule.SpecificCard, "b , c", ["b", "c"] },
        { DeckAutofillRule.SpecificCard, "", [] },
        { DeckAutofillRule.RandomCard, "a,x", ["a"] },
        { DeckAutofillRule.CardOfCost, "3,3", ["b"] },
        { DeckAutofillRule.CardOfCost, "1,5", ["a", "b", "c"] },
        { DeckAutofillRule.CardOfCost, "1,2,3", [] },
        { DeckAutofillRule.CardOfCost, "x,3", [] },
        { DeckAutofillRule.CardOfSorvel, "4,9", ["c", "plain"] },
        { DeckAutofillRule.CardWithSkillEffect, $"{(int)SkillEffect.Rush}, 999", ["a", "c"] },
        { DeckAutofillRule.CardWithSkillEffect, "", [] },
        { DeckAutofillRule.CardWithSkillTrigger, $"{(int)SkillTrigger.OnInvoke}", ["a", "b", "c"] },
        { DeckAutofillRule.CardWithSkillTarget, "nonsense", ["a", "b", "c"] }, // not a number counts as 0
        { (DeckAutofillRule)42, "a", [] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void An_autofill_rule_selects_from_the_owned_cards_in_their_order(DeckAutofillRule rule, string? value, string[] selected)
    {
        using var stage = new ModelStage();
        stage.Card("a", rank: 1, skills: [(1, SkillEffect.Rush)]);
        stage.Card("b", rank: 2, skills: [(3, SkillEffect.Slow)]);
        stage.Card("c", rank: 5, skills: [(9, SkillEffect.Slow), (4, SkillEffect.Rush)]);
        stage.Card("plain", rank: 6);
        var user = ModelStage.Owning(("a", 1), ("b", 1), ("c", 2), ("plain", 1));

        var entry = new DeckAutofillRuleEntry { Rule = rule, Value = value };
        // The id without content is passed in each case to show that rules skip it instead of
        // failing.
        Assert.Equal(selected, DeckAutofillSelection.Select(entry, ["a", "b", "c", "plain", "unknown"], stage.Content, user));
    }

    [Fact]
    public void A_random_autofill_rule_without_names_picks_one_known_card()
    {
        using var stage = new ModelStage();
        stage.Card("a", rank: 1);
        var random = new DeckAutofillRuleEntry { Rule = DeckAutofillRule.RandomCard };
        // With just one id known to the content, the random pick has a single possible result. No
        // collection is needed, and an empty list gives an empty selection.
        Assert.Equal(["a"], DeckAutofillSelection.Select(random, ["unknown", "a"], stage.Content, null));
        Assert.Empty(DeckAutofillSelection.Select(random, [], stage.Content, null));
    }
}
