/*
 * Drives the tutorial's prompt overlay as a player would and checks its typing, taps, holes, text
 * box placement and clean-up. Show dispatches prompts through the injected ShowFtuePrompt, the
 * overlay reacts, and the tests step the stage, tap screen points and read either the overlay's
 * state or named objects in the scene. HideFtuePrompt is dispatched when the overlay closes, and
 * the constructor counts those dispatches in _closed. Screen points are in pixels with y growing
 * upwards.
 */
using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class PromptOverlayTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new ArtLibrary(), Album = "tutorial" });
    private readonly HandleFtuePrompt _overlay;
    private int _closed;

    /// <summary>
    /// The stage field is set up before this body runs, so the overlay is created inside a live
    /// scene. The listener is added before any prompt is shown, so no close is missed.
    /// </summary>
    public PromptOverlayTests()
    {
        _overlay = HandleFtuePrompt.Ensure();
        Injector.Get<HideFtuePrompt>().Add(() => _closed++);
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A spot for taps that only have to land on the overlay and not on any control.
    /// </summary>
    private static readonly Vector2 Anywhere = new(540, 1700);

    private static void Show(params FtuePrompt[] prompts) => Injector.Get<ShowFtuePrompt>().Dispatch(prompts);

    [Fact]
    public void A_tap_while_typing_shows_the_whole_text_the_next_goes_on_and_past_the_last_the_overlay_closes()
    {
        Show(new FtuePrompt { PromptText = "A <b>long</b> first line to read." }, new FtuePrompt { PromptText = "Second." });
        _stage.Step(3);
        // Three frames are too few to type the first line, so the next tap finds typing still
        // going on.
        Assert.True(_overlay.IsTyping);

        _stage.Tap(Anywhere);
        Assert.False(_overlay.IsTyping);
        // Current is still the first prompt: that tap only finished the typing. Its text keeps its
        // markup, which is taken out here before comparing.
        Assert.Equal("A long first line to read.", Assert.IsType<string>(_overlay.Current?.PromptText?.Replace("<b>", "").Replace("</b>", "")));

        _stage.Tap(Anywhere);
        Assert.Equal("Second.", _overlay.Current?.PromptText);
        // Lets the second text type itself out; otherwise the next tap would only complete it and
        // the overlay would stay open.
        _stage.Run(1);
        Assert.False(_overlay.IsTyping);

        _stage.Tap(Anywhere);
        Assert.Equal((1, false), (_closed, _overlay.IsPromptActive));
        Assert.False(HandleFtuePrompt.IsFtuePromptActive());
    }

    [Fact]
    public void A_blocking_prompt_ignores_taps_shows_no_continue_mark_and_a_new_prompt_replaces_it_at_once()
    {
        Show(new FtuePrompt { PromptText = "Wait for it.", Blocking = true });
        _stage.Run(1);
        // Two taps, since on an ordinary prompt the first might only finish the typing and the
        // second would go on.
        _stage.Tap(Anywhere);
        _stage.Tap(Anywhere);
        Assert.Equal("Wait for it.", _overlay.Current?.PromptText);
        // Find also returns inactive objects, so a mark that exists but is hidden has to count as
        // not shown, the same as one that is missing.
        Assert.Null(_stage.Find("PromptContinue") is { IsActiveInScene: true } ? "shown" : null);

        Show(new FtuePrompt { PromptText = "Now this." }, new FtuePrompt { PromptText = "Then that." });
        // Read without stepping a frame, so the swap happens inside the dispatch, and the zero
        // below shows that it is not announced as a close.
        Assert.Equal("Now this.", _overlay.Current?.PromptText);
        Assert.Equal(0, _closed);
    }

    [Fact]
    public void Only_what_a_hole_uncovers_takes_a_tap_and_an_empty_list_blocks_everything_without_darkening()
    {
        var (inside, outside) = (0, 0);
        _stage.Add(Layer(10,
            Theme.Button("Inside", () => inside++).Object.Sized(300, 120).On(Anchor.BottomLeft, 300, 500),
            Theme.Button("Outside", () => outside++).Object.Sized(300, 120).On(Anchor.BottomLeft, 800, 1200)));
        _stage.Step();

        // The hole leaves 20 pixels around the 300 by 120 button on each side, so a tap at its
        // centre passes through, while the other button stays covered.
        Show(new FtuePrompt { Cutouts = [Rect.Around(new Vector2(300, 500), new Vector2(340, 160))], IsRectCutout = true, Blocking = true });
        _stage.Step(10);
        _stage.Tap(new Vector2(300, 500));
        _stage.Tap(new Vector2(800, 1200));
        Assert.Equal((1, 0), (inside, outside));
        Assert.NotEqual(_stage.ColorAt(300, 500), _stage.ColorAt(100, 1000));

        // An empty list is not the same as no list: it opens no hole at all, so the button that
        // took a tap a moment ago now gets none and the count stays at 1.
        Show(new FtuePrompt { Cutouts = [], Blocking = true });
        _stage.Step();
        _stage.Tap(new Vector2(300, 500));
        Assert.Equal(1, inside);
        Assert.Empty(_overlay.Holes);
    }

    [Theory]
    [InlineData(800f, 800f)]
    [InlineData(400f, 800f)]
    [InlineData(1500f, 1400f)]
    public void The_text_box_keeps_clear_of_what_its_prompt_points_at(float boxY, float targetY)
    {
        var hole = Rect.Around(new Vector2(540, targetY), new Vector2(200, 200));
        Show(new FtuePrompt
        {
            PromptText = "Look here.",
            PromptPosition = new Vector2(0, boxY),
            Cutouts = [hole],
            ArrowPositions = [new Vector2(540, targetY + 110)],
        });
        _stage.Run(1);

        var box = _stage.Find("PromptBox")!.ScreenRect();
        // The hole is grown from 200 to 240 pixels a side, so the box must also keep 20 pixels
        // clear of it.
        Assert.False(box.Overlaps(Rect.Around(hole.Center, hole.Size * 1.2f)));
        // The arrow is placed 110 above the centre, 10 past the hole's upper edge, so avoiding the
        // hole alone would not be enough.
        Assert.All(_stage.FindAll("Arrow"), arrow => Assert.False(box.Overlaps(arrow.ScreenRect())));
    }

    /// <summary>
    /// A card on show, alone or above its details panel, with a finger dragging across it: the box takes the gap, or
    /// the side of the card nearest the height it asked for, and hides none of it.
    /// </summary>
    [Theory]
    [InlineData(960f, 720f, 1600f, 0f, 0f, false)]
    [InlineData(1344f, 1190f, 1810f, 40f, 760f, false)]
    [InlineData(600f, 1190f, 1810f, 40f, 800f, false)]
    [InlineData(960f, 720f, 1600f, 0f, 0f, true)]
    [InlineData(300f, 500f, 1500f, 0f, 0f, false)]
    public void The_text_box_leaves_the_card_on_show_in_view(float boxY, float cardBottom, float cardTop, float panelBottom, float panelTop,
        bool dragged)
    {
        var card = new Rect(190, cardBottom, 700, cardTop - cardBottom);
        // A panelTop of 0 stands for no panel. In the second row the panel ends at 760 and the
        // card begins at 1190, which leaves a gap of 430 for the box.
        List<Rect> shown = panelTop > 0 ? [card, new Rect(40, panelBottom, 1000, panelTop - panelBottom)] : [card];
        var middle = card.Center;
        Show(new FtuePrompt
        {
            PromptText = "Nice, this is a good one.",
            PromptPosition = new Vector2(0, boxY),
            Gesture = dragged ? [middle + new Vector2(0, -400), middle + new Vector2(360, -260), middle + new Vector2(400, 0)] : null,
            InView = shown,
        });
        _stage.Run(1);

        var box = _stage.Find("PromptBox")!.ScreenRect();
        Assert.All(shown, rect => Assert.False(box.Overlaps(rect), $"{box} covers {rect}"));
        // The box must lie wholly below the drag's lowest point or above its highest. For the
        // dragged row the card's middle is 1160, so the band to avoid runs from 760 to 1160.
        if (dragged)
            Assert.True(box.Max.Y < middle.Y - 400 || box.Min.Y > middle.Y, box.ToString());
    }

    /// <summary>An arrow's tip rests on the top of a card on the board: the card under it stays in view.</summary>
    [Theory]
    [InlineData(800f, 900f)]
    [InlineData(560f, 700f)]
    [InlineData(1200f, 1000f)]
    [InlineData(576f, 720f)]
    public void The_text_box_leaves_in_view_what_stands_under_an_arrow(float boxY, float tipY)
    {
        Show(new FtuePrompt { PromptText = "The number on each card is its charge.", PromptPosition = new Vector2(0, boxY), ArrowPositions = [new Vector2(540, tipY)] });
        _stage.Run(1);

        // A card by the player's base stands about 190 pixels tall under its charge badge.
        var box = _stage.Find("PromptBox")!.ScreenRect();
        // With the tip at 900 the card fills 710 to 900, and the box asked for 800. Only the row
        // that asks for 1200 starts from a height outside the card.
        Assert.False(box.Overlaps(new Rect(new Vector2(440, tipY - 190), new Vector2(200, 190))), box.ToString());
    }

    [Fact]
    public void A_prompt_shows_its_speaker_bubble_arrows_finger_and_holes_and_closing_clears_them()
    {
        Show(new FtuePrompt
        {
            Character = "MORAVI_Avatar",
            PromptText = "Drag me onto the middle lane!",
            SpeechBubbleText = "Moravi",
            PromptPosition = new Vector2(0, 1250),
            ArrowPositions = [new Vector2(540, 620)],
            Gesture = [new Vector2(300, 300), new Vector2(540, 760)],
            Cutouts = [Rect.Around(new Vector2(300, 300), new Vector2(260, 300))],
            Blocking = true,
        });
        // Long enough for the text and the holes to settle before the picture is taken.
        _stage.Run(2);
        _stage.Picture("overlay");
        Assert.True(_stage.Find("Finger")!.IsActiveInScene);
        Assert.Single(_stage.FindAll("Arrow"));
        Assert.Single(_overlay.Holes);

        // Closes from outside, without a tap, which a blocking prompt would ignore. The scene
        // objects are checked after one more frame.
        Injector.Get<HideFtuePrompt>().Dispatch();
        _stage.Step();
        Assert.False(_stage.Find("Finger")!.IsActiveInScene);
        Assert.Empty(_stage.FindAll("Arrow"));
        Assert.Empty(_overlay.Holes);
        Assert.False(_overlay.IsPromptActive);
    }
}

/// <summary>
/// Looks up objects by name across the loaded scenes. The two methods treat hidden objects
/// differently, and the tests lean on that difference.
/// </summary>
internal static class OverlayStageLookups
{
    /// <summary>
    /// Returns the first match even when it is inactive, or null when there is none, so a test can
    /// find the finger and then check that it is hidden.
    /// </summary>
    public static SceneObject? Find(this Stage stage, string name) => Engine.Scenes.Objects.FirstOrDefault(at => at.Name == name);

    /// <summary>
    /// Leaves out inactive objects, so an arrow that is hidden and one that is removed both give an
    /// empty list.
    /// </summary>
    public static List<SceneObject> FindAll(this Stage stage, string name) =>
        [.. Engine.Scenes.Objects.Where(at => at.Name == name && at.IsActiveInScene)];
}
