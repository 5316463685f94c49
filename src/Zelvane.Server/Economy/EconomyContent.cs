/*
 * Sorts the stored objects of a content library into typed tables by collection, and reads eight
 * single config objects beside them. Callers come in through Of, which parses a library on first
 * request and then hands out the same instance. Every player's book on that library therefore
 * shares these dictionaries and lists, so they must be treated as read only.
 */
using System.Runtime.CompilerServices;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Server.Bots;
using Zelvane.Server.Content;

namespace Zelvane.Server.Economy;

/// <summary>The published content read as the records the economy works with, once per content library.</summary>
public sealed class EconomyContent
{
    /// <summary>
    /// Keyed by the library instance itself, without keeping it alive: a new library gets its own
    /// parse, and the old one can be collected together with its library.
    /// </summary>
    private static readonly ConditionalWeakTable<ContentLibrary, EconomyContent> Read = [];

    private EconomyContent(ContentLibrary library)
    {
        // Objects of other collections are skipped. A repeated key replaces the earlier entry,
        // while story seasons go into a list and keep the library's order.
        foreach (var stored in library.Objects)
        {
            switch (stored.Collection)
            {
                case "content_card":
                    Cards[stored.Key] = Parse<CardContent>(stored.Value);
                    break;
                case "content_drop_rates":
                    DropRates[stored.Key] = Parse<DropRatesContent>(stored.Value);
                    break;
                case "content_story_season":
                    StorySeasons.Add(Parse<StorySeason>(stored.Value));
                    break;
                case "content_bot":
                    Bots[stored.Key] = Parse<BotDefinition>(stored.Value);
                    break;
            }
        }

        // A config object that is absent gives empty defaults, but one that is present and reads
        // as null throws in Parse and stops the construction.
        Gameplay = Config<GameConfig>(library, "gameplay") ?? new GameConfig();
        Levels = Config<LevelsConfig>(library, "levels") ?? new LevelsConfig();
        Missions = Config<Dictionary<int, MissionConfig>>(library, "missions") ?? [];
        Progression = Config<PlayerProgression>(library, "player_progression") ?? new PlayerProgression();
        Arena = Config<ArenaProgression>(library, "arena_progression") ?? new ArenaProgression();
        Monetization = Config<MonetizationConfig>(library, "monetization") ?? new MonetizationConfig();
        Store = Config<StoreCatalogue>(library, "store") ?? new StoreCatalogue();
        Tutorial = Config<TutorialContent>(library, "tutorial") ?? new TutorialContent();
    }

    public Dictionary<string, CardContent> Cards { get; } = [];
    public Dictionary<string, DropRatesContent> DropRates { get; } = [];
    public List<StorySeason> StorySeasons { get; } = [];
    public Dictionary<string, BotDefinition> Bots { get; } = [];
    public GameConfig Gameplay { get; }
    public LevelsConfig Levels { get; }
    public Dictionary<int, MissionConfig> Missions { get; }
    public PlayerProgression Progression { get; }
    public ArenaProgression Arena { get; }
    public MonetizationConfig Monetization { get; }
    public StoreCatalogue Store { get; }
    public TutorialContent Tutorial { get; }

    public static EconomyContent Of(ContentLibrary library) => Read.GetValue(library, static library => new EconomyContent(library));

    /// <summary>
    /// For ids that must exist. Code that tolerates an unknown card looks in Cards directly, as
    /// MatchActions does.
    /// </summary>
    public CardContent Card(string cardId) =>
        Cards.GetValueOrDefault(cardId) ?? throw Refusals.Invalid($"There is no card {cardId}.");

    private static T? Config<T>(ContentLibrary library, string key) =>
        library.Find("config", key) is { } stored ? Parse<T>(stored.Value) : default;

    private static T Parse<T>(string json) =>
        RecordJson.Read<T>(json) ?? throw new InvalidDataException($"An empty {typeof(T).Name} in the content.");
}
