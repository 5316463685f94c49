/*
 * Checks the two card turns, the stack's flight and the upgrade turn, against fixed positions,
 * angles and times. Each test puts a card from the Card helper under a world-space group, starts
 * or poses it, and reads the card's transform. Expected times are offset by the stage's start or
 * by a noted Time.Now, because the clock need not begin at zero.
 */
using System.Numerics;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class CardAnimationTests
{
    /// <summary>
    /// The order of the children matters: the inversion test takes the back as child 0 and the
    /// frame as child 2. The name is what the tests pass to Find.
    /// </summary>
    private static SceneObject Card(Component animation) =>
        Group(Group().Named("Back"), Group().Named("Art"), Group().Named("Frame")).Named("Card").With(animation);

    [Fact]
    public void The_stack_flies_out_calls_back_midway_and_lands_with_a_shake()
    {
        using var stage = new ToolkitStage();
        var flight = new CardStackRotationTween();
        var card = stage.Add(Group(Card(flight)).With(new WorldSpace())).Find("Card")!;
        // Null until the callbacks run, so a callback that never comes fails the test when its
        // value is read.
        float? midway = null, landed = null;

        flight.PlayCardRotationAnimation(() => midway = Time.Now, () => landed = Time.Now);
        // Playing puts the card at its starting pose at once, before any frame.
        Approx.Equal(new Vector3(0, 150, -700), card.Position);
        Approx.Equal(new Vector3(0.68f), card.Scale);
        stage.Run(2.2f);

        Approx.Equal(0.43f + stage.StartTime(), midway!.Value, 0.02f);
        Approx.Equal(2.024f + stage.StartTime(), landed!.Value, 0.02f);
        // The run ends after the landing at 2.024 seconds, and the shake must have settled back to
        // within half a unit of the start.
        Approx.Equal(new Vector3(0, 150, -700), card.Position, 0.5f);
        Assert.False(flight.IsInverted);
    }

    [Fact]
    public void Resuming_the_stack_changes_nothing()
    {
        using var stage = new ToolkitStage();
        var flight = new CardStackRotationTween();
        var card = stage.Add(Group(Card(flight)).With(new WorldSpace())).Find("Card")!;
        // Both callbacks may be null.
        flight.PlayCardRotationAnimation(null, null);
        stage.Run(0.3f);
        var before = card.Position;

        flight.ResumeAnimation();
        stage.Step();

        Assert.NotEqual(before, card.Position);
    }

    [Fact]
    public void The_upgrade_turn_reaches_its_keys_and_ends_leaning()
    {
        using var stage = new ToolkitStage();
        var turn = new CardUpgradeRotationTween();
        var card = stage.Add(Group(Card(turn).Moved(10, 20)).With(new WorldSpace())).Find("Card")!;
        var rest = card.Position;
        var start = Time.Now;

        turn.PlayUpgradeAnimation();
        stage.RunUntil(start + 1.5333f + 0.01f);
        // The key is an absolute position: x is near 0 although the card was moved to 10. The wide
        // tolerance covers stopping just after the key's time.
        Approx.Equal(new Vector3(-0.021f, 96.879f, -9.013f), card.Position, 1.5f);
        stage.RunUntil(start + 3.06f);

        Approx.Equal(rest, card.Position, 0.01f);
        // Position returns to rest but rotation does not, so the lean is the turn's final pose.
        Approx.Equal(new Vector3(-11.897f, -9.72f, 40), card.WorldRotation.ToAngles(), 0.05f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(89, false)]
    [InlineData(120, true)]
    [InlineData(-100, true)]
    [InlineData(271, false)]
    public void A_card_shows_its_back_between_90_and_270_degrees(float yDegrees, bool showsBack)
    {
        using var stage = new ToolkitStage();
        var turn = new CardUpgradeRotationTween();
        var card = stage.Add(Group(Card(turn)).With(new WorldSpace())).Find("Card")!;
        var (back, frame) = (card.Children[0], card.Children[2]);

        card.Angles = new Vector3(0, yDegrees, 0);
        // Called directly after setting the angle, so no animation has to run.
        turn.CheckInversion();

        Assert.Equal(showsBack, turn.IsInverted);
        // The side being shown gets order 2 and the other 0, so back and frame trade places.
        Assert.Equal(showsBack ? 2 : 0, back.Get<Sorting>()!.Order);
        Assert.Equal(showsBack ? 0 : 2, frame.Get<Sorting>()!.Order);
    }
}
