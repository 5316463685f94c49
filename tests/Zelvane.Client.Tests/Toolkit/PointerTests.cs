/*
 * Checks components that react to presses and taps: closing on a press outside, a dimmer with a
 * hole, short taps, links in text and arrows that step through toggles. The tests place them on a
 * ToolkitStage and tap by name or by screen point, which decides whether the press falls inside or
 * outside an object. Closing and reopening work together through ClosedAt, which ReopenGuard uses
 * to refuse an opening that comes too soon after a close.
 */
using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class PointerTests
{
    [Fact]
    public void The_press_that_closes_a_panel_on_its_opener_does_not_open_it_again()
    {
        using var stage = new ToolkitStage();
        var outside = new CallOnClickOutside();
        var panel = Theme.Panel(Theme.Body("Tooltip")).Sized(400, 200).With(outside).On(Anchor.Center);
        // Method does the closing here, while the component keeps the time in ClosedAt that the
        // opener asks about.
        outside.Method += () => panel.Active = false;
        var opener = Theme.Button("Open", () =>
        {
            if (ReopenGuard.MayReopen(outside.ClosedAt))
                panel.Active = true;
        }).On(Anchor.Bottom, 0, 200);
        stage.Add(Layer(0, panel, opener));
        stage.Run(0.5f);

        // The button lies outside the panel, so this one tap first closes the panel and then
        // clicks the opener. Without the guard the click would open it again at once.
        stage.Tap("Open");
        Assert.False(panel.Active);

        // After half a second the guard lets the opener through, and the panel opens. The tap at
        // the centre is then inside it and changes nothing.
        stage.Run(0.5f);
        stage.Tap("Open");
        Assert.True(panel.Active);
        stage.Tap(Screen.Center);
        Assert.True(panel.Active);
    }

    /// <summary>
    /// A minimal prompt overlay whose state the test sets by hand. It is placed in the scene and
    /// not handed to the panel's component.
    /// </summary>
    private sealed class Overlay : Component, IPromptOverlay
    {
        public bool IsPromptActive { get; set; }
    }

    [Fact]
    public void A_panel_closes_on_a_tap_outside_but_not_while_the_tutorial_points_at_something()
    {
        using var stage = new ToolkitStage();
        var overlay = new Overlay { IsPromptActive = true };
        var close = new CloseOnClickOutside();
        var panel = Theme.Tooltip(Theme.Body("Charge: the card's strength")).With(close).On(Anchor.Center);
        stage.Add(Layer(0, panel, Group().With(overlay)));

        // The same corner is tapped twice in this test. It closes the panel just once the prompt
        // is off, so the difference comes from the overlay and not from the place.
        stage.Tap(new Vector2(100, 100));
        Assert.True(panel.Active);

        overlay.IsPromptActive = false;
        stage.Tap(Screen.Center);
        Assert.True(panel.Active);
        stage.Tap(new Vector2(100, 100));
        Assert.False(panel.Active);
        // Directly after the close, reopening must still be refused.
        Assert.False(ReopenGuard.MayReopen(close.ClosedAt));
    }

    [Fact]
    public void With_no_panels_listed_every_press_counts_as_outside()
    {
        using var stage = new ToolkitStage();
        var calls = 0;
        var target = Group().Sized(200, 200).On(Anchor.Center);
        var outsideNothing = new CallOnClickOutsideMultiple();
        var outsideTarget = new CallOnClickOutsideMultiple(target);
        // The two callbacks add 1 and 100, so the total tells which of them ran.
        outsideNothing.Method += () => calls++;
        outsideTarget.Method += () => calls += 100;
        stage.Add(Layer(0, target, Group().With(outsideNothing, outsideTarget)));

        // The centre lies in the target, so just the one without a list counts, giving 1. The
        // corner is outside for both: 1 + 1 + 100 = 102.
        stage.Tap(Screen.Center);
        Assert.Equal(1, calls);
        stage.Tap(new Vector2(100, 100));
        Assert.Equal(102, calls);
    }

    /// <summary>
    /// The hole starts at (400, 800) and is 200 on each side, so it ends at (600, 1000). Its far
    /// edges no longer belong to it: 599.9 goes through, 600 does not.
    /// </summary>
    [Theory]
    [InlineData(500, 900, false)]
    [InlineData(599.9f, 999.9f, false)]
    [InlineData(600, 950, true)]
    [InlineData(550, 1000, true)]
    [InlineData(300, 300, true)]
    public void The_dimmer_takes_every_tap_but_those_inside_its_hole(float x, float y, bool dimmerTakesIt)
    {
        using var stage = new ToolkitStage();
        var clicked = false;
        // The button spans 340 to 740 and 760 to 1160, so it reaches beyond the hole on all sides.
        // At the edge points it is the dimmer alone that keeps the click from it.
        var under = Theme.Button("Under", () => clicked = true).Sized(400, 400).On(Anchor.Center);
        var hole = Group().Sized(200, 200).At(Anchor.BottomLeft, 400, 800).Pivoted(Anchor.BottomLeft);
        var dimmer = new CutoutHitTest();
        dimmer.Cutout.Add(hole);
        stage.Add(Layer(0, under, Group(hole).Fill().With(dimmer)));
        stage.Run(0.2f);

        stage.Tap(new Vector2(x, y));

        // The hit test is needed for the point (300, 300), where there is no button and a missing
        // click would prove nothing.
        Assert.Equal(dimmerTakesIt, !clicked && HitTest.At(new Vector2(x, y)) == dimmer.Object);
    }

    /// <summary>
    /// The limit for a short tap lies somewhere between these two holding times.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, false)]
    public void Only_a_quick_tap_counts_and_not_while_input_is_locked(float heldSeconds, bool counts)
    {
        using var stage = new ToolkitStage();
        var taps = 0;
        var shortTap = new HandleShortInteraction();
        shortTap.OnInteraction += () => taps++;
        stage.Add(Layer(0, Group().With(shortTap)));

        stage.Press(Screen.Center);
        stage.Run(heldSeconds);
        stage.Release();
        Assert.Equal(counts ? 1 : 0, taps);

        // The tap after locking would be quick enough to count, so an unchanged total shows that
        // the lock stops it.
        Injector.Get<InteractionModel>().Locked = true;
        stage.Tap(Screen.Center);
        Assert.Equal(counts ? 1 : 0, taps);
    }

    /// <summary>
    /// Web and mail addresses reach the platform; a file path or a script in the same kind of link
    /// must open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://zelvane.example/help", true)]
    [InlineData("mailto:help@zelvane.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void A_tapped_link_opens_only_when_it_is_a_web_or_mail_address(string address, bool opens)
    {
        using var stage = new ToolkitStage();
        var label = Theme.Body().Rich($"<link=\"{address}\">Read the rules</link>");
        stage.Add(Layer(0, label.With(new TextLinkOpener()).Sized(800, 100).On(Anchor.Center)));
        stage.Step();

        stage.Tap(label.ScreenRect().Center);

        Assert.Equal(opens ? [new Uri(address)] : [], stage.Platform.OpenedAddresses);
    }

    /// <summary>
    /// With four toggles, the step from 0 by -5 lands on 3, since -5 + 8 = 3. A single correction
    /// by 4 would leave -1, so larger steps need a true wrap.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 3)]
    [InlineData(3, 1, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(0, -5, 3)]
    public void The_arrows_step_through_the_toggles_and_wrap_round(int from, int offset, int expected)
    {
        using var stage = new ToolkitStage();
        var group = new ToggleGroup();
        var toggles = Enumerable.Range(0, 4).Select(i => new Toggle(Group().Sized(50, 50)).In(group).Named($"Toggle {i}")).ToArray();
        var row = Row(0, toggles);
        var arrows = new RotateToggleGroup(row);
        stage.Add(Layer(0, row, Group().With(arrows)));
        // The starting toggle is reached through the arrows themselves, one step at a time from
        // index 0, so that CurrentIndex and the toggles agree.
        for (var i = 0; i < from; i++)
            arrows.Shift(1);

        arrows.Shift(offset);

        Assert.Equal(expected, arrows.CurrentIndex);
        Assert.True(toggles[expected].IsOn);
        // Switching one on must have switched the former one off.
        Assert.Single(toggles, toggle => toggle.IsOn);
    }
}
