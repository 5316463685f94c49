/*
 * Checks the motion of a scrolling list: gliding after a flick, springing back from its start, and
 * turning with the wheel. The constructor puts forty rows of 100 units into a window 800 tall, so
 * there is far more to scroll than one flick covers. The tests move a simulated pointer and
 * compare the offset between frames.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Interface;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly ScrollView _list;

    public ScrollViewTests()
    {
        var rows = new List<Node>();
        for (var i = 0; i < 40; i++)
            rows.Add(new Solid(Color.White).Tall(100));
        _list = Ui.Scroll(Ui.Column(0, rows));
        _stage.Add(Ui.Layer(0, _list.Sized(600, 800).On(Anchor.Center)));
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_flicked_list_glides_on_after_the_finger_lifts_slows_down_and_comes_to_rest()
    {
        // Dragging 400 units in only four frames leaves the list with speed when the finger lifts.
        _stage.Drag(Screen.Center - new Vector2(0, 200), Screen.Center + new Vector2(0, 200), frames: 4);
        var released = _list.Offset;
        _stage.Step(10);
        var gliding = _list.Offset;
        _stage.Step(10);
        var slower = _list.Offset;
        _stage.Run(5);

        // The two stretches are ten frames each, so the second must cover less ground than the
        // first, but still some.
        Assert.True(gliding - released > slower - gliding && slower - gliding > 0,
            $"offsets after release {released}, {gliding}, {slower}");
        Assert.InRange(_list.Offset, slower, _list.MaxOffset);
        var resting = _list.Offset;
        _stage.Step(10);
        Assert.Equal(resting, _list.Offset);
    }

    [Fact]
    public void A_list_pulled_past_its_start_springs_back_and_the_wheel_scrolls_it_on()
    {
        _stage.Press(Screen.Center);
        // The pointer is still down here, so the pull past the start can be seen before the
        // release lets it spring back.
        _stage.MoveTo(Screen.Center - new Vector2(0, 300));
        Assert.True(_list.Offset < 0, "the list follows the pull past its start, a little");
        _stage.Release();
        _stage.Run(2);
        Assert.Equal(0, _list.Offset, 0.5f);

        _stage.TurnWheel(Screen.Center, -2);
        Assert.True(_list.Offset > 0);
        // A turn of 100 the other way goes far beyond the start, and the offset must still come
        // out at zero.
        _stage.TurnWheel(Screen.Center, 100);
        Assert.Equal(0, _list.Offset, 0.5f);
    }
}
