/*
 * Drives MatchGame and MatchView directly, so that skill effects, timing, costs and what each side
 * may see can be checked without a server. Content builds the cards and the skills under test,
 * Game seats two decks on the fixed grid, Play puts a card down past the usual wait, and Card
 * finds it on the board. Tests then advance the game with Tick where an effect needs time and read
 * the state. The seed is fixed, so every run deals the same hands.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Tests.Matches;

/// <summary>What the server decides that the device leaves inert, on a match with no socket and no clock.</summary>
public sealed class ServerRuleTests
{
    private static readonly CellContentType[][] Grid = RecordJson.Read<CellContentType[][]>(
        "[[-1,0,0,0,0,0,0,0,0,0,-1],[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[1,2,0,0,0,0,0,0,0,2,1],[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[-1,0,0,0,0,0,0,0,0,0,-1]]")!;

    /// <summary>A plain card of each rank, and one card per skill under test, each firing when played.</summary>
    private static MatchContent Content(params (string CardId, int Rank, string Rule)[] skilled)
    {
        var cards = new List<CardContent> { new() { ID = "P_1", Rank = 1 }, new() { ID = "P_3", Rank = 3 } };
        var skills = new List<NewSkill>();
        // Skill ids follow the position in the argument list: the first card gets skill 100, the
        // second 101, which ties each card to its own rule. Each skill costs 1 to invoke.
        for (var i = 0; i < skilled.Length; i++)
        {
            cards.Add(new CardContent { ID = skilled[i].CardId, Rank = skilled[i].Rank, NewSkillIDs = [100 + i] });
            skills.Add(RecordJson.Read<NewSkill>($$"""{ "id": {{100 + i}}, "name": "s", "invocationCost": 1, "rules": [{{skilled[i].Rule}}] }""")!);
        }

        // With 4 ticks per second, a wait of 12 ticks in these tests is three seconds.
        return new MatchContent(cards, skills, new GameConfig { TicksPerSecond = 4, CardMovementDuration = 1, SorvelRefillInterval = 1, InitialBaseSorvel = 2 });
    }

    /// <summary>
    /// Practice is the default, and tests about prices or the match timer pass false. An opponent
    /// whose deck does not matter gets a single P_1.
    /// </summary>
    private static MatchGame Game(MatchContent content, string[] deck0, string[]? deck1 = null, bool practice = true) =>
        new(ArenaLayoutParser.ParseLanes(Grid), content, seed: 5, new MatchEntrant("nemi", deck0), new MatchEntrant("oru", deck1 ?? ["P_1"]), practice);

    private static void Play(MatchGame game, int side, string cardId, int lane)
    {
        // Setting the last deploy far in the past lets cards follow each other at once. Half of
        // int.MinValue keeps a subtraction in range: 10 minus -1073741824 is 1073741834, while 10
        // minus int.MinValue would overflow.
        game.Sides[side].LastDeployTick = int.MinValue / 2;
        Assert.Equal(DeployRefusal.None, game.Deploy(side, cardId, lane));
    }

    /// <summary>
    /// Single throws when the id is missing or on the board twice, so this suits only ids that are
    /// in play once, counting both sides.
    /// </summary>
    private static Deployment Card(MatchGame game, string cardId) => game.State.Deployments.Single(card => card.CardId == cardId);

    [Fact]
    public void A_defender_waits_on_its_cell_for_what_comes_and_a_shielded_card_keeps_its_charge_through_a_fight()
    {
        var game = Game(Content(
            ("DEF", 3, """{ "trigger": 1, "effect": 24, "target": 1, "zone": 1 }"""),
            ("SHD", 3, """{ "trigger": 18, "effect": 26, "target": 1, "zone": 1 }""")), ["DEF", "SHD"], ["P_1", "P_1"]);
        Play(game, 0, "DEF", 1);
        Play(game, 0, "SHD", 2);
        Play(game, 1, "P_1", 1);
        Play(game, 1, "P_1", 2);
        // True while side 1 still has a card with charge in that lane.
        bool Coming(int lane) => game.State.Deployments.Exists(card => card.SpawnPointIndex == 1 && card.LaneIndex == lane && card.Sorvel > 0);
        for (var tick = 0; tick < 80 && (Coming(1) || Coming(2)); tick++)
        {
            game.Tick();
            // Checked after every tick: the defender may leave cell 0 only once nothing is coming
            // in lane 1.
            Assert.True(Card(game, "DEF").CellIndex == 0 || !Coming(1));
        }

        // Both cards start with 3 and each meets a card of 1. The defender pays for its fight, 3 -
        // 1 = 2, while the shielded card wins and still has 3.
        Assert.Equal((2, 3), (Card(game, "DEF").Sorvel, Card(game, "SHD").Sorvel));
        Assert.Equal(1, game.Sides[0].Stats["SHD"].Kills);
        for (var tick = 0; tick < 12; tick++)
            game.Tick();
        // With the lane clear, three more seconds are enough for the defender to start walking.
        Assert.True(Card(game, "DEF").CellIndex > 0);
    }

    [Fact]
    public void A_lane_lock_freezes_its_lane_for_every_deploy_until_it_runs_out()
    {
        var game = Game(Content(("LCK", 3, """{ "trigger": 1, "effect": 8, "values": ["2"], "target": 1, "zone": 1 }""")), ["LCK", "P_1"], ["P_1", "P_3"]);
        Play(game, 0, "LCK", 1);
        game.Tick();

        Assert.Contains(game.State.Board.Lanes![1].LaneEffects!, effect => effect.EffectType == (int)LaneEffectType.Frozen);
        // Deploy is called directly because Play asserts acceptance. The refusal hits side 1,
        // although side 0 cast the lock.
        Assert.Equal(DeployRefusal.LaneLocked, game.Deploy(1, "P_1", 1));
        for (var tick = 0; tick < 12; tick++)
            game.Tick();
        Assert.Empty(game.State.Board.Lanes![1].LaneEffects!);
        // The same card in the same lane is accepted once the effect has gone, so the lock was the
        // only obstacle.
        Play(game, 1, "P_1", 1);
    }

    [Fact]
    public void A_revealed_hand_follows_the_opponents_hand_and_goes_when_its_time_is_up()
    {
        var game = Game(Content(("EYE", 1, """{ "trigger": 1, "effect": 19, "values": ["1"], "target": 1, "zone": 1 }""")), ["EYE"], ["P_1", "P_3"]);
        Play(game, 0, "EYE", 0);
        game.Tick();

        var reveal = Assert.Single(game.Sides[0].Player.ActiveEffects!, effect => effect.EffectType == HandEffects.Reveal);
        // The reveal lives on the side that sees, not the side that is seen, and carries the
        // opponent's current hand as its values.
        Assert.Equal(game.Sides[1].Player.Cards, reveal.ValuesStr);
        Assert.DoesNotContain(game.Sides[1].Player.ActiveEffects!, effect => effect.EffectType == HandEffects.Reveal);
        // Four more ticks make one second, after which the effect has to be gone from the player.
        for (var tick = 0; tick < 4; tick++)
            game.Tick();
        Assert.DoesNotContain(game.Sides[0].Player.ActiveEffects!, effect => effect.EffectType == HandEffects.Reveal);
    }

    [Fact]
    public void A_sides_skills_are_counted_by_trigger_and_by_the_keyword_effect_on_each_card_reached()
    {
        var game = Game(Content(
            ("WKN", 3, """{ "trigger": 1, "effect": 2, "values": ["1"], "target": 6, "zone": 2, "effectSource": 1, "range": 20 }"""),
            ("MIS", 1, """{ "trigger": 1, "effect": 2, "values": ["1"], "target": 6, "zone": 1, "effectSource": 1, "range": 1 }""")),
            ["WKN", "MIS"], ["P_3", "P_3"]);
        // The enemies go down first, in the lanes on either side of lane 1, so they are already
        // there when the skills fire.
        Play(game, 1, "P_3", 0);
        Play(game, 1, "P_3", 2);
        Play(game, 0, "MIS", 1);
        Play(game, 0, "WKN", 1);
        game.Tick();

        // Both skills went off when played; only the one that reached the two enemies applied its weakening.
        Assert.Equal(new Dictionary<MissionActionType, int>
        {
            [MissionActionType.ActivateSkillOnTrigger + (int)SkillTrigger.OnInvoke] = 2,
            [MissionActionType.ActivateApplyKeyword + (int)SkillKeyword.KeywordWeaken] = 2,
        }, game.Sides[0].Skills.Counts());
        Assert.Empty(game.Sides[1].Skills.Counts());
    }

    /// <summary>A card's statistics count the charge its skill gave its allies, and none it gave itself or a rival.</summary>
    [Fact]
    public void The_charge_a_skill_gives_to_allies_is_counted_for_its_card()
    {
        var game = Game(Content(
            ("GIV", 1, """{ "trigger": 1, "effect": 1, "values": ["2"], "target": 7, "zone": 1, "range": 20 }""")),
            ["P_3", "GIV"], ["P_3"]);
        Play(game, 0, "P_3", 1);
        Play(game, 1, "P_3", 1);
        Play(game, 0, "GIV", 1);
        game.Tick();

        // The ally had 3 and receives 2, giving 5. Card cannot be used here because both sides
        // have a P_3 on the board.
        Assert.Equal(5, game.State.Deployments.Single(card => card is { CardId: "P_3", SpawnPointIndex: 0 }).Sorvel);
        Assert.Equal(2, game.Sides[0].Stats["GIV"].SorvelGiven);
        Assert.Equal(0, game.Sides[0].Stats["P_3"].SorvelGiven);
    }

    /// <summary>
    /// The value is a percentage added to the rate, and the interval is its inverse: 100 gives 1 /
    /// (1 + 1) = 0.5 seconds and -50 gives 1 / (1 - 0.5) = 2. In the last row the condition fails
    /// and the interval stays at 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "trigger": 1, "effect": 22, "values": ["100"], "target": 1, "zone": 1 }""", 0.5f)]
    [InlineData("""{ "trigger": 1, "effect": 22, "values": ["-50"], "target": 1, "zone": 1 }""", 2f)]
    [InlineData("""{ "trigger": 1, "effect": 22, "values": ["100"], "target": 1, "zone": 1, "condition": 17, "conditionValue": "9" }""", 1f)]
    public void Energy_generation_is_altered_for_the_casters_owner_when_its_condition_holds(string rule, float intervalSeconds)
    {
        var game = Game(Content(("NRG", 1, rule)), ["NRG"]);
        Play(game, 0, "NRG", 0);

        // No tick is needed, as playing the card already changes the interval; the opponent keeps
        // the configured 1.
        Assert.Equal(intervalSeconds, game.Sides[0].Player.EnergyRefillInterval);
        Assert.Equal(1f, game.Sides[1].Player.EnergyRefillInterval);
    }

    [Fact]
    public void The_opponent_sees_no_face_of_a_hidden_card_and_nothing_under_a_disguise()
    {
        var game = Game(Content(), ["P_1", "P_3"]);
        Play(game, 0, "P_1", 0);
        Play(game, 0, "P_3", 1);
        // This has to come before the disguise, since afterwards two cards answer to P_1 and Card
        // would throw.
        Card(game, "P_1").Hidden = true;
        var disguised = Card(game, "P_3");
        (disguised.OriginalCardId, disguised.OriginalSorvel, disguised.CardId) = ("P_3", 3, "P_1");

        var own = new MatchView(0).Whole(game.State);
        var theirs = new MatchView(1).Whole(game.State);

        // The owner sees the disguise as it looks on the board and, through OriginalCardId, what
        // is beneath it.
        Assert.Equal(["P_1", "P_1"], own.Select(card => card.CardId));
        Assert.Equal("P_3", own[1].OriginalCardId);
        Assert.Equal("", theirs[0].CardId);
        Assert.True(theirs[0].Hidden);
        Assert.Equal(("", 0), (theirs[1].OriginalCardId, theirs[1].OriginalSorvel));
        // Searching the written JSON catches the real id in any field, not just those checked
        // above.
        Assert.DoesNotContain("P_3", RecordJson.Write(theirs), StringComparison.Ordinal);
        // A tick's diff hides the same as the whole board does.
        var diff = new MatchView(1).Diff(game.State);
        // A fresh view has sent nothing yet, so its first diff lists both cards.
        Assert.Equal(("", true), (diff[0].Diff!.CardId, diff[0].Diff!.Hidden));
        Assert.DoesNotContain("P_3", RecordJson.Write(diff), StringComparison.Ordinal);
        Assert.Equal("P_3", new MatchView(0).Diff(game.State)[1].Diff!.OriginalCardId);
        // The caster is the hidden card, so its id is blank for the opponent and intact for its
        // owner.
        var firing = new TriggeredSkill { Caster = Core.Rules.Skills.SkillSystem.AsTarget(game.State.Deployments[0]), Targets = [] };
        Assert.Equal("", Assert.Single(new MatchView(1).Firings(game.State, [firing])).Caster!.CardId);
        Assert.Equal("P_1", Assert.Single(new MatchView(0).Firings(game.State, [firing])).Caster!.CardId);
    }

    [Fact]
    public void A_side_hears_of_a_card_when_it_comes_when_it_changes_and_when_it_goes_and_else_nothing()
    {
        var game = Game(Content(), ["P_1", "P_3"]);
        var view = new MatchView(0);
        Play(game, 0, "P_1", 0);
        // Whole also records what the side has been told, which is why the diff straight after it
        // is empty.
        view.Whole(game.State);
        Assert.Empty(view.Diff(game.State));

        Play(game, 0, "P_3", 1);
        Assert.Equal("P_3", Assert.Single(view.Diff(game.State)).Diff!.CardId);
        Assert.Empty(view.Diff(game.State));

        Card(game, "P_1").Sorvel += 1;
        var changed = Assert.Single(view.Diff(game.State));
        Assert.Equal((Card(game, "P_1").UID, Card(game, "P_1").Sorvel), (changed.Uid, changed.Diff!.Sorvel));

        // The id is kept before the removal, because Card could no longer find the card
        // afterwards.
        var gone = Card(game, "P_3").UID;
        game.State.Deployments.RemoveAll(card => card.UID == gone);
        var removed = Assert.Single(view.Diff(game.State));
        Assert.Equal((gone, true), (removed.Uid, removed.Removed));
        // A removal is reported once and then forgotten.
        Assert.Empty(view.Diff(game.State));
    }

    [Fact]
    public void The_diff_a_tick_sends_is_the_diff_as_its_record_writes_it_hidden_changed_and_gone_cards_alike()
    {
        var game = Game(Content(), ["P_1", "P_3"]);
        // Each diff updates its view's memory, so the two ways of writing need a view each; with a
        // shared one the second call would find nothing new.
        var (sent, written) = (new MatchView(1), new MatchView(1));
        Play(game, 0, "P_1", 0);
        Play(game, 0, "P_3", 1);
        Card(game, "P_1").Hidden = true;
        Assert.Equal(RecordJson.Write(written.Diff(game.State)), sent.DiffJson(game.State));

        Card(game, "P_3").Sorvel += 1;
        Assert.Equal(RecordJson.Write(written.Diff(game.State)), sent.DiffJson(game.State));

        game.State.Deployments.RemoveAll(card => card.CardId == "P_3");
        Assert.Equal(RecordJson.Write(written.Diff(game.State)), sent.DiffJson(game.State));
        // With nothing changed the result is still an empty array, not an empty string.
        Assert.Equal("[]", sent.DiffJson(game.State));
    }

    [Fact]
    public void Level_bases_at_the_timer_go_to_a_deathmatch_and_a_level_deathmatch_is_a_tie()
    {
        var game = Game(Content(), ["P_1"], practice: false);
        var deathmatch = -1;
        while (!game.IsOver)
        {
            game.Tick();
            // The flag stays up until the reader lowers it. Left alone, it would overwrite the
            // recorded tick on every later pass, and the comparison below would fail.
            if (game.DeathmatchJustStarted)
                (deathmatch, game.DeathmatchJustStarted) = (game.State.Tick, false);
        }

        Assert.Equal(game.MatchTicks, deathmatch);
        // Neither side plays a card, so the bases stay level and both periods run their full
        // length; -1 then stands for no winner.
        Assert.Equal(game.MatchTicks + game.DeathmatchTicks, game.State.Tick);
        Assert.Equal(-1, game.WinnerSide);
    }

    [Fact]
    public void Outside_practice_a_card_costs_its_skill_and_the_played_card_goes_under_the_deck()
    {
        var game = Game(Content(("CST", 4, """{ "trigger": 1, "effect": 0, "target": 1, "zone": 1 }""")), ["CST", "P_1", "P_3", "P_1", "P_3"], practice: false);
        game.Tick();
        Assert.Equal(1, game.Sides[0].Player.Sorvel);
        // Playing the first card of the hand brings in new ones until CST turns up. No tick passes
        // here, so the loop relies on plain cards costing nothing: the 1 energy must be left for
        // CST.
        while (!game.Sides[0].Player.Cards!.Contains("CST"))
            Play(game, 0, game.Sides[0].Player.Cards![0], 0);

        var sorvel = game.Sides[0].Player.Sorvel;
        Assert.Equal(DeployRefusal.None, game.Deploy(0, "CST", 2));
        // The price is the skill's invocation cost of 1, not the rank of 4, which becomes the
        // card's charge on the board.
        Assert.Equal(sorvel - 1, game.Sides[0].Player.Sorvel);
        // Index 0 is the bottom of the deck, where a played card returns.
        Assert.Equal("CST", game.Sides[0].Player.Deck![0]);
        Assert.Equal(4, Card(game, "CST").Sorvel);
    }

    [Fact]
    public void A_shuffled_hand_keeps_its_cards_and_tells_the_hand_to_show_the_shuffle()
    {
        var game = Game(Content(("MIX", 1, """{ "trigger": 1, "effect": 21, "target": 1, "zone": 1 }""")), ["MIX", "P_1", "P_3", "P_1", "P_3"]);
        // MIX leaves the hand when played, so it is left out of both lists; sorting them compares
        // the cards without regard to the shuffled order.
        var before = game.Sides[0].Player.Cards!.Where(card => card != "MIX").Order().ToList();
        Play(game, 0, "MIX", 0);

        Assert.Equal(before, game.Sides[0].Player.Cards!.Where(card => card != "MIX").Order().ToList());
        // The firing is available right after the deploy, without a tick, and its caster index
        // tells which side's hand to animate.
        var shown = Assert.Single(game.TakeFirings(), firing => firing.Skill?.Effect == HandEffects.Shuffle);
        Assert.Equal(0, shown.Caster!.PlayerIndex);
    }

    [Theory]
    [InlineData(21, "weak")]
    [InlineData(24, "strong")]
    [InlineData(16, "strong")]
    public void The_server_picks_the_targets_the_device_cannot(int target, string picked)
    {
        // The skill tags whatever it aims at, so the choice can be read from the board afterwards.
        var game = Game(Content(("AIM", 1, $$"""{ "trigger": 18, "effect": 27, "values": ["aimed"], "target": {{target}}, "zone": 1 }""")), ["AIM"], ["P_1", "P_3"]);
        Play(game, 1, "P_1", 1);
        Play(game, 1, "P_3", 1);
        Play(game, 0, "AIM", 1);
        game.Tick();

        var aimed = game.State.Deployments.Where(card => card.HasTag("aimed")).Select(card => card.CardId).ToList();
        // Both enemies stand in lane 1 with charges of 1 and 3. Comparing with a one-item list
        // also fails if the skill tags both or neither.
        Assert.Equal([picked == "weak" ? "P_1" : "P_3"], aimed);
    }
}
