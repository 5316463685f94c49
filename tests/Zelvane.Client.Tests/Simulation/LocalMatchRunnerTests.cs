/*
 * Checks a battle simulated on the device: cards are paid for, deployed, moved tick by tick and
 * scored without a server. Each test gets its own stage and runner from the constructor, with the
 * runner already initialised and paused, so time passes only where the test calls Step or resumes.
 * User cards go in through the interaction model, opponent cards straight through the runner, and
 * the results are read back from the shared deployment, player and skill models.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Simulation;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Tests.Simulation;

public sealed class LocalMatchRunnerTests : IDisposable
{
    private readonly DeviceMatchStage _game = new();
    private readonly LocalMatchRunner _runner;
    private readonly PlayerData _player = new() { SpawnPointIndex = 1, Sorvel = 0, Cards = ["S1_003", "S1_002"], Deck = [] };

    public LocalMatchRunnerTests()
    {
        // The board has to be loaded before the runner starts. Initialise must finish
        // synchronously, because a constructor cannot await it, and the pause comes last so that
        // the tests begin on a known tick.
        _game.LoadBoard();
        _runner = _game.Start(new LocalMatchRunner { Seed = 7 });
        Assert.True(_runner.Initialise(_player).IsCompletedSuccessfully);
        _runner.Pause(true);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_board_is_laid_out_with_the_opponent_on_side_0_and_the_user_on_side_1()
    {
        Assert.True(_runner.Ready);
        Assert.True(_game.Deployments.IsLocalSim);
        Assert.Equal(["bot", DeviceMatchStage.UserId], _game.Layout.GetSpawnPointOwners());
        Assert.Equal(3, _game.Layout.Get()!.LaneCount);
        Assert.Same(_player, _game.Player.Get());
    }

    [Fact]
    public void A_card_the_player_cannot_pay_for_changes_nothing_and_tells_no_one()
    {
        var told = 0;
        _runner.CardDeployedCallback = () => told++;

        // The fixture's player has 0 Sorvel, so this deploy is turned down before the hand, the
        // board or the callback is touched.
        Deploy("S1_003", lane: 1);

        Assert.Empty(_game.Deployments.Get());
        Assert.Equal(["S1_003", "S1_002"], _player.Cards);
        Assert.Equal(0, told);

        // Not even the card's id was taken: paid for on the same tick, it has the id it would have had.
        _player.Sorvel = 3;
        Deploy("S1_003", lane: 1);
        Assert.Equal($"temp_S1_003_{_runner.State.Tick}", Assert.Single(_game.Deployments.Get()).UID);
    }

    [Fact]
    public void A_paid_card_leaves_the_hand_fires_its_play_and_enters_at_the_player_s_end()
    {
        // Skill 3 is the one S1_003 carries, so the rule must be in place before that card is
        // deployed.
        _game.GiveSkill(3, new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.AddSorvel,
            Values = ["2"],
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.Self,
            CasterVisualsID = [1],
        });
        var told = 0;
        _runner.CardDeployedCallback = () => told++;
        _player.Sorvel = 5;

        Deploy("S1_003", lane: 2);

        var card = Assert.Single(_game.Deployments.Get());
        // The user's cards enter lane 2 at cell 10 and walk down towards cell 0, hence direction
        // -1. The 5 is the card's own Sorvel, not the player's.
        Assert.Equal(("S1_003", 2, 10, -1, 5, true), (card.CardId, card.LaneIndex, card.CellIndex, card.Direction,
            card.Sorvel, card.Preview));
        Assert.Equal($"temp_S1_003_{_runner.State.Tick}", card.UID);
        // The card costs 3, so 5 - 3 leaves the player 2.
        Assert.Equal((2, 1), (_player.Sorvel, told));
        Assert.Equal(["S1_002"], _player.Cards);

        // The play is fired by the next tick, not by the deploy itself.
        _runner.Step();
        Assert.Equal(card.UID, Assert.Single(_game.Skills.Get()).Caster!.UID);
        // The card holds its own copy of the skill, so changes to it in a match do not reach the
        // shared content.
        Assert.NotSame(_game.Content.GetNewSkill(3), card.NewSkill);
    }

    [Fact]
    public void Two_copies_played_on_one_tick_have_their_own_ids()
    {
        _player.Sorvel = 10;
        _player.Cards = ["S1_002", "S1_002"];

        Deploy("S1_002", lane: 0);
        Deploy("S1_002", lane: 0);

        var uids = _game.Deployments.Get().Select(card => card.UID).ToList();
        Assert.Equal(2, uids.Distinct().Count());
    }

    [Fact]
    public void Energy_refills_once_a_second_and_the_hand_refills_only_when_asked()
    {
        _player.Deck = [.. Enumerable.Repeat("S1_001", 10)];
        _player.Cards = ["S1_002"];

        _runner.Step();
        // The first step already refills 1. At four ticks a second the next refill falls on the
        // fifth, which is why the second step leaves 1 and three more give 2.
        Assert.Equal((1, 1), (_player.Sorvel, _player.Cards.Count));
        Assert.True(_game.Player.LastSorvelUpdate >= 0);

        _runner.AutoRefillHand = true;
        _runner.Step();
        // The hand grows from 1 card to 4, and the 3 drawn come off the deck of 10.
        Assert.Equal((1, 4, 7), (_player.Sorvel, _player.Cards.Count, _player.Deck.Count));
        _runner.Step(3);
        Assert.Equal(2, _player.Sorvel);
    }

    [Fact]
    public void The_opponent_s_cards_walk_in_and_two_base_hits_end_the_battle()
    {
        var hits = new List<(int, int)>();
        Injector.Get<BaseDamagedNotification>().Add(hit => hits.Add(hit));
        var callbacks = 0;
        _runner.BaseHitCallback = () => callbacks++;

        _runner.DeployBotCard("S1_005", laneIndex: 0, noSkill: false);
        _runner.DeployBotCard("S1_004", laneIndex: 0, noSkill: true);
        var first = _game.Deployments.Get()[0];
        Assert.Equal(("ftue_bot_temp_S1_005", 0, 1), (first.UID, first.CellIndex, first.Direction));
        Assert.Null(_game.Deployments.Get()[1].NewSkill);
        Assert.NotEqual(first.UID, _game.Deployments.Get()[1].UID);

        // The limit of 60 ticks turns a battle that never ends into a failed assert instead of a
        // hanging test.
        for (var tick = 0; tick < 60 && !_runner.GameEnded; tick++)
            _runner.Step();

        Assert.True(_runner.GameEnded);
        // Both hits are on side 1, and the second number counts down to 0, which ends the battle.
        Assert.Equal([(1, 1), (1, 0)], hits);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void While_paused_no_tick_passes_but_a_deploy_is_still_handled_and_resuming_plays_on()
    {
        _player.Sorvel = 3;
        var tick = _runner.State.Tick;
        _game.Stage.Run(2);
        Assert.Equal(tick, _runner.State.Tick);

        Deploy("S1_002", lane: 1);
        Assert.Single(_game.Deployments.Get());

        _runner.Pause(false);
        _game.Stage.Run(2);
        // Two seconds at four ticks each make 8, with one tick allowed either way.
        Assert.InRange(_runner.State.Tick - tick, 7, 9);
    }

    [Fact]
    public void The_lanes_the_player_may_use_follow_the_script()
    {
        _runner.EnableLane(2);
        _game.Interaction.LaneSelected = 0;
        // With only lane 2 enabled, asking for lane 0 selects lane 2 instead.
        Assert.Equal(2, _game.Interaction.LaneSelected);

        _runner.EnableLane();
        _game.Interaction.LaneSelected = 1;
        Assert.Equal(1, _game.Interaction.LaneSelected);
    }

    /// <summary>
    /// Plays a card as the interface does: the card is chosen first, because Deploy is told only
    /// the lane.
    /// </summary>
    private void Deploy(string cardId, int lane)
    {
        _game.Interaction.DeployedCard = cardId;
        _game.Interaction.Deploy(lane);
    }
}
