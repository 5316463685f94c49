/*
 * Builds three fuller scenes, a reward pager with dots, a row of popping badges and a card flying
 * in 3D, and saves pictures of them at chosen moments. Time is advanced by set amounts, so each
 * picture falls at a known stage of its animation. After the pictures, each test asserts the state
 * in which the scene came to rest.
 */
using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

/// <summary>The toolkit at work on screens like the game's, for people to look at.</summary>
public sealed class PictureTests
{
    [Fact]
    public void Reward_pages_turn_with_a_flick_and_their_dots_follow()
    {
        using var stage = new ToolkitStage();
        string[] rewards = ["120 shards", "A scroll", "Hoshi's blade"];
        // Every page is 1080 wide, the same as the window below, so a turn of one page brings
        // exactly the next reward into view.
        var pages = rewards.Select(reward => Centered(Theme.Panel(Column(Space.Medium,
            Theme.Heading("Reward"), Theme.Title(reward))).Sized(760, 520)).Sized(1080, 900)).ToArray();
        // Pivot and anchor are both on the left, so the row at x 0 shows its first page.
        var content = Row(0, pages).Named("Pages").Pivoted(Anchor.Left).On(Anchor.Left);
        var group = new ToggleGroup();
        var dots = Row(Space.Medium, rewards.Select(_ => new Toggle(Theme.Dot()).In(group))).Named("Dots");
        // The pager is handed the dots and moves their selection itself; the test never touches
        // them.
        var pager = new SnapHorisontal(content, dots);
        stage.Add(Layer(0, Group(content).Sized(1080, 900).With(pager).On(Anchor.Center, 0, 100), dots.On(Anchor.Center, 0, -450)));
        stage.Run(0.3f);

        stage.Drag(new Vector2(800, 1060), new Vector2(600, 1060), frames: 4);
        // A tenth of a second after the release the row is still on its way, which is what the
        // first picture is meant to show.
        stage.Run(0.1f);
        stage.Picture("pager-turning");
        stage.Run(0.3f);
        stage.Picture("pager");

        Assert.Equal(1, pager.CurrentPage);
        // The current page is read from the one dot that is interactable.
        Assert.Equal([false, true, false], dots.GetAllBelow<Toggle>().Select(dot => dot.Interactable));
    }

    [Fact]
    public void A_row_of_rewards_pops_in_one_after_another()
    {
        using var stage = new ToolkitStage();
        string[] counts = ["+120", "+3", "+1"];
        // The delays are 0.1, 0.25 and 0.4 seconds. PlayOnStart is off so that the loop below
        // starts all three together and the delays count from the same moment.
        var badges = counts.Select((count, i) => Theme.Panel(Theme.Number(count)).Sized(240, 240)
            .With(new SpawnAnimation { PlayOnStart = false, FirstScaleDelay = 0.1f + 0.15f * i })).ToArray();
        stage.Add(Layer(0, Row(Space.Large, badges).On(Anchor.Center)));
        foreach (var badge in badges)
            badge.Get<SpawnAnimation>()!.PlayAnimation();

        // At 0.33 seconds the first two badges have begun and the third, due at 0.4, has not, so
        // the picture shows the stagger.
        stage.Run(0.33f);
        stage.Picture("rewards-popping");
        stage.Run(1);
        stage.Picture("rewards-settled");

        Assert.All(badges, badge => Assert.Equal(Vector3.One, badge.Scale));
    }

    [Fact]
    public void The_card_stack_flies_out_turns_and_lands_face_up()
    {
        using var stage = new ToolkitStage();
        var flight = new CardStackRotationTween();
        Image Layer3D(Sprite surface, Color tint) => new Image(surface) { Fit = Fit.Stretch }.Tinted(tint).Sized(300, 420);
        // The order of the children matters: red back, parchment face, gold outline. The sorting
        // check at the end expects them as 0, 1 and 2.
        var card = Group(Layer3D(Surfaces.Panel, Palette.Red).Object, Layer3D(Surfaces.Parchment, Color.White).Object,
            Layer3D(Surfaces.Outline, Palette.Gold).Object).Named("Card").With(flight);
        var camera = new Camera();
        // The card and camera live in world space, and the layer shows the camera's view over a
        // dark backdrop.
        stage.Add(Group(
            Group(Group().With(camera).Moved(0, 100, -2200), card).With(new WorldSpace()),
            Layer(0, new Solid(Palette.PanelDark).Object.Fill(), new CameraView(camera).Fill())));
        var states = new List<bool>();

        flight.PlayCardRotationAnimation(null, null);
        // The seconds are points in time and not lengths, since RunUntil is used: the second
        // picture comes half a second after the first.
        foreach (var (seconds, name) in new[] { (0.2f, "card-flight-out"), (0.7f, "card-flight-turn"), (2.1f, "card-flight-landed") })
        {
            stage.RunUntil(seconds);
            states.Add(flight.IsInverted);
            stage.Picture(name);
        }

        // The flight never turns the stack past a quarter turn, so its face stays on top throughout.
        Assert.All(states, Assert.False);
        Assert.Equal([0, 1, 2], card.Children.Select(layer => layer.Get<Sorting>()!.Order));
        // The camera stands at z -2200, so the card lands 1500 in front of it. The half-unit
        // tolerance covers the end of the movement.
        Approx.Equal(new Vector3(0, 150, -700), card.Position, 0.5f);
    }
}
