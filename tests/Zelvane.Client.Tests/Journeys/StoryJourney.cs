/*
 * Plays the story from the lobby: opening a season, choosing a match, starting it, and winning it
 * twice to see that progress counts once while rewards are paid again. A last test opens the arena
 * ladder from its banner. OpenSeason and WinStoryMatch carry the repeated steps, and WinStoryMatch
 * calls OpenSeason itself, so it can be called from the lobby or from an open season. Pictures
 * saves what is on the screen at two sizes along the way.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.Arena;
using Zelvane.Testing;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class StoryJourney
{
    [Fact]
    public async Task From_the_arena_screen_a_player_opens_a_season_chooses_its_first_match_and_starts_it()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Story");
        await game.Until(() => game.Shows("The Academy Gate"));
        await game.Run(0.5f);
        Pictures(game, "story", "seasons");
        Assert.True(game.Shows("0/6"));
        Assert.True(game.Shows("Locked"));

        await game.Tap("The Academy Gate");
        await game.Until(() => game.CanTap("Tobren's Challenge"));
        await game.Run(0.5f);
        Pictures(game, "story", "season");

        // The next match waits until this one is won.
        await game.Tap("Rice and Rivalry");
        // The half second gives a popup time to open, so that the missing Challenge button means
        // the tap was turned down.
        await game.Run(0.5f);
        Assert.False(game.CanTap("Challenge"));

        await game.Tap("Tobren's Challenge");
        await game.Until(() => game.CanTap("Challenge"));
        await game.Run(0.5f);
        Pictures(game, "story", "match");

        await game.Tap("Challenge");
        // Caught on the loading screen, where the choice can be checked before the arena opens.
        await game.Until(() => game.Scene == SceneNames.ArenaLoading);
        var match = game.Get<SelectedMatchTypeModel>();
        // The season, the match and the opponent must all come from the entry that was tapped.
        Assert.Equal(("S1", "S1_01", "tobren"), (match.StorySeasonId, match.StoryMatchId, match.BotType));
        await game.Run(0.5f);
        Pictures(game, "story", "loading");

        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(5);
        Pictures(game, "story", "arena");
        // Two readings two seconds apart must differ, which shows that the match is running and
        // not merely drawn.
        var clock = Clock(game);
        await game.Run(2);
        Assert.NotEqual(clock, Clock(game));
    }

    [Fact]
    public async Task A_first_win_opens_the_next_match_and_a_second_win_counts_once()
    {
        // A developer, so that the match can be decided at once.
        await using var game = await Game.Start(Players.Developer);
        await WinStoryMatch(game, "Tobren's Challenge");

        await OpenSeason(game);
        // One of six matches won, up from the 0/6 a fresh season shows.
        Assert.True(game.Shows("1/6"));
        Pictures(game, "story", "season-won");
        await game.Tap("Rice and Rivalry");
        // The second match now offers its Challenge button, which it withheld before the first
        // win.
        await game.Until(() => game.CanTap("Challenge"));
        await game.Tap("Close");

        // Won again, the match pays its usual rewards and the season still counts it once.
        var mirt = game.Server.WalletOf(game.UserId).Mirt;
        // The wallet was read just before this, so a higher balance afterwards comes from the
        // second win and not the first.
        await WinStoryMatch(game, "Tobren's Challenge");
        Assert.True(game.Server.WalletOf(game.UserId).Mirt > mirt);
        await OpenSeason(game);
        Assert.True(game.Shows("1/6"));
    }

    /// <summary>
    /// Brings the game to the season's match list from wherever it stands. The deepest screen is
    /// tested first: an open match list needs no taps, an open season list needs one, and the lobby
    /// needs two.
    /// </summary>
    private static async Task OpenSeason(Game game)
    {
        if (!game.CanTap("Tobren's Challenge"))
        {
            if (!game.CanTap("The Academy Gate"))
            {
                await game.Until(() => game.CanTap("Story"), withinSeconds: 60);
                await game.Tap("Story");
                await game.Until(() => game.CanTap("The Academy Gate"));
            }

            await game.Tap("The Academy Gate");
        }

        await game.Until(() => game.CanTap("Tobren's Challenge"));
        await game.Run(0.5f);
    }

    /// <summary>
    /// Plays a story match from its entry to the lobby, with the win forced. It returns once the
    /// lobby is usable again, so the next OpenSeason can start at once.
    /// </summary>
    private static async Task WinStoryMatch(Game game, string name)
    {
        await OpenSeason(game);
        await game.Tap(name);
        await game.Until(() => game.CanTap("Challenge"));
        await game.Tap("Challenge");
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        // The match gets five seconds under way before it is decided.
        await game.Run(5);
        await game.Call(() => Injector.Get<ArenaService>().Cheat_WinMatch());
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
        await game.Tap("Tap to continue");
        await game.Until(() => game.CanTap("Continue"), withinSeconds: 30);
        await game.Tap("Continue");
        // The lobby may come back showing its own buttons, the season's matches or a question, and
        // any of these ends the wait.
        await game.Until(() => game.Scene == SceneNames.Lobby && (game.CanTap("Story") || game.CanTap("Tobren's Challenge") || game.CanTap("Just right")),
            withinSeconds: 60);
        await game.Run(1);
        // The lobby may ask its one question first.
        if (game.CanTap("Just right"))
        {
            // The question is answered and sent, as it would otherwise stand in the way of the
            // next taps.
            await game.Tap("Just right");
            await game.Tap("Send");
            await game.Run(1);
        }
    }

    [Fact]
    public async Task The_arena_banner_opens_the_ladder_at_the_players_own_tier()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("ArenaBanner");
        // The player's own tier is recognised by its My Arena button, which must take taps without
        // any scrolling.
        await game.Until(() => game.Shows("Rat Arena") && game.CanTap("My Arena"));
        await game.Run(0.5f);
        Pictures(game, "ladder", "ladder");

        await game.Tap("Close");
        await game.Until(() => game.CanTap("Quick Match"));
        // The ladder's title must be gone, not just covered, once the lobby can be used.
        Assert.False(game.Shows("Arena Ladder"));
    }

    /// <summary>The match clock as shown, such as "3:54".</summary>
    private static string Clock(Game game) =>
        Assert.Single(game.Texts, text => text.Length is 4 or 5 && text[^3] == ':' && char.IsAsciiDigit(text[^1]));

    /// <summary>The screen at the phone's size and at the smallest window's.</summary>
    private static void Pictures(Game game, string folder, string name)
    {
        game.Stage.Runtime.Enter();
        // Both sizes have the same 9:16 shape, so they differ only in scale. No game time passes
        // between the two, so they show the same moment; "season" is saved as season and
        // season-small.
        foreach (var (width, height, suffix) in new[] { (540, 960, ""), (405, 720, "-small") })
        {
            using var picture = game.Stage.Draw(width, height);
            Artifacts.Save(picture, folder, name + suffix);
        }
    }
}
