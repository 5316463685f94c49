/*
 * Opens the match screen once as a practice and once as a normal match, and checks that the reset
 * control can be tapped only in the practice.
 */
using Zelvane.Client.Arena.Hud;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Tests.Arena.Hud;

public sealed class RestartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_practice_can_be_started_over_from_the_match_screen(bool practice)
    {
        using var game = new ArenaStage(practice);
        game.OpenOnline(new PlayerData { SpawnPointIndex = 1, Cards = ["S1_001"], Deck = [] });
        game.Stage.Run(1);

        Assert.Equal(practice, game.Stage.CanTap(ResetMatch.ControlName));
    }
}
