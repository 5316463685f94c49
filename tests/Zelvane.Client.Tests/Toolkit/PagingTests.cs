/*
 * Checks the sideways pager, the vertical scroller and the collection's tab switcher. The helpers
 * Pager and Grid build a row of pages or a scrolling window on a given stage, and the tests then
 * press, drag, hover and release on it and let time run until it settles. Position is read from
 * the content's AnchoredPosition: x falls by one page width for each page turned, and y grows as
 * the list scrolls down.
 */
using System.Numerics;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class PagingTests
{
    /// <summary>
    /// Builds a window of one page's size around a row of equal pages. With the default width of
    /// 1000, page n is in view when the content stands at x = -1000 * n.
    /// </summary>
    private static (SnapHorisontal Pager, SceneObject Content) Pager(ToolkitStage stage, int pages, float width = 1000)
    {
        var content = Group(Enumerable.Range(0, pages).Select(i => Group().Sized(width, 400).Named($"Page {i}")));
        var pager = new SnapHorisontal(content);
        stage.Add(Layer(0, Group(content).Sized(width, 400).With(pager)));
        return (pager, content);
    }

    /// <summary>
    /// From page 2 the row rests at -2000, so -2150 is 150 toward page 3 and -1850 is 150 toward
    /// page 1. A quick release turns the page even for that little, while holding for 1.5 seconds
    /// leaves it on page 2. At -5100 the row is far past the end, yet it moves one page from 0 and
    /// none from the last page.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0.2f, -2150, 3)]
    [InlineData(5, 2, 1.5f, -2150, 2)]
    [InlineData(3, 0, 0.2f, -5100, 1)]
    [InlineData(3, 2, 0.2f, -5100, 2)]
    [InlineData(5, 2, 0.2f, -1850, 1)]
    public void A_release_snaps_at_most_one_page_toward_where_the_row_was_left(
        int pages, int from, float heldSeconds, float leftAtX, int expected)
    {
        using var stage = new ToolkitStage();
        var (pager, content) = Pager(stage, pages);
        // The row must settle on its starting page before the press, or the pull would be measured
        // from a moving row.
        pager.Snap(from);
        stage.Run(0.3f);

        stage.Press(new Vector2(540, 100));
        // The row is moved by hand while the finger stays still, so the outcome depends on the
        // position and the holding time and not on the path of a drag.
        content.AnchoredPosition = new Vector2(leftAtX, 0);
        stage.Run(heldSeconds);
        stage.Release();
        stage.Run(0.3f);

        Assert.Equal(expected, pager.CurrentPage);
        Approx.Equal(-1000f * expected, content.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void The_finger_drags_the_row_and_a_flick_turns_the_page()
    {
        using var stage = new ToolkitStage();
        var (pager, content) = Pager(stage, 3);
        stage.Run(0.3f);

        // The finger moves 140 to the left, well under half a page. It is the quick flick that
        // turns the page.
        stage.Drag(new Vector2(700, 960), new Vector2(560, 960), frames: 4);
        stage.Run(0.3f);

        Assert.Equal(1, pager.CurrentPage);
        Approx.Equal(-1000, content.AnchoredPosition.X, 0.5f);
        stage.Picture("pager");
    }

    [Fact]
    public void A_tab_tapped_turns_to_its_page_though_its_release_also_ends_a_press_on_the_pager()
    {
        using var stage = new ToolkitStage();
        var (pager, content) = Pager(stage, 3);
        var turned = new List<int>();
        pager.Snapped += turned.Add;
        // The tab lies on a layer above the pager, and its click calls Snap(2) around the same
        // release that ends the pager's press. That release must not pull the row back to page 0.
        stage.Add(Layer(1, Group().Sized(200, 100).Clickable(() => pager.Snap(2)).Object.Named("Tab").On(Anchor.Top)));
        stage.Run(0.3f);

        stage.Tap("Tab");
        stage.Run(0.3f);

        Assert.Equal(2, pager.CurrentPage);
        Approx.Equal(-2000, content.AnchoredPosition.X, 0.5f);
        // Just the last Snapped call is checked, as the release may report a page of its own.
        Assert.Equal(2, turned[^1]);
    }

    /// <summary>
    /// Builds a 1000 by 1000 window over a list of the given height. The list hangs from its top
    /// edge, so y 0 shows its start. The clickable card near the top lets a test begin a drag on a
    /// control instead of on empty space.
    /// </summary>
    private static (FastVerticalScroll Scroll, SceneObject Content, Button Card) Grid(ToolkitStage stage, float contentHeight)
    {
        var card = Picture((Zelvane.Engine.Graphics.Sprite?)null).Object.Sized(200, 200).Clickable().Named("Card");
        var content = Group(card.On(Anchor.Top, 0, -150)).Named("Content").Stretched(Anchor.TopLeft, Anchor.TopRight)
            .Pivoted(Anchor.Top).Tall(contentHeight);
        var viewport = Group(content).Named("Viewport").Sized(1000, 1000);
        var scroll = new FastVerticalScroll(content, viewport);
        stage.Add(Layer(0, viewport.With(scroll).On(Anchor.Center)));
        return (scroll, content, card);
    }

    [Fact]
    public void A_drag_on_empty_viewport_scrolls_and_flies_on_but_one_on_a_card_does_not()
    {
        using var stage = new ToolkitStage();
        var (scroll, content, card) = Grid(stage, 3000);
        var cardPoint = card.ScreenRect().Center;

        stage.Drag(cardPoint, cardPoint + new Vector2(0, 300));
        Assert.Equal(0, content.AnchoredPosition.Y);

        // The drag is spelled out so that the finger is still down when the position is read: ten
        // moves of 10 make 100.
        stage.Press(new Vector2(540, 700));
        for (var i = 1; i <= 10; i++)
            stage.Hover(new Vector2(540, 700 + 10 * i));
        Approx.Equal(100, content.AnchoredPosition.Y, 1);
        stage.Release();

        // The oldest of five samples is a few frames back, and the speed assumes a hundredth of a second between them.
        Assert.InRange(scroll.Velocity.Y, -1000, -700);
        // The velocity is negative while the content's y goes up, so the two signs are opposite.
        // One step after the release the list must already have moved on by itself.
        stage.Step();
        Assert.True(content.AnchoredPosition.Y > 100);
        stage.Run(3);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The flight may end anywhere up to 2000, which is the height of 3000 less the window's
        // 1000.
        Assert.InRange(content.AnchoredPosition.Y, 100, 2000);
    }

    [Fact]
    public void Content_shorter_than_the_window_stays_at_the_top_and_a_locked_screen_does_not_scroll()
    {
        using var stage = new ToolkitStage();
        var (_, content, _) = Grid(stage, 600);
        stage.Drag(new Vector2(540, 700), new Vector2(540, 1000));
        Assert.Equal(0, content.AnchoredPosition.Y);

        // The locked case needs the long list, since a short one would stay at 0 with or without
        // the lock.
        using var locked = new ToolkitStage();
        var (_, longContent, _) = Grid(locked, 3000);
        Injector.Get<InteractionModel>().Locked = true;
        locked.Drag(new Vector2(540, 700), new Vector2(540, 1000));
        Assert.Equal(0, longContent.AnchoredPosition.Y);
    }

    [Fact]
    public void The_range_runs_from_the_top_of_the_list_to_where_its_bottom_shows()
    {
        using var stage = new ToolkitStage();
        var (scroll, content, _) = Grid(stage, 3000);
        // A drag of 1000 in five frames throws the list hard, and the flight must stop exactly at
        // 3000 - 1000 = 2000 without overshooting.
        stage.Drag(new Vector2(540, 500), new Vector2(540, 1500), frames: 5);
        stage.Run(3);
        Assert.Equal(2000, content.AnchoredPosition.Y);

        // The reset takes effect at once, with no frame in between.
        scroll.ResetScroll();
        Assert.Equal(0, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_collection_shows_the_tab_of_its_sub_state_and_a_hidden_one_catches_up()
    {
        using var stage = new ToolkitStage();
        var screens = new[] { Group().Named("Cards"), Group().Named("Decks"), Group().Named("Legends") };
        // The navigator sits on the parent of the three screens, so hiding that parent silences
        // the navigator along with them.
        var holder = stage.Add(Layer(0, Group(screens).With(new CollectionTabsNavigator(screens)).Named("Tabs"))).Find("Tabs")!;
        var model = Injector.Get<CurrentScreenModel>();

        model.Set(LobbyScreen.Collection, 1);
        Assert.Equal([false, true, false], screens.Select(at => at.Active));

        // The sub state changes while the holder is hidden. Switching it back on must be enough to
        // show the third tab, without another change of the model.
        holder.Active = false;
        model.Set(LobbyScreen.Collection, 2);
        holder.Active = true;
        Assert.Equal([false, false, true], screens.Select(at => at.Active));
    }
}
