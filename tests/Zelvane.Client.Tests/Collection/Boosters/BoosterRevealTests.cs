using System.Numerics;
using Zelvane.Client.Collection.Boosters;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Toolkit;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Audio;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Boosters;

public sealed class BoosterRevealTests
{
    /// <summary>The scrolls page with the cards of an opening already in, at its reveal.</summary>
    private static DisplayBoosterOpening Reveal(CardStage stage, params (string Id, bool IsNew)[] drawn)
    {
        stage.Own(("S1_001", 1, ["1"]));
        stage.Wallet.Set(new WalletData { BasicBoosters = 3, MaxDailyBoosters = 2 });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var screen = Injector.Get<CurrentScreenModel>();
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        Injector.Get<ShowNewCards>().Dispatch([.. Array.ConvertAll(drawn, card => new NewCard { ID = card.Id, Effect = "1", IsNew = card.IsNew })]);
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Reveal);
        stage.Step();
        return root.GetAllBelow<DisplayBoosterOpening>()[0];
    }

    private static int Index => Injector.Get<CurrentScreenModel>().RevealCardIndex;

    [Fact]
    public void A_legendary_holds_the_reveal_through_its_own_sequence_while_a_common_gives_way_at_once()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_076", true), ("S1_001", false), ("S1_035", true));
        Assert.Equal(0, Index);

        page.ShowNextCard();
        Assert.Equal(0, Index);
        stage.Run(0.4f);
        stage.Picture("booster-legendary-flip");
        var flight = page.Object.GetAllBelow<CardStackRotationTween>()[0];
        Assert.True(Vector3.Distance(flight.InitialPosition, flight.Object.Position) > 100, "The pile flies out for a legendary card.");
        stage.Run(2.4f);
        Assert.True(Vector3.Distance(flight.InitialPosition, flight.Object.Position) < 1, "The pile lands back where it rests.");
        stage.Picture("booster-legendary-film");
        page.ShowNextCard();
        Assert.Equal(0, Index);

        stage.Run(2.3f);
        stage.Picture("booster-legendary");
        page.ShowNextCard();
        Assert.Equal(1, Index);
        page.ShowNextCard();
        Assert.Equal(2, Index);
        page.ShowNextCard();
        Assert.Equal((int)BoostersStates.Recap, Injector.Get<CurrentScreenModel>().Get().Substate);
        stage.Run(0.5f);
        stage.Picture("booster-recap");
        // The badge of a new card leaves the card's energy cost in sight.
        var marker = page.Object.Find("NewMarker")!;
        var cost = marker.Parent!.Find("Stats")!.Children[0];
        Assert.False(marker.ScreenRect().Overlaps(cost.ScreenRect()));
    }

    [Fact]
    public void A_legendary_s_pile_flies_out_at_the_player_and_lands_and_the_next_card_s_pile_lies_at_rest()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_076", true), ("S1_001", false));
        var pile = page.Object.Find("Pile")!;
        float Width() => pile.Children[^1].ScreenRect().Width;

        stage.Run(0.35f);
        var aloft = Width();
        stage.Run(2.5f);
        var landed = Width();
        Assert.True(aloft > 1.3f * landed, $"Aloft the card looks {aloft / landed:0.00} times its landed size.");

        stage.Run(2.5f);
        page.ShowNextCard();
        Assert.Equal(1, Index);
        stage.Run(1);
        Assert.Equal(0, pile.Position.Z);
        Assert.Equal(Vector3.One, pile.Scale);
    }

    [Fact]
    public void A_legendary_s_pile_stays_whole_on_the_screen_and_near_its_middle_all_through_its_flight()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_076", true), ("S1_001", false));
        var top = page.Object.GetAllBelow<DisplayCardStack>()[0].Cards[0].Object;
        for (var seconds = 0f; seconds < 2.4f; seconds += 0.05f)
        {
            stage.Run(0.05f);
            var card = top.ScreenRect();
            Assert.True(card.Min.X >= 0 && card.Max.X <= Zelvane.Engine.Screen.Width && card.Min.Y >= 0 && card.Max.Y <= Zelvane.Engine.Screen.Height,
                $"At {seconds:0.00} s the card reaches {card.Min} to {card.Max}, past the screen.");
            Assert.True(MathF.Abs(card.Center.X - Zelvane.Engine.Screen.Center.X) < 160, $"At {seconds:0.00} s the card's middle is at {card.Center.X:0}.");
        }
    }

    [Theory]
    [InlineData(7, false, true)]
    [InlineData(6, true, false)]
    public void The_recap_offers_the_album_for_new_cards_or_else_the_duplicates_and_scrolls_past_six(int count, bool withNew, bool scrolls)
    {
        using var stage = new CardStage();
        var drawn = Enumerable.Range(1, count).Select(n => ($"S1_{n:D3}", withNew && n == 2)).ToArray();
        var page = Reveal(stage, drawn);
        stage.Collection.Set(new CollectionData
        {
            Cards = new() { ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1, SelectedEffect = "1", Effects = new() { ["1"] = [new CardEffect(), new CardEffect()] } } },
        });
        for (var i = 0; i <= count; i++)
            page.ShowNextCard();
        stage.Run(0.3f);

        var recap = page.Object.Find("Recap")!;
        Assert.Equal((withNew, !withNew, true), (recap.Find("SeeInAlbum")!.Active, recap.Find("ConvertDuplicates")!.Active, recap.Find("Continue")!.Active));
        Assert.Equal(scrolls, recap.GetAllBelow<ScrollView>()[0].Interactable);
    }

    [Fact]
    public void An_opening_that_brings_no_cards_goes_back_to_the_start_once_its_flash_is_over()
    {
        using var stage = new CardStage();
        // With no one signed in the request fails at once, as a refused one would.
        stage.AllowError("Not signed in.");
        stage.Wallet.Set(new WalletData { BasicBoosters = 3 });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var screen = Injector.Get<CurrentScreenModel>();
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();

        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        stage.Step();
        RubScroll(stage, 400);
        Assert.Equal((int)BoostersStates.Cutscene, screen.Get().Substate);
        stage.Run(ScrollOpening.BuildUpSeconds + ScrollOpening.BurstSeconds + 0.2f);
        Assert.Equal((int)BoostersStates.Cta, screen.Get().Substate);
    }

    [Theory]
    [InlineData(0, 0.3f, false, false)]
    [InlineData(5, 1, true, false)]
    [InlineData(10, 1, true, true)]
    public void The_page_offers_what_the_player_holds_and_shows_only_a_faint_scroll_without_one(int held, float alpha, bool one, bool ten)
    {
        using var stage = new CardStage();
        stage.Own(("S1_001", 1, ["1"]));
        stage.Wallet.Set(new WalletData { BasicBoosters = held });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        Injector.Get<CurrentScreenModel>().Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Run(0.2f);
        Assert.Equal(alpha, root.Find("OpeningScroll")!.Alpha);
        if (held == 0)
            stage.Picture("scrolls-none");
        Assert.Equal((one, ten), (root.Find("Open")!.Get<Button>()!.Interactable, root.Find("Open10")!.Get<Button>()!.Interactable));
    }

    [Fact]
    public void The_scroll_waits_for_the_players_rub_and_a_lifted_finger_starts_it_over()
    {
        using var stage = new CardStage();
        stage.AllowError("Not signed in.");
        stage.Wallet.Set(new WalletData { BasicBoosters = 3 });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var screen = Injector.Get<CurrentScreenModel>();
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        var opening = root.GetAllBelow<ScrollOpening>()[0];

        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        stage.Run(5);
        Assert.Equal("Rub", opening.Phase);

        // Half the way glows at half strength; lifting the finger loses it.
        RubScroll(stage, 150, lift: false);
        Assert.Equal(2.5f, opening.Rub.EmissionIntensity, 0.01f);
        stage.Picture("scroll-rubbing");
        stage.Release();
        Assert.Equal(0, opening.Rub.TotalDistance);
        stage.Run(1);
        Assert.Equal("Rub", opening.Phase);

        RubScroll(stage, 320);
        Assert.Equal("BuildUp", opening.Phase);
    }

    [Fact]
    public void Opening_a_scroll_sounds_its_opening_without_the_common_click()
    {
        using var stage = new CardStage();
        stage.AllowError("Not signed in.");
        stage.Wallet.Set(new WalletData { BasicBoosters = 3 });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        Injector.Get<CurrentScreenModel>().Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        var heard = new List<SoundID>();
        Injector.Get<PlaySfxNotification<SoundID>>().Add(heard.Add);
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
        stage.Wallet.Set(new WalletData { BasicBoosters = 3 });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var screen = Injector.Get<CurrentScreenModel>();
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        var music = root.Find("BoostersScreen")!.Get<AudioSource>()!;

        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        stage.Run(2);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, music.Volume);

        Injector.Get<ShowNewCards>().Dispatch([new NewCard { ID = "S1_001", Effect = "1" }, new NewCard { ID = "S1_002", Effect = "1" }]);
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Reveal);
        stage.Run(0.5f);
        Assert.InRange(music.Volume, 0.3f, 0.5f);
        stage.Run(0.45f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void The_pages_start_follows_the_first_unfinished_tutorial_step_and_offers_the_free_scroll_only_at_its_lesson()
    {
        using var stage = new CardStage();
        stage.Wallet.Set(new WalletData { BasicBoosters = 1 });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var ftue = Injector.Get<FtueModel>();
        ftue.Initialise(FtueFlows.LongFlow);
        Injector.Get<FtueScripts>().Steps[FtueSteps.Booster1V3] = null;
        Injector.Get<FtueScripts>().Steps[FtueSteps.Booster3V3] = null;
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, (int)FtueSteps.HookBattle1V3);
        var screen = Injector.Get<CurrentScreenModel>();
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        Assert.Equal(FtueSteps.Booster1V3, ftue.CurrentStep);
        Assert.False(root.Find("FreeScrolls")!.Active);

        var doneBeforeTheThirdScroll = FtueFlows.Long.TakeWhile(step => step != FtueSteps.Booster3V3).Aggregate(0, (mask, step) => mask | (int)step);
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, doneBeforeTheThirdScroll);
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Recap);
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        stage.Step();
        Assert.Equal(FtueSteps.Booster3V3, ftue.CurrentStep);
        Assert.True(root.Find("FreeScrolls")!.Active);
    }

    [Theory]
    [InlineData("S1_076", "S1_076", true)]
    [InlineData("S1_076", "S1_076.MP4", true)]
    [InlineData("S1_060", "S1_060", true)]
    [InlineData("S1_076", "../S1_076", false)]
    [InlineData("S1_076", "https://example.com/S1_076.mp4", false)]
    [InlineData("S1_076", "C:\\films\\S1_076", false)]
    public void A_cards_film_plays_in_the_middle_of_its_turn_and_the_light_breaks_when_it_ends(string id, string video, bool plays)
    {
        using var stage = new CardStage();
        // A card of the same rarity and art, whose film is named as the row says.
        var card = stage.Content.GetCardContent(id)! with { ID = "S9" + id[2..], Video = video };
        stage.Content.AddCard(card);
        var page = Reveal(stage, (card.ID!, true), ("S1_001", false));
        var film = page.Object.Find("LegendaryVideo")!;
        var light = page.Object.Find("LegendaryBurst")!;

        stage.Run(0.6f);
        Assert.Equal((plays, !plays), (film.Active, light.Active));
        if (!plays)
            return;
        stage.Run(1.4f);
        stage.Picture("booster-film");
        Assert.False(light.Active);
        page.ShowNextCard();
        Assert.Equal(0, Index);

        stage.Run(2.2f);
        Assert.Equal((false, true), (film.Active, light.Active));
        stage.Run(1);
        page.ShowNextCard();
        Assert.Equal((1, false), (Index, film.Active));
    }

    [Fact]
    public void Skipping_in_the_middle_of_a_film_ends_it_with_the_reveal()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_076", true), ("S1_077", true));
        var film = page.Object.Find("LegendaryVideo")!;
        stage.Run(1);
        Assert.True(film.Active);
        page.Skip();
        stage.Step();
        Assert.Equal(((int)BoostersStates.Recap, false), (Injector.Get<CurrentScreenModel>().Get().Substate, film.Active));
    }

    [Fact]
    public void A_shipped_cards_video_is_a_plain_name_never_a_path_or_an_address()
    {
        foreach (var card in ShippedContent.Read<CardContent[]>("cards.json"))
        {
            if (card.Video is not { } video)
                continue;
            Assert.True(video.Length > 0 && video == Path.GetFileName(video) && video.IndexOfAny(['/', '\\', ':']) < 0 && video != "..", $"{card.ID}: {video}");
        }
    }

    /// <summary>Rubs to and fro across the middle of the scroll, 25 units a frame.</summary>
    internal static void RubScroll(Stage stage, float distance, bool lift = true)
    {
        var middle = Zelvane.Engine.Scenes.Objects.First(at => at.Name == "OpeningScroll").ScreenPosition();
        stage.Press(middle);
        for (var rubbed = 25f; rubbed <= distance; rubbed += 25)
            stage.Hover(middle + new Vector2((rubbed / 25 % 4) switch { 1 => 25, 2 => 0, 3 => -25, _ => 0 }, 0));
        if (lift)
            stage.Release();
    }

    [Fact]
    public void A_lobby_opened_again_during_an_opening_starts_at_the_page_and_spends_no_scroll()
    {
        using var stage = new CardStage();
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
        stage.Wallet.Set(new WalletData { BasicBoosters = 3 });
        Injector.Get<MetadataModel>().Set(new Metadata { NextDailyBoosters = [] });
        var screen = Injector.Get<CurrentScreenModel>();
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cta);
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Run(0.2f);
        var rubHand = root.Find("SwipeHint")!;
        Assert.False(rubHand.IsActiveInScene);

        // The page's hand waits a moment, for a lesson's finger that may come.
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Cutscene);
        stage.Run(0.5f);
        Assert.False(rubHand.IsActiveInScene);
        stage.Run(0.7f);
        Assert.True(rubHand.IsActiveInScene);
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

    [Fact]
    public void A_lesson_pointing_at_the_revealed_card_puts_the_pages_own_hand_away_until_it_is_done()
    {
        using var stage = new CardStage();
        var ftue = Injector.Get<FtueModel>();
        ftue.Initialise(FtueFlows.LongFlow);
        var page = Reveal(stage, ("S1_001", true), ("S1_002", true));
        ftue.CurrentStep = FtueSteps.Booster1V3;
        stage.Run(1);
        var hint = page.Object.Find("TapHint")!;
        Assert.True(hint.IsActiveInScene);
        var hand = hint.GetAllBelow<Image>()[0].Object;
        Assert.True(hand.IsActiveInScene);

        Injector.Get<ShowFtuePrompt>().Dispatch([new FtuePrompt { Blocking = true, Gesture = [new Vector2(540, 960)] }]);
        stage.Step();
        Assert.Equal((true, false), (hint.IsActiveInScene, hand.IsActiveInScene));
        Injector.Get<HideFtuePrompt>().Dispatch();
        stage.Step();
        Assert.True(hand.IsActiveInScene);
    }

    [Fact]
    public void A_short_last_row_of_the_recap_sits_under_the_middle_of_the_rows_above()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_001", false), ("S1_002", false), ("S1_003", false), ("S1_004", false));
        for (var i = 0; i < 4; i++)
            page.ShowNextCard();
        stage.Run(0.3f);

        var tiles = page.Object.Find("RecapGrid")!.Children;
        Assert.Equal(tiles[1].ScreenRect().Center.X, tiles[3].ScreenRect().Center.X, 1);
    }

    [Fact]
    public void The_recaps_names_read_as_ink_edged_text_even_over_a_bright_sky()
    {
        using var stage = new CardStage();
        stage.Add(Layer(0, new Solid(new Color(1, 0.93f, 0.6f)).Fill().Object));
        var page = Reveal(stage, ("S1_001", true), ("S1_002", true));
        page.ShowNextCard();
        page.ShowNextCard();
        stage.Run(0.5f);
        var shortName = DisplayCollectionCard.ShortName(stage.Content.GetCardContent("S1_001")!);
        var name = page.Object.Find("Recap")!.GetAllBelow<Label>().First(label => label.Text == shortName);
        var (darkest, _) = stage.Luminance(name.Object.ScreenRect());

        Assert.True(darkest < 0.2f, $"The darkest pixel of the name is {darkest:0.00}: nothing edges it against the sky.");
    }

    [Fact]
    public void A_popup_opening_over_the_reveal_does_not_start_it_again()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_001", false), ("S1_002", false));
        page.ShowNextCard();
        Assert.Equal(1, Index);

        Injector.Get<CurrentScreenModel>().OpenedPopup = PopupType.QuitConfirm;
        Injector.Get<CurrentScreenModel>().OpenedPopup = null;
        stage.Step();
        Assert.Equal(1, Index);
    }
}
