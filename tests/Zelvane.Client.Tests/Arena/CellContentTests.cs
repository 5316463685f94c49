/*
 * Checks what the board draws on its hexes and cards: guard shields, an enemy's veil and the skill
 * shown by a tap. The tests open a server match seen from side 0, put cards into the deployment
 * model, advance the stage so that the views catch up, and then look for named objects or active
 * flags in the scene. Views are fetched after that advance, since they come from the deployed
 * cards.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Arena;

public sealed class CellContentTests : IDisposable
{
    private readonly BoardStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_guards_on_a_hex_show_two_shields_and_a_guard_that_walks_is_not_counted()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        var guard = new NewSkill { Id = 99, Rules = [new NewSkillRule { Effect = SkillEffect.Defend }] };
        var cards = Enumerable.Range(0, 3).Select(i => BoardStage.Card($"g{i}", "S1_005", i % 2, 0, 4, 3)).ToList();
        cards.ForEach(card => card.NewSkill = guard);
        // All three cards stand on hex 4 with the same Defend rule, and g2 alone keeps its default
        // CanMove. Two shields instead of three therefore show that standing still decides the
        // count, not the rule by itself.
        cards[0].CanMove = cards[1].CanMove = false;

        _game.Deployments.Set(cards);
        _game.Stage.Step();

        var cell = board.Arena.GetCell(0, 4)!;
        Assert.Equal(["Guard 1", "Guard 2"], cell.Object.Tree().Where(each => each.Name.StartsWith("Guard", StringComparison.Ordinal) && each.Active).Select(each => each.Name));
        Assert.DoesNotContain(board.Arena.GetCell(0, 5)!.Object.Tree(), each => each.Name.StartsWith("Guard", StringComparison.Ordinal) && each.Active);
    }

    [Fact]
    public void An_enemy_veil_covers_hexes_and_cards_near_its_caster_and_lifts_when_the_caster_leaves()
    {
        var board = _game.ShowServerMatch(localSide: 0);
        var caster = BoardStage.Card("veil", "S1_009", 1, 0, 5, 3);
        var near = BoardStage.Card("near", "S1_001", 0, 0, 3, 3);
        var far = BoardStage.Card("far", "S1_002", 0, 0, 1, 3);
        _game.Deployments.Set([caster, near, far]);
        _game.Stage.Step();

        var lanes = _game.Layout.Get()!.Lanes!;
        // With the caster on hex 5, hex 4 and the card on 3 are covered, while hex 1 and the card
        // there stay clear. CasterUID ties the effect to that card.
        lanes[0].LaneEffects = [new Effect { EffectType = 1, Values = [2, 1], CasterUID = "veil" }];
        _game.Layout.SetLaneEffects(lanes);

        Assert.NotNull(board.Arena.GetCell(0, 4)!.Object.Find("Veil"));
        Assert.Null(board.Arena.GetCell(0, 1)!.Object.Find("Veil"));
        Assert.False(_game.View("near").GetUIContainer().Active);
        Assert.False(_game.View("veil").GetUIContainer().Active);
        Assert.True(_game.View("far").GetUIContainer().Active);

        // The lane effect stays in the layout; removing its caster from the deployments has to be
        // enough to lift the veil.
        _game.Deployments.Set([near, far]);
        _game.Stage.Step();
        Assert.Null(board.Arena.GetCell(0, 4)!.Object.Find("Veil"));
        Assert.True(_game.View("near").GetUIContainer().Active);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tap_on_a_card_shows_its_skill_for_two_seconds_in_a_server_match_only(bool localSim, bool shown)
    {
        _game.ShowServerMatch(localSide: 0);
        _game.Deployments.IsLocalSim = localSim;
        var card = BoardStage.Card("a", "S1_001", 1, 0, 5, 3);
        card.CanMove = false;
        card.NewSkill = new NewSkill { Id = 11 };
        _game.Deployments.Set([card]);
        _game.Stage.Run(1.2f);
        var view = _game.View("a");
        var point = _game.Board!.Camera.ToScreen(view.GetUIContainer().WorldPosition);

        _game.Stage.Tap(point);
        _game.Stage.Step();
        Assert.Equal(shown, view.Parts.SkillInfoContainer.Active);
        // Just past the two seconds, so the skill must be hidden again; in the local simulation it
        // was never shown.
        _game.Stage.Run(2.1f);
        Assert.False(view.Parts.SkillInfoContainer.Active);
    }
}
