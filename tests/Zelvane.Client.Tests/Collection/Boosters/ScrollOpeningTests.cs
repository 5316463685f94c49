/*
 * Drives the page built by DisplayBoosterOpening on a headless stage, from its start through the
 * rub, the build-up and the flash, and reads back the substate, phase, music, sounds and hint
 * hands. Most tests fill the models with AtTheStart, add the page, and then either set the
 * Cutscene substate themselves or tap Open. RubScroll plays the player's finger from there, and
 * ScrollRequestTests uses it too. The page and the tests meet only through models and
 * notifications taken from the Injector, so a change made there needs a stage step or run before
 * its effect on the page can be read.
 */
using System.Numerics;
using Zelvane.Client.Collection.Boosters;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Audio;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Boosters;

/// <summary>The scrolls page before its cards: what it offers, the rub, the build-up, its sounds and its hands.</summary>
public sealed class ScrollOpeningTests
{
    /// <summary>The scrolls page's models at its start: this many scrolls held, so many free ones a day, none waiting.</summary>
    internal static CurrentScreenModel AtTheStart(CardStage stage, int scrolls, int freeScrollsADay = 0)
    {
        stage.Wallet.Set(new WalletData { BasicBoosters = scrolls, MaxDailyBoosters = freeScrollsADay });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var screen = Injector.Get<CurrentScreenModel>();
        // The screen model keeps the substate as a plain int, which is why the enum is cast here
        // and in the assertions. The returned model is the one the page reads, so a test can move
        // the page on by setting it again.
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        return screen;
    }

    [Fact]
    public void An_opening_that_brings_no_cards_goes_back_to_the_start_once_its_flash_is_over()
    {
        using var stage = new CardStage();
        // With no one signed in the request fails at once, as a refused one would.
        stage.AllowError("Not signed in.");
        var screen = AtTheStart(stage, scrolls: 3);
        stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();

        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        stage.Step();
        // A rub of 400 is well past what the scroll needs, since 300 units already start the
        // build-up.
        RubScroll(stage, 400);
        // The failed request must not cut the opening short: the page is still in the cutscene
        // right after the rub, and goes back only when the build-up and the burst have run their
        // time, with 0.2 seconds to spare.
        Assert.Equal((int)BoostersStates.Cutscene, screen.Get().Substate);
        stage.Run(ScrollOpening.BuildUpSeconds + ScrollOpening.BurstSeconds + 0.2f);
        Assert.Equal((int)BoostersStates.Cta, screen.Get().Substate);
    }

    /// <summary>
    /// With none held both buttons are dead and the scroll is faint, five allow a single opening
    /// but not ten at once, and ten allow both.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, false, false)]
    [InlineData(5, 1, true, false)]
    [InlineData(10, 1, true, true)]
    public void The_page_offers_what_the_player_holds_and_shows_only_a_faint_scroll_without_one(int held, float alpha, bool one, bool ten)
    {
        using var stage = new CardStage();
        stage.Own(("S1_001", 1, ["1"]));
        AtTheStart(stage, scrolls: held);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Run(0.2f);
        Assert.Equal(alpha, root.Find("OpeningScroll")!.Alpha);
        if (held == 0)
            stage.Picture("scrolls-none");
        // Both buttons are compared as one pair, so a failure shows the state of the two together.
        Assert.Equal((one, ten), (root.Find("Open")!.Get<Button>()!.Interactable, root.Find("Open10")!.Get<Button>()!.Interactable));
    }

