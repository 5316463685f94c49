/*
 * Checks how keywords in a skill text are located, explained in a tooltip and listed in the filter
 * panel. The handler tests pass a keyword with its visible text and its place in the skill text,
 * then read the markup left in the tooltip label. The panel test loads the shipped descriptions
 * into the stage's content before it builds the panel, then drives it by taps and runs the stage
 * so that each change takes effect.
 */
using Zelvane.Art;
using Zelvane.Client.Collection.Filters;
using Zelvane.Client.Collection.Keywords;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Records.Content;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Keywords;

public sealed class SkillKeywordTests
{
    /// <summary>
    /// In the first link the visible text differs from the link id, so place 0 must give
    /// "Weaken(3s)" and not "Weaken". Place 2 is past the last link and gives an empty string.
    /// </summary>
    private const string Text = "Hits: <link=Weaken><style=Weaken>Weaken(3s)</style></link>, then <link=Push><style=Push>Push</style></link>.";

    [Theory]
    [InlineData(0, "Weaken(3s)")]
    [InlineData(1, "Push")]
    [InlineData(2, "")]
    public void The_visible_text_of_a_keyword_is_found_by_its_place(int index, string visible) =>
        Assert.Equal(visible, SkillKeywordClickHandler.FindKeyword(Text, index));

    [Theory]
    [InlineData("S1_001", "Weaken", "Weaken(3s)", 0, "Weaken(3s)</style> - Loses 3.")]
    [InlineData("S1_001", "Push", "Push", 1, "Push</style> - Thrown X cells.")]
    [InlineData("S1_002", "Push", "Push", 1, "Push</style> - Only this card is thrown X far.")]
    [InlineData("S1_002", "Weaken", "Weaken(3s)", 0, "Weaken(3s)</style> - Loses 3.")]
    public void A_keyword_is_described_with_its_number_and_by_the_card_own_text_where_it_has_one(
        string cardId, string keyword, string visible, int index, string ending)
    {
        using var stage = new CardStage();
        // The number in the visible text fills {0}: "Weaken(3s)" gives "Loses 3.", while "Push"
        // carries no number and gives "X". S1_002 has its own text under the key "1", which index
        // 1 meets; at index 0 the same card falls back to the default text.
        stage.Content.SetSkillDescriptions(new SkillDescriptions
        {
            Default = [new() { Key = "Weaken", Value = "Loses {0}." }, new() { Key = "Push", Value = "Thrown {0} cells." }],
            Specific = [new() { CardId = "S1_002", Descriptions = new() { ["1"] = "Only this card is thrown {0} far." } }],
        });
        var tooltip = Theme.Body();
        var handler = new SkillKeywordClickHandler { Text = Theme.Body(), TooltipText = tooltip, TooltipContainer = Group(), CardId = () => cardId };
        stage.Add(Layer(0, handler.Object));

        Assert.True(handler.ShowKeywordDescription(keyword, visible, index));
        Assert.EndsWith(ending, tooltip.Markup, StringComparison.Ordinal);
        // A keyword without a description returns false and must leave the earlier tooltip text as
        // it was, hence the repeated check of the ending.
        Assert.False(handler.ShowKeywordDescription("Mimic", "Mimic", 0));
        Assert.EndsWith(ending, tooltip.Markup, StringComparison.Ordinal);
    }

    [Fact]
    public void The_filter_panel_opens_the_list_of_every_keyword_with_what_it_does()
    {
        using var stage = new CardStage();
        var descriptions = ShippedContent.Read<SkillDescriptions>("keywords.json");
        stage.Content.SetSkillDescriptions(descriptions);
        var panel = DisplayCollectionFilter.Build();
        stage.Add(Layer(0, panel.AlongTop(Space.Header)));
        stage.Run(0.1f);
        var filter = panel.Get<DisplayCollectionFilter>()!;
        Assert.False(filter.ShowsKeywords);

        stage.Tap("KeywordsToggle");
        stage.Run(0.3f);
        Assert.True(filter.ShowsKeywords);
        // Single also demands that one label holds the whole list, which is then split into one
        // line per default description.
        var list = panel.GetAllBelow<Label>().Single(label => label.Markup.Contains("</style> - ", StringComparison.Ordinal)).Markup;
        var lines = list.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(descriptions.Default!.Count, lines.Length);
        var first = descriptions.Default[0];
        Assert.StartsWith($"<style={first.Key}>{first.Key}</style> - ", lines[0], StringComparison.Ordinal);
        Assert.All(lines, line => Assert.DoesNotContain("{0}", line, StringComparison.Ordinal));
        stage.Picture("filter-keywords");

        stage.Tap("KeywordsToggle");
        stage.Run(0.1f);
        Assert.False(filter.ShowsKeywords);

        // Closed on its list, the panel opens again on its filters.
        stage.Tap("KeywordsToggle");
        stage.Run(0.1f);
        panel.Active = false;
        stage.Run(0.1f);
        panel.Active = true;
        stage.Run(0.1f);
        Assert.False(filter.ShowsKeywords);
        stage.Tap("Rush");
    }
}
