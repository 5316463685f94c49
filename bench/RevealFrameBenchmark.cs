using System.Numerics;
using Zelvane.Client.Model.Screens;
using Zelvane.Core.Records;
using Zelvane.Engine.Graphics;
using Zelvane.Testing.Game;

namespace Zelvane.Bench;

/// <summary>
/// A scroll's reveal of its cards: from the moment the opened scroll gives way, card after card at a player's pace of
/// a tap every 0.8 s, to the recap of the whole draw. A first scroll is opened and revealed before, in the same
/// window, so that what the reveal draws for the first time in a run is not counted.
/// </summary>
public sealed class RevealFrameBenchmark : IBenchmark
{
    private const int TapEveryFrames = 48;
    private const int LongestRevealFrames = 3600;

    /// <summary>A veteran with scrolls to open.</summary>
    private static readonly PlayerRecipe Collector = new("Collector", async (server, deviceId) =>
    {
        await Players.Veteran.Prepare!(server, deviceId);
        string userId;
        await using (var player = await server.Test.SignIn(deviceId, connect: false))
            userId = player.Id;
        var wallet = server.WalletOf(userId);
        wallet.BasicBoosters = 4;
        await server.Backend.Database.WriteAsync(change => server.Backend.Users.SetWallet(change, userId, RecordJson.Write(wallet)));
    });

    public IEnumerable<Figure> Run()
    {
        var game = BenchGame.Open(Collector);
        FrameRun reveal;
        try
        {
            game.Tap("Scrolls").GetAwaiter().GetResult();
            Reveal(game, "reveal-first");
            reveal = Reveal(game, "reveal");
        }
        finally
        {
            BenchGame.Close(game);
        }

        return reveal.Figures("reveal");
    }

    /// <summary>Opens a scroll, rubs its seal until it breaks, and measures the reveal that follows up to its recap.</summary>
    private static FrameRun Reveal(Game game, string picture)
    {
        game.Until(() => game.CanTap("Open")).GetAwaiter().GetResult();
        game.Tap("Open").GetAwaiter().GetResult();
        game.Run(0.7f).GetAwaiter().GetResult();
        game.Call(() => RubScroll(game)).GetAwaiter().GetResult();
        game.Until(() => game.Get<CurrentScreenModel>().Get() == ((int)LobbyScreen.Boosters, (int)BoostersStates.Reveal), withinSeconds: 20)
            .GetAwaiter().GetResult();
        var tapAt = game.Read(() => game.Stage.Reach("Reveal"));
        var input = game.Stage.Runtime.Input;
        var script = new FrameScript(WarmUpFrames: 0, LongestRevealFrames,
            Before: frame =>
            {
                // A tap is a press on one frame and a release on the next, which the game takes in during those frames.
                if (frame % TapEveryFrames == TapEveryFrames - 2)
                {
                    input.MovePointer(tapAt);
                    input.SetPointerDown(true);
                }
                else if (frame % TapEveryFrames == TapEveryFrames - 1)
                {
                    input.SetPointerDown(false);
                }
            })
        {
            IsOver = () => game.Stage.CanTap("Continue"),
            PictureFrame = TapEveryFrames + TapEveryFrames / 2,
        };
        var run = BenchGame.Measure(game, script, picture);
        game.Tap("Continue").GetAwaiter().GetResult();
        return run;
    }

    /// <summary>Drags the pointer to and fro across the scroll until its seal gives.</summary>
    private static void RubScroll(Game game)
    {
        var stage = game.Stage;
        var middle = Zelvane.Engine.Scenes.Objects.First(at => at is { Name: "OpeningScroll", IsActiveInScene: true }).ScreenPosition();
        stage.Press(middle);
        stage.MoveTo(middle + new Vector2(50, 0), 4);
        stage.MoveTo(middle - new Vector2(50, 0), 8);
        stage.MoveTo(middle, 4);
        stage.Press(middle);
        stage.MoveTo(middle + new Vector2(50, 0), 4);
        stage.MoveTo(middle - new Vector2(50, 0), 8);
        stage.MoveTo(middle, 4);
        stage.Release();
    }
}
