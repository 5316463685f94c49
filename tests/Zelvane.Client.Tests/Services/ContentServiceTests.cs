/*
 * Tests how game content is loaded from the server, kept in the device cache and sorted into the
 * content model. ReloadData compares the server's manifest with the cache, reads the records that
 * are stale and fills ContentModel. The first test uses the stage's own server content, while the
 * others script a manifest or work on DeviceCache directly. Requests, log lines and restarts show
 * what was fetched and how failures ended.
 */
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.Content;
using Zelvane.Core.Protocol;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Services;

public sealed class ContentServiceTests
{
    [Fact]
    public void The_first_run_downloads_every_definition_and_the_next_reads_them_from_the_cache()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        // Signing in may have used the blocker too; clearing it leaves only what the two reloads
        // record.
        stage.Blocker.Clear();
        var content = ServiceStage.Get<ContentModel>();

        stage.Finish(ServiceStage.Get<ContentService>().ReloadData());
        var cards = content.GetCardList().Count;
        Assert.True(cards > 0);
        Assert.NotEqual("[]", Reads(stage)[^1]);

        // Empties the model but not the cache, so the cards counted afterwards can only have come
        // from the device.
        content.Reset();
        stage.Finish(ServiceStage.Get<ContentService>().ReloadData());
        // A read is still sent, but it asks for no records because every version matches.
        Assert.Equal("[]", Reads(stage)[^1]);
        Assert.Equal(cards, content.GetCardList().Count);
        // Each reload blocks once and releases once, also when nothing needs downloading.
        Assert.Equal([true, false, true, false], stage.Blocker);
    }

    [Fact]
    public void Each_collection_goes_where_it_belongs_and_strangers_are_named_in_the_log()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.AllowError("Unknown record type: content_weather");
        stage.AllowError("No data for content_card:missing!");
        // One record for each path: a random bot, a story bot, an unfamiliar config key, a season,
        // an unknown collection, and a card that is listed but has no data.
        Script(stage,
            ("content_bot", "pool", "{\"isRandom\":true,\"tier\":2}"),
            ("content_bot", "story", "{\"isRandom\":false,\"tier\":1}"),
            ("config", "something_new", "{}"),
            ("content_season", "s1", "{}"),
            ("content_weather", "rain", "{}"),
            ("content_card", "missing", null));

        stage.Finish(ServiceStage.Get<ContentService>().ReloadData());

        // Only the random bot enters the pool, under its tier of 2. The story bot would have
        // opened a second tier.
        Assert.Equal(["pool"], ServiceStage.Get<ContentModel>().BotPool[2]);
        Assert.Single(ServiceStage.Get<ContentModel>().BotPool);
        var errors = stage.Log.Where(line => line.StartsWith("Unknown") || line.StartsWith("No data")).ToList();
        Assert.Equal(["Unknown record type: content_weather", "No data for content_card:missing!"], errors);
        // Unknown or missing records are logged and skipped; they do not restart the game.
        Assert.Equal(0, stage.StartLoads);
    }

    [Fact]
    public void A_record_that_cannot_be_read_leaves_the_model_empty_and_is_fetched_again()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.AllowError("JsonException");
        // The second text breaks off in the middle, so parsing it throws.
        Script(stage, ("content_bot", "good", "{\"isRandom\":true,\"tier\":1}"), ("content_bot", "bad", "{\"isRandom\":"));

        stage.Finish(ServiceStage.Get<ContentService>().ReloadData());
        stage.Step();

        // The good bot is dropped along with the bad one, so the model never holds half of the
        // content.
        Assert.Empty(ServiceStage.Get<ContentModel>().BotPool);
        Assert.Equal(1, stage.StartLoads);
        // Only the broken record loses its place in the cache. The next load fetches that one
        // again and reuses the good one.
        Assert.True(DeviceCache.IsStale(new VersionedRecord("content_bot", "bad", "1")));
        Assert.False(DeviceCache.IsStale(new VersionedRecord("content_bot", "good", "1")));
    }

    [Fact]
    public void A_copy_whose_data_is_gone_counts_as_changed()
    {
        using var stage = new ServiceStage();
        DeviceCache.Store(new StorageObject("content_card", "c1", null, "{}", "7"));
        Assert.False(DeviceCache.IsStale(new VersionedRecord("content_card", "c1", "7")));
        Assert.True(DeviceCache.IsStale(new VersionedRecord("content_card", "c1", "8")));

        // Removes the data but leaves the stored version. A matching version alone must not pass
        // for a usable copy, or the record would never be fetched again.
        PreferenceStore.Current.Delete(DeviceCache.ContentCacheKey + "content_card" + "c1" + DeviceCache.Data);
        Assert.True(DeviceCache.IsStale(new VersionedRecord("content_card", "c1", "7")));
    }

    /// <summary>
    /// Bodies come in the order they were sent, so the last one belongs to the latest reload.
    /// </summary>
    private static List<string> Reads(ServiceStage stage) =>
        [.. stage.Rpcs.Sent.Where(sent => sent.Route == Routes.ReadStorage.Name).Select(sent => sent.Body)];

    /// <summary>A server whose manifest lists these objects, each at version 1; a null value is listed but never stored.</summary>
    private static void Script(ServiceStage stage, params (string Collection, string Key, string? Value)[] objects)
    {
        stage.Rpcs.Answer(Procedures.GetManifest, System.Text.Json.JsonSerializer.Serialize(
            objects.Select(o => new VersionedRecord(o.Collection, o.Key, "1")), WireFormat.Options));
        // The reply holds every object that has a value, whatever the request asked for.
        stage.Rpcs.AnswerRoute(Routes.ReadStorage.Name, _ =>
            objects.Where(o => o.Value is not null).Select(o => new StorageObject(o.Collection, o.Key, null, o.Value!, "1")).ToList());
    }
}
