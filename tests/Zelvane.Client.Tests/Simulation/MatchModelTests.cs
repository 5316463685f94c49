/*
 * Exercises the models that hold a match's state: deployments, player, lane selection, match
 * timing and board layout. The tests feed them whole states or partial changes and check both the
 * merged values and how often listeners are told. Stage time is moved by hand, since several
 * results depend on the clock. Tests about lanes load the board and parse its cells into the
 * layout themselves, because no runner is started to do it.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Tests.Simulation;

public sealed class MatchModelTests : IDisposable
{
    private readonly DeviceMatchStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tick_s_changes_drop_optimistic_cards_remove_change_and_add_with_one_update()
    {
        var model = _game.Deployments;
        // Set is called before the listener is added, so that only the notification from
        // ApplyDiffs is counted.
        model.Set([
            new Deployment { UID = "a", Sorvel = 3 },
            new Deployment { UID = "temp_x", Preview = true },
            new Deployment { UID = "b", Sorvel = 1 },
        ]);
        var updates = 0;
        model.Updated.Add(() => updates++);

        // The preview card temp_x goes although no change names it, and removing the unknown
        // "gone" is ignored. An unknown id adds a card: c takes the UID inside its change, c2,
        // while d has none there and keeps d. The second change to d merges into the first, giving
        // cell 2 and Sorvel 7.
        model.ApplyDiffs([
            new DeploymentDiff { Uid = "b", Removed = true },
            new DeploymentDiff { Uid = "gone", Removed = true },
            new DeploymentDiff { Uid = "a", Diff = new PartialDeployment { Sorvel = 5 } },
            new DeploymentDiff { Uid = "c", Diff = new PartialDeployment { UID = "c2", CellIndex = 4 } },
            new DeploymentDiff { Uid = "d", Diff = new PartialDeployment { CellIndex = 2 } },
            new DeploymentDiff { Uid = "d", Diff = new PartialDeployment { Sorvel = 7 } },
        ]);

        Assert.Equal(1, updates);
        Assert.Equal(
            [("a", 5, 0), ("c2", 0, 4), ("d", 7, 2)],
            model.Get().Select(card => (card.UID!, card.Sorvel, card.CellIndex)));
    }

    [Fact]
    public void The_time_until_the_next_state_runs_down_to_zero_and_is_zero_without_a_tick_rate()
    {
        var model = _game.Deployments;
        model.Set([]);
        // Four ticks a second put the next state 0.25 s away.
        Assert.InRange(model.TimeUntilNextUpdate, 0.2f, 0.25f);

        _game.Stage.Run(1);
        Assert.Equal(0, model.TimeUntilNextUpdate);

        // A rate of 0 has no tick length to divide by, so the answer must be 0 rather than
        // infinity.
        _game.Content.SetConfig(new Core.Records.Content.GameConfig { TicksPerSecond = 0 });
        model.Set([]);
        Assert.Equal(0, model.TimeUntilNextUpdate);
    }

    [Fact]
    public void A_refill_flag_stamps_the_refill_time_and_a_merge_keeps_absent_values()
    {
        var model = _game.Player;
        Assert.Equal(-1, model.LastSorvelUpdate);
        model.Append(new PartialPlayerData { Sorvel = 2 });
        Assert.Equal(-1, model.LastSorvelUpdate);

        // Moves the clock off its start, so that the stamp can be told from both 0 and the unset
        // value of -1.
        _game.Stage.Run(0.5f);
        model.Append(new PartialPlayerData { PlayerSorvelJustUpdated = true, Cards = ["S1_001"] });
        Assert.True(model.LastSorvelUpdate > 0);
        Assert.Equal((2, 1, true), (model.Get()!.Sorvel, model.Get()!.Cards!.Count, model.Loaded));

        model.Reset();
        Assert.Equal((false, -1f), (model.Loaded, model.LastSorvelUpdate));
    }

    /// <summary>
    /// Starting from lane 1, a lane outside the list gives way to its first entry, or to -1 if the
    /// list is empty. A null list sets no limit, and -1 is accepted even when it is not listed,
    /// which lets a selection be cleared.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 2, 0)]
    [InlineData(new[] { 0, 1 }, 1, 1)]
    [InlineData(new int[0], 2, -1)]
    [InlineData(null, 2, 2)]
    [InlineData(new[] { 1 }, -1, -1)]
    public void A_lane_that_may_not_be_chosen_gives_way_to_the_first_that_may(int[]? lanes, int asked, int selected)
    {
        var model = _game.Interaction;
        model.LaneSelected = 1;
        model.SetAvailableLanes(lanes);
        var updates = 0;
        model.LaneSelectedUpdated.Add(() => updates++);

        model.LaneSelected = asked;

        Assert.Equal(selected, model.LaneSelected);
        // Listeners hear only a real change, so a selection that ends on lane 1 again tells no
        // one.
        Assert.Equal(selected == 1 ? 0 : 1, updates);
    }

    [Fact]
    public void A_match_lasts_the_real_time_between_ready_and_end_not_the_difference_of_two_times_of_day()
    {
        var model = Injector.Get<MatchModel>();
        model.SetReady();
        _game.Stage.Run(3);
        model.SetEnded(null);

        Assert.InRange(model.Duration.TotalSeconds, 2.9, 3.1);
        // Ending a match leaves it marked as ready; Reset clears both flags.
        Assert.True(model.MatchJustEnded && model.MatchIsReady);
        model.Reset();
        Assert.False(model.MatchJustEnded || model.MatchIsReady);
    }

    /// <summary>
    /// From cell 3, five steps back pass the low end and give the base at (2, 0); twenty forward
    /// give (2, 10). Two steps from cell 4 of lane 0 stay in the lane, and its cell 6 lies at (2,
    /// 7), so the result is in arena coordinates, not lane and cell. The unknown lane 7 gives (0,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(1, 3, -1, 5, 2, 0)]
    [InlineData(1, 3, 1, 20, 2, 10)]
    [InlineData(0, 4, 1, 2, 2, 7)]
    [InlineData(7, 0, 1, 0, 0, 0)]
    public void Stepping_off_a_lane_lands_on_the_base_at_that_end(int lane, int cell, int direction, int steps, int x, int y)
    {
        _game.LoadBoard();
        _game.Layout.Set(Core.Rules.Board.ArenaLayoutParser.ParseLanes(Injector.Get<ArenaModel>().Get()!.Cells!));

        var reached = _game.Layout.GetNextCellCoords(lane, cell, direction, steps);

        Assert.Equal((x, y), (reached.X, reached.Y));
    }

    [Fact]
    public void Lane_effects_replace_the_lanes_without_redrawing_the_board()
    {
        _game.LoadBoard();
        var layout = _game.Layout;
        layout.Set(Core.Rules.Board.ArenaLayoutParser.ParseLanes(Injector.Get<ArenaModel>().Get()!.Cells!));
        var (updates, effects) = (0, 0);
        layout.Updated.Add(() => updates++);
        layout.LaneEffectsUpdated.Add(() => effects++);

        // The lanes are copied with only their effects changed, so the board's shape stays as it
        // was.
        layout.SetLaneEffects([.. layout.Get()!.Lanes!.Select(lane => lane with { LaneEffects = [new Effect { EffectType = 1 }] })]);

        Assert.Equal((0, 1), (updates, effects));
        Assert.Equal(1, layout.GetLaneEffects(2)![0].EffectType);
        Assert.Equal((1, 10), layout.GetLaneAndCellIndex(1, 10));
        // A place that matches nothing is answered with -1, not with an exception.
        Assert.Equal((-1, -1), layout.GetLaneAndCellIndex(4, 10));
        Assert.Equal(2, layout.GetDeploymentPointIndex(0, 3, 1));
        Assert.Equal(-1, layout.GetDeploymentPointIndex(1, 3, 1));
    }
}
