/*
 * Drives the opened lobby through its footer tabs, popups and deck editor, and checks that the
 * screen model, the pager, the tabs and the red dots agree with one another. Each test builds its
 * own LobbyStage and opens it, which leaves the Arena screen in the middle of the pager. A tap or
 * a model change follows, then Step or Run passes time, because slides, tab rests and popups take
 * time to settle. Screen positions are read back from CurrentScreenModel as a pair of screen
 * number and sub-state. Assertions made without time in between demand that the effect is already
 * there.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Lobby.Navigation;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Lobby.LobbyStage;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby;

public sealed class LobbyNavigationTests
{
    /// <summary>
    /// Resolved anew on each read rather than kept in a field, since each test has a stage of its
    /// own and a kept model would belong to an earlier one.
    /// </summary>
    private static CurrentScreenModel Screens => Get<CurrentScreenModel>();

    /// <summary>
    /// Searches the open scene on each read. The result is taken as present, so it may be used only
    /// after Open has loaded the lobby.
    /// </summary>
    private static DisplayScreens Pager => Engine.Scenes.Find<DisplayScreens>()!;

    private static DisplayFooter Footer => Engine.Scenes.Find<DisplayFooter>()!;

    /// <summary>
    /// Follows one slide from start to finish: the model changes at once, the pager lags behind,
    /// and the screen being left goes to sleep only when the slide is over.
    /// </summary>
    [Fact]
    public void A_tab_slides_the_pager_to_its_screen_and_wakes_only_that_screen()
    {
        using var stage = new LobbyStage().Open();
        // The last argument asks for equality to three decimals, which leaves room for float error
        // in the slide.
        Assert.Equal(0.5f, Pager.NormalizedPosition, 3);

        stage.Tap("Cards");
        Assert.Equal(((int)LobbyScreen.Collection, 0), Screens.Get());
        stage.Step(3);
        // The upper bound lies just under the resting place of 0.75, so a pager that jumped
        // straight to Collection would fail here. The lower bound accepts a slide that has hardly
        // begun.
        Assert.InRange(Pager.NormalizedPosition, 0.5f, 0.749f);
        Assert.True(stage.Shows("Quick Match"), "The screen being left stays awake while it slides away.");
        stage.Run(0.3f);

        Assert.Equal(0.75f, Pager.NormalizedPosition, 3);
        Assert.False(stage.Shows("Quick Match"));
        Assert.True(Footer.Toggles[(int)LobbyScreen.Collection].IsOn);
        Assert.False(Footer.Toggles[(int)LobbyScreen.Arena].IsOn);
    }

    /// <summary>
    /// Checks that the tab carries a NavigateTo of its own and that one unseen card is enough to
    /// set ShowFolio on the way to Collection.
    /// </summary>
    [Fact]
    public void The_cards_tab_navigates_through_its_navigate_button_and_opens_the_folio_while_cards_wait()
    {
        using var stage = new LobbyStage().Open();
        var tab = Footer.Toggles[(int)LobbyScreen.Collection].Object.Get<NavigateTo>();
        Assert.NotNull(tab);
        // The card has to be waiting before the tap, because ShowFolio is asserted straight after
        // it with no time passing.
        Get<UnseenCardsModel>().Append([new UnseenCard { CardId = "c1", Variant = "1" }]);

        stage.Tap("Cards");
        Assert.Equal(((int)LobbyScreen.Collection, 0), Screens.Get());
        Assert.True(Screens.ShowFolio);
    }

    /// <summary>
    /// Taps two tabs one step apart, then again after a wait, to tell the short rest of all tabs
    /// from the lasting rest of the chosen one.
    /// </summary>
    [Fact]
    public void The_chosen_tab_rests_and_a_second_tap_within_the_cooldown_is_ignored()
    {
        using var stage = new LobbyStage().Open();
        // The Shop tab is located before Missions is tapped, so that the second tap can be aimed
        // at it while the tabs are resting.
        var shop = stage.Reach("Shop");
        stage.Tap("Missions");
        stage.Step();
        stage.Tap(shop);
        Assert.Equal(((int)LobbyScreen.Missions, 0), Screens.Get());

        // After 0.4 seconds the cooldown is over: Missions remains off because it is the current
        // screen, while Shop takes the tap and opens at its Offers sub-state.
        stage.Run(0.4f);
        Assert.False(Footer.Toggles[(int)LobbyScreen.Missions].Interactable);
        stage.Tap("Shop");
        Assert.Equal(((int)LobbyScreen.Shop, (int)ShopStates.Offers), Screens.Get());
    }

    [Fact]
    public void A_tab_that_the_tutorial_locked_stays_locked_through_every_screen_change()
    {
        using var stage = new LobbyStage().Open();
        // The list passed to Lock names the tab left open, not the one to close: with Collection
        // given, it is Shop and Arena that must refuse taps.
        Footer.Lock([LobbyScreen.Collection]);
        stage.Tap("Cards");
        // Half a second outlasts the rest that follows a screen change, so a tab still off at this
        // point is held by the lock and not by the cooldown.
        stage.Run(0.5f);

        Assert.False(Footer.Toggles[(int)LobbyScreen.Shop].Interactable);
        Assert.False(Footer.Toggles[(int)LobbyScreen.Arena].Interactable);
        Assert.False(stage.CanTap("Arena"));
    }

    /// <summary>
    /// Gives three screens something to show, then moves between screens and back into the tutorial
    /// to see which dots are held back.
    /// </summary>
    [Fact]
    public void Red_dots_show_what_waits_on_other_screens_but_never_during_the_tutorial_or_on_the_screen_itself()
    {
        using var stage = new LobbyStage().Open();
        Assert.DoesNotContain(Elements(), element => element.ShowsDot);

        Get<WalletModel>().Set(new WalletData { BasicBoosters = 2 });
        Get<UnseenCardsModel>().Append([new UnseenCard { CardId = "S1_001", Variant = "1" }]);
        Get<ServerNotificationsModel>().AddMatchInvite(new Notification
        {
            Id = "n1",
            Code = NotificationCode.PvpInviteReceived,
            SenderId = "friend",
            CreateTime = Time.UtcNow.AddMinutes(-5),
        });
        stage.Run(0.4f);
        // Arena has a match invite waiting too, but it is the current screen, so only Boosters and
        // Collection are dotted. After the move to Collection below, Arena gains its dot and
        // Collection loses its own.
        Assert.Equal([LobbyScreen.Boosters, LobbyScreen.Collection], Dotted());
        stage.Pictures("footer-dots");

        Screens.Set(LobbyScreen.Collection);
        stage.Run(0.4f);
        Assert.Equal([LobbyScreen.Boosters, LobbyScreen.Arena], Dotted());

        // A stored state of 0 puts the player back in the tutorial. The wallet is then set again
        // with the same two boosters, so a dot would still be due were it not for the tutorial,
        // and the dots must be gone without any time passing.
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);
        Get<WalletModel>().Set(new WalletData { BasicBoosters = 2 });
        Assert.Empty(Dotted());
    }

    /// <summary>
    /// Covers both reasons for hiding the header and footer, and checks between them that closing
    /// the popup makes the tabs tappable again.
    /// </summary>
    [Fact]
    public void The_header_and_footer_step_aside_while_a_popup_or_the_deck_editor_has_the_screen()
    {
        using var stage = new LobbyStage().Open();
        var hud = Engine.Scenes.Find<HandleHUDVisibility>()!;

        Get<ShowPopup>().Dispatch(PopupType.QuitConfirm);
        stage.Run(0.3f);
        Assert.False(hud.Object.Active);
        Assert.False(stage.CanTap("Cards"));

        Get<HidePopups>().Dispatch();
        stage.Run(0.3f);
        Assert.True(stage.CanTap("Cards"));

        Screens.Set(LobbyScreen.Collection, (int)CollectionStates.Decks);
        Get<DeckEditModeModel>().Set(true);
        stage.Run(0.3f);
        Assert.False(hud.Object.Active);
    }

    /// <summary>
    /// The deck editor can open within a tab's rest after a screen change, and the footer goes away before the rest
    /// is over; when the editor closes, the tabs take taps again rather than staying at rest until the next change.
    /// </summary>
    [Fact]
    public void Tabs_put_away_during_their_rest_take_taps_again_once_the_footer_is_back()
    {
        using var stage = new LobbyStage().Open();
        var hud = Engine.Scenes.Find<HandleHUDVisibility>()!;
        Screens.Set(LobbyScreen.Collection, (int)CollectionStates.Decks);
        Get<DeckEditModeModel>().Set(true);
        // No time passed between the screen change and edit mode, so the footer was put away while
        // its tabs were still resting. This wait lets that rest run out with the footer hidden.
        stage.Run(0.5f);
        Assert.False(hud.Object.Active);

        Get<DeckEditModeModel>().Set(false);
        stage.Run(0.5f);
        Assert.True(Footer.Toggles[(int)LobbyScreen.Arena].Interactable);
        // Collection is still the current screen, so its tab rightly stays off while Arena is free
        // again.
        Assert.False(Footer.Toggles[(int)LobbyScreen.Collection].Interactable);
        stage.Tap("Arena");
        Assert.Equal(((int)LobbyScreen.Arena, 0), Screens.Get());
    }

    private static IEnumerable<DisplayFooterElement> Elements() =>
        Engine.Scenes.Objects.SelectMany(o => o.Components).OfType<DisplayFooterElement>();

    /// <summary>
    /// Sorted by screen value, so the expected lists do not depend on the order in which the
    /// elements stand in the scene.
    /// </summary>
    private static List<LobbyScreen> Dotted() => [.. Elements().Where(e => e.ShowsDot).Select(e => e.Screen).Order()];
}
