/*
 * Puts the skill rules under load on a TestBoard, in two ways. One test has Play build nine skills
 * with RandomSkill, run 300 ticks with cards dropped in at random, and return the end state as
 * JSON, which must match on a second run. The other loads the skills and cards from the content
 * JSON, then fires each skill on a fresh board with every trigger. Both rely on checks made while
 * or after the board ticks: Sorvel stays at zero or above, and uids stay unique in the random
 * matches.
 */
using System.Text.Json;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Lanes;
using Zelvane.Core.Tests.Records;

namespace Zelvane.Core.Tests.Rules;

/// <summary>Matches of made-up skills, absurd values included, played on the real board from a seed.</summary>
public sealed class RandomMatchTests
{
    /// <summary>
    /// Feeds both rule Values and the skill Buffer, so numeric parsers also meet words, decimals,
    /// comparisons and the int limits. Entries are drawn by index, so adding or moving one changes
    /// what each seed plays.
    /// </summary>
    private static readonly string[] Texts =
    [
        "", "0", "1", "2", "3", "-1", "-50", "99999", "2147483647", "-2147483648", "true", "false", "short", "mid", "long",
        "buffer", "S1_001", "S1_005", "S1_404", "x", "1.5", ">=3", "<2", "marked",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_seeded_match_of_random_skills_ends_cleanly_and_replays_the_same(int seed)
    {
        // The whole end state is compared as text, so a clock, an unseeded random or an unstable
        // order in the rules would show up as a difference.
        var first = Play(seed, FightAftermath.AboutToDie);
        Assert.Equal(first, Play(seed, FightAftermath.AboutToDie));
        // The returned text is dropped here; the checks inside Play are what this run is for.
        Play(seed, FightAftermath.Victory);
    }

    [Fact]
    public void The_game_s_own_skills_all_load_and_play_without_fault()
    {
        var skills = RecordJson.Read<List<NewSkill>>(ContentFiles.Read("skills.json"))!;
        var cards = RecordJson.Read<List<CardContent>>(ContentFiles.Read("cards.json"))!;
        Assert.NotEmpty(skills);
        Assert.All(cards, card => Assert.All(card.NewSkillIDs ?? [], id => Assert.Contains(skills, skill => skill.Id == id)));

        foreach (var skill in skills)
        {
            var board = new TestBoard(skill.Id);
            foreach (var card in cards)
                board.Content.Cards[card.ID!] = card;
            // These are the same instances as in the skills list, which lets the last check see
            // whether play has touched the content.
            foreach (var each in skills)
                board.Content.SkillsById[each.Id] = each;
            board.User1.Deck = [.. cards.Take(6).Select(card => card.ID!)];
            board.User1.Cards = [.. cards.Skip(6).Take(4).Select(card => card.ID!)];

            var caster = board.Own(7, 3, lane: 1);
            // Placed cards get clones because firing raises TimesTriggered, and that count must
            // stay off the shared content.
            caster.NewSkill = skill.Clone();
            board.Own(9, 2, lane: 1).NewSkill = skill.Clone();
            // Gives the enemy a different but repeatable skill: with 50 skills, id 8 picks index
            // 56 % 50 = 6.
            board.Enemy(4, 2, lane: 1).NewSkill = skills[(skill.Id * 7) % skills.Count].Clone();
            board.Enemy(2, 5, lane: 2);
            board.Enemy(1, 1, lane: 0);
            // The context card is looked up again for each trigger, since earlier firings may have
            // changed which deployment is last.
            foreach (var trigger in Enum.GetValues<SkillTrigger>())
                board.Fire(caster, trigger, board.State.Deployments[^1]);
            board.Tick(40);

            Assert.All(board.State.Deployments, card => Assert.True(card.Sorvel >= 0));
            Assert.Equal(0, skill.Rules.Sum(rule => rule.TimesTriggered));
        }
    }

    /// <summary>
    /// One Random drives both the skills and the moves, so the order of draws is part of the seed's
    /// meaning. An extra draw anywhere shifts everything after it.
    /// </summary>
    private static string Play(int seed, FightAftermath aftermath)
    {
        var dice = new Random(seed);
        var board = new TestBoard(seed, aftermath);
        for (var id = 1; id <= 9; id++)
            board.Content.SkillsById[id] = RandomSkill(dice, id);
        board.User1.Deck = ["S1_001", "S1_002", "S1_003", "S1_004"];
        board.User1.Cards = ["S1_005", "S1_006", "S1_404"];
        board.Bot0.Deck = ["S1_007", "S1_008"];

        for (var tick = 0; tick < 300; tick++)
        {
            if (dice.Next(3) == 0)
            {
                var side = dice.Next(2);
                // At most one card is created per tick, so the tick number is enough to keep these
                // uids apart.
                var card = PlayedCards.Create(board.State, $"S1_00{dice.Next(1, 10)}", side, dice.Next(3),
                    $"temp_{tick}", dice.Next(3))!;
                board.State.Add(card);
                board.Fire(card, SkillTrigger.OnInvoke);
                // Walks a copy, because a firing that adds or removes deployments would otherwise
                // break the loop.
                foreach (var ally in board.State.Deployments.ToList())
                {
                    if (ally != card && ally.SpawnPointIndex == side)
                        board.Fire(ally, SkillTrigger.OnOtherAllyInvoke, card);
                }
            }

            board.Tick();
            Assert.All(board.State.Deployments, card => Assert.True(card.Sorvel >= 0, $"{card.UID} at {card.Sorvel}"));
            var uids = board.State.Deployments.Select(card => card.UID).ToList();
            Assert.Equal(uids.Count, uids.Distinct().Count());
        }

        return JsonSerializer.Serialize(new { board.State.Deployments, board.State.Players, board.Display.Count });
    }

    private static NewSkill RandomSkill(Random dice, int id)
    {
        var rules = new List<NewSkillRule>();
        for (var i = dice.Next(1, 4); i > 0; i--)
        {
            // Upper bounds are exclusive, so Next(0, 23) gives 0 to 22. Range is int.MaxValue one
            // time in six to provoke overflow, otherwise -2 to 11. Initialisers run in written
            // order and the spreads draw at once, so reordering these properties changes every
            // seed's skills.
            rules.Add(new NewSkillRule
            {
                Trigger = (SkillTrigger)dice.Next(0, 23),
                Effect = (SkillEffect)dice.Next(0, 36),
                Zone = (SkillZone)dice.Next(0, 7),
                EffectSource = (SkillEffectSource)dice.Next(0, 9),
                Range = dice.Next(6) == 0 ? int.MaxValue : dice.Next(-2, 12),
                Target = (SkillTargetType)dice.Next(0, 31),
                TargetCardID = dice.Next(2) == 0 ? "buffer" : null,
                TriggerValue = dice.Next(-1, 4),
                LifeCycle = dice.Next(-1, 4),
                DisplayName = dice.Next(2) == 0,
                CasterVisualsID = dice.Next(2) == 0 ? [1] : [],
                Values = dice.Next(5) == 0 ? null : [.. Enumerable.Range(0, dice.Next(0, 4)).Select(_ => Texts[dice.Next(Texts.Length)])],
                Filters = dice.Next(2) == 0 ? null : [.. Enumerable.Range(0, dice.Next(0, 3)).Select(_ => (SkillTargetFilter)dice.Next(0, 6))],
            });
        }

        return new NewSkill { Id = id, Buffer = Texts[dice.Next(Texts.Length)], Rules = rules };
    }
}
