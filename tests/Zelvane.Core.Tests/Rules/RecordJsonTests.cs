/*
 * Pins down how the match and skill records map to JSON and how they merge and copy. Most tests
 * read a literal through the shared RecordJson options and compare the result with expected
 * tuples, which also fixes the number behind each enum name they use. Several go on to Append a
 * partial change, or to Clone or Copy a record, to show which values are replaced, shared or
 * reset. One puts a card read from JSON on a TestBoard and ticks it, to prove that null lists do
 * no harm in play.
 */
using System.Text.Json;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Tests.Rules;

/// <summary>
/// Neighbouring keys mostly carry different numbers in the samples, so two properties bound to each
/// other's keys would fail the comparison. Keep that up when adding keys.
/// </summary>
public sealed class RecordJsonTests
{
    private static readonly JsonSerializerOptions Options = RecordJson.Options;

    [Fact]
    public void A_skill_reads_every_key_and_leaves_defaults_where_keys_are_missing()
    {
        // The first rule sets a value for each of its keys, while the second is an empty object
        // that shows the defaults.
        const string json = """
            {
              "id": 52, "buffer": "3", "name": "Spark", "description": "d", "type": 1, "invocationCost": 2,
              "cardDependencies": ["S1_001"],
              "previewSetup": { "0": [{ "cardId": "S1_007", "lane": 2, "offset": 5, "sorvelOverride": 4 }] },
              "previewDeployments": { "1": { "S1_005": 8 } },
              "rules": [
                {
                  "trigger": 8, "effect": 2, "zone": 3, "effectSource": 6, "range": 2, "values": ["1", "buffer"],
                  "target": 14, "targetCardID": "buffer", "condition": 7, "conditionValue": "x", "triggerValue": 2,
                  "lifeCycle": 3, "timesTriggered": 1, "casterVisualsID": [1], "targetsVisualsID": [2, 3],
                  "displayName": true, "SFXsID": [5], "filters": [1, 4]
                },
                {}
              ]
            }
            """;

        var skill = JsonSerializer.Deserialize<NewSkill>(json, Options)!;

        // Type is sent as a number, and 1 must keep meaning Vorsa; renumbering the enum would
        // break stored skills.
        Assert.Equal((52, "3", "Spark", NewSkillType.Vorsa, 2), (skill.Id, skill.Buffer, skill.Name, skill.Type, skill.InvocationCost));
        // JSON object keys are text, so "0" has to be converted before the integer index 0 can
        // find the entry. PreviewDeployments does the same with "1".
        Assert.Equal(("S1_007", 2, 5, 4), (skill.PreviewSetup![0][0].CardId, skill.PreviewSetup[0][0].Lane,
            skill.PreviewSetup[0][0].Offset, skill.PreviewSetup[0][0].SorvelOverride));
        Assert.Equal(8, skill.PreviewDeployments![1]["S1_005"]);
        var rule = skill.Rules[0];
        // Fixes the numbers 8, 2, 3 and 6 to these four names, each in its own enum.
        Assert.Equal((SkillTrigger.OnTimer, SkillEffect.RemoveSorvel, SkillZone.OtherLanes, SkillEffectSource.LongZone, 2),
            (rule.Trigger, rule.Effect, rule.Zone, rule.EffectSource, rule.Range));
        Assert.Equal((SkillTargetType.SpecificCard, "buffer", SkillCondition.HasTag, "x", 2, 3, 1),
            (rule.Target, rule.TargetCardID, rule.Condition, rule.ConditionValue, rule.TriggerValue, rule.LifeCycle,
                rule.TimesTriggered));
        // Filters are compared in sequence, so the order in the JSON, 1 then 4, must survive
        // reading.
        Assert.Equal([SkillTargetFilter.CountLimit, SkillTargetFilter.NotTagged], rule.Filters!);
        Assert.Equal([1], rule.CasterVisualsID);
        Assert.Equal([2, 3], rule.TargetsVisualsID);
        Assert.Equal([5], rule.SFXsID);
        Assert.True(rule.DisplayName);

        // A missing Filters or Values stays null, unlike the skill's own Rules and Name, which
        // come out empty. Code that reads a rule therefore has to allow for null in those two
        // lists.
        var bare = skill.Rules[1];
        Assert.Equal((SkillTrigger.NoTrigger, SkillEffect.None, 0), (bare.Trigger, bare.Effect, bare.Range));
        Assert.Null(bare.Filters);
        Assert.Null(bare.Values);
        Assert.Empty(JsonSerializer.Deserialize<NewSkill>("{}", Options)!.Rules);
        Assert.Equal("", JsonSerializer.Deserialize<NewSkill>("{}", Options)!.Name);
    }

