/*
 * Checks what the lobby's arena screen shows and where its controls lead, for a usual player, one
 * with an empty deck and ones with long names. Each test puts the account or deck it needs into
 * the models before opening the lobby, then reads texts, tappable controls and positions from the
 * stage. Most also take pictures, while the assertions cover what can be stated exactly, such as a
 * name being cut short or the hero overlapping the deck strip.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Arena;
using Zelvane.Client.Lobby.Header;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Decks;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Lobby.LobbyStage;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby;

/// <summary>The lobby as a player sees it, with a full, an empty and an over-long player, at both small sizes.</summary>
public sealed class LobbyLookTests
{
    [Fact]
    public void The_arena_screen_shows_the_arena_the_deck_and_the_way_into_a_match()
    {
        using var stage = new LobbyStage().Open();

        Assert.True(stage.Shows("Boar Arena"));
        Assert.True(stage.Shows("420 / 600"));
        Assert.True(stage.Shows("Dawn Patrol"));
        Assert.True(stage.Shows("10 / 10 cards"));
        Assert.True(stage.Shows("1240"));
        Assert.True(stage.CanTap("Quick Match"));
        Assert.True(stage.CanTap("Practice"));
        stage.Hover(stage.Reach("Quick Match"));
        stage.Run(0.3f);
        stage.Pictures("arena");
    }

    [Fact]
    public void The_hero_stands_on_its_rock_above_the_deck_strip()
    {
        using var stage = new LobbyStage().Open();
        stage.Run(0.5f);

        var hero = Shown("ArenaHero").Get<Image>()!;
        Assert.NotNull(hero.Sprite);
        var area = hero.ScreenRect();
        var size = hero.Sprite.Size;
        // The smaller ratio fits the whole sprite into its area without stretching. A 100 by 100
        // sprite in a 300 by 200 area gets scale 2, so the picture is 200 by 200 around the
        // centre, and the empty margins are not measured as hero.
        var scale = MathF.Min(area.Width / size.X, area.Height / size.Y);
        var picture = Rect.Around(area.Center, size * scale);
        var strip = Shown("CurrentDeck").ScreenRect();

        // At most the rock's foot may tuck behind the strip; the rock's top and the feet on it stay in sight.
        var hidden = MathF.Min(picture.Max.Y, strip.Max.Y) - MathF.Max(picture.Min.Y, strip.Min.Y);
        // The overlap is the lower of the two ends minus the higher of the two starts. A picture
        // from 100 to 300 and a strip from 290 to 400 overlap by 10; when they are apart the
        // result is negative and passes.
        Assert.True(hidden <= Zelvane.Art.Space.Medium, $"{hidden} of the hero's picture runs under the deck strip");
    }

    /// <summary>
    /// Fails unless exactly one active object has the name, so a hidden or doubled one cannot be
    /// measured by mistake.
    /// </summary>
    private static SceneObject Shown(string name) => Zelvane.Engine.Scenes.Objects.Single(at => at.IsActiveInScene && at.Name == name);

    [Fact]
    public void A_new_player_without_cards_sees_why_the_match_waits_and_where_to_go()
    {
        using var stage = new LobbyStage();
        // Set before opening, so the screen is first built with the empty deck.
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "", CardIds = [] }] });
        stage.Open();

        Assert.True(stage.Shows("0 / 10 cards"));
        Assert.False(stage.CanTap("Quick Match"));
        Assert.False(stage.CanTap("Practice"));
        stage.Pictures("arena-empty-deck");

        // The deck strip stays tappable with an empty deck and leads to the deck list, the way out
        // of the blocked state.
        stage.Tap("CurrentDeck");
        Assert.Equal(((int)LobbyScreen.Collection, (int)CollectionStates.Decks), Get<CurrentScreenModel>().Get());
    }

    [Fact]
    public void Over_long_names_are_shown_whole_and_literally_and_never_as_markup()
    {
        using var stage = new LobbyStage();
        Get<AccountModel>().Set(new User { Id = stage.UserId, Username = "<b>Wandering</b> Kestrel of the Eastern Ridge" });
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "[color=red]Dawn Patrol of the Long Night Road", CardIds = [.. DawnPatrol] }] });
        stage.Open();

        // The tags themselves must be on screen; read as markup, they would vanish from the text.
        // The two names try angle and square brackets.
        Assert.True(stage.Shows("<b>Wandering</b>"));
        Assert.True(stage.Shows("[color=red]Dawn"));
        stage.Pictures("arena-long-names");
    }

    [Fact]
    public void A_player_s_name_and_a_deck_s_name_of_the_longest_allowed_length_read_whole()
    {
        using var stage = new LobbyStage();
        // This name has 32 characters and the deck's name below has 24.
        Get<AccountModel>().Set(new User { Id = stage.UserId, Username = "Tobren-sendai of the Moor Gates!" });
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Dawn Patrol, the Long Rd", CardIds = [.. DawnPatrol] }] });
        stage.Open();

        Assert.False(Engine.Scenes.Find<DisplayPlayerBadge>()!.NameIsCutShort);
        Assert.False(Engine.Scenes.Find<DisplayCurrentDeck>()!.NameIsCutShort);
        stage.Pictures("arena-longest-names");
    }

    [Fact]
    public void A_popup_eases_in_over_the_veil_and_the_hud_steps_aside()
    {
        using var stage = new LobbyStage().Open();
        // The message carries tags too, so the popup is also held to showing a name literally.
        Get<ShowPopupWithPayload>().Dispatch(PopupType.GenericConfirmation,
            new GenericConfirmationData(null, null, "Start a match with <i>Nemi</i>?"));
        // Only four frames, to picture the popup midway; the half second after it lets the easing
        // finish before anything is asserted.
        stage.Step(4);
        stage.Picture("popup-opening");
        stage.Run(0.5f);

        Assert.True(stage.Shows("Start a match with <i>Nemi</i>?"));
        Assert.False(stage.CanTap("Quick Match"));
        stage.Pictures("popup-confirmation");
    }
}
