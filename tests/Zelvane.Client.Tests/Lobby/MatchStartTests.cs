/*
 * Checks which starts the lobby allows and what kind of match each one sets up. A start made by
 * button, by handler or by cheat writes its choice into SelectedMatchTypeModel and then leads to a
 * scene: ArenaLoading for a normal match, ArenaFtue for a tutorial battle. Tests run a couple of
 * steps before looking at the open scene, and a refused start shows as the lobby still being open.
 * Games played, the deck and the tutorial state decide the outcome, so tests change them before
 * opening the lobby, or afterwards where the effect of a later change is the point.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Lobby.Arena;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Lobby.LobbyStage;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby;

public sealed class MatchStartTests
{
    /// <summary>
    /// Holds the description of the next match. It is read after a start to see the choice, and in
    /// one test filled beforehand to see that old values are cleared.
    /// </summary>
    private static SelectedMatchTypeModel Selected => Get<SelectedMatchTypeModel>();

    /// <summary>
    /// The cases sit on both sides of the limit: with 0 to 2 games played the opponent is the
    /// tutorial bot, and from 3 on the bot type is empty.
    /// </summary>
    [Theory]
    [InlineData(0, StartMatchHandler.TutorialBot)]
    [InlineData(2, StartMatchHandler.TutorialBot)]
    [InlineData(3, "")]
    public void Quick_match_meets_the_tutorial_bot_for_the_first_three_games_and_people_after(int gamesPlayed, string bot)
    {
        using var stage = new LobbyStage();
        // Replaces the stage's wallet, which has 12 games played and would always lead to the case
        // without a bot.
        Get<WalletModel>().Set(new WalletData { GamesPlayed = gamesPlayed });
        stage.Open();

        stage.Tap("Quick Match");
        stage.Step(2);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
        Assert.Equal((bot, false), (Selected.BotType, Selected.Practice));
    }

    [Fact]
    public void Practice_is_a_practice_match_against_the_tutorial_bot()
    {
        using var stage = new LobbyStage().Open();
        stage.Tap("Practice");
        stage.Step(2);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
        // The invite must be null as well, since a practice match may not carry one over. The
        // casts to object give both tuples the same type for the comparison.
        Assert.Equal((StartMatchHandler.TutorialBot, true, (object?)null), (Selected.BotType, Selected.Practice, (object?)Selected.Invite));
    }

    /// <summary>
    /// Asks the handler directly, with no button involved, and changes the state under an open
    /// lobby, so CanStartMatch must judge by what holds at the time of the call.
    /// </summary>
    [Fact]
    public void A_deck_one_card_short_holds_every_start_back_once_the_tutorial_is_done_but_not_before()
    {
        using var stage = new LobbyStage();
        // DawnPatrol has ten cards and the range takes the first nine, which makes the deck
        // exactly one short.
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Short", CardIds = [.. DawnPatrol[..9]] }] });
        stage.Open();
        var handler = Engine.Scenes.Find<StartMatchHandler>()!;
        Assert.False(handler.CanStartMatch());

        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);
        // With no deck at all the start is still allowed, so during the tutorial the deck does not
        // count, whatever its size.
        Get<DecksModel>().Set(new DecksData());
        Assert.True(handler.CanStartMatch());
    }

    /// <summary>
    /// Takes the gate through its whole course: locked by a nine-card deck, explained when tapped,
    /// and opened by a full deck without reopening the lobby.
    /// </summary>
    [Fact]
    public void A_short_deck_locks_quick_match_and_practice_after_the_first_game_and_a_tap_says_why_for_two_seconds()
    {
        using var stage = new LobbyStage();
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Short", CardIds = [.. DawnPatrol[..9]] }] });
        stage.Open();
        var (quickMatch, practice) = (GatedStart(0), GatedStart(1));
        Assert.False(quickMatch.Interactable || practice.Interactable);
        Assert.False(stage.Shows("Your deck is not full yet"));

        // Aimed at the middle of the button on the screen, because the locked button is not
        // interactable but must still notice the tap to explain itself.
        stage.Tap(quickMatch.Object.ScreenRect().Center);
        stage.Step(2);
        Assert.Equal(SceneNames.Lobby, Engine.Scenes.OpenName);
        Assert.True(stage.Shows("Your deck is not full yet"));
        stage.Pictures("arena-short-deck-tooltip");
        // The tip is allowed two seconds, and the extra tenth keeps the check clear of the very
        // moment it goes.
        stage.Run(2.1f);
        Assert.False(stage.Shows("Your deck is not full yet"));

        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Full", CardIds = [.. DawnPatrol] }] });
        // No step lies between the new deck and this check, so both buttons must unlock as the
        // model is set.
        Assert.True(quickMatch.Interactable && practice.Interactable);
    }

    /// <summary>
    /// The same nine-card deck that locks the buttons for a player with 12 games leaves Quick Match
    /// open at zero games played.
    /// </summary>
    [Fact]
    public void A_new_player_may_start_a_first_game_with_a_short_deck()
    {
        using var stage = new LobbyStage();
        Get<WalletModel>().Set(new WalletData { GamesPlayed = 0 });
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Short", CardIds = [.. DawnPatrol[..9]] }] });
        stage.Open();
        Assert.True(GatedStart(0).Interactable);
    }

    /// <summary>The match starts that the deck gates, in the order they stand: Quick Match, then Practice.</summary>
    private static Button GatedStart(int index) =>
        Engine.Scenes.Objects.Where(at => at.Get<DisableOnEmptyDeck>() is not null).ElementAt(index).Get<Button>()!;

    /// <summary>
    /// After Lock, practice and story starts must do nothing, whereas a player match goes through
    /// and opens its loading scene.
    /// </summary>
    [Fact]
    public void A_lock_holds_back_practice_and_story_until_the_next_quick_match()
    {
        using var stage = new LobbyStage().Open();
        var handler = Engine.Scenes.Find<StartMatchHandler>()!;
        handler.Lock();
        handler.StartPracticeMatch();
        handler.StartStoryMatch("season", "match", "bot");
        stage.Step(2);
        Assert.Equal(SceneNames.Lobby, Engine.Scenes.OpenName);

        handler.StartPvpMatch();
        stage.Step(2);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
    }

    [Fact]
    public void A_story_match_starts_from_a_clean_description_of_the_next_match()
    {
        using var stage = new LobbyStage().Open();
        // A bot name from an earlier match is planted, and the story start must reset it to null
        // while filling in its own three values.
        Selected.BotName = "Left over";
        Engine.Scenes.Find<StartMatchHandler>()!.StartStoryMatch("S1", "S1_M2", "v3_Boar");
        Assert.Equal(("v3_Boar", "S1", "S1_M2", (string?)null), (Selected.BotType, Selected.StorySeasonId, Selected.StoryMatchId, Selected.BotName));
    }

    [Fact]
    public void While_a_tutorial_battle_is_next_every_start_opens_that_battle()
    {
        // The lobby's tutorial director leads into a battle that is next as the lobby opens; made next only once it
        // has looked, the battle waits for a start.
        using var stage = new LobbyStage().Open();
        Get<FtueModel>().Initialise(FtueFlows.LongFlow);
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);

        // The same tap that otherwise opens ArenaLoading must now lead to the tutorial's own
        // scene.
        stage.Tap("Quick Match");
        stage.Step(2);
        Assert.Equal(SceneNames.ArenaFtue, Engine.Scenes.OpenName);
    }

    /// <summary>
    /// The player has no deck, which would hold back an ordinary start once the tutorial is done,
    /// so reaching the loading scene shows that the cheat goes past that check.
    /// </summary>
    [Fact]
    public void The_practice_cheat_plays_a_random_bot_without_asking_about_the_deck()
    {
        using var stage = new LobbyStage();
        Get<DecksModel>().Set(new DecksData());
        stage.Open();
        Cheats.Run(CheatIds.ForcePracticeMatch);
        stage.Step(2);
        Assert.Equal(SceneNames.ArenaLoading, Engine.Scenes.OpenName);
        Assert.True(Selected.Practice);
    }
}
