/*
 * Drives the card reveal of a booster opening from the first card to the recap, against a real
 * page built on a CardStage. Reveal sets the page up with chosen cards, then ShowNextCard plays
 * the player's tap and Index tells how far the reveal has come. A legendary card refuses taps
 * until its flight, film and burst of light are over, so many checks are tied to the seconds run
 * since it appeared. The others look at the recap's layout and buttons, and at lessons and popups
 * that come in between.
 */
using System.Numerics;
using Zelvane.Client.Collection.Boosters;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Client.Tests.Model;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Boosters;

/// <summary>The cards of an opening, turned one by one, a legendary's own sequence and film, and the recap.</summary>
public sealed class BoosterRevealTests
{
    /// <summary>The scrolls page with the cards of an opening already in, at its reveal.</summary>
    private static DisplayBoosterOpening Reveal(CardStage stage, params (string Id, bool IsNew)[] drawn)
    {
        stage.Own(("S1_001", 1, ["1"]));
        var screen = ScrollOpeningTests.AtTheStart(stage, scrolls: 3, freeScrollsADay: 2);
        // The page has to be on the stage and stepped once before the cards are dispatched, so
        // that it is there to receive them.
        var root = stage.Add(Layer(0, DisplayBoosterOpening.Build()));
        stage.Step();
        Injector.Get<ShowNewCards>().Dispatch([.. Array.ConvertAll(drawn, card => new NewCard { ID = card.Id, Effect = "1", IsNew = card.IsNew })]);
        // The cards go first and the switch to Reveal second, since the reveal begins with the
        // cards already in.
        screen.Set(LobbyScreen.Boosters, (int)BoostersStates.Reveal);
        stage.Step();
        return root.GetAllBelow<DisplayBoosterOpening>()[0];
    }

    /// <summary>
    /// Read from the model at each use, so it shows the effect of the tap just made.
    /// </summary>
    private static int Index => Injector.Get<CurrentScreenModel>().RevealCardIndex;

    [Fact]
    public void A_legendary_holds_the_reveal_through_its_own_sequence_while_a_common_gives_way_at_once()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_076", true), ("S1_001", false), ("S1_035", true));
        Assert.Equal(0, Index);

        // This tap comes while the legendary's sequence is running and must be swallowed: the
        // index stays 0.
        page.ShowNextCard();
        Assert.Equal(0, Index);
        stage.Run(0.4f);
        stage.Picture("booster-legendary-flip");
        var flight = page.Object.GetAllBelow<CardStackRotationTween>()[0];
        // Measured against the tween's own resting place, so the test holds wherever the layout
        // puts the pile.
        Assert.True(Vector3.Distance(flight.InitialPosition, flight.Object.Position) > 100, "The pile flies out for a legendary card.");
        stage.Run(2.4f);
        Assert.True(Vector3.Distance(flight.InitialPosition, flight.Object.Position) < 1, "The pile lands back where it rests.");
        stage.Picture("booster-legendary-film");
        // By now 0.4 + 2.4 = 2.8 seconds have passed. The pile has landed, but the film still
        // holds the card.
        page.ShowNextCard();
        Assert.Equal(0, Index);

        stage.Run(2.3f);
        stage.Picture("booster-legendary");
        // After 5.1 seconds the sequence is over and taps count again. The two cards that follow
        // give way without any time passing.
        page.ShowNextCard();
        Assert.Equal(1, Index);
        page.ShowNextCard();
        Assert.Equal(2, Index);
        // A tap on the last card, index 2 of three, leads to the recap.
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
        // Measures the width on the screen and not the layout size, so that coming nearer to the
        // player shows up as growth.
        float Width() => pile.Children[^1].ScreenRect().Width;

        stage.Run(0.35f);
        // Taken 0.35 seconds in, near the flight's height; the second measure, at 2.85 seconds, is
        // of the landed pile.
        var aloft = Width();
        stage.Run(2.5f);
        var landed = Width();
        Assert.True(aloft > 1.3f * landed, $"Aloft the card looks {aloft / landed:0.00} times its landed size.");

