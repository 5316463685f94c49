using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Battle;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class TutorialBattleTests : IDisposable
{
    private readonly TutorialBattleStage _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("pve_ftue1")]
    [InlineData("pve_ftue2")]
    [InlineData("hook_simple")]
    [InlineData("hook")]
    public void Each_battle_plays_to_a_won_end_for_a_player_who_follows_the_prompts(string key)
    {
        _game.Open(key);

        var prompts = _game.PlayToTheEnd(key);

        Assert.Equal([MatchResult.Victory], _game.Results);
        Assert.True(_game.Ftue.IsDone(FtueSteps.HookBattle1V3));
        Assert.True(_game.Runner.GameEnded);
        Assert.NotEmpty(prompts);
        _game.Stage.Picture(key + "-end");
    }
}
