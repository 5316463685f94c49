using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Tests.Arena;

/// <summary>The board in perspective from both sides, for people to look at.</summary>
public sealed class BoardPictureTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Twenty_cards_stand_on_the_board_seen_from_either_side(int side)
    {
        using var game = new BoardStage();
        game.ShowServerMatch(side);
        var cards = new List<Deployment>();
        for (var i = 0; i < 20; i++)
        {
            var cardSide = i % 2;
            var lane = i / 2 % 3;
            var cell = cardSide == 0 ? 1 + i / 6 * 2 : 8 - i / 6 * 2;
            cards.Add(BoardStage.Card($"c{i}", $"S1_{i * 4 + 1:000}", cardSide, lane, cell, 1 + i % 7));
        }

        game.Deployments.Set(cards);
        game.Stage.Run(1.2f);
        // The next tick's diff, which shows again the faces that the crowded entry hid.
        game.Deployments.Set(cards);
        game.Stage.Step();
        game.Stage.Picture($"board-side-{side}");

        Assert.Equal(20, game.Board!.Cards.Lookup.Count);
    }
}
