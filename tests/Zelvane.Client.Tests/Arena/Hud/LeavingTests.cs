/*
 * Checks the two ways out of a match through the Pause button. During play it asks for
 * confirmation, and after the result it leaves at once; either way the Start scene opens. The
 * constructor opens a match and runs it past the opening countdown before each test.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Scenes;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Results;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Arena.Hud;

public sealed class LeavingTests : IDisposable
{
    private readonly ArenaStage _game = new();

    public LeavingTests()
    {
        // Leaving loads the Start scene, so the scenes are registered first.
        GameScenes.Register();
        _game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Cards = ["S1_001"], Deck = [] });
        _game.Stage.Run(6);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Leaving_is_asked_once_more_and_then_starts_the_game_over()
    {
        _game.Stage.Tap("Pause");
        _game.Stage.Run(0.3f);
        Assert.True(_game.Stage.Shows("Leave the match?"));
        _game.Stage.Picture("leave");

        _game.Stage.Tap("Stay");
        _game.Stage.Run(0.3f);
        Assert.False(_game.Stage.Shows("Leave the match?"));
        Assert.NotEqual(SceneNames.Start, Engine.Scenes.OpenName);

        // Having stayed once, the player must be asked again before Leave takes effect.
        _game.Stage.Tap("Pause");
        _game.Stage.Run(0.3f);
        _game.Stage.Tap("Leave");
        _game.Stage.Step(2);
        Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);
    }

    [Fact]
    public void After_the_end_the_hand_goes_away_and_the_way_out_asks_nothing()
    {
        Injector.Get<GameCompletedNotification>().Dispatch(MatchResult.Defeat, new MatchEndedPayload { Winner = 0 });
        _game.Stage.Run(1);
        // The hand's energy label stands in for the whole hand: once it is gone, the hand is gone.
        Assert.False(_game.Stage.Shows("Energy Max"));

        _game.Stage.Tap("Pause");
        _game.Stage.Step(2);
        Assert.Equal(SceneNames.Start, Engine.Scenes.OpenName);
    }
}
