/*
 * Problems runs the groups of checks one after another over the economy content parsed from the
 * library, and over skills and legends read from the stored objects directly. Each group reports
 * through Check, which adds a line to the shared _problems list instead of throwing, so one run
 * shows what is wrong in many places. Objectives, Rewards and Cards hold the tests that several
 * groups share, and Where turns a stored record into the file and id that a message opens with.
 * The groups don't depend on one another's results.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;
using Zelvane.Server.Content;
using Zelvane.Server.Economy;
using Zelvane.Server.Matches;

namespace Zelvane.Server.ContentChecks;

/// <summary>The checks across records: ids that must exist, tables that must be whole, amounts that must make sense.</summary>
internal sealed class ContentReferences(ContentLibrary library)
{
    /// <summary>
    /// The bounds are inclusive, and CheckStory puts no lower bound on the number of seasons.
    /// </summary>
    public const int MaxStorySeasons = 9;
    public const int MinSeasonMatches = 5;
    public const int MaxSeasonMatches = 9;

    /// <summary>
    /// The kinds allowed as the second piece of a product id, matched with case.
    /// </summary>
    private static readonly HashSet<string> ProductKinds = ["booster", "shard", "mirt", "upgrade_token"];

    private readonly EconomyContent _content = EconomyContent.Of(library);
    private readonly List<string> _problems = [];

    /// <summary>
    /// Meant to be called once per instance: the list is kept between calls, so a second call would
    /// add each problem again and hand back the same list.
    /// </summary>
    public List<string> Problems()
    {
        // Keyed by the storage key, which is text. The file is kept beside each skill because the
        // key alone would not tell the author where to look.
        var skills = library.Objects.Where(stored => stored.Collection == "content_skill")
            .ToDictionary(stored => stored.Key, stored => (Skill: RecordJson.Read<NewSkill>(stored.Value)!, File: library.FileOf(stored)));
        foreach (var (id, card) in _content.Cards)
        {
            foreach (var skillId in card.NewSkillIDs ?? [])
            {
                // A card holds skill ids as numbers while the library's keys are text, so 12 is
                // looked up as "12"; the invariant culture keeps that form the same on every
                // machine.
                Check(skills.ContainsKey(skillId.ToString(System.Globalization.CultureInfo.InvariantCulture)), Where("content_card", id), "newSkillIDs", $"there is no skill {skillId}");
            }

            // An enum variable can hold a number that no member names, so the value is tested here
            // and printed as a number.
            Check(Enum.IsDefined(card.Rarity), Where("content_card", id), "rarity", $"{(int)card.Rarity} is no rarity");
        }

        foreach (var (id, (skill, file)) in skills)
        {
            CheckSkill($"{file} ({id})", skill);
        }

        CheckLegends();
        CheckStory();
        CheckBots();
        CheckDropRates();
        CheckLevels();
        CheckMissions();
        CheckProgression();
        CheckStore();
        CheckTutorial();
        return _problems;
    }

    private void CheckSkill(string where, NewSkill skill)
    {
        var sorvel = _content.Gameplay.MaxPlayerSorvel;
        // Both ends are allowed: with a cap of 10, costs of 0 and 10 pass and 11 is reported.
        Check(skill.InvocationCost >= 0 && skill.InvocationCost <= sorvel, where, "invocationCost",
            $"{skill.InvocationCost} can never be paid from at most {sorvel} sorvel");
        for (var i = 0; i < skill.Rules.Count; i++)
        {
            var rule = skill.Rules[i];
            Check(Enum.IsDefined(rule.Trigger), where, $"rules[{i}].trigger", $"{(int)rule.Trigger} is no trigger");
            // The first half lets an undefined trigger through, since the check above has already
            // reported it. What is left is a real trigger missing from MatchGame.FiredTriggers,
            // whose rule would never run.
            Check(!Enum.IsDefined(rule.Trigger) || MatchGame.FiredTriggers.Contains(rule.Trigger), where, $"rules[{i}].trigger",
                $"nothing in a match fires {rule.Trigger}");
            Check(Enum.IsDefined(rule.Effect), where, $"rules[{i}].effect", $"{(int)rule.Effect} is no effect");
            Check(Enum.IsDefined(rule.Target), where, $"rules[{i}].target", $"{(int)rule.Target} is no target");
            Check(Enum.IsDefined(rule.Zone), where, $"rules[{i}].zone", $"{(int)rule.Zone} is no zone");
        }
    }

    private void CheckLegends()
    {
        foreach (var stored in library.Objects.Where(stored => stored.Collection == "content_legend"))
        {
            var legend = RecordJson.Read<LegendContent>(stored.Value)!;
            Cards(Where(stored.Collection, stored.Key), "cards", legend.CardIds);
        }
    }

    private void CheckStory()
    {
        // Concerns the whole file rather than one season, so it names the file and leaves the
        // field empty. Nine seasons pass and a tenth is reported.
        Check(_content.StorySeasons.Count <= MaxStorySeasons, "story-seasons.json", "", $"at most {MaxStorySeasons} seasons are shown");
        foreach (var season in _content.StorySeasons)
        {
            var where = Where("content_story_season", season.Id!);
            var matches = season.BotMatches ?? [];
            // A season without a match list counts as having 0 matches and is reported here, while
            // the loop below simply has nothing to do.
            Check(matches.Length is >= MinSeasonMatches and <= MaxSeasonMatches, where, "botMatches",
                $"a season has {MinSeasonMatches} to {MaxSeasonMatches} matches, not {matches.Length}");
            Objectives(where, "requirements", season.Requirements);
            for (var i = 0; i < matches.Length; i++)
            {
                var match = matches[i];
                Check(match.Id is { Length: > 0 }, where, $"botMatches[{i}].id", "a match needs an id");
                // A scripted match needs no bot in the content. For the others the fallback spares
                // ContainsKey a null key, on which a dictionary throws.
                Check(match.BotType == StoryBotMatch.ScriptedBotType || _content.Bots.ContainsKey(match.BotType ?? ""), where,
                    $"botMatches[{i}].botType", $"there is no bot \"{match.BotType}\"");
                Rewards(where, $"botMatches[{i}].firstTimeRewards", match.FirstTimeRewards);
                Rewards(where, $"botMatches[{i}].rewards", match.Rewards);
            }
        }
    }

    private void CheckBots()
    {
        foreach (var (id, bot) in _content.Bots)
        {
            var where = Where("content_bot", id);
            Cards(where, "deck", bot.Deck);
            // The length must be exact. A missing deck has no length and so fails here, which
            // matters because Cards accepts a null list.
            Check(bot.Deck?.Length == _content.Gameplay.MaxCardsInArena, where, "deck", $"a deck holds {_content.Gameplay.MaxCardsInArena} cards");
        }
    }

    private void CheckDropRates()
    {
        // An empty table passes, but as soon as one scroll has rates the basic one must have them
        // too.
        Check(_content.DropRates.Count == 0 || _content.DropRates.ContainsKey(Boosters.Basic), "drop-rates.json", "id", "the basic scroll has no drop rates");
        foreach (var (id, table) in _content.DropRates)
        {
            var slots = table.DropRates ?? [];
            Check(slots.Count > 0, Where("content_drop_rates", id), "dropRates", "a scroll needs at least one card");
            for (var i = 0; i < slots.Count; i++)
            {
                // A missing entry weighs 0. The sum alone is judged, so weights of 3, 0 and 0 pass
                // while all zeros are reported, as a draw would have nothing to pick.
                Check(slots[i].Values.Sum(entry => entry?.Weight ?? 0) > 0, Where("content_drop_rates", id), $"dropRates[{i}]", "the weights add up to nothing");
                foreach (var rarity in slots[i].Keys)
                {
                    Check(Enum.TryParse<CardRarity>(rarity, out _), Where("content_drop_rates", id), $"dropRates[{i}].{rarity}", "no such rarity");
                }
            }
        }
    }

    // A table left out of the content is checked by nothing; one that is published must be whole.
    private void CheckLevels()
    {
        // The key comes from ContentCatalog: levels.json is not in its table, so as a single
        // object it is published to config under its file name without the extension.
        if (!library.Has("config", "levels"))
        {
            return;
        }

        var thresholds = _content.Levels.LevelThresholds ?? [];
        Check(thresholds.Length > 1, "levels.json", "thresholds", "the ladder needs at least two levels");
        Check(_content.Levels.Loop >= 1 && _content.Levels.Loop <= thresholds.Length, "levels.json", "loop", "the loop must be 1 to the number of thresholds");
        // Starts at 1 because the first level may need no experience. Each threshold is judged
        // alone, not against the one before it.
        for (var i = 1; i < thresholds.Length; i++)
        {
            Check(thresholds[i].XP > 0, "levels.json", $"thresholds[{i}].xp", "a level past the first needs experience to pass");
        }
    }

    private void CheckMissions()
    {
        foreach (var (id, mission) in _content.Missions)
        {
            Rewards("missions.json", $"{id}.rewards", mission.Rewards);
            // A target of 0 passes for a mission, whereas Objectives asks for more than 0.
            Check(mission.Target >= 0, "missions.json", $"{id}.target", "a target cannot be negative");
            Check(Countable(mission.Action), "missions.json", $"{id}.action", $"nothing counts action {(int)mission.Action}");
        }
    }

    /// <summary>
    /// An action the server counts: one of its own, 20 plus a skill trigger, or 40 plus a skill keyword. Triggers
    /// from 20 on would read as keywords, so they cannot be named.
    /// </summary>
    private static bool Countable(MissionActionType action)
    {
        // The two base values mark where the ranges begin and are no countable actions themselves.
        const int triggers = (int)MissionActionType.ActivateSkillOnTrigger, keywords = (int)MissionActionType.ActivateApplyKeyword;
        var value = (int)action;
        // With the bases at 20 and 40, 23 is tested as trigger 3 and 45 as keyword 5, while 20 and
        // 40 fall to the last arm and are refused. Below 20 the number must be a defined action. A
        // new action must therefore keep clear of both ranges.
        return value switch
        {
            > keywords => Enum.IsDefined((SkillKeyword)(value - keywords)),
            > triggers and < keywords => Enum.IsDefined((SkillTrigger)(value - triggers)),
            _ => Enum.IsDefined(action) && action is not (MissionActionType.ActivateSkillOnTrigger or MissionActionType.ActivateApplyKeyword),
        };
    }

    private void CheckProgression()
    {
        var milestones = _content.Progression.Milestones ?? [];
        // The file's hyphen becomes an underscore when ContentCatalog places it, hence the two
        // spellings. Two milestones are the least that make a ladder, and an unpublished file is
        // let off.
        Check(!library.Has("config", "player_progression") || milestones.Length >= 2, "player-progression.json", "milestones", "the ladder needs a start and a rank to reach");
        for (var i = 0; i < milestones.Length; i++)
        {
            // A title that comes back equal to the name is taken as a sign that the name matches
            // no rank.
            Check(milestones[i].GetTitle() != milestones[i].Name, "player-progression.json", $"milestones[{i}].name", $"\"{milestones[i].Name}\" is no rank");
            Objectives("player-progression.json", $"milestones[{i}].objectives", milestones[i].Objectives);
            Rewards("player-progression.json", $"milestones[{i}].rewards", milestones[i].Rewards);
        }

        // Tokens only add up, so each tier's steps must lie above the tier before it.
        var highest = -1;
        // If one tier's steps are 0 and 10, the next tier's must all be above 10, so a step at 10
        // is reported. Starting from -1 lets the first tier have a step at 0. Tiers are compared
        // in the order TierRewards yields them.
        foreach (var (tier, steps) in _content.Arena.TierRewards ?? [])
        {
            Check(steps.Keys.All(threshold => threshold > highest),
                "arena-progression.json", $"tierRewards.{tier}", "the steps must lie above those of the tier before");
            // Max throws on an empty sequence, so a tier without steps leaves the mark where it
            // was. Math.Max keeps a tier that failed the check from lowering the mark for those
            // after it.
            highest = steps.Count > 0 ? Math.Max(highest, steps.Keys.Max()) : highest;
        }

        foreach (var tier in Enum.GetValues<ArenaTier>())
        {
            // Walks the enum rather than the table, since a tier that is absent can't be found by
            // looping over what is there.
            Check(!library.Has("config", "arena_progression") || (_content.Arena.TierRewards?.ContainsKey(tier) ?? false), "arena-progression.json", $"tierRewards.{tier}", "the tier has no rewards");
        }
    }

    private void CheckStore()
    {
        // Products and offers are checked as one list, so an id must be unique across both.
        var products = (_content.Store.Products ?? []).Concat(_content.Store.Offers ?? []).ToList();
        foreach (var product in products)
        {
            var field = $"products.{product.ID}";
            // Each product counts itself, so 1 means unique; two that share an id are both
            // reported.
            Check(products.Count(other => other.ID == product.ID) == 1, "store.json", field, "two products share the id");
            // An id such as "shop.booster.small" passes by its second piece, and further pieces
            // are free. An id without a dot, or none at all, fails the pattern.
            Check(product.ID?.Split('.') is [_, var kind, ..] && ProductKinds.Contains(kind), "store.json", $"{field}.id", "the second piece names booster, shard, mirt or upgrade_token");
            // The first price alone is judged: it must be in mirt and above 0.
            Check(product.Prices is [{ Currency: "mirt", Amount: > 0 }, ..], "store.json", $"{field}.prices", "a product costs some mirt");
            foreach (var payout in product.Payouts ?? [])
            {
                // The pattern also fails when ToReward returns null, so a payout that converts to
                // nothing is reported like one with a count of 0.
                Check(payout.ToReward() is { Type: not RewardType.None, Count: > 0 }, "store.json", $"{field}.payouts", $"{payout.Type}/{payout.Subtype} pays nothing");
                // Reads as "if it is a booster, it must be the basic one"; other payout types pass
                // untested.
                Check(payout.Type != "booster" || payout.Subtype == Boosters.Basic, "store.json", $"{field}.payouts", "the wallet holds only basic scrolls");
            }
        }
    }

    private void CheckTutorial()
    {
        foreach (var (tag, flow) in _content.Tutorial.Flows ?? [])
        {
            Cards("tutorial.json", $"flows.{tag}.startingCards", flow.StartingCards);
            foreach (var scroll in flow.Scrolls ?? [])
            {
                // Each scroll is itself a list of card ids, so it goes through Cards as a whole.
                Cards("tutorial.json", $"flows.{tag}.scrolls", scroll);
            }
        }

        foreach (var (kind, rewards) in _content.Tutorial.Rewards ?? [])
        {
            Rewards("tutorial.json", $"rewards.{kind}", rewards);
        }
    }

    /// <summary>
    /// Shared by the story seasons and the milestones. A null list passes, so a caller that needs
    /// objectives must check for them itself.
    /// </summary>
    private void Objectives(string where, string field, MilestoneObjective[]? objectives)
    {
        foreach (var objective in objectives ?? [])
        {
            Check(objective.Target > 0, where, field, $"objective {(int)objective.Action} needs a target above 0");
            Check(Countable(objective.Action), where, field, $"nothing counts action {(int)objective.Action}");
        }
    }

    private void Rewards(string where, string field, IEnumerable<Reward>? rewards)
    {
        foreach (var reward in rewards ?? [])
        {
            // A negative count is refused along with 0.
            Check(reward.Type != RewardType.None && reward.Count > 0, where, field, $"a reward of type {(int)reward.Type} and count {reward.Count} gives nothing");
            // The payload is looked up for card rewards alone. A card reward with count 0 and an
            // unknown id yields two problems, one from each check.
            Check(reward.Type != RewardType.Card || _content.Cards.ContainsKey(reward.Payload ?? ""), where, field, $"there is no card \"{reward.Payload}\"");
        }
    }

    /// <summary>
    /// Tests that each id exists and nothing more: a null or empty list passes, and so do repeated
    /// ids, so length is for the caller to check.
    /// </summary>
    private void Cards(string where, string field, IEnumerable<string>? cardIds)
    {
        foreach (var cardId in cardIds ?? [])
        {
            Check(_content.Cards.ContainsKey(cardId), where, field, $"there is no card \"{cardId}\"");
        }
    }

    /// <summary>
    /// Gives, for example, "bots.json (moravi)" for a published record. Without a stored object
    /// under that key, the collection's name takes the file's place.
    /// </summary>
    private string Where(string collection, string key) =>
        library.Find(collection, key) is { } stored ? $"{library.FileOf(stored)} ({key})" : $"{collection} ({key})";

    /// <summary>
    /// The arguments are built before the call, even when the check holds, so an expression inside
    /// a message must not throw on valid content.
    /// </summary>
    private void Check(bool holds, string where, string field, string problem)
    {
        if (!holds)
        {
            _problems.Add($"{where}: {field}: {problem}");
        }
    }
}