    [Fact]
    public void A_cloned_skill_has_its_own_counters_but_shares_its_parameters()
    {
        // PreviewSetup is set to an empty value rather than left null, so that the null on the
        // copy shows Clone leaving it out.
        var content = new NewSkill { Id = 1, Rules = [new NewSkillRule { Values = ["2"], LifeCycle = 2 }], PreviewSetup = [] };

        var copy = content.Clone();
        // Raising the copy's count to 2 reaches its LifeCycle of 2, so the copy is consumed while
        // the content's count stays at 0.
        copy.Rules[0].TimesTriggered = 2;

        Assert.Equal(0, content.Rules[0].TimesTriggered);
        Assert.True(copy.Rules[0].IsConsumed());
        // The Values list is the same object in both, so editing it on a played card would change
        // the content for later cards too.
        Assert.Same(content.Rules[0].Values, copy.Rules[0].Values);
        Assert.Null(copy.PreviewSetup);
    }

    /// <summary>
    /// No rule here has fired, so its count is 0. An OnInvoke rule does not keep a skill alive, and
    /// a skill without rules counts as used up. A timer with a life of 0 is not used up, so 0 means
    /// no limit rather than 0 firings reached; an OnFight rule with a life of 1 still has its one
    /// firing left.
    /// </summary>
    [Theory]
    [InlineData(new[] { SkillTrigger.OnInvoke }, new[] { 0 }, true)]
    [InlineData(new SkillTrigger[0], new int[0], true)]
    [InlineData(new[] { SkillTrigger.OnTimer }, new[] { 0 }, false)]
    [InlineData(new[] { SkillTrigger.OnInvoke, SkillTrigger.OnFight }, new[] { 0, 1 }, false)]
    public void A_skill_is_used_up_when_every_rule_after_play_is(SkillTrigger[] triggers, int[] lives, bool consumed)
    {
        var skill = new NewSkill
        {
            Rules = [.. triggers.Select((trigger, i) => new NewSkillRule { Trigger = trigger, LifeCycle = lives[i] })],
        };
        Assert.Equal(consumed, skill.IsConsumed());
    }