    [Fact]
    public void The_scroll_waits_for_the_players_rub_and_a_lifted_finger_starts_it_over()
    {
        using var stage = new CardStage();
        stage.AllowError("Not signed in.");
        var screen = AtTheStart(stage, scrolls: 3);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        var opening = root.GetAllBelow<ScrollOpening>()[0];

        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        // Five seconds without a finger on the scroll leave it in its first phase, so no timer may
        // start the build-up within that time.
        stage.Run(5);
        Assert.Equal("Rub", opening.Phase);

        // Half the way glows at half strength; lifting the finger loses it.
        RubScroll(stage, 150, lift: false);
        // A rub of 150 makes six moves of 25 units, half of the 300 that start the build-up. The
        // finger has to stay down for this check, because the distance falls back to zero when it
        // lifts.
        Assert.Equal(2.5f, opening.Rub.EmissionIntensity, 0.01f);
        stage.Picture("scroll-rubbing");
        stage.Release();
        Assert.Equal(0, opening.Rub.TotalDistance);
        stage.Run(1);
        Assert.Equal("Rub", opening.Phase);

        // The helper moves in whole steps of 25, so 320 gives twelve moves and 300 units, just
        // enough by itself. The lift that ends it comes after the phase has changed, and so does
        // not undo it.
        RubScroll(stage, 320);
        Assert.Equal("BuildUp", opening.Phase);
    }

