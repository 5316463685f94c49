/*
 * Checks the tiles of the card collection: their marks for owned, locked and upgradable cards, the
 * skill strip, the short name, and the difference between a tap and a long press. ShowTiles puts
 * one tile per id in a grid and fills it, after which the tests act on the tiles through the
 * stage's pointer. The wallet, prices and owned cards have to be set before ShowTiles, since a
 * tile works out its marks from them.
 */
using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Collection.Cards;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Cards;

public sealed class CollectionCardTests
{
    /// <summary>
    /// A null id asks for an empty slot. The result keeps the order of the ids, so tests pick their
    /// tiles by index.
    /// </summary>
    private static DisplayCollectionCard[] ShowTiles(CardStage stage, params string?[] ids)
    {
        var tiles = ids.Select(_ => new DisplayCollectionCard()).ToArray();
        stage.Add(Layer(0, Picture(Surfaces.Panel, Fit.Stretch).Object.Fill(),
            Grid(3, 24, tiles.Select(tile => tile.Object.Sized(320, 512))).On(Anchor.Center)));
        for (var i = 0; i < tiles.Length; i++)
            tiles[i].SetData(ids[i], null);
        stage.Run(0.3f);
        return tiles;
    }

    [Fact]
    public void Tiles_show_owned_locked_chosen_and_upgradable_cards_and_an_empty_slot()
    {
        using var stage = new CardStage();
        stage.Content.SetMonetizationConfig(new MonetizationConfig { CardUpgradeCost = [[100, 2], [200, 3], [400, 4], [1000, 5]] });
        stage.Wallet.Set(new WalletData { Shards = 1000, UpgradeTokensLegendary = 5, UpgradeTokensCommon = 1 });
        stage.Own(("S1_001", 1, ["1"]), ("S1_035", 2, ["2"]), ("S1_060", 1, ["4"]), ("S1_076", 1, ["5"]));
        var tiles = ShowTiles(stage, "S1_001", "S1_035", "S1_060", "S1_076", "S1_002", null);
        tiles[2].SetSelected(true);
        tiles[4].SetLocked();
        stage.Run(0.2f);
        stage.Picture("tiles");

        // Only the legendary can be upgraded: it is at level 1 and its 1000 shards and 5 tokens
        // are both there. The common card has 1 token where its price asks for 2, the second card
        // is already at level 2, the third has no tokens of its rarity, and the last is not owned.
        // The empty slot is left out by Take.
        Assert.Equal([false, false, false, true, false], tiles.Take(5).Select(tile => tile.Object.Find("Upgradable")!.Active));
        Assert.True(tiles[4].Object.Find("Locked")!.Active);
        Assert.False(tiles[4].Object.Find("Skill")!.Active);
        Assert.True(tiles[3].Object.Find("Skill")!.Active);
        // An empty slot shows its placeholder and nothing else, so no part of a card may stay
        // active beside it.
        Assert.Equal(["Empty"], tiles[5].Object.Children.Where(child => child.Active).Select(child => child.Name));
        Assert.Contains("Ishara", stage.Texts);
        Assert.Contains("Tier 2", stage.Texts);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_upgrade_mark_shows_only_on_an_owned_card_not_yet_upgraded(int? ownedLevel, bool marked)
    {
        using var stage = new CardStage();
        stage.Content.SetMonetizationConfig(new MonetizationConfig { CardUpgradeCost = [[100, 2], [200, 3], [400, 4], [1000, 5]] });
        // The wallet covers the full price in every row, so only the owned level decides whether
        // the mark shows.
        stage.Wallet.Set(new WalletData { Shards = 1000, UpgradeTokensLegendary = 5 });
        // In the row without a level the player owns another card, so the collection is filled but
        // the shown card is missing from it.
        stage.Own(ownedLevel is { } level ? [("S1_076", level, ["5"])] : [("S1_077", 1, ["5"])]);

        var tile = ShowTiles(stage, "S1_076")[0];

        Assert.Equal(marked, tile.Object.Find("Upgradable")!.Active);
    }

    [Fact]
    public void A_tiles_skill_strip_stands_on_a_dark_plate_that_reads_over_a_bright_sky()
    {
        using var stage = new CardStage();
        stage.Own(("S1_001", 1, ["1"]));
        var tile = new DisplayCollectionCard();
        // This backdrop has a luminance of about 0.92 (0.2126 + 0.7152 × 0.93 + 0.0722 × 0.6), so
        // a strip without its plate would come out far above the mean of 0.45 allowed below.
        stage.Add(Layer(0, new Solid(new Color(1, 0.93f, 0.6f)).Fill().Object, tile.Object.Sized(320, 512).On(Anchor.Center)));
        tile.SetData("S1_001", null);
        stage.Run(0.3f);

        var (darkest, mean) = stage.Luminance(tile.Object.Find("Skill")!.ScreenRect());
        Assert.True(darkest < 0.2f && mean < 0.45f, $"The strip's darkest is {darkest:0.00} and its mean {mean:0.00}: its words stand on the sky.");
    }

    /// <summary>
    /// A given short name wins. Null and empty both fall back to the full name, cut at its first
    /// space or comma: "Ishara, Crimson Comet" gives "Ishara", without the comma.
    /// </summary>
    [Theory]
    [InlineData("Gale", "Ishara, Crimson Comet", "Gale")]
    [InlineData(null, "Ishara, Crimson Comet", "Ishara")]
    [InlineData("", "Old Ren of the Pass", "Old")]
    public void A_card_without_a_short_name_is_called_by_its_first_word_cut_before_a_comma(string? shortName, string name, string shown) =>
        Assert.Equal(shown, DisplayCollectionCard.ShortName(new CardContent { ShortName = shortName, Name = name }));

    [Fact]
    public void A_long_press_opens_the_skill_tooltip_and_a_short_one_picks_only_an_owned_card()
    {
        using var stage = new CardStage();
        stage.Own(("S1_001", 1, ["1"]));
        var picked = new List<string?>();
        var tiles = ShowTiles(stage, "S1_001", "S1_002");
        foreach (var tile in tiles)
            tile.SelectionCallback = picked.Add;

        // Both tiles are tapped and both have the callback, so the single id in the list shows
        // that the card not owned stayed silent.
        stage.Tap(tiles[0].Object.Find("Card")!);
        stage.Tap(tiles[1].Object.Find("Card")!);
        Assert.Equal(["S1_001"], picked);

        stage.Press(tiles[0].Object.Find("Card")!.ScreenRect().Center);
        // The tooltip is absent after 0.3 seconds of pressing and present after 0.6, so the long
        // press has to fall between these. It is gone again 0.6 seconds after the release.
        stage.Run(0.3f);
        Assert.False(tiles[0].IsSkillTooltipShown);
        stage.Run(0.3f);
        Assert.True(tiles[0].IsSkillTooltipShown);
        stage.Picture("tile-tooltip");
        stage.Release();
        stage.Run(0.6f);
        Assert.False(tiles[0].IsSkillTooltipShown);
    }

    /// <summary>
    /// A tile moves between the collection and the deck builder, and may be hidden while pressed: it never hears the
    /// press end, and must not long-press by itself once shown again, where it would reopen a card's details at every
    /// frame. A press that is held calls its owner once.
    /// </summary>
    [Fact]
    public void A_press_cut_short_by_hiding_the_tile_is_forgotten_and_a_held_one_long_presses_once()
    {
        using var stage = new CardStage();
        stage.Own(("S1_001", 1, ["1"]));
        var tile = ShowTiles(stage, "S1_001")[0];
        var longPresses = 0;
        tile.LongTapCallback = _ => longPresses++;
        var middle = tile.Object.Find("Card")!.ScreenRect().Center;

        stage.Press(middle);
        stage.Run(0.1f);
        // The tile is hidden before the finger lifts, so the release does not reach it. A full
        // second then passes, longer than a long press takes, to show that the old press no longer
        // counts.
        tile.Object.Hide();
        stage.Release();
        tile.Object.Show();
        stage.Run(1);
        Assert.Equal(0, longPresses);

        stage.Press(middle);
        // Held for more than twice the time a long press needs, so a callback that repeated would
        // be counted more than once.
        stage.Run(1.5f);
        stage.Release();
        Assert.Equal(1, longPresses);
    }
}
