/*
 * Puts a LocalMatchRunner on a board stage and checks that the card views follow the battle it
 * computes. The runner is paused after its start, so the rules advance when a test calls Step on
 * it, while the stage's own steps move the views. Keeping the two clocks apart lets a test see
 * what the views do between ticks.
 */
using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Simulation;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Tests.Arena;

/// <summary>The board drawing a battle that the device plays by its own rules.</summary>
public sealed class LocalMatchBoardTests : IDisposable
{
    private readonly BoardStage _game = new();
    private readonly LocalMatchRunner _runner;
    private readonly PlayerData _player = new() { SpawnPointIndex = 1, Sorvel = 10, Cards = ["S1_061", "S1_005"], Deck = [] };

    public LocalMatchBoardTests()
    {
        _game.LoadGrid();
        _runner = new LocalMatchRunner { Seed = 3 };
        _game.Stage.Add(_runner.Object);
        // A constructor cannot await, so the start must already be complete when the call returns.
        Assert.True(_runner.Initialise(_player).IsCompletedSuccessfully);
        _runner.Pause(true);
        _game.Show();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Played_cards_walk_their_lanes_meet_and_the_loser_falls()
    {
        _runner.DeployBotCard("S1_002", laneIndex: 0, noSkill: true);
        var interaction = Injector.Get<DeploymentInteractionModel>();
        // The player's card goes through the same model as a real drop: card and lane must be set
        // before TryDeploy is dispatched, because the signal carries neither.
        interaction.DeployedCard = "S1_061";
        interaction.LaneSelected = 0;
        interaction.TryDeploy.Dispatch();
        interaction.DeployedCard = null;
        var bot = _game.View("ftue_bot_temp_S1_002");
        var own = _game.Board!.Cards.Lookup.Values.Single(view => view.IsOwn);
        var startZ = (bot.Object.Position.Z, own.Object.Position.Z);

        var fallen = new HashSet<DisplayDeployedRarev>();
        // At most 40 ticks of 15 frames each, 600 frames in all. Deaths are looked for on every
        // frame, and a set is used since both cards may fall within one tick.
        for (var tick = 0; tick < 40 && fallen.Count == 0; tick++)
        {
            _runner.Step();
            for (var frame = 0; frame < 15; frame++)
            {
                _game.Stage.Step();
                foreach (var view in new[] { bot, own })
                {
                    if (view.IsDead())
                        fallen.Add(view);
                }
            }

            if (tick == 6)
                _game.Stage.Picture("local-match");
        }

        // The bot's card walks toward higher Z and the player's toward lower Z. A card that has
        // already died is excused from the check.
        Assert.True(bot.Object.Position.Z > startZ.Item1 || bot.IsDead());
        Assert.True(own.Object.Position.Z < startZ.Item2 || own.IsDead());
        Assert.NotEmpty(fallen);
        _game.Stage.Run(1.2f);
        Assert.All(fallen, view => Assert.True(view.IsDestroyed));
    }

    [Fact]
    public void In_a_device_match_a_card_walks_on_past_its_target_until_the_next_tick()
    {
        _runner.DeployBotCard("S1_002", laneIndex: 0, noSkill: true);
        _runner.Step(5);
        var view = _game.View("ftue_bot_temp_S1_002");
        _game.Stage.Step();
        var from = view.Object.Position.Z;

        // The runner is not stepped here, so the distance covered comes from the view alone. It
        // must exceed 1.2 * 3.4 = 4.08 units.
        _game.Stage.Run(1.5f);

        Assert.True(view.Object.Position.Z - from > 1.2f * 3.4f, $"walked only {view.Object.Position.Z - from}");
    }
}
