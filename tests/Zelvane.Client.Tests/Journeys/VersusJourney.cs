using System.Numerics;
using System.Text.Json;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Server.Matches;
using Zelvane.Testing.Game;
using Zelvane.Testing.Server;

namespace Zelvane.Client.Tests.Journeys;

public sealed class VersusJourney
{
    /// <summary>
    /// A quick match against a second client: the game opens the match (side 0) or finds the rival's (side 1), both
    /// play cards, the game's socket drops and comes back to the whole board, and the match ends with both paid.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task Two_players_meet_in_a_quick_match_one_drops_and_rejoins_and_both_are_paid(int side)
    {
        await using var game = await Game.Start(Players.Seasoned);
        // A player with games behind it is asked once how they went.
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Just right"), withinSeconds: 60);
        await game.Tap("Just right");
        await game.Tap("Send");
        await game.Until(() => game.CanTap("Quick Match"), withinSeconds: 30);
        var wins = game.Get<WalletModel>().Get()!.Wins;
        const string rivalName = "Oru";
        var rival = await game.Aside(() => OtherPlayer.Join(game.Server, $"device-versus-rival-{side}", rivalName));
        var group = await game.Aside(() => GroupFor(rival, wins));
        var before = (Paid(game, game.UserId), Paid(game, rival.Id));

        string matchId;
        if (side == 1)
        {
            matchId = await game.Aside(() => rival.Client.RpcAsync(rival.Session, "createMatch", Body(group)));
            await game.Aside(() => rival.Socket.JoinMatchAsync(matchId));
            await game.Tap("Quick Match");
        }
        else
        {
            await game.Tap("Quick Match");
            await game.Until(() => game.Get<MatchModel>().Get() is not null, withinSeconds: 30);
            matchId = await game.Aside(() => rival.Client.RpcAsync(rival.Session, "joinMatch", Body(group)));
            Assert.Equal(game.Get<MatchModel>().Get()!.Id, matchId);
            await game.Aside(() => rival.Socket.JoinMatchAsync(matchId));
        }

        await game.Aside(() => rival.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Ready, ""));
        // The rival is named as they chose to be, not by their account's name.
        await game.Until(() => game.Shows(rivalName) && !game.Shows(rival.Username), withinSeconds: 30);
        game.Picture($"side{side}-versus");
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        var match = game.Server.Backend.Matches.Lobby.Find(matchId)!;
        Assert.Equal(side, game.Read(() => Injector.Get<PlayerModel>().Get()!.SpawnPointIndex));

        await game.Run(4);
        await PlayFromTheHand(game);
        await RivalPlays(game, rival, match, 1 - side);
        await game.Run(3);
        game.Picture($"side{side}-board");

        // The socket drops; the game reconnects by itself, rejoins and is sent the whole board again.
        game.AllowError("closed the WebSocket connection");
        var socket = game.Get<ServerClient>().Socket()!;
        await game.Aside(socket.CloseAsync);
        await game.Until(() => game.Get<ServerClient>().IsConnected && game.Get<ServerClient>().Socket() != socket, withinSeconds: 30);
        await RivalPlays(game, rival, match, 1 - side);
        await game.Run(4);
        // The board the game mirrors is the server's, card for card, and the rival's card is on it.
        var onServer = match.Game.State.Deployments.Select(card => (card.UID, card.LaneIndex, card.CellIndex)).Order().ToList();
        Assert.Equal(onServer, game.Read(() => Injector.Get<DeploymentModel>().Get()
            .Select(card => (card.UID, card.LaneIndex, card.CellIndex)).Order().ToList()));
        Assert.Equal(match.Game.Sides[side].Player.Sorvel, game.Read(() => Injector.Get<PlayerModel>().Get()!.Sorvel));
        game.Picture($"side{side}-rejoined");

