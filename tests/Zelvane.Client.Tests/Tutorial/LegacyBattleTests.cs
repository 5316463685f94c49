/*
 * Exercises the older tutorial code, the V1 match script and SkillSystemOld, on a match that a
 * newer tutorial battle has set up. The constructor plays that battle to its end, since both tests
 * take their state from _game.Runner. One test then steps the script's routine frame by frame, and
 * the other puts its own cards on the board and fires a single skill rule at them.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Tutorial.Legacy;
using Zelvane.Client.Tutorial.Lobby;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Lanes;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class LegacyBattleTests : IDisposable
{
    private readonly TutorialBattleStage _game = new(withRecords: false);

    public LegacyBattleTests()
    {
        // The stand-in battle gives the old script a board and a match to play on.
        _game.Stage.AllowError("FTUE script JSON not found!");
        _game.Stage.AllowError("Failed to load FTUE script data");
        _game.Open("none");
        _game.PlayToTheEnd("legacy-setup");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_old_battle_script_runs_its_whole_course_when_something_moves_it_on()
    {
        var script = new V1MatchScriptOldRef();
        var course = _game.Runner.StartRoutine(script.Run(Injector.Get<SceneObjectRefModel>()));
        var waits = 0;
        // The cap of 36,000 frames, ten minutes at 60 frames a second, keeps a stuck script from
        // hanging the run; IsDone is asserted afterwards to tell a finish from a timeout.
        for (var frame = 0; frame < 600 * 60 && !course.IsDone; frame++)
        {
            _game.Stage.Step();
            // The script does not leave a wait by itself here, so each frame that finds it waiting
            // pushes it on.
            if (script.CurrentState == ProgressState.Waiting)
            {
                waits++;
                script.TriggerNextSteps();
            }
        }

        Assert.True(course.IsDone);
        Assert.True(waits >= 15);
        Assert.Contains(_game.Runner.State.Deployments, card => card.CardId == "S1_063" && card.SpawnPointIndex == 0);
    }

    /// <summary>
    /// The caster has 4 and its enemies 2 and 6. "3" lets through only the 6,
    /// SorvelHigherThanTarget only the 2, and CountLimit "1" one of the two, which is why the test
    /// checks a sum and not a card.
    /// </summary>
    [Theory]
    [InlineData(SkillCondition.NoSkillCondition, null, 2)]
    [InlineData(SkillCondition.CountLimit, "1", 1)]
    [InlineData(SkillCondition.TargetSorvelHigherThanX, "3", 1)]
    [InlineData(SkillCondition.SorvelHigherThanTarget, null, 1)]
    [InlineData(SkillCondition.HasNoTag, null, 0)]
    public void The_old_skill_system_keeps_the_targets_its_condition_allows(SkillCondition condition, string? value, int raised)
    {
        var state = _game.Runner.State;
        // Cards left over from the setup battle could be picked as targets in place of the two
        // measured below.
        state.Deployments.Clear();
        var caster = Card(state, "S1_003", side: 1, sorvel: 4);
        // Set after Card returns, because Card clears the skill on whatever it makes; the two
        // targets keep none, so only this rule can act.
        caster.NewSkill = new NewSkill
        {
            Id = 9001,
            Rules = [new NewSkillRule
            {
                Trigger = SkillTrigger.OnInvoke, Effect = SkillEffect.AddSorvel, Values = ["1"], Zone = SkillZone.AllLanes,
                Target = SkillTargetType.AllEnemies, Condition = condition, ConditionValue = value,
            }],
        };
        var (weak, strong) = (Card(state, "S1_001", side: 0, sorvel: 2), Card(state, "S1_002", side: 0, sorvel: 6));

        new SkillSystemOld().TryTriggerSkill(state, SkillTrigger.OnInvoke, caster, state.PlayerOf(1), state.PlayerOf(0), null, []);

        Assert.Equal(raised, (weak.Sorvel - 2) + (strong.Sorvel - 6));
    }

    /// <summary>
    /// Puts a card in lane 0 with a set Sorvel and no skill. The id doubles as the uid, so each
    /// card in a test needs a different id.
    /// </summary>
    private static Deployment Card(Zelvane.Core.Rules.LanesMatchState state, string id, int side, int sorvel)
    {
        var card = PlayedCards.Create(state, id, side, lane: 0, uid: id)!;
        card.Sorvel = sorvel;
        card.NewSkill = null;
        state.Add(card);
        return card;
    }
}
