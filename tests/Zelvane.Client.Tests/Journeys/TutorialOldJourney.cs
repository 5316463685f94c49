using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Server.Economy;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>The short flow, played from an empty data folder as a new player would: only where the overlay points.</summary>
public sealed class TutorialOldJourney
{
    private const string Album = "Tutorial-oldJourney";
    private const string LastWords = "You can have your first official match against me - but I won't go easy on you. Good luck!";

    [Fact]
    public async Task A_new_player_of_the_short_flow_follows_its_seven_steps_to_quick_match_and_later_learns_upgrades_and_the_story()
    {
        var game = await Game.Launch(Players.New, journey: Album);
        try
        {
            await game.Until(() => game.CanTap("Accept"), withinSeconds: 60);
            await game.Call(() => game.Get<RemoteConfigModel>().SetForcedFtueFlow(1));
            await game.UntilPlaying();
            var player = new PromptFollower("old");
            foreach (var step in FtueFlows.Short)
                await TutorialFlowJourney.PlayStep(game, player, step);

            // The last step counts before its last words, which point at Quick Match; the player follows them there.
            await TutorialFlowJourney.Follow(game, player, () => player.Texts.LastOrDefault() == LastWords, "the last words");
            Assert.True(game.Get<FtueModel>().IsAllDone());
            await game.Until(() => game.Scene != SceneNames.Lobby, withinSeconds: 20);

            // Some matches later, with shards and common tokens to spare and the first rank reached, the game comes
            // back with the later lessons: first the upgrade, then the story.
            game = await Later(game);
            await TutorialFlowJourney.Follow(game, player, () => game.Get<FtueModel>().IsDone(LatentTutorialSteps.CardUpgrade), "the upgrade lesson");
            Assert.Equal(2, game.Get<CollectionModel>().MaxCardLevel());
            await TutorialFlowJourney.Follow(game, player, () => game.Get<FtueModel>().IsDone(LatentTutorialSteps.SoloQuest), "the story lesson");
            Assert.Contains(player.Texts, text => text.StartsWith("I'll be your first rival", StringComparison.Ordinal));
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    /// <summary>The server's records moved on as a few won matches would move them, and the game opened again.</summary>
    private static async Task<Game> Later(Game game)
    {
        var (server, userId) = (game.Server, game.UserId);
        await game.Aside(() => server.Backend.Database.WriteAsync(change =>
        {
            var book = PlayerBook.Open(change, server.Backend, userId);
            (book.Wallet.Shards, book.Wallet.UpgradeTokensCommon) = (book.Wallet.Shards + 200, 40);
            book.Progression.MilestoneIndex = 1;
            book.Touch(BookPart.Progression);
            book.Save();
        }));
        game = await game.RestartAfter(TimeSpan.FromHours(3));
        // Analytics counts prompts by the flow's step under way, and a later lesson in a new session has none: it says so.
        game.AllowError("ftue progress with !stepID.HasValue");
        await game.UntilPlaying();
        // The level that the matches brought is handed out first; the lessons wait for its popup to close.
        await game.Run(1);
        await TutorialFlowJourney.ClearTheLobby(game);
        return game;
    }
}
