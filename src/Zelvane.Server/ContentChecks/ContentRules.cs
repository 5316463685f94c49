/*
 * Maps each kind of stored content to the record type its JSON must deserialize to, which
 * ContentValidator looks up for each object, skipping without a problem those that get null.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Records.Tutorial;
using Zelvane.Server.Bots;
using Zelvane.Server.Content;
using Zelvane.Server.Economy;

namespace Zelvane.Server.ContentChecks;

/// <summary>The record each content object must read as: the storage collection, and for "config" the key.</summary>
internal static class ContentRules
{
    /// <summary>
    /// A null key covers all objects of its collection with one entry; "config" is listed key by
    /// key because each key there holds a different record.
    /// </summary>
    public static readonly Dictionary<(string Collection, string? Key), Type> Shapes = new()
    {
        [("content_card", null)] = typeof(CardContent),
        [("content_skill", null)] = typeof(NewSkill),
        [("content_legend", null)] = typeof(LegendContent),
        [("content_story_season", null)] = typeof(StorySeason),
        [("content_bot", null)] = typeof(BotDefinition),
        [("content_drop_rates", null)] = typeof(DropRatesContent),
        [("content_deck_archetype", null)] = typeof(DeckAutofillArchetype),
        [("content_ftue", null)] = typeof(FtueScriptData),
        [("config", "gameplay")] = typeof(GameConfig),
        [("config", "levels")] = typeof(LevelsConfig),
        [("config", "missions")] = typeof(Dictionary<int, MissionConfig>),
        [("config", "player_progression")] = typeof(PlayerProgression),
        [("config", "arena_progression")] = typeof(ArenaProgression),
        [("config", "monetization")] = typeof(MonetizationConfig),
        [("config", "skill_descriptions")] = typeof(SkillDescriptions),
        [("config", "bot_usernames")] = typeof(BotUsernames),
        [("config", "store")] = typeof(StoreCatalogue),
        [("config", "tutorial")] = typeof(TutorialContent),
    };

    /// <summary>
    /// The key is dropped outside "config" so that the lookup meets the null-key entries:
    /// ("content_card", "x") finds CardContent, while a "config" key that is not listed gives null.
    /// </summary>
    public static Type? ShapeOf(string collection, string key) =>
        Shapes.GetValueOrDefault((collection, collection == "config" ? key : null));
}
