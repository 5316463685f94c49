/*
 * Tests the legend and season displays against the shipped legends, with a different set of owned
 * cards for each test. Every test takes its stage from one helper that loads the legends, gives
 * the player cards, and only then builds a display and lets the stage run. Results are read from
 * the label texts, the active state of named objects and the callbacks that fire on a tap. Filters
 * and the current chapter pass through models taken from the injector, so they have to be set or
 * read while the stage is alive.
 */
using Zelvane.Art;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Collection.Legends;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Records.Content;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Legends;

public sealed class LegendTests
{
    /// <summary>
    /// Loads the legends before any display can ask for them. The stage is returned open, so the
    /// caller has to dispose it.
    /// </summary>
    private static CardStage WithLegends()
    {
        var stage = new CardStage();
        foreach (var legend in ShippedContent.Read<LegendContent[]>("legends.json"))
            stage.Content.AddSet(legend);
        return stage;
    }

    [Fact]
    public void A_chapter_counts_its_complete_legends_and_its_page_shows_them_in_order_hiding_the_spare_slots()
    {
        using var stage = WithLegends();
        // These six cards complete just one legend of the chapter, which gives "1/4" on the
        // chapter and "5/5" on that legend. S1_012 belongs to 02_village_wakes, which it only
        // begins.
        stage.Own(("S1_009", 1, ["1"]), ("S1_024", 1, ["1"]), ("S1_002", 1, ["1"]), ("S1_023", 1, ["1"]), ("S1_001", 1, ["1"]),
            ("S1_012", 1, ["1"]));
        var chapters = new DisplayLegendChapters();
        stage.Add(Layer(0, Picture(Surfaces.Panel, Fit.Stretch).Object.Fill(), chapters.Build()));
        stage.Run(0.2f);
        Assert.Contains("Chapter 1", stage.Texts);
        Assert.Contains("1/4", stage.Texts);
        stage.Picture("legend-chapters");

        chapters.OnSelected(0);
        stage.Run(0.2f);
        Assert.False(chapters.Object.Find("Chapters")!.IsActiveInScene);
        Assert.Equal(0, Injector.Get<CurrentScreenModel>().CurrentChapterId);
        var slots = chapters.Object.Find("Legends")!.Children;
        // The page has six slots for four legends; the last two must be inactive rather than shown
        // empty.
        Assert.Equal([true, true, true, true, false, false], slots.Select(slot => slot.Active));
        var legends = slots.Take(4).Select(slot => slot.Get<DisplayLegend>()!).ToArray();
        // A legend need not be complete to be open: the second is unlocked although the chapter
        // counts only one as complete.
        Assert.Equal([false, false, true, true], legends.Select(legend => legend.IsLocked));
        Assert.Contains("5/5", stage.Texts);
        stage.Picture("legend-chapter");

        // Selecting a locked legend must do nothing. It is tried before the open one, while the
        // page is still closed, so a page that opened by mistake would be seen.
        legends[3].Select();
        stage.Run(0.2f);
        Assert.False(chapters.Object.Find("LegendPage")!.Active);
        legends[0].Select();
        stage.Run(0.3f);
        Assert.True(chapters.Object.Find("LegendPage")!.Active);
        stage.Picture("legend-page");

        // Back out, page by page, to the list of chapters.
        stage.Tap("Close");
        stage.Run(0.2f);
        stage.Tap("Back");
        stage.Run(0.2f);
        Assert.Equal((true, false), (chapters.Object.Find("Chapters")!.IsActiveInScene, chapters.Object.Find("ChapterPage")!.IsActiveInScene));
    }

    [Fact]
    public void A_legends_page_shows_the_cards_still_to_be_found_as_missing_under_their_plain_names()
    {
        using var stage = WithLegends();
        stage.Own(("S1_012", 1, ["1"]));
        var legend = new DisplayLegend(withCards: true);
        stage.Add(Layer(0, Picture(Surfaces.Panel, Fit.Stretch).Object.Fill(), legend.Build().Wide(1000).On(Anchor.Center)));
        legend.SetData("02_village_wakes", null);
        stage.Run(0.3f);
        stage.Picture("legend-page-begun");

        var tiles = legend.Object.GetAllBelow<DisplayFolioCard>();
        // In the order of the legend's cards, since each name is looked for in the tile at the
        // same index. The first is the owned S1_012, so its tile alone has no "Missing" mark
        // below.
        string[] names = ["Hobb", "Tamsa", "Odo", "Pella", "Ulmar"];
        for (var i = 0; i < names.Length; i++)
            Assert.Contains(names[i], tiles[i].Object.GetAllBelow<Label>().Select(label => label.Text));
        Assert.DoesNotContain(stage.Texts, text => text.Contains("Flat", StringComparison.Ordinal));
        Assert.Equal([false, true, true, true, true], tiles.Select(tile => tile.Object.Find("Missing")!.Active));
    }

    [Fact]
    public void A_season_shows_the_share_of_its_cards_that_the_player_owns()
    {
        using var stage = WithLegends();
        var ids = stage.Content.GetSeasonCardList(1);
        // Integer division picks the owned quarter: a season of 10 cards would give 2 owned and a
        // share of 0.2. The expected values below repeat the same division, so they hold for any
        // season size.
        stage.Own([.. ids.Take(ids.Count / 4).Select(id => (id, 1, new[] { "1" }))]);
        var seasons = new DisplaySeasonsProgress();
        var clicked = new List<int>();
        seasons.SeasonClicked += clicked.Add;
        stage.Add(Layer(0, seasons.Build().Wide(900).On(Anchor.Center)));

        var row = seasons.Object.GetAllBelow<DisplaySeasonProgress>().Single();
        Assert.Equal(ids.Count / 4 / (float)ids.Count, row.Owned, 0.001f);
        Assert.Contains($"{ids.Count / 4}/{ids.Count}", stage.Texts);
        row.OnClick();
        Assert.Equal([1], clicked);
    }

    [Fact]
    public void A_season_section_shows_the_filtered_cards_of_its_season_and_reports_a_tapped_one()
    {
        using var stage = WithLegends();
        stage.Own(("S1_001", 1, ["1"]), ("S1_076", 1, ["1"]));
        // The filter is set in the shared model before the section gets its data, so the first
        // draw is already filtered.
        Injector.Get<CollectionFilterModel>().SetRarityProperty(CardRarity.Legendary);
        var legendaries = stage.Content.GetSeasonCardList(1).Count(id => stage.Content.GetCardContent(id)!.Rarity == CardRarity.Legendary);
        var section = new DisplaySeasonCollection();
        var picked = new List<string>();
        section.SetData(1, true, picked.Add, null, null);
        stage.Add(Layer(0, Picture(Surfaces.Panel, Fit.Stretch).Object.Fill(), section.Build().Wide(1000).On(Anchor.Center)));
        stage.Run(0.3f);

        // Cards the player lacks are shown too: the map holds every legendary of the season
        // although only one is owned.
        Assert.Equal(legendaries, section.CardMap.Count);
        Assert.All(section.CardMap.Keys, id => Assert.Equal(CardRarity.Legendary, stage.Content.GetCardContent(id)!.Rarity));
        var header = section.Object.Find("Header")!.GetAllBelow<Label>().Select(label => label.Text).ToArray();
        // S1_001 is owned as well but is not legendary, so the header counts 1 and not 2.
        Assert.Equal(["SEASON 1", $"1/{legendaries}"], header);

        stage.Tap(section.CardMap["S1_076"].Object.Find("Card")!);
        Assert.Equal(["S1_076"], picked);
    }
}
