/*
 * Loads the real skills, cards and archetypes into a content model and checks that they fit
 * together. It gives the player every card, then runs each archetype's rule groups against that
 * full collection.
 */
using Zelvane.Client.Model.Decks;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Tests.Model;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_shipped_cards_fill_the_model_and_every_archetype_group_finds_cards_in_a_full_collection()
    {
        using var stage = new ModelStage();
        foreach (var skill in ShippedContent.Read<NewSkill[]>("skills.json"))
            stage.Content.AddNewSkill(skill);
        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
            stage.Content.AddCard(card);
        var ids = stage.Content.GetCardList();
        // Level 1 for each card makes its first skill the one that sets the cost checked below.
        var everything = ModelStage.Owning([.. ids.Select(id => (id, 1))]);

        Assert.All(ids, id => Assert.Equal(
            stage.Content.GetNewSkill(stage.Content.GetCardContent(id)!.NewSkillIDs![0])!.InvocationCost,
            stage.Content.GetInvocationCost(id, everything)));

        // Filler rules may be absent, core rules may not. A group that selects nothing fails with
        // its archetype's id.
        foreach (var archetype in ShippedContent.Read<DeckAutofillArchetype[]>("archetypes.json"))
            foreach (var group in archetype.CoreRules!.Concat(archetype.FillerRules ?? []))
                Assert.True(DeckAutofillSelection.SelectAll(group!, ids, stage.Content, everything).Count > 0,
                    $"A rule group of '{archetype.Id}' selects nothing.");
    }
}
