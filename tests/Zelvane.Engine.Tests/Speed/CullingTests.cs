/*
 * Checks that graphics which cannot be seen are skipped, by counting calls to their Draw methods
 * in a single frame.
 */
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Speed;

public sealed class CullingTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void What_is_off_the_screen_or_clipped_away_by_a_mask_is_never_drawn()
    {
        var (shown, offScreen, clipped, faded) = (new Counter(), new Counter(), new Counter(), new Counter());
        // The clipped graphic is on the screen but 600 units from the centre of a 200-unit masked
        // group, which reaches just 100 units that way.
        _stage.Add(Ui.Layer(0,
            shown.Sized(100).On(Anchor.Center),
            offScreen.Sized(100).On(Anchor.Center, 2000, 0),
            Ui.Group(clipped.Sized(100).On(Anchor.Center, 0, 600)).Sized(200).On(Anchor.Center).With(new Mask()),
            faded.Sized(100).On(Anchor.Center).Faded(0)));

        _stage.Draw().Dispose();

        Assert.Equal((1, 0, 0, 0), (shown.Draws, offScreen.Draws, clipped.Draws, faded.Draws));
    }

    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter) => Draws++;
    }
}
