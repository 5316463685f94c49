/*
 * Checks that the ground of a 3D board, the parts sorted below the moving pieces, is kept as a
 * picture and shown under them. The constructor builds a board with a camera, a light, a slab, a
 * flat tile and a movable piece, and a layer whose view looks through that camera. The tile counts
 * its drawings, which tells whether the ground was drawn live. The restless graphic sorts with the
 * ground and cannot describe its look, so tests switch it off to let the ground be kept and on to
 * force a live drawing.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

public sealed class GroundPictureTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly CountingGraphic _tile = new() { Color = new Color(0.2f, 0.5f, 0.9f) };
    private readonly CountingGraphic _restless = new() { Describes = false };
    private readonly SceneObject _piece = new("Piece");
    private readonly Camera _eye = new();
    private readonly SceneObject _board = new("Board");
    private readonly SceneObject _view = new("View");

    public GroundPictureTests() => _stage.Add(Ui.Group(
        _board.With(new WorldSpace()).Holding(
            new SceneObject("Eye").With(_eye).Moved(0, 8, -9).Turned(40, 0, 0),
            new SceneObject("Sun").With(new Light { Intensity = 1.1f }).Turned(50, 20, 0),
            new SceneObject("Slab").With(new MeshGraphic(Mesh.Box(new Vector3(8, 0.2f, 6))) { Color = Color.Grey }, new Sorting(-2)),
            Ui.Group(_tile.Sized(100).On(Anchor.Center)).Scaled(0.02f).Turned(90, 0, 0).Moved(-1, 0.11f, 0).With(Sorting.Group(-1)),
            new SceneObject("Restless").With(_restless, new Sorting(-1)).Sized(1).Moved(0, -50, 0),
            _piece.With(new MeshGraphic(Mesh.Box(Vector3.One)) { Color = Color.Red }).Moved(1, 0.6f, 0)),
        Ui.Layer(0, new Solid(new Color(0.1f, 0.1f, 0.15f)).Fill(), _view.With(new CameraView(_eye)).Fill())));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_still_ground_is_drawn_once_under_what_moves_and_looks_as_it_does_drawn_live()
    {
        _restless.Enabled = false;
        for (var i = 0; i < 3; i++)
        {
            // The piece has no Sorting of its own and moves before each frame, yet the ground
            // beneath it must stay kept.
            _piece.Position += new Vector3(0.1f, 0, 0);
            _stage.Draw().Dispose();
        }

        using var kept = _stage.Draw();
        Assert.Equal(1, _tile.Draws);

        // Turning this on makes the tile be drawn once more, which confirms that the image is a
        // live one before it is compared.
        _restless.Enabled = true;
        using var live = _stage.Draw();
        Assert.Equal(2, _tile.Draws);
        Alike.Assert(live, kept);
    }

    [Fact]
    public void A_ground_that_changes_is_drawn_live_until_it_rests_again()
    {
        _restless.Enabled = false;
        _stage.Draw().Dispose();
        for (var i = 0; i < 3; i++)
        {
            _tile.Color = new Color(0.3f + 0.1f * i, 0.5f, 0.9f);
            _stage.Draw().Dispose();
        }

        // One drawing for the first frame and one for each of the three colour changes.
        Assert.Equal(4, _tile.Draws);
        for (var i = 0; i < 4; i++)
            _stage.Draw().Dispose();
        // Four resting frames add two drawings, not four, so the ground has gone back to being
        // shown from a picture by the end.
        Assert.Equal(6, _tile.Draws);
    }

    /// <summary>
    /// In four frames the tile is drawn once and the glow four times, although both sort at -1.
    /// </summary>
    [Fact]
    public void A_mark_that_adds_light_is_drawn_live_over_the_ground_s_picture_rather_than_keeping_it_from_being_kept()
    {
        _restless.Enabled = false;
        var glow = new CountingGraphic { Color = new Color(0.4f, 0.3f, 0.1f), Blend = Blend.Additive };
        _board.Add(new SceneObject("Glow").With(glow, new Sorting(-1)).Sized(1).Turned(90, 0, 0).Moved(0, 0.12f, -2));
        for (var i = 0; i < 4; i++)
            _stage.Draw().Dispose();

        Assert.Equal((1, 4), (_tile.Draws, glow.Draws));
    }

    [Fact]
    public void A_backdrop_kept_with_the_ground_looks_as_a_picture_under_the_view_does()
    {
        var sky = new Sprite("Sky", 1080, 1920, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(40, 30, 90) };
            canvas.DrawRect(0, 0, 1080, 1920, paint);
            paint.Color = new SkiaSharp.SKColor(230, 220, 250);
            canvas.DrawCircle(700, 400, 200, paint);
        });
        _restless.Enabled = false;
        var under = _view.Parent!.Add(new SceneObject("Sky").With(new Image(sky)).Fill());
        // Takes the view's place among its siblings, which puts the sky above the layer's solid
        // fill and beneath the view.
        under.SiblingIndex = _view.SiblingIndex;
        for (var i = 0; i < 3; i++)
            _stage.Draw().Dispose();
        using var drawnUnder = _stage.Draw();

        // Taken before the view is destroyed, because the replacement view is added to the same
        // layer.
        var layer = _view.Parent!;
        under.Destroy();
        _view.Destroy();
        _stage.Step();
        layer.Add(new SceneObject("Kept view").With(new CameraView(_eye) { Backdrop = sky }).Fill());
        // Gives the ground and its backdrop three frames to settle into a kept picture before the
        // one that is compared, as was done for the sky beneath the view.
        for (var i = 0; i < 3; i++)
            _stage.Draw().Dispose();
        using var keptWith = _stage.Draw();
        Alike.Assert(drawnUnder, keptWith);
    }
}