        stage.Run(2.5f);
        page.ShowNextCard();
        Assert.Equal(1, Index);
        stage.Run(1);
        // The flight changes the pile's depth, so the next card must not inherit any leftover of
        // it.
        Assert.Equal(0, pile.Position.Z);
        Assert.Equal(Vector3.One, pile.Scale);
    }

    [Fact]
    public void A_legendary_s_pile_stays_whole_on_the_screen_and_near_its_middle_all_through_its_flight()
    {
        using var stage = new CardStage();
        var page = Reveal(stage, ("S1_076", true), ("S1_001", false));
        var top = page.Object.GetAllBelow<DisplayCardStack>()[0].Cards[0].Object;
        // Samples the whole flight every 0.05 seconds, because a check at its ends alone would
        // miss a card leaving the screen midway.
        for (var seconds = 0f; seconds < 2.4f; seconds += 0.05f)
        {
            stage.Run(0.05f);
            var card = top.ScreenRect();
            Assert.True(card.Min.X >= 0 && card.Max.X <= Zelvane.Engine.Screen.Width && card.Min.Y >= 0 && card.Max.Y <= Zelvane.Engine.Screen.Height,
                $"At {seconds:0.00} s the card reaches {card.Min} to {card.Max}, past the screen.");
            // Only sideways drift is limited, to 160 from the middle. Up and down the card is free
            // as long as it stays on the screen.
            Assert.True(MathF.Abs(card.Center.X - Zelvane.Engine.Screen.Center.X) < 160, $"At {seconds:0.00} s the card's middle is at {card.Center.X:0}.");
        }
    }

    /// <summary>
    /// Seven cards without a new one give the duplicates button and a scrolling grid; six with a
    /// new one give the album button and a grid that stands still.
    /// </summary>
    [Theory]
    [InlineData(7, false, true)]
    [InlineData(6, true, false)]
    public void The_recap_offers_the_album_for_new_cards_or_else_the_duplicates_and_scrolls_past_six(int count, bool withNew, bool scrolls)
    {
        using var stage = new CardStage();
        // In the row with a new card, the second one drawn is the new one.
        var drawn = Enumerable.Range(1, count).Select(n => ($"S1_{n:D3}", withNew && n == 2)).ToArray();
        var page = Reveal(stage, drawn);
        // Two entries under the same effect of S1_001 give the collection a duplicate to offer for
        // conversion.
        stage.Collection.Set(new CollectionData
        {
            Cards = new() { ["S1_001"] = new OwnedCard { Id = "S1_001", Level = 1, SelectedEffect = "1", Effects = new() { ["1"] = [new CardEffect(), new CardEffect()] } } },
        });
        // Runs count + 1 times. The first count taps reach the recap and the extra one must leave
        // it standing.
        for (var i = 0; i <= count; i++)
            page.ShowNextCard();
        stage.Run(0.3f);

        var recap = page.Object.Find("Recap")!;
        Assert.Equal((withNew, !withNew, true), (recap.Find("SeeInAlbum")!.Active, recap.Find("ConvertDuplicates")!.Active, recap.Find("Continue")!.Active));
        Assert.Equal(scrolls, recap.GetAllBelow<ScrollView>()[0].Interactable);
    }

    /// <summary>
    /// A plain name plays, with or without its ending and in either case. A name holding a folder,
    /// an address or a drive does not, and the light then breaks without waiting for a film.
    /// </summary>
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
        // Film and light exclude each other: at 0.6 seconds exactly one of them is on, depending
        // on whether the name is playable.
        Assert.Equal((plays, !plays), (film.Active, light.Active));
        if (!plays)
            return;
        stage.Run(1.4f);
        stage.Picture("booster-film");
        Assert.False(light.Active);
        // Two seconds in, the film is still running and the tap must not move the reveal on.
        page.ShowNextCard();
        Assert.Equal(0, Index);

        stage.Run(2.2f);
        // At 4.2 seconds the film has ended and the light has taken its place. One more second and
        // the tap is accepted.
        Assert.Equal((false, true), (film.Active, light.Active));
        stage.Run(1);
        page.ShowNextCard();
        Assert.Equal((1, false), (Index, film.Active));
    }

    /// <summary>
    /// Both cards are still to be turned when Skip is called, so it has to pass over the second one
    /// as well as cut the film short.
    /// </summary>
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
            // GetFileName alone is not enough: outside Windows it takes a backslash or a colon for
            // an ordinary character, and it returns ".." unchanged. Hence the separate checks.
            Assert.True(video.Length > 0 && video == Path.GetFileName(video) && video.IndexOfAny(['/', '\\', ':']) < 0 && video != "..", $"{card.ID}: {video}");
        }
    }

    /// <summary>
    /// Two hands pointing at the same card would compete, so the page's own gives way while the
    /// prompt is up.
    /// </summary>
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
        // Only the hand goes. The hint around it stays active, so hiding the whole hint would fail
        // here.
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
        // Rows hold three tiles, so tile 1 is the middle of the first row and tile 3 is alone in
        // the second. Their centres must agree to one decimal place.
        Assert.Equal(tiles[1].ScreenRect().Center.X, tiles[3].ScreenRect().Center.X, 1);
    }

    [Fact]
    public void The_recaps_names_read_as_ink_edged_text_even_over_a_bright_sky()
    {
        using var stage = new CardStage();
        // The bright sheet is added before the page so that it lies behind it.
        stage.Add(Layer(0, new Solid(new Color(1, 0.93f, 0.6f)).Fill().Object));
        var page = Reveal(stage, ("S1_001", true), ("S1_002", true));
        page.ShowNextCard();
        page.ShowNextCard();
        stage.Run(0.5f);
        var shortName = DisplayCollectionCard.ShortName(stage.Content.GetCardContent("S1_001")!);
        var name = page.Object.Find("Recap")!.GetAllBelow<Label>().First(label => label.Text == shortName);
        // The sheet has no dark pixel of its own, so a luminance below 0.2 within the name's
        // rectangle has to come from the lettering.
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

        // Opening and closing a popup both change the screen model without changing the screen. A
        // page that restarted on any such change would fall back to index 0.
        Injector.Get<CurrentScreenModel>().OpenedPopup = PopupType.QuitConfirm;
        Injector.Get<CurrentScreenModel>().OpenedPopup = null;
        stage.Step();
        Assert.Equal(1, Index);
    }
}
