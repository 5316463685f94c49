/*
 * Checks that the mouse wheel scrolls a long column only between its two ends, and that a column
 * which fits its viewport leaves the wheel unused.
 */
using System.Numerics;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Screen;

public sealed class GridWheelTests
{
    [Fact]
    public void The_wheel_moves_a_long_grid_within_its_ends_and_passes_over_one_that_fits()
    {
        using var stage = new CardStage();
        // Twenty rows of 200 without gaps make 4000, so a viewport of 1000 leaves a scroll range
        // from 0 to 3000.
        var content = Column(0, [.. Enumerable.Range(0, 20).Select(_ => new SceneObject("Row").Tall(200))]).Pivoted(Anchor.Top);
        var viewport = Group(content.AlongTop()).Sized(800, 1000);
        var scroll = new FastVerticalScroll(content, viewport);
        stage.Add(Layer(0, viewport.With(scroll).On(Anchor.Center)));
        stage.Run(0.2f);

        // Two notches move 440, or 220 each; fifty would move 11000 and stop at 3000.
        stage.TurnWheel(new Vector2(540, 960), -2);
        Assert.Equal(440, content.AnchoredPosition.Y, 1);
        stage.TurnWheel(new Vector2(540, 960), -50);
        Assert.Equal(3000, content.AnchoredPosition.Y, 1);
        stage.TurnWheel(new Vector2(540, 960), 50);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        content.Clear();
        // The bounds must be measured again after the rows are gone.
        scroll.RefreshContentBounds();
        stage.Run(0.1f);
        Assert.False(scroll.OnWheel(-1));
    }
}
