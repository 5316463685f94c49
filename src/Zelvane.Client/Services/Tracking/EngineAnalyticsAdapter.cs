/*
 * Turns calls into lines on the engine stream without keeping state between them. Track copies
 * chosen payload fields by hand under fixed parameter names, where the map-based adapters
 * serialise the whole payload. A field added to EventPayload therefore does not reach this stream
 * until Track copies it too.
 */
using System.Text.Json.Nodes;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.Services.Tracking;

/// <summary>The game's own analytics: a fixed set of parameters per custom event, and the install's source.</summary>
public sealed class EngineAnalyticsAdapter(IEventLines lines) : IAnalyticsAdapter
{
    public const string Stream = "analytics-engine";

    public void Init(string? userId) => lines.Append(Stream, new JsonObject { ["collection"] = "started" });

    public void Track(string eventName, EventPayload payload)
    {
        var parameters = new JsonObject
        {
            ["user_id"] = payload.UserId,
            ["device_model"] = payload.DeviceModel,
            ["language"] = payload.Language,
            ["country"] = payload.Country,
            ["app_version"] = payload.AppVersion,
            ["event_timestamp"] = payload.EventTimestamp,
            ["timezone"] = payload.Timezone,
            ["is_test_user"] = payload.IsTestUser,
        };
        // The optional fields are tested for null, not for zero or false: level 0 is still
        // written, and a lost battle still sends win as false.
        if (payload.UserLevel is { } level)
            parameters["user_level"] = level;
        if (payload.StepId is { } step)
            parameters["step_id"] = step;
        if (!string.IsNullOrEmpty(payload.OpponentType))
            parameters["opponent_type"] = payload.OpponentType;
        if (payload.Win is { } win)
            parameters["win"] = win;
        lines.Append(Stream, new JsonObject { ["event"] = eventName, ["parameters"] = parameters });
    }

    public void DeleteData() => lines.Append(Stream, new JsonObject { ["request"] = "delete_data" });

    /// <summary>
    /// A missing key becomes an empty string through PayloadMap.Text, so the line has the same
    /// fields even for an empty map.
    /// </summary>
    public void HandleAttribution(IReadOnlyDictionary<string, object?> attributionInfo) => lines.Append(Stream, new JsonObject
    {
        ["event"] = "acquisition_source",
        ["campaign_id"] = PayloadMap.Text(attributionInfo, "campaign_id"),
        ["channel"] = PayloadMap.Text(attributionInfo, "media_source"),
        ["campaign_type"] = PayloadMap.Text(attributionInfo, "campaign_medium"),
    });

    public void SetProperties(IReadOnlyDictionary<string, object> properties)
    {
    }
}
