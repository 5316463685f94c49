/*
 * Checks what TrackingService writes to its analytics back ends by reading the lines that each
 * adapter leaves in its own device stream. A test resolves the service on a fresh stage, runs
 * Init, triggers an event and then inspects the newest line, usually in the attribution stream.
 * The payloads draw on shared models such as the wallet and the account, so changing a model
 * between two events shows which values are read afresh.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Tests.Services;

public sealed class TrackingServiceTests
{
    [Fact]
    public void Events_wait_for_the_start_and_each_UTC_day_opens_with_one_new_day_session()
    {
        using var stage = new ServiceStage();
        var tracking = ServiceStage.Get<TrackingService>();
        // An event sent before Init is dropped, not queued: no deck event turns up in the list
        // checked after the start.
        tracking.DeckSaved();
        Assert.Empty(Events(stage));

        stage.Finish(tracking.Init());
        tracking.OnSessionStart();
        // Init writes the first two events. The explicit second start falls on the same day, so it
        // adds a session_start but no further new_day_session.
        Assert.Equal(["session_start", "new_day_session", "session_start"], Events(stage));
    }

    [Fact]
    public void A_payload_without_a_wallet_has_no_level_keys_and_always_has_the_fixed_ones()
    {
        using var stage = new ServiceStage();
        var tracking = ServiceStage.Get<TrackingService>();
        stage.Finish(tracking.Init());

        // The empty answer list leaves out the "details" key, whereas two answers are joined
        // further down as "a,b".
        tracking.OnSurvey("s1", []);
        var attributes = Attribution(stage)[^1]["attributes"]!.AsObject();
        Assert.All(["user_level", "balance", "shards", "details", "win"], key => Assert.False(attributes.ContainsKey(key)));
        Assert.All(["tier", "is_test_user", "win_rate", "target_value", "event_name"], key => Assert.True(attributes.ContainsKey(key)));

        // The wallet is set after Init, so its values must be read when the event is built. Mirt
        // appears under the key "balance".
        ServiceStage.Get<WalletModel>().Set(new WalletData { Mirt = 40, Shards = 3 });
        tracking.OnSurvey("s1", ["a", "b"]);
        attributes = Attribution(stage)[^1]["attributes"]!.AsObject();
        Assert.Equal((40, 3, "a,b"), ((int)attributes["balance"]!, (int)attributes["shards"]!, (string)attributes["details"]!));
    }

    [Fact]
    public void An_empty_opponent_type_reaches_the_map_back_ends_but_not_the_parameter_one()
    {
        using var stage = new ServiceStage();
        var tracking = ServiceStage.Get<TrackingService>();
        stage.Finish(tracking.Init());

        tracking.Track("battle_start", tracking.CreateBasePayload(new EventPayload { OpponentType = "" }));

        // The same payload is treated in two ways: the engine's "parameters" drop the empty
        // string, while the attribution "attributes" keep the key with an empty value.
        Assert.False(stage.Device.LinesOf(EngineAnalyticsAdapter.Stream)[^1]["parameters"]!.AsObject().ContainsKey("opponent_type"));
        Assert.Equal("", (string)Attribution(stage)[^1]["attributes"]!["opponent_type"]!);
    }

    [Fact]
    public void Prompts_of_one_tutorial_step_count_from_zero()
    {
        using var stage = new ServiceStage();
        var tracking = ServiceStage.Get<TrackingService>();
        stage.Finish(tracking.Init());
        var ftue = ServiceStage.Get<FtueModel>();
        ftue.Initialise(1);
        // The step has to be running before prompts are shown, since the count belongs to the
        // current step.
        Assert.True(ftue.TryStart(ftue.FtueFlow![0]));

        var prompt = new FtuePrompt { PromptText = "Drag a card onto a lane to summon it." };
        // Repeating one identical prompt still raises the count, giving target values 0, 1 and 2.
        for (var i = 0; i < 3; i++)
            ServiceStage.Get<ShowFtuePrompt>().Dispatch([prompt]);

        var progress = Attribution(stage).Where(line => (string)line["event"]! == "onboarding_step_progress").ToList();
        Assert.Equal([0, 1, 2], progress.Select(line => (int)line["attributes"]!["target_value"]!));
        // The target id is the first 20 characters of the prompt text, cut in the middle of
        // "lane".
        Assert.Equal("Drag a card onto a l", (string)progress[0]["attributes"]!["target_id"]!);
    }

    [Fact]
    public void A_failing_back_end_loses_its_event_alone()
    {
        using var stage = new ServiceStage();
        var tracking = ServiceStage.Get<TrackingService>();
        stage.Finish(tracking.Init());
        // The stream starts failing only after Init, so the start itself succeeds and just the
        // next event is hit.
        stage.Device.FailingStream = EngineAnalyticsAdapter.Stream;

        tracking.CardUpgraded("S1_004");

        // The attribution line is written although the engine's write failed; that failure ends up
        // in the log and does not reach the caller.
        Assert.Equal("card_upgraded", (string)Attribution(stage)[^1]["event"]!);
        Assert.Contains(stage.Log, line => line.StartsWith("EngineAnalyticsAdapter failed"));
    }

    [Fact]
    public void The_back_ends_follow_a_new_account_and_attribution_stops_when_asked_to_forget()
    {
        using var stage = new ServiceStage();
        var tracking = ServiceStage.Get<TrackingService>();
        ServiceStage.Get<AccountModel>().Set(new User { Id = "first" });
        stage.Finish(tracking.Init());

        // The account changes without a second Init, yet the next line must already carry the new
        // id.
        ServiceStage.Get<AccountModel>().Set(new User { Id = "second" });
        tracking.DeckSaved();
        Assert.Equal("second", (string)Attribution(stage)[^1]["custom_user_id"]!);

        tracking.DeleteData();
        // Counted after DeleteData, so that anything the deletion writes itself does not disturb
        // the comparison.
        var written = Attribution(stage).Count;
        tracking.DeckSaved();
        Assert.Equal(written, Attribution(stage).Count);
    }

    [Fact]
    public void An_incomplete_attribution_report_still_reaches_every_back_end()
    {
        using var stage = new ServiceStage();
        // The report below has only a media source and logs an error under this name, which the
        // stage must be told to accept beforehand.
        stage.AllowError("OnDeviceAttributionCallback");
        var tracking = ServiceStage.Get<TrackingService>();
        stage.Finish(tracking.Init());

        tracking.OnDeviceAttributionCallback(new Dictionary<string, object?> { ["media_source"] = "friends" });

        var source = stage.Device.LinesOf(EngineAnalyticsAdapter.Stream)[^1];
        // An absent campaign is written as an empty string, and the media source arrives as
        // "channel".
        Assert.Equal(("", "friends"), ((string)source["campaign_id"]!, (string)source["channel"]!));
        Assert.Equal("attribution", (string)stage.Device.LinesOf(ProductAnalyticsAdapter.Stream)[^1]["event_type"]!);
    }

    /// <summary>
    /// The stream also holds lines without an "event" key, which have no name to compare and are
    /// left out.
    /// </summary>
    private static List<string> Events(ServiceStage stage) =>
        [.. stage.Device.LinesOf(EngineAnalyticsAdapter.Stream).Where(line => line.ContainsKey("event")).Select(line => (string)line["event"]!)];

    /// <summary>
    /// Reads the stream anew on each call, so the last element is the newest event at that moment
    /// and an earlier result does not grow.
    /// </summary>
    private static List<System.Text.Json.Nodes.JsonObject> Attribution(ServiceStage stage) =>
        [.. stage.Device.LinesOf(AttributionAdapter.Stream).Where(line => line.ContainsKey("event"))];
}
