/*
 * Checks components that move or turn an object over time: by a drag, by the pointer's position,
 * at a steady rate, on a toggle, or by following a point in the scene. Each test places the
 * component on a stage, feeds it input or lets stage time run, and then reads the object's angle
 * or position. Results that depend on frame timing are compared within a tolerance or a range.
 */
using System.Numerics;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class MotionTests
{
    [Fact]
    public void A_dragged_model_turns_with_the_finger_and_turns_back_when_left_alone()
    {
        using var stage = new ToolkitStage();
        var model = Group().Named("Model");
        var turner = new RotateOnDrag(model);
        stage.Add(Layer(0, Group(model).Sized(600, 600).With(turner).On(Anchor.Center)));

        stage.Drag(new Vector2(540, 960), new Vector2(640, 960), frames: 5);
        stage.Run(0.6f);
        var turned = model.Angles.Y;
        // Each drag frame aims from where the model is, not where it was going, so a quick flick turns it less.
        Assert.InRange(AngleMath(turned), 300, 355);

        // The model is still where it was left 1.8 seconds after the drag, and is back at zero
        // after 3.3. The wait before turning back lies between these.
        stage.Run(1.2f);
        Assert.Equal(turned, model.Angles.Y, 0.5f);
        stage.Run(1.5f);
        // Measures the distance from zero across the wrap. An angle of 359.8 becomes 179.8 after
        // the shift, then 0.2 away from zero; compared directly it would fail.
        Assert.Equal(0, MathF.Abs(AngleMath(model.Angles.Y + 180) - 180), 0.5f);
    }

    /// <summary>
    /// Brings an angle into 0 up to 360. For -30 the remainder stays -30, adding 360 gives 330, and
    /// the second remainder keeps 330.
    /// </summary>
    private static float AngleMath(float degrees) => (degrees % 360 + 360) % 360;

    /// <summary>
    /// The limits 0.1 and 0.9 of a 1080 wide screen are 108 and 972. A pointer at 50 needs 108 - 50
    /// = 58, one at 1060 needs 972 - 1060 = -88, and one between them needs no shift. The panel's
    /// own width plays no part.
    /// </summary>
    [Theory]
    [InlineData(50, 58)]
    [InlineData(540, 0)]
    [InlineData(1060, -88)]
    public void A_panel_that_follows_the_pointer_is_pushed_back_inside_the_screen(float pointerX, float shift)
    {
        using var stage = new ToolkitStage();
        // The starting offset of (10, 20) shows that the shift is added to the panel's place and
        // that y is left alone.
        var panel = Group().Sized(300, 100).With(new KeepInsideScreenLimit(new Vector2(0.1f, 0.9f))).Moved(10, 20);
        stage.Add(Layer(0, panel));

        stage.Hover(new Vector2(pointerX, 960));

        Assert.Equal(10 + shift, panel.AnchoredPosition.X, 0.01f);
        Assert.Equal(20, panel.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_spinner_turns_at_its_rate_and_a_toggle_lifts_its_tab()
    {
        using var stage = new ToolkitStage();
        var lift = new MoveUpOnToggled(new Vector3(0, 40, 0), Vector3.Zero);
        var spinner = Group().With(new Rotate(new Vector3(0, 0, 90)));
        var tab = Group().With(lift);
        stage.Add(Layer(0, spinner, tab));

        stage.Run(1);
        lift.OnToggled(true);
        stage.Run(0.6f);

        // The spinner has run through both waits, 1 + 0.6 seconds, so it stands near 144 degrees.
        Assert.Equal(90 * 1.6f, spinner.Rotation.ToAngles().Z, 2f);
        Assert.Equal(40, tab.Position.Y, 0.01f);
    }

    [Fact]
    public void A_label_pinned_to_the_scene_stands_over_its_point()
    {
        using var stage = new ToolkitStage();
        var anchor = Group().Moved(2, 1, 10);
        var camera = new Camera();
        var pin = new AnchoredUI { WorldAnchor = anchor };
        stage.Add(Group(Group().With(camera), anchor).With(new WorldSpace()));
        stage.Add(Layer(0, Group().Sized(10, 10).With(pin)));
        stage.Step();

        var expected = camera.ToScreen(anchor.WorldPosition);
        Approx.Equal(expected, pin.Object.ScreenPosition());
        // Makes sure the point is off centre, so a label merely left in the middle could not pass.
        Assert.True(expected.X > Screen.Center.X && expected.Y > Screen.Center.Y);
    }
}
