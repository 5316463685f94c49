/*
 * Checks the popup stack by what a player would meet: which popups are active, which one the
 * screen model records, how dark the dimmer is and which sounds are asked for. xUnit builds the
 * class anew for each test, so the constructor sets up a fresh stage with the popups, the dimmer,
 * the manager and the back key handler. The tests then dispatch through the injector, press keys
 * or tap, and read the outcome. The record changes at once while fades need frames, so a finished
 * fade is checked only after the stage has run.
 */
using Zelvane.Art;
using Zelvane.Client.DevTools;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Scenes;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Lobby;

/// <summary>
/// The popup stack over small popups: two that stack, one that does not, and a tall one with a close button that the
/// others would leave standing around them.
/// </summary>
public sealed class PopupManagerTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new ArtLibrary(), Album = "lobby" });
    /// <summary>
    /// Field initialisers run from top to bottom, so the stage exists before these are built. They
    /// cannot use instance members, so Popup and Hide have to be static. There is no entry for
    /// Friends, on which the test of a missing popup relies.
    /// </summary>
    private readonly Dictionary<PopupType, SceneObject> _popups = new()
    {
        [PopupType.Rewards] = Popup("Rewards", new Receiver(), onClose: Hide, contentHeight: 700),
        [PopupType.LevelUp] = Popup("LevelUp", new Receiver()),
        [PopupType.ArenaProgression] = Popup("Ladder"),
        [PopupType.Settings] = Popup("Settings"),
        [PopupType.QuitConfirm] = Popup("Quit"),
    };
    private readonly Solid _dimmer = Theme.Scrim();
    private readonly List<SoundID> _sounds = [];

    public PopupManagerTests()
    {
        _stage.Add(Layer(0, _dimmer, Group(_popups.Values).Fill()).With(new PopupManager(_popups, _dimmer), new AndroidBackButtonHandler()));
        Injector.Get<PlaySfxNotification<SoundID>>().Add(_sounds.Add);
    }

    public void Dispose() => _stage.Dispose();

    private static CurrentScreenModel Screens => Injector.Get<CurrentScreenModel>();

    [Fact]
    public void Every_popup_starts_hidden_and_a_close_with_none_open_only_clears_the_record()
    {
        Assert.All(_popups.Values, popup => Assert.False(popup.Active));
        var updates = 0;
        Screens.Updated.Add(() => updates++);

        // Updated fires even though the record goes from null to null, so a listener has to cope
        // with an update that changes nothing.
        Hide();
        Assert.Null(Screens.OpenedPopup);
        Assert.Equal(1, updates);
        Assert.Empty(_sounds);
        Assert.False(_dimmer.Object.Active);
    }

    [Fact]
    public void A_stacking_popup_opens_over_the_top_one_and_closing_it_uncovers_and_names_that_one()
    {
        Show(PopupType.Rewards);
        Show(PopupType.LevelUp);
        Assert.True(_popups[PopupType.Rewards].Active);
        Assert.Equal(PopupType.LevelUp, Screens.OpenedPopup);

        // With Rewards and LevelUp open, the first close takes off LevelUp alone. No frame runs
        // before the checks, so they read the state the close itself leaves, dimmer included.
        Hide();
        Assert.True(_popups[PopupType.Rewards].Active);
        Assert.False(_popups[PopupType.LevelUp].Active);
        Assert.Equal(PopupType.Rewards, Screens.OpenedPopup);
        Assert.True(_dimmer.Object.Active);
        Assert.Equal(0.9f, _dimmer.Color.A, 3);

        Hide();
        Assert.Null(Screens.OpenedPopup);
        _stage.Run(0.4f);
        Assert.False(_dimmer.Object.Active);
        Assert.Equal([SoundID.SfxMacroOpenPopup, SoundID.SfxMacroOpenPopup, SoundID.SfxMacroClosePopup, SoundID.SfxMacroClosePopup], _sounds);
    }

    [Fact]
    public void A_covered_popup_neither_shows_nor_takes_a_tap_until_uncovered()
    {
        Show(PopupType.Rewards);
        _stage.Run(0.4f);
        var close = _popups[PopupType.Rewards].Find("Close")!;
        Assert.True(_stage.CanTap("Close"));

        Show(PopupType.LevelUp);
        _stage.Run(0.4f);
        Assert.True(_popups[PopupType.Rewards].Active);
        // Covered is not closed: the popup stays active, but it is neither shown nor open to taps.
        Assert.False(_stage.Shows("Rewards"));
        Assert.False(_stage.CanTap("Close"));
        // A tap at the button's place, not by its name, goes to whatever now lies there. Had the
        // covered button taken it, Hide would have run and Rewards would be the recorded popup.
        _stage.Tap(close.ScreenRect().Center);
        Assert.Equal(PopupType.LevelUp, Screens.OpenedPopup);
        Assert.True(_popups[PopupType.LevelUp].Active);

        Hide();
        _stage.Run(0.4f);
        Assert.True(_stage.Shows("Rewards"));
        _stage.Tap("Close");
        Assert.Null(Screens.OpenedPopup);
    }

    [Fact]
    public void Rewards_are_shown_over_a_lighter_veil_than_every_other_popup()
    {
        Show(PopupType.Rewards);
        // The lighter veil is read after one frame, the darker one straight after the open.
        // Settings takes the place of Rewards here, so the veil goes from 0.5 to 0.9.
        _stage.Step();
        Assert.Equal(0.5f, _dimmer.Color.A, 3);
        Show(PopupType.Settings);
        Assert.Equal(0.9f, _dimmer.Color.A, 3);
    }

    [Fact]
    public void A_popup_that_does_not_stack_closes_only_the_top_one_for_good()
    {
        // The stack goes from Rewards to Rewards and ArenaProgression, then to Rewards and
        // Settings: Settings takes the place of the top one only. The close therefore uncovers
        // Rewards, not ArenaProgression.
        Show(PopupType.Rewards);
        Show(PopupType.ArenaProgression);
        Show(PopupType.Settings);
        Assert.True(_popups[PopupType.Rewards].Active);
        Assert.False(_popups[PopupType.ArenaProgression].Active);
        Assert.Equal(0.9f, _dimmer.Color.A, 3);

        Hide();
        Assert.Equal(PopupType.Rewards, Screens.OpenedPopup);
        Assert.False(_popups[PopupType.ArenaProgression].Active);
    }

    /// <summary>
    /// The stack holds one entry for each open, even of the same popup, so two opens leave two
    /// entries and the first close still finds one beneath.
    /// </summary>
    [Fact]
    public void A_stacking_popup_opened_twice_needs_two_closes()
    {
        Show(PopupType.LevelUp);
        Show(PopupType.LevelUp);
        Hide();
        Assert.True(_popups[PopupType.LevelUp].Active);
        Hide();
        Assert.False(_popups[PopupType.LevelUp].Active);
    }

    [Fact]
    public void Data_reaches_a_popup_before_it_is_recorded_and_an_open_without_data_keeps_the_last()
    {
        var receiver = _popups[PopupType.Rewards].Get<Receiver>()!;
        // It starts as a popup that is not opened in this test, so the null read below can only
        // come from the handler having run.
        PopupType? openWhenGiven = PopupType.Settings;
        receiver.Given += () => openWhenGiven = Screens.OpenedPopup;

        Injector.Get<ShowPopupWithPayload>().Dispatch(PopupType.Rewards, "first");
        Assert.Null(openWhenGiven);
        Hide();
        // An open without data does not call SetData at all, not even with null: the list would
        // then hold a second entry.
        Show(PopupType.Rewards);
        Assert.Equal(["first"], receiver.Received);
    }

    [Fact]
    public void A_type_with_no_popup_shows_nothing_and_leaves_the_screen_undimmed()
    {
        Show(PopupType.Friends);
        _stage.Run(0.3f);
        Assert.Null(Screens.OpenedPopup);
        Assert.False(_dimmer.Object.Active);
        Assert.Empty(_sounds);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_and_with_none_open_asks_to_quit()
    {
        Show(PopupType.Rewards);
        Show(PopupType.LevelUp);
        _stage.PressKeys(Key.Escape);
        Assert.Equal(PopupType.Rewards, Screens.OpenedPopup);
        _stage.PressKeys(Key.Escape);
        Assert.Null(Screens.OpenedPopup);

        _stage.PressKeys(Key.Escape);
        Assert.Equal(PopupType.QuitConfirm, Screens.OpenedPopup);
        Assert.True(_popups[PopupType.QuitConfirm].Active);
    }

    /// <summary>The bug report's form lies over the popups: the back key once closed the popup under it, or asked to quit.</summary>
    [Fact]
    public void The_back_key_closes_the_bug_report_before_anything_under_it()
    {
        var report = BugReporting.Build();
        _stage.Add(Layer(950, report.Object));
        Show(PopupType.Rewards);
        _stage.PressKeys(Key.F12);
        Assert.True(report.IsOpen);

        // One press must act on one thing only: the report closes, and Rewards stays recorded
        // until the next press.
        _stage.PressKeys(Key.Escape);
        Assert.False(report.IsOpen);
        Assert.Equal(PopupType.Rewards, Screens.OpenedPopup);
        _stage.PressKeys(Key.Escape);
        Assert.Null(Screens.OpenedPopup);
    }

    [Fact]
    public void A_control_that_names_a_popup_opens_it()
    {
        _stage.Add(Layer(10, Theme.Button("Open settings").With(new PopupCTA(PopupType.Settings)).At(Anchor.Bottom, 0, 200)));
        _stage.Tap("Open settings");
        Assert.Equal(PopupType.Settings, Screens.OpenedPopup);
        Assert.True(_popups[PopupType.Settings].Active);
    }

    [Fact]
    public void A_popup_grows_and_fades_into_place()
    {
        Show(PopupType.Settings);
        var popup = _popups[PopupType.Settings];
        // Three frames in, the fade must be under way. The bounds leave out 0 and 1, so a popup
        // that jumps into place would fail.
        _stage.Step(3);
        Assert.InRange(popup.Alpha, 0.01f, 0.99f);
        _stage.Run(0.4f);
        Assert.Equal(1, popup.Alpha, 3);
        Assert.Equal(1, popup.Scale.X, 3);
    }

    private static void Show(PopupType type) => Injector.Get<ShowPopup>().Dispatch(type);

    private static void Hide() => Injector.Get<HidePopups>().Dispatch();

    /// <summary>
    /// A contentHeight of 0 leaves the body at its own height, and without a component the popup
    /// has no receiver for data.
    /// </summary>
    private static SceneObject Popup(string title, Component? component = null, Action? onClose = null, float contentHeight = 0)
    {
        var body = Theme.Body(title);
        var popup = Theme.Popup(title, onClose, contentHeight > 0 ? body.Tall(contentHeight) : body).On(Anchor.Center).Named(title);
        return component is null ? popup : popup.With(component);
    }

    private sealed class Receiver : Component, IPopup
    {
        public event Action? Given;

        public List<object> Received { get; } = [];

        public void SetData(object data)
        {
            Given?.Invoke();
            Received.Add(data);
        }
    }
}
