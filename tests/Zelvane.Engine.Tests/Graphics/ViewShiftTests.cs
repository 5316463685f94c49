/*
 * Checks that shifting a camera's view moves the finished picture by whole pixels and does not
 * redraw the ground. The constructor builds one world with an eye, a light, a slab, a flat
 * counting tile and a piece standing on it, and shows it through a camera view in the interface.
 * The test lets the scene settle, takes a still picture, shifts the eye, compares the two pictures
 * where they overlap, then sets the shift back to nothing.
 */
using System.Numerics;
using SkiaSharp;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Engine.Tests.Speed;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Graphics;

public sealed class ViewShiftTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly CountingGraphic _tile = new() { Color = new Color(0.2f, 0.5f, 0.9f) };
    private readonly Camera _eye = new();

    public ViewShiftTests() => _stage.Add(Ui.Group(
        new SceneObject("Board").With(new WorldSpace()).Holding(
            new SceneObject("Eye").With(_eye).Moved(0, 8, -9).Turned(40, 0, 0),
            new SceneObject("Sun").With(new Light { Intensity = 1.1f }).Turned(50, 20, 0),
            new SceneObject("Slab").With(new MeshGraphic(Mesh.Box(new Vector3(8, 0.2f, 6))) { Color = Color.Grey }, new Sorting(-2)),
            Ui.Group(_tile.Sized(100).On(Anchor.Center)).Scaled(0.02f).Turned(90, 0, 0).Moved(-1, 0.11f, 0).With(Sorting.Group(-1)),
            new SceneObject("Piece").With(new MeshGraphic(Mesh.Box(Vector3.One)) { Color = Color.Red }).Moved(1, 0.6f, 0)),
        Ui.Layer(0, new Solid(new Color(0.1f, 0.1f, 0.15f)).Fill(), new SceneObject("View").With(new CameraView(_eye)).Fill())));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_shifted_view_is_the_still_one_moved_by_even_pixels_its_ground_still_kept()
    {
        // These pictures are thrown away so that the draws of the first frames are not counted
        // against the shift.
        for (var i = 0; i < 3; i++)
            _stage.Draw().Dispose();
        using var still = _stage.Draw();
        var groundDraws = _tile.Draws;

        // 21 and 13 units are 10.5 and 6.5 pixels of the picture, y down: the view moves 10 across and 6 down.
        _eye.ViewShift = new Vector2(21, -13);
        using var shifted = _stage.Draw();

        Assert.Equal(groundDraws, _tile.Draws);
        // The margin of 20 leaves room for the move: the shifted rectangle starts at 30 and 26 and
        // still ends 10 and 14 pixels inside the picture.
        var inner = SKRectI.Create(20, 20, still.Width - 40, still.Height - 40);
        using var expected = still.Subset(inner)!;
        using var actual = shifted.Subset(SKRectI.Create(inner.Left + 10, inner.Top + 6, inner.Width, inner.Height))!;
        Alike.Assert(expected, actual);

        // With the shift gone the whole first picture must return, so no trace of the move may be
        // kept.
        _eye.ViewShift = default;
        using var back = _stage.Draw();
        Alike.Assert(still, back);
    }
}