    [Fact]
    public void A_card_on_the_board_and_its_changes_read_their_keys_and_a_change_confirms_the_card()
    {
        // Preview and OverrideCanMove are spelled with capitals, unlike the other keys.
        const string json = """
            {
              "spawnPointIndex": 1, "laneIndex": 2, "cellIndex": 10, "cardId": "S1_004", "direction": -1, "sorvel": 3,
              "originalSorvel": 2, "ticksTillNextMove": 1.5, "movementDuration": 5, "movementDurationMultp": 0.25,
              "clone": true, "uid": "u1", "canMove": true, "skill": { "id": 4, "effect": 2 },
              "newSkill": { "id": 41, "rules": [] }, "activeEffects": [{ "effect": 24, "ticksRemaining": -1 }],
              "startTick": 7, "isAboutToDie": true, "isLastKiller": true, "tags": [{ "value": "t", "persistent": true }],
              "pushed": true, "sealed": true, "hidden": true, "originalCardId": "S1_001", "Preview": true,
              "OverrideCanMove": 0
            }
            """;

        var card = JsonSerializer.Deserialize<Deployment>(json, Options)!;
        Assert.Equal((1, 2, 10, "S1_004", -1, 3, 2, 1.5f, 5f, 0.25f), (card.SpawnPointIndex, card.LaneIndex,
            card.CellIndex, card.CardId, card.Direction, card.Sorvel, card.OriginalSorvel, card.TicksTillNextMove,
            card.MovementDuration, card.MovementDurationMultp));
        // The 4 after CanMove is not read from the card: the expression yields it when the skill's
        // Effect is 2, so this place in the tuple checks the effect.
        Assert.Equal((true, "u1", true, 4, 41, 24, 7), (card.Clone, card.UID, card.CanMove, card.Skill!.Effect == 2 ? 4 : 0,
            card.NewSkill!.Id, card.ActiveEffects![0].Effect, card.StartTick));
        Assert.True(card.IsAboutToDie && card.IsLastKiller && card.Pushed && card.Sealed && card.Hidden && card.Preview);
        Assert.Equal(("t", "S1_001", 0), (card.Tags![0].Value, card.OriginalCardId, card.OverrideCanMove));

        // Zero and an empty list are real values in a change: Sorvel goes from 3 to 0 and the tag
        // is cleared. CardId is absent from the change and so keeps its old value.
        var partial = JsonSerializer.Deserialize<PartialDeployment>("""{ "sorvel": 0, "cellIndex": 9, "tags": [] }""", Options)!;
        card.Append(partial);
        Assert.Equal((0, 9, "S1_004", false), (card.Sorvel, card.CellIndex, card.CardId, card.Preview));
        Assert.Empty(card.Tags);

        // Sealed and OriginalCardId were set on the source, yet the copy has neither, so Copy does
        // not carry them over.
        var copy = card.Copy();
        Assert.Equal((card.UID, card.CellIndex, false, (string?)null, 0), (copy.UID, copy.CellIndex, copy.Sealed, copy.OriginalCardId, copy.OverrideCanMove));
        // Both cards hold one tag list after Copy, so adding to it in place would affect both.
        Assert.Same(card.Tags, copy.Tags);
    }

    [Fact]
    public void An_empty_change_changes_nothing_but_the_preview_mark()
    {
        // Preview starts true because it is the one value that merging an empty change still
        // alters.
        var card = new Deployment { UID = "a", Sorvel = 4, Preview = true };
        card.Append(new PartialDeployment());
        Assert.Equal(("a", 4, false), (card.UID, card.Sorvel, card.Preview));
    }

    [Fact]
    public void A_player_s_state_reads_its_keys_and_merges_present_values()
    {
        const string json = """
            {
              "deck": ["S1_002", "S1_003"], "cards": ["S1_001"], "spawnPointIndex": 1, "sorvel": 4,
              "activeEffects": [{ "effect": 1, "values": [2], "valuesStr": ["a"], "casterUID": "c" }],
              "playerSorvelJustUpdated": true, "sorvelRefillInterval": 2.5
            }
            """;

        var player = JsonSerializer.Deserialize<PlayerData>(json, Options)!;
        // The interval is sent under the key sorvelRefillInterval but held in
        // EnergyRefillInterval, so the two names must stay tied together.
        Assert.Equal((1, 4, true, 2.5f, "S1_003"), (player.SpawnPointIndex, player.Sorvel, player.PlayerSorvelJustUpdated,
            player.EnergyRefillInterval, player.Deck![^1]));
        Assert.Equal((1, 2, "a", "c"), (player.ActiveEffects![0].EffectType, player.ActiveEffects[0].Values![0],
            player.ActiveEffects[0].ValuesStr![0], player.ActiveEffects[0].CasterUID));

        // Sorvel 4 becomes 9 and the one card in hand is replaced by an empty list, while the
        // deck, absent from the change, keeps its two cards.
        player.Append(JsonSerializer.Deserialize<PartialPlayerData>("""{ "sorvel": 9, "cards": [] }""", Options)!);
        Assert.Equal((9, 0, 2), (player.Sorvel, player.Cards!.Count, player.Deck.Count));
    }

