/*
 * Init, Track and DeleteData go through Write, which stamps the current user id and the global
 * properties on the line before appending it to the stream. SetProperties sends nothing itself;
 * its values travel with later lines. DeleteData ends the flow for this instance, and a later Init
 * does not restart it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.Services.Tracking;

/// <summary>The install-attribution service: events as attribute maps under the player's id, until the player opts out.</summary>
public sealed class AttributionAdapter(IEventLines lines) : IAnalyticsAdapter
{
    public const string Stream = "analytics-attribution";

    private readonly JsonObject _globalProperties = [];
    private string? _customUserId;
    private bool _stopped;

    public void Init(string? userId)
    {
        _customUserId = userId;
        Write(new JsonObject { ["started"] = true });
    }

    public void Track(string eventName, EventPayload payload) =>
        Write(new JsonObject { ["event"] = eventName, ["attributes"] = PayloadMap.Of(payload) });

    /// <summary>Stops tracking for the rest of the run.</summary>
    public void DeleteData()
    {
        _customUserId = null;
        // The stop notice has to go out before _stopped is set, because Write drops whatever comes
        // after; it already carries a null user id.
        Write(new JsonObject { ["tracking"] = "stopped" });
        _stopped = true;
    }

    public void HandleAttribution(IReadOnlyDictionary<string, object?> attributionInfo)
    {
    }

    public void SetProperties(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (key, value) in properties)
            _globalProperties[key] = Convert.ToString(value, CultureInfo.InvariantCulture);
    }

    private void Write(JsonObject line)
    {
        if (_stopped)
            return;
        line["custom_user_id"] = _customUserId;
        // A JsonNode can have one parent, so attaching the shared object itself would throw on the
        // second line.
        line["global_properties"] = _globalProperties.DeepClone();
        lines.Append(Stream, line);
    }
}
