/*
 * Runs the three showcase scenes on a Stage, through simulated input and stepped time, and checks
 * what the scenes recorded. Each test builds its own scene, adds it to the stage, acts on it and
 * then reads the scene's lists and controls. Pictures are taken along the way, and no assertion
 * looks at them. The stage is given the Samples library so that icons and styles in markup
 * resolve.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Showcase;

/// <summary>Plays with every control and effect by pointer and keys, and leaves pictures of them to look at.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new Samples.Library() });

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_controls_answer_the_pointer_and_the_keys()
    {
        var scene = new ControlsScene();
        _stage.Add(scene.Build());

        _stage.Tap("Play");
        _stage.Tap("Green");
        // Tapped after Green, so the expected false, false, true also shows that choosing one
        // toggle turns the previous one off.
        _stage.Tap("Gold");
        var track = _stage.Reach("Volume");
        _stage.Drag(track - new Vector2(300, 0), track + new Vector2(250, 0));
        _stage.TurnWheel(scene.List.ScreenRect().Center, -2);

        _stage.Tap("Name");
        _stage.Type("Zelvane wörld");
        // Shift with five steps left from the end selects the last five characters, "wörld".
        _stage.PressKeys(Key.Shift, Key.Left, Key.Left, Key.Left, Key.Left, Key.Left);
        _stage.Hover(_stage.Reach("Hover"));
        _stage.Picture("controls");

        Assert.Equal(["Play"], scene.Clicks);
        Assert.False(_stage.CanTap("Off"));
        Assert.Equal([false, false, true], scene.Colours.Toggles.Select(toggle => toggle.IsOn));
        // The drag ends 250 right of the middle of a track 900 wide: (450 + 250) / 900, about
        // 0.78.
        Assert.Equal(700f / 900, scene.Volume.Value, 0.01f);
        Assert.True(scene.List.Offset > 300);
        Assert.Equal("wörld", scene.Name.SelectedText);
        Assert.True(scene.Cut.Layout.IsTruncated);

        // Press and release are split here so that a picture can be taken while the button is held
        // down.
        _stage.Press(_stage.Reach("Press"));
        _stage.Step(10);
        _stage.Picture("controls-pressed");
        _stage.Release();
        Assert.Equal(["Play", "Press"], scene.Clicks);
        Assert.Equal("Zelvane wörld", scene.Name.Text);
    }

    [Fact]
    public void A_link_in_rich_text_reaches_its_callback_and_the_text_around_it_does_not()
    {
        var scene = new ControlsScene();
        _stage.Add(scene.Build());
        var layout = scene.Rich.Layout;
        // Finds the link without fixed coordinates: from each caret it probes a point 8 to the
        // right and half a line down, and takes the first that lies on a link. First throws if
        // none does.
        var link = Enumerable.Range(0, layout.Length).Select(i => layout.CaretAt(i))
            .Select(caret => caret + new Vector2(8, layout.LineHeight / 2))
            .Select(point => (point, id: layout.LinkAt(point)))
            .First(hit => hit.id is not null).point;
        var origin = scene.Rich.LayoutOrigin;
        // Layout points count y downwards and the object's space counts it upwards, hence the
        // factor of -1 before the conversion to world space.
        var toScreen = (Vector2 local) => scene.Rich.Object.ToWorld(new Vector3(origin + local * new Vector2(1, -1), 0)).AsVector2();

        // Lands on the first letters, outside the link; had this tap counted, Links would hold two
        // entries.
        _stage.Tap(toScreen(new Vector2(10, layout.LineHeight / 2)));
        _stage.Tap(toScreen(link));

        Assert.Equal(["rules"], scene.Links);
    }

    [Fact]
    public void Particles_trails_lines_and_passes_draw_over_the_scene()
    {
        var scene = new EffectsScene();
        _stage.Add(scene.Build());
        Display.Current.WarmUp(EffectsScene.Warmth);
        _stage.Run(0.6f);
        scene.Sparks.Burst(220);
        var thrown = scene.Throw();
        _stage.Run(0.45f);

        Assert.InRange(scene.Sparks.Count, 200, 220);
        // 120 a second over 0.6 + 0.45 = 1.05 seconds is about 126; the range allows for frame
        // rounding and random spread.
        Assert.InRange(scene.Fountain.Count, 100, 140);
        Assert.True(scene.Streak.Count > 10);
        _stage.Picture("effects");

        // Brings the time since the burst and the throw to 1.95 seconds, past the sparks' 1.4 and
        // the tween's 0.8.
        _stage.Run(1.5f);
        Assert.True(thrown.IsDone);
        Assert.Equal(0, scene.Sparks.Count);
    }

    [Fact]
    public void Cards_lie_in_perspective_and_a_tap_picks_the_one_under_the_pointer()
    {
        var scene = new WorldScene();
        _stage.Add(scene.Build());
        _stage.Run(0.5f);
        _stage.Picture("world");

        foreach (var card in scene.Cards)
            _stage.Tap(scene.Eye.ToScreen(card.WorldPosition));
        // A tap near the top, away from the cards, must pick nothing, or Picked would be longer
        // than Cards.
        _stage.Tap(new Vector2(Screen.Width / 2, 200));

        Assert.Equal(scene.Cards, scene.Picked);
    }
}