    [Fact]
    public void A_layout_and_a_firing_read_their_keys()
    {
        const string layoutJson = """
            {
              "lanes": [{ "cells": [{ "x": 2, "y": 1, "type": 2 }], "effects": [{ "effect": 0, "casterUID": "c" }] }],
              "spawnPoints": [{ "x": 2, "y": 0, "owner": "bot", "deployments": [{ "x": 2, "y": 1, "type": 2 }] }]
            }
            """;
        var layout = JsonSerializer.Deserialize<ArenaLayout>(layoutJson, Options)!;
        Assert.Equal((2, 1, CellContentType.Deployment), (layout.Lanes![0].Cells![0].X, layout.Lanes[0].Cells![0].Y,
            layout.Lanes[0].Cells![0].Type));
        // The lane's list arrives under the key effects and lands in LaneEffects. Effect 0 is a
        // real kind, Frozen, so zero cannot be treated as no effect.
        Assert.Equal(((int)LaneEffectType.Frozen, "bot", 1), (layout.Lanes[0].LaneEffects![0].EffectType,
            layout.SpawnPoints![0].Owner, layout.SpawnPoints[0].Deployments!.Length));

        const string firingJson = """
            {
              "skill": { "id": 3, "effect": 1 }, "newSkillID": 31,
              "caster": { "playerIndex": 1, "laneIndex": 2, "cellIndex": 4, "cardId": "S1_003", "uid": "u", "Type": 3, "IsRandom": true },
              "targets": [], "targetsVisualsID": [101], "casterVisualsID": [1], "displayName": true,
              "lanes": [{ "cells": [4, 3], "lane": 2 }], "SFXsID": [1]
            }
            """;
        var firing = JsonSerializer.Deserialize<TriggeredSkill>(firingJson, Options)!;
        // Type and IsRandom on the caster are sent with capitals, beside lower-case neighbours.
        // The 3 at the end is the second cell, as the cells keep the order in which they were
        // sent.
        Assert.Equal((31, 1, TargetType.Ice, true, 3), (firing.NewSkillID, firing.Caster!.PlayerIndex, firing.Caster.Type,
            firing.Caster.IsRandom, firing.Lanes![0].Cells![1]));
        Assert.Equal(("u", 101, 1, true), (firing.Caster.UID, firing.TargetsVisualsID![0], firing.SFXsID![0], firing.DisplayName));

        // The grid is indexed by outer row first: row 1, column 0 holds 1, which reads as
        // SpawnPoint. The -1 in the first row has to be accepted too.
        var data = JsonSerializer.Deserialize<ArenaData>("""{ "data": [[-1, 0], [1, 2]] }""", Options)!;
        Assert.Equal(CellContentType.SpawnPoint, data.Cells![1][0]);
    }

    [Fact]
    public void Cards_records_write_the_keys_they_read()
    {
        var card = new Deployment { UID = "u", Preview = true, OverrideCanMove = 1, NewSkill = new NewSkill() };
        // Written without the shared options, so the key names have to come from the records
        // themselves. Dropping a name from a property would show here even if the options could
        // still read it.
        var json = JsonSerializer.Serialize(card);
        foreach (var key in new[] { "\"uid\"", "\"Preview\"", "\"OverrideCanMove\"", "\"newSkill\"", "\"movementDurationMultp\"" })
            Assert.Contains(key, json);
        Assert.Contains("\"SFXsID\"", JsonSerializer.Serialize(new NewSkillRule()));
    }

    [Fact]
    public void Lists_sent_as_null_read_as_empty_and_the_card_plays_on()
    {
        // Sends null for lists and strings that play code uses without checking, both in the skill
        // and in the first lasting effect. The second effect leaves casterUID out altogether, to
        // cover a missing key beside a null one.
        var card = JsonSerializer.Deserialize<Deployment>("""
            {
              "uid": "n", "sorvel": 3, "laneIndex": 1, "cellIndex": 5, "direction": -1, "spawnPointIndex": 1,
              "newSkill": { "id": 7, "name": null, "cardDependencies": null, "rules": [
                { "trigger": 18, "effect": 1, "zone": 1, "target": 1, "values": ["1"], "displayName": true,
                  "casterVisualsID": null, "targetsVisualsID": null, "SFXsID": null }] },
              "activeEffects": [
                { "effect": 16, "ticksRemaining": 5, "values": null, "casterUID": null, "cells": null,
                  "casterVisualsID": null, "targetsVisualsID": null },
                { "effect": 33, "ticksRemaining": -1, "values": null }]
            }
            """, Options)!;
        var board = new TestBoard();
        // The board works on this very instance, so the checks after the tick can read the result
        // from card.
        board.State.Add(card);

        board.Tick();

        // Sorvel rising from 3 to 4 shows that the rule ran in that tick in spite of its null
        // visual lists, and the other two values show null read as empty.
        Assert.Equal((4, "", 0), (card.Sorvel, card.NewSkill!.Name, card.NewSkill.CardDependencies.Count));
        Assert.Equal((0.25f, ""), (card.MovementDurationMultp, card.ActiveEffects![1].CasterUID));
        // The firing's record must exist and hold an empty list, so whoever reads the display need
        // not check for null.
        Assert.Empty(board.Display[0].SFXsID!);
    }