    [Fact]
    public void Opening_a_scroll_sounds_its_opening_without_the_common_click()
    {
        using var stage = new CardStage();
        stage.AllowError("Not signed in.");
        AtTheStart(stage, scrolls: 3);
        var heard = new List<SoundID>();
        // Listening to the notification catches each sound as it is asked for, without depending
        // on what is audible. The listener is added before the page, so it would also catch a
        // sound made while the page is being built.
        Injector.Get<PlaySfxNotification<SoundID>>().Add(heard.Add);
        // The layer above the page carries the common click sound. The tap on Open would set it
        // off if it were passed up, and the exact one-item list below would then fail.
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()).With(new PlaySfxOnClick(SoundID.SfxMacroNavigationClassic)));
        stage.Run(0.2f);

        stage.Tap(root.Find("Open")!);
        stage.Step();
        Assert.Equal([SoundID.SfxMacroJourneyIllustrationOpening], heard);
    }

    [Fact]
    public void The_openings_music_plays_through_the_rub_and_dies_away_over_the_first_card()
    {
        using var stage = new CardStage();
        stage.AllowError("Not signed in.");
        var screen = AtTheStart(stage, scrolls: 3);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        var music = root.Find("BoostersScreen")!.Get<AudioSource>()!;

        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        stage.Run(2);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, music.Volume);

        // The cards are dispatched before the substate turns to Reveal, so that the page already
        // holds them when it has to show the first one.
        Injector.Get<ShowNewCards>().Dispatch([new NewCard { ID = "S1_001", Effect = "1" }, new NewCard { ID = "S1_002", Effect = "1" }]);
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Reveal);
        // The music is caught halfway through its fade: between 0.3 and 0.5 of full volume after
        // half a second, and stopped after 0.95 seconds. A change to the fade's length has to keep
        // within both readings.
        stage.Run(0.5f);
        Assert.InRange(music.Volume, 0.3f, 0.5f);
        stage.Run(0.45f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void The_pages_start_follows_the_first_unfinished_tutorial_step_and_offers_the_free_scroll_only_at_its_lesson()
    {
        using var stage = new CardStage();
        var ftue = Injector.Get<FtueModel>();
        ftue.Initialise(FtueFlows.LongFlow);
        // The two steps this test stops at get null in place of a script, so that what is seen
        // comes from the page's own start and not from a lesson acting on it.
        Injector.Get<FtueScripts>().Steps[FtueSteps.Booster1V3] = null;
        Injector.Get<FtueScripts>().Steps[FtueSteps.Booster3V3] = null;
        // The preference holds the finished steps as a bit mask. With only HookBattle1V3 marked,
        // the first step of the flow still open is Booster1V3, and it must be written before the
        // page is added and reads it.
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, (int)FtueSteps.HookBattle1V3);
        var screen = AtTheStart(stage, scrolls: 1);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        Assert.Equal(FtueSteps.Booster1V3, ftue.CurrentStep);
        Assert.False(root.Find("FreeScrolls")!.Active);

        // Walks the long flow up to, but not including, Booster3V3 and joins the steps' bits, so
        // that everything before the third scroll counts as done. Steps with the values 1, 2 and
        // 4, for example, would give 7.
        var doneBeforeTheThirdScroll = FtueFlows.Long.TakeWhile(step => step != FtueSteps.Booster3V3).Aggregate(0, (mask, step) => mask | (int)step);
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, doneBeforeTheThirdScroll);
        // Going to Recap and back to Cta makes the page go through its start again, which is where
        // it picks up the changed preference.
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Recap);
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        stage.Step();
        Assert.Equal(FtueSteps.Booster3V3, ftue.CurrentStep);
        Assert.True(root.Find("FreeScrolls")!.Active);
    }

    [Fact]
    public void A_lobby_opened_again_during_an_opening_starts_at_the_page_and_spends_no_scroll()
    {
        using var stage = new CardStage();
        // AtTheStart is not used here because the screen has to be in the cutscene already when
        // the page is built. That is how a page looks when the lobby is opened anew in the middle
        // of an opening.
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var screen = Injector.Get<CurrentScreenModel>();
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);

        // Opening a scroll here would fail for want of a session, and the stage fails on the error it logs.
        stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Run(0.5f);
        Assert.Equal((int)BoostersStates.Cta, screen.Get().Substate);
    }

    [Fact]
    public void The_pages_own_hands_show_only_where_no_lesson_points_and_the_rub_hand_only_during_the_rub()
    {
        using var stage = new CardStage();
        Injector.Get<FtueModel>().Initialise(FtueFlows.LongFlow);
        stage.AllowError("Not signed in.");
        var screen = AtTheStart(stage, scrolls: 3);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Run(0.2f);
        var rubHand = root.Find("SwipeHint")!;
        Assert.False(rubHand.IsActiveInScene);

        // The page's hand waits a moment, for a lesson's finger that may come.
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        // The hand is still hidden after 0.5 seconds of the rub and shown after 1.2, so its delay
        // has to end between the two.
        stage.Run(0.5f);
        Assert.False(rubHand.IsActiveInScene);
        stage.Run(0.7f);
        Assert.True(rubHand.IsActiveInScene);
        // A blocking prompt with a gesture stands for a lesson's finger. The page's hand must give
        // way within one step, and come back within one step of the prompt being hidden, without
        // waiting its delay over again.
        var finger = new FtuePrompt { Blocking = true, Gesture = [new Vector2(400, 900), new Vector2(600, 900)] };
        Injector.Get<ShowFtuePrompt>().Dispatch([finger]);
        stage.Step();
        Assert.False(rubHand.IsActiveInScene);
        Injector.Get<HideFtuePrompt>().Dispatch();
        stage.Step();
        Assert.True(rubHand.IsActiveInScene);

        // Past the rub the hand has nothing more to teach, and would only sweep behind the cards.
        RubScroll(stage, 400);
        stage.Step();
        Assert.False(rubHand.IsActiveInScene);
    }

    /// <summary>Rubs to and fro across the middle of the scroll, 25 units a frame.</summary>
    internal static void RubScroll(Stage stage, float distance, bool lift = true)
    {
        // Takes the first object of that name in the running scenes, so the page must have been
        // added before; otherwise First throws.
        var middle = Zelvane.Engine.Scenes.Objects.First(at => at.Name == "OpeningScroll").ScreenPosition();
        stage.Press(middle);
        // The offsets repeat as 25, 0, -25, 0, so each move covers 25 units and the finger stays
        // near the middle however long the rub. The distance is rounded down to a multiple of 25:
        // 150 gives six moves, and less than 25 only presses. Multiples of 25 are exact in a
        // float, so matching the remainder against whole numbers is reliable.
        for (var rubbed = 25f; rubbed <= distance; rubbed += 25)
            stage.Hover(middle + new Vector2((rubbed / 25 % 4) switch { 1 => 25, 2 => 0, 3 => -25, _ => 0 }, 0));
        // With lift set to false the finger stays down, and the caller has to release it.
        if (lift)
            stage.Release();
    }
}
