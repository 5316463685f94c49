/*
 * Plays scripted battles and checks how the tutorial drives them: prompts, delays, pauses, pace
 * and the forced win. Each test opens either a shipped record by its key or, through OpenRecord, a
 * small JSON record written for the one behaviour it checks. The battle then runs on the shared
 * stage helper, with a follower answering prompts or with the test stepping the stage itself. Most
 * outcomes are read from the list of match results, and the rest from the runner's ticks and pause
 * state or from what the scene shows.
 */
using Zelvane.Client.Arena.Board;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Simulation;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Tutorial;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class TutorialBattleTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each case, so battles do not share
    /// results or models through this field.
    /// </summary>
    private readonly TutorialBattleStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>How far a screen point lies from the nearest cell of a lane, as the board draws it.</summary>
    private float DistanceToLane(System.Numerics.Vector2 point, int lane)
    {
        var arena = Zelvane.Engine.Scenes.Find<DisplayArena>()!;
        // The search starts at infinity, so a lane without any drawn cell gives a distance that
        // fails a range check and not a false 0.
        var nearest = float.PositiveInfinity;
        for (var index = 0; index < _game.Runner.State.CellCount(lane); index++)
        {
            // Cells the arena does not show are skipped. The others are compared at their screen
            // position, the same space as the finger's points.
            if (arena.GetCell(lane, index) is { } cell)
                nearest = MathF.Min(nearest, System.Numerics.Vector2.Distance(cell.ScreenPosition(), point));
        }

        return nearest;
    }

    /// <summary>Opens a battle of this test's own record, stored under the key.</summary>
    private void OpenRecord(string key, string record)
    {
        // The record has to be stored before Open, which refers to it by key alone.
        _game.Content.AddHookScript(key, RecordJson.Read<FtueScriptData>(record)!);
        _game.Open(key);
    }

    [Theory]
    [InlineData("pve_ftue1")]
    [InlineData("pve_ftue2")]
    [InlineData("hook_simple")]
    [InlineData("hook")]
    public void Each_battle_plays_to_a_won_end_for_a_player_who_follows_the_prompts(string key)
    {
        _game.Open(key);

        var prompts = _game.PlayToTheEnd(key);

        // Comparing the whole list demands exactly one result, so a second report of the same win
        // would fail too.
        Assert.Equal([MatchResult.Victory], _game.Results);
        Assert.True(_game.Ftue.IsDone(FtueSteps.HookBattle1V3));
        Assert.True(_game.Runner.GameEnded);
        Assert.NotEmpty(prompts);
        // The rival's base shows as many beads as the hits it takes, and all are dark at the win.
        var rival = Zelvane.Engine.Scenes.Objects.Select(at => at.Get<DisplayBaseHp>()).OfType<DisplayBaseHp>().Single(beads => beads.Object.Name == "OpponentBaseHp");
        // Both numbers are compared with BasePoints as a pair: the first is how many beads there
        // are, the second how many are marked.
        Assert.Equal((LocalMatchRunner.BasePoints, LocalMatchRunner.BasePoints), (rival.Count, rival.Marked));
        _game.Stage.Picture(key + "-end");
    }

    /// <summary>
    /// A summon whose card already stands on its lane passes without a word, and an observation ends at the next fight
    /// on the board, with no tap: the player below only follows what the prompts ask.
    /// </summary>
    [Fact]
    public void A_summon_already_on_its_lane_says_nothing_and_an_observation_ends_at_the_next_fight()
    {
        // The second summon repeats the first card on the same lane, so it is the one that must
        // pass in silence. The rival's card then meets her on lane 0, which gives the observation
        // its fight, and the last two waits carry the battle to its end.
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
        OpenRecord("probe", Record);
        var fights = 0;
        _game.Runner.FightCallback += () => fights++;
        // Each summon's drag ends on a cell of its lane, the middle one and the side one alike.
        var lanes = new Dictionary<string, int> { ["Summon Moravi."] = 0, ["Salvek to the right."] = 1 };
        // Filled while the battle runs, with the distance between the end of the drag and the lane
        // its prompt names.
        var offLane = new Dictionary<string, float>();

        var player = new PromptFollower("probe");
        player.FollowUntil(_game.Stage, () =>
        {
            // The pattern takes a gesture of exactly two points, which is a drag, and keeps its
            // end. It is looked at on every check, so the value left is the one from the last time
            // the prompt was seen.
            if (_game.Overlay.Current is { Gesture: [_, var end], PromptText: { } text } && lanes.TryGetValue(text, out var lane))
                offLane[text] = DistanceToLane(end, lane);
            // The condition doubles as an observer: it measures first and then says whether the
            // battle is over.
            return _game.Results.Count > 0;
        }, withinSeconds: 600);

        // The text of the repeated summon is missing from the list, and so is any prompt for the
        // observation.
        Assert.Equal(["Summon Moravi.", "She won the fight.", "Salvek to the right."], player.Texts);
        Assert.All(offLane.Values, distance => Assert.InRange(distance, 0, 10));
        // The check above passes on an empty collection, so the count makes sure that both drags
        // were really measured.
        Assert.Equal(2, offLane.Count);
        Assert.True(fights > 0);
        Assert.Equal([MatchResult.Victory], _game.Results);
    }

    [Fact]
    public void A_battle_lost_on_the_board_still_ends_as_won()
    {
        // The player has no hand and no deck, so nothing can stop the rival's cards on the two
        // lanes and the base that is hit is the player's own.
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
        OpenRecord("lost", Record);

        _game.PlayToTheEnd("lost");

        // The board is lost, yet the result is a victory and the step counts as done, so a new
        // player is not held up by this battle.
        Assert.Equal([MatchResult.Victory], _game.Results);
        Assert.True(_game.Ftue.IsDone(FtueSteps.HookBattle1V3));
    }

    /// <summary>A step's delay is counted in match ticks from the moment the step before it is done with.</summary>
    [Fact]
    public void A_step_s_delay_waits_its_match_ticks_after_the_prompt_before_it_is_read()
    {
        // The delay stands on the step right after the prompt. The same card is summoned again on
        // the other lane, so the test has to note the first arrival only.
        const string Record = """
            {
              "playerData": { "spawnPointIndex": 1, "sorvel": 0, "energyRefillInterval": 2, "cards": [], "deck": [] },
              "steps": [
                { "type": "PromptOnly", "text": "Read me." },
                { "type": "BotSummon", "cardId": "S1_023", "lane": 0, "delay": 2 },
                { "type": "BotSummon", "cardId": "S1_023", "lane": 1 },
                { "type": "FastForward" },
                { "type": "WaitUntilBaseHit" },
                { "type": "WaitUntilBaseHit" }
              ]
            }
            """;
        OpenRecord("delay", Record);
        int? readAt = null, summonedAt = null;
        // Only the first hiding counts, since ??= leaves a tick that is already set as it is.
        Injector.Get<HideFtuePrompt>().Add(() => readAt ??= _game.Runner.State.Tick);

        new PromptFollower("delay").FollowUntil(_game.Stage, () =>
        {
            // The tick is taken at the first check that finds the card on the board, and the null
            // test keeps the second summon from overwriting it.
            if (summonedAt is null && _game.Runner.State.Deployments.Exists(card => card.CardId == "S1_023"))
                summonedAt = _game.Runner.State.Tick;
            return _game.Results.Count > 0;
        }, withinSeconds: 600);

        // The record's delay of 2 is in seconds of match time. At 10 ticks a second that would be
        // 20 ticks.
        var ticks = 2 * _game.Runner.State.TicksPerSecond;
        Assert.NotNull(readAt);
        // The subtraction binds tighter than ??, so if either tick is missing the difference
        // becomes 0 and falls below the range. One tick of slack is allowed, so 20 expected ticks
        // would accept 20 or 21.
        Assert.InRange(summonedAt - readAt ?? 0, ticks, ticks + 1);
        Assert.Equal([MatchResult.Victory], _game.Results);
    }

    /// <summary>A prompt that holds the battle drains the board to half its colour; reading it gives the colour back.</summary>
    [Fact]
    public void A_held_battle_shows_its_board_half_drained_of_colour_until_the_prompt_is_read()
    {
        const string Record = """
            {
              "playerData": { "spawnPointIndex": 1, "sorvel": 0, "energyRefillInterval": 2, "cards": [], "deck": [] },
              "steps": [
                { "type": "PromptOnly", "text": "Look at the board." },
                { "type": "BotSummon", "cardId": "S1_005", "lane": 0 },
                { "type": "BotSummon", "cardId": "S1_006", "lane": 1 },
                { "type": "FastForward" },
                { "type": "WaitUntilBaseHit" },
                { "type": "WaitUntilBaseHit" }
              ]
            }
            """;
        OpenRecord("drained", Record);
        var board = Zelvane.Engine.Scenes.Find<Zelvane.Engine.Graphics.CameraView>()!;

        // The runner pauses when the prompt takes hold, and the run after it leaves time for the
        // colour to fade before it is measured.
        _game.Stage.Until(() => _game.Runner.Paused);
        _game.Stage.Run(3);
        // The last argument is a tolerance, so values from 0.48 to 0.52 pass.
        Assert.Equal(0.5f, board.Saturation, 0.02f);
        _game.Stage.Picture("drained-board");

        _game.PlayToTheEnd("drained");
        // Once the battle has been played out the colour must be back in full, with no tolerance
        // this time.
        Assert.Equal(1, board.Saturation);
        Assert.Equal([MatchResult.Victory], _game.Results);
    }

    /// <summary>A prompt holds the battle, and its clock with it: a slow reader loses none of the match's time.</summary>
    [Fact]
    public void The_clock_stands_while_a_prompt_holds_the_battle_and_runs_again_once_it_is_read()
    {
        // The long delay keeps the rival's card away during the short run after the prompt is
        // read, so the clock is compared in an otherwise quiet battle.
        const string Record = """
            {
              "playerData": { "spawnPointIndex": 1, "sorvel": 0, "energyRefillInterval": 2, "cards": [], "deck": [] },
              "steps": [
                { "type": "PromptOnly", "text": "Read me." },
                { "type": "BotSummon", "cardId": "S1_023", "lane": 0, "delay": 20 },
                { "type": "FastForward" },
                { "type": "WaitUntilBaseHit" }
              ]
            }
            """;
        OpenRecord("clock", Record);
        // The wait lasts until the text is fully typed, so the later tap meets a finished prompt.
        _game.Stage.Until(() => _game.Overlay.Current is not null && !_game.Overlay.IsTyping, withinSeconds: 30);
        var clock = Zelvane.Engine.Scenes.Find<DisplayMatchTimer>()!;
        var held = clock.Text;

        // The reader is slow on purpose: a clock that still ran would have changed its text by the
        // end of this run.
        _game.Stage.Run(30);
        Assert.True(_game.Runner.Paused);
        Assert.Equal(held, clock.Text);

        // This tap reads the prompt. The test taps by itself because a follower would have
        // answered at once.
        _game.Stage.Tap(new System.Numerics.Vector2(540, 1500));
        _game.Stage.Run(5);
        Assert.False(_game.Runner.Paused);
        // The pause being over is not enough; the clock's text has to have moved on as well.
        Assert.NotEqual(held, clock.Text);
    }

    /// <summary>While the lesson plays the battle fast, a badge by the timer says how fast; at normal pace it is gone.</summary>
    [Fact]
    public void A_fast_forwarded_battle_shows_its_pace_by_the_timer_until_it_plays_at_its_own_again()
    {
        // The first base hit is waited for at the fast pace and the second at the normal one, so
        // one battle shows the badge both coming and going.
        const string Record = """
            {
              "playerData": { "spawnPointIndex": 1, "sorvel": 0, "energyRefillInterval": 2, "cards": [], "deck": [] },
              "steps": [
                { "type": "BotSummon", "cardId": "S1_005", "lane": 0 },
                { "type": "FastForward" },
                { "type": "WaitUntilBaseHit" },
                { "type": "NormalSpeed" },
                { "type": "BotSummon", "cardId": "S1_006", "lane": 1 },
                { "type": "WaitUntilBaseHit" }
              ]
            }
            """;
        OpenRecord("fast", Record);
        // The object is looked up once and kept, so the later checks ask whether this same badge
        // is active and not whether one exists.
        var badge = Zelvane.Engine.Scenes.Objects.Single(at => at.Name == "FastForward");

        // The scale is compared with a bound just under the 8 that the badge names, which avoids
        // an exact match on a floating-point value.
        _game.Stage.Until(() => Zelvane.Engine.Time.Scale > 7);
        _game.Stage.Step(30);
        Assert.True(badge.IsActiveInScene);
        Assert.True(_game.Stage.Shows("×8"));
        _game.Stage.Picture("fast-forward");

        // The limit just above 1 is reached after the first base hit, when the NormalSpeed step
        // has run. The battle is still going on then, so the badge goes because of the pace and
        // not because of the end.
        _game.Stage.Until(() => Zelvane.Engine.Time.Scale < 1.01f, withinSeconds: 120);
        Assert.False(badge.IsActiveInScene);
        _game.PlayToTheEnd("fast");
        Assert.Equal([MatchResult.Victory], _game.Results);
    }
}
