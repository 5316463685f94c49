using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

/// <summary>A window's renderer, which draws kept pictures on other threads and never waits for them.</summary>
public sealed class BakedFlatTests : IDisposable
{
    private static readonly SKColor Back = new(0x20, 0x90, 0x40);
    private static readonly SKColor Art = new(0x30, 0x40, 0xd0);

    private readonly Stage _stage = new();
    private readonly Renderer _window = new(gpu: null, bakeInBackground: true);
    private readonly SKSurface _screen = SKSurface.Create(new SKImageInfo(540, 960, SKImageInfo.PlatformColorType));
    private readonly CountingGraphic _corner = new() { Color = Color.Red };
    private readonly ManualResetEventSlim _paintMayFinish = new(initialState: true);
    private readonly Flattened _flat;
    private readonly SceneObject _card;

    public BakedFlatTests()
    {
        // A picture large enough to be baked on another thread, whose painting the test may hold up.
        var art = new Sprite("Art", 500, 680, canvas =>
        {
            _paintMayFinish.Wait(TimeSpan.FromSeconds(10));
            using var paint = new SKPaint { Color = Art };
            canvas.DrawCircle(250, 340, 240, paint);
        });
        var back = new Sprite("Back", 560, 760, canvas => canvas.Clear(Back));
        _flat = new Flattened { StandIn = back };
        _card = Ui.Group(
                new Solid(Color.Grey) { CornerRadius = 24 }.Fill(),
                new Image { Sprite = art, Fit = Fit.Stretch }.Sized(500, 680).On(Anchor.Center),
                _corner.Sized(90).On(Anchor.TopLeft, -30, 30),
                new Label(TestFonts.Style(), "Lantern keeper").Object.Sized(280, 60).On(Anchor.Bottom, 0, 20))
            .Sized(560, 760).On(Anchor.Center, 33.5f, -17.25f).With(_flat);

        // Something off the screen that cannot tell its look keeps the layer from being kept whole, card and all.
        var restless = new CountingGraphic { Describes = false }.Sized(20).On(Anchor.TopLeft, -500, 500);
        _stage.Add(Ui.Layer(0, new Solid(Color.White).Fill(), restless, _card));
    }

