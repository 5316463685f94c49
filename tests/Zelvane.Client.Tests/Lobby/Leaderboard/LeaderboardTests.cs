using System.Text.Json;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Leaderboard;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Tests.Lobby.Leaderboard;

public sealed class LeaderboardTests
{
    [Fact]
    public void A_tiers_board_shows_tokens_and_a_slow_answer_for_a_board_asked_for_earlier_never_lands_on_the_one_shown()
    {
        using var stage = new LobbyStage();
        // The first board is answered only once the second has been asked for, so both are under way at once.
        var secondAsked = new TaskCompletionSource();
        stage.Rpcs.AnswerRoute(Routes.ListLeaderboard.Name, async body =>
        {
            var board = JsonSerializer.Deserialize<LeaderboardQuery>(body, WireFormat.Options)!.LeaderboardId;
            if (board == "ox_arena")
                await secondAsked.Task;
            if (board == "tiger_arena")
                secondAsked.TrySetResult();
            return new LeaderboardPage(
                [new LeaderboardRecord("best-" + board, board + " champion", 1, 9, 4, "")],
                new LeaderboardRecord(stage.UserId, "Kestrel", 240, 2, 0, ""));
        });
        stage.Open();
        LobbyStage.Get<ShowPopupWithPayload>().Dispatch(PopupType.ArenaLeaderboard, "ox_arena");
        var popup = Engine.Scenes.Find<DisplayLeaderboard>()!;
        popup.SetData("tiger_arena");
        stage.Run(0.5f);

        Assert.Equal(["tiger_arena champion"], popup.Rows.Select(row => row.ShownName));
        // The player ranks below the best hundred, so only the pinned row shows them; a tier's board counts tokens.
        Assert.True(popup.OwnEntry.Object.Active);
        Assert.Equal(("Kestrel", "Tokens: 2"), (popup.OwnEntry.ShownName, popup.OwnEntry.ShownLevel));
        Assert.Equal(["Tokens: 9"], popup.Rows.Select(row => row.ShownLevel));
        Assert.True(stage.Shows("Streak"));
    }
}
