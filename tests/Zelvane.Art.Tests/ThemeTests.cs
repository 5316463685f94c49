/*
 * Fills one popup with the theme's controls, works them with taps and a drag, and checks both
 * their state and their fit. The controls whose state matters are kept in variables before the
 * popup is built around them. The pointer steps come first, then the pictures in two sizes, then
 * the checks on what the pointer changed and on where the labels lie.
 */
using System.Numerics;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Art.Tests;

public class ThemeTests
{
    [Fact]
    public void The_controls_fit_their_popup_and_answer_the_pointer()
    {
        using var stage = new Stage(new StageOptions { Resources = new ArtLibrary(), Album = "art" });
        // The tabs share one group, so tapping Decks must also turn Collection off.
        var tabs = new ToggleGroup();
        var (cards, decks) = (Theme.Tab("Collection", tabs), Theme.Tab("Decks", tabs));
        var (music, slider, bar) = (Theme.Switch("Music"), Theme.Slider(), Theme.Bar(Tone.Gold));
        var locked = Theme.Button("Locked");
        (cards.IsOn, bar.Value, locked.Interactable) = (true, 0.7f, false);
        // The popup's close callback sets this variable and takes nothing off the stage, so the
        // later pictures and label checks still have the popup.
        var closed = false;
        // The overlong tab name and the sixty capital Ws strain the layout, which gives the label
        // check at the end something to catch.
        var popup = Theme.Popup("The Theme", () => closed = true,
            Row(Space.Tiny, cards, decks, Theme.Tab("A tab with too long a name", tabs)),
            Theme.Panel(Column(Space.Small,
                Row(Space.Small, Theme.Heading("Boar Arena"), Spacer(), Theme.Caption("420 / 600").Tinted(Palette.Gold)),
                bar,
                Theme.Body().AlignedLeft().Rich(
                    "When summoned, <style=Push>Push</style> the <b>closest</b> enemy back <color=yellow>2</color> cells."))),
            Theme.ListRow(Theme.Icon("Shard"), Theme.Strong(new string('W', 60)).Growing(), Theme.SmallButton("Accept", tone: Tone.Green)),
            Row(Space.Small, Theme.Pill(Theme.Icon("Mirt", 44), Theme.Strong("1,240")), Theme.Chip("Rare"), Theme.Dot(),
                Theme.Badge(Theme.Strong("NEW"), Palette.Red), Theme.IconButton("Settings"), Theme.Number("128")),
            Theme.Section("Settings"),
            music,
            slider,
            Theme.Tooltip(Theme.Body("Your deck needs ten cards.")),
            Theme.Well(Theme.EmptyNote("Friends", "No friends yet. Add one by name.")),
            Row(Space.Small, Theme.Button("Story"), locked, Theme.Button("Leave", tone: Tone.Red)),
            Theme.MainButton("Quick Match"));
        stage.Add(Layer(0, new Solid(Palette.Violet.Darker(0.5f)).Fill(), popup));

        stage.Tap("Decks");
        stage.Tap("Music");
        stage.Tap("Rare");
        // The drag starts at the middle, 0.5, and goes a quarter of the width to the right, so the
        // slider should end at 0.75. Its rectangle is read only now, after the popup has been
        // added and laid out.
        stage.Drag(slider.ScreenRect().Center, slider.ScreenRect().Center + new Vector2(slider.Object.Size.X / 4, 0));
        stage.Tap("Close");
        stage.Run(1);
        stage.Picture("theme");
        stage.Picture("theme-small", 405, 720);

        // In order: Collection off, Decks on, Music on, and the close callback called.
        Assert.Equal((false, true, true, true), (cards.IsOn, decks.IsOn, music.IsOn, closed));
        Assert.Equal(0.75f, slider.Value, 0.01f);
        Assert.False(stage.CanTap("Locked"));
        // Looks at the Min corner of each label's rectangle and names the label's text on failure.
        Assert.All(popup.GetAllBelow<Label>(), label => Assert.True(popup.Covers(label.ScreenRect().Min), label.Text));
    }
}
