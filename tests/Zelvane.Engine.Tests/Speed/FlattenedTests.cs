/*
 * Checks when a Flattened card, or a whole layer, is shown from a kept picture and when it is
 * drawn again. The constructor builds one card on a layer, and the corner badge counts its own
 * drawings, so its count tells whether the card was really drawn. Most tests draw some frames,
 * check that count, then force a live drawing and compare the two images. Switching off the
 * Flattened component makes the card live, while an enabled graphic that refuses to describe its
 * look makes the layer around it live.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

public sealed class FlattenedTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Flattened _flat = new();
    private readonly CountingGraphic _corner = new() { Color = Color.Red };
    private readonly Label _title = new(TestFonts.Style(), "Lantern keeper");
    private readonly Solid _backdrop = new(Color.White.WithAlpha(0.5f));

    // Something off the screen that changes every frame keeps the layer around the card from being kept whole.
    private readonly CountingGraphic _restless = new() { Describes = false };
    private readonly SceneObject _card;
    private readonly SceneObject _layer;

    /// <summary>
    /// The badge and the off-centre picture reach past their parents' edges, and the card sits at a
    /// fractional position, so a kept picture has to match a live drawing in overhang, clipping and
    /// pixel alignment.
    /// </summary>
    public FlattenedTests()
    {
        // A card's shape: a back, a clipped window with a picture in it, a corner badge that pokes out, a caption.
        _card = Ui.Group(
                new Solid(Color.Grey) { CornerRadius = 24 }.Fill(),
                Ui.Group(new Solid(new Color(0.1f, 0.2f, 0.9f)).Sized(500).On(Anchor.Center, 40, 30)).Sized(240, 300).On(Anchor.Center, 0, 40)
                    .With(new Mask(16)),
                _corner.Sized(90).On(Anchor.TopLeft, -30, 30),
                _title.Object.Sized(280, 60).On(Anchor.Bottom, 0, 20))
            .Sized(320, 448).On(Anchor.Center, 33.5f, -17.25f).With(_flat);
        _layer = _stage.Add(Ui.Layer(0, _backdrop.Fill(), _restless.Sized(20).On(Anchor.TopLeft, -500, 500), _card));
    }

    public void Dispose() => _stage.Dispose();

    public static TheoryData<string> Changes => ["text", "colour", "moved part", "hidden part", "faded", "turned"];

    [Fact]
    public void A_still_tree_is_drawn_once_and_looks_as_it_does_drawn_live()
    {
        using var first = _stage.Draw();
        using var second = _stage.Draw();
        using var third = _stage.Draw();
        Assert.Equal(1, _corner.Draws);

        // The count is checked before this, because the live drawing that follows draws the badge
        // again.
        _flat.Enabled = false;
        using var live = _stage.Draw();
        Alike.Assert(live, third);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1)]
    public void A_still_layer_is_kept_whole_whether_or_not_it_hides_what_is_behind_it(float backdropAlpha)
    {
        (_restless.Enabled, _backdrop.Color) = (false, Color.Grey.WithAlpha(backdropAlpha));
        using var first = _stage.Draw();
        using var kept = _stage.Draw();
        Assert.Equal(1, _corner.Draws);

        _restless.Enabled = true;
        using var live = _stage.Draw();
        Alike.Assert(live, kept);
    }

    [Fact]
    public void A_kept_layer_of_bars_far_apart_is_shown_only_where_it_has_something_and_looks_as_drawn_live()
    {
        // A bar at the top and one at the bottom, as a screen's header and its buttons, with clear rows between.
        var bars = _stage.Add(Ui.Layer(1,
            new Solid(new Color(0.2f, 0.3f, 0.8f, 0.7f)).Sized(900, 120).On(Anchor.Top, 0, -40),
            new Solid(new Color(0.9f, 0.5f, 0.1f)).Sized(300, 160).On(Anchor.BottomLeft, 200, 60)));
        _stage.Draw().Dispose();
        _stage.Draw().Dispose();
        using var kept = _stage.Draw();

        // The new graphic is off the screen, so it changes no pixel, but it cannot describe its
        // look and so forces this layer to be drawn live for the comparison.
        bars.Add(new CountingGraphic { Describes = false }.Sized(20).On(Anchor.TopLeft, -500, 500));
        using var live = _stage.Draw();
        Alike.Assert(live, kept);
    }

    /// <summary>
    /// The first drawing fills the picture, then one change is applied, and the next drawing must
    /// show it at once rather than the old picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anywhere_in_the_tree_draws_it_again_as_it_now_looks(string change)
    {
        _stage.Draw().Dispose();
        Action apply = change switch
        {
            "text" => () => _title.Text = "Storm caller",
            "colour" => () => _corner.Color = new Color(0.1f, 0.8f, 0.2f),
            "moved part" => () => _corner.Object.AnchoredPosition += new Vector2(0.5f, -7),
            "hidden part" => () => _corner.Object.Hide(),
            "faded" => () => _card.Alpha = 0.6f,
            _ => () => _card.Angles = new Vector3(0, 0, 8),
        };
        apply();

        using var flattened = _stage.Draw();
        // A hidden badge is not drawn again, so its count cannot show that the card was redrawn;
        // for that case the image comparison below is the proof.
        Assert.True(_corner.Draws == 2 || change == "hidden part");
        _flat.Enabled = false;
        using var live = _stage.Draw();
        Alike.Assert(live, flattened);
    }

    /// <summary>
    /// The stage draws half a pixel to the unit, so -40 and 124 units are -20 and 62 pixels, both
    /// even, and the picture is reused. With 122 units the move is 61 pixels, which is odd, and the
    /// card is drawn a second time.
    /// </summary>
    [Theory]
    [InlineData(-40, 124, 1)]
    [InlineData(-40, 122, 2)]
    public void A_tree_that_moved_by_an_even_number_of_pixels_is_the_same_picture_in_its_new_place(float x, float y, int draws)
    {
        _stage.Draw().Dispose();
        _card.AnchoredPosition += new Vector2(x, y);
        // This frame does any redrawing the move calls for; the next one must then come from the
        // picture, which keeps the expected count at 1 or 2.
        _stage.Draw().Dispose();

        using var moved = _stage.Draw();
        Assert.Equal(draws, _corner.Draws);
        _flat.Enabled = false;
        using var live = _stage.Draw();
        Alike.Assert(live, moved);
    }

    /// <summary>
    /// Either reason alone must stop the card from being kept, so three frames give three drawings.
    /// </summary>
    [Theory]
    [InlineData("cannot tell its look")]
    [InlineData("adds light")]
    public void A_tree_with_a_graphic_that_cannot_be_kept_is_drawn_live_every_frame(string why)
    {
        if (why == "adds light")
            _corner.Blend = Blend.Additive;
        else
            _corner.Describes = false;

        for (var i = 0; i < 3; i++)
            _stage.Draw().Dispose();

        Assert.Equal(3, _corner.Draws);
    }

    [Theory]
    [InlineData(35, 0)]
    [InlineData(-20, 30)]
    public void A_leaning_tree_is_drawn_flat_once_and_laid_onto_its_place_as_it_moves(float pitch, float yaw)
    {
        _card.Angles = new Vector3(pitch, yaw, 0);
        for (var i = 0; i < 3; i++)
        {
            // Moving the card before each frame shows that a new place does not cost a new drawing
            // while the lean stays the same.
            _card.AnchoredPosition += new Vector2(3, -5);
            _stage.Draw().Dispose();
        }

        using var kept = _stage.Draw();
        Assert.Equal(1, _corner.Draws);
        _flat.Enabled = false;
        using var live = _stage.Draw();
        // The picture is drawn flat and then tilted into place, so its pixels are compared with
        // AssertClose and not with the Assert used for upright cards.
        Alike.AssertClose(live, kept);
    }

    [Fact]
    public void A_tree_that_goes_round_a_loop_of_looks_keeps_a_picture_of_each_and_then_only_shows_them()
    {
        Color[] loop = [Color.Red, new(0.1f, 0.8f, 0.2f), new(0.9f, 0.7f, 0.1f)];
        // One picture for each colour in the loop; with room for fewer, coming back to an earlier
        // colour could draw the card again.
        _flat.KeptLooks = loop.Length;
        for (var round = 0; round < 2; round++)
        {
            foreach (var color in loop)
            {
                // Each look holds for a few frames, as the pictures of an animation do.
                _corner.Color = color;
                for (var frame = 0; frame < 3; frame++)
                    _stage.Draw().Dispose();
            }
        }

        var draws = _corner.Draws;
        // The loop ended on its third colour, so going back to the second asks for a picture other
        // than the latest one.
        _corner.Color = loop[1];
        using var kept = _stage.Draw();
        Assert.Equal(draws, _corner.Draws);
        _flat.Enabled = false;
        using var live = _stage.Draw();
        Alike.Assert(live, kept);
    }

    /// <summary>
    /// Five pictures take about 10 MB and fit, so the first page still has its picture when it
    /// returns. Thirty take about 60 MB, so the first page, unseen for longest, has lost its
    /// picture and is drawn a second time.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(30, 2)]
    public void Kept_pictures_stay_within_their_memory_and_the_longest_unseen_go_first(int screens, int firstDraws)
    {
        // Each screen-sized picture takes 2 MB, so thirty of them are more than the pictures may hold.
        var pages = new CountingGraphic[screens];
        var layers = new SceneObject[screens];
        for (var i = 0; i < screens; i++)
        {
            // The green part grows by 0.01 a page, so that no two pages share a look.
            pages[i] = new CountingGraphic { Color = new Color(0.1f, 0.01f * i, 0.3f) };
            layers[i] = _layer.Add(Ui.Group(pages[i].Fill()).Sized(1080, 1920).On(Anchor.Center).With(new Flattened()));
            layers[i].Active = false;
        }

        for (var i = 0; i < screens; i++)
        {
            layers[i].Active = true;
            // The first of these two frames draws the page and the second must show its picture,
            // which is why the last page ends with a count of 1.
            _stage.Draw().Dispose();
            _stage.Draw().Dispose();
            layers[i].Active = false;
        }

        layers[0].Active = true;
        _stage.Draw().Dispose();
        Assert.Equal(firstDraws, pages[0].Draws);
        Assert.Equal(1, pages[^1].Draws);
    }
}
