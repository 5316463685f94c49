/*
 * Checks the zoomed card popup: the name and rarity it shows for a card and variant, and how its
 * tilt answers a pointer drag. The drag test walks one press through its whole course, from rest
 * to the limit, partly back, then released, reading the rotation after each step.
 */
using System.Numerics;
using Zelvane.Client.Collection.Cards;
using Zelvane.Engine;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Cards;

public sealed class ZoomedCardTests
{
    [Fact]
    public void A_drag_tilts_the_zoomed_card_within_its_limits_and_a_release_swings_it_back()
    {
        using var stage = new CardStage();
        stage.Own(("S1_076", 1, ["3", "5"]));
        var popup = new DisplayZoomedInCardPopup();
        stage.Add(Layer(0, popup.Build()));
        popup.SetData("S1_076", "3");
        stage.Run(0.4f);
        Assert.Contains("Ishara", stage.Texts);
        Assert.Contains("Legendary", stage.Texts);
        Assert.Equal(Vector3.One, popup.DragRotate!.Target.Scale);
        stage.Picture("zoomed");

        stage.Press(new Vector2(300, 900));
        stage.MoveTo(new Vector2(800, 1100), frames: 12);
        // The drag goes 500 right and 200 down, enough to reach both limits: 18 about X and -30
        // about Y. The magnitude is the length of the two together, about 34.99.
        Assert.Equal(MathF.Sqrt(18 * 18 + 30 * 30), popup.DragRotate.Magnitude, 0.01f);
        Assert.Equal(new Vector3(18, -30, 0), popup.DragRotate.Target.Angles);
        // The pointer comes back to 300 right and 100 down of the press without letting go, so
        // both angles must leave their limits yet stay short of zero.
        stage.MoveTo(new Vector2(600, 1000), frames: 6);
        stage.Picture("zoomed-turned");
        var turned = popup.DragRotate.Target.Angles;
        Assert.True(turned.Y is > -30 and < -5 && turned.X is > 5 and < 18, $"the card turns back as the drag does: {turned}");

        stage.Release();
        stage.Run(0.15f);
        // The magnitude must be exactly zero after the release, while the angles get a small
        // tolerance.
        Assert.Equal(0, popup.DragRotate.Magnitude);
        Assert.True(popup.DragRotate.Target.Angles.Length() < 0.01f);
    }

    [Fact]
    public void The_zoomed_card_is_called_by_the_first_word_of_its_name()
    {
        using var stage = new CardStage();
        var popup = new DisplayZoomedInCardPopup();
        stage.Add(Layer(0, popup.Build()));
        popup.SetData(("S1_003", (string?)"1"));
        stage.Run(0.2f);
        Assert.Contains("Brann", stage.Texts);
        Assert.Contains("Common", stage.Texts);
    }
}