    [Fact]
    public void A_tick_s_changes_and_the_match_s_card_statistics_read_their_keys()
    {
        // The change spells ActiveEffects and Tags with capitals, whereas the earlier partial card
        // used lower-case tags; both spellings must reach the same property.
        const string diffs = """
            [
              { "uid": "a", "removed": true },
              { "uid": "b", "diff": {
                "spawnPointIndex": 1, "laneIndex": 2, "cellIndex": 3, "cardId": "S1_002", "direction": -1, "sorvel": 4,
                "originalSorvel": 5, "ticksTillNextMove": 6.5, "movementDuration": 7, "movementDurationMultp": 2,
                "clone": true, "uid": "b", "canMove": true, "skill": { "id": 8, "effect": 9 }, "newSkill": { "id": 10 },
                "ActiveEffects": [{ "effect": 34, "ticksRemaining": 11 }], "startTick": 12, "isAboutToDie": true,
                "isLastKiller": true, "Tags": [{ "value": "t" }], "pushed": true, "sealed": true, "hidden": true,
                "originalCardId": "S1_001", "Preview": true, "OverrideCanMove": 0 } }
            ]
            """;
        var read = JsonSerializer.Deserialize<List<DeploymentDiff>>(diffs, Options)!;
        // A removal carries only the uid and the flag, so Diff is null and Removed has to be
        // looked at before Diff is used.
        Assert.Equal(("a", true, false), (read[0].Uid, read[0].Removed, read[0].Diff is not null));

        // Starting at -1 makes the incoming 0 visible: a merge that took zero for missing would
        // leave -1.
        var card = new Deployment { OverrideCanMove = -1 };
        card.Append(read[1].Diff!);
        Assert.Equal(("b", false, 1, 2, 3, "S1_002", -1, 4, 5, 6.5f, 7f, 2f), (read[1].Uid, read[1].Removed,
            card.SpawnPointIndex, card.LaneIndex, card.CellIndex, card.CardId, card.Direction, card.Sorvel,
            card.OriginalSorvel, card.TicksTillNextMove, card.MovementDuration, card.MovementDurationMultp));
        Assert.Equal(("b", 9, 10, 34, 12, "t", "S1_001", 0), (card.UID, card.Skill!.Effect, card.NewSkill!.Id,
            card.ActiveEffects![0].Effect, card.StartTick, card.Tags![0].Value, card.OriginalCardId, card.OverrideCanMove));
        Assert.True(card.Clone && card.CanMove && card.IsAboutToDie && card.IsLastKiller && card.Pushed && card.Sealed &&
                    card.Hidden);
        // The change says Preview is true, yet the card ends with false, so Append clears the mark
        // whatever the change holds.
        Assert.False(card.Preview);

        const string stats = """
            { "user-1": { "S1_004": { "kills": 1, "deaths": 2, "summons": 3, "maxSorvel": 4, "sorvelGiven": 5,
              "cellsProgressed": 6 } } }
            """;
        // The outer key is the user and the inner key the card id. The six counts run from 1 to 6
        // so that a mix-up between any two would show.
        var card4 = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, CardStats>>>(stats, Options)!["user-1"]["S1_004"];
        Assert.Equal((1, 2, 3, 4, 5, 6), (card4.Kills, card4.Deaths, card4.Summons, card4.MaxSorvel, card4.SorvelGiven,
            card4.CellsProgressed));
    }
}