        await game.Call(() => Injector.Get<ArenaService>().Cheat_WinMatch());
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
        game.Picture($"side{side}-won");
        Assert.True(match.Ended);
        Assert.Equal(side, match.Game.WinnerSide);
        Assert.Equal((before.Item1.Games + 1, before.Item1.Wins + 1), Paid(game, game.UserId));
        Assert.Equal((before.Item2.Games + 1, before.Item2.Wins), Paid(game, rival.Id));
        await game.Aside(() => rival.DisposeAsync().AsTask());
    }

    [Theory]
    [InlineData("Practice")]
    [InlineData("Quick Match")]
    public async Task A_match_the_server_refuses_to_make_says_so_and_comes_back_to_the_lobby_signed_in(string button)
    {
        await using var game = await Game.Start(Players.Seasoned);
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Just right"), withinSeconds: 60);
        await game.Tap("Just right");
        await game.Tap("Send");
        await game.Until(() => game.CanTap(button), withinSeconds: 30);
        game.AllowError("The server failed the request");

        // The second time the matchmaking groups are known, so nothing stands between the tap and the refusal: it can
        // come while the loading screen is still starting.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Cable.RefuseOnce((_, body) => body.Contains(ArenaService.CreateMatchRpc, StringComparison.Ordinal));
            await game.Tap(button);
            await game.Until(() => game.Shows("The server failed the request."), withinSeconds: 15);
            await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap(button), withinSeconds: 30);
            await game.Run(25);
            Assert.Equal(SceneNames.Lobby, game.Scene);
            Assert.NotEqual("", game.UserId);
        }
    }

    private static async Task<string> GroupFor(Player rival, int wins)
    {
        var stored = await rival.Client.ReadStorageAsync(rival.Session, [new StorageId("config", "matchmaking")]);
        return stored.Count == 0 ? "" : RecordJson.Read<MatchmakingConfig>(stored[0].Value)?.GroupFor(wins) ?? "";
    }

    private static string Body(string group) => JsonSerializer.Serialize(new { matchmaking = group });

    private static (int Games, int Wins) Paid(Game game, string userId)
    {
        var wallet = game.Server.WalletOf(userId);
        return (wallet.GamesPlayed, wallet.Wins);
    }

    /// <summary>Drags hand cards onto the middle lane until one lands, as a player tries again while the energy fills.</summary>
    private static async Task PlayFromTheHand(Game game)
    {
        var before = OwnOnBoard(game);
        var lane = game.Read(() => new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.6f));
        for (var attempt = 0; attempt < 12 && OwnOnBoard(game) == before; attempt++)
        {
            var card = game.Read(() => Zelvane.Engine.Scenes.Objects.Select(at => at.Get<DisplayInventoryCards>())
                .OfType<DisplayInventoryCards>().First().Cards.Values.First().Object.ScreenRect().Center);
            await game.Call(() =>
            {
                game.Stage.Press(card);
                game.Stage.MoveTo(lane, frames: 20);
                game.Stage.Release();
            });
            await game.Run(2);
        }

        Assert.True(OwnOnBoard(game) > before);
    }

    /// <summary>The rival plays the first card of its hand that it can pay for, waiting for the energy when none.</summary>
    private static async Task RivalPlays(Game game, Player rival, ServerMatch match, int rivalSide)
    {
        var mine = match.Game.Sides[rivalSide];
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var card = mine.Player.Cards!.FirstOrDefault(card => match.Game.Content.CostOf(card, mine.Entrant.LevelOf(card)) <= mine.Player.Sorvel);
            if (card is not null)
            {
                var deploy = JsonSerializer.Serialize(new { cardId = card, deploymentPointIndex = attempt % 3 });
                await game.Aside(() => rival.Socket.SendMatchStateAsync(match.Id, (long)ClientOpCode.Deploy, deploy));
                await game.Run(1);
                return;
            }

            await game.Run(1);
        }

        Assert.Fail("The rival never had the energy for a card.");
    }

    private static int OwnOnBoard(Game game) => game.Read(() =>
    {
        var side = Injector.Get<PlayerModel>().Get()?.SpawnPointIndex ?? 0;
        return Injector.Get<DeploymentModel>().Get().Count(deployment => deployment.SpawnPointIndex == side);
    });

}
