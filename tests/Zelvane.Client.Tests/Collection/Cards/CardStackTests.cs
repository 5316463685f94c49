/*
 * Checks the pile of revealed cards: the top one with its art, numbers and rarity effect, the
 * others as frames behind it. For a legendary on top the stack raises OnLegendaryVFXTriggered and
 * holds back its glow until NotifyLegendaryVFXFinished is called, so whoever shows the pile has to
 * answer that event.
 */
using Zelvane.Art;
using Zelvane.Client.Collection.Cards;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Cards;

public sealed class CardStackTests
{
    private static DisplayCardStack Open(CardStage stage)
    {
        var stack = new DisplayCardStack();
        stage.Add(Layer(0, Picture(Surfaces.Panel, Fit.Stretch).Object.Fill(), stack.Build()));
        return stack;
    }

    private static bool StatsShown(DisplayLayeredCard card) => card.Object.Find("Stats")!.Active;

    [Fact]
    public void The_pile_has_the_revealed_card_on_top_with_its_art_and_the_rest_behind_it_as_frames()
    {
        using var stage = new CardStage();
        var stack = Open(stage);
        stack.SetData(["S1_060", "S1_001", "S1_035"], null);
        stage.Run(1.2f);
        stage.Picture("stack");

        Assert.Equal(["S1_060", "S1_001", "S1_035"], stack.Cards.Select(card => card.Id));
        // Each card lies 50 units deeper than the one before it, which keeps the first of the list
        // on top.
        Assert.Equal([0f, 50, 100], stack.Cards.Select(card => card.Object.Position.Z));
        Assert.Equal([true, false, false], stack.Cards.Select(card => card.Art.IsShown(CardArtSlot.Background)));
        Assert.Equal([true, false, false], stack.Cards.Select(StatsShown));
        Assert.Contains("Okuro", stage.Texts);
        Assert.True(stack.CurrentRarityVFX is { Active: true, Name: "EpicEffect" });

        // An empty list removes the cards but leaves the last rarity's name on show.
        stack.SetData([], null);
        stage.Run(0.5f);
        Assert.Empty(stack.Cards);
        Assert.Contains("Epic", stage.Texts);
    }

    [Fact]
    public void A_legendary_waits_for_the_screen_then_shows_its_glow_and_its_numbers_after_it()
    {
        using var stage = new CardStage();
        var stack = Open(stage);
        var waited = 0;
        stack.OnLegendaryVFXTriggered += () => waited++;
        stack.SetData(["S1_076", "S1_001"], null);
        // Two seconds pass without the answer: the event has come once, and neither glow nor
        // numbers may appear by themselves.
        stage.Run(2);
        Assert.Equal(1, waited);
        Assert.Null(stack.CurrentRarityVFX);
        Assert.False(StatsShown(stack.Cards[0]));

        stack.NotifyLegendaryVFXFinished();
        // The glow is there 1.6 seconds after the answer but the numbers are not; they must have
        // come by 4.2 seconds.
        stage.Run(1.6f);
        Assert.True(stack.CurrentRarityVFX is { Active: true, Name: "LegendaryEffect" });
        Assert.False(StatsShown(stack.Cards[0]));
        stage.Run(2.6f);
        Assert.True(StatsShown(stack.Cards[0]));
        stage.Picture("stack-legendary");
    }
}
