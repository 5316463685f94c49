using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Tutorial;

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

    /// <summary>
    /// A summon whose card already stands on its lane passes without a word, and an observation ends at the next fight
    /// on the board, with no tap: the player below only follows what the prompts ask.
    /// </summary>
    [Fact]
    public void A_summon_already_on_its_lane_says_nothing_and_an_observation_ends_at_the_next_fight()
    {
        const string Record = """
            {
              "playerData": { "spawnPointIndex": 1, "sorvel": 10, "energyRefillInterval": 2, "cards": [], "deck": ["S1_016"] },
              "steps": [
                { "type": "RevealUI", "text": "hand" },
                { "type": "PlayerSummon", "cardId": "S1_009", "lane": 0, "text": "Summon Moravi." },
                { "type": "PlayerSummon", "cardId": "S1_009", "lane": 0, "text": "Summon her again." },
                { "type": "BotSummon", "cardId": "S1_023", "lane": 0, "noSkill": true },
                { "type": "Observe" },
                { "type": "PromptOnly", "text": "She won the fight." },
                { "type": "PlayerSummon", "cardId": "S1_016", "lane": 1, "text": "Salvek to the right." },
                { "type": "FastForward" },
                { "type": "WaitUntilBaseHit" },
                { "type": "WaitUntilBaseHit" }
              ]
            }
            """;
        _game.Content.AddHookScript("probe", RecordJson.Read<FtueScriptData>(Record)!);
        _game.Open("probe");
        var fights = 0;
        _game.Runner.FightCallback += () => fights++;

        var prompts = _game.PlayToTheEnd("probe");

        Assert.Equal(["Summon Moravi.", "She won the fight.", "Salvek to the right."], prompts);
        Assert.True(fights > 0);
        Assert.Equal([MatchResult.Victory], _game.Results);
    }

    [Fact]
    public void A_battle_lost_on_the_board_still_ends_as_won()
    {
        const string Record = """
            {
              "playerData": { "spawnPointIndex": 1, "sorvel": 0, "energyRefillInterval": 2, "cards": [], "deck": [] },
              "steps": [
                { "type": "BotSummon", "cardId": "S1_005", "lane": 0 },
                { "type": "BotSummon", "cardId": "S1_006", "lane": 1 },
                { "type": "FastForward" },
                { "type": "WaitUntilBaseHit" },
                { "type": "WaitUntilBaseHit" }
              ]
            }
            """;
        _game.Content.AddHookScript("lost", RecordJson.Read<FtueScriptData>(Record)!);
        _game.Open("lost");

        _game.PlayToTheEnd("lost");

        Assert.Equal([MatchResult.Victory], _game.Results);
        Assert.True(_game.Ftue.IsDone(FtueSteps.HookBattle1V3));
    }
}
