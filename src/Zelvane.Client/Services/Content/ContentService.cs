/*
 * Brings the content model up to date from the server by way of the device's cache. ReloadData
 * fetches a manifest of versions, lets DeviceCache download the stale records into the
 * preferences, then has each cached JSON text passed to Load. Load picks a reader by the record's
 * collection, and the "config" collection picks again by the record's key. All of it runs in one
 * request, so a failure at any step ends in an emptied model.
 */
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Records.Tutorial;

namespace Zelvane.Client.Services.Content;

/// <summary>Downloads the game's definitions that changed since the last run, and loads every one into the content model.</summary>
[Singleton]
public sealed class ContentService : BaseService
{

    /// <summary>
    /// Readers for the "config" collection, by record key. A key without an entry is skipped
    /// without a log line, unlike an unknown collection.
    /// </summary>
    private static readonly Dictionary<string, Action<ContentModel, string>> Configs = new()
    {
        ["gameplay"] = (model, json) => model.SetConfig(Read<GameConfig>(json)),
        ["levels"] = (model, json) => model.SetLevels(Read<LevelsConfig>(json)),
        ["missions"] = (model, json) => model.SetMissions(Read<Dictionary<int, MissionConfig>>(json)),
        ["player_progression"] = (model, json) => model.SetPlayerProgression(Read<PlayerProgression>(json)),
        ["arena_progression"] = (model, json) => model.SetArenaProgression(Read<ArenaProgression>(json)),
        ["monetization"] = (model, json) => model.SetMonetizationConfig(Read<MonetizationConfig>(json)),
        ["skill_descriptions"] = (model, json) => model.SetSkillDescriptions(Read<SkillDescriptions>(json)),
        ["bot_usernames"] = (model, json) => model.SetBotUsernames(Read<BotUsernames>(json)),
    };

    /// <summary>
    /// Readers by collection, given the model, the record's key and its JSON. The entries set to
    /// Ignore do nothing, but without them Load would log those collections as unknown.
    /// </summary>
    private static readonly Dictionary<string, Action<ContentModel, string, string>> Collections = new()
    {
        ["content_card"] = (model, _, json) => model.AddCard(Read<CardContent>(json)),
        ["content_skill"] = (model, _, json) => model.AddNewSkill(Read<NewSkill>(json)),
        ["content_legend"] = (model, _, json) => model.AddSet(Read<LegendContent>(json)),
        ["content_story_season"] = (model, _, json) => model.AddStorySeason(Read<StorySeason>(json)),
        ["content_bot"] = AddBot,
        ["content_ftue"] = (model, key, json) => model.AddHookScript(key, Read<FtueScriptData>(json)),
        ["content_drop_rates"] = (model, key, json) => model.SetDropRates(key, Read<DropRatesContent>(json)),
        ["content_deck_archetype"] = (model, _, json) => model.AddDeckArchetype(Read<DeckAutofillArchetype>(json)),
        ["config"] = (model, key, json) => Configs.GetValueOrDefault(key)?.Invoke(model, json),
        ["content_shop"] = Ignore,
        ["content_packs"] = Ignore,
        ["content_skill_new"] = Ignore,
        ["content_season"] = Ignore,
        ["deck_archetype"] = Ignore,
    };

    [Inject] private ContentModel _content = null!;

    public async Task ReloadData()
    {
        var loaded = await Request(async client =>
        {
            // Read inside the request, so that a missing session fails by the request's policy.
            var session = CurrentSession;
            var manifest = Read<List<VersionedRecord>>(await client.RpcAsync(session, Procedures.GetManifest));
            // Must finish before ReadEach, which takes its texts only from the preferences and
            // never from the server.
            await DeviceCache.Refresh(manifest, entry => new StorageId(entry.Collection, entry.Key), ids => client.ReadStorageAsync(session, ids));
            // When Load throws, ReadEach forgets that record's copy and rethrows, so this request
            // fails and the next run downloads the record again.
            DeviceCache.ReadEach(manifest, Load);
        }, Failure.Fatal);

        // Half a content model would pass for a loaded one, and the next start would not try again.
        if (!loaded)
            _content.Reset();
    }

    private void Load(VersionedRecord entry, string json)
    {
        // An unknown collection is logged rather than thrown, so the records after it still load.
        if (Collections.TryGetValue(entry.Collection, out var load))
            load(_content, entry.Key, json);
        else
            Log.Error("Unknown record type: " + entry.Collection);
    }

    private static void AddBot(ContentModel model, string key, string json)
    {
        // Parsed before the test, so a malformed bot fails the load even if it is not random. Bots
        // that are not random are then dropped.
        var bot = Read<BotContent>(json);
        if (bot.IsRandom)
            model.AddToBotPool(key, bot.Tier);
    }

    private static void Ignore(ContentModel model, string key, string json)
    {
    }

    /// <summary>
    /// Turns a null result into an exception, so that no setter receives null and the bad copy is
    /// forgotten.
    /// </summary>
    private static T Read<T>(string json) => RecordJson.Read<T>(json) ?? throw new FormatException("An empty record: " + typeof(T).Name);
}