    public void Dispose()
    {
        _paintMayFinish.Set();
        _window.Dispose();
        _screen.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void A_tree_first_seen_shows_its_stand_in_until_its_whole_picture_comes_and_then_looks_as_drawn_live()
    {
        _paintMayFinish.Reset();
        DrawUntil(picture => CardCentre(picture) == Back).Dispose();
        for (var frame = 0; frame < 5; frame++)
        {
            using var waiting = Draw();
            Assert.Equal(Back, CardCentre(waiting));
        }

        // Recordings that lacked the art were let go; the one made once it came is drawn off the frame thread.
        _paintMayFinish.Set();
        using var kept = DrawUntil(picture => CardCentre(picture) == Art);
        var draws = _corner.Draws;
        Draw().Dispose();
        Assert.Equal(draws, _corner.Draws);

        _flat.Enabled = false;
        using var live = Draw();
        Alike.AssertRecorded(live, kept);
    }

    [Fact]
    public void A_tree_growing_before_its_first_picture_comes_is_drawn_live_rather_than_as_its_stand_in()
    {
        _paintMayFinish.Reset();
        DrawUntil(picture => CardCentre(picture) == Back).Dispose();
        for (var frame = 1; frame <= 3; frame++)
        {
            // As a card does while it grows into a popup.
            _card.Scale = new Vector3(1 + 0.05f * frame, 1 + 0.05f * frame, 1);
            using var growing = Draw();
            Assert.NotEqual(Back, CardCentre(growing));
        }

        using var resting = Draw();
        Assert.Equal(Back, CardCentre(resting));
    }

    [Fact]
    public void A_moved_tree_shows_its_picture_near_its_place_until_the_exact_one_comes()
    {
        DrawUntil(picture => CardCentre(picture) == Art).Dispose();
        var draws = _corner.Draws;

        // Three pixels is an odd number, so the picture is made again where the tree comes to rest.
        _card.AnchoredPosition += new Vector2(6, 0);
        for (var frame = 0; frame < 3; frame++)
            Draw().Dispose();

        using var settled = DrawSettled();
        Assert.Equal(draws + 1, _corner.Draws);
        _flat.Enabled = false;
        using var live = Draw();
        Alike.AssertRecorded(live, settled);
    }

    [Fact]
    public void A_tree_that_changes_is_drawn_live_and_kept_again_once_it_rests()
    {
        DrawUntil(picture => CardCentre(picture) == Art).Dispose();
        var draws = _corner.Draws;
        for (var frame = 1; frame <= 4; frame++)
        {
            _corner.Color = new Color(0.1f * frame, 0.8f, 0.2f);
            Draw().Dispose();
        }

        Assert.Equal(draws + 4, _corner.Draws);
        DrawSettled().Dispose();
        using var kept = DrawSettled();
        draws = _corner.Draws;
        Draw().Dispose();
        Assert.Equal(draws, _corner.Draws);

        _flat.Enabled = false;
        using var live = Draw();
        Alike.AssertRecorded(live, kept);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void A_change_shows_at_once_drawn_live_but_a_loop_shows_its_last_picture_until_the_next_comes(int keptLooks, bool isLive)
    {
        _flat.KeptLooks = keptLooks;
        DrawUntil(picture => CardCentre(picture) == Art).Dispose();

        _corner.Color = new Color(0.1f, 0.8f, 0.2f);
        using var changed = Draw();
        Assert.Equal(isLive ? new SKColor(0x1a, 0xcc, 0x33) : SKColors.Red, Corner(changed));
        using var settled = DrawSettled();
        Assert.Equal(new SKColor(0x1a, 0xcc, 0x33), Corner(settled));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    public void A_small_tree_kept_from_a_picture_cut_down_to_its_pixels_looks_as_drawn_live(float pitch)
    {
        // Mostly the clear reach kept around it, the picture is cut to the badge: it must still land on its place.
        var mark = new CountingGraphic { Color = new Color(0.9f, 0.7f, 0.1f) };
        var badge = new Flattened();
        var kept = Ui.Group(new Solid(new Color(0.2f, 0.3f, 0.9f)) { CornerRadius = 8 }.Fill(), mark.Sized(20).On(Anchor.TopRight, -6, -6))
            .Sized(70, 44).On(Anchor.BottomLeft, 121, 87).With(badge);
        kept.Angles = new Vector3(pitch, 0, 0);
        _card.Parent!.Add(kept);
        DrawUntil(picture => CardCentre(picture) == Art).Dispose();
        DrawSettled().Dispose();
        var draws = mark.Draws;
        using var fromPicture = DrawSettled();
        Assert.Equal(draws, mark.Draws);

        badge.Enabled = false;
        using var live = Draw();
        if (pitch == 0)
            Alike.AssertRecorded(live, fromPicture);
        else
            Alike.AssertClose(live, fromPicture);
    }

    private SKImage Draw()
    {
        _stage.Step();
        _window.Draw(_screen, new Viewport(new SKSizeI(540, 960)));
        return _screen.Snapshot();
    }

    /// <summary>Draws frames, as a window would, until one passes the test.</summary>
    private SKImage DrawUntil(Func<SKImage, bool> isDone)
    {
        var startedAt = Stopwatch.GetTimestamp();
        while (true)
        {
            var picture = Draw();
            if (isDone(picture))
                return picture;

            picture.Dispose();
            Assert.True(Stopwatch.GetElapsedTime(startedAt) < TimeSpan.FromSeconds(10), "The kept picture never came.");
            Thread.Sleep(5);
        }
    }

    /// <summary>A frame drawn once the other threads have had ample time to finish what they were given.</summary>
    private SKImage DrawSettled()
    {
        Thread.Sleep(300);
        Draw().Dispose();
        return Draw();
    }

    private static SKColor Corner(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor(132, 284);
    }

    private static SKColor CardCentre(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor(540 / 2 + 17, 960 / 2 + 9);
    }
}
