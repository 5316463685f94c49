/*
 * Checks what is laid over the lobby by dispatching the same signals the game uses and looking at
 * what can be seen or tapped afterwards. Popups are recorded in CurrentScreenModel and need time
 * to open and close, so tests run the stage before tapping a popup button or the screen beneath.
 * Toasts are timed from their dispatch, and their banner outlives the scene that made it. The busy
 * overlay is a plain on and off switch. Scene components are found by type, including ones that
 * are not showing at the moment.
 */
using Zelvane.Art;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Lobby.Toasts;
using Zelvane.Client.Model.Screens;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Lobby.LobbyStage;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby;

/// <summary>What lies over every lobby screen: the question popups, the toast banner and the busy overlay.</summary>
public sealed class LobbyOverlayTests
{
    /// <summary>
    /// Each button is matched with the callback it must run: Confirm runs the first, while Cancel
    /// and Close both run the second. Comparing the whole list also catches a callback that runs
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("Confirm", "yes")]
    [InlineData("Cancel", "no")]
    [InlineData("Close", "no")]
    public void A_question_does_what_the_asker_wanted_for_the_answer_and_closes(string button, string answer)
    {
        using var stage = new LobbyStage().Open();
        var answers = new List<string>();
        Get<ShowPopupWithPayload>().Dispatch(PopupType.GenericConfirmation,
            new GenericConfirmationData(() => answers.Add("yes"), () => answers.Add("no"), "Remove Nemi from your friends?"));
        stage.Run(0.3f);

        stage.Tap(button);
        Assert.Equal([answer], answers);
        // The model forgets the popup as soon as the button is tapped, but the lobby beneath is
        // checked only after a further 0.4 seconds.
        Assert.Null(Get<CurrentScreenModel>().OpenedPopup);
        stage.Run(0.4f);
        Assert.True(stage.CanTap("Quick Match"));
    }

    /// <summary>
    /// The payload reaches the popup untyped, so a wrong one can be noticed only when it is cast.
    /// The exception must come out of SetData and not be swallowed.
    /// </summary>
    [Fact]
    public void A_question_given_something_else_fails_loudly()
    {
        using var stage = new LobbyStage().Open();
        // The popup already stands in the lobby scene before anyone asks for it. Single also fails
        // if the scene holds two.
        var popup = Engine.Scenes.Objects.SelectMany(o => o.Components).OfType<GenericConfirmationPopup>().Single();
        Assert.Throws<InvalidCastException>(() => popup.SetData("not a question"));
    }

    /// <summary>
    /// Goes through the question twice, so that staying is shown to leave the back key working for
    /// the next time.
    /// </summary>
    [Fact]
    public void The_back_key_asks_before_the_game_quits()
    {
        using var stage = new LobbyStage().Open();
        stage.PressKeys(Key.Escape);
        stage.Run(0.3f);
        stage.Pictures("quit");
        stage.Tap("Stay");
        Assert.False(stage.Platform.HasQuit);

        stage.PressKeys(Key.Escape);
        stage.Run(0.3f);
        stage.Tap("Quit");
        Assert.True(stage.Platform.HasQuit);
    }

    /// <summary>
    /// Brackets the toast's life from both sides: at 0.5 + 1.7 = 2.2 seconds it must still be
    /// showing, and at 2.6 seconds it must be gone. A change to its timing has to stay between the
    /// two.
    /// </summary>
    [Fact]
    public void A_toast_slides_in_from_the_top_and_leaves_after_a_little_over_two_seconds()
    {
        using var stage = new LobbyStage().Open();
        var toast = Engine.Scenes.Find<DisplayToastNotification>()!;
        Get<ShowToastNotification>().Dispatch(new ToastNotification("Nemi is not online"));
        stage.Run(0.5f);
        Assert.True(stage.Shows("Nemi is not online"));
        stage.Pictures("toast");

        stage.Run(1.7f);
        Assert.True(toast.IsShowing);
        stage.Run(0.4f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_its_colour_is_kept_or_ink_by_default()
    {
        using var stage = new LobbyStage().Open();
        Get<ShowToastNotification>().Dispatch(new ToastNotification("First", Palette.Red));
        // After one second the first toast is still well within its life, so its absence later on
        // is due to the second toast and not to its own time running out.
        stage.Run(1);
        Assert.Equal(Palette.Red, Label("First").Color);
        Get<ShowToastNotification>().Dispatch(new ToastNotification("Second"));
        stage.Run(0.5f);
        Assert.False(stage.Shows("First"));
        Assert.Equal(Palette.Ink, Label("Second").Color);
    }

    /// <summary>
    /// The tutorial state is set after the lobby has opened, so the banner has to consult it when
    /// the toast arrives and not only at the start.
    /// </summary>
    [Fact]
    public void A_toast_raised_during_the_tutorial_is_dropped_not_kept_for_later()
    {
        using var stage = new LobbyStage().Open();
        var toast = Engine.Scenes.Find<DisplayToastNotification>()!;
        PreferenceStore.Current.Set(Zelvane.Client.Model.Tutorial.FtueModel.FtuestatePrefKey, 0);
        Get<ShowToastNotification>().Dispatch(new ToastNotification("Too early"));
        stage.Run(0.5f);
        Assert.False(toast.IsShowing);
        // A hidden banner that had stored the text could still bring it up later, so the text
        // itself must not have been taken over.
        Assert.NotEqual("Too early", toast.Text);
    }

    /// <summary>
    /// Leaves the lobby and comes back to it, which tests two rules for the banner: it survives a
    /// scene load, and the next lobby build does not add another.
    /// </summary>
    [Fact]
    public void The_toast_banner_lives_on_through_the_next_scene_and_a_second_lobby_brings_no_second_banner()
    {
        using var stage = new LobbyStage().Open();
        Engine.Scenes.Load(SceneNames.Start);
        stage.Run(0.2f);
        Get<ShowToastNotification>().Dispatch(new ToastNotification("Still here"));
        stage.Run(0.5f);
        Assert.True(stage.Shows("Still here"));

        stage.Open();
        // Destroyed banners are left out of the count, so a duplicate that removed itself does not
        // fail the test.
        Assert.Single(Engine.Scenes.Objects.SelectMany(o => o.Components).OfType<DisplayToastNotification>(), t => !t.IsDestroyed);
    }

    [Fact]
    public void The_busy_overlay_follows_the_last_word_and_counts_nothing()
    {
        using var stage = new LobbyStage().Open();
        var block = Engine.Scenes.Find<ShowUIBlock>()!;
        var blocker = Get<ShowUIBlocker>();
        blocker.Dispatch(true);
        // Blocking twice and releasing once tells a switch from a counter: a counter would stand
        // at 2 - 1 = 1 and go on blocking, whereas here the single release must free the screen.
        blocker.Dispatch(true);
        stage.Step();
        Assert.True(block.IsBlocking);
        Assert.False(stage.CanTap("Quick Match"));

        blocker.Dispatch(false);
        stage.Step();
        Assert.False(block.IsBlocking);
        Assert.True(stage.CanTap("Quick Match"));
    }

    /// <summary>
    /// Matches the whole text exactly and throws when no label has it, so a colour assertion also
    /// proves that the label exists.
    /// </summary>
    private static Label Label(string text) =>
        Engine.Scenes.Objects.SelectMany(o => o.Components).OfType<Label>().First(label => label.Text == text);
}
