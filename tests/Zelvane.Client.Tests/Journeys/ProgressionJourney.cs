/*
 * Follows one player through missions, won matches, a level, a rank, the arena ladder and the next
 * day, in a single test whose steps build on each other: the number of quick matches played
 * decides who the next opponent is, and the games played decide which rewards wait in the lobby.
 * WinTheMatch and LeaveThePostMatch carry the player through a match and back, while
 * ClaimEveryMission and OpenTheLadder work the lobby's pages. Opened tells which popup is up and
 * is the main signal for when to go on. Assertions set what the screen shows beside the server's
 * records.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Client.Lobby.Missions;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Records.Content;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class ProgressionJourney
{
    [Fact]
    public async Task A_player_claims_missions_wins_a_level_and_a_rank_climbs_the_ladder_and_finds_a_new_day()
    {
        // Not an await using declaration, because such a variable cannot be assigned again and the
        // overnight restart replaces it. The finally block puts away whichever game is current.
        var game = await Game.Start(Players.Climber);
        try
        {
            await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Missions"), withinSeconds: 60);
            await game.Tap("Missions");
            await game.Until(() => game.CanTap("Journey") && game.CanTap("Say Hello"));
            await game.Run(0.5f);
            game.Picture("missions");

            // The community mission asks only that the player has seen the invitation.
            var mirt = game.Server.WalletOf(game.UserId).Mirt;
            await game.Tap("Say Hello");
            await game.Until(() => Opened(game) == PopupType.Discord);
            await game.Run(0.4f);
            game.Picture("community");
            await game.Tap("Join");
            await ClaimEveryMission(game, "community-claimed");
            // Only a rise is asked for, so the size of the mission's reward can change without
            // breaking the journey.
            Assert.True(game.Server.WalletOf(game.UserId).Mirt > mirt);

            await game.Tap("Arena");
            await game.Until(() => game.CanTap("Quick Match"));
            await game.Tap("Quick Match");
            await WinTheMatch(game);
            await game.Tap("Tap to continue");
            await game.Until(() => game.CanTap("Play Again"), withinSeconds: 30);
            // Play Again leads straight into the second match without a visit to the lobby, so the
            // level and the rank are both still waiting when the player returns.
            await game.Tap("Play Again");
            await WinTheMatch(game);
            await game.Tap("Tap to continue");
            await game.Until(() => game.CanTap("Continue"), withinSeconds: 30);
            await game.Tap("Continue");

            // Back in the lobby the level that the games brought is claimed, over the first rank, which the rank
            // panel claimed as the lobby opened: two games were its task.
            await game.Until(() => game.Scene == SceneNames.Lobby && Opened(game) == PopupType.LevelUp, withinSeconds: 60);
            await game.Run(0.5f);

            // After the first games the player is asked how they went; this journey has nothing to say.
            if (game.Shows("A quick question"))
            {
                await game.Tap("Close");
                await game.Run(0.4f);
            }

            game.Picture("level-up");
            // Title and number are one text with a line break between them, so both must match
            // together. At this moment, before Continue is tapped, the server's ClaimedLevel is 3.
            Assert.True(game.Shows("LEVEL UP\n4"));
            Assert.Equal(3, game.Server.MetadataOf(game.UserId).ClaimedLevel);
            await game.Tap("Continue");
            await game.Until(() => Opened(game) == PopupType.Rewards);
            await game.Run(0.3f);
            game.Picture("rank-reached");
            Assert.True(game.Shows("Dovrin"));
            // Nothing is tapped here: the rewards popup is expected to go away by itself within
            // the limit.
            await game.Until(() => Opened(game) is null && game.CanTap("Missions"), withinSeconds: 20);
            Assert.Equal(1, game.Get<CollectionModel>().Get()!.Progression!.MilestoneIndex);

            await game.Tap("Missions");
            // The comparison is exact, and the space at the end belongs to the title.
            await game.Until(() => Panel(game).TitleText == "Dovrin ");
            // The games finished those of the day's missions that count games, when the player was given any.
            var counted = game.Get<ContentModel>().GetDisplayedMissions(game.UserId)
                .Where(mission => mission.Config.Action is MissionActionType.MatchStart or MissionActionType.MatchWin).ToList();
            // ClaimEveryMission begins by waiting for a Claim button and would time out if no
            // counted mission had been given, so an empty list skips it.
            if (counted.Count > 0)
            {
                await ClaimEveryMission(game, "missions-claimed");
                // A mission without a progress record yields null, which fails the assertion just
                // as an unclaimed one does.
                Assert.All(counted, mission => Assert.True(game.Get<CollectionModel>().GetMissionProgress(mission.Id)?.Claimed));
            }

            await game.Tap("Ranks");
            await game.Until(() => Opened(game) == PopupType.PlayerProgression);
            await game.Run(1.6f);
            game.Picture("ranks");
            await game.Tap("Close");
            await game.Tap("Journey");
            await game.Until(() => Opened(game) == PopupType.LevelProgression);
            await game.Run(0.8f);
            game.Picture("level-journey");
            Assert.True(game.Shows("4") && game.Shows("5"));
            await game.Tap("Close");

            // Matches against the house's bots pay no arena tokens: the ladder shows the player where the climb begins.
            await game.Until(() => Opened(game) is null && game.CanTap("Arena"));
            await game.Tap("Arena");
            await game.Until(() => game.CanTap("ArenaBanner"));
            await OpenTheLadder(game, "ladder");
            Assert.True(game.Shows("Rat Arena"));
            Assert.Equal(0, game.Server.ArenaOf(game.UserId).Tokens);
            await game.Tap("Close");

            // A new player's first three quick matches are against the house's bot; the next finds another player,
            // and a win against a player pays tokens: the ladder shows the climb.
            await game.Tap("Quick Match");
            // The third quick match, after the first one and the one begun by Play Again, and so
            // the last against a bot.
            await WinTheMatch(game);
            await LeaveThePostMatch(game);
            Assert.Equal(0, game.Server.ArenaOf(game.UserId).Tokens);
            // Joined off the game's loop, and put away in the finally block even when an assertion
            // in between fails.
            var rival = await game.Aside(() => OtherPlayer.Join(game.Server, "device-progression-rival", "Oru"));
            try
            {
                // Read after the last bot match, so that the rival's search opens with the win
                // count the player has now. The rival must be waiting before the player taps Quick
                // Match.
                var wins = game.Server.WalletOf(game.UserId).Wins;
                await game.Aside(() => OtherPlayer.OpenQuickMatch(rival, wins));
                await game.Until(() => Opened(game) is null && game.CanTap("Quick Match"));
                await game.Tap("Quick Match");
                await WinTheMatch(game);
                game.Picture("rival-beaten");
                Assert.True(game.Shows("Oru"));
                await game.Tap("Tap to continue");
                await game.Until(() => game.Shows("Arena Tokens"), withinSeconds: 30);
                await game.Run(2.7f);
                game.Picture("tokens-earned");
                // The first page was already tapped away above to reach the tokens, so the helper
                // must not look for "Tap to continue" again.
                await LeaveThePostMatch(game, continued: true);
            }
            finally
            {
                await game.Aside(() => rival.DisposeAsync().AsTask());
            }

            var tokens = game.Server.ArenaOf(game.UserId).Tokens;
            Assert.True(tokens > 0);
            await OpenTheLadder(game, "ladder-climbed");
            // The invariant culture keeps the digits the same on any machine: 1250 becomes "1250",
            // without a group separator.
            var tokensText = tokens.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(game.Shows(tokensText));

            // The list shows the whole climb at a glance; a tap on the player's own badge, at its foot, opens that tier.
            var tier = game.Server.ArenaOf(game.UserId).CurrentTier + " Arena";
            await game.Tap("All Tiers");
            await game.Run(1);
            game.Picture("ladder-list");
            // The badge is found by its text: a CurrentTier that prints as Rat is looked for as
            // "Rat Arena".
            await game.Tap(tier);
            await game.Until(() => !Ladder(game).IsListView);

            // The player's tier has a board of its own, ranked by tokens.
            await game.Tap("Leaderboard");
            // The popup opening is not enough, as its rows may come later; the player's own token
            // count shows that the board is filled.
            await game.Until(() => Opened(game) == PopupType.ArenaLeaderboard && game.Shows("Tokens: " + tokensText));
            await game.Run(0.5f);
            game.Picture("arena-leaderboard");
            await game.Tap("Close");
            // The leaderboard lies over the ladder, so the first Close uncovers the ladder and a
            // second one is needed to leave it.
            await game.Until(() => Opened(game) == PopupType.ArenaProgression);
            await game.Tap("Close");

            // Away overnight: past midnight the daily missions start again, and the free scroll is ready.
            game = await game.RestartAfter(TimeSpan.FromHours(16));
            // The variable now holds the restarted game, and the models fetched before the restart
            // must not be used from here on.
            await game.UntilPlaying();
            await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Missions"), withinSeconds: 60);
            Assert.True(game.Server.WalletOf(game.UserId).DailyBoosters >= 1);
            await game.Tap("Missions");
            await game.Until(() => game.CanTap("Journey"));
            await game.Run(0.5f);
            game.Picture("next-day");
            var missions = game.Get<ContentModel>().GetDisplayedMissions(game.UserId);
            var collection = game.Get<CollectionModel>();
            Assert.All(missions, mission =>
            {
                // A mission with no progress record matches neither pattern and passes, as does
                // one with a record that is unclaimed and at zero.
                if (!mission.Config.Permanent)
                    Assert.False(collection.GetMissionProgress(mission.Id) is { Claimed: true } or { Progress: > 0 });
            });
            // Mission 2 is the counterpart to the daily ones: its claim has to outlast the night.
            Assert.True(collection.GetMissionProgress(2)?.Claimed);
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    private static PopupType? Opened(Game game) => game.Get<CurrentScreenModel>().OpenedPopup;

    /// <summary>
    /// The lookup runs through game.Call and this thread blocks until it is done. The result is
    /// null when no ladder is in the scene, and a caller that reads a member then throws, so the
    /// ladder has to be open first.
    /// </summary>
    private static DisplayArenaProgression Ladder(Game game)
    {
        DisplayArenaProgression? found = null;
        game.Call(() => found = Zelvane.Engine.Scenes.Find<DisplayArenaProgression>()).GetAwaiter().GetResult();
        return found!;
    }

    /// <summary>
    /// Reads the scene in the same way as Ladder, and likewise needs the missions page to be there.
    /// </summary>
    private static DisplayProgressionPanel Panel(Game game)
    {
        DisplayProgressionPanel? found = null;
        game.Call(() => found = Zelvane.Engine.Scenes.Find<DisplayProgressionPanel>()).GetAwaiter().GetResult();
        return found!;
    }

    /// <summary>Claims what the missions page offers, one row at a time, each claim's rewards shown and put away.</summary>
    private static async Task ClaimEveryMission(Game game, string picture)
    {
        // At least one claim must be on offer, or this wait times out. It also lets a popup left
        // from an earlier step close first.
        await game.Until(() => Opened(game) is null && game.CanTap("Claim"));
        var first = true;
        while (game.CanTap("Claim"))
        {
            await game.Tap("Claim");
            await game.Until(() => Opened(game) == PopupType.Rewards);
            if (first)
            {
                await game.Run(0.8f);
                game.Picture(picture);
                first = false;
            }

            await game.Until(() => Opened(game) is null, withinSeconds: 20);
            // Gives the page time to redraw its rows, since the loop ends as soon as no Claim
            // button can be tapped.
            await game.Run(0.3f);
        }
    }

    /// <summary>
    /// The lobby's Arena screen must be in front, as the banner is looked for there. "My Arena"
    /// becoming tappable is the sign that the ladder is open.
    /// </summary>
    private static async Task OpenTheLadder(Game game, string picture)
    {
        await game.Until(() => game.CanTap("ArenaBanner"), withinSeconds: 20);
        await game.Tap("ArenaBanner");
        await game.Until(() => game.CanTap("My Arena"));
        await game.Run(0.5f);
        game.Picture(picture);
    }

    /// <summary>Taps through the pages after a match and whatever the lobby shows on return, back to the Arena screen.</summary>
    private static async Task LeaveThePostMatch(Game game, bool continued = false)
    {
        if (!continued)
            await game.Tap("Tap to continue");
        // What the lobby shows on return varies, so each step deals with whatever is up. The cap
        // of 20 keeps a page that never closes from looping forever.
        for (var step = 0; step < 20 && !(game.Scene == SceneNames.Lobby && Opened(game) is null && game.CanTap("ArenaBanner")); step++)
        {
            await game.Until(() => game.CanTap("Continue") || game.CanTap("Close") || (game.Scene == SceneNames.Lobby && Opened(game) is null), withinSeconds: 60);
            // Continue comes before Close when both can be tapped. With neither, the lobby is
            // clear but the banner is not ready yet, so the step only runs the game a little and
            // looks again.
            if (game.CanTap("Continue"))
                await game.Tap("Continue");
            else if (game.CanTap("Close"))
                await game.Tap("Close");
            await game.Run(0.5f);
        }
    }

    /// <summary>
    /// Expects a match to have been asked for already. It waits until the match is ready, lets it
    /// run, and wins it through the arena service's cheat rather than by play. It stops at "Tap to
    /// continue" without tapping it, so the caller decides how to go on.
    /// </summary>
    private static async Task WinTheMatch(Game game)
    {
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(5);
        await game.Call(() => Injector.Get<ArenaService>().Cheat_WinMatch());
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
    }
}
