/*
 * Builds one screen of controls and keeps hold of the parts a test has to read back. Build lays
 * out the tree, with Press, Choice, Filled and Rows making the repeated pieces. Button and link
 * callbacks write to Clicks and Links, while the toggle group, slider, field, list and labels are
 * read directly. Build must run before List, Rich or Cut is used.
 */
using System.Numerics;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Engine.Tests.Showcase;

/// <summary>Every control of the interface on one screen.</summary>
internal sealed class ControlsScene
{
    public readonly ToggleGroup Colours = new();
    public readonly Slider Volume;
    public readonly TextField Name = Field(Samples.Text(44), "Your name").Named("Name");
    public readonly List<string> Clicks = [];
    public readonly List<string> Links = [];
    /// <summary>
    /// Null until Build has run, as are Rich and Cut, because Build assigns them from inside the
    /// layout expression.
    /// </summary>
    public ScrollView List = null!;
    public Label Rich = null!;
    public Label Cut = null!;

    /// <summary>
    /// The fill and the handle are each used twice: the slider is given them to drive, and Build
    /// places them over the track.
    /// </summary>
    private readonly SceneObject _fill = new SceneObject("Fill").With(new Solid(Samples.Gold) { CornerRadius = 16 });
    private readonly SceneObject _handle = new SceneObject("Handle").Sized(44, 72).With(new Solid(Color.White) { CornerRadius = 14 });

    /// <summary>
    /// Made in the constructor because a field initializer may not refer to other instance fields,
    /// and the slider needs the fill and the handle.
    /// </summary>
    public ControlsScene() => Volume = new Slider(_fill, _handle) { Value = 0.35f };

    /// <summary>
    /// Meant for one call per instance: a second would put the same slider, field, fill and handle
    /// into another tree and join three more toggles to Colours.
    /// </summary>
    public SceneObject Build() => Layer(0,
        new Solid(Samples.Ink).Fill(),
        Column(26,
            new Label(Samples.Text(64), "Controls"),
            Row(18, Press("Play"), Press("Hover"), Press("Press"), Press("Off", enabled: false)),
            Row(18, Choice("Red", Samples.Rose), Choice("Green", Samples.Teal), Choice("Gold", Samples.Gold)),
            Group(new SceneObject("Track").Fill().With(new Solid(Color.Hex(0x3a3560)) { CornerRadius = 16 }), _fill, _handle)
                .Named("Volume").Sized(900, 32).With(Volume),
            Box(Picture(Samples.Panel, Fit.Stretch), Name.Object.Fill(new Insets(28, 8))).Sized(900, 110),
            (Rich = new Label(Samples.Text(40)).Rich(
                "A <b>bold</b> <color=#6fe06a>green</color> <icon=Icons/Gem> gem, a <style=Keyword>keyword</style> "
                + "and <link=rules><color=#f2c14e>the rules</color></link>.").OnLink(Links.Add)).Wide(900),
            (Cut = new Label(Samples.Text(40), "This sentence is far too long to fit on one line of the panel, however small its letters become")
                .Lines(1)).Wide(900),
            Row(24,
                Picture(Samples.Panel, Fit.Stretch).Sized(260, 150),
                Filled(FillDirection.Clockwise, 0.7f),
                Filled(FillDirection.Right, 0.5f),
                Filled(FillDirection.Up, 0.3f)),
            Row(24,
                Box(Picture(Samples.Card(Samples.Teal), Fit.Cover).Moved(40, -60)).Named("Masked").Sized(300, 220)
                    .With(new Mask(36)),
                (List = Scroll(Column(8, Rows()))).Sized(560, 300)))
            .AlongTop(120).Padded(90, 0));

    private Button Press(string text, bool enabled = true)
    {
        // The click records the button's own text, so Clicks lists the presses in order.
        var button = Box(Picture(Samples.Panel, Fit.Stretch), new Label(Samples.Text(40), text)).Sized(200, 100)
            .Clickable(() => Clicks.Add(text));
        button.Interactable = enabled;
        return button.Named(text);
    }

    private Toggle Choice(string text, Color color)
    {
        // Kept in a local because the Showing callback below recolours this same dot: full colour
        // when on, a quarter of the opacity when off.
        var dot = new Solid(color) { CornerRadius = 20 };
        var face = Box(Picture(Samples.Panel, Fit.Stretch), Row(12, dot.Sized(40), new Label(Samples.Text(36), text))
            .Along(Align.Center)).Sized(260, 90);
        var toggle = new Toggle(face).In(Colours).Showing(isOn => dot.Color = isOn ? color : color.WithAlpha(0.25f));
        return toggle.Named(text);
    }

    private static Image Filled(FillDirection direction, float amount) =>
        new Image(Samples.Disc) { FillDirection = direction, FillAmount = amount }.Sized(150);

    /// <summary>
    /// Twenty rows of 64 with gaps of 8 come to 20 * 64 + 19 * 8 = 1432, far more than the 300 of
    /// the scroll view, so there is plenty to scroll.
    /// </summary>
    private static IEnumerable<Node> Rows()
    {
        for (var i = 1; i <= 20; i++)
        {
            yield return Box(new Solid(i % 2 == 0 ? Color.Hex(0x2e2a4f) : Color.Hex(0x262244)),
                new Label(Samples.Text(34), $"Row {i}").AlignedLeft().Object.Fill(new Insets(20, 0))).Tall(64);
        }
    }
}
